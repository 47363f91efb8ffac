#!/bin/sh
# Removes what install.sh put in place. With --all it also removes Glimmer's settings and log
# (~/.config/glimmer), which are otherwise kept for the next install.
set -eu
data=${XDG_DATA_HOME:-$HOME/.local/share}
config=${XDG_CONFIG_HOME:-$HOME/.config}
app=$HOME/.local/lib/glimmer
all=no
for arg in "$@"; do
  case $arg in
    --all) all=yes ;;
    *) echo "usage: uninstall.sh [--all]" >&2; exit 2 ;;
  esac
done

# The command is removed only when it is our link.
link=$HOME/.local/bin/glimmer
if [ -L "$link" ] && [ "$(readlink "$link")" = "$app/Glimmer" ]; then rm -f "$link"; fi
rm -f "$data/applications/glimmer.desktop"
for icon in "$data"/icons/hicolor/*/apps/glimmer.png; do
  [ -e "$icon" ] && rm -f "$icon"
done
rm -rf "$app"

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" 2>/dev/null || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true

if [ "$all" = yes ]; then
  rm -rf "$config/glimmer"
  echo "Glimmer and its settings are removed."
else
  echo "Glimmer is removed. Its settings are kept in $config/glimmer (uninstall.sh --all removes them too)."
fi
