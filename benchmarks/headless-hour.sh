#!/usr/bin/env bash
# The desktop program's scripted headless hour: `--headless --seconds 3600` on the benchmark's save of a player past
# the start screen, with a script that taps the coin and the tree every frame (432,000 lines), run in turn with
# another build of the game (BASE, say one of an older commit) so that both meet the shared machine alike. Prints
# the medians of the wall and CPU times of each and the ratio of the base's wall time to this build's.
#
# Usage: benchmarks/headless-hour.sh [RUNS]                         (default 5 runs each)
#        BASE=path/to/Sproutwerk.Desktop benchmarks/headless-hour.sh  compares with another build
# Needs /usr/bin/time (apt-get install -y time). Not part of CI: its figures belong to the machine it runs on.
set -euo pipefail
cd "$(dirname "$0")/.."

if [ ! -x /usr/bin/time ]; then
  echo "Needs /usr/bin/time (apt-get install -y time)." >&2
  exit 1
fi

runs=${1:-5}

dotnet build -c Release -v quiet -nologo src/Sproutwerk.Desktop >/dev/null
dotnet build -c Release -v quiet -nologo benchmarks/Sproutwerk.Benchmarks >/dev/null
game=src/Sproutwerk.Desktop/bin/Release/net10.0/Sproutwerk.Desktop
tools=benchmarks/Sproutwerk.Benchmarks/bin/Release/net10.0/Sproutwerk.Benchmarks
base=${BASE:-}

work=$(mktemp -d /tmp/sproutwerk-headless-hour-XXXXXX)
trap 'rm -rf "$work"' EXIT

awk 'BEGIN { for (i = 0; i < 216000; i++) { t = i / 60; printf "%.4f tap Coin\n%.4f tap Tree\n", t, t } }' > "$work/busy.script"

# Runs one build's hour on a fresh copy of the save; appends "wall cpu" to a file.
hour() {
  local program=$1 into=$2
  rm -rf "$work/data"
  "$tools" save "$work/data"
  /usr/bin/time -f "%e %U %S" -o "$work/time.txt" "$program" --headless --seconds 3600 --data-dir "$work/data" \
    --script "$work/busy.script" >"$work/run.log" 2>&1 || { cat "$work/run.log" >&2; exit 1; }
  awk '{ printf "%.2f %.2f\n", $1, $2 + $3 }' "$work/time.txt" >> "$into"
}

median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

: > "$work/game"; : > "$work/base"
for _ in $(seq "$runs"); do
  hour "$game" "$work/game"
  if [ -n "$base" ]; then hour "$base" "$work/base"; fi
done

wall() { awk '{ print $1 }' "$1" | median; }
cpu() { awk '{ print $2 }' "$1" | median; }
echo "Scripted headless hour, both targets tapped every frame, medians of $runs runs:"
echo "  this build: $(wall "$work/game") s wall, $(cpu "$work/game") CPU-s"
if [ -n "$base" ]; then
  echo "  base:       $(wall "$work/base") s wall, $(cpu "$work/base") CPU-s"
  awk -v g="$(wall "$work/game")" -v b="$(wall "$work/base")" 'BEGIN { printf "  %.2f× as fast as the base\n", b / g }'
fi
