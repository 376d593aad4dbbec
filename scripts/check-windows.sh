#!/usr/bin/env bash
# The Windows build, proved on this Linux machine under Wine: bash scripts/check-windows.sh
# Publishes win-x64 as the release does, then under Wine (installed from Debian if missing):
# --version, a two-day headless autoplay whose store must land whole in the Windows data folder
# (%APPDATA%\Dustline), and a window under Xvfb whose screenshot must not be blank. Each step
# prints its time. WINDOWS_SHOT=FILE keeps the window's screenshot there.
set -euo pipefail
cd "$(dirname "$0")/.."

step() { printf '\n== windows: %s\n' "$*"; }
fail() { printf 'FAIL: windows: %s\n' "$*" >&2; exit 1; }
# The time goes to the script's own output, past whatever the command's output is sent to.
exec 3>&1
timed() { local started=$SECONDS rc=0; "$@" || rc=$?; echo "($((SECONDS - started)) s)" >&3; return $rc; }

step "wine"
if ! dpkg -s wine64 >/dev/null 2>&1 || ! command -v wine >/dev/null; then
    # Debian's wine64 alone runs 64-bit programs; the game is one, so no i386 architecture is needed.
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq wine wine64 >/dev/null
fi
# Debian's wine warns on every start that wine32 is missing; the game needs none of it.
wine --version 2>/dev/null

work="$(mktemp -d)"
keep=0
export WINEPREFIX="$work/prefix" WINEDEBUG=-all WINEDLLOVERRIDES="mscoree,mshtml="
source scripts/virtual-screen.sh
# Only this prefix's own Wine processes are ended, and only a virtual screen this script started;
# the folder stays when a step failed.
trap 'wineserver -k 2>/dev/null || true; screen_down; [[ $keep -eq 1 ]] && echo "kept for a look: $work" || rm -rf "$work"' EXIT
# A Ctrl-C ends the check once the step under way returns, as .ci/run does.
trap 'exit 130' INT
# A prefix of its own, so no earlier run's saves or settings count.
step "a fresh Wine prefix"
timed wine wineboot --init >"$work/wineboot.log" 2>&1 || fail "wineboot failed: $(tail -3 "$work/wineboot.log")"

step "publish win-x64"
timed dotnet publish src/Desktop/Desktop.csproj -c Release -r win-x64 --self-contained -o "$work/dustline" -nologo -v quiet
exe="$work/dustline/dustline.exe"
version="$(dotnet msbuild src/Desktop/Desktop.csproj -getProperty:Version)"

keep=1
step "--version"
out="$(timed wine "$exe" --version)" || fail "--version exited non-zero: $out"
printf '%s\n' "$out"
[[ $(printf '%s' "$out" | tr -d '\r') == "dustline $version" ]] || fail "--version printed '$out', expected the one line 'dustline $version'"

# Where Windows keeps an application's roaming data for this prefix's user.
appdata="$(wine cmd /c echo %APPDATA% 2>/dev/null | tr -d '\r')"
data="$(winepath -u "$appdata" 2>/dev/null)/Dustline"
[[ $data == "$WINEPREFIX"/* ]] || fail "could not find %APPDATA% in the prefix (got '$appdata')"

step "two days of autoplay, headless, in the Windows data folder"
rc=0
timed timeout 600 wine "$exe" --headless --autoplay --seed 1 --days 2 --frames 20000 >"$work/auto.out" 2>"$work/auto.err" || rc=$?
[[ $rc -eq 0 ]] || fail "the autoplay exited with $rc: $(tail -3 "$work/auto.err")"
tail -1 "$work/auto.out"
# The same seed on this machine's own build gives the store the Windows build must have written.
dotnet build -c Release src/Desktop -warnaserror -nologo -v quiet >/dev/null
dotnet src/Desktop/bin/Release/net10.0/dustline.dll --headless --autoplay --seed 1 --days 2 --frames 20000 \
    --data-dir "$work/linux" >/dev/null || fail "the same autoplay on Linux failed"
python3 - "$data" "$work/linux" <<'PY' || fail "the store in $data is not whole"
import json, os, sys
data, linux = sys.argv[1:]
store = json.load(open(os.path.join(data, "prefs.json"), encoding="utf-8"))
records = {key: json.loads(text) for key, text in store.items()}
for key in ("main", "user", "stats", "wallet"):
    assert isinstance(records.get(key), dict), f"no {key} record: {sorted(store)}"
assert records["user"]["isTutorial"] is False, records["user"]
expected = json.load(open(os.path.join(linux, "prefs.json"), encoding="utf-8"))
differ = sorted(k for k in set(store) | set(expected) if store.get(k) != expected.get(k))
assert not differ, f"records unlike the Linux build's: {differ}"
assert not [n for n in os.listdir(data) if ".corrupt-" in n], os.listdir(data)
finished = [l for l in open(os.path.join(data, "analytics.jsonl"), encoding="utf-8") if '"level_finish"' in l]
assert len(finished) == 2, len(finished)
log = open(os.path.join(data, "dustline.log"), encoding="utf-8").read()
assert "Quit: 2 days finished" in log, "the log does not end the run"
print(f"store whole in %APPDATA%\\Dustline, as the Linux build writes it: {sorted(store)}, best distance {records['user']['bestDistance']}")
PY
profile="$(winepath -u "$(wine cmd /c echo %USERPROFILE% 2>/dev/null | tr -d '\r')" 2>/dev/null)"
[[ ! -e "$profile/.local" ]] || fail "the game wrote to the old Linux-style folder in $profile"

step "the window under Xvfb"
# A window opened in the Wine session that began without a display crashes in InitWindow, so
# the window run starts a new session on the virtual screen.
wineserver -k 2>/dev/null || true
wineserver -w
# The run's own virtual screen when .ci/run called this script, else one for this window alone.
screen_up "$work/screen" || fail "no virtual screen"
echo "on display $VIRTUAL_SCREEN"
rc=0
timed on_screen timeout 600 wine "$exe" --frames 120 --screenshot 'C:\shot.png' >"$work/window.out" 2>"$work/window.err" || rc=$?
[[ $rc -eq 0 ]] || fail "the window run exited with $rc: $(tail -3 "$work/window.err")"
shot="$WINEPREFIX/drive_c/shot.png"
[[ -s $shot ]] || fail "no screenshot written"
python3 .ci/png_not_blank.py "$shot" || fail "the screenshot is blank"
[[ -z ${WINDOWS_SHOT:-} ]] || cp "$shot" "$WINDOWS_SHOT"

keep=0
step "windows green"
