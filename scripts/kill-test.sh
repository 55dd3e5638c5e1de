#!/usr/bin/env bash
# The kill test: the automatic player plays from a data folder and the game is killed with SIGKILL
# at random moments (early, mid-purchase, mid-write, late; headless and in a window under a virtual
# display) and the moment money flows into a step (a series of its own, headless at ten times real
# time, killed when the game's report says a zone is taking money), started again from the same
# folder each time, and every start is checked: the store loads whole (never a new game), no bought
# step, upgrade level, hire or money paid into a step is lost, and the file holds exactly the state
# of one frame of the last second (or of the frame the kill cut short). The checks are in
# scripts/kill_test.py.
#
#   scripts/kill-test.sh [--short] [--seed N] [--keep DIR]
#
# The full test makes 52 kills in six series from fresh data folders, 16 of them aimed at
# payments in four series of 4 (a new game pays into a dozen steps, most of them in its first
# minutes; some seven minutes in all); --short makes 8, 2 aimed at payments (under a minute).
# --keep DIR leaves the logs and data folders in DIR (otherwise they are deleted after a pass and
# kept, with their place named, after a failure).
set -euo pipefail
. "$(dirname "$0")/lib.sh"

plan="headless:12,window:6/window:6,headless:12/payment:4/payment:4/payment:4/payment:4"
min_cuts=10
extra=()
while [ $# -gt 0 ]; do
  case "$1" in
    --short) plan="headless:4,window:2/payment:2"; min_cuts=0; shift ;;
    --seed|--keep) extra+=("$1" "$2"); shift 2 ;;
    *) echo "usage: scripts/kill-test.sh [--short] [--seed N] [--keep DIR]" >&2; exit 2 ;;
  esac
done

build_game "kill test"
extra+=(--min-cuts "$min_cuts")
if [ -n "${DISPLAY:-}" ]; then
  exec python3 scripts/kill_test.py --plan "$plan" "${extra[@]}"
fi
exec xvfb-run -a -s "-screen 0 1280x720x24" python3 scripts/kill_test.py --plan "$plan" "${extra[@]}"
