#!/usr/bin/env python3
"""The soak's judge (run it through scripts/soak.sh): reads the game's "soak:" and "soak-kinds:"
lines, prints the curve of object counts and memory, and decides whether anything piles up.

Only the samples taken once every step of the restaurant is open (and SETTLE seconds more, while
the last area fills with its first cars) are judged. A series is flat unless the least-squares
line through those samples rises, over that time, by more than max(5% of its mean, 2) and its
slope is more than three standard errors above zero (a rise within the noise is no trend).
Managed memory (the heap left after a full collection) is fitted with the live component count
beside the time, so that a busy moment (more customers in the room) does not count as a leak, and
it must rise by more than MANAGED_FLOOR_KB_PER_HOUR over the judged time: growth a player would
feel over hours of play. A slope alone is no proof: on a loaded machine the runtime's own
bookkeeping drifts by some 100 KB per game hour, a tenth of that floor, while a leak worth finding
(50 KB a game minute is 3 MB an hour) clears it three times over.
Every kind of object by name is judged the same way, on max(10% of its mean, 5). The resident
size of the process is shown beside them but not judged: it holds the runtime's own reserve.

Usage: soak_curve.py LOG   (exit code 1 when something piles up, 3 when there is nothing to judge:
the run ended before every step was open, or too soon after)
"""
import math
import sys

SETTLE = 300.0
MIN_JUDGED = 8
MANAGED_FLOOR_KB_PER_HOUR = 1024.0
NOTHING_TO_JUDGE = 3
SERIES = ["objects", "components", "routines", "tweens", "colliders", "contacts", "agents", "voices", "keys",
          "customers", "cars", "employees", "notes", "flying", "plates", "burgers", "packages"]
TABLE = [("min", None), ("steps", "open_count"), ("objects", "objects"), ("comps", "components"), ("routines", "routines"),
         ("tweens", "tweens"), ("agents", "agents"), ("customers", "customers"), ("cars", "cars"), ("notes", "notes"),
         ("flying", "flying"), ("plates", "plates"), ("burgers", "burgers"), ("managed MB", "managed_kb"), ("rss MB", "rss_kb")]


def fields(line):
    return dict(token.split("=", 1) for token in line.split(" ")[1:] if "=" in token and " " not in token)


def kinds(line):
    head, _, rest = line.partition(" frame=")
    _, _, rest = rest.partition(" ")
    counts = {}
    for part in rest.split("; "):
        name, _, count = part.rpartition("=")
        if name:
            counts[name] = int(count)
    return float(fields(head)["t"]), counts


def fit(ts, ys, extra=None):
    """Least squares y = a + b t (+ c x); returns (b, standard error of b)."""
    n = len(ts)
    cols = [[1.0] * n, ts] + ([extra] if extra else [])
    k = len(cols)
    xtx = [[sum(cols[i][r] * cols[j][r] for r in range(n)) for j in range(k)] for i in range(k)]
    xty = [sum(cols[i][r] * ys[r] for r in range(n)) for i in range(k)]
    inv = invert(xtx)
    if inv is None:
        return 0.0, 0.0
    coef = [sum(inv[i][j] * xty[j] for j in range(k)) for i in range(k)]
    residual = [ys[r] - sum(coef[i] * cols[i][r] for i in range(k)) for r in range(n)]
    dof = max(1, n - k)
    variance = sum(e * e for e in residual) / dof
    return coef[1], math.sqrt(max(0.0, variance * inv[1][1]))


def invert(m):
    n = len(m)
    a = [row[:] + [1.0 if i == j else 0.0 for j in range(n)] for i, row in enumerate(m)]
    for i in range(n):
        pivot = max(range(i, n), key=lambda r: abs(a[r][i]))
        if abs(a[pivot][i]) < 1e-12:
            return None
        a[i], a[pivot] = a[pivot], a[i]
        p = a[i][i]
        a[i] = [v / p for v in a[i]]
        for r in range(n):
            if r != i and a[r][i] != 0:
                f = a[r][i]
                a[r] = [v - f * w for v, w in zip(a[r], a[i])]
    return [row[n:] for row in a]


def rising(ts, ys, floor, extra=None):
    """(rise over the span, slope in standard errors) when the series trends upward beyond the floor, else None."""
    slope, error = fit(ts, ys, extra)
    rise = slope * (ts[-1] - ts[0])
    strength = slope / error if error > 0 else (math.inf if slope > 0 else 0.0)
    if rise > floor and strength > 3:
        return rise, strength
    return None


