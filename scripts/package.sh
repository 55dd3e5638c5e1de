#!/usr/bin/env bash
# Builds the packages a player downloads, into dist/, each a folder and an archive named with the
# game's version (the Version in Directory.Build.props):
#   BurgerRestaurant-VERSION-linux-x64/ and .tar.gz: the game compiled ahead of time to one native
#     program (no .NET needed), raylib's library, a desktop entry with the icon and its installer;
#   BurgerRestaurant-VERSION-win-x64/ and .zip: BurgerRestaurant.exe with the .NET runtime beside
#     it (self-contained, not trimmed) and raylib.dll.
# Each folder's layout is checked here (nothing missing that the program loads). --check then runs
# scripts/check-package.sh on the Linux package: it starts with no .NET, plays, saves, and passes
# CI's headless checks. The Windows package cannot be run on this machine.
#
#   scripts/package.sh [--linux] [--windows] [--check] [--out DIR]
#
# --linux or --windows builds only that one (both by default). Installs clang and zlib's headers
# for the ahead-of-time compiler when they are missing (scripts/setup.sh --package).
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

linux=0 windows=0 check=0 out="dist"
while [ $# -gt 0 ]; do
  case "$1" in
    --linux) linux=1; shift ;;
    --windows) windows=1; shift ;;
    --check) check=1; shift ;;
    --out) out="$2"; shift 2 ;;
    *) echo "usage: scripts/package.sh [--linux] [--windows] [--check] [--out DIR]" >&2; exit 2 ;;
  esac
done
[ $linux -eq 0 ] && [ $windows -eq 0 ] && linux=1 windows=1

bash scripts/setup.sh --package
version=$(dotnet msbuild src/Desktop/Desktop.csproj -getProperty:Version)
mkdir -p "$out"
out=$(cd "$out" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Fails with a message when a file the package needs is not in the folder.
require() {
  local folder=$1; shift
  local name
  for name in "$@"; do
    [ -e "$folder/$name" ] || { echo "package: $folder has no $name" >&2; exit 1; }
  done
}

# A fresh folder for a package, with the files of a publish output but the debugging symbols.
fill() {
  local from=$1 to=$2
  rm -rf "$to"
  mkdir -p "$to"
  cp -a "$from/." "$to/"
  find "$to" \( -name '*.pdb' -o -name '*.dbg' \) -delete
}

build_linux() {
  local name="BurgerRestaurant-$version-linux-x64"
  local dir="$out/$name"
  echo "Building $name (compiled ahead of time)..."
  # The native program is compiled again each time, so its compiler's warnings are there to list.
  rm -rf src/Desktop/obj/Release/net10.0/linux-x64/native
  dotnet publish src/Desktop/Desktop.csproj -c Release -r linux-x64 -p:AheadOfTime=true -o "$work/linux" -nologo > "$work/linux.log" 2>&1 || {
    cat "$work/linux.log"; echo "package: the Linux build failed" >&2; exit 1; }
  # The compiler's notes on the engine's reflection (see Desktop.csproj); kept beside the package.
  fill "$work/linux" "$dir"
  cp packaging/linux/burger-restaurant.desktop packaging/linux/install-desktop-entry.sh "$dir/"
  sed "s/VERSION/$version/" packaging/linux/README.txt > "$dir/README.txt"
  # The icon is drawn in code: the packaged game itself writes it.
  "$dir/BurgerRestaurant" --write-icon "$dir/burger-restaurant.png" > /dev/null
  require "$dir" BurgerRestaurant libraylib.so burger-restaurant.desktop burger-restaurant.png install-desktop-entry.sh README.txt
  # One native program: nothing of .NET is loaded from outside the folder.
  if ldd "$dir/BurgerRestaurant" | grep -qiE 'coreclr|hostfxr|not found'; then
    ldd "$dir/BurgerRestaurant"; echo "package: the Linux program needs libraries it does not carry" >&2; exit 1
  fi
  { grep -E 'warning IL[0-9]+' "$work/linux.log" || true; } | sed "s|$PWD/||g" | sort -u > "$out/$name.build-warnings.txt"
  tar -C "$out" --owner=0 --group=0 --numeric-owner --sort=name -czf "$out/$name.tar.gz" "$name"
  echo "  $dir ($(du -sh "$dir" | cut -f1)), $out/$name.tar.gz ($(du -h "$out/$name.tar.gz" | cut -f1));"
  echo "  $(wc -l < "$out/$name.build-warnings.txt") reflection warnings of the ahead-of-time compiler, listed in $out/$name.build-warnings.txt"
}

build_windows() {
  local name="BurgerRestaurant-$version-win-x64"
  local dir="$out/$name"
  echo "Building $name (self-contained)..."
  dotnet publish src/Desktop/Desktop.csproj -c Release -r win-x64 --self-contained -o "$work/windows" -nologo > "$work/windows.log" 2>&1 || {
    cat "$work/windows.log"; echo "package: the Windows build failed" >&2; exit 1; }
  fill "$work/windows" "$dir"
  sed "s/VERSION/$version/" packaging/windows/README.txt | sed 's/$/\r/' > "$dir/README.txt"
  require "$dir" BurgerRestaurant.exe BurgerRestaurant.dll raylib.dll Raylib-cs.dll Engine.dll Game.dll \
    hostfxr.dll hostpolicy.dll coreclr.dll System.Private.CoreLib.dll BurgerRestaurant.runtimeconfig.json BurgerRestaurant.deps.json
  python3 scripts/windows_layout.py "$dir"
  rm -f "$out/$name.zip"
  (cd "$out" && python3 -m zipfile -c "$name.zip" "$name")
  echo "  $dir ($(du -sh "$dir" | cut -f1)), $out/$name.zip ($(du -h "$out/$name.zip" | cut -f1))"
}

[ $linux -eq 1 ] && build_linux
[ $windows -eq 1 ] && build_windows
if [ $check -eq 1 ] && [ $linux -eq 1 ]; then
  bash scripts/check-package.sh "$out/BurgerRestaurant-$version-linux-x64"
fi
