#!/usr/bin/env bash
# Checks the Linux package that scripts/package.sh made, run the way a player's machine runs it:
# with no .NET to be found. Each run of the packaged program goes through `bare`: a private mount
# namespace in which the .NET install (/usr/share/dotnet, /usr/lib/dotnet, /etc/dotnet and
# ~/.dotnet, where they exist) is covered by an empty folder, and an environment of nothing but
# PATH=/usr/bin:/bin and HOME (so no DOTNET_ROOT either); the first check proves that `dotnet`
# cannot be found there. Hiding the install needs root; without it the runs get the bare
# environment only, and the first check says so and fails.
#
# The checks: no .NET in sight; --version; CI's command-line checks (a bad argument prints the
# usage and exits with 2, no display exits non-zero saying so); CI's headless restaurant run (a new
# save record in prefs.json, GameStart reported); saving to the user's data folder when no
# --data-dir is given (XDG_DATA_HOME, else ~/.local/share); the whole-game playthrough (every
# step opened, a restart finds them); the restaurant in a window under Xvfb with a screenshot; the
# desktop entry and its installer; and, where the SDK is here, the same files read the same way as
# the built game reads them (a finished save, damaged save records, settings overrides of every
# kind), which proves the reflection the ahead-of-time compiler warns about.
#
#   scripts/check-package.sh [FOLDER] [--keep DIR]
#
# FOLDER defaults to dist/BurgerRestaurant-VERSION-linux-x64. --keep DIR keeps the runs' files
# (the screenshot among them). The last line is "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/.."

folder="" keep=""
while [ $# -gt 0 ]; do
  case "$1" in
    --keep) keep="$2"; shift 2 ;;
    -*) echo "usage: scripts/check-package.sh [FOLDER] [--keep DIR]" >&2; exit 2 ;;
    *) folder="$1"; shift ;;
  esac
done
version=$(sed -nE 's|.*<Version>([^<]+)</Version>.*|\1|p' Directory.Build.props)
folder=$(cd "${folder:-dist/BurgerRestaurant-$version-linux-x64}" 2>/dev/null && pwd) || {
  echo "check-package: no package folder (build it with scripts/package.sh --linux)" >&2; exit 2; }
game="$folder/BurgerRestaurant"
if [ -n "$keep" ]; then work="$keep"; rm -rf "$work"; mkdir -p "$work"; else work=$(mktemp -d); trap 'rm -rf "$work"' EXIT; fi
work=$(cd "$work" && pwd)

hidden=()
for d in /usr/share/dotnet /usr/lib/dotnet /etc/dotnet "$HOME/.dotnet"; do [ -d "$d" ] && hidden+=("$d"); done
can_hide=0
[ "$(id -u)" -eq 0 ] && command -v unshare > /dev/null && unshare -m true 2> /dev/null && can_hide=1

# bare HOME COMMAND...: COMMAND with no .NET in sight (see the top), in the package's folder.
bare() {
  local home=$1; shift
  mkdir -p "$home"
  if [ $can_hide -eq 1 ]; then
    unshare -m -- sh -c 'for d in $HIDDEN; do mount -t tmpfs -o size=64k,mode=755 none "$d" || exit 97; done; cd "$FOLDER" && exec "$@"' sh \
      env -i PATH=/usr/bin:/bin HOME="$home" "$@"
  else
    (cd "$folder" && env -i PATH=/usr/bin:/bin HOME="$home" "$@")
  fi
}
export HIDDEN="${hidden[*]}" FOLDER="$folder"

xvfb=(xvfb-run -a -s "-screen 0 1280x720x24")

check_no_dotnet() {
  local seen
  seen=$(bare "$work/home" sh -c 'command -v dotnet || echo "dotnet: not found"; echo "DOTNET_ROOT=${DOTNET_ROOT:-unset}"; for d in $0; do echo "$d: $(ls -A "$d" | wc -l) entries"; done' "${hidden[*]}")
  echo "$seen" | sed 's/^/  /'
  [ $can_hide -eq 1 ] || { echo "  Not root: the .NET install could not be hidden from the package."; return 1; }
  echo "$seen" | grep -qx "dotnet: not found" && echo "$seen" | grep -qx "DOTNET_ROOT=unset" && ! echo "$seen" | grep -qv -e ': 0 entries$' -e '^dotnet: not found$' -e '^DOTNET_ROOT=unset$'
}

