#!/usr/bin/env bash
# The release archives, one per desktop, from one command:
#   scripts/release.sh                 all five: linux-x64 linux-arm64 win-x64 osx-x64 osx-arm64
#   scripts/release.sh win-x64 ...     only those
# Each is self-contained (no .NET needed on the player's machine) and lands in dist/ as
# dustline-VERSION-RID.tar.gz (.zip for Windows): the game, its assets, the icon, the licences
# of what it ships and PLAYING.txt. The version is the one in Directory.Build.props.
set -euo pipefail
cd "$(dirname "$0")/.."

all=(linux-x64 linux-arm64 win-x64 osx-x64 osx-arm64)
if (($#)); then rids=("$@"); else rids=("${all[@]}"); fi
for rid in "${rids[@]}"; do
    [[ " ${all[*]} " == *" $rid "* ]] || { echo "release: unknown platform '$rid' (one of: ${all[*]})" >&2; exit 2; }
done

version="$(dotnet msbuild src/Desktop/Desktop.csproj -getProperty:Version)"
packages="$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')"
dist=dist
stage="$dist/stage"
rm -rf "$stage"
mkdir -p "$stage"
rm -f "$dist"/dustline-*.tar.gz "$dist"/dustline-*.zip

publish() {
    local rid=$1 dir=$2 started=$SECONDS
    dotnet publish src/Desktop/Desktop.csproj -c Release -r "$rid" --self-contained -o "$dir" -nologo -v quiet
    echo "$rid: published in $((SECONDS - started)) s"
}

# The icon is painted by the game's own code, and only the build for this machine can run to
# export it (the linux-x64 publish does); the other platforms get the same picture.
icon_build="$stage/dustline-$version-linux-x64"
publish linux-x64 "$icon_build"
[[ -s "$icon_build/dustline.png" ]] || { echo "release: the linux-x64 publish wrote no dustline.png" >&2; exit 1; }

executable_of() { case $1 in win-*) echo dustline.exe ;; *) echo dustline ;; esac; }
raylib_of() { case $1 in win-*) echo raylib.dll ;; osx-*) echo libraylib.dylib ;; *) echo libraylib.so ;; esac; }

start_text() {
    case $1 in
        linux-*) cat <<'TEXT'
Unpack the archive anywhere and run `./dustline` in its folder (or open `dustline` from the
file manager). It needs a desktop with OpenGL 3.3 and, for sound, ALSA (or PulseAudio/PipeWire
through it). To list it in the desktop's menu, point dustline.desktop at where the folder lies
and copy it to ~/.local/share/applications/:
    sed "s|^Exec=.*|Exec=$PWD/dustline|; s|^Icon=.*|Icon=$PWD/dustline.png|" dustline.desktop \
        > ~/.local/share/applications/dustline.desktop
TEXT
        ;;
        win-*) cat <<'TEXT'
Unzip the archive anywhere (the whole folder, not just the program) and run dustline.exe.
Windows may say the program comes from an unknown publisher: choose "More info", then
"Run anyway".
TEXT
        ;;
        osx-*) cat <<'TEXT'
Unpack the archive anywhere, open Terminal in its folder and run `./dustline`. macOS holds back
programs downloaded from the internet that are not notarised; if it refuses to open it, clear
the mark on the folder once:
    xattr -dr com.apple.quarantine .
osx-arm64 is for Apple silicon (M1 and later), osx-x64 for Intel Macs.
TEXT
        ;;
    esac
}

saves_text() {
    case $1 in
        linux-*) echo '$XDG_DATA_HOME/dustline, else ~/.local/share/dustline.' ;;
        win-*) printf '%s\n' '%APPDATA%\Dustline (C:\Users\NAME\AppData\Roaming\Dustline). A save an earlier' \
            'version kept in %USERPROFILE%\.local\share\dustline moves there on the first start.' ;;
        osx-*) printf '%s\n' '~/Library/Application Support/Dustline. A save an earlier version kept in' \
            '~/.local/share/dustline moves there on the first start.' ;;
    esac
}

