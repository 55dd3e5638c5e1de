#!/usr/bin/env bash
# The benchmarks, printed as one table of medians and 99th percentiles over several runs:
#   - headless simulation speed of the busy restaurant, in game seconds per wall second;
#   - frame time at 1280x720 under a virtual display, with the scene step, drawing and presenting apart;
#   - peak memory, and the time from launch to the first frame shown;
# for the restaurant opened by the automatic player (scripts/playthrough.sh --keep: every step, five
# staff) and played by it for five minutes before and during the measurement, leaving the cash so
# the piles grow past a hundred notes (without a player the restaurant stops once a customer falls
# asleep at a table), and for the fixed stress scene beside it (1400 objects, 20 walking people,
# 150 burgers, 200 notes, 40 labels).
#
#   scripts/bench.sh [--runs N] [--save DIR]
#
# --save DIR measures an existing save instead of playing one first (the playthrough takes a few
# seconds). Timings are noisy on a shared machine: compare medians, and run it again when unsure.
set -euo pipefail
cd "$(dirname "$0")/.."

runs=5
save=""
while [ $# -gt 0 ]; do
  case "$1" in
    --runs) runs="$2"; shift 2 ;;
    --save) save="$2"; shift 2 ;;
    *) echo "usage: scripts/bench.sh [--runs N] [--save DIR]" >&2; exit 2 ;;
  esac
done

dotnet build src/Desktop -c Release -warnaserror -nologo -v quiet > /dev/null
game=(dotnet src/Desktop/bin/Release/net10.0/BurgerRestaurant.dll)
xvfb=(xvfb-run -a -s "-screen 0 1280x720x24")
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

if [ -z "$save" ]; then
  save="$work/save"
  echo "Opening the whole restaurant with the automatic player..."
  bash scripts/playthrough.sh --keep "$save" | grep -E '^(Playthrough|playthrough)' || { echo "The playthrough failed; no busy restaurant to measure."; exit 1; }
fi
busy=(--scene restaurant --data-dir "$save" --no-ads --seconds 300 --autoplay)

value() { sed -nE "s/.*[ :]$1=([0-9.]+).*/\1/p" "$2" | tail -1; }

for i in $(seq "$runs"); do
  echo "Run $i of $runs..."
  "${game[@]}" --headless --bench 36000 "${busy[@]}" > "$work/sim-$i.txt" 2>&1 || { cat "$work/sim-$i.txt"; exit 1; }
  "${game[@]}" --headless --bench 36000 > "$work/stress-sim-$i.txt" 2>&1 || { cat "$work/stress-sim-$i.txt"; exit 1; }
  "${xvfb[@]}" "${game[@]}" --bench 600 "${busy[@]}" > "$work/frame-$i.txt" 2>&1 || { cat "$work/frame-$i.txt"; exit 1; }
  "${xvfb[@]}" "${game[@]}" --bench 600 > "$work/stress-frame-$i.txt" 2>&1 || { cat "$work/stress-frame-$i.txt"; exit 1; }
  # From launch to the first frame: of the main menu (where the game starts), and of the opened
  # restaurant started directly (what a player reaches behind the loading bar).
  copy="$work/launch-$i"
  cp -r "$save" "$copy"
  "${xvfb[@]}" "${game[@]}" --seconds 0.5 --no-ads --data-dir "$copy" > "$work/launch-$i.txt" 2>&1 || { cat "$work/launch-$i.txt"; exit 1; }
  sed -nE 's/^First frame shown ([0-9]+) ms after launch\./launch: first_ms=\1/p' "$work/launch-$i.txt" > "$work/first-$i.txt"
  "${xvfb[@]}" "${game[@]}" --scene restaurant --seconds 0.5 --no-ads --data-dir "$copy" > "$work/launch-r-$i.txt" 2>&1 || { cat "$work/launch-r-$i.txt"; exit 1; }
  sed -nE 's/^First frame shown ([0-9]+) ms after launch\./launch: first_ms=\1/p' "$work/launch-r-$i.txt" > "$work/first-r-$i.txt"
done

python3 - "$work" "$runs" <<'PY'
import re, statistics, sys
work, runs = sys.argv[1], int(sys.argv[2])

def values(prefix, key):
    out = []
    for i in range(1, runs + 1):
        text = open(f"{work}/{prefix}-{i}.txt").read()
        m = re.findall(rf"[ :]{key}=([0-9.]+)", text)
        if m: out.append(float(m[-1]))
    return out

def row(name, median_values, p99_values, target, unit, worst=max):
    if not median_values:
        print(f"| {name} | (no result) | | {target} |")
        return
    med = statistics.median(median_values)
    p99 = statistics.median(p99_values) if p99_values else worst(median_values)
    spread = f"{min(median_values):.1f}-{max(median_values):.1f}"
    print(f"| {name} | {med:.1f} {unit} | {p99:.1f} {unit} | {spread} | {target} |")

print()
print(f"Benchmarks, {runs} runs: median of the runs' medians and of their 99th percentiles (for memory and")
print("launch, the worst run); the spread is the lowest to highest run median. The processor-time rows give")
print("the main thread's time in the median column and all threads' (the rasteriser's included) in the p99 column.")
print()
print("| measure | median | p99 | spread | target |")
print("|---|---|---|---|---|")
row("restaurant, headless speed (game s per wall s; p99 = slowest 1% of game seconds)", values("sim", "speed_median"), values("sim", "speed_p99"), ">= 1000x", "x")
row("restaurant, frame at 1280x720", values("frame", "frame_median"), values("frame", "frame_p99"), "<= 10 / 16.7 ms", "ms")
row("  scene step", values("frame", "step_median"), values("frame", "step_p99"), "", "ms")
row("  drawing", values("frame", "draw_median"), values("frame", "draw_p99"), "", "ms")
row("  presenting", values("frame", "present_median"), values("frame", "present_p99"), "", "ms")
row("  processor time: main thread, all threads (per frame)", values("frame", "main_cpu"), values("frame", "all_cpu"), "", "ms")
mem = values("frame", "memory_mb") + values("sim", "memory_mb")
row("restaurant, peak memory (window run)", values("frame", "memory_mb"), [max(values("frame", "memory_mb") or [0])], "< 200 MB", "MB")
first = [v / 1000.0 for v in values("first", "first_ms")]
row("launch to the main menu's first frame", first, [max(first or [0])], "<= 2 s", "s")
first = [v / 1000.0 for v in values("first-r", "first_ms")]
row("launch to the opened restaurant's first frame (--scene restaurant)", first, [max(first or [0])], "<= 2 s", "s")
row("stress scene, headless speed", values("stress-sim", "speed_median"), values("stress-sim", "speed_p99"), "", "x")
row("stress scene, frame at 1280x720", values("stress-frame", "frame_median"), values("stress-frame", "frame_p99"), "<= 10 / 16.7 ms", "ms")
row("  scene step", values("stress-frame", "step_median"), values("stress-frame", "step_p99"), "", "ms")
row("  drawing", values("stress-frame", "draw_median"), values("stress-frame", "draw_p99"), "", "ms")
row("  presenting", values("stress-frame", "present_median"), values("stress-frame", "present_p99"), "", "ms")
row("  processor time: main thread, all threads (per frame)", values("stress-frame", "main_cpu"), values("stress-frame", "all_cpu"), "", "ms")
row("stress scene, peak memory", values("stress-frame", "memory_mb"), [max(values("stress-frame", "memory_mb") or [0])], "< 200 MB", "MB")
PY
echo
grep -h '^bench:' "$work/frame-1.txt" "$work/stress-frame-1.txt" | grep objects
