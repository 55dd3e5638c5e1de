#!/usr/bin/env python3
"""The kill test's driver (run it through scripts/kill-test.sh, which builds the game first).

The automatic player plays from a data folder; the game is killed with SIGKILL at a random
moment, started again from the same folder, killed again, and so on. Around every kill:

- prefs.json is read just before the signal (what the player would have), and again after it
  (what the next start loads): the file after the kill must be whole, and hold everything the
  one before held (it is the same file, or one written in between);
- the live state the game logged (a --report line every frame) shows what was bought and what
  the balance was in every frame before the kill. The store writes within a second of a change,
  so the file after the kill must be exactly the state of one frame of the last second (the same
  open steps, upgrade levels, hires and balance), or else of the frame the kill cut short, whose
  line was never printed: then it holds everything the last frame held and its balance is at
  most one frame's change away (the largest change between two frames of the run). Whatever was
  bought more than a second and a bit before the kill must be on disk;
- the next start's first report in the restaurant must show exactly what the file holds (the same
  open steps, upgrade levels, staff, balance and money paid into each shut step: not a new game),
  and its log no store or save trouble and no error.

Kills of the "payment" series are aimed at money flowing into a step: the game runs headless at a
pace a few times real time and is killed the moment its report says a zone is taking money (its
"paying=" field). Such a kill cut a payment when the last report the game printed still showed
the money flowing; the file after it is then checked zone by zone and for the balance like any other.

A start killed before it reached the restaurant is checked by the next one that does. After the
last kill one more start plays a few seconds and quits normally. A summary ends the output; the
exit code is 1 on any loss or problem.
"""
import argparse
import glob
import json
import os
import random
import shutil
import signal
import subprocess
import sys
import tempfile
import time

GAME = ["dotnet", "src/Desktop/bin/Release/net10.0/BurgerRestaurant.dll"]
REPORT_EVERY = 0.001         # seconds between the game's progress lines: one every frame
WRITE_DELAY = 1.0            # the store writes within this long after a change
FRAME = 1 / 60
PAYMENT_PACE = 10            # game seconds per wall second of the "payment" series' headless runs
RECENT = WRITE_DELAY + 2 * FRAME   # the frames whose state may be the one on disk
FLOOR = WRITE_DELAY + 0.25         # what the game showed this long before the kill must be on disk
STARTUP_LIMIT = 60.0         # wall seconds a start may take to reach the restaurant

# How long after launch to kill, by kind, in wall seconds: (low, high). "purchase" waits from the
# low bound for money flowing into a step (or a level or hire bought) and kills at once; "write"
# waits from the low bound for a save's temporary file to appear and kills at once; both kill at
# the high bound if nothing came.
KINDS = {
    "headless": {"early": (0.05, 0.9), "random": (0.9, 4.0), "late": (4.0, 15.0), "purchase": (0.9, 8.0), "write": (0.9, 6.0)},
    "window": {"early": (0.2, 3.0), "random": (3.0, 12.0), "late": (12.0, 25.0), "purchase": (3.0, 20.0), "write": (3.0, 15.0)},
    # Waits from the low bound for a zone to take money; at this pace a step's payment lasts a few
    # tenths of a wall second, and the automatic player pays every minute or two of game time.
    "payment": {"payment": (1.0, 60.0)},
}
CYCLE = ["early", "write", "purchase", "random", "late", "purchase", "write", "random"]


