#!/bin/sh
# Removes what install.sh put in place: the game, the vloxaria command, the menu entry and the icons.
# The save, settings and log in the data folder stay, so a later install plays on.
set -eu

data=${XDG_DATA_HOME:-$HOME/.local/share}
game=$HOME/.local/lib/vloxaria
bin=$HOME/.local/bin

# Only a link to this game is removed; a file of that name put there otherwise is left alone.
if [ -L "$bin/vloxaria" ] && [ "$(readlink "$bin/vloxaria")" = "$game/Vloxaria" ]; then
    rm -f "$bin/vloxaria"
fi

rm -f "$data/applications/vloxaria.desktop"
rm -f "$data"/icons/hicolor/*/apps/vloxaria.png
rm -rf "$game"

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
touch "$data/icons/hicolor" 2>/dev/null || true

echo "Vloxaria is removed. Your save, settings and log are still in $data/Vloxaria; delete that folder to remove them too."
