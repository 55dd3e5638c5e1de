# Lines the scripts share; source it from a script in scripts/ (it does not run on its own):
#   . "$(dirname "$0")/lib.sh"
# It moves to the repository's root and defines:
#   repo                    the repository's root
#   game                    the game's command (an array), once built
#   build_game NAME         builds the game with warnings as errors, quietly; on a failure prints the
#                           build's errors and "NAME: the game does not build", and exits 1
#   work                    a fresh temporary folder, removed when the script ends (make_work first)
#   make_work               makes $work
#   fail NAME MESSAGE...    prints "NAME FAILED: MESSAGE" and exits 1
#   in_window WxH COMMAND...   runs COMMAND under its own virtual display of that size (xvfb-run -a)

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$repo"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

game=(dotnet "$repo/src/Desktop/bin/Release/net10.0/BurgerRestaurant.dll")

build_game() {
  local name="${1:-build}" output
  if ! output=$(dotnet build "$repo/src/Desktop" -c Release -warnaserror -nologo -v quiet 2>&1); then
    echo "$output" | grep -E "error|warning" | sort -u | head -20
    echo "$name: the game does not build"
    exit 1
  fi
}

make_work() {
  work="$(mktemp -d)"
  trap 'rm -rf "$work"' EXIT
}

fail() {
  local name="$1"
  shift
  echo "$name FAILED: $*"
  exit 1
}

in_window() {
  local size="$1"
  shift
  xvfb-run -a -s "-screen 0 ${size}x24" "$@"
}
