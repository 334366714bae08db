#!/usr/bin/env bash
# Frames a second of the real window against a minimal MonoGame program drawing as many sprites from
# one texture of the atlas page's size, with the frame cap off, measured in one run under Xvfb (Mesa's
# llvmpipe). The game plays a big farm at its default view for SECONDS, is zoomed out as far as it goes
# (the wheel, through XTest), and plays SECONDS more; bench/SpriteFloor then draws the sprite count and
# the covered pixels the game logged for each view. Both are published as the packages are.
#   bench/window-frames.sh [PLOTS] [CROPS] [SECONDS]     (default 10000 10000 8)
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$@"
fi
plots=${1:-10000}
crops=${2:-$plots}
seconds=${3:-8}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

dotnet publish src/Desktop -c Release -r linux-x64 -o "$work/game" -nologo -v q >/dev/null
dotnet publish bench/SpriteFloor -c Release -r linux-x64 -o "$work/floor" -nologo -v q >/dev/null
dotnet run -c Release --project bench/Bench.csproj -- --make-farm "$work/farm" "$plots" "$crops"

game=("$work/game/DongXanh" --save-dir "$work/farm" --lang en --size 1280x720)
# The first launch draws the art for this window's size; the measured one reads it from the cache.
"${game[@]}" --run-for 4 >/dev/null 2>&1

# Ten wheel clicks away at the middle of the window: the camera stops at its widest zoom.
zoom_out() {
  python3 - <<'PY'
import ctypes, time
x11 = ctypes.CDLL("libX11.so.6"); xtst = ctypes.CDLL("libXtst.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
d = ctypes.c_void_p(x11.XOpenDisplay(None))
xtst.XTestFakeMotionEvent(d, -1, 640, 360, 0); x11.XFlush(d); time.sleep(0.2)
for _ in range(10):
    xtst.XTestFakeButtonEvent(d, 5, 1, 0); xtst.XTestFakeButtonEvent(d, 5, 0, 0); x11.XFlush(d); time.sleep(0.05)
x11.XCloseDisplay(d)
PY
}

log="$work/farm/player.log"
DONGXANH_FRAME_CAP=off "${game[@]}" --run-for $((2 * seconds + 10)) >/dev/null 2>&1 &
pid=$!
sleep $((seconds + 6))
before=$(grep -c 'frames a second' "$log")
zoom_out
sleep $((seconds + 2))
wait "$pid"

# Median of the "frames a second" lines given (field 3), and the sprites and pixels of the middle one.
median() { sort -n -k3,3 | awk '{ l[NR] = $0 } END { print l[int((NR + 1) / 2)] }'; }
lines() { grep 'frames a second' "$log" | sed -n "$1"; }
default=$(lines "$((before - seconds + 1)),${before}p" | median)
widest=$(lines "$((before + 3)),\$p" | median)
page=$(grep -o 'the first [0-9]*x[0-9]*' "$log" | tail -1 | awk '{ print $3 }')

floor() { # sprites pixels
  local side
  side=$(awk -v p="$2" -v n="$1" 'BEGIN { printf "%d", sqrt(p / n) + 0.5 }')
  "$work/floor/SpriteFloor" --sprites "$1" --size-each "$side" --texture "$page" --seconds $((seconds + 2)) 2>&1 \
    | grep 'frames a second' | tail -n +3 | awk '{ print $2 }' | sort -n | awk '{ l[NR] = $1 } END { print l[int((NR + 1) / 2)] }'
}

echo "atlas page $page, window 1280x720, frame cap off"
printf '%-14s %8s %8s %12s %10s %7s\n' view game sprites pixels floor ratio
for name in default widest; do
  row=${!name}
  fps=$(echo "$row" | awk '{ print $3 }')
  sprites=$(echo "$row" | awk '{ print $7 }')
  pixels=$(echo "$row" | awk '{ print $12 }')
  ref=$(floor "$sprites" "$pixels")
  printf '%-14s %8s %8s %12s %10s %7s\n' "$name" "$fps" "$sprites" "$pixels" "$ref" "$(awk -v a="$fps" -v b="$ref" 'BEGIN { printf "%.2f", a / b }')"
done
