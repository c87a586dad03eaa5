#!/usr/bin/env bash
# The engine's benchmarks on this machine, from Release builds:
#   bench/run.sh headless [RUNS]   whole-process, per-frame, reload and collection figures of the headless game
#   bench/run.sh micro [FILTER]    BenchmarkDotNet: frame steps in walk and finale, trigger step, reload, floors
#   bench/run.sh settings [ROUNDS] the 36-level whole-process time under each runtime setting tried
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

build bench/RunwayDuel.Benchmarks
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
  *)
    echo "usage: bench/run.sh headless [RUNS] | micro [FILTER] | settings [ROUNDS]" >&2
    exit 2
    ;;
esac
