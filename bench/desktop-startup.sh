#!/usr/bin/env bash
# Launch to first drawn frame of the desktop game beside an empty Raylib-cs window program, in one
# X server, taking turns so that both see the same machine. Usage: bench/desktop-startup.sh [RUNS]
# (default 8). The game's first frame is its loading card; its menu, the game's own first frame,
# is timed in a launch of its own. Prints each run (with the empty window's peak resident memory,
# the floor of the game's) and the medians.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-8}
dotnet build src/RunwayDuel.Desktop -c Release -nologo -v quiet >/dev/null
dotnet build bench/RunwayDuel.EmptyWindow -c Release -nologo -v quiet >/dev/null
game=src/RunwayDuel.Desktop/bin/Release/net10.0/RunwayDuel.Desktop
empty=bench/RunwayDuel.EmptyWindow/bin/Release/net10.0/RunwayDuel.EmptyWindow

display=:$((400 + RANDOM % 100))
Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
data=$(mktemp -d)
trap 'kill "$xvfb_pid" 2>/dev/null || true; rm -rf "$data"' EXIT
for _ in $(seq 50); do DISPLAY=$display xdotool getmouselocation >/dev/null 2>&1 && break; sleep 0.1; done

first_frame_ms() { # what to wait for ("first frame" or "menu"), the program and its arguments; prints launch to that moment in ms
  local what=$1 start err at
  shift
  start=$(date +%s%3N)
  err=$(DISPLAY=$display RUNWAYDUEL_DATA_DIR="$data" RUNWAYDUEL_STARTUP_REPORT=1 "$@" 2>&1 >/dev/null) || true
  at=$(printf '%s\n' "$err" | sed -n "s/^$what at \([0-9]*\)$/\1/p" | head -1)
  [ -n "$at" ] || { echo "no $what: $err" >&2; exit 1; }
  echo $((at - start))
}

median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : int((v[NR / 2] + v[NR / 2 + 1]) / 2) }'; }

games=()
menus=()
empties=()
for i in $(seq "$runs"); do
  e=$(first_frame_ms "first frame" "$empty")
  e_peak=$(DISPLAY=$display "$empty" 2>&1 >/dev/null | sed -n 's/^peak memory \([0-9]*\) kB$/\1/p' | head -1)
  g=$(first_frame_ms "first frame" "$game" --frames 1 --no-audio)
  m=$(first_frame_ms "menu" "$game" --frames 1 --no-audio)
  empties+=("$e")
  games+=("$g")
  menus+=("$m")
  echo "run $i: game $g ms (menu $m ms), empty window $e ms, empty window peak memory ${e_peak:-?} kB"
done
gm=$(printf '%s\n' "${games[@]}" | median)
mm=$(printf '%s\n' "${menus[@]}" | median)
em=$(printf '%s\n' "${empties[@]}" | median)
echo "launch to first frame, median of $runs: game $gm ms, empty window $em ms ($(awk -v g="$gm" -v e="$em" 'BEGIN { printf "%.1f", g / e }')x)"
echo "launch to the menu drawn, median of $runs: $mm ms ($(awk -v g="$mm" -v e="$em" 'BEGIN { printf "%.1f", g / e }')x the empty window's first frame)"
