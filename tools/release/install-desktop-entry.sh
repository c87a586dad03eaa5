#!/usr/bin/env bash
# Adds Runway Duel to the desktop's menu for this user, pointing at the game where it was unpacked.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/runway-duel.png" "$data/icons/hicolor/256x256/apps/runway-duel.png"
sed -e "s|^Exec=.*|Exec=\"$here/runway-duel\"|" "$here/runway-duel.desktop" >"$data/applications/runway-duel.desktop"
echo "added $data/applications/runway-duel.desktop"
