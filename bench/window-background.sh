#!/usr/bin/env bash
# The real window's CPU in front and in the background, in one run: the game plays on a farm under Xvfb
# (xvfb-run, unless DISPLAY is set), its process's CPU time is read from /proc over each stretch, and the
# X focus is given away (bench/xfocus.py) and taken back between them, as clicking another program would.
#   bench/window-background.sh [SECONDS] [LEVEL]     (default 10 s a stretch, a level-30 farm)
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$@"; fi
seconds=${1:-10}
level=${2:-30}
work=$(mktemp -d)
dotnet build -c Release src/Desktop -nologo -v q >/dev/null
sqlite3 "$work/save.db" "PRAGMA journal_mode=WAL; CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL
    CHECK (type IN ('int','float','string')), value);
    INSERT INTO prefs VALUES('Level','int',$level),('Coin','int',5000),('Exp','int',0),('FirstPlay','int',13);" >/dev/null
src/Desktop/bin/Release/net10.0/DongXanh --save-dir "$work" --lang en --size 1280x720 >/dev/null 2>&1 &
game=$!
trap 'kill $game 2>/dev/null; wait $game 2>/dev/null; rm -rf "$work"' EXIT
for _ in $(seq 100); do grep -q "music: the farm's tune starts" "$work/player.log" 2>/dev/null && break; sleep 0.2; done
sleep 2
window=$(xwininfo -root -tree | awk '/"Đồng Xanh"/ {print $1; exit}')
ticks() { awk '{print $14 + $15}' "/proc/$game/stat"; }
hz=$(getconf CLK_TCK)
stretch() {
    local a b
    a=$(ticks); sleep "$seconds"; b=$(ticks)
    echo $(( (b - a) * 1000 / (hz * seconds) ))
}
python3 bench/xfocus.py "$window"; sleep 1
front=$(stretch)
python3 bench/xfocus.py none; sleep 1
back=$(stretch)
python3 bench/xfocus.py "$window"; sleep 1
again=$(stretch)
grep -o "host: window in.*" "$work/player.log" | sed 's/^/  /'
awk -v f="$front" -v b="$back" -v g="$again" 'BEGIN {
    printf "in front %.1f %% of a core, in the background %.1f %%, in front again %.1f %%\n", f / 10, b / 10, g / 10
    printf "background / front: %.3f\n", b / ((f + g) / 2)
}'
