#!/usr/bin/env bash
# The game's window side by side with a bare Raylib window of the same size that only clears itself at 60 frames a
# second (benchmarks/BareWindow). Each case runs both programs in turn, several times, under /usr/bin/time -v, and
# prints the medians and the game's ratio to the bare window:
#   start, warm / cold   --frames 1 with the game's art cache filled / empty: wall time, CPU time
#   idle                 the main screen of a new player past the start screen, nothing touched
#   idle, reduced motion the same with the settings' reduced motion on: nothing moves by itself
#   busy                 all 40 producers owned, the coin and the tree tapped every frame
# CPU per second of play is (CPU of a run of FRAMES frames - CPU of a run of one frame) / (the same of wall time),
# so the start-up is left out; frames per second likewise. Peak memory is the largest resident set of the longer run.
# "Cold" means the game's own art cache ($XDG_CACHE_HOME/sproutwerk) is empty, so the game paints its pictures; all
# else is as the bare window finds it: each program has a cache folder of its own ($XDG_CACHE_HOME), filled by a run
# before the rounds, where Mesa keeps the shaders it compiled, as on any computer that has run an OpenGL program before.
#
# The game measured is the one a player installs: the archive packaging/publish.sh makes for this computer, unpacked
# (self-contained, trimmed, compiled ahead). The bare window runs on the installed .NET, whose own code comes compiled.
#
# Usage: benchmarks/side-by-side.sh [RUNS] [FRAMES]     (defaults: 5 runs, 600 frames = 10 s of play)
#        GAME=path/to/Sproutwerk.Desktop benchmarks/side-by-side.sh   measures another build of the game (a checkout's
#        bin/Release/net10.0/Sproutwerk.Desktop, an older one)
# Needs an X display or Xvfb (it starts one when DISPLAY is unset) and /usr/bin/time (apt-get install -y time).
# Not part of CI: it takes a few minutes and its figures belong to the machine it runs on.
set -euo pipefail
cd "$(dirname "$0")/.."

if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1024x1024x24" "$0" "$@"
fi
if [ ! -x /usr/bin/time ]; then
  echo "Needs /usr/bin/time (apt-get install -y time)." >&2
  exit 1
fi

runs=${1:-5}
frames=${2:-600}

dotnet build -c Release -v quiet -nologo benchmarks/BareWindow >/dev/null
dotnet build -c Release -v quiet -nologo benchmarks/Sproutwerk.Benchmarks >/dev/null
bare=benchmarks/BareWindow/bin/Release/net10.0/BareWindow
tools=benchmarks/Sproutwerk.Benchmarks/bin/Release/net10.0/Sproutwerk.Benchmarks

work=$(mktemp -d /tmp/sproutwerk-side-by-side-XXXXXX)
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/cache-warm" "$work/cache-bare" "$work/installed"

if [ -n "${GAME:-}" ]; then
  game=$GAME
else
  case "$(uname -m)" in
    x86_64) rid=linux-x64 ;;
    aarch64 | arm64) rid=linux-arm64 ;;
    *) echo "No build of the game for this machine ($(uname -m)); name one with GAME=." >&2; exit 1 ;;
  esac
  echo "Packaging the game for $rid (a minute or two)..."
  archive=$(packaging/publish.sh "$rid" "$work/installed" | tail -n 1)
  tar -xzf "$archive" -C "$work/installed"
  game=$(echo "$work"/installed/sproutwerk-*/program/sproutwerk)
fi

# Both targets tapped once a frame for the whole run.
awk -v frames="$frames" 'BEGIN { for (i = 0; i < frames + 60; i++) { t = i / 60; printf "%.4f tap Coin\n%.4f tap Tree\n", t, t } }' > "$work/busy.script"

# Runs a command under /usr/bin/time -v; prints "cpu-seconds wall-seconds peak-KiB".
measure() {
  /usr/bin/time -v -o "$work/time.txt" "$@" >"$work/run.log" 2>&1 || { cat "$work/run.log" >&2; exit 1; }
  awk -F': ' '
    /User time/ { cpu += $2 }
    /System time/ { cpu += $2 }
    /Elapsed \(wall clock\)/ { n = split($2, p, ":"); wall = 0; for (i = 1; i <= n; i++) wall = wall * 60 + p[i] }
    /Maximum resident set size/ { rss = $2 }
    END { printf "%.3f %.3f %d\n", cpu, wall, rss }' "$work/time.txt"
}

# The game on a save written just before (save: the idle screen's, busy-save: the busy one's; calm-save: the idle
# screen's with reduced motion on), with an art cache.
run_game() {
  local save=$1 cache=$2 count=$3
  shift 3
  rm -rf "$work/data"
  "$tools" "${save#calm-}" "$work/data"
  if [ "$save" != "${save#calm-}" ]; then echo "reducedMotion=1" > "$work/data/settings.txt"; fi
  # The bare window's size, so both draw as many pixels.
  XDG_CACHE_HOME=$cache measure "$game" --data-dir "$work/data" --window-size 540x960 --frames "$count" "$@"
}

