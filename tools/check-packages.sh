#!/usr/bin/env bash
# Builds the four packages with tools/release.sh and plays the ones this machine can run, as a player
# would start them, in empty folders and with nothing of the developer's around:
#   Linux:   unpacked into an empty folder, an empty HOME, no .NET on PATH; headless for 5 s of game
#            time, then in a window under Xvfb. Each exits 0 and keeps save.db in HOME's XDG folder.
#   Windows: under Wine (installed from Debian when missing), in a fresh Wine prefix, no --save-dir;
#            headless, then in the window under Xvfb. Each exits 0 and keeps save.db in the Wine user's
#            local application data.
#   macOS:   both bundles' layout: Info.plist and its keys, the executable and its run bit, the icon.
# Every run that could hang has a time limit; a failed check prints the game's log and exits 1.
#   tools/check-packages.sh
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD
started=$(date +%s)
step() { echo "packages: $* ($(( $(date +%s) - started )) s)"; }
fail() { echo "packages: FAILED: $*" >&2; exit 1; }

need=()
if command -v dpkg >/dev/null 2>&1; then
  for pkg in wine wine64 xvfb xauth libgl1-mesa-dri zip; do
    dpkg -s "$pkg" >/dev/null 2>&1 || need+=("$pkg")
  done
fi
if [ ${#need[@]} -gt 0 ]; then
  step "installing ${need[*]}"
  SUDO=""
  [ "$(id -u)" -eq 0 ] || SUDO="sudo"
  timeout 300 $SUDO apt-get update -qq
  DEBIAN_FRONTEND=noninteractive timeout 900 $SUDO apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
  step "installed"
fi

version=$(dotnet msbuild src/Desktop/Desktop.csproj -getProperty:Version)
timeout 1200 tools/release.sh
step "four packages built"

work=$(mktemp -d)
cleanup() {
  [ -d "$work/prefix" ] && WINEPREFIX="$work/prefix" timeout 30 wineserver -k 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT
mkdir "$work/empty-path"

# Runs the game to its end within a time limit; a failure shows what it said and its log. The log must
# say the game quit normally too: a crash under Wine goes to Wine's debugger, which can still exit 0.
play() { # log command...
  local log=$1 code=0
  shift
  rm -f "$log"
  timeout -k 10 240 "$@" >"$work/out.txt" 2>&1 || code=$?
  if [ "$code" -ne 0 ] || ! grep -q "host: quit after" "$log" 2>/dev/null; then
    cat "$work/out.txt" "$log" >&2 2>/dev/null || true
    fail "exit $code, and no normal quit in $log, from: $*"
  fi
}

# What every window run's log shows: the art drawn by the package itself (its trimmed SVG code works),
# clicks watched on SDL, and the font the game carries.
window_log_ok() { # log
  grep -q "by a process of its own" "$1" || { cat "$1" >&2; fail "the art was not drawn by the package's own worker"; }
  ! grep -q "no SDL library" "$1" || { cat "$1" >&2; fail "the click watch found no SDL"; }
  grep -q "host: font .*Fonts.DejaVuSans.ttf" "$1" || { cat "$1" >&2; fail "the window did not draw with the game's own font"; }
}

# Linux: the folder as unpacked, an empty home, a PATH with nothing on it.
mkdir "$work/linux" "$work/home"
tar -C "$work/linux" -xzf "dist/DongXanh-$version-linux-x64.tar.gz"
game="$work/linux/DongXanh-$version-linux-x64"
for f in DongXanh dongxanh.desktop dongxanh.png Fonts/DejaVuSans.ttf Fonts/LICENSE-DejaVu.txt; do
  [ -e "$game/$f" ] || fail "the Linux package lacks $f"
done
[ -x "$game/DongXanh" ] || fail "the Linux executable has no run bit"
grep -q '"includedFrameworks"' "$game/DongXanh.runtimeconfig.json" || fail "the Linux package is not self-contained"
linux_save="$work/home/.local/share/DongXanh"
play "$linux_save/player.log" env -i HOME="$work/home" PATH="$work/empty-path" "$game/DongXanh" --headless --run-for 5
[ -f "$linux_save/save.db" ] || fail "the Linux package left no save.db in $linux_save"
step "Linux package played headless"
play "$linux_save/player.log" xvfb-run -a -s "-screen 0 1280x720x24" \
  sh -c 'exec env -i DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" HOME="$1" PATH="$2" "$3" --run-for 3' \
  sh "$work/home" "$work/empty-path" "$game/DongXanh"
window_log_ok "$linux_save/player.log"
step "Linux package played in the window"

# Windows, under Wine: its own prefix, the user's local application data as the save folder.
mkdir "$work/windows"
unzip -q "dist/DongXanh-$version-win-x64.zip" -d "$work/windows"
exe="$work/windows/DongXanh-$version-win-x64/DongXanh.exe"
[ -f "$exe" ] || fail "the Windows package lacks DongXanh.exe"
file "$exe" | grep -q "(GUI)" || fail "DongXanh.exe is not a windowed program: it would open a console"
export WINEPREFIX="$work/prefix" WINEDEBUG=-all
# .NET's W^X double mapping is beyond Wine: a known limit of Wine's, not the game's.
export DOTNET_EnableWriteXorExecute=0
unset DISPLAY WAYLAND_DISPLAY
# The prefix is made without Wine's own .NET and browser, which would ask to be downloaded. The game
# itself runs without that override: Wine loads every .NET assembly through mscoree.
WINEDLLOVERRIDES="mscoree,mshtml=" timeout -k 10 300 wineboot -i >/dev/null 2>&1 || fail "wineboot could not make a Wine prefix"
wine_user=$(find "$WINEPREFIX/drive_c/users" -mindepth 1 -maxdepth 1 -type d ! -name Public -printf '%f\n' | head -1)
wine_save="$WINEPREFIX/drive_c/users/$wine_user/AppData/Local/DongXanh"
play "$wine_save/player.log" wine "$exe" --headless --run-for 5
[ -f "$wine_save/save.db" ] || fail "the Windows package left no save.db in $wine_save"
step "Windows package played headless under Wine"
# Wine's server and desktop outlive the game for a few seconds; one started without a display would
# serve the window run too, and it could open no window.
timeout -k 10 60 wineserver -w || fail "Wine's server did not stop"
play "$wine_save/player.log" xvfb-run -a -s "-screen 0 1280x720x24" wine "$exe" --run-for 3
window_log_ok "$wine_save/player.log"
step "Windows package played in the window under Wine"

# macOS: the bundles' layout; this machine cannot run them.
for rid in osx-arm64 osx-x64; do
  mkdir "$work/$rid"
  tar -C "$work/$rid" -xzf "dist/DongXanh-$version-$rid.tar.gz"
  app="$work/$rid/Đồng Xanh.app/Contents"
  [ -x "$app/MacOS/DongXanh" ] || fail "$rid: the bundle's executable is missing or has no run bit"
  [ -f "$app/Resources/DongXanh.icns" ] || fail "$rid: the bundle has no icon"
  [ -f "$app/MacOS/Fonts/DejaVuSans.ttf" ] || fail "$rid: the bundle has no font"
  python3 - "$app/Info.plist" "$version" "$rid" <<'EOF' || fail "$rid: Info.plist"
import plistlib, sys
path, version, rid = sys.argv[1:]
with open(path, "rb") as f:
    plist = plistlib.load(f)
want = {"CFBundleExecutable": "DongXanh", "CFBundleIconFile": "DongXanh", "CFBundlePackageType": "APPL",
        "CFBundleName": "Đồng Xanh", "CFBundleShortVersionString": version, "CFBundleVersion": version}
wrong = {k: plist.get(k) for k, v in want.items() if plist.get(k) != v}
if wrong or not plist.get("CFBundleIdentifier"):
    sys.exit(f"{rid}: Info.plist keys wrong or missing: {wrong or 'CFBundleIdentifier'}")
EOF
  arch=$([ "$rid" = osx-arm64 ] && echo arm64 || echo x86_64)
  file "$app/MacOS/DongXanh" | grep -q "Mach-O 64-bit $arch executable" || fail "$rid: the executable is not a $arch Mach-O"
done
step "macOS bundles laid out as macOS expects"

for f in dist/DongXanh-"$version"-*; do
  echo "packages: $f $(( $(stat -c %s "$f") / 1048576 )) MiB"
done
step "all package checks passed"
