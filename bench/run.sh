#!/usr/bin/env bash
# The engine's benchmarks on this machine, from Release builds:
#   bench/run.sh headless [RUNS]   whole-process, per-frame, reload and collection figures of the headless game
#   bench/run.sh micro [FILTER]    BenchmarkDotNet: frame steps in walk and finale, trigger step, reload, floors
#   bench/run.sh settings [ROUNDS] the 36-level whole-process time under each runtime setting tried
#   bench/run.sh desktop [RUNS]    the desktop table: start-up beside an empty window program, walk and
#                                  finale frames beside an empty frame, bytes allocated per frame, memory
#                                  after one level and after seven (Xvfb, software GL, 1280x720, vsync off)
# Extra runtime settings for the headless processes can be given as NAME=VALUE in BENCH_ENV
# (for example BENCH_ENV="DOTNET_TieredPGO=0"). Prints the machine first; results go to stdout.
set -euo pipefail
cd "$(dirname "$0")/.."

what="${1:-headless}"
echo "machine: $(nproc) cores, $(lscpu | sed -n 's/^Model name:[[:space:]]*//p' | head -1), $(dotnet --version) SDK"

build() {
  dotnet build "$1" -c Release -nologo -v quiet >/dev/null || {
    echo "build failed; run: dotnet build $1 -c Release" >&2
    exit 1
  }
}

if [ "$what" != desktop ]; then
  build bench/RunwayDuel.Benchmarks
fi
bench=bench/RunwayDuel.Benchmarks/bin/Release/net10.0/RunwayDuel.Benchmarks

# The headless host compiled ahead of time, for the settings compared with the build.
publish_ready_to_run() {
  dotnet publish src/RunwayDuel.Headless -c Release -nologo -v quiet -p:PublishReadyToRun=true -o bench/out/headless-r2r >/dev/null || {
    echo "publish failed; run: dotnet publish src/RunwayDuel.Headless -c Release -p:PublishReadyToRun=true -o bench/out/headless-r2r" >&2
    exit 1
  }
}

