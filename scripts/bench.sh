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
# The busy restaurant's frame is also measured at 1920x1080, and both sizes are read against
# raylib's own floor (what 20 000 triangles in seven draw calls cost on this machine, measured
# beside each run by the floor program in --floor DIR, by default ../shared/tools/floor when it is
# there): the frame must stay within 1.3 times the floor's median. Every target row says whether
# it was met, and the table's heading says when and where it was measured.
#
#   scripts/bench.sh [--runs N] [--save DIR] [--floor DIR]
#
# --save DIR measures an existing save instead of playing one first (the playthrough takes a few
# seconds). Timings are noisy on a shared machine: compare medians, and run it again when unsure.
set -euo pipefail
. "$(dirname "$0")/lib.sh"

runs=5
save=""
floor_source="../shared/tools/floor"
while [ $# -gt 0 ]; do
  case "$1" in
    --runs) runs="$2"; shift 2 ;;
    --save) save="$2"; shift 2 ;;
    --floor) floor_source="$2"; shift 2 ;;
    *) echo "usage: scripts/bench.sh [--runs N] [--save DIR] [--floor DIR]" >&2; exit 2 ;;
  esac
done

build_game bench
xvfb=(xvfb-run -a -s "-screen 0 1280x720x24")
make_work

if [ -z "$save" ]; then
  save="$work/save"
  echo "Opening the whole restaurant with the automatic player..."
  bash scripts/playthrough.sh --keep "$save" | grep -E '^(Playthrough|playthrough)' || { echo "The playthrough failed; no busy restaurant to measure."; exit 1; }
fi
busy=(--scene restaurant --data-dir "$save" --no-ads --seconds 300 --autoplay)
# The same save with a remembered window of 1920x1080, for the frame at that size.
save1080="$work/save-1080"
cp -r "$save" "$save1080"
printf '{"X": 0, "Y": 0, "Width": 1920, "Height": 1080, "Fullscreen": false}\n' > "$save1080/window.json"
busy1080=(--scene restaurant --data-dir "$save1080" --no-ads --seconds 300 --autoplay)
xvfb1080=(xvfb-run -a -s "-screen 0 1920x1080x24")
xvfb_run() { "${xvfb[@]}" "$@"; }
xvfb_run_1080() { "${xvfb1080[@]}" "$@"; }

# raylib's floor, built from a copy (its folder may be read-only).
floor=() floor_note=""
if [ -f "$floor_source/Program.cs" ]; then
  cp -r "$floor_source" "$work/floor" && chmod -R u+w "$work/floor"
  if dotnet build "$work/floor" -c Release -nologo -v quiet > "$work/floor-build.txt" 2>&1; then
    floor=(dotnet "$(find "$work/floor/bin/Release" -name 'Floor.dll' | head -1)")
  else
    floor_note="the floor program in $floor_source did not build"
  fi
else
  floor_note="no floor program in $floor_source (give one with --floor DIR)"
fi

value() { sed -nE "s/.*[ :]$1=([0-9.]+).*/\1/p" "$2" | tail -1; }