# What every archive must hold; a missing piece stops the release rather than ship without it.
check_folder() {
    local rid=$1 dir=$2 missing=()
    local want=("$(executable_of "$rid")" "$(raylib_of "$rid")" dustline.dll Raylib-cs.dll dustline.png PLAYING.txt
        assets/fonts/Lato-Bold.ttf assets/fonts/Lato-Black.ttf
        licenses/Lato-OFL.txt licenses/raylib.txt licenses/raylib-cs.txt licenses/dotnet-LICENSE.txt licenses/dotnet-THIRD-PARTY-NOTICES.txt)
    [[ $rid == linux-* ]] && want+=(dustline.desktop)
    for f in "${want[@]}"; do [[ -s "$dir/$f" ]] || missing+=("$f"); done
    if ((${#missing[@]})); then echo "release: $rid lacks ${missing[*]}" >&2; return 1; fi
    [[ $rid == win-* || -x "$dir/dustline" ]] || { echo "release: $rid: dustline is not executable" >&2; return 1; }
}

failed=()
for rid in "${rids[@]}"; do
    name="dustline-$version-$rid"
    dir="$stage/$name"
    [[ $rid == linux-x64 ]] || publish "$rid" "$dir"
    [[ $rid == linux-x64 ]] || cp "$icon_build/dustline.png" "$dir/dustline.png"
    raylib="$(raylib_of "$rid")"
    if [[ ! -s "$dir/$raylib" && $rid == linux-arm64 && -n "${RAYLIB_LINUX_ARM64:-}" ]]; then
        # Raylib-cs ships no native raylib for linux-arm64; one built for it can be given here.
        cp "$RAYLIB_LINUX_ARM64" "$dir/$raylib"
    fi

    mkdir -p "$dir/licenses"
    cp src/Desktop/assets/fonts/Lato-LICENSE.txt "$dir/licenses/Lato-OFL.txt"
    cp src/Desktop/packaging/licenses/raylib.txt src/Desktop/packaging/licenses/raylib-cs.txt "$dir/licenses/"
    runtime="$(python3 -c 'import json, sys
libs = json.load(open(sys.argv[1]))["libraries"]
print(next(k.split("/")[1] for k in libs if k.startswith("runtimepack.Microsoft.NETCore.App.Runtime.")))' "$dir/dustline.deps.json")"
    pack="$packages/microsoft.netcore.app.runtime.$rid/$runtime"
    install -m 644 "$pack/LICENSE.TXT" "$dir/licenses/dotnet-LICENSE.txt"
    install -m 644 "$pack/THIRD-PARTY-NOTICES.TXT" "$dir/licenses/dotnet-THIRD-PARTY-NOTICES.txt"

    python3 - src/Desktop/packaging/PLAYING.txt "$dir/PLAYING.txt" "$version" "$(start_text "$rid")" "$(saves_text "$rid")" <<'PY'
import sys
template, out, version, start, saves = sys.argv[1:]
text = open(template).read().replace("@VERSION@", version).replace("@START@", start).replace("@SAVES@", saves)
# Windows' Notepad of old reads only CRLF line ends.
newline = "\r\n" if "win-" in out else "\n"
open(out, "w", newline=newline).write(text)
PY

    if ! check_folder "$rid" "$dir"; then failed+=("$rid"); continue; fi
    if [[ $rid == win-* ]]; then
        (cd "$stage" && python3 -m zipfile -c "../$name.zip" "$name")
        echo "$rid: $dist/$name.zip"
    else
        tar -C "$stage" --owner=0 --group=0 --numeric-owner -czf "$dist/$name.tar.gz" "$name"
        echo "$rid: $dist/$name.tar.gz"
    fi
done

if ((${#failed[@]})); then
    echo "release: no archive for ${failed[*]}" >&2
    exit 1
fi
