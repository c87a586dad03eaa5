#!/usr/bin/env bash
# Plays the desktop game under a virtual display and saves screenshots along the way, so the
# game can be looked at on a machine without a screen.
#
# usage: tools/desktop/screenshot.sh [-s WxH] [-- GAME_ARGS...] STEP...
#   STEP: wait:SECONDS | key:XDOTOOL_KEY | click:X,Y | move:X,Y | button:down|up | size:WxH | shot:FILE.png
#   e.g.  tools/desktop/screenshot.sh wait:6 shot:/tmp/menu.png key:space wait:3 shot:/tmp/run.png
# Needs xvfb-run, xdotool and ImageMagick's import (apt-get install -y xvfb xdotool imagemagick).
set -euo pipefail
cd "$(dirname "$0")/../.."

screen="1280x720"
if [[ "${1:-}" == "-s" ]]; then
  screen="$2"
  shift 2
fi

game_args=()
if [[ "${1:-}" == "--" ]]; then
  shift
  while [[ $# -gt 0 && "$1" != *:* ]]; do
    game_args+=("$1")
    shift
  done
fi

if [[ $# -eq 0 ]]; then
  sed -n '2,9p' "$0" >&2
  exit 2
fi

if ! build_log=$(dotnet build src/RunwayDuel.Desktop -c Release -nologo -v quiet 2>&1); then
  echo "$build_log" | grep -E "error|rror\(s\)" | sort -u >&2
  exit 1
fi
binary="src/RunwayDuel.Desktop/bin/Release/net10.0/RunwayDuel.Desktop.dll"
data_dir="${RUNWAYDUEL_DATA_DIR:-$(mktemp -d)}"

steps="$(printf '%q ' "$@")"
args=""
if [[ ${#game_args[@]} -gt 0 ]]; then
  args="$(printf '%q ' "${game_args[@]}")"
fi
RUNWAYDUEL_DATA_DIR="$data_dir" xvfb-run -a -s "-screen 0 ${screen}x24" bash -c '
  set -u
  dotnet '"$binary"' '"$args"' &
  game=$!
  window=""
  for _ in $(seq 1 100); do
    window=$(xdotool search --name "^Runway Duel$" 2>/dev/null | head -1 || true)
    [[ -n "$window" ]] && break
    sleep 0.1
  done
  # Without a window manager the keyboard goes to the window under the pointer.
  xdotool mousemove 4 4 2>/dev/null || true
  for step in '"$steps"'; do
    value="${step#*:}"
    case "$step" in
      wait:*) sleep "$value" ;;
      key:*) xdotool key "$value" ;;
      # Held for a moment: raylib polls the button once a frame, and a press released within
      # the same frame is never seen.
      click:*) xdotool mousemove --window "$window" "${value%,*}" "${value#*,}" mousedown 1 sleep 0.1 mouseup 1 ;;
      move:*) xdotool mousemove --window "$window" "${value%,*}" "${value#*,}" ;;
      button:down) xdotool mousedown 1 ;;
      button:up) xdotool mouseup 1 ;;
      size:*) xdotool windowmove "$window" 0 0 windowsize "$window" "${value%x*}" "${value#*x}" ;;
      shot:*) /usr/bin/import -window root "$value" && echo "saved $value" >&2 ;;
    esac
  done
  kill "$game" 2>/dev/null || true
  wait "$game" 2>/dev/null || true
'
