#!/usr/bin/env bash
# The soak: long play headless by the automatic player from a fresh data folder, sampled every few
# game minutes (--soak-report: object count, managed memory, customers, cars, notes resting on
# piles, notes and items in the air, plates, ...). It fails on an exception, an error or warning
# line, a game that does not end cleanly, or anything piling up once the restaurant is open (how
# "flat" is judged: scripts/soak_curve.py). It prints the curve as a table.
#
#   scripts/soak.sh [GAME_SECONDS] [--every SECONDS] [--short] [--keep DIR]
#
# GAME_SECONDS defaults to 7200 (two hours of play, a few minutes of wall time), sampled every 120
# game seconds. --short plays 3900 s sampled every 60 s: the restaurant opens fully at about 40
# minutes, so that leaves twenty minutes of open restaurant to judge (well under a minute).
set -euo pipefail
cd "$(dirname "$0")/.."

seconds=7200
every=120
keep=""
while [ $# -gt 0 ]; do
  case "$1" in
    --every) every="$2"; shift 2 ;;
    --short) seconds=3900; every=60; shift ;;
    --keep) keep="$2"; shift 2 ;;
    -*) echo "usage: scripts/soak.sh [GAME_SECONDS] [--every SECONDS] [--short] [--keep DIR]" >&2; exit 2 ;;
    *) seconds="$1"; shift ;;
  esac
done

dotnet build src/Desktop -c Release -warnaserror -nologo -v quiet > /dev/null
game=(dotnet src/Desktop/bin/Release/net10.0/BurgerRestaurant.dll)
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
data="${keep:-$work}/data"
log="${keep:-$work}/soak.log"
[ -n "$keep" ] && mkdir -p "$keep"
rm -rf "$data"

fail() { echo "soak FAILED: $1"; exit 1; }

echo "Soaking: $seconds s of game time headless, a sample every $every s..."
start=$(date +%s)
code=0
"${game[@]}" --headless --autoplay --seconds "$seconds" --seed 3 --data-dir "$data" --soak-report "$every" > "$log" 2>&1 || code=$?
echo "($(( $(date +%s) - start )) s of wall time)"
grep '^Playthrough:' "$log" | tail -1 || true
[ "$code" -eq 0 ] || { tail -20 "$log"; fail "the game exited with code $code"; }
grep -q "^Ran [0-9]* frames" "$log" || fail "the game did not play to the end"
if grep -qE '^(error|warning):|Exception|fatal error' "$log"; then
  grep -E '^(error|warning):|Exception|fatal error' "$log" | head -20
  fail "error, warning or exception lines in the log"
fi
python3 scripts/soak_curve.py "$log" || fail "something piles up (above)"
echo "soak passed: $seconds s of play, no error line, flat once the restaurant is open."
