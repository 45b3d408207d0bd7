#!/bin/sh
# Installs Vloxaria for you alone: the game into ~/.local/lib/vloxaria, a vloxaria command into ~/.local/bin,
# and its menu entry and icons into ~/.local/share. Run it from the folder it came in; run it again to update.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
game=$HOME/.local/lib/vloxaria
bin=$HOME/.local/bin

if [ ! -x "$here/Vloxaria" ]; then
    echo "install.sh: no Vloxaria program beside this script in $here" >&2
    exit 1
fi

if [ "$here" = "$game" ]; then
    echo "install.sh: run the install.sh of the downloaded folder, not the installed copy's" >&2
    exit 1
fi

# The new copy is made beside the old one and put in its place at the end, so a failed copy leaves the old game.
mkdir -p "$HOME/.local/lib"
rm -rf "$game.new"
cp -R "$here" "$game.new"
rm -rf "$game"
mv "$game.new" "$game"

mkdir -p "$bin"
ln -sf "$game/Vloxaria" "$bin/vloxaria"

mkdir -p "$data/applications"
sed -e "s|^Exec=.*|Exec=\"$game/Vloxaria\"|" -e "s|^TryExec=.*||" "$game/vloxaria.desktop" > "$data/applications/vloxaria.desktop"

for icon in "$game"/icons/hicolor/*/apps/vloxaria.png; do
    size=$(basename "$(dirname "$(dirname "$icon")")")
    mkdir -p "$data/icons/hicolor/$size/apps"
    cp "$icon" "$data/icons/hicolor/$size/apps/vloxaria.png"
done

# Menus find the new entry at once where the desktop's database tool exists (else at the next login); the icon
# theme's changed time tells icon caches to look again.
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
touch "$data/icons/hicolor" 2>/dev/null || true

echo "Vloxaria $("$game/Vloxaria" --version | sed 's/^Vloxaria //') is installed in $game."
echo "Start it from your desktop's menu, or with: $bin/vloxaria"
echo "To remove it: $game/uninstall.sh (your save stays in $data/Vloxaria)."