class Progress:
    """What a save or a report holds: open steps, upgrade levels by id, hires, balance (and paid-in)."""

    def __init__(self, open_steps, levels, hired, balance, paid=None, staff=None, zones=None, paying=None):
        self.open = frozenset(open_steps)
        # A level of 0 is the same as no entry: a new game's first save writes every upgrade at 0.
        self.levels = {k: v for k, v in dict(levels).items() if v != 0}
        self.hired = hired
        self.balance = balance
        self.paid = paid
        self.staff = staff
        self.zones = zones      # money paid into each shut step, by its zone's store key (None: not read)
        self.paying = paying    # the zone taking money in this frame, or None

    def same_as(self, other):
        """True when both hold the same purchases, balance and paid-in money (what the file and a report both tell)."""
        same_zones = not zones_differ(self.zones, other.zones)
        return self.open == other.open and self.levels == other.levels and self.hired == other.hired \
            and self.balance == other.balance and same_zones

    def text(self):
        paid = f", paid in {sum(self.zones.values())}" if self.zones else ""
        return f"{len(self.open)} steps open, levels {sum(self.levels.values())}, {self.hired} hired, balance {self.balance}{paid}"

    def lost_from(self, earlier):
        """What this misses of an earlier state's purchases (an empty list when nothing)."""
        lost = []
        missing = sorted(earlier.open - self.open)
        if missing:
            lost.append(f"steps {missing} were open and are shut")
        for key, level in earlier.levels.items():
            if self.levels.get(key, 0) < level:
                lost.append(f"upgrade {key} was at level {level}, now {self.levels.get(key, 0)}")
        if self.hired < earlier.hired:
            lost.append(f"{earlier.hired} were hired, now {self.hired}")
        if earlier.staff is not None and self.staff is not None and self.staff < earlier.staff:
            lost.append(f"{earlier.staff} employees were at work, now {self.staff}")
        if earlier.zones is not None and self.zones is not None:
            for key, amount in earlier.zones.items():
                # A zone whose step opened since has spent its money for good: it is no longer listed.
                if key in self.zones and self.zones[key] < amount:
                    lost.append(f"{amount} was paid into {key}, now {self.zones[key]}")
        return lost


EMPTY = Progress([], {}, 0, 0, 0)


def zones_differ(a, b):
    """The zones whose paid-in money two readings tell differently (only zones both read are compared)."""
    if a is None or b is None:
        return []
    return [k for k in a.keys() & b.keys() if a[k] != b[k]]


def read_store(data):
    """prefs.json's bytes as they are now, or None when there is none."""
    try:
        with open(os.path.join(data, "prefs.json"), "rb") as f:
            return f.read()
    except FileNotFoundError:
        return None


# The step each zone's store key pays for, as the game's reports tell it (the same in every run).
zone_steps = {}


def parse_store(raw):
    """The save record in prefs.json's bytes as Progress, with the money paid into each shut step
    whose zone the reports have named; raises ValueError when it is not whole."""
    store = json.loads(raw.decode("utf-8"))
    if not isinstance(store, dict) or not isinstance(store.get("data_key", ""), str):
        raise ValueError("prefs.json is not a store object with a text record")
    steps, levels, hired, balance = [], {}, 0, 0
    if "data_key" in store:
        record = json.loads(store["data_key"])
        steps = [e["Id"] for e in record.get("UnlockableItemsData") or [] if e and e.get("IsUnlocked")]
        levels = {e["Id"]: e["UpgradeLevel"] for e in record.get("UpgradableItemsData") or [] if e}
        hired = record.get("EmployeeCount", 0)
        balance = (record.get("ResourcesCounts") or [0])[0]
    # An open step's zone keeps what it took, spent for good: only shut steps' zones hold money.
    zones = {key: max(0, int(store.get(key, 0))) for key, step in zone_steps.items() if step not in steps}
    return Progress(steps, levels, hired, balance, zones=zones)


def parse_report(line):
    """A "report:" line as (seconds, scene, Progress or None)."""
    fields = dict(token.split("=", 1) for token in line.split()[1:] if "=" in token)
    t = float(fields["t"])
    if "balance" not in fields:
        return t, fields.get("scene"), None
    open_steps = [] if fields["open"] == "-" else [int(i) for i in fields["open"].split(",")]
    levels = {} if fields["levels"] == "-" else {int(k): int(v) for k, v in (p.split(":") for p in fields["levels"].split(","))}
    # Each shut step's zone as step id:store key:paid in.
    entries = [] if fields["zones"] == "-" else [p.split(":") for p in fields["zones"].split(",")]
    zones = {key: int(paid) for _, key, paid in entries}
    zone_steps.update({key: int(step) for step, key, _ in entries})
    paying = None if fields["paying"] == "-" else fields["paying"]
    return t, fields["scene"], Progress(open_steps, levels, int(fields["hired"]), int(fields["balance"]), int(fields["paid"]),
                                        int(fields["staff"]), zones, paying)


