#!/usr/bin/env bash
# One screenshot of each concept's stage from the real window under a virtual display: the first
# level of each concept, two seconds after Play, as the models close in on the start of the runway.
#
# usage: tools/desktop/stage-shots.sh [DIR]   (default docs/stages)
# Needs Xvfb, xdotool and ImageMagick (apt-get install -y xvfb xdotool imagemagick).
set -euo pipefail
cd "$(dirname "$0")/../.."

folder="${1:-docs/stages}"
mkdir -p "$folder"
dotnet build src/RunwayDuel.Desktop -c Release -nologo -v quiet >/dev/null
game=src/RunwayDuel.Desktop/bin/Release/net10.0/RunwayDuel.Desktop

display=:$((400 + RANDOM % 100))
Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
data=$(mktemp -d)
game_pid=""
cleanup() {
  [ -n "$game_pid" ] && kill "$game_pid" 2>/dev/null || true
  kill "$xvfb_pid" 2>/dev/null || true
  rm -rf "$data"
}
trap cleanup EXIT
export DISPLAY=$display
for _ in $(seq 50); do xdotool getmouselocation >/dev/null 2>&1 && break; sleep 0.1; done

# The first block of levels plays each concept once, in this order.
names=(gala sport nightclub formal date beach 80s)
for level in 0 1 2 3 4 5 6; do
  printf '{"CurrentLevelIndex": %d, "SubConceptIndex": 0}\n' "$level" >"$data/save.json"
  RUNWAYDUEL_DATA_DIR="$data" "$game" --no-audio >"$data/stdout.txt" 2>/dev/null &
  game_pid=$!
  for _ in $(seq 100); do grep -q "Setting Main Player Pos" "$data/stdout.txt" 2>/dev/null && break; sleep 0.1; done
  sleep 2
  xdotool key --delay 60 space
  sleep 2
  shot="$folder/${names[$level]}.png"
  /usr/bin/import -window root "$shot"
  /usr/bin/convert "$shot" -strip -define png:compression-level=9 -define png:compression-filter=5 "$shot"
  echo "$shot"
  kill "$game_pid"
  wait "$game_pid" 2>/dev/null || true
  game_pid=""
done
