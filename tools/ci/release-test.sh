#!/usr/bin/env bash
# Makes the release archives, unpacks the Linux one into a fresh folder and starts its binary under
# Xvfb, without the .NET SDK's help: it must reach the main menu and show it.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
need=()
for pkg in zip unzip xvfb xdotool imagemagick; do
  dpkg -s "$pkg" >/dev/null 2>&1 || need+=("$pkg")
done
if [ ${#need[@]} -gt 0 ]; then
  echo "installing ${need[*]}"
  apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}" >/dev/null
fi
bash "$root/tools/release.sh"
for archive in runway-duel-linux-x64.tar.gz runway-duel-win-x64.zip; do
  [ -s "$root/artifacts/$archive" ] || { echo "release test failed: artifacts/$archive is missing" >&2; exit 1; }
done
unzip -l "$root/artifacts/runway-duel-win-x64.zip" | grep -q "runway-duel-win-x64/RunwayDuel.exe" || { echo "release test failed: the Windows archive has no RunwayDuel.exe" >&2; exit 1; }

work=$(mktemp -d)
display=:$((200 + RANDOM % 90))
Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
game_pid=""
cleanup() {
  [ -n "$game_pid" ] && kill "$game_pid" 2>/dev/null || true
  kill "$xvfb_pid" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT
tar -C "$work" -xzf "$root/artifacts/runway-duel-linux-x64.tar.gz"
game="$work/runway-duel-linux-x64/runway-duel"
for f in runway-duel runway-duel.desktop runway-duel.png licenses/dotnet-license.txt licenses/raylib.txt licenses/fonts-dejavu.txt; do
  [ -e "$work/runway-duel-linux-x64/$f" ] || { echo "release test failed: the Linux archive has no $f" >&2; exit 1; }
done

export DISPLAY=$display
for _ in $(seq 50); do xdotool getmouselocation >/dev/null 2>&1 && break; sleep 0.1; done
# From another folder and with no dotnet on the path: the build must carry its own runtime.
# The game says when its menu is first drawn (its loading card comes before, and takes no keys).
(cd / && env -u DOTNET_ROOT PATH=/usr/bin:/bin RUNWAYDUEL_DATA_DIR="$work/data" RUNWAYDUEL_NO_AUDIO=1 RUNWAYDUEL_STARTUP_REPORT=1 "$game" >"$work/stdout.txt" 2>"$work/stderr.txt") &
game_pid=$!
for _ in $(seq 300); do
  grep -q "^menu at " "$work/stderr.txt" 2>/dev/null && break
  kill -0 "$game_pid" 2>/dev/null || { echo "release test failed: the game exited: $(tail -n 5 "$work/stderr.txt")" >&2; exit 1; }
  sleep 0.1
done
grep -q "^menu at " "$work/stderr.txt" || { echo "release test failed: no main menu within 30 s" >&2; exit 1; }
grep -qF "Setting Main Player Pos" "$work/stdout.txt" || { echo "release test failed: the menu was drawn without its scene loaded" >&2; exit 1; }
# On a loaded machine the first frames can come late: the shot is taken again until it shows something.
for _ in $(seq 30); do
  sleep 0.5
  /usr/bin/import -window root "$work/menu.png"
  spread=$(/usr/bin/convert "$work/menu.png" -colorspace Gray -format "%[fx:standard_deviation]" info:)
  awk -v s="$spread" 'BEGIN { exit !(s > 0.02) }' && break
done
awk -v s="$spread" 'BEGIN { exit !(s > 0.02) }' || { echo "release test failed: the main menu looks blank (grey spread $spread)" >&2; exit 1; }
# The game's buttons are bound to its operations by name: a press shows that trimming kept them.
window=$(timeout 10 xdotool search --sync --name "Runway Duel" | head -n 1) || { echo "release test failed: no window titled Runway Duel" >&2; exit 1; }
xdotool windowfocus "$window" 2>/dev/null || true
xdotool key --delay 60 space
for _ in $(seq 200); do grep -qF "Reached Remaining Distance" "$work/stdout.txt" && break; sleep 0.1; done
grep -qF "Reached Remaining Distance" "$work/stdout.txt" || { echo "release test failed: Play did not answer Space (no walk within 20 s)" >&2; exit 1; }
echo "release test passed: the Linux build reached the main menu and played"
