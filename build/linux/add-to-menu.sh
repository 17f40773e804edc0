#!/bin/sh
# Puts Ten Rooms in the desktop's application menu, for this user only, starting it from this folder.
# Run it again after moving the folder; to take it out again, delete the two files it names.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
icon="$data/icons/hicolor/512x512/apps/tenrooms.png"
entry="$data/applications/tenrooms.desktop"
mkdir -p "$(dirname "$icon")" "$(dirname "$entry")"
cp "$here/icon.png" "$icon"
# A desktop entry quotes an argument in double quotes, with " ` $ and \ escaped by a backslash, and that
# backslash doubled again as in any of its strings; a % is written %%.
quoted=$(printf '%s' "$here/TenRooms" | sed -e 's/[\\"`$]/\\\\&/g' -e 's/%/%%/g')
cat > "$entry" <<DESKTOP
[Desktop Entry]
Type=Application
Name=Ten Rooms
Comment=A first-person escape-room puzzle game
Exec="$quoted"
Icon=tenrooms
Terminal=false
Categories=Game;LogicGame;
DESKTOP
echo "Added $entry and $icon."