class Run:
    """One start of the game, its log and what it reported."""

    def __init__(self, mode, data, log_path, seed, seconds):
        self.mode = mode
        self.log_path = log_path
        args = GAME + ["--autoplay", "--data-dir", data, "--seed", str(seed), "--report", str(REPORT_EVERY), "--seconds", str(seconds)]
        if mode in ("headless", "payment"):
            args.append("--headless")
        if mode == "payment":
            args += ["--pace", str(PAYMENT_PACE)]
        self.log = open(log_path, "wb")
        self.started = time.monotonic()
        self.process = subprocess.Popen(args, stdout=self.log, stderr=subprocess.STDOUT)
        self._read = 0
        self._partial = b""
        self.lines = []
        self.reports = []  # (seconds, Progress) of every report from the restaurant, in order

    def age(self):
        return time.monotonic() - self.started

    def poll_lines(self):
        """The log lines written since the last call."""
        with open(self.log_path, "rb") as f:
            f.seek(self._read)
            chunk = f.read()
        self._read += len(chunk)
        data = self._partial + chunk
        *whole, self._partial = data.split(b"\n")
        new = [w.decode("utf-8", "replace") for w in whole]
        self._take(new)
        return new

    def _take(self, lines):
        self.lines.extend(lines)
        for line in lines:
            if line.startswith("report:"):
                t, scene, progress = parse_report(line)
                if scene == "restaurant" and progress is not None:
                    self.reports.append((t, progress))

    def finish(self):
        self.process.wait()
        self.log.close()
        self.poll_lines()
        if self._partial:
            # A line the kill cut short is no report; it is kept only for the trouble check.
            self.lines.append(self._partial.decode("utf-8", "replace"))
            self._partial = b""

    def trouble(self):
        """Log lines that speak of store or save trouble, errors, or a crash."""
        return [l for l in self.lines if l.startswith("error:") or "Store:" in l or "Save System:" in l
                or "fatal error" in l or "Unhandled exception" in l]


def purchase_under_way(reports):
    """True when the last two reports show money going into a step or something just bought."""
    if len(reports) < 2:
        return False
    (_, a), (_, b) = reports[-2], reports[-1]
    return b.paid > a.paid or b.open != a.open or b.levels != a.levels or b.hired != a.hired


class Expected:
    """What the next start must find: the file after the kill, and what the game showed before it."""

    def __init__(self, disk, floor=None):
        self.disk = disk        # Progress in prefs.json after the kill (EMPTY when there was none)
        self.floor = floor      # Progress the game showed long enough before the kill to be on disk


def live_expectations(reports):
    """From a killed run's restaurant reports: the floor (what must be on disk), the reports of the
    frames whose state may be on disk, and the largest change of the balance from one frame to the next."""
    if not reports:
        return None, [], 0
    last_t = reports[-1][0]
    floor = None
    for t, p in reports:
        if t <= last_t - FLOOR:
            floor = p
    recent = [p for t, p in reports if t >= last_t - RECENT]
    every = [p for _, p in reports]
    step = max([abs(b.balance - a.balance) for a, b in zip(every, every[1:])] or [0])
    return floor, recent, step


