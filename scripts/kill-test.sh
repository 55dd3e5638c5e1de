#!/usr/bin/env bash
# The kill test: the automatic player plays from a data folder and the game is killed with SIGKILL
# at random moments (early, mid-purchase, mid-write, late; headless and in a window under a virtual
# display), started again from the same folder each time, and every start is checked: the store
# loads whole (never a new game), no bought step, upgrade level or hire is lost, and the money is
# within about a second of play of what it was. The checks are in scripts/kill_test.py.
#
#   scripts/kill-test.sh [--short] [--seed N] [--keep DIR]
#
# The full test makes 52 kills in three series from fresh data folders (about five minutes); --short
# makes 6 (well under a minute). --keep DIR leaves the logs and data folders in DIR.
set -euo pipefail
cd "$(dirname "$0")/.."

plan="headless:12,window:6/window:6,headless:12/headless:16"
extra=()
while [ $# -gt 0 ]; do
  case "$1" in
    --short) plan="headless:4,window:2"; shift ;;
    --seed|--keep) extra+=("$1" "$2"); shift 2 ;;
    *) echo "usage: scripts/kill-test.sh [--short] [--seed N] [--keep DIR]" >&2; exit 2 ;;
  esac
done

dotnet build src/Desktop -c Release -warnaserror -nologo -v quiet > /dev/null
if [ -n "${DISPLAY:-}" ]; then
  exec python3 scripts/kill_test.py --plan "$plan" "${extra[@]}"
fi
exec xvfb-run -a -s "-screen 0 1280x720x24" python3 scripts/kill_test.py --plan "$plan" "${extra[@]}"
