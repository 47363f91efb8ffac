#!/usr/bin/env bash
# Plays the Windows release build (dist/windows-x64/Glimmer.exe, from tools/publish.sh) under Wine on
# the X display in $DISPLAY, as a new Windows user would run it: the main menu and every game scene
# for 60 frames each, each of which must save its screenshot and exit 0; then the main menu's
# picture must match the Linux build's (dist/linux-x64/glimmer/Glimmer) within a small difference.
#
#   tools/wine-check.sh [MENU_RUNS]   MENU_RUNS: how many times the main menu is played (default 1)
#
# One Wine session serves every run (the prefix is made once and its server kept up meanwhile), and
# the scenes run a few at a time.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD
exe=$root/dist/windows-x64/Glimmer.exe
linux=$root/dist/linux-x64/glimmer/Glimmer
runs=${1:-1}
jobs=${WINE_CHECK_JOBS:-4}

wine=$(command -v wine64 || command -v wine || echo /usr/lib/wine/wine64)
wineserver=$(command -v wineserver || { [ -x /usr/lib/wine/wineserver64 ] && echo /usr/lib/wine/wineserver64; } || echo wineserver)
[ -x "$exe" ] || [ -f "$exe" ] || { echo "wine-check: $exe is missing; run tools/publish.sh windows first" >&2; exit 2; }
[ -x "$linux" ] || { echo "wine-check: $linux is missing; run tools/publish.sh linux first" >&2; exit 2; }

work=$(mktemp -d "${TMPDIR:-/tmp}/glimmer-wine.XXXXXX")
export WINEPREFIX=$work/prefix WINEDEBUG=-all WINEARCH=win64
# No Mono or Gecko: the game needs neither, and asking for them would wait on a dialog.
export WINEDLLOVERRIDES="mscoree,mshtml="
shots=$work/shots
mkdir -p "$shots"
finish() {
  "$wineserver" -k >/dev/null 2>&1 || true
  rm -rf "$work"
}
trap finish EXIT

started=$SECONDS
"$wine" wineboot -i >/dev/null 2>&1
"$wineserver" -p >/dev/null 2>&1 || true
echo "Wine prefix ready in $((SECONDS - started)) s"

# Every scene the game has, but the galleries (review pages, not games).
scenes=$("$linux" --scene '' 2>&1 | sed -n 's/.*Scenes: //p' | head -1 | tr -d ' ' | tr ',' '\n' | grep -v '^gallery' || true)
[ -n "$scenes" ] || { echo "wine-check: could not read the scene names from the Linux build" >&2; exit 2; }

play() { # NAME SCENE: one run, its own settings; prints "NAME exit CODE"
  local name=$1 scene=$2 code=0
  timeout 240 "$wine" "$exe" --mute --seed 1 --scene "$scene" --frames 60 \
    --settings "C:\\glimmer-check\\$name\\settings.json" --screenshot "Z:${shots//\//\\}\\$name.png" \
    >"$shots/$name.log" 2>&1 || code=$?
  if [ "$code" -ne 0 ] || [ ! -s "$shots/$name.png" ] || grep -q "Fatal error" "$shots/$name.log"; then
    echo "FAILED $name (scene $scene): exit $code"
    sed 's/^/    /' "$shots/$name.log"
    # A window app says nothing on standard error under Wine; its own log says why it stopped.
    { tail -n 20 "$WINEPREFIX/drive_c/glimmer-check/$name/glimmer.log" | sed 's/^/    log: /'; } 2>/dev/null || true
    return 1
  fi
  echo "ok $name"
}
export -f play
export wine exe shots

list=$work/runs
: >"$list"
for i in $(seq 1 "$runs"); do echo "mainmenu-$i mainmenu" >>"$list"; done
for scene in $scenes; do [ "$scene" = mainmenu ] || echo "$scene $scene" >>"$list"; done

started=$SECONDS
failed=0
xargs -P "$jobs" -L 1 bash -c 'play "$0" "$1"' <"$list" || failed=1
total=$(wc -l <"$list")
clean=$(ls "$shots"/*.png 2>/dev/null | wc -l)
echo "Wine runs: $clean of $total clean in $((SECONDS - started)) s"
[ "$failed" -eq 0 ] || exit 1

# The same main menu on Linux, to hold the Windows picture against.
"$linux" --mute --seed 1 --frames 60 --settings "$work/linux/settings.json" --screenshot "$shots/linux-mainmenu.png" >"$shots/linux.log" 2>&1 ||
  { echo "the Linux build did not save its screenshot:"; cat "$shots/linux.log"; exit 1; }
python3 tools/compare-shots.py "$shots/linux-mainmenu.png" "$shots/mainmenu-1.png" --max-mean 1.0 --max-changed 0.01
if [ -n "${WINE_CHECK_KEEP:-}" ]; then
  mkdir -p "$WINE_CHECK_KEEP"
  cp "$shots"/*.png "$WINE_CHECK_KEEP/"
fi