# raylib's floor at a size, appended to the run's floor file: floor_at DISPLAY_RUNNER WIDTH HEIGHT
floor_at() { [ ${#floor[@]} -eq 0 ] || "$1" "${floor[@]}" "$2" "$3" 400 >> "$work/floor-$2x$3-$i.txt" 2>&1 || true; }

for i in $(seq "$runs"); do
  echo "Run $i of $runs..."
  "${game[@]}" --headless --bench 36000 "${busy[@]}" > "$work/sim-$i.txt" 2>&1 || { cat "$work/sim-$i.txt"; exit 1; }
  "${game[@]}" --headless --bench 36000 > "$work/stress-sim-$i.txt" 2>&1 || { cat "$work/stress-sim-$i.txt"; exit 1; }
  # The floor right before and right after each frame measurement, so that both see the same
  # minute of a shared machine; the ratio takes the mean of the two.
  floor_at xvfb_run 1280 720
  "${xvfb[@]}" "${game[@]}" --bench 600 "${busy[@]}" > "$work/frame-$i.txt" 2>&1 || { cat "$work/frame-$i.txt"; exit 1; }
  floor_at xvfb_run 1280 720
  floor_at xvfb_run_1080 1920 1080
  "${xvfb1080[@]}" "${game[@]}" --bench 600 "${busy1080[@]}" > "$work/frame1080-$i.txt" 2>&1 || { cat "$work/frame1080-$i.txt"; exit 1; }
  floor_at xvfb_run_1080 1920 1080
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

load=$(cut -d' ' -f1-3 /proc/loadavg 2>/dev/null || echo unknown)
python3 - "$work" "$runs" "$floor_note" "$load" <<'PY'
import datetime, os, platform, re, statistics, sys
work, runs, floor_note, load = sys.argv[1], int(sys.argv[2]), sys.argv[3], sys.argv[4]

def values(prefix, key):
    out = []
    for i in range(1, runs + 1):
        path = f"{work}/{prefix}-{i}.txt"
        if not os.path.exists(path):
            continue
        m = re.findall(rf"[ :]{key}=([0-9.]+)", open(path).read())
        if m: out.append(float(m[-1]))
    return out

def floor_values(size):
    """raylib's own 20 000-triangle frame at this size, measured before and after each run: the mean of the two (median, p99)."""
    med, p99 = [], []
    for i in range(1, runs + 1):
        path = f"{work}/floor-{size}-{i}.txt"
        if not os.path.exists(path):
            continue
        found = re.findall(r"floor 20k-tris \S+: median ([0-9.]+) ms, p99 ([0-9.]+) ms", open(path).read())
        if found:
            med.append(statistics.mean(float(m) for m, _ in found))
            p99.append(statistics.mean(float(p) for _, p in found))
    return med, p99

missed = []

def verdict(name, ok):
    if ok is None:
        return ""
    if not ok:
        missed.append(name)
    return "met" if ok else "MISSED"

def row(name, median_values, p99_values, target="", unit="", check=None):
    """One line of the table; check(median, p99) says whether the target is met."""
    if not median_values:
        print(f"| {name} | (no result) | | | {target} | {'MISSED' if target else ''} |")
        if target: missed.append(name)
        return
    med = statistics.median(median_values)
    p99 = statistics.median(p99_values) if p99_values else max(median_values)
    spread = f"{min(median_values):.1f}-{max(median_values):.1f}"
    print(f"| {name} | {med:.1f} {unit} | {p99:.1f} {unit} | {spread} | {target} | {verdict(name, check(med, p99) if check else None)} |")

def ratio_row(name, game, floor, target):
    """The game's frame over raylib's floor in the same minute: run by run, then the median."""
    (gm, gp), (fm, fp) = game, floor
    pairs = list(zip(gm, fm))
    if not pairs:
        print(f"| {name} | (no floor measured{': ' + floor_note if floor_note else ''}) | | | {target} | |")
        return
    med_ratios = [g / f for g, f in pairs]
    p99_ratios = [g / f for g, f in zip(gp, fp)]
    med = statistics.median(med_ratios)
    p99 = statistics.median(p99_ratios) if p99_ratios else max(med_ratios)
    print(f"| {name} | {med:.2f}x | {p99:.2f}x | {min(med_ratios):.2f}-{max(med_ratios):.2f} | {target} | {verdict(name, med <= 1.3)} |")

cores = os.cpu_count()
print()
print(f"Benchmarks measured {datetime.datetime.now():%Y-%m-%d %H:%M} on {platform.node()} ({cores} cores, {platform.machine()}, "
      f"under Xvfb, load average {load} at the end), {runs} runs: median of the runs' medians and of their 99th percentiles (for memory and launch, the worst run);")
print("the spread is the lowest to highest run median. The processor-time rows give the main thread's time in the median")
print("column and all threads' (the rasteriser's included) in the p99 column. The floor rows divide the busy restaurant's")
print("frame by what raylib alone takes for 20 000 triangles in seven draw calls at the same size, measured right before and")
print("after each run. On a loaded machine the wall times swing from run to run; the ratios and the processor times less so.")
print()
print("| measure | median | p99 | spread | target | |")
print("|---|---|---|---|---|---|")
row("restaurant, headless speed (game s per wall s; p99 = slowest 1% of game seconds)", values("sim", "speed_median"), values("sim", "speed_p99"),
    ">= 1000x", "x", lambda m, p: m >= 1000)
row("restaurant, frame at 1280x720", values("frame", "frame_median"), values("frame", "frame_p99"), "<= 10 / 16.7 ms", "ms",
    lambda m, p: m <= 10 and p <= 16.7)
row("  scene step", values("frame", "step_median"), values("frame", "step_p99"), unit="ms")
row("  drawing", values("frame", "draw_median"), values("frame", "draw_p99"), unit="ms")
row("  presenting", values("frame", "present_median"), values("frame", "present_p99"), unit="ms")
row("  processor time: main thread, all threads (per frame)", values("frame", "main_cpu"), values("frame", "all_cpu"), unit="ms")
ratio_row("restaurant frame / raylib's floor, 1280x720", (values("frame", "frame_median"), values("frame", "frame_p99")), floor_values("1280x720"), "<= 1.3x (median)")
row("restaurant, frame at 1920x1080", values("frame1080", "frame_median"), values("frame1080", "frame_p99"), unit="ms")
ratio_row("restaurant frame / raylib's floor, 1920x1080", (values("frame1080", "frame_median"), values("frame1080", "frame_p99")), floor_values("1920x1080"), "<= 1.3x (median)")
row("restaurant, peak memory (window run)", values("frame", "memory_mb"), [max(values("frame", "memory_mb") or [0])], "< 200 MB", "MB",
    lambda m, p: p < 200)
first = [v / 1000.0 for v in values("first", "first_ms")]
row("launch to the main menu's first frame", first, [max(first or [0])], "<= 2 s", "s", lambda m, p: p <= 2)
first = [v / 1000.0 for v in values("first-r", "first_ms")]
row("launch to the opened restaurant's first frame (--scene restaurant)", first, [max(first or [0])], "<= 2 s", "s", lambda m, p: p <= 2)
row("stress scene, headless speed", values("stress-sim", "speed_median"), values("stress-sim", "speed_p99"), unit="x")
row("stress scene, frame at 1280x720", values("stress-frame", "frame_median"), values("stress-frame", "frame_p99"), "<= 10 / 16.7 ms", "ms",
    lambda m, p: m <= 10 and p <= 16.7)
row("  scene step", values("stress-frame", "step_median"), values("stress-frame", "step_p99"), unit="ms")
row("  drawing", values("stress-frame", "draw_median"), values("stress-frame", "draw_p99"), unit="ms")
row("  presenting", values("stress-frame", "present_median"), values("stress-frame", "present_p99"), unit="ms")
row("  processor time: main thread, all threads (per frame)", values("stress-frame", "main_cpu"), values("stress-frame", "all_cpu"), unit="ms")
row("stress scene, peak memory", values("stress-frame", "memory_mb"), [max(values("stress-frame", "memory_mb") or [0])], "< 200 MB", "MB",
    lambda m, p: p < 200)
print()
print("Targets missed: " + ", ".join(missed) if missed else "Every target met.")
PY
echo
grep -h '^bench:' "$work/frame-1.txt" "$work/stress-frame-1.txt" | grep objects