class Tally:
    def __init__(self):
        self.kills = {"headless": 0, "window": 0, "payment": 0}
        self.cut_payments = 0      # kills that landed while the game's last words showed money flowing into a step
        self.kinds = {}
        self.hits = {}
        self.mid_write = 0
        self.frame_matched = 0     # kills after which the file held exactly one reported frame's state
        self.unseen_frame = 0      # kills after which it held the cut-short frame's state
        self.restarts = 0          # starts that followed a kill
        self.clean_restarts = 0    # of those, the ones that found the last saved state whole
        self.unchecked = []        # restarts killed before the restaurant, waiting for the next check
        self.losses = []
        self.problems = []
        self.game_seconds = 0.0

    def lose(self, label, what):
        self.losses.append(f"{label}: {what}")

    def settle_start(self, run, label, restart, found):
        """Counts a start once it was checked: clean when nothing was lost and its log is clean."""
        trouble = run.trouble()
        for line in trouble:
            self.problems.append(f"{label}: {line}")
        if restart:
            self.restarts += 1
            self.unchecked.append(not trouble)
        if found is None:
            return  # killed before the restaurant: the next start that gets there checks it
        clean = not found
        self.clean_restarts += sum(1 for log_clean in self.unchecked if log_clean and clean)
        self.unchecked = []


def check_start(run, expected, label, tally):
    """The start's first restaurant report against what it must find: a list of losses, or None when it never got there."""
    if not run.reports:
        return None
    _, first = run.reports[0]
    losses = []
    disk = expected.disk
    if first.open != disk.open or first.balance != disk.balance or first.hired != disk.hired \
            or any(first.levels.get(k, 0) != v for k, v in disk.levels.items()):
        losses.append(f"the start shows {first.text()}, the file held {disk.text()}")
    for key in sorted(zones_differ(first.zones, disk.zones)):
        losses.append(f"the start shows {first.zones[key]} paid into {key}, the file held {disk.zones[key]}")
    if first.staff != min(disk.hired, 5):
        losses.append(f"{first.staff} employees came back of {disk.hired} hired")
    if not first.open and disk.open:
        losses.append("a new game was started")
    if expected.floor is not None:
        losses += first.lost_from(expected.floor)
    for loss in losses:
        tally.lose(label, loss)
    return losses


def temporary_files(data):
    return set(glob.glob(os.path.join(data, "prefs.json.*.tmp")))


