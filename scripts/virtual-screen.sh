# One virtual X server (Xvfb) for every window step of a run, instead of one xvfb-run each.
# Sourced, not run:
#   source scripts/virtual-screen.sh
#   screen_up DIR      starts the server, its files in DIR (made if missing); a script started by
#                      one that has a server already takes that one. Returns 1, saying why, when
#                      no server comes up (the reason on standard error).
#   on_screen CMD...   runs CMD on the server (DISPLAY and XAUTHORITY set for it alone)
#   screen_down        stops the server if this script started it; call it from the EXIT trap
# Xvfb picks a free display number itself (-displayfd), so runs side by side never race for one,
# and it lets in only the clients that hold the cookie written for it.

screen_geometry="1280x1024x24"
_screen_pid=""

screen_up() {
    local dir=$1
    if [[ -n ${VIRTUAL_SCREEN:-} ]]; then
        # The X server's socket for display :N is /tmp/.X11-unix/XN.
        [[ -S /tmp/.X11-unix/X${VIRTUAL_SCREEN#:} ]] && return 0
        echo "the virtual screen $VIRTUAL_SCREEN handed down is gone" >&2
        return 1
    fi
    mkdir -p "$dir"
    local auth="$dir/xauthority" shown="$dir/display" log="$dir/xvfb.log" cookie number
    : >"$auth"
    : >"$shown"
    cookie=$(od -An -N16 -tx1 /dev/urandom | tr -d ' \n')
    # The server takes every cookie in its file, whatever display the entry names; the clients
    # look theirs up by display number, so the entry for the real number follows below.
    xauth -q -f "$auth" add :0 . "$cookie" || { echo "xauth could not write $auth" >&2; return 1; }
    Xvfb -displayfd 3 -auth "$auth" -screen 0 "$screen_geometry" -nolisten tcp 3>"$shown" </dev/null >"$log" 2>&1 &
    _screen_pid=$!
    # Xvfb writes the display's number, and a newline, once it takes clients.
    local tries=0
    until read -r number <"$shown"; do
        if ! kill -0 "$_screen_pid" 2>/dev/null; then
            wait "$_screen_pid" 2>/dev/null || true
            _screen_pid=""
            echo "Xvfb exited before it took clients: $(tail -3 "$log")" >&2
            return 1
        fi
        if ((++tries > 300)); then
            screen_down
            echo "Xvfb took no clients in 30 s: $(tail -3 "$log")" >&2
            return 1
        fi
        sleep 0.1
    done
    if ! xauth -q -f "$auth" add ":$number" . "$cookie"; then
        screen_down
        echo "xauth could not write $auth" >&2
        return 1
    fi
    export VIRTUAL_SCREEN=":$number" VIRTUAL_SCREEN_AUTH="$auth"
}

on_screen() { DISPLAY="$VIRTUAL_SCREEN" XAUTHORITY="$VIRTUAL_SCREEN_AUTH" "$@"; }

screen_down() {
    [[ -n $_screen_pid ]] || return 0
    kill "$_screen_pid" 2>/dev/null || true
    local tries=0
    while kill -0 "$_screen_pid" 2>/dev/null && ((++tries <= 50)); do sleep 0.1; done
    kill -KILL "$_screen_pid" 2>/dev/null || true
    wait "$_screen_pid" 2>/dev/null || true
    _screen_pid=""
    unset VIRTUAL_SCREEN VIRTUAL_SCREEN_AUTH
}
