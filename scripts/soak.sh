#!/usr/bin/env bash
# The soak: long play headless by the automatic player from a fresh data folder, sampled every few
# game minutes (--soak-report: object count, managed memory, customers, cars, notes resting on
# piles, notes and items in the air, plates, ...). It fails on an exception, an error or warning
# line, a game that does not end cleanly, or anything piling up once the restaurant is open (how
# "flat" is judged: scripts/soak_curve.py). It prints the curve as a table.
#
#   scripts/soak.sh [GAME_SECONDS] [--every SECONDS] [--short] [--with-leak KB] [--keep DIR]
#
# GAME_SECONDS defaults to 7200 (two hours of play, under a minute of wall time), sampled every 120
# game seconds. --short plays 3900 s sampled every 60 s: the restaurant opens every step at about
# 11 game minutes, which leaves some fifty minutes of open restaurant to judge (some 20 s of wall
# time). A length too short to judge anything is refused up front.
#
# --with-leak KB proves the judge: the game keeps KB more of live objects every game minute, and
# the soak passes only when the judge reports the managed memory piling up.
set -euo pipefail
. "$(dirname "$0")/lib.sh"

seconds=7200
every=120
keep=""
leak=""
usage="usage: scripts/soak.sh [GAME_SECONDS] [--every SECONDS] [--short] [--with-leak KB] [--keep DIR]"
while [ $# -gt 0 ]; do
  case "$1" in
    --every) every="$2"; shift 2 ;;
    --short) seconds=3900; every=60; shift ;;
    --with-leak) leak="$2"; shift 2 ;;
    --keep) keep="$2"; shift 2 ;;
    -*) echo "$usage" >&2; exit 2 ;;
    *) seconds="$1"; shift ;;
  esac
done
for number in "$seconds" "$every" ${leak:+"$leak"}; do
  [[ "$number" =~ ^[0-9]+$ ]] && [ "$number" -gt 0 ] || { echo "$usage (whole positive numbers)" >&2; exit 2; }
done
# Every step opens at about 11 game minutes; the judge then lets 5 minutes settle and wants at
# least 8 samples: a shorter run could only end in "nothing to judge".
need=$((1200 + 8 * every))
if [ "$seconds" -lt "$need" ]; then
  echo "soak: $seconds game seconds is too short to judge with a sample every $every s: the restaurant opens every step at about 660 s, and the judge needs 5 more minutes and 8 samples after that (at least $need s)." >&2
  exit 2
fi

build_game soak
make_work
data="${keep:-$work}/data"
log="${keep:-$work}/soak.log"
[ -n "$keep" ] && mkdir -p "$keep"
rm -rf "$data"


echo "Soaking: $seconds s of game time headless, a sample every $every s${leak:+, leaking $leak KB a game minute on purpose}..."
start=$(date +%s)
code=0
BURGER_SOAK_TEST_LEAK_KB_PER_MINUTE="$leak" \
  "${game[@]}" --headless --autoplay --seconds "$seconds" --seed 3 --data-dir "$data" --soak-report "$every" > "$log" 2>&1 || code=$?
echo "($(( $(date +%s) - start )) s of wall time)"
grep '^Playthrough:' "$log" | tail -1 || true
[ "$code" -eq 0 ] || { tail -20 "$log"; fail soak "the game exited with code $code"; }
grep -q "^Ran [0-9]* frames" "$log" || fail soak "the game did not play to the end"
if grep -qE '^(error|warning):|Exception|fatal error' "$log"; then
  grep -E '^(error|warning):|Exception|fatal error' "$log" | head -20
  fail soak "error, warning or exception lines in the log"
fi
judge=0
python3 scripts/soak_curve.py "$log" > "$work/judge.txt" || judge=$?
cat "$work/judge.txt"
if [ -n "$leak" ]; then
  if [ "$judge" -eq 1 ] && grep -q "managed_kb:.*RISING" "$work/judge.txt"; then
    echo "soak passed: the judge caught the leak of $leak KB a game minute."
    exit 0
  fi
  fail soak "the judge missed a leak of $leak KB a game minute (judge exit $judge)"
fi
[ "$judge" -ne 3 ] || fail soak "nothing to judge: the run ended before the restaurant had been open long enough (play longer)"
[ "$judge" -eq 0 ] || fail soak "something piles up (above)"
echo "soak passed: $seconds s of play, no error line, flat once the restaurant is open."
