#!/usr/bin/env bash
# Renders every item of every concept and item set onto one review sheet per concept, under a
# virtual display, through the game's own item pictures; then squeezes the PNG files.
#
# usage: tools/desktop/wardrobe-sheets.sh [DIR]   (default docs/wardrobe)
# Needs xvfb-run (apt-get install -y xvfb); ImageMagick's convert, when present, makes the files smaller.
set -euo pipefail
cd "$(dirname "$0")/../.."

folder="${1:-docs/wardrobe}"
if ! build_log=$(dotnet build tools/RunwayDuel.Tools -c Release -nologo -v quiet 2>&1); then
  echo "$build_log" | grep -E "error|rror\(s\)" | sort -u >&2
  exit 1
fi

status=0
xvfb-run -a -s "-screen 0 1280x720x24" \
  dotnet tools/RunwayDuel.Tools/bin/Release/net10.0/RunwayDuel.Tools.dll --wardrobe-sheets "$folder" || status=$?

# raylib's PNG writer compresses lightly; the strongest zlib level with adaptive filters saves about a
# fifth. Kept in full colour: a 256-colour palette would band the shading the sheets are there to show.
if [[ -x /usr/bin/convert ]]; then
  for sheet in "$folder"/*.png; do
    [[ -e "$sheet" ]] || continue
    /usr/bin/convert "$sheet" -strip -define png:compression-level=9 -define png:compression-filter=5 "$sheet.tmp.png"
    mv "$sheet.tmp.png" "$sheet"
  done
fi
exit "$status"