check_version() {
  local said
  said=$(bare "$work/home" ./BurgerRestaurant --version)
  echo "  $said"
  [ "$said" = "BurgerRestaurant $version" ] && [ "$(basename "$folder")" = "BurgerRestaurant-$version-linux-x64" ]
}

# The same as .ci/run's command-line check, on the packaged program.
check_command_line() {
  local code=0
  bare "$work/home" ./BurgerRestaurant --no-such-option > /dev/null 2> "$work/usage.txt" || code=$?
  if [ "$code" -ne 2 ] || ! grep -q "usage:" "$work/usage.txt"; then
    echo "  A bad argument should print the usage and exit with 2 (got $code)."; cat "$work/usage.txt"; return 1
  fi
  code=0
  bare "$work/home" ./BurgerRestaurant --seconds 1 > /dev/null 2> "$work/nodisplay.txt" || code=$?
  if [ "$code" -eq 0 ] || ! grep -q "cannot open a window" "$work/nodisplay.txt"; then
    echo "  Without a display the game should say so and exit non-zero (got $code)."; cat "$work/nodisplay.txt"; return 1
  fi
  echo "  bad argument: exit 2 with the usage; no display: exit $code, \"$(head -1 "$work/nodisplay.txt")\""
}

# The same as .ci/run's headless check, on the packaged program.
check_headless() {
  bare "$work/home" ./BurgerRestaurant --headless --scene restaurant --seconds 3 --data-dir "$work/headless" > "$work/headless.log" 2>&1 || {
    echo "  The headless run failed:"; cat "$work/headless.log"; return 1; }
  if ! grep -q '"data_key": "{\\"Sounds\\":true,\\"Vibration\\":true,\\"GameStartPriceGiven\\":false,' "$work/headless/prefs.json"; then
    echo "  The headless run did not leave a new save record in prefs.json:"; cat "$work/headless/prefs.json" || true; return 1
  fi
  if ! grep -q '"event":"GameData","parameters":"\\"GameStart\\""' "$work/headless/analytics.jsonl"; then
    echo "  The headless run did not report GameStart:"; cat "$work/headless/analytics.jsonl" || true; return 1
  fi
  echo "  $(tail -1 "$work/headless.log" | sed "s/\.$//"); a new save record and GameStart"
}

# Without --data-dir the game keeps its progress in $XDG_DATA_HOME/BurgerRestaurant, else in
# ~/.local/share/BurgerRestaurant.
check_user_data_folder() {
  local home="$work/user-home" xdg="$work/user-xdg"
  bare "$home" env XDG_DATA_HOME="$xdg" ./BurgerRestaurant --headless --scene restaurant --seconds 2 > "$work/xdg.log" 2>&1 || {
    echo "  The run with XDG_DATA_HOME failed:"; cat "$work/xdg.log"; return 1; }
  [ -s "$xdg/BurgerRestaurant/prefs.json" ] || { echo "  No prefs.json in $xdg/BurgerRestaurant:"; cat "$work/xdg.log"; return 1; }
  [ ! -e "$home/.local/share/BurgerRestaurant" ] || { echo "  With XDG_DATA_HOME set the game still wrote to ~/.local/share."; return 1; }
  bare "$home" ./BurgerRestaurant --headless --scene restaurant --seconds 2 > "$work/home.log" 2>&1 || {
    echo "  The run with only HOME failed:"; cat "$work/home.log"; return 1; }
  [ -s "$home/.local/share/BurgerRestaurant/prefs.json" ] || { echo "  No prefs.json in ~/.local/share/BurgerRestaurant:"; cat "$work/home.log"; return 1; }
  echo "  prefs.json in \$XDG_DATA_HOME/BurgerRestaurant, and in ~/.local/share/BurgerRestaurant without XDG_DATA_HOME"
}

check_playthrough() {
  bare "$work/home" bash "$OLDPWD_ROOT/scripts/playthrough.sh" --game "$game" --keep "$work/played" > "$work/playthrough.log" 2>&1 || {
    cat "$work/playthrough.log"; return 1; }
  grep -E '^(Playthrough|playthrough)' "$work/playthrough.log" | sed 's/^/  /'
}