def kill_cycle(rng, mode, kind, data, work, index, expected, tally, restart):
    """One start and one kill; returns what the next start must find."""
    low, high = KINDS[mode][kind]
    when = high if kind in ("purchase", "write", "payment") else rng.uniform(low, high)
    # The targeted kinds start looking at a random moment, so they do not all land on the first chance.
    look_from = rng.uniform(low, low + 3) if kind == "payment" else rng.uniform(low, (low + high) / 2)
    label = f"kill {index} ({mode}, {kind})"
    leftovers_before = temporary_files(data)
    run = Run(mode, data, os.path.join(work, f"run{index:03}.log"), rng.randrange(1 << 30), 1e6)
    hit = False
    kill_at = None
    while run.age() < when:
        run.poll_lines()
        if run.process.poll() is not None:
            break
        if kind == "purchase" and run.age() >= look_from and purchase_under_way(run.reports):
            hit = True
            break
        if kind == "payment" and run.age() >= look_from and run.reports:
            # Somewhere in the payment, not always at its first note (a kill late in a payment
            # finds money already paid in on disk); one that ends first waits for the next.
            paying = run.reports[-1][1].paying is not None
            if paying and kill_at is None:
                kill_at = run.age() + rng.uniform(0, 0.8 / PAYMENT_PACE)
            elif not paying:
                kill_at = None
            if kill_at is not None and run.age() >= kill_at:
                hit = True
                break
        if kind == "write" and run.age() >= look_from:
            # A save takes a moment (its file is flushed to disk before the rename): look often.
            if temporary_files(data) - leftovers_before:
                hit = True
                break
            continue
        time.sleep(0.002)
    before = read_store(data)
    if run.process.poll() is None:
        os.kill(run.process.pid, signal.SIGKILL)
    run.finish()
    wall = run.age()
    tally.kills[mode] += 1
    tally.kinds[kind] = tally.kinds.get(kind, 0) + 1
    if hit:
        tally.hits[kind] = tally.hits.get(kind, 0) + 1
    if run.process.returncode != -signal.SIGKILL:
        tally.problems.append(f"{label}: the game ended by itself with code {run.process.returncode} before the kill")

    tally.settle_start(run, label + ", its start", restart, check_start(run, expected, label + ", its start", tally))
    for name in os.listdir(data):
        if name.startswith("prefs.damaged"):
            tally.problems.append(f"{label}: prefs.json was found damaged and moved aside ({name})")

    # The start removes the temporary files of earlier kills; a new one means this kill cut a write short.
    new_leftovers = temporary_files(data) - leftovers_before
    if new_leftovers:
        tally.mid_write += 1
    after = read_store(data)
    reports = run.reports
    if reports:
        tally.game_seconds += reports[-1][0]
    cut = bool(reports) and reports[-1][1].paying is not None
    if cut:
        tally.cut_payments += 1
    try:
        disk_before = parse_store(before) if before is not None else EMPTY
    except (ValueError, KeyError, TypeError) as e:
        tally.lose(label, f"prefs.json read just before the kill was not whole ({e})")
        disk_before = EMPTY
    try:
        disk_after = parse_store(after) if after is not None else EMPTY
    except (ValueError, KeyError, TypeError) as e:
        tally.lose(label, f"prefs.json after the kill is not whole ({e})")
        disk_after = EMPTY
    if before is not None and after is None:
        tally.lose(label, "prefs.json is gone after the kill")
    for loss in disk_after.lost_from(disk_before):
        tally.lose(label, f"the file after the kill lost what the one before held: {loss}")

    floor, recent, step = live_expectations(reports)
    matched = ""
    if not reports:
        # Killed before the restaurant: nothing may have changed on disk.
        if not disk_after.same_as(expected.disk):
            tally.lose(label, f"killed before the restaurant, yet the file went from {expected.disk.text()} to {disk_after.text()}")
        floor = expected.floor
    else:
        if floor is not None:
            for loss in disk_after.lost_from(floor):
                tally.lose(label, f"bought over a second before the kill, not on disk: {loss}")
        last = recent[-1]
        if any(disk_after.same_as(p) for p in recent):
            tally.frame_matched += 1
            matched = "; the file is one frame of the last second"
        else:
            # The frame the kill cut short may have written its state before printing its line.
            for loss in disk_after.lost_from(last):
                tally.lose(label, f"the file is no frame of the last second and lost what the last frame held: {loss}")
            if abs(disk_after.balance - last.balance) > step:
                tally.lose(label, f"the file's balance {disk_after.balance} is no frame's of the last second, and more than one frame's change ({step}) from the last ({last.balance})")
            tally.unseen_frame += 1
            matched = "; the file is the frame the kill cut short"
    state = reports[-1][1].text() if reports else "before the restaurant"
    what = {"purchase": " (purchase under way)", "write": " (a save being written)", "payment": " (money flowing into a step)"}.get(kind, "") if hit else ""
    if cut:
        what += f"; cut the payment into {reports[-1][1].paying}"
    mid = "; cut a write short" if new_leftovers else ""
    print(f"{label}: {wall:.2f} s after launch{what}{mid}; game showed {state}; file holds {disk_after.text()}{matched}", flush=True)
    return Expected(disk_after, floor)


