#!/usr/bin/env bash
# Start-up, warm: from the moment the command is started to its first frame on screen, for
#   - the Linux package (tools/release.sh linux-x64), unpacked;
#   - `dotnet run --project src/Desktop`, the README's play command, on the same commit;
#   - bench/StartupFloor, a MonoGame window that only clears itself, published as the package is: the floor;
#   - bench/SpriteFloor, a minimal MonoGame program that makes a texture of the atlas page's size and draws
#     the default view's sprites from it, published alike: the reference for a game's first frame.
# Each is started twice unmeasured (the art cache, the build and the file cache are warm after that),
# then RUNS times; the median and the fastest are printed in milliseconds. Under Xvfb (xvfb-run)
# unless DISPLAY is set.
#   bench/startup.sh [RUNS]            (default 9)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-9}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$@"
fi

version=$(dotnet msbuild src/Desktop/Desktop.csproj -getProperty:Version)
tools/release.sh linux-x64 >/dev/null
tar -C "$work" -xzf "dist/DongXanh-$version-linux-x64.tar.gz"
dotnet publish bench/StartupFloor -c Release -r linux-x64 -o "$work/floor" -nologo -v q >/dev/null
dotnet publish bench/SpriteFloor -c Release -r linux-x64 -o "$work/sprites" -nologo -v q >/dev/null
dotnet build src/Desktop -nologo -v q >/dev/null

# Milliseconds from the start of the command to its "first frame drawn" line on stderr.
once() {
  local t0 line ms=""
  t0=$(date +%s%N)
  while IFS= read -r line; do
    if [ -z "$ms" ] && [[ $line == *"first frame drawn"* ]]; then ms=$(( ($(date +%s%N) - t0) / 1000000 )); fi
  done < <(timeout -k 5 120 "$@" 2>&1 >/dev/null)
  [ -n "$ms" ] || { echo "startup: no first frame from: $*" >&2; exit 1; }
  echo "$ms"
}

measure() { # label command...
  local label=$1 all=()
  shift
  once "$@" >/dev/null
  once "$@" >/dev/null
  for _ in $(seq "$runs"); do all+=("$(once "$@")"); done
  local sorted
  sorted=$(printf '%s\n' "${all[@]}" | sort -n)
  printf '%-12s median %5d ms   fastest %5d ms   (%s)\n' "$label" \
    "$(echo "$sorted" | sed -n "$(( (runs + 1) / 2 ))p")" "$(echo "$sorted" | head -1)" "$(echo "${all[*]}")"
}

game=(--verbose --run-for 1 --size 1280x720 --lang en)
measure package "$work/DongXanh-$version-linux-x64/DongXanh" "${game[@]}" --save-dir "$work/save-package"
measure "dotnet run" dotnet run --project src/Desktop -- "${game[@]}" --save-dir "$work/save-run"
measure floor "$work/floor/StartupFloor"
measure minimal "$work/sprites/SpriteFloor" --sprites 315 --size-each 77 --texture 3072x926 --seconds 0