def main():
    if len(sys.argv) != 2:
        print(__doc__)
        return 2
    samples, kind_samples = [], []
    for line in open(sys.argv[1], encoding="utf-8", errors="replace"):
        line = line.rstrip("\n")
        if line.startswith("soak: "):
            f = fields(line)
            if f.get("scene") != "restaurant":
                continue
            f["open_count"] = 0 if f["open"] == "-" else len(f["open"].split(","))
            samples.append(f)
        elif line.startswith("soak-kinds: ") and " scene=restaurant " in line:
            kind_samples.append(kinds(line))
    if not samples:
        print("soak: no samples from the restaurant")
        return NOTHING_TO_JUDGE

    print(" ".join(f"{name:>10}" for name, _ in TABLE))
    for f in samples:
        row = []
        for name, key in TABLE:
            if key is None:
                row.append(f"{float(f['t']) / 60:10.0f}")
            elif key.endswith("_kb"):
                row.append(f"{int(f[key]) / 1024:10.1f}")
            else:
                row.append(f"{int(f[key]):10d}")
        print(" ".join(row))

    opened = next((float(f["t"]) for f in samples if f["open_count"] == int(f["steps"]) > 0), None)
    if opened is None:
        print("soak: the restaurant never opened every step, so there is no open phase to judge (play longer)")
        return NOTHING_TO_JUDGE
    judged = [f for f in samples if float(f["t"]) >= opened + SETTLE]
    if len(judged) < MIN_JUDGED:
        print(f"soak: only {len(judged)} samples after the restaurant opened at {opened / 60:.0f} min; too few to judge (play longer)")
        return NOTHING_TO_JUDGE
    ts = [float(f["t"]) for f in judged]
    print(f"soak: every step open at {opened / 60:.1f} min; judging {len(judged)} samples from {ts[0] / 60:.0f} to {ts[-1] / 60:.0f} min")

    trends = []
    for key in SERIES:
        ys = [float(f[key]) for f in judged]
        mean = sum(ys) / len(ys)
        found = rising(ts, ys, max(0.05 * mean, 2.0))
        print(f"  {key:>10}: {min(ys):.0f}..{max(ys):.0f}, mean {mean:.1f}" + (f"  RISING by {found[0]:.1f} ({found[1]:.1f} standard errors)" if found else ""))
        if found:
            trends.append(key)
    for key in ["managed_kb", "rss_kb"]:
        ys = [float(f[key]) for f in judged]
        mean = sum(ys) / len(ys)
        extra = [float(f["components"]) for f in judged] if key == "managed_kb" else None
        floor = MANAGED_FLOOR_KB_PER_HOUR * (ts[-1] - ts[0]) / 3600 if key == "managed_kb" else 0.01 * mean
        found = rising(ts, ys, floor, extra)
        slope, _ = fit(ts, ys, extra)
        # The resident size is the runtime's own reserve as much as the game's: shown, not judged.
        verdict = (f"  RISING by {found[0]:.0f} KB ({found[1]:.1f} standard errors)" if key == "managed_kb" else f"  (rises by {found[0]:.0f} KB; shown, not judged)") if found else ""
        print(f"  {key:>10}: {min(ys) / 1024:.2f}..{max(ys) / 1024:.2f} MB, {slope * 3600:+.0f} KB per game hour"
              + (f" (beside the component count; a leak above {MANAGED_FLOOR_KB_PER_HOUR:.0f})" if extra else "") + verdict)
        if found and key == "managed_kb":
            trends.append(key)

    kinds_judged = [(t, c) for t, c in kind_samples if t >= opened + SETTLE]
    names = sorted({name for _, counts in kinds_judged for name in counts})
    kind_trends = []
    for name in names:
        ks = [t for t, _ in kinds_judged]
        ys = [float(c.get(name, 0)) for _, c in kinds_judged]
        mean = sum(ys) / len(ys)
        found = rising(ks, ys, max(0.10 * mean, 5.0))
        if found:
            kind_trends.append(f"{name} (mean {mean:.0f}, up {found[0]:.0f})")
    print(f"  {len(names)} kinds of object by name: " + (f"RISING: {', '.join(kind_trends)}" if kind_trends else "none rising"))
    if trends or kind_trends:
        print(f"soak FAILED: piling up: {', '.join(trends + kind_trends)}")
        return 1
    print("soak: flat once the restaurant is open (objects, memory, customers, cars, notes, plates, flying items)")
    return 0


if __name__ == "__main__":
    sys.exit(main())
