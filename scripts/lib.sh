# Lines the scripts share; source it from a script in scripts/ (it does not run on its own):
#   . "$(dirname "$0")/lib.sh"
# It moves to the repository's root and defines:
#   repo          the repository's root
#   game          the game's command (an array), once built
#   build_game    builds the game with warnings as errors, quietly
#   in_window WxH COMMAND...   runs COMMAND under its own virtual display of that size (xvfb-run -a)

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$repo"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

game=(dotnet "$repo/src/Desktop/bin/Release/net10.0/BurgerRestaurant.dll")

build_game() {
  dotnet build "$repo/src/Desktop" -c Release -warnaserror -nologo -v quiet > /dev/null
}

in_window() {
  local size="$1"
  shift
  xvfb-run -a -s "-screen 0 ${size}x24" "$@"
}
