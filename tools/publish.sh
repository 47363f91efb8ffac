#!/usr/bin/env bash
# Makes the ready-to-run release builds in dist/, one archive per system:
#   glimmer-VERSION-windows-x64.zip    Glimmer.exe, one file: double-click it
#   glimmer-VERSION-linux-x64.tar.gz   the app, its menu entry and icons, install.sh / uninstall.sh
#   glimmer-VERSION-macos-arm64.tar.gz Glimmer.app for Apple silicon
#   glimmer-VERSION-macos-x64.tar.gz   Glimmer.app for Intel Macs
# Each is self-contained (no .NET needed), trimmed of the framework parts the game never uses, and
# compiled ahead of time (ReadyToRun) so it starts quickly.
#
#   tools/publish.sh                 all four
#   tools/publish.sh windows linux   only those (windows, linux, macos-arm64, macos-x64, macos)
#
# The unpacked builds stay beside the archives (dist/windows-x64/, dist/linux-x64/glimmer/,
# dist/macos-*/Glimmer.app), which is what CI and the tests run and check.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD
dist=$root/dist

want=("$@")
[ "${#want[@]}" -eq 0 ] && want=(windows linux macos-arm64 macos-x64)
wanted() {
  local w
  for w in "${want[@]}"; do
    [ "$w" = "$1" ] && return 0
    [ "$w" = macos ] && [[ "$1" == macos-* ]] && return 0
  done
  return 1
}

version=$(git describe --tags --always --dirty 2>/dev/null || echo 0.0.0-unknown)
count=$(git rev-list --count HEAD 2>/dev/null || echo 0)
numeric=1.0.$count

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
mkdir -p "$dist"

# The icons are drawn by the game itself, from its logo art.
echo "Drawing the icons"
dotnet build src/Glimmer -c Release -nologo -v q -clp:ErrorsOnly
dotnet src/Glimmer/bin/Release/net10.0/Glimmer.dll --make-icons "$dist/icons" >/dev/null

# Every build: self-contained, one executable (the natives beside it, except on Windows, where they
# ride inside and the exe is the whole app), ReadyToRun, the framework trimmed to what is reached.
common=(
  -c Release --self-contained -nologo -v q -clp:ErrorsOnly
  -p:PublishSingleFile=true -p:PublishReadyToRun=true
  -p:PublishTrimmed=true -p:TrimMode=partial
  -p:DebugType=none -p:PublishDocumentationFiles=false
  -p:GlimmerIcon="$dist/icons/glimmer.ico"
)

publish() { # RID OUT [extra msbuild properties]
  local rid=$1 out=$2
  shift 2
  rm -rf "$out"
  echo "Publishing $rid"
  dotnet publish src/Glimmer -r "$rid" -o "$out" "${common[@]}" "$@"
}

size() { du -h "$1" | cut -f1; }

if wanted windows; then
  out=$dist/windows-x64
  # The natives ride inside the exe, compressed: Windows then has one file to double-click (and Wine,
  # which CI plays it under, only loads a bundle whose parts are unpacked into memory).
  publish win-x64 "$out" -p:IncludeNativeLibrariesForSelfExtract=true -p:EnableCompressionInSingleFile=true
  zip=$dist/glimmer-$version-windows-x64.zip
  rm -f "$dist"/glimmer-*-windows-x64.zip
  (cd "$out" && zip -q -9 -X "$zip" Glimmer.exe)
  echo "  $(size "$zip")  $zip"
fi

if wanted linux; then
  out=$dist/linux-x64/glimmer
  publish linux-x64 "$out"
  cp tools/release/linux/install.sh tools/release/linux/uninstall.sh "$out/"
  cp tools/release/linux/glimmer.desktop "$out/"
  chmod 644 "$out/glimmer.desktop"
  chmod 755 "$out"/*.so
  chmod 755 "$out/install.sh" "$out/uninstall.sh" "$out/Glimmer"
  for n in 16 22 24 32 48 64 128 256 512; do
    mkdir -p "$out/icons/hicolor/${n}x${n}/apps"
    cp "$dist/icons/glimmer-$n.png" "$out/icons/hicolor/${n}x${n}/apps/glimmer.png"
  done
  tgz=$dist/glimmer-$version-linux-x64.tar.gz
  rm -f "$dist"/glimmer-*-linux-x64.tar.gz
  tar -C "$dist/linux-x64" --owner=0 --group=0 -czf "$tgz" glimmer
  echo "  $(size "$tgz")  $tgz"
fi

for arch in arm64 x64; do
  wanted "macos-$arch" || continue
  app=$dist/macos-$arch/Glimmer.app
  rm -rf "$dist/macos-$arch"
  publish "osx-$arch" "$app/Contents/MacOS"
  mkdir -p "$app/Contents/Resources"
  cp "$dist/icons/Glimmer.icns" "$app/Contents/Resources/Glimmer.icns"
  sed -e "s/@VERSION@/$numeric/g" -e "s/@DESCRIBE@/$version/g" tools/release/macos/Info.plist > "$app/Contents/Info.plist"
  printf 'APPL????' > "$app/Contents/PkgInfo"
  chmod 755 "$app/Contents/MacOS/Glimmer" "$app/Contents/MacOS"/*.dylib
  # tar, not zip: it keeps the executable's mode, which the Finder needs to open the app.
  tgz=$dist/glimmer-$version-macos-$arch.tar.gz
  rm -f "$dist"/glimmer-*-macos-$arch.tar.gz
  tar -C "$dist/macos-$arch" --owner=0 --group=0 -czf "$tgz" Glimmer.app
  echo "  $(size "$tgz")  $tgz"
done