def final_start(mode, data, work, expected, tally, rng, label):
    """A start that plays a few seconds and quits by itself: it must find everything, exit cleanly and leave no temporary file."""
    run = Run(mode, data, os.path.join(work, f"final-{label.replace(' ', '-')}.log"), rng.randrange(1 << 30), 12 if mode == "headless" else 8)
    try:
        run.process.wait(timeout=STARTUP_LIMIT + 30)
    except subprocess.TimeoutExpired:
        os.kill(run.process.pid, signal.SIGKILL)
        tally.problems.append(f"{label}: did not end")
    run.finish()
    if run.process.returncode != 0:
        tally.problems.append(f"{label}: exit code {run.process.returncode}")
    found = check_start(run, expected, label, tally)
    if found is None:
        tally.problems.append(f"{label}: never reached the restaurant")
        found = ["never reached the restaurant"]
    tally.settle_start(run, label, True, found)
    if temporary_files(data):
        tally.problems.append(f"{label}: temporary files are left in the data folder: {sorted(temporary_files(data))}")
    print(f"{label}: found {run.reports[0][1].text() if run.reports else 'nothing'}; exit code {run.process.returncode}", flush=True)


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--plan", required=True, help="series separated by '/', each a list of mode:kills (modes: headless, window, payment), "
                        "e.g. headless:12,window:6/window:6,headless:12/payment:16")
    parser.add_argument("--min-cuts", type=int, default=0, help="fewer kills that cut a payment than this is a problem")
    parser.add_argument("--seed", type=int, default=None)
    parser.add_argument("--keep", default=None, help="keep the data folders and logs here")
    args = parser.parse_args()
    seed = args.seed if args.seed is not None else random.randrange(1 << 30)
    rng = random.Random(seed)
    work = args.keep or tempfile.mkdtemp(prefix="kill-test.")
    os.makedirs(work, exist_ok=True)
    print(f"kill test: seed {seed}; logs and data in {work}" + ("" if args.keep else " (deleted after a pass)"), flush=True)
    tally = Tally()
    index = 0
    began = time.monotonic()
    for number, series in enumerate(args.plan.split("/"), 1):
        data = os.path.join(work, f"data{number}")
        shutil.rmtree(data, ignore_errors=True)
        print(f"series {number} ({series}) from a fresh data folder:", flush=True)
        expected = Expected(EMPTY)
        mode = "headless"
        first = True
        for part in series.split(","):
            mode, count = part.split(":")
            for _ in range(int(count)):
                index += 1
                # Each way of running goes through the kinds from the start of the cycle.
                kind = "payment" if mode == "payment" else CYCLE[tally.kills[mode] % len(CYCLE)]
                expected = kill_cycle(rng, mode, kind, data, work, index, expected, tally, restart=not first)
                first = False
        final_start(mode, data, work, expected, tally, rng, f"final start of series {number}")
    kills = sum(tally.kills.values())
    kinds = ", ".join(f"{n} {k}" for k, n in sorted(tally.kinds.items()))
    print(f"kill test: {kills} kills ({tally.kills['headless']} headless, {tally.kills['window']} in a window, "
          f"{tally.kills['payment']} headless at {PAYMENT_PACE}x real time aimed at payments; {kinds}) "
          f"over {time.monotonic() - began:.0f} s, about {tally.game_seconds:.0f} s of play in the restaurant; "
          f"{tally.hits.get('purchase', 0)} while a purchase was under way, {tally.cut_payments} cut a payment into a step "
          f"(checked zone by zone and for the balance), {tally.hits.get('write', 0)} just as a save's temporary file was seen, "
          f"{tally.mid_write} left a temporary file (the kill landed in the middle of a write); "
          f"after {tally.frame_matched} kills in the restaurant the file held exactly the state of one frame of the last second, "
          f"after {tally.unseen_frame} that of the frame the kill cut short")
    print(f"kill test: {tally.restarts} restarts after a kill, {tally.clean_restarts} clean (the last saved state whole, nothing lost, "
          f"no store or save trouble in the log); {len(tally.losses)} losses, {len(tally.problems)} problems")
    if tally.cut_payments < args.min_cuts:
        tally.problems.append(f"only {tally.cut_payments} kills cut a payment into a step, and {args.min_cuts} were wanted")
    for line in tally.losses:
        print(f"LOST: {line}")
    for line in tally.problems:
        print(f"PROBLEM: {line}")
    if tally.losses or tally.problems:
        print(f"kill test FAILED (seed {seed}; the logs and data folders are kept in {work})")
        return 1
    print("kill test passed: nothing was lost.")
    if not args.keep:
        shutil.rmtree(work, ignore_errors=True)
    return 0


if __name__ == "__main__":
    sys.exit(main())
