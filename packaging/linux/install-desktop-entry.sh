#!/bin/sh
# Puts Burger Restaurant in this user's applications menu, with its icon: the entry starts the game
# in this folder, so run this again after moving the folder. --remove takes the entry out again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
apps="$data/applications"
icons="$data/icons/hicolor/64x64/apps"
if [ "${1:-}" = "--remove" ]; then
  rm -f "$apps/burger-restaurant.desktop" "$icons/burger-restaurant.png"
  echo "Burger Restaurant is no longer in the applications menu."
  exit 0
fi
mkdir -p "$apps" "$icons"
cp "$here/burger-restaurant.png" "$icons/burger-restaurant.png"
sed -e "s|^Exec=.*|Exec=\"$here/BurgerRestaurant\"|" -e "s|^Icon=.*|Icon=$icons/burger-restaurant.png|" \
  "$here/burger-restaurant.desktop" > "$apps/burger-restaurant.desktop"
command -v update-desktop-database > /dev/null 2>&1 && update-desktop-database "$apps" 2> /dev/null || true
echo "Burger Restaurant is in the applications menu ($apps/burger-restaurant.desktop)."
