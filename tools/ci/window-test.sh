#!/usr/bin/env bash
# Plays one level of the Release desktop build in a real window under Xvfb, with real X input:
# Settings (a volume down, full screen on), Space for Play, a pause and a resume on the open
# choice panel, a press of 1 once a second, a photo and Save look on the end screen, Space for
# Next level, then the Lookbook. Saves screenshots of the main menu, the open choice panel, the
# finale, the end screen, the settings, the pause card and the lookbook into the folder given as
# $1, then checks the game's log, the save, the settings, the photo, the lookbook and the screenshots.
set -euo pipefail

out=${1:?usage: window-test.sh OUTPUT_FOLDER}
root=$(cd "$(dirname "$0")/../.." && pwd)
mkdir -p "$out"
rm -f "$out"/*.png "$out"/stdout.txt "$out"/stderr.txt

# The window needs an X server, input and screenshot tools, and the GL and X libraries GLFW loads.
need=()
for pkg in xvfb xdotool imagemagick libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 libxext6; do
  dpkg -s "$pkg" >/dev/null 2>&1 || need+=("$pkg")
done
if [ ${#need[@]} -gt 0 ]; then
  echo "installing ${need[*]}"
  apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}" >/dev/null
fi

dotnet build "$root/src/RunwayDuel.Desktop" -c Release -warnaserror >/dev/null
game="$root/src/RunwayDuel.Desktop/bin/Release/net10.0/RunwayDuel.Desktop"

# Without a display, or on one without OpenGL, the game must say so in one line and exit 1,
# never crash in the native layer.
refusal() { # label, then env arguments
  local label=$1 err rc=0 scratch
  shift
  scratch=$(mktemp -d)
  err=$(env "$@" RUNWAYDUEL_DATA_DIR="$scratch" "$game" 2>&1 >/dev/null) || rc=$?
  rm -rf "$scratch"
  if [ "$rc" -ne 1 ] || [ "$(printf '%s\n' "$err" | wc -l)" -ne 1 ] || [[ "$err" != "cannot open a window: "* ]]; then
    echo "window test failed: $label: exit code $rc, stderr: $err" >&2
    exit 1
  fi
  echo "$label: $err"
}
refusal "no display" -u DISPLAY -u WAYLAND_DISPLAY
refusal "a display that is not there" -u WAYLAND_DISPLAY DISPLAY=:1999
refusal "only a Wayland display" -u DISPLAY WAYLAND_DISPLAY=wayland-0
no_gl_display=:$((300 + RANDOM % 100))
Xvfb "$no_gl_display" -screen 0 640x480x24 -extension GLX -nolisten tcp >/dev/null 2>&1 &
no_gl_pid=$!
for _ in $(seq 50); do DISPLAY=$no_gl_display xdotool getmouselocation >/dev/null 2>&1 && break; sleep 0.1; done
refusal "a display without OpenGL" -u WAYLAND_DISPLAY DISPLAY="$no_gl_display"
kill "$no_gl_pid" 2>/dev/null || true

display=:$((90 + RANDOM % 100))
Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
data=$(mktemp -d)
pictures=$(mktemp -d)
game_pid=""
cleanup() {
  [ -n "$game_pid" ] && kill "$game_pid" 2>/dev/null || true
  kill "$xvfb_pid" 2>/dev/null || true
  rm -rf "$data" "$pictures"
}
trap cleanup EXIT
export DISPLAY=$display
for _ in $(seq 50); do xdotool getmouselocation >/dev/null 2>&1 && break; sleep 0.1; done

# The game says when its menu is first drawn (its loading card comes before, and takes no keys).
RUNWAYDUEL_DATA_DIR="$data" XDG_PICTURES_DIR="$pictures" RUNWAYDUEL_STARTUP_REPORT=1 "$game" >"$out/stdout.txt" 2>"$out/stderr.txt" &
game_pid=$!

fail() {
  echo "window test failed: $*" >&2
  echo "--- game stderr" >&2
  tail -n 20 "$out/stderr.txt" >&2 || true
  echo "--- game stdout (last lines)" >&2
  tail -n 20 "$out/stdout.txt" >&2 || true
  exit 1
}
shot() { /usr/bin/import -window root "$out/$1.png"; echo "screenshot $out/$1.png"; }
logged() { grep -qF -- "$1" "$out/stdout.txt"; }
spread_of() { /usr/bin/convert "$1" -colorspace Gray -format "%[fx:standard_deviation]" info:; }
# On a loaded machine the first frames can come late: the shot is taken again until it shows something.
shot_drawn() { # name, seconds
  local i
  for i in $(seq $(($2 * 2))); do
    shot "$1" >/dev/null
    awk -v s="$(spread_of "$out/$1.png")" 'BEGIN { exit !(s > 0.02) }' && { echo "screenshot $out/$1.png"; return 0; }
    sleep 0.5
  done
  echo "screenshot $out/$1.png"
}
file_holds() { # text, file, seconds
  local i
  for i in $(seq $(($3 * 10))); do
    grep -qF -- "$1" "$2" 2>/dev/null && return 0
    sleep 0.1
  done
  return 1
}
wait_for() { # text, seconds
  local i
  for i in $(seq $(($2 * 10))); do
    logged "$1" && return 0
    kill -0 "$game_pid" 2>/dev/null || fail "the game exited while waiting for \"$1\""
    sleep 0.1
  done
  fail "\"$1\" did not appear within $2 s"
}

window=$(timeout 30 xdotool search --sync --name "Runway Duel" | head -n 1) || fail "no window titled Runway Duel"
xdotool windowactivate --sync "$window" 2>/dev/null || xdotool windowfocus "$window" 2>/dev/null || true
sleep 3
wait_for "Setting Main Player Pos" 10
file_holds "menu at " "$out/stderr.txt" 30 || fail "the main menu was not drawn within 30 s"
shot_drawn 01-main-menu 15

# Settings from the main menu: the master volume a step down, full screen on, both kept at once.
xdotool key --delay 60 s
sleep 1
xdotool key --delay 80 Left Down Down Down Return
sleep 1.5
shot 05-settings
file_holds '"masterVolume": 70' "$data/settings.json" 5 || fail "the settings file does not hold the lowered volume: $(cat "$data/settings.json" 2>/dev/null)"
file_holds '"fullscreen": true' "$data/settings.json" 5 || fail "the settings file does not hold full screen: $(cat "$data/settings.json")"
xdotool key --delay 60 BackSpace
sleep 0.8

xdotool key --delay 60 space
wait_for "Reached Remaining Distance" 15
panel_shot=0
verdict=""
for _ in $(seq 90); do
  if [ $panel_shot -eq 0 ] && logged "Yooooooo Change Cloth item index is :"; then
    sleep 0.8
    shot 02-choice-panel
    panel_shot=1

    # Paused on the open panel, the game stands still: no line is written until it resumes.
    xdotool key --delay 60 p
    sleep 0.5
    before=$(wc -l <"$out/stdout.txt")
    sleep 2.5
    shot 06-paused
    [ "$(wc -l <"$out/stdout.txt")" -eq "$before" ] || fail "the game went on while paused"
    xdotool key --delay 60 p
    sleep 0.3
  fi
  xdotool key --delay 60 1
  if logged "yoooo finish "; then break; fi
  sleep 1
done
logged "yoooo finish " || fail "the models never reached the finish"
sleep 3
shot 03-finale
for _ in $(seq 200); do
  if logged "Yooo Player Win"; then verdict=win; break; fi
  sleep 0.1
done
# The end screen comes 3 s after the verdict; an interstitial over it closes itself 5 s later.
sleep 9
shot 04-end-screen

# A photo of the end screen, then its look kept.
xdotool key --delay 60 F12
for _ in $(seq 50); do ls "$pictures/Runway Duel/"*.png >/dev/null 2>&1 && break; sleep 0.1; done
photo=$(ls "$pictures/Runway Duel/"*.png 2>/dev/null | head -n 1)
[ -n "$photo" ] || fail "F12 saved no photo into $pictures/Runway Duel"
[ "$(/usr/bin/identify -format '%w' "$photo")" -ge 480 ] || fail "the photo $photo is not a picture of the window"
sleep 0.5
! ls ./screenshot*.png >/dev/null 2>&1 || fail "raylib's own screenshot was left in the folder the game was started from"
xdotool key --delay 60 l
sleep 0.5
grep -q '"concept": "' "$data/lookbook.json" 2>/dev/null || fail "Save look kept nothing: $(cat "$data/lookbook.json" 2>/dev/null)"

# An interstitial may cover the end screen: its close button takes Space first.
for _ in 1 2 3; do
  xdotool key --delay 60 space
  sleep 1.5
  logged "nEXT lEVEV" && break
done
[ "$verdict" = win ] || fail "the level was not won with option 1 at every segment"
wait_for "nEXT lEVEV" 5
sleep 3

# The kept look, in the lookbook of the next level's main menu: its first card shows a model.
xdotool key --delay 60 l
sleep 2
shot 07-lookbook
card=$(/usr/bin/convert "$out/07-lookbook.png" -crop 184x170+132+121 -colorspace Gray -format "%[fx:standard_deviation]" info:)
awk -v s="$card" 'BEGIN { exit !(s > 0.03) }' || fail "the lookbook's first card shows no model (grey spread $card)"
xdotool key --delay 60 BackSpace
sleep 0.5

grep -q '"CurrentLevelIndex": 1' "$data/save.json" || fail "the save does not hold CurrentLevelIndex 1: $(cat "$data/save.json" 2>/dev/null)"
first=$(grep -n -m1 -F "Setting Main Player Pos" "$out/stdout.txt" | cut -d: -f1)
win=$(grep -n -m1 -F "Yooo Player Win" "$out/stdout.txt" | cut -d: -f1)
next=$(grep -n -m1 -F "nEXT lEVEV" "$out/stdout.txt" | cut -d: -f1)
[ "$first" -lt "$win" ] && [ "$win" -lt "$next" ] || fail "the log is out of order"
grep -q '"won": 1' "$data/stats.json" 2>/dev/null || fail "the stats do not count the won level: $(cat "$data/stats.json" 2>/dev/null)"
for png in "$out"/*.png; do
  spread=$(spread_of "$png")
  awk -v s="$spread" 'BEGIN { exit !(s > 0.02) }' || fail "$png looks blank (grey spread $spread)"
done
for text in "Enabled pLACK child : " "Yoooo Buttob=n clicked" "Current Character is : 1"; do
  logged "$text" || fail "the log has no \"$text\""
done
if grep -v -E '^[[:print:]]*$' "$out/stdout.txt" | grep -q .; then fail "stdout holds something other than plain log lines"; fi

kill "$game_pid" 2>/dev/null || true
wait "$game_pid" 2>/dev/null || true
game_pid=""
echo "window test passed: screenshots in $out"
