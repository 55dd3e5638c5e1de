#!/usr/bin/env bash
# Installs what the game needs on a fresh Debian machine: the libraries raylib opens a window
# with, a virtual display for machines without one, fonts, and the tools the checks use.
# The .NET 10 SDK must already be on the PATH. With --package also what scripts/package.sh needs:
# clang and zlib's headers for the ahead-of-time compiler, and desktop-file-validate.
set -euo pipefail

packages=(
  libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 libxext6
  xvfb xauth fonts-dejavu-core imagemagick xdotool
)
[ "${1:-}" = "--package" ] && packages+=(clang zlib1g-dev desktop-file-utils)

missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done

if [ ${#missing[@]} -gt 0 ]; then
  echo "Installing: ${missing[*]}"
  sudo_cmd=""
  [ "$(id -u)" -ne 0 ] && sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is missing: install it from your distribution or Microsoft, then run this again." >&2
  exit 1
fi