check_window() {
  bare "$work/home" "${xvfb[@]}" ./BurgerRestaurant --scene restaurant --no-ads --seconds 4 --screenshot "$work/restaurant.png" --data-dir "$work/window" > "$work/window.log" 2>&1 || {
    echo "  The window run failed:"; cat "$work/window.log"; return 1; }
  [ -s "$work/restaurant.png" ] || { echo "  The game wrote no screenshot."; cat "$work/window.log"; return 1; }
  local colours
  colours=$(identify -format %k "$work/restaurant.png")
  echo "  $(grep -m1 'First frame' "$work/window.log" | sed "s/\.$//"); screenshot $(identify -format '%wx%h' "$work/restaurant.png"), $colours colours"
  [ "$colours" -ge 64 ] || { echo "  The screenshot looks blank."; return 1; }
  [ -s "$work/window/window.json" ] || { echo "  The window's place was not remembered in window.json."; return 1; }
  # The whole restaurant the playthrough opened, played by the automatic player, in a window that
  # opens where window.json says (read back without a complaint).
  [ -d "$work/played" ] || { echo "  No finished save from the playthrough to show."; return 1; }
  cp -r "$work/played" "$work/busy" && cp "$work/window/window.json" "$work/busy/"
  bare "$work/home" "${xvfb[@]}" ./BurgerRestaurant --scene restaurant --no-ads --autoplay --seconds 5 --screenshot "$work/busy.png" --data-dir "$work/busy" > "$work/busy.log" 2>&1 || {
    echo "  The window run of the finished save failed:"; cat "$work/busy.log"; return 1; }
  if grep -qE '^(warning|error):' "$work/busy.log"; then grep -E '^(warning|error):' "$work/busy.log"; return 1; fi
  colours=$(identify -format %k "$work/busy.png")
  echo "  the finished restaurant, played: screenshot $(identify -format '%wx%h' "$work/busy.png"), $colours colours"
  [ "$colours" -ge 64 ] || { echo "  The screenshot of the finished restaurant looks blank."; return 1; }
}

check_desktop_entry() {
  local icon="$folder/burger-restaurant.png" data="$work/entry-home/.local/share"
  [ "$(identify -format '%wx%h %m' "$icon")" = "64x64 PNG" ] || { echo "  The icon is not a 64x64 PNG."; return 1; }
  if command -v desktop-file-validate > /dev/null; then
    desktop-file-validate "$folder/burger-restaurant.desktop" || return 1
  fi
  bare "$work/entry-home" ./install-desktop-entry.sh > /dev/null || return 1
  local entry="$data/applications/burger-restaurant.desktop"
  [ -s "$entry" ] && [ -s "$data/icons/hicolor/64x64/apps/burger-restaurant.png" ] || { echo "  The installer left no entry or icon."; return 1; }
  if command -v desktop-file-validate > /dev/null; then desktop-file-validate "$entry" || return 1; fi
  grep -qx "Exec=\"$game\"" "$entry" || { echo "  The installed entry does not start $game:"; cat "$entry"; return 1; }
  bare "$work/entry-home" ./install-desktop-entry.sh --remove > /dev/null && [ ! -e "$entry" ] || { echo "  --remove left the entry."; return 1; }
  echo "  the entry and the icon are valid; installed, it starts $game"
}