case "$what" in
  headless)
    build src/RunwayDuel.Headless
    build bench/RunwayDuel.EmptyProgram
    env_args=()
    for pair in ${BENCH_ENV:-}; do env_args+=(--env "$pair"); done
    "$bench" figures \
      --headless src/RunwayDuel.Headless/bin/Release/net10.0/RunwayDuel.Headless \
      --empty bench/RunwayDuel.EmptyProgram/bin/Release/net10.0/RunwayDuel.EmptyProgram \
      --runs "${2:-5}" "${env_args[@]}"
    ;;
  settings)
    build src/RunwayDuel.Headless
    publish_ready_to_run
    "$bench" settings --built src/RunwayDuel.Headless/bin/Release/net10.0/RunwayDuel.Headless \
      --published bench/out/headless-r2r/RunwayDuel.Headless --rounds "${2:-7}"
    ;;
  micro)
    # Artifacts (full logs) go under bench/out, which git ignores.
    "$bench" micro --filter "${2:-*}" --artifacts bench/out \
      --launchCount 1 --warmupCount 5 --iterationCount 15
    ;;
  desktop)
    runs="${2:-3}"
    build tools/RunwayDuel.Tools
    # Each run's full report and every figure stay in bench/out/desktop, which git ignores.
    out=bench/out/desktop
    rm -rf "$out"
    mkdir -p "$out"
    echo "start-up: $((runs * 3)) launches of each, taking turns"
    bash bench/desktop-startup.sh $((runs * 3)) | tee "$out/startup"
    sed -n 's/^run [0-9]*: game \([0-9]*\) ms (menu \([0-9]*\) ms), empty window \([0-9]*\) ms, empty window peak memory \([0-9]*\) kB$/figure startup.game \1\nfigure startup.menu \2\nfigure startup.empty \3\nfigure empty-window.peak \4/p' "$out/startup" |
      awk '$2 == "empty-window.peak" { $3 = $3 / 1024 } { print }' >"$out/figures"
    for i in $(seq "$runs"); do
      data_dir=$(mktemp -d)
      # One level timed, six more for the memory after every concept once, one warm level whose allocations are counted.
      RUNWAYDUEL_DATA_DIR="$data_dir" xvfb-run -a -s "-screen 0 1280x720x24" \
        dotnet tools/RunwayDuel.Tools/bin/Release/net10.0/RunwayDuel.Tools.dll --benchmark 600 --levels 7 --seed 1 2>"$out/run$i" >/dev/null || true
      rm -rf "$data_dir"
      grep -v '^figure ' "$out/run$i" | sed "s/^/run $i: /"
      grep '^figure ' "$out/run$i" >>"$out/figures" || true
    done
    # Median [least-most] of each figure over the runs.
    summary() {
      awk -v name="$1" -v unit="${2:-}" '$1 == "figure" && $2 == name { v[++n] = $3 }
        END {
          if (n == 0) { printf "-"; exit }
          for (i = 1; i <= n; i++) for (j = i + 1; j <= n; j++) if (v[j] < v[i]) { t = v[i]; v[i] = v[j]; v[j] = t }
          m = (n % 2) ? v[(n + 1) / 2] : (v[n / 2] + v[n / 2 + 1]) / 2
          printf "%.1f%s [%.1f-%.1f]", m, unit, v[1], v[n]
        }' "$out/figures"
    }
    median_of() { summary "$1" "" | sed 's/ .*//'; }
    ratio() { awk -v a="$(median_of "$1")" -v b="$(median_of "$2")" 'BEGIN { printf "%.1fx", a / b }'; }
    echo
    echo "desktop, median [range] of $runs runs ($((runs * 3)) for start-up); ms, bytes, MiB"
    echo "| figure | value | floor |"
    echo "|---|---|---|"
    echo "| launch to first drawn frame | $(summary startup.game " ms") = $(ratio startup.game startup.empty) the floor | empty window program $(summary startup.empty " ms") |"
    echo "| launch to the menu drawn | $(summary startup.menu " ms") = $(ratio startup.menu startup.empty) the floor | as above |"
    echo "| walk frame, first level: median / p99 / max | $(summary walk.median) / $(summary walk.p99) / $(summary walk.max) | empty frame $(summary empty.median) / $(summary empty.p99) / $(summary empty.max) |"
    echo "| finale frame, first level: median / p99 / max | $(summary finale.median) / $(summary finale.p99) / $(summary finale.max) | as above |"
    echo "| walk frame, warm level: median / p99 / max | $(summary walk.warm-median) / $(summary walk.warm-p99) / $(summary walk.warm-max) | as above |"
    echo "| finale frame, warm level: median / p99 / max | $(summary finale.warm-median) / $(summary finale.warm-p99) / $(summary finale.warm-max) | as above |"
    echo "| frames over 33 ms after the first menu (the timed levels and their loads) / the longest | $(summary hitches) / $(summary longest " ms") | none |"
    echo "| bytes per walk frame, warm: step / drawing (mean) | $(summary walk.step-bytes) / $(summary walk.draw-bytes) | 0 |"
    echo "| bytes per finale frame, warm: step / drawing (mean) | $(summary finale.step-bytes) / $(summary finale.draw-bytes) | 0 |"
    echo "| peak memory after one level (anonymous; managed heap) | $(summary memory1.peak) ($(summary memory1.anonymous); $(summary memory1.managed)) | empty window $(summary empty-window.peak) |"
    echo "| peak memory after seven levels (anonymous; managed heap) | $(summary memory7.peak) ($(summary memory7.anonymous); $(summary memory7.managed)) | as above |"
    ;;
  *)
    echo "usage: bench/run.sh headless [RUNS] | micro [FILTER] | settings [ROUNDS] | desktop [RUNS]" >&2
    exit 2
    ;;
esac