run_bare() { XDG_CACHE_HOME=$work/cache-bare measure "$bare" --frames "$1"; }

median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

column_median() { awk -v c="$2" '{ print $c }' "$1" | median; }

ratio() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.1f×", (b > 0 ? a / b : 0) }'; }

echo "Side by side, $runs runs each, medians; play runs of $frames frames."
run_game save "$work/cache-warm" 1 >/dev/null   # paints the art into the warm cache (and fills Mesa's)
run_bare 1 >/dev/null                           # fills the bare window's Mesa cache

# A cold start: the warm cache folder without the game's art cache.
cold_start() {
  rm -rf "$work/cache-cold"
  cp -r "$work/cache-warm" "$work/cache-cold"
  rm -rf "$work/cache-cold/sproutwerk"
  run_game save "$work/cache-cold" 1
}
# One "cpu wall rss" line a run in each case's file. Each round runs every case once, in turn, so that all of them
# meet the display server alike: Xvfb answers a little more slowly with every window that has come and gone.
for case in bare-1 bare-n warm-1 cold-1 idle-n calm-1 calm-n busy-1 busy-n; do : > "$work/$case"; done
for _ in $(seq "$runs"); do
  run_bare 1 >> "$work/bare-1"
  run_bare "$frames" >> "$work/bare-n"
  run_game save "$work/cache-warm" 1 >> "$work/warm-1"
  cold_start >> "$work/cold-1"
  run_game save "$work/cache-warm" "$frames" >> "$work/idle-n"
  run_game calm-save "$work/cache-warm" 1 >> "$work/calm-1"
  run_game calm-save "$work/cache-warm" "$frames" >> "$work/calm-n"
  run_game busy-save "$work/cache-warm" 1 --script "$work/busy.script" >> "$work/busy-1"
  run_game busy-save "$work/cache-warm" "$frames" --script "$work/busy.script" >> "$work/busy-n"
done

# Prints one row: what, the game's figure, the bare window's, the ratio.
row() { printf '| %s | %s %s | %s %s | %s |\n' "$1" "$2" "$4" "$3" "$4" "$(ratio "$2" "$3")"; }

# CPU-seconds per second of play, and frames per second, from a one-frame and a long run.
per_second() { awk -v c1="$(column_median "$1" 1)" -v w1="$(column_median "$1" 2)" -v cn="$(column_median "$2" 1)" -v wn="$(column_median "$2" 2)" 'BEGIN { printf "%.2f", (cn - c1) / (wn - w1) }'; }
fps() { awk -v w1="$(column_median "$1" 2)" -v wn="$(column_median "$2" 2)" -v f="$frames" 'BEGIN { printf "%.0f", (f - 1) / (wn - w1) }'; }
peak() { awk -v k="$(column_median "$1" 3)" 'BEGIN { printf "%.0f", k / 1024 }'; }
figure() { column_median "$1" "$2"; }

echo
echo "| | Game | Bare window | Ratio |"
echo "|---|---|---|---|"
row "CPU per second of play, idle main screen" "$(per_second "$work/warm-1" "$work/idle-n")" "$(per_second "$work/bare-1" "$work/bare-n")" "CPU-s"
row "the same, reduced motion" "$(per_second "$work/calm-1" "$work/calm-n")" "$(per_second "$work/bare-1" "$work/bare-n")" "CPU-s"
row "the same, both targets tapped every frame, 40 producers" "$(per_second "$work/busy-1" "$work/busy-n")" "$(per_second "$work/bare-1" "$work/bare-n")" "CPU-s"
row "frames per second reached, busy" "$(fps "$work/busy-1" "$work/busy-n")" "$(fps "$work/bare-1" "$work/bare-n")" "fps"
row "start to first frame, warm art cache, wall" "$(figure "$work/warm-1" 2)" "$(figure "$work/bare-1" 2)" "s"
row "start to first frame, warm art cache, CPU" "$(figure "$work/warm-1" 1)" "$(figure "$work/bare-1" 1)" "CPU-s"
row "start to first frame, cold art cache, wall" "$(figure "$work/cold-1" 2)" "$(figure "$work/bare-1" 2)" "s"
row "start to first frame, cold art cache, CPU" "$(figure "$work/cold-1" 1)" "$(figure "$work/bare-1" 1)" "CPU-s"
row "peak memory, idle" "$(peak "$work/idle-n")" "$(peak "$work/bare-n")" "MiB"
row "peak memory, idle, reduced motion" "$(peak "$work/calm-n")" "$(peak "$work/bare-n")" "MiB"
row "peak memory, busy" "$(peak "$work/busy-n")" "$(peak "$work/bare-n")" "MiB"
row "peak memory, cold start" "$(peak "$work/cold-1")" "$(peak "$work/bare-1")" "MiB"
