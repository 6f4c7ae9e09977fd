#!/usr/bin/env bash
# measure-memory.sh: the game's resident memory on the title and with the 30-fish demo bowl on screen.
#
#   tools/measure-memory.sh [RUNS]          (default 5 runs; needs Xvfb and xdotool)
#   tools/measure-memory.sh --curve MINUTES   (one run: the bowl's curve, a line a minute)
#
# Builds the game (Release), writes the demo save into a scratch folder, then for each run starts the game
# in a private virtual display, reads VmRSS/VmHWM from /proc on the title, presses through the title, and
# reads them again once the bowl has settled. Prints one line per run and the range of each column.
# TITLE_WAIT and BOWL_WAIT (seconds) set how long each screen is given to settle.
# With --curve the bowl stays up for MINUTES and each minute after the press prints its resident size split
# into anonymous, file-backed and shared pages; the game's own memory log (managed heap and its collections,
# C heap, pictures on the GPU) follows at the end.
set -euo pipefail
curve=0
if [ "${1:-}" = "--curve" ]; then
  curve=${2:?"measure-memory: --curve needs a number of minutes"}
  runs=1
else
  runs=${1:-5}
fi
title_wait=${TITLE_WAIT:-10}
bowl_wait=${BOWL_WAIT:-15}
root=$(cd "$(dirname "$0")/.." && pwd)
for tool in Xvfb xdotool; do
  command -v "$tool" >/dev/null || { echo "measure-memory: please install $tool" >&2; exit 3; }
done

scratch=$(mktemp -d)
xpid="" gpid=""
cleanup() {
  [ -n "$gpid" ] && kill "$gpid" 2>/dev/null || true
  [ -n "$xpid" ] && kill "$xpid" 2>/dev/null || true
  rm -rf "$scratch"
}
trap cleanup EXIT

dotnet build "$root/src/PaperFins.Desktop/PaperFins.Desktop.csproj" -c Release -v q -nologo >/dev/null
game=$(ls "$root"/src/PaperFins.Desktop/bin/Release/net*/PaperFins | head -n 1)
dotnet run -c Release --project "$root/tools/PaperFins.DemoSave" -- "$scratch/data" >/dev/null

disp=""
for n in $(seq 150 199); do
  if [ ! -e /tmp/.X11-unix/X$n ] && [ ! -e /tmp/.X$n-lock ]; then disp=$n; break; fi
done
[ -n "$disp" ] || { echo "measure-memory: no free display number" >&2; exit 3; }
Xvfb ":$disp" -screen 0 1280x720x24 -nolisten tcp -noreset >/dev/null 2>&1 &
xpid=$!
for _ in $(seq 50); do [ -e /tmp/.X11-unix/X$disp ] && break; sleep 0.1; done
export DISPLAY=":$disp"

mb() { awk -v k="$1:" '$1 == k { printf "%d", $2 / 1024 }' "/proc/$gpid/status"; }
printf '%-4s %10s %10s %10s %10s\n' run title_rss title_hwm bowl_rss bowl_hwm
results=()
for run in $(seq "$runs"); do
  # A fresh copy each run: the game saves back on exit and the bowl lives on between runs otherwise.
  # Its own settings folder too, so that a window size remembered by another run plays no part.
  rm -rf "$scratch/run" "$scratch/config" && cp -r "$scratch/data" "$scratch/run"
  log_every=""
  [ "$curve" -gt 0 ] && log_every=60
  PAPERFINS_MEMORY_LOG=$log_every XDG_DATA_HOME="$scratch/run" XDG_CONFIG_HOME="$scratch/config" "$game" --silent >"$scratch/game.log" 2>&1 &
  gpid=$!
  sleep "$title_wait"
  kill -0 "$gpid" 2>/dev/null || { echo "measure-memory: the game ended early:" >&2; tail -n 20 "$scratch/game.log" >&2; exit 1; }
  title_rss=$(mb VmRSS) title_hwm=$(mb VmHWM)
  win=$(xdotool search --onlyvisible --pid "$gpid" 2>/dev/null | head -n 1)
  eval "$(xdotool getwindowgeometry --shell "$win")"
  xdotool mousemove $((X + 640)) $((Y + 635)) mousedown 1 sleep 0.1 mouseup 1
  if [ "$curve" -gt 0 ]; then
    printf '%-6s %6s %6s %6s %6s\n' minute rss anon files shared
    for minute in $(seq "$curve"); do
      sleep 60
      kill -0 "$gpid" 2>/dev/null || { echo "measure-memory: the game ended early:" >&2; tail -n 20 "$scratch/game.log" >&2; exit 1; }
      printf '%-6s %6s %6s %6s %6s\n' "$minute" "$(mb VmRSS)" "$(mb RssAnon)" "$(mb RssFile)" "$(mb RssShmem)"
    done
    echo "peak $(mb VmHWM) MB"
    grep 'memory at' "$scratch/game.log" || true
    exit 0
  fi
  sleep "$bowl_wait"
  bowl_rss=$(mb VmRSS) bowl_hwm=$(mb VmHWM)
  printf '%-4s %10s %10s %10s %10s\n' "$run" "$title_rss" "$title_hwm" "$bowl_rss" "$bowl_hwm"
  results+=("$title_rss $title_hwm $bowl_rss $bowl_hwm")
  kill "$gpid" 2>/dev/null || true
  wait "$gpid" 2>/dev/null || true
  gpid=""
done
printf '%s\n' "${results[@]}" | awk '
  { for (i = 1; i <= 4; i++) { if (NR == 1 || $i < lo[i]) lo[i] = $i; if (NR == 1 || $i > hi[i]) hi[i] = $i } }
  END { printf "%-4s %10s %10s %10s %10s\n", "MB", lo[1] "-" hi[1], lo[2] "-" hi[2], lo[3] "-" hi[3], lo[4] "-" hi[4] }'
