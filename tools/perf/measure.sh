#!/usr/bin/env bash
# Measures the desktop game in its real window under a virtual screen: CPU share of one core (the
# game's and the virtual screen's, whose drawing of the window is part of the cost), resident memory
# and the time to the first frame. tools/perf/compare.sh runs it against the bare floor program.
#
#   tools/perf/measure.sh [idle|tap|chapter2] [warmup seconds] [measure seconds]
#
# idle: a new game, no input. tap: the big button tapped ten times a second through the window
# (xdotool). chapter2: the chapter-two tab opened by a tap on its tab button, then left alone.
# PERF_SHOT=file.png keeps a picture of the screen after the warm-up. PERF_DATA=folder starts the
# game from a copy of that data folder (a save whose privacy policy is already accepted) instead of
# a new game; a late game's folder comes from the game's own simulation, a greedy player's week:
#   .artifacts/$TOLVANE_SLOT/play/Tolvane.Desktop --simulate 168 --sim-data late --sim-out late-run
# (some seconds; the save's clock ends at that moment, so the game opens without a welcome back;
# compare.sh makes it so when its PERF_LATE folder does not exist yet).
# PERF_ARGS adds flags for the game, for example "--tab reborn/lumberjack". PERF_SIZE=WxH
# opens the window at that size (on a 1920 x 1080 virtual screen); PERF_TAP="X Y" is where tap mode
# taps (the big button of the portrait window by default). PERF_FLOOR=FPS measures the bare
# floor program (bench/Tolvane.Floor) drawing full frames at that rate instead of the game; PERF_GAME
# names another build of the game to measure (for before-and-after runs).
# Measures the game as ./play publishes it (run "./play --version" first; TOLVANE_SLOT selects the
# build folder; compare.sh publishes both). Needs xvfb-run and xdotool.
set -euo pipefail
mode=${1:-idle}
warmup=${2:-15}
span=${3:-60}
root=$(cd "$(dirname "$0")/../.." && pwd)
slot=${TOLVANE_SLOT:-main}
exe="${PERF_GAME:-$root/.artifacts/$slot/play/Tolvane.Desktop}"
floor="${PERF_FLOOR:-}"
if [ -n "$floor" ]; then
  exe="$root/.artifacts/$slot/floor/Tolvane.Floor"
  PERF_ARGS="$floor ${PERF_SIZE:+--size $PERF_SIZE}"
else
  # The game opens at its default portrait size unless told otherwise, whatever the data folder says.
  PERF_ARGS="${PERF_ARGS:-} --window ${PERF_SIZE:-540x960}"
fi
[ -x "$exe" ] || { echo "publish first: ./play --version (tools/perf/compare.sh publishes both)" >&2; exit 1; }
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
[ -n "${PERF_DATA:-}" ] && cp -r "$PERF_DATA"/. "$data"/
export TOLVANE_DATA_DIR="$data" TOLVANE_PERF_LOG="$data/perf.log"
inner=$(mktemp)
cat >"$inner" <<INNER
set -euo pipefail
start=\$(date +%s.%N)
"$exe" ${PERF_ARGS:-} &
pid=\$!
win=""
for _ in \$(seq 200); do
  win=\$(xdotool search --pid \$pid 2>/dev/null | head -1 || true)
  [ -n "\$win" ] && break
  sleep 0.02
done
tick=\$(getconf CLK_TCK)
# The virtual screen is the parent's other child; its CPU is counted with the program's.
xpid=\$(pgrep -x -P \$PPID Xvfb | head -1)
cpu() { awk '{s+=\$14+\$15} END {print s}' /proc/\$pid/stat /proc/\$xpid/stat; }
rss() { awk '/VmRSS/{print \$2}' /proc/\$pid/status; }
# A press and its release in one frame would be a single poll: hold the button a little, as a finger does.
tap() { xdotool mousemove --window "\$win" \$1 \$2 mousedown 1 sleep 0.04 mouseup 1; }
sleep 4
# A new game first asks to accept the privacy policy: tap its Accept button.
[ -z "${PERF_DATA:-}" ] && [ -z "$floor" ] && tap 392 871
sleep 1
xdotool mousemove --window "\$win" 5 5
if [ "$mode" = chapter2 ] && [ -z "$floor" ]; then
  # The chapter-two tab: third of the six tab buttons along the bottom of the 540 x 960 window.
  tap 227 905
  sleep 1
  xdotool mousemove --window "\$win" 5 5
fi
tapper=""
if [ "$mode" = tap ] && [ -z "$floor" ]; then
  ( while kill -0 \$pid 2>/dev/null; do tap ${PERF_TAP:-270 255}; sleep 0.06; done ) &
  tapper=\$!
fi
sleep $warmup
[ -n "\${PERF_SHOT:-}" ] && command -v import >/dev/null && import -window "\$win" "\$PERF_SHOT" || true
c0=\$(cpu); t0=\$(date +%s.%N); r0=\$(rss)
maxr=\$r0
for _ in \$(seq $span); do sleep 1; r=\$(rss); [ "\$r" -gt "\$maxr" ] && maxr=\$r; done
c1=\$(cpu); t1=\$(date +%s.%N); r1=\$(rss)
[ -n "\$tapper" ] && kill \$tapper 2>/dev/null || true
kill -TERM \$pid 2>/dev/null || true
wait \$pid 2>/dev/null || true
awk -v c0=\$c0 -v c1=\$c1 -v t0=\$t0 -v t1=\$t1 -v hz=\$tick -v r0=\$r0 -v r1=\$r1 -v m=\$maxr 'BEGIN {
  printf "mode=$mode${floor:+ floor=$floor} cpu=%.3f core  rss start=%d MB end=%d MB max=%d MB\n", (c1-c0)/hz/(t1-t0), r0/1024, r1/1024, m/1024 }'
INNER
screen=1280x1024
[ -n "${PERF_SIZE:-}" ] && screen=1920x1080
xvfb-run -a -s "-screen 0 ${screen}x24" bash "$inner"
rm -f "$inner"
[ -f "$data/perf.log" ] && cat "$data/perf.log"
exit 0
