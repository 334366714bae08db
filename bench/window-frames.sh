#!/usr/bin/env bash
# Frames a second of the real window against a minimal MonoGame program drawing as many sprites from
# one texture of the atlas page's size, with the frame cap off, measured in one run under Xvfb (Mesa's
# llvmpipe). The game plays a big farm at its default view for SECONDS, is zoomed out as far as it goes
# (the wheel, through XTest), and plays SECONDS more; bench/SpriteFloor then draws the sprite count and
# the covered pixels the game logged for each view. Both are published as the packages are.
#   bench/window-frames.sh [PLOTS] [CROPS] [SECONDS] [ROUNDS]     (default 10000 10000 8 3)
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$@"
fi
plots=${1:-10000}
crops=${2:-$plots}
seconds=${3:-8}
rounds=${4:-3}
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
# Median of the "frames a second" lines given (field 3), and the sprites and pixels of the middle one.
median() { sort -n -k3,3 | awk '{ l[NR] = $0 } END { print l[int((NR + 1) / 2)] }'; }
middle() { sort -n | awk '{ l[NR] = $1 } END { print l[int((NR + 1) / 2)] }'; }

floor() { # sprites pixels
  local side
  side=$(awk -v p="$2" -v n="$1" 'BEGIN { printf "%d", sqrt(p / n) + 0.5 }')
  "$work/floor/SpriteFloor" --sprites "$1" --size-each "$side" --texture "$page" --seconds $((seconds + 2)) 2>&1 \
    | grep 'frames a second' | tail -n +3 | awk '{ print $2 }' | middle
}

# One round: the game at both views, then the floor at each, right after; the machine's other load
# changes from minute to minute, so the ratio of each round is its own, and the rounds' median is reported.
round() {
  DONGXANH_FRAME_CAP=off "${game[@]}" --run-for $((2 * seconds + 10)) >/dev/null 2>&1 &
  local pid=$! before
  sleep $((seconds + 6))
  before=$(grep -c 'frames a second' "$log")
  zoom_out
  sleep $((seconds + 2))
  wait "$pid"
  local lines
  lines=$(grep 'frames a second' "$log")
  page=$(grep -o 'the first [0-9]*x[0-9]*' "$log" | tail -1 | awk '{ print $3 }')
  for name in default widest; do
    local row fps sprites pixels ref
    if [ "$name" = default ]; then row=$(echo "$lines" | sed -n "$((before - seconds + 1)),${before}p" | median)
    else row=$(echo "$lines" | sed -n "$((before + 3)),\$p" | median); fi
    fps=$(echo "$row" | awk '{ print $3 }')
    sprites=$(echo "$row" | awk '{ print $7 }')
    pixels=$(echo "$row" | awk '{ print $12 }')
    ref=$(floor "$sprites" "$pixels")
    echo "$name $fps $sprites $pixels $ref $(awk -v a="$fps" -v b="$ref" 'BEGIN { printf "%.2f", a / b }')"
  done
}

results=$(for _ in $(seq "$rounds"); do round; done)
page=$(grep -o 'the first [0-9]*x[0-9]*' "$log" | tail -1 | awk '{ print $3 }')
echo "atlas page $page, window 1280x720, frame cap off, $rounds rounds"
printf '%-8s %-22s %8s %12s %-22s %-18s %s\n' view "game (each round)" sprites pixels "floor (each round)" "ratio (each round)" "median ratio"
for name in default widest; do
  rows=$(echo "$results" | grep "^$name ")
  printf '%-8s %-22s %8s %12s %-22s %-18s %s\n' "$name" "$(echo "$rows" | awk '{ printf "%s ", $2 }')" \
    "$(echo "$rows" | awk 'NR == 1 { print $3 }')" "$(echo "$rows" | awk 'NR == 1 { print $4 }')" \
    "$(echo "$rows" | awk '{ printf "%s ", $5 }')" "$(echo "$rows" | awk '{ printf "%s ", $6 }')" "$(echo "$rows" | awk '{ print $6 }' | middle)"
done
