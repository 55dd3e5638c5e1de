#!/usr/bin/env bash
# Sets the machine up and starts the game. Options go to the game, e.g. ./run-game.sh --help.
# Without a display (a server, a container) it runs under a virtual one: add --screenshot FILE
# and --seconds N to see what it drew.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

bash scripts/setup.sh
dotnet build src/Desktop -c Release -nologo -v quiet
game=(dotnet src/Desktop/bin/Release/net10.0/BurgerRestaurant.dll)
if [ -z "${DISPLAY:-}" ] && [[ " $* " != *" --headless "* ]]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" "${game[@]}" "$@"
fi
exec "${game[@]}" "$@"
