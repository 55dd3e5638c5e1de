#!/usr/bin/env bash
# The gallery: pictures of fixed moments of the game as its window really draws them, under a
# virtual display, and a contact sheet of them all (OUT_DIR/sheet.png, each tile labelled with its
# moment), to open before and after every change to what is drawn.
#
#   scripts/gallery.sh [OUT_DIR]
#
# OUT_DIR (default: a new folder under /tmp, printed at the end) gets one PNG per moment, the
# sheet, and logs/ with every run's output. Every run has a fresh copy of its data folder.
#
# The moments are the same at every run: the automatic player plays headless from a fresh game
# with a fixed seed to make the saves (the door bought, the first customer served, the upgrade
# office open, every step open with five staff), and each window run starts from one of them with
# the same seed and --fixed-step, so it draws the same frames every time. Views inside the
# restaurant are chosen by where the save says the player stood (the place the game restores at
# a start); panels and the pause menu are opened with --tap, through their own buttons or the
# menu key. A moment that does not come about (no picture, a picture of the wrong size or of one
# colour, a tap that found no button, a menu key that paused nothing, an advert card in the way, an
# error in the log, the wrong steps open, nobody about) fails the script with a message saying
# which and why.
set -euo pipefail
if [ $# -gt 1 ] || [[ "${1:-}" == -* ]]; then echo "usage: scripts/gallery.sh [OUT_DIR]" >&2; exit 2; fi
# OUT_DIR is read before lib.sh moves to the repository's root, so a relative one means where it was given.
out="$(realpath -m "${1:-$(mktemp -d "${TMPDIR:-/tmp}/gallery.XXXXXX")}")"
. "$(dirname "$0")/lib.sh"

seed=1
busy_seconds=45     # a restaurant started from its save is at its busiest after about this long
big_screen=1920x1200   # the virtual display for windows of another size than 1280x720

mkdir -p "$out"
logs="$out/logs"
rm -rf "$logs"
mkdir -p "$logs"
rm -f "$out/sheet.png"
make_work

bash scripts/setup.sh
command -v montage > /dev/null || fail gallery "ImageMagick's montage is missing (apt-get install imagemagick)"
build_game gallery
started=$(date +%s)

# ---------------------------------------------------------------- the saves, played headless
headless() { # NAME SECONDS [OPTIONS...]: the automatic player from a fresh game; leaves $work/NAME
  local name=$1 seconds=$2
  shift 2
  "${game[@]}" --headless --scene restaurant --autoplay --seed "$seed" --seconds "$seconds" \
    --data-dir "$work/$name" "$@" > "$logs/prepare-$name.log" 2>&1 \
    || fail gallery "preparing the '$name' save: the game exited with an error (see $logs/prepare-$name.log)"
}

echo "Preparing the saves (the automatic player, headless, seed $seed)..."
headless opening 90 --soak-report 0.1
# When the main door's step opens, and when the first customer served pays onto the counter's pile.
read -r door_at sale_at < <(python3 - "$logs/prepare-opening.log" <<'PY'
import re, sys
door = sale = None
for line in open(sys.argv[1]):
    if not line.startswith("soak:"):
        continue
    f = dict(re.findall(r"(\w+)=(\S+)", line))
    opened = [] if f["open"] == "-" else f["open"].split(",")
    if door is None and "0" in opened:
        door = f["t"]
    if sale is None and "3" in opened and int(f["notes"]) > 0:
        sale = f["t"]
print(door or "-", sale or "-")
PY
)
[ "$door_at" != "-" ] || fail gallery "the automatic player did not open the main door within 90 s"
[ "$sale_at" != "-" ] || fail gallery "the automatic player served no customer within 90 s"
headless offices 900
grep -q '^Playthrough step: Upgrade Office Step open' "$logs/prepare-offices.log" \
  || fail gallery "the automatic player had not opened the upgrade office after 900 s"
headless busy 1500
grep -qE '^Playthrough: ([0-9]+) of \1 unlock steps open' "$logs/prepare-busy.log" \
  || fail gallery "the automatic player had not opened every step after 1500 s: $(grep '^Playthrough:' "$logs/prepare-busy.log")"

# A copy of a save for one run, with the player standing at X,Z facing the camera, and the window
# at W x H when that is not the default size.
copy_save() { # SAVE NAME [X Z [WxH]]
  local from=$1 name=$2 x=${3:-} z=${4:-} size=${5:-}
  rm -rf "$work/run-$name"
  if [ -n "$from" ]; then cp -r "$work/$from" "$work/run-$name"; else mkdir -p "$work/run-$name"; fi
  # The game's events so far, so the run's own can be told apart.
  if [ -f "$work/run-$name/analytics.jsonl" ]; then wc -l < "$work/run-$name/analytics.jsonl"; else echo 0; fi > "$work/run-$name.events"
  python3 - "$work/run-$name" "$x" "$z" "$size" <<'PY'
import json, os, sys
folder, x, z, size = sys.argv[1:]
if x:
    path = os.path.join(folder, "prefs.json")
    store = json.load(open(path))
    store.update({"ObjectPositionX": float(x), "ObjectPositionY": 0.0, "ObjectPositionZ": float(z),
                  "ObjectRotationX": 0.0, "ObjectRotationY": 180.0, "ObjectRotationZ": 0.0})
    json.dump(store, open(path, "w"), indent=2)
if size:
    width, height = map(int, size.split("x"))
    json.dump({"X": 0, "Y": 40, "Width": width, "Height": height, "Fullscreen": False},
              open(os.path.join(folder, "window.json"), "w"))
PY
}

# ---------------------------------------------------------------- the moments, in the window
# Each line: NAME | label on the sheet | window size | what the run does.
names=() labels=() sizes=()
pids=()
shoot() { # NAME LABEL SIZE SECONDS [GAME OPTIONS...]: one window run, in the background
  local name=$1 label=$2 size=$3 seconds=$4
  shift 4
  names+=("$name") labels+=("$label") sizes+=("$size")
  local screen=$size
  [ "$size" = 1280x720 ] || screen=$big_screen
  rm -f "$out/$name.png"
  (
    # Virtual displays started at the same moment can pick the same number; the loser tries again.
    for try in 1 2 3; do
      code=0
      in_window "$screen" "${game[@]}" --data-dir "$work/run-$name" --seed "$seed" --fixed-step \
        --seconds "$seconds" --screenshot "$out/$name.png" --soak-report 0.25 "$@" > "$logs/$name.log" 2>&1 || code=$?
      grep -q 'Xvfb failed to start' "$logs/$name.log" || break
      sleep "$try"
    done
    echo "$code" > "$work/$name.code"
  ) &
  pids+=($!)
  sleep 0.3
}

echo "Drawing the moments (door opened at ${door_at} s, first customer served at ${sale_at} s of play)..."
dining=(1.1 5.8)      # the dining room: between the four tables, off the queue's lane and clear of the speed roller's places
kitchen=(0 14.5)      # between the counter and the burger machine
drive=(10.4 13.8)     # by the outdoor counter, the car lane and its queue in view

copy_save "" menu
shoot menu "main menu" 1280x720 2
copy_save "" street
shoot street "street at the start" 1280x720 4 --scene restaurant
# The camera glides down to the door and the ribbon falls in confetti about two seconds after the purchase.
copy_save "" door
shoot door "main door opens" 1280x720 "$(awk -v t="$door_at" 'BEGIN{print t + 2.0}')" \
  --scene restaurant --autoplay --hand-over "$door_at"
copy_save "" served
shoot served "first customer served" 1280x720 "$(awk -v t="$sale_at" 'BEGIN{print t + 0.5}')" \
  --scene restaurant --autoplay --hand-over "$sale_at"
copy_save busy dining "${dining[@]}"
shoot dining "busy dining room" 1280x720 "$busy_seconds" --scene restaurant
copy_save busy kitchen "${kitchen[@]}"
shoot kitchen "kitchen" 1280x720 "$busy_seconds" --scene restaurant
copy_save busy drive "${drive[@]}"
shoot drive "drive-through with cars" 1280x720 "$busy_seconds" --scene restaurant
copy_save offices upgrades "${dining[@]}"
shoot upgrades "upgrades panel" 1280x720 "$busy_seconds" --scene restaurant --tap "Upgrades@$((busy_seconds - 1))"
copy_save offices staff "${dining[@]}"
shoot staff "staff panel" 1280x720 "$busy_seconds" --scene restaurant --tap "Staff@$((busy_seconds - 1))"
copy_save busy pause "${dining[@]}"
shoot pause "pause menu" 1280x720 "$busy_seconds" --scene restaurant --tap "Escape@$((busy_seconds - 1))"
copy_save "" settings
shoot settings "settings panel" 1280x720 5 --scene restaurant --tap "Settings Button@4"
copy_save busy small "${dining[@]}" 800x600
shoot small "busy restaurant 800x600" 800x600 "$busy_seconds" --scene restaurant
copy_save busy large "${dining[@]}" 1920x1080
shoot large "busy restaurant 1920x1080" 1920x1080 "$busy_seconds" --scene restaurant

for pid in "${pids[@]}"; do wait "$pid" || true; done

# ---------------------------------------------------------------- did each moment come about?
problems=()
problem() { problems+=("$1: $2"); }
last_soak() { grep '^soak:' "$1" | tail -1 | sed -nE "s/.* $2=([^ ]*).*/\1/p"; }
placed_near() { # NAME X Z: the player still stood within a metre of X,Z when the run ended (the game keeps it at quit)
  python3 - "$work/run-$1/prefs.json" "$2" "$3" <<'PY'
import json, math, sys
store = json.load(open(sys.argv[1]))
x, z = float(sys.argv[2]), float(sys.argv[3])
sys.exit(0 if math.hypot(store["ObjectPositionX"] - x, store["ObjectPositionZ"] - z) <= 1.0 else 1)
PY
}
adverts_during() { # NAME: the advert cards (rewarded or interstitial) the run asked for
  [ -f "$work/run-$1/analytics.jsonl" ] || { echo 0; return; }
  tail -n +"$(($(cat "$work/run-$1.events") + 1))" "$work/run-$1/analytics.jsonl" | grep -c '"event":"Extras"' || true
}
all_open() { local open steps; open=$(last_soak "$1" open); steps=$(last_soak "$1" steps); [ "$open" != "-" ] && [ "$(echo "$open" | tr ',' '\n' | wc -l)" -eq "$steps" ]; }

for i in "${!names[@]}"; do
  name=${names[$i]} size=${sizes[$i]} log="$logs/${names[$i]}.log" png="$out/${names[$i]}.png"
  code=$(cat "$work/$name.code" 2>/dev/null || echo "?")
  if [ "$code" != 0 ]; then problem "$name" "the game exited with code $code"; fi
  if grep -q '^error:' "$log"; then problem "$name" "$(grep -m1 '^error:' "$log")"; fi
  if [ ! -s "$png" ]; then problem "$name" "no picture was written"; continue; fi
  got=$(identify -format '%wx%h' "$png")
  [ "$got" = "$size" ] || problem "$name" "the picture is $got, not $size"
  colours=$(identify -format '%k' "$png")
  [ "$colours" -ge 100 ] || problem "$name" "the picture is nearly blank ($colours colours)"
  # Only the automatic player's runs may see an advert card (it watches some on the way); elsewhere one would cover the moment.
  case $name in
    door | served) ;;
    *) [ "$(adverts_during "$name")" -eq 0 ] || problem "$name" "an advert card came up during the run" ;;
  esac
  case $name in
    street | settings) [ "$(last_soak "$log" open)" = "-" ] || problem "$name" "a step was open on the street at the start" ;;
    door) [ "$(last_soak "$log" open)" = "0" ] || problem "$name" "open steps were $(last_soak "$log" open), not the main door alone" ;;
    served)
      [ "$(last_soak "$log" open)" = "0,1,2,3" ] || problem "$name" "open steps were $(last_soak "$log" open), not the door, the table, the machine and the counter"
      [ "$(last_soak "$log" notes)" -gt 0 ] || problem "$name" "no customer had paid onto the counter's pile" ;;
  esac
  case $name in
    dining | kitchen | drive | pause | small | large) all_open "$log" || problem "$name" "not every step was open" ;;
  esac
  case $name in
    dining | kitchen | drive | pause | small | large | upgrades | staff)
      [ "$(last_soak "$log" customers)" -ge 5 ] || problem "$name" "only $(last_soak "$log" customers) customers were about" ;;
  esac
  case $name in
    dining | pause | small | large | upgrades | staff) placed_near "$name" "${dining[@]}" || problem "$name" "the player had left the dining room" ;;
    kitchen) placed_near "$name" "${kitchen[@]}" || problem "$name" "the player had left the kitchen" ;;
    drive)
      placed_near "$name" "${drive[@]}" || problem "$name" "the player had left the drive-through"
      [ "$(last_soak "$log" cars)" -ge 2 ] || problem "$name" "only $(last_soak "$log" cars) cars were on the lane" ;;
  esac
  case $name in
    upgrades) grep -q "^Tap: pressed 'Upgrades Button'" "$log" || problem "$name" "the Upgrades button was not pressed" ;;
    staff) grep -q "^Tap: pressed 'Staff Button'" "$log" || problem "$name" "the Staff button was not pressed" ;;
    settings) grep -q "^Tap: pressed 'Settings Button'" "$log" || problem "$name" "the settings cog was not pressed" ;;
    pause) grep -q "^Tap: after the menu key the scene is paused" "$log" || problem "$name" "the menu key did not pause the game: $(grep -m1 '^Tap: after the menu key' "$log" || echo 'it was not pressed')" ;;
    menu) [ "$(last_soak "$log" scene)" = menu ] || problem "$name" "the scene on screen was $(last_soak "$log" scene), not the main menu" ;;
  esac
done

if [ ${#problems[@]} -gt 0 ]; then
  echo "gallery FAILED: ${#problems[@]} moment(s) did not come about:" >&2
  for p in "${problems[@]}"; do echo "  $p" >&2; done
  echo "The logs are in $logs." >&2
  exit 1
fi

# ---------------------------------------------------------------- the contact sheet
tiles=()
for i in "${!names[@]}"; do tiles+=(-label "${labels[$i]}" "$out/${names[$i]}.png"); done
montage -font DejaVu-Sans -pointsize 20 -background '#2b2b2b' -fill white \
  -title "Burger Restaurant gallery (1280x720 unless named; seed $seed; $(git -C "$repo" rev-parse --short HEAD 2>/dev/null || echo 'no commit'))" \
  "${tiles[@]}" -tile 4x -geometry 640x360+8+8 -depth 8 "$out/sheet.png"
[ -s "$out/sheet.png" ] || fail gallery "montage wrote no sheet"

echo "Gallery: ${#names[@]} moments and the sheet in $(($(date +%s) - started)) s:"
echo "  $out/sheet.png"
