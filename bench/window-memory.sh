#!/usr/bin/env bash
# The real window on a fresh farm and on a big one: draw calls of the last frame and the peak working
# set, as the game itself logs them when it quits, against bench/SpriteFloor (a minimal MonoGame program
# drawing as many sprites from one texture of the atlas page's size) in the same run. Both are published
# as the packages are. Under Xvfb (xvfb-run) unless DISPLAY is set. The big farm plays twice: its first
# launch draws the art, the next reads it back from the save folder's cache.
#   bench/window-memory.sh [PLOTS] [CROPS] [SECONDS]     (default 10000 10000 10)
set -euo pipefail
cd "$(dirname "$0")/.."
plots=${1:-10000}
crops=${2:-$plots}
seconds=${3:-10}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet publish src/Desktop -c Release -r linux-x64 -o "$work/game" -nologo -v q >/dev/null
dotnet publish bench/SpriteFloor -c Release -r linux-x64 -o "$work/floor" -nologo -v q >/dev/null
dotnet run -c Release --project bench/Bench.csproj -- --make-farm "$work/farm" "$plots" "$crops"
mkdir "$work/fresh"

run() {
    if [ -n "${DISPLAY:-}" ]; then "$@"; else xvfb-run -a -s "-screen 0 1920x1080x24" "$@"; fi
}
play() {
    run "$work/game/DongXanh" --save-dir "$1" --lang en --run-for "$seconds" --size 1280x720
    echo "$2: $(grep -o 'host: [0-9]* draw calls.*' "$1/player.log" | tail -1); $(grep -o 'quit after [0-9]* frames' "$1/player.log" | tail -1)"
}
play "$work/fresh" "fresh farm"
play "$work/farm" "$plots plots + $crops crops, first launch"
play "$work/farm" "$plots plots + $crops crops, next launch"
page=$(grep -o 'the first [0-9]*x[0-9]*' "$work/farm/player.log" | tail -1 | awk '{ print $3 }')
echo "minimal program, 315 sprites from one ${page} texture: $(run "$work/floor/SpriteFloor" --sprites 315 --size-each 77 --texture "$page" --seconds "$seconds" 2>&1 | grep -o 'peak working set.*')"
