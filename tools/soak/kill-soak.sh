#!/usr/bin/env bash
# Kills the headless runner at random moments while it plays and saves, and checks after every
# kill that the save parses and that its level and item set still belong together (the item set
# is the level's block of seven). Usage: kill-soak.sh [KILLS] [MAX_SECONDS] [EXACT_KILLS];
# defaults 300, 600 and 20 (kills at each of the first renames of the save, where strace is at hand).
set -euo pipefail

kills=${1:-300}
max_seconds=${2:-600}
exact_kills=${3:-20}
root=$(cd "$(dirname "$0")/../.." && pwd)
dotnet build "$root/src/RunwayDuel.Headless" -c Release >/dev/null
runner="$root/src/RunwayDuel.Headless/bin/Release/net10.0/RunwayDuel.Headless.dll"
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

read_key() { # key; prints the stored integer, or nothing when absent
  sed -n "s/^ *\"$1\": *\(-\{0,1\}[0-9]\{1,\}\),\{0,1\} *\$/\1/p" "$data/save.json"
}

start=$SECONDS
done_kills=0
saves_seen=0
while [ "$done_kills" -lt "$kills" ] && [ $((SECONDS - start)) -lt "$max_seconds" ]; do
  # Somewhere between start-up and a few dozen levels in (a level plays in about 80 ms): 0.05 s to 3 s.
  delay=$(awk -v r="$RANDOM" 'BEGIN { printf "%.3f", 0.05 + (r / 32767) * 2.95 }')
  # The subshell does the reporting of the kill, to nowhere; the "|| true" keeps it from exec-ing away.
  (RUNWAYDUEL_DATA_DIR="$data" timeout -s KILL "$delay" dotnet "$runner" --levels 1000 --seed $RANDOM >/dev/null 2>>"$data/stderr.txt" || true) 2>/dev/null
  done_kills=$((done_kills + 1))
  [ -f "$data/save.json" ] || continue
  saves_seen=$((saves_seen + 1))
  if ! grep -q '^{' "$data/save.json" || ! grep -q '^}' "$data/save.json"; then
    echo "kill $done_kills: save is not a whole JSON object:" >&2
    cat "$data/save.json" >&2
    exit 1
  fi
  level=$(read_key CurrentLevelIndex)
  sub=$(read_key SubConceptIndex)
  level=${level:-0}
  sub=${sub:-0}
  if [ "$level" -lt 0 ] || [ "$level" -gt 34 ] || [ "$sub" -ne $((level / 7)) ]; then
    echo "kill $done_kills (after ${delay}s): inconsistent save: level $level with item set $sub" >&2
    cat "$data/save.json" >&2
    exit 1
  fi
done

# Where strace is at hand, also kill exactly at each of the first renames of the save (the moment
# a write commits), which random kills reach only by luck.
exact=0
if command -v strace >/dev/null 2>&1; then
  for when in $(seq 1 "$exact_kills"); do
    rm -f "$data"/save.json*
    (RUNWAYDUEL_DATA_DIR="$data" strace -f -o /dev/null -e trace=rename -e inject=rename:error=EIO:signal=KILL:when=$when \
      dotnet "$runner" --levels 100 >/dev/null 2>>"$data/stderr.txt" || true) 2>/dev/null
    exact=$((exact + 1))
    [ -f "$data/save.json" ] || continue
    level=$(read_key CurrentLevelIndex)
    sub=$(read_key SubConceptIndex)
    level=${level:-0}
    sub=${sub:-0}
    if [ "$sub" -ne $((level / 7)) ]; then
      echo "killed at rename $when: inconsistent save: level $level with item set $sub" >&2
      exit 1
    fi
  done
fi

# Nothing the kills left may bother the next start: it says nothing and leaves no temporary file.
RUNWAYDUEL_DATA_DIR="$data" dotnet "$runner" --levels 1 2>"$data/last-stderr.txt" >/dev/null
if grep -v '^levels played' "$data/last-stderr.txt" | grep -q .; then
  echo "the start after the kills complained:" >&2
  cat "$data/last-stderr.txt" >&2
  exit 1
fi
if ls "$data"/save.json.*.tmp >/dev/null 2>&1; then
  echo "a temporary file survived the next start" >&2
  exit 1
fi
if grep -q . "$data/stderr.txt"; then
  if grep -v '^levels played' "$data/stderr.txt" | grep -q .; then
    echo "a run between kills complained:" >&2
    grep -v '^levels played' "$data/stderr.txt" | head -5 >&2
    exit 1
  fi
fi

echo "kill soak: $done_kills random kills and $exact at a save's rename in $((SECONDS - start)) s; a save present after $saves_seen random kills; every save whole and consistent"
