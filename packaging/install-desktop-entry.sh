#!/bin/sh
# Adds Tolvane Kingdom to the desktop's application menu for this user, starting the program in this
# folder. Run it again after moving the folder; remove the two files it names to undo it.
set -e
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/tolvane-kingdom.png" "$data/icons/hicolor/256x256/apps/tolvane-kingdom.png"
sed "s|^Exec=.*|Exec=\"$here/TolvaneKingdom\"|" "$here/tolvane-kingdom.desktop" > "$data/applications/tolvane-kingdom.desktop"
echo "Added $data/applications/tolvane-kingdom.desktop and $data/icons/hicolor/256x256/apps/tolvane-kingdom.png"
