#!/usr/bin/env bash
# Makes the packages a player downloads: self-contained (no .NET needed on the player's machine),
# compiled ahead of time, the framework trimmed to what the game uses. Written into dist/:
#   DongXanh-<version>-linux-x64.tar.gz   a folder: the executable, dongxanh.desktop and the icon
#   DongXanh-<version>-win-x64.zip        a folder: DongXanh.exe, a windowed program
#   DongXanh-<version>-osx-arm64.tar.gz   Đồng Xanh.app (Apple silicon)
#   DongXanh-<version>-osx-x64.tar.gz     Đồng Xanh.app (Intel)
# The version is the build's own (Directory.Build.props).
#   tools/release.sh [RID...]            (default: all four)
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD
all=(linux-x64 win-x64 osx-arm64 osx-x64)
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=("${all[@]}")
for rid in "${rids[@]}"; do
  case " ${all[*]} " in *" $rid "*) ;; *) echo "release: no package for $rid (one of: ${all[*]})" >&2; exit 2 ;; esac
done

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
version=$(dotnet msbuild src/Desktop/Desktop.csproj -getProperty:Version)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p dist

publish() { # rid folder
  dotnet publish src/Desktop/Desktop.csproj -c Release -r "$1" -o "$2" -nologo -v q
}

linux_package() { # name
  local dir="$work/$1"
  publish linux-x64 "$dir"
  cp src/Desktop/Icon/icon.png "$dir/dongxanh.png"
  # A launcher beside the game: %k is this file's own path, so it starts the game next to it wherever the
  # folder was unpacked (or wherever a copy says, once %k is replaced by the unpacked file's path). The marker tells the game nobody reads its stderr, so exit sentences show in a box.
  cat > "$dir/dongxanh.desktop" <<EOF
[Desktop Entry]
Type=Application
Version=1.0
Name=Đồng Xanh
GenericName=Farm game
Comment=A cosy farm game: till, plant, harvest and grow a farm
Exec=sh -c "DONGXANH_NO_CONSOLE=1 exec \\\\"\\\\\$(dirname \\\\"\\\\\$1\\\\")/DongXanh\\\\"" dongxanh %k
Icon=dongxanh
Terminal=false
Categories=Game;Simulation;
EOF
  chmod +x "$dir/DongXanh" "$dir/dongxanh.desktop"
  tar -C "$work" -czf "dist/$1.tar.gz" "$1"
}

windows_package() { # name
  publish win-x64 "$work/$1"
  (cd "$work" && rm -f "$root/dist/$1.zip" && zip -qr9 "$root/dist/$1.zip" "$1")
}

mac_package() { # rid name
  local app="$work/$2/Đồng Xanh.app"
  mkdir -p "$app/Contents/Resources"
  publish "$1" "$app/Contents/MacOS"
  cp src/Desktop/Icon/icon.icns "$app/Contents/Resources/DongXanh.icns"
  cat > "$app/Contents/Info.plist" <<EOF
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleDevelopmentRegion</key><string>en</string>
  <key>CFBundleDisplayName</key><string>Đồng Xanh</string>
  <key>CFBundleExecutable</key><string>DongXanh</string>
  <key>CFBundleIconFile</key><string>DongXanh</string>
  <key>CFBundleIdentifier</key><string>vn.dongxanh.game</string>
  <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
  <key>CFBundleName</key><string>Đồng Xanh</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleShortVersionString</key><string>$version</string>
  <key>CFBundleVersion</key><string>$version</string>
  <key>LSApplicationCategoryType</key><string>public.app-category.simulation-games</string>
  <key>LSMinimumSystemVersion</key><string>12.0</string>
  <key>NSHighResolutionCapable</key><true/>
</dict>
</plist>
EOF
  chmod +x "$app/Contents/MacOS/DongXanh"
  tar -C "$work/$2" -czf "dist/$2.tar.gz" "Đồng Xanh.app"
}

for rid in "${rids[@]}"; do
  name="DongXanh-$version-$rid"
  case $rid in
    linux-x64) linux_package "$name" ;;
    win-x64) windows_package "$name" ;;
    osx-*) mac_package "$rid" "$name" ;;
  esac
  archive=$(ls "dist/$name".*)
  echo "release: $archive ($(( $(stat -c %s "$archive") / 1048576 )) MiB)"
done
