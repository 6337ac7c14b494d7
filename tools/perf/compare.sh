#!/usr/bin/env bash
# Measures the game against the bare raylib floor program (bench/Tolvane.Floor) in one run, the two
# interleaved case by case and round by round, so that a busy machine weighs on both alike. Each
# measurement is tools/perf/measure.sh: the real window under a virtual screen, whose CPU is counted.
#
#   tools/perf/compare.sh [rounds] [warm-up seconds] [measure seconds]
#
# Cases, each against the floor drawing full frames at the rate that matches it:
#   idle      a new game, no input                         floor at 2 frames a second
#   tap       the big button tapped ten times a second     floor at 60 frames a second
#   wide      a new game, idle, in a 1920 x 1080 window    floor at 2 frames a second, 1920 x 1080
#   widetap   the same window, its big button tapped       floor at 60 frames a second, 1920 x 1080
#   late      with PERF_LATE=folder (a late game's data folder; when it does not exist, the game's
#             simulation plays a greedy player's week into it first): its main screen, idle
#                                                          floor at 2 frames a second
#   chapter2  with PERF_LATE: the late game's lumberjack sub-tab (its workers walking), idle
#                                                          floor at 2 frames a second
# Start to first frame comes from every run's own log. COLD=1 drops the page cache before each start
# (needs root; it slows everything else on the machine for a moment).
# Prints every run, then per case the medians of CPU (share of one core), peak resident memory and
# start to first frame, for the game and the floor, and the game's CPU and memory over the floor's.
set -euo pipefail
rounds=${1:-3}
warmup=${2:-10}
span=${3:-30}
here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
export TOLVANE_SLOT=${TOLVANE_SLOT:-main}
rid="$(dotnet --info | awk '/^ *RID:/ {print $2; exit}')"
# The game as ./play builds it; the floor program compiled ahead of time like it.
[ -n "${PERF_GAME:-}" ] || "$root/play" --version >/dev/null
dotnet publish "$root/bench/Tolvane.Floor" -c Release -r "$rid" --self-contained true -p:PublishReadyToRun=true \
  -p:PublishReadyToRunComposite=true -o "$root/.artifacts/$TOLVANE_SLOT/floor" --nologo -v quiet >/dev/null
if [ -n "${PERF_LATE:-}" ] && [ ! -e "$PERF_LATE" ]; then
  "${PERF_GAME:-$root/.artifacts/$TOLVANE_SLOT/play/Tolvane.Desktop}" --simulate 168 --sim-data "$PERF_LATE" \
    --sim-out "$PERF_LATE.run" --data-dir "$PERF_LATE" >/dev/null
fi

cases="idle tap wide widetap"
[ -n "${PERF_LATE:-}" ] && cases="$cases late chapter2"
results=$(mktemp)
# A new game whose privacy policy is already accepted, so that no dialog covers the screen.
fresh=$(mktemp -d)
echo '{"ppolicy": "1"}' >"$fresh/prefs.json"
trap 'rm -rf "$results" "$fresh"' EXIT

one() { # case, who (game|floor): prints "case who cpu rss first"
  local kind=$1 who=$2 mode=idle fps=2 out
  local -a env=(PERF_DATA="$fresh")
  case $kind in
    tap) mode=tap; fps=60 ;;
    wide) env+=(PERF_SIZE=1920x1080) ;;
    widetap) mode=tap; fps=60; env+=(PERF_SIZE=1920x1080 "PERF_TAP=326 490") ;;
    late) [ "$who" = game ] && env+=(PERF_DATA="$PERF_LATE") ;;
    chapter2) [ "$who" = game ] && env+=(PERF_DATA="$PERF_LATE" "PERF_ARGS=--tab reborn/lumberjack") ;;
  esac
  [ "$who" = floor ] && env+=(PERF_FLOOR=$fps)
  if [ -n "${COLD:-}" ]; then sync; echo 3 >/proc/sys/vm/drop_caches; fi
  out=$(env "${env[@]}" bash "$here/measure.sh" "$mode" "$warmup" "$span" 2>/dev/null)
  # Now and then a run measures nothing (its window not found in time, or no virtual screen): run it
  # once more.
  if ! grep -q '^mode=' <<<"$out"; then
    out=$(env "${env[@]}" bash "$here/measure.sh" "$mode" "$warmup" "$span" 2>/dev/null)
  fi
  awk -v k="$kind" -v w="$who" '
    /^mode=/ { for (i = 1; i <= NF; i++) { if ($i ~ /^cpu=/) { sub("cpu=", "", $i); cpu = $i } if ($i ~ /^max=/) { sub("max=", "", $i); rss = $i } } }
    /^first frame/ { first = $3 }
    /^t=/ { for (i = 1; i <= NF; i++) if ($i ~ /^slowest=/) { sub("slowest=", "", $i); if (seen++ && $i + 0 > slow) slow = $i + 0 } }
    END { printf "%s %s %s %s %s %s\n", k, w, cpu, rss, first, slow + 0 }' <<<"$out"
}

echo "case who cpu(core) rss(MB) first-frame(s) slowest-frame-after-the-first-5s(ms)"
for r in $(seq "$rounds"); do
  for kind in $cases; do
    for who in game floor; do
      line=$(one "$kind" "$who")
      echo "$line"
      echo "$line" >>"$results"
    done
  done
done

echo
echo "medians of $rounds rounds ($span s each after $warmup s):"
printf "%-9s %10s %10s %7s %9s %9s %6s %9s %9s\n" case "game cpu" "floor cpu" ratio "game MB" "floor MB" ratio "game 1st" "floor 1st"
for kind in $cases; do
  med() { awk -v k="$kind" -v w="$1" -v c="$2" '$1 == k && $2 == w { print $c }' "$results" | sort -g | awk '{ a[NR] = $1 } END { print (NR % 2 ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2) }'; }
  gc=$(med game 3) fc=$(med floor 3) gm=$(med game 4) fm=$(med floor 4) gf=$(med game 5) ff=$(med floor 5)
  awk -v k="$kind" -v gc="$gc" -v fc="$fc" -v gm="$gm" -v fm="$fm" -v gf="$gf" -v ff="$ff" 'BEGIN {
    printf "%-9s %10.3f %10.3f %6.2fx %9d %9d %5.2fx %9.3f %9.3f\n", k, gc, fc, gc / fc, gm, fm, gm / fm, gf, ff }'
done
