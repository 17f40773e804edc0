#!/usr/bin/env bash
# Builds what a player downloads, into dist/:
#   TenRooms-<version>-linux-x64.tar.gz   the program, a .desktop file and the icon, in one folder
#   TenRooms-<version>-win-x64.zip        a windowed TenRooms.exe carrying the icon
#   TenRooms-<version>-osx-arm64.zip      "Ten Rooms.app" (unsigned), for Apple silicon
#   TenRooms-<version>-osx-x64.zip        the same for Intel Macs
# Each is self-contained (no .NET to install), trimmed and precompiled, without debug symbols or API
# documentation: the Linux program is compiled to native code ahead of time (Native AOT: the quickest start
# and the least memory), the others ReadyToRun, since the native compiler builds only for the system it
# runs on. Native AOT needs clang and zlib's headers (Debian: apt-get install clang zlib1g-dev). The version is the project file's. Pass runtime identifiers to build only some, e.g.
#   bash build/release.sh linux-x64
set -euo pipefail

cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

project=src/App/App.csproj
version=$(dotnet msbuild "$project" -nologo -getProperty:Version)
if [[ ! "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+([.-][0-9A-Za-z.-]+)?$ ]]; then
  echo "The project file's version '$version' is not a version." >&2
  exit 1
fi
if [ $# -gt 0 ]; then rids=("$@"); else rids=(linux-x64 win-x64 osx-arm64 osx-x64); fi

dist=dist
mkdir -p "$dist"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

publish() { # rid, folder
  # Trimming takes the unused parts of .NET and the libraries out (an archive less than half the size, and
  # less memory). Only libraries that declare themselves trimmable are cut (TrimMode=partial): the game's
  # own assemblies stay whole, since content names behaviours' operations and routines by name. The engine
  # declares what it reflects over, so the trimmer's and the native compiler's warnings are errors here.
  local compile=(-p:PublishReadyToRun=true)
  if [ "$1" = "$(native_rid)" ]; then compile=(-p:PublishAot=true); fi
  dotnet publish "$project" -c Release -r "$1" --self-contained -nologo -v quiet \
    -p:PublishTrimmed=true -p:TrimMode=partial "${compile[@]}" \
    -p:PublishDocumentationFiles=false -p:PublishReferencesDocumentationFiles=false \
    -p:CopyOutputSymbolsToPublishDirectory=false -o "$2"
  # Symbols and API documentation are for developers, not players (a package may still bring its own).
  find "$2" \( -name '*.pdb' -o -name '*.xml' -o -name '*.dbg' \) -delete
}

# Native AOT compiles for the machine's own system only: the Linux x64 program when built on Linux x64.
native_rid() {
  case "$(uname -s)-$(uname -m)" in
    Linux-x86_64) echo linux-x64 ;;
    *) echo none ;;
  esac
}

linux() { # rid
  local name="TenRooms-$version-$1" folder="$work/TenRooms-$version-$1"
  publish "$1" "$folder"
  # A launcher for the folder itself: %k is where the .desktop file lies, so it starts the program beside
  # it wherever the archive was unpacked. add-to-menu.sh puts one with fixed paths in the desktop's menu.
  cat > "$folder/TenRooms.desktop" <<'DESKTOP'
[Desktop Entry]
Type=Application
Name=Ten Rooms
Comment=A first-person escape-room puzzle game
Exec=sh -c "cd \\"\\$(dirname \\"\\$1\\")\\" && exec ./TenRooms" sh %k
Icon=tenrooms
Terminal=false
Categories=Game;LogicGame;
DESKTOP
  cp build/linux/add-to-menu.sh "$folder/add-to-menu.sh"
  chmod +x "$folder/TenRooms" "$folder/TenRooms.desktop" "$folder/add-to-menu.sh"
  tar -C "$work" --owner=0 --group=0 --numeric-owner -czf "$dist/$name.tar.gz" "$name"
  echo "$dist/$name.tar.gz"
}

windows() { # rid
  local name="TenRooms-$version-$1" folder="$work/TenRooms-$version-$1"
  publish "$1" "$folder"
  (cd "$work" && rm -f "$OLDPWD/$dist/$name.zip" && zip -qr -9 "$OLDPWD/$dist/$name.zip" "$name")
  echo "$dist/$name.zip"
}

macos() { # rid
  local name="TenRooms-$version-$1" app="$work/$1/Ten Rooms.app"
  mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
  publish "$1" "$app/Contents/MacOS"
  cp assets/icon/icon.icns "$app/Contents/Resources/TenRooms.icns"
  cat > "$app/Contents/Info.plist" <<PLIST
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleName</key><string>Ten Rooms</string>
  <key>CFBundleDisplayName</key><string>Ten Rooms</string>
  <key>CFBundleIdentifier</key><string>example.mossgate.tenrooms</string>
  <key>CFBundleExecutable</key><string>TenRooms</string>
  <key>CFBundleIconFile</key><string>TenRooms</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleShortVersionString</key><string>$version</string>
  <key>CFBundleVersion</key><string>$version</string>
  <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
  <key>LSMinimumSystemVersion</key><string>14.0</string>
  <key>LSApplicationCategoryType</key><string>public.app-category.puzzle-games</string>
  <key>NSHighResolutionCapable</key><true/>
</dict>
</plist>
PLIST
  chmod +x "$app/Contents/MacOS/TenRooms"
  (cd "$work/$1" && rm -f "$OLDPWD/$dist/$name.zip" && zip -qr -9 -y "$OLDPWD/$dist/$name.zip" "Ten Rooms.app")
  echo "$dist/$name.zip"
}

for rid in "${rids[@]}"; do
  case "$rid" in
    linux-*) linux "$rid" ;;
    win-*) windows "$rid" ;;
    osx-*) macos "$rid" ;;
    *) echo "Unknown runtime identifier '$rid'." >&2; exit 2 ;;
  esac
done
