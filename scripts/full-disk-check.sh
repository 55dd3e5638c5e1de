#!/usr/bin/env bash
# Plays the game headless on a really full disk: a tiny tmpfs holding saved progress is filled to
# the last byte, the game starts and has to write. It must say so in one error line, play on to the
# end, exit 0, leave the saved prefs.json byte for byte as it was and no temporary file behind.
# Needs root (to mount the tmpfs); anywhere else it says it was skipped and exits 0.
# Usage: scripts/full-disk-check.sh   (after a Release build)
set -euo pipefail
. "$(dirname "$0")/lib.sh"

disk="$(mktemp -d)"
saved="$(mktemp)"
log="$(mktemp)"
cleanup() {
  if mountpoint -q "$disk"; then umount "$disk"; fi
  rmdir "$disk"
  rm -f "$saved" "$log"
}
trap cleanup EXIT

if [ "$(id -u)" -ne 0 ] || ! mount -t tmpfs -o size=256k tmpfs "$disk" 2>/dev/null; then
  echo "full-disk check skipped: it needs root to mount a small tmpfs."
  exit 0
fi

data="$disk/data"
mkdir -p "$data"
# Progress with no upgrade entries yet: the game adds them at start and so must write the record.
record='{"GameStartPriceGiven":true,"ResourcesCounts":[777],"TutorialNumber":4,"UnlockableItemsData":[],"UpgradableItemsData":[]}'
python3 -c 'import json,sys; print(json.dumps({"data_key": sys.argv[1], "MainDoorPaid": 40}))' "$record" > "$data/prefs.json"
cp "$data/prefs.json" "$saved"
# Fill every last byte: the first write the game makes needs a new page and cannot have it.
dd if=/dev/zero of="$disk/filler" bs=4k status=none 2>/dev/null || true

code=0
"${game[@]}" --headless --scene restaurant --seconds 10 --data-dir "$data" > "$log" 2>&1 || code=$?
cat "$log"
[ "$code" -eq 0 ] || fail "full-disk check" "the game exited with $code"
grep -q "^Ran 600 frames" "$log" || fail "full-disk check" "the game did not play to the end"
[ "$(grep -c '^error: Store: cannot write' "$log")" -eq 1 ] || fail "full-disk check" "expected exactly one store error line"
grep -q "No space left on device" "$log" || fail "full-disk check" "the disk was not really full"
cmp -s "$data/prefs.json" "$saved" || fail "full-disk check" "prefs.json changed on the full disk"
if ls "$data" | grep -q '\.tmp$'; then fail "full-disk check" "a temporary file was left behind"; fi
echo "full-disk check passed: one error line, ten seconds played, prefs.json untouched."
