#!/usr/bin/env bash
# measure-power.sh: CPU time the game spends with the 30-fish demo bowl in each way it can be on screen.
#
#   tools/measure-power.sh [RUNS]      (default 3 runs; needs Xvfb, xdotool and python3)
#
# Builds the game (Release), writes the demo save into a scratch folder, then for each run starts one game
# per mode side by side, each silent in a private 1920x1080 virtual display of its own, so that the modes of
# a run share the machine's load alike. Each game is brought to its mode, left to settle, and its process's
# CPU seconds (user and system, all threads) are read from /proc over MEASURE seconds and scaled to a minute.
# Prints a line per run, then the medians and each median's ratio to the focused window's, as a Markdown table.
#
#   focused     the full window over the bowl, focused, the pointer coming by
#   unfocused   the same without the keyboard focus
#   aquarium    the full window in the aquarium mode (F2)
#   idle        the window unfocused with the pointer away from it for a minute before and during the measuring
#   minimised   the full window marked minimised (a virtual display has no window manager: see x11window.py)
#   corner      the corner bowl (--desk corner), the pointer coming by
#   strip       the strip along the bottom (--desk strip), the pointer coming by
#   idlestrip   the strip with the pointer away from it for a minute before and during the measuring
#
# MODES (a list), SETTLE and MEASURE (seconds; defaults 20 and 60) change what is measured and how long.
set -euo pipefail
runs=${1:-3}
modes=${MODES:-focused unfocused aquarium idle minimised corner strip idlestrip}
settle=${SETTLE:-20}
measure=${MEASURE:-60}
root=$(cd "$(dirname "$0")/.." && pwd)
tools=$root/tools
for tool in Xvfb xdotool python3; do
  command -v "$tool" >/dev/null || { echo "measure-power: please install $tool" >&2; exit 3; }
done

scratch=$(mktemp -d)
pids=()
cleanup() {
  for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done
  [ -n "${KEEP:-}" ] && echo "measure-power: kept $scratch" >&2 || rm -rf "$scratch"
}
trap cleanup EXIT

dotnet build "$root/src/PaperFins.Desktop/PaperFins.Desktop.csproj" -c Release -v q -nologo >/dev/null
game=$(ls "$root"/src/PaperFins.Desktop/bin/Release/net*/PaperFins | head -n 1)
dotnet run -c Release --project "$root/tools/PaperFins.DemoSave" -- "$scratch/data" >/dev/null
hz=$(getconf CLK_TCK)

free_display() {
  for n in $(seq 200 299); do
    if [ ! -e /tmp/.X11-unix/X$n ] && [ ! -e /tmp/.X$n-lock ] && ! grep -qx "$n" "$scratch/taken" 2>/dev/null; then
      echo "$n" >>"$scratch/taken"; echo "$n"; return
    fi
  done
  echo "measure-power: no free display number" >&2; exit 3
}

cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }

