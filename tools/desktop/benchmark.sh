#!/usr/bin/env bash
# Frame times of the desktop game against empty frames, under a virtual 1280x720 display with
# the software renderer: as the game runs by default (which there draws without multisampling
# and with the lighter audience) and with 4x MSAA forced. Results (median, 95th and 99th
# percentile and longest frame of each phase of the first level; the bytes each frame of the
# second level allocates; memory after the first) go to stderr; the game's own log is thrown
# away. bench/run.sh desktop gives the whole desktop table, with start-up and seven levels.
#
# usage: tools/desktop/benchmark.sh [FRAMES]   (default 600)
# Needs xvfb-run (apt-get install -y xvfb).
set -euo pipefail
cd "$(dirname "$0")/../.."

frames="${1:-600}"
dotnet build tools/RunwayDuel.Tools -c Release -nologo -v quiet >/dev/null || {
  echo "build failed; run: dotnet build tools/RunwayDuel.Tools -c Release" >&2
  exit 1
}

for msaa in "" "--msaa"; do
  data_dir=$(mktemp -d)
  RUNWAYDUEL_DATA_DIR="$data_dir" xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet tools/RunwayDuel.Tools/bin/Release/net10.0/RunwayDuel.Tools.dll --benchmark "$frames" --seed 1 $msaa >/dev/null
  rm -rf "$data_dir"
done
