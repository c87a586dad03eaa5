#!/usr/bin/env bash
# Starts the Release desktop build N times in a row in one X server (Xvfb), each time running a
# few dozen frames of the main menu, and fails at the first start that does not get there.
# Usage: start-test.sh [N]; default 50.
set -euo pipefail

starts=${1:-50}
root=$(cd "$(dirname "$0")/../.." && pwd)
dotnet build "$root/src/RunwayDuel.Desktop" -c Release -warnaserror >/dev/null
game="$root/src/RunwayDuel.Desktop/bin/Release/net10.0/RunwayDuel.Desktop"

display=:$((200 + RANDOM % 100))
Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
data=$(mktemp -d)
trap 'kill "$xvfb_pid" 2>/dev/null || true; rm -rf "$data"' EXIT
for _ in $(seq 50); do DISPLAY=$display xdotool getmouselocation >/dev/null 2>&1 && break; sleep 0.1; done

for i in $(seq "$starts"); do
  rc=0
  DISPLAY=$display RUNWAYDUEL_DATA_DIR="$data" timeout 60 "$game" --frames 30 --no-audio >"$data/stdout.txt" 2>"$data/stderr.txt" || rc=$?
  # The one note about the software renderer is expected; anything else is a failed start.
  if [ "$rc" -ne 0 ] || grep -v '^software renderer' "$data/stderr.txt" | grep -q .; then
    echo "start $i of $starts failed: exit code $rc" >&2
    cat "$data/stderr.txt" >&2
    exit 1
  fi
  if ! grep -q "Setting Main Player Pos" "$data/stdout.txt"; then
    echo "start $i of $starts never loaded the scene" >&2
    exit 1
  fi
done
echo "start test: $starts starts in a row reached the main menu"