# One game in MODE on display DISPLAY-NUMBER of its own; prints its CPU seconds per minute into $scratch/$run.$mode.
one() {
  local run=$1 mode=$2 disp=$3 gpid win dir=$scratch/$1.$2 args=(--silent) X Y WIDTH HEIGHT SCREEN WINDOW
  Xvfb ":$disp" -screen 0 1920x1080x24 -nolisten tcp -noreset >"$scratch/xvfb.$disp.log" 2>&1 &
  local xpid=$!
  echo "$xpid" >>"$scratch/pids"
  for _ in $(seq 200); do [ -e /tmp/.X11-unix/X$disp ] && break; sleep 0.1; done
  export DISPLAY=":$disp"
  mkdir -p "$dir" && cp -r "$scratch/data" "$dir/data"
  case $mode in
    corner) args+=(--desk corner) ;;
    strip | idlestrip) args+=(--desk strip) ;;
  esac
  XDG_DATA_HOME="$dir/data" XDG_CONFIG_HOME="$dir/config" "$game" "${args[@]}" >"$dir/game.log" 2>&1 &
  gpid=$!
  echo "$gpid" >>"$scratch/pids"
  sleep 10
  win=$(xdotool search --onlyvisible --pid "$gpid" 2>/dev/null | head -n 1)
  [ -n "$win" ] || { echo "measure-power: $mode: no window" >&2; tail -n 20 "$dir/game.log" >&2; return 1; }
  eval "$(xdotool getwindowgeometry --shell "$win")"
  python3 "$tools/x11window.py" focus "$win"
  # Through the title into the bowl (a desk window starts in it).
  case $mode in
    corner | strip | idlestrip) ;;
    *) xdotool mousemove $((X + WIDTH / 2)) $((Y + HEIGHT * 635 / 720)) mousedown 1 sleep 0.1 mouseup 1 ;;
  esac
  sleep "$settle"
  # A desk window has its own size and place once the bowl shows.
  eval "$(xdotool getwindowgeometry --shell "$win")"
  case $mode in
    unfocused) python3 "$tools/x11window.py" focus root ;;
    aquarium) xdotool key F2 ;;
    minimised) python3 "$tools/x11window.py" iconic "$win" ;;
    idle) python3 "$tools/x11window.py" focus root; xdotool mousemove 1919 1079; sleep 65 ;;
    # Above the strip, which runs along the bottom.
    idlestrip) xdotool mousemove 960 100; sleep 65 ;;
  esac
  case $mode in idle | idlestrip) ;; *) xdotool mousemove $((X + 20)) $((Y + 20)) ;; esac
  sleep 2
  local before after t=0
  before=$(cpu_ticks "$gpid")
  while [ "$t" -lt "$measure" ]; do
    sleep 5; t=$((t + 5))
    # The pointer comes by now and then, as a player's does, except where it is to stay away.
    case $mode in idle | idlestrip | minimised) ;; *) xdotool mousemove $((X + 20 + t % 2)) $((Y + 20)) ;; esac
  done
  after=$(cpu_ticks "$gpid")
  kill -0 "$gpid" 2>/dev/null || { echo "measure-power: $mode: the game ended early" >&2; return 1; }
  awk -v d=$((after - before)) -v hz="$hz" -v s="$measure" 'BEGIN { printf "%.2f\n", d / hz * 60 / s }' >"$scratch/$run.$mode.cpu"
  kill "$gpid" 2>/dev/null || true
  wait "$gpid" 2>/dev/null || true
  kill "$xpid" 2>/dev/null || true
}

printf '%-4s' run; for m in $modes; do printf ' %10s' "$m"; done; echo
for run in $(seq "$runs"); do
  jobs_of_run=()
  for m in $modes; do
    d=$(free_display)
    one "$run" "$m" "$d" &
    jobs_of_run+=($!)
    pids+=($!)
  done
  for j in "${jobs_of_run[@]}"; do wait "$j" || true; done
  while read -r p; do pids+=("$p"); done <"$scratch/pids"
  printf '%-4s' "$run"; for m in $modes; do printf ' %10s' "$(cat "$scratch/$run.$m.cpu" 2>/dev/null || echo -)"; done; echo
done

echo
echo "| mode | CPU s per minute (median of $runs) | ratio to focused |"
echo "|---|---|---|"
focused=""
for m in $modes; do
  median=$(for run in $(seq "$runs"); do cat "$scratch/$run.$m.cpu" 2>/dev/null || true; done | sort -n | awk '{ v[NR] = $1 } END { if (NR) print (NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2) }')
  [ "$m" = focused ] && focused=$median
  ratio=$( [ -n "$focused" ] && [ -n "$median" ] && awk -v a="$median" -v b="$focused" 'BEGIN { if (b > 0) printf "%.2f", a / b }' || true)
  echo "| $m | ${median:--} | ${ratio:--} |"
done
