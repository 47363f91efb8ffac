#!/bin/sh
# Installs Glimmer for this user only (nothing needs root): the app in ~/.local/lib/glimmer, the
# command ~/.local/bin/glimmer, the menu entry and the icons under ~/.local/share.
# Run it from the unpacked folder: ./install.sh
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
app=$HOME/.local/lib/glimmer
bin=$HOME/.local/bin

if [ ! -x "$here/Glimmer" ]; then
  echo "install.sh: run it from the unpacked glimmer folder (Glimmer is not beside it)" >&2
  exit 1
fi

mkdir -p "$app" "$bin" "$data/applications"
# A new copy replaces the old one whole, so no file of an older version is left behind.
if [ "$here" != "$app" ]; then
  rm -rf "$app.new"
  mkdir -p "$app.new"
  cp -R "$here/." "$app.new/"
  rm -rf "$app"
  mv "$app.new" "$app"
fi
ln -sf "$app/Glimmer" "$bin/glimmer"

for size in "$app"/icons/hicolor/*; do
  name=$(basename "$size")
  mkdir -p "$data/icons/hicolor/$name/apps"
  cp "$size/apps/glimmer.png" "$data/icons/hicolor/$name/apps/glimmer.png"
done
# The menu starts the app by its full path: ~/.local/bin is not on every desktop's PATH.
sed "s|^Exec=.*|Exec=\"$app/Glimmer\"|" "$app/glimmer.desktop" > "$data/applications/glimmer.desktop"
chmod 644 "$data/applications/glimmer.desktop"

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" 2>/dev/null || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true

echo "Glimmer is installed: find it in your menu, or run $bin/glimmer"
echo "To remove it: $app/uninstall.sh (add --all to remove its settings too)"
