#!/usr/bin/env bash
# Smoke test of the desktop host: builds it, opens the window on a virtual X server, draws the "Demo"
# scene and checks the screenshot of frame 30 is a real, unmirrored picture.
#
# Needs Xvfb and Mesa's software OpenGL. On Debian 12, as root, this installs what is missing:
#   xvfb xauth libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1
set -euo pipefail
cd "$(dirname "$0")/.."

packages="xvfb xauth libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1"
if ! command -v xvfb-run >/dev/null 2>&1 || ! command -v xauth >/dev/null 2>&1; then
    if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
        echo "smoke: installing $packages"
        apt-get update -qq
        DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends $packages >/dev/null
    else
        echo "smoke: xvfb-run is missing; install: $packages" >&2
        exit 1
    fi
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

echo "smoke: building the desktop host"
dotnet build src/Desktop -c Release --artifacts-path "$work/build" -nologo -v q
exe="$work/build/bin/Desktop/release/Desktop.dll"

# Without a display the host must refuse with exit code 2 and no crash.
set +e
env -u DISPLAY dotnet "$exe" --frames 1 >"$work/nodisplay.txt" 2>&1
rc=$?
set -e
if [ "$rc" != 2 ]; then
    echo "smoke: without a display the host exited with $rc, not 2:" >&2
    cat "$work/nodisplay.txt" >&2
    exit 1
fi
echo "smoke: no display -> exit 2 ($(head -c 200 "$work/nodisplay.txt"))"

echo "smoke: drawing the Demo scene under Xvfb"
# No sound card here: the host must go on silently.
xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$exe" --scene Demo --screenshot "$work/out.png" --at-frame 30 --frames 31 \
    --prefs "$work/prefs.json" >"$work/run.txt" 2>&1 || { cat "$work/run.txt" >&2; echo "smoke: the host failed" >&2; exit 1; }
grep -v '^ALSA lib' "$work/run.txt" || true
[ -s "$work/out.png" ] || { echo "smoke: no screenshot was written" >&2; exit 1; }

dotnet run .ci/png-check.cs -- "$work/out.png" --min-colours 200 --demo
echo "smoke: passed"