# The built game, with the SDK, beside the package: both start from the same files, and must say
# the same and leave the same save record.
check_same_as_built_game() {
  if ! command -v dotnet > /dev/null || ! dotnet build src/Desktop -c Release -warnaserror -nologo -v quiet > "$work/build.txt" 2>&1; then
    echo "  No SDK here to build the game beside the package; skipped."; return 0
  fi
  local built=(dotnet "$PWD/src/Desktop/bin/Release/net10.0/BurgerRestaurant.dll")
  local base="$work/cases/finished" case failed=0
  mkdir -p "$base"
  bare "$work/home" ./BurgerRestaurant --headless --autoplay --seconds 900 --seed 1 --data-dir "$base" > /dev/null 2>&1
  local record
  record=$(python3 -c 'import json,sys; print(json.load(open(sys.argv[1]))["data_key"])' "$base/prefs.json")
  python3 - "$work/cases" "$record" <<'EOF'
import json, pathlib, sys
cases, record = pathlib.Path(sys.argv[1]), sys.argv[2]
prefs = json.loads((cases / "finished" / "prefs.json").read_text())
def case(name, files):
    folder = cases / name
    folder.mkdir()
    (folder / "prefs.json").write_text(json.dumps(prefs, indent=2))
    for file, text in files.items():
        (folder / file).write_text(text)
def with_record(text):
    return json.dumps(dict(prefs, data_key=text), indent=2)
case("record-wrong-kinds", {"prefs.json": with_record(record.replace('"Sounds":true', '"Sounds":"loud"').replace('"Id":100,', '"Id":"hundred",'))})
case("record-cut-short", {"prefs.json": with_record(record[: record.index('"UpgradableItemsData"') + 40])})
case("record-stray-values", {"prefs.json": with_record(record.replace('"ResourcesCounts":[', '"ResourcesCounts":[-5,').replace('{"Id":3,', 'null,{"Id":3,'))})
case("prefs-cut-short", {"prefs.json": json.dumps(prefs, indent=2)[:-40]})
case("settings", {"settings.json": json.dumps({
    "Adverts": {"InterstitialsEnabled": False, "RewardedSeconds": 2.5, "NextAppOpenDelay": 45, "BannerID": "own", "Online": "yes"},
    "Settings": {"ShowWarnings": False}, "Nothing": {"At": 1}})})
case("remote-config", {"remote-config.json": json.dumps({"RemoteSettings": {"NextInterstitialDelay": 15, "InGameInterstitialDelay": "soon"}})})
EOF
  for case in "$work"/cases/*/; do
    case=$(basename "$case")
    [ "$case" = finished ] && continue
    cp -r "$work/cases/$case" "$work/cases/$case.built"
    bare "$work/home" ./BurgerRestaurant --headless --scene restaurant --seconds 1 --seed 1 --report 1 --data-dir "$work/cases/$case" > "$work/cases/$case.package.log" 2>&1
    "${built[@]}" --headless --scene restaurant --seconds 1 --seed 1 --report 1 --data-dir "$work/cases/$case.built" > "$work/cases/$case.built.log" 2>&1
    local differ=0
    diff <(normalise "$work/cases/$case" < "$work/cases/$case.package.log") <(normalise "$work/cases/$case.built" < "$work/cases/$case.built.log") > "$work/cases/$case.diff" || differ=1
    diff <(record_of "$work/cases/$case") <(record_of "$work/cases/$case.built") >> "$work/cases/$case.diff" || differ=1
    local said
    said=$(grep -m1 -E '^(warning|error):' "$work/cases/$case.package.log" | cut -c1-110)
    if [ $differ -eq 0 ]; then
      echo "  $case: the same log and save record${said:+ ($said...)}"
    else
      echo "  $case: the package and the built game differ:"; head -20 "$work/cases/$case.diff" | sed 's/^/    /'; failed=1
    fi
  done
  return $failed
}

# A log with the data folder and the dates of moved-aside files written the same for both.
normalise() { sed -E -e "s|$1|DATA|g" -e 's/damaged-[0-9]{8}-[0-9]{6}/damaged-DATE/g'; }

# The saved store without the player's place, whose last digits differ between compilers.
record_of() { grep -vE '"Object(Position|Rotation|Scale)[XYZ]"' "$1/prefs.json"; }

OLDPWD_ROOT=$PWD
checks=(
  "check_no_dotnet:no .NET in sight of the package"
  "check_version:the version"
  "check_command_line:CI's command-line checks (bad argument, no display)"
  "check_headless:CI's headless run and its save"
  "check_user_data_folder:saving to the user's data folder"
  "check_playthrough:the whole game played through, and a restart"
  "check_window:the restaurant in a window under Xvfb"
  "check_desktop_entry:the desktop entry and the icon"
  "check_same_as_built_game:files read as the built game reads them"
)
echo "Checking $folder"
passed=0 failed=0
for entry in "${checks[@]}"; do
  fn=${entry%%:*} title=${entry#*:}
  echo "$title:"
  if "$fn"; then passed=$((passed + 1)); else failed=$((failed + 1)); echo "  FAILED: $title"; fi
done
echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
