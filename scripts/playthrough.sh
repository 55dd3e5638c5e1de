#!/usr/bin/env bash
# The whole-game check: from a fresh data folder the automatic player starts the game (the main menu's
# Play) and plays the restaurant headless
# for a bounded amount of game time and must open every unlock step the scene has, with no error
# line in the log (the playthrough watch logs money that does not add up and anybody stuck as
# errors); a second start from the same save must find it all open with the same balance.
#
#   scripts/playthrough.sh [GAME_SECONDS] [--keep DIR] [--game PROGRAM]
#
# GAME_SECONDS defaults to 2700 (45 minutes of play). --keep DIR leaves the finished save in DIR
# (the benchmark's busy restaurant). --game PROGRAM plays that program instead of the built game
# (the packaged one: scripts/check-package.sh).
set -euo pipefail
. "$(dirname "$0")/lib.sh"

seconds=2700
keep=""
program=""
while [ $# -gt 0 ]; do
  case "$1" in
    --keep) keep="$2"; shift 2 ;;
    --game) program="$2"; shift 2 ;;
    *) seconds="$1"; shift ;;
  esac
done

if [ -n "$program" ]; then game=("$program"); else build_game playthrough; fi
make_work
data="${keep:-$work/data}"
rm -rf "$data"


echo "Playing $seconds s of game time from a fresh save..."
start=$(date +%s%N)
"${game[@]}" --headless --autoplay --seconds "$seconds" --seed 1 --data-dir "$data" > "$work/first.log" 2>&1 || { cat "$work/first.log"; fail playthrough "the game exited with an error"; }
wall_ms=$(( ($(date +%s%N) - start) / 1000000 ))
first=$(grep '^Playthrough:' "$work/first.log" | tail -1 || true)
[ -n "$first" ] || { tail -20 "$work/first.log"; fail playthrough "the automatic player never reached the restaurant"; }
echo "$first"
echo "($wall_ms ms of wall time)"
if grep -q '^error:' "$work/first.log"; then grep '^error:' "$work/first.log" | head -20; fail playthrough "error lines in the log"; fi
read -r open steps < <(echo "$first" | sed -E 's/^Playthrough: ([0-9]+) of ([0-9]+) unlock steps.*/\1 \2/')
[ "$steps" -gt 0 ] || fail playthrough "the scene has no unlock steps"
[ "$open" -eq "$steps" ] || fail playthrough "only $open of $steps unlock steps opened"
balance=$(echo "$first" | sed -E 's/.*; balance ([0-9]+);.*/\1/')

echo "Starting again from that save..."
"${game[@]}" --headless --autoplay --scene restaurant --seconds 2 --seed 2 --data-dir "$data" > "$work/second.log" 2>&1 || { cat "$work/second.log"; fail playthrough "the restart exited with an error"; }
second=$(grep '^Playthrough:' "$work/second.log" | tail -1 || true)
echo "$second"
if grep -q '^error:' "$work/second.log"; then grep '^error:' "$work/second.log" | head -20; fail playthrough "error lines in the restart's log"; fi
echo "$second" | grep -q "at the start $steps steps open and balance $balance;" || fail playthrough "the restart did not find all $steps steps open with the balance $balance"
echo "playthrough passed: $steps of $steps unlock steps opened, and a restart found them all with the balance $balance."
