#!/bin/sh
# Adds Vantorel to the desktop's application menu for this user: the entry points at the game in this folder, so
# run it again after moving the folder. Nothing outside ~/.local/share is touched.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/vantorel.png" "$data/icons/hicolor/256x256/apps/vantorel.png"
sed "s|^Exec=.*|Exec=\"$here/Vantorel.Desktop\"|" "$here/vantorel.desktop" > "$data/applications/vantorel.desktop"
echo "Vantorel is in the application menu ($data/applications/vantorel.desktop)"
