#!/usr/bin/env bash
# Pictures both models in each fitted concept's full looks (front view, full height, posing),
# under a virtual display, through the desktop host's own figures; then squeezes the PNG files.
# With --poses, also a strip of each look in the poses that bend a body most, for review.
#
# usage: tools/desktop/looks.sh [DIR] [--poses]   (default docs/looks)
# Needs xvfb-run (apt-get install -y xvfb); ImageMagick's convert, when present, makes the files smaller.
set -euo pipefail
cd "$(dirname "$0")/../.."

folder="${1:-docs/looks}"
shift || true
if ! build_log=$(dotnet build tools/RunwayDuel.Tools -c Release -nologo -v quiet 2>&1); then
  echo "$build_log" | grep -E "error|rror\(s\)" | sort -u >&2
  exit 1
fi

status=0
xvfb-run -a -s "-screen 0 1280x720x24" \
  dotnet tools/RunwayDuel.Tools/bin/Release/net10.0/RunwayDuel.Tools.dll --looks "$folder" "$@" || status=$?

if [[ -x /usr/bin/convert ]]; then
  for picture in "$folder"/*.png; do
    [[ -e "$picture" ]] || continue
    /usr/bin/convert "$picture" -strip -define png:compression-level=9 -define png:compression-filter=5 "$picture.tmp.png"
    mv "$picture.tmp.png" "$picture"
  done
fi
exit "$status"
