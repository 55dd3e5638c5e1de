#!/usr/bin/env bash
# Sets the machine up, builds everything with warnings as errors, runs every test, then the short
# kill test, the short soak, the soak with a leak switched on (which its judge must catch) and the
# full-disk check (each counts as one test), and prints the totals as one line:
# "N passed, N failed, N skipped". Exits non-zero if anything failed.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

bash scripts/setup.sh
dotnet build BurgerRestaurant.slnx -c Release -warnaserror -nologo -v quiet

results="$(mktemp -d)"
status=0
dotnet test BurgerRestaurant.slnx -c Release --no-build --nologo --logger "trx" --results-directory "$results" --blame-hang-timeout 10m || status=$?

# The game killed at random moments and restarted (scripts/kill-test.sh), and long play headless
# (scripts/soak.sh), in their short versions; the soak once more with a leak it must catch; and
# play on a full disk (skipped where it cannot mount one).
checks_passed=0 checks_failed=0
for check in "scripts/kill-test.sh --short" "scripts/soak.sh --short" "scripts/soak.sh --short --with-leak 50" "scripts/full-disk-check.sh"; do
  echo "Running $check..."
  if bash $check > "$results/check.log" 2>&1; then
    checks_passed=$((checks_passed + 1))
    tail -3 "$results/check.log"
  else
    checks_failed=$((checks_failed + 1))
    cat "$results/check.log"
    echo "$check FAILED"
  fi
done

py_status=0
python3 - "$results" "$checks_passed" "$checks_failed" <<'PY' || py_status=$?
import glob, sys, xml.etree.ElementTree as ET
passed, failed, skipped = int(sys.argv[2]), int(sys.argv[3]), 0
files = glob.glob(sys.argv[1] + "/*.trx")
for path in files:
    counters = ET.parse(path).getroot().find(".//{*}ResultSummary/{*}Counters")
    passed += int(counters.get("passed", 0))
    failed += int(counters.get("failed", 0)) + int(counters.get("error", 0)) + int(counters.get("timeout", 0)) + int(counters.get("aborted", 0))
    skipped += int(counters.get("notExecuted", 0))
if not files:
    failed += 1
    print("no test results were written", file=sys.stderr)
print(f"{passed} passed, {failed} failed, {skipped} skipped")
sys.exit(1 if failed else 0)
PY
rm -rf "$results"
[ "$status" -eq 0 ] && [ "$py_status" -eq 0 ]
