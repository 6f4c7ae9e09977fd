#!/usr/bin/env bash
# measure-frames.sh: the longest frame of each step of a play, in a virtual display.
#
#   tools/measure-frames.sh [RUNS]      (default 3 runs; needs Xvfb and xdotool)
#
# Builds the game as its packages ship it (self-contained, compiled ahead: a player's first use of a piece of
# code costs no compiling) and plays it with the frame log on (PAPERFINS_FRAME_LOG=1: one line a second with
# that second's longest frame and its frames over 33 ms). Each run is two plays in a 1280 x 720 window:
#   a new player:          language (start until the choice is up), title (English pressed), bowl (Start pressed)
#   the 30-fish demo bowl: title (start), bowl (Start), studio (its button: the paper list), drawing (a paper's
#                          Edit), paper list (back from the drawing), bowl (back), shop (its button), options (the
#                          shop closed, the option button), bowl (the options closed)
# A step's frames are those logged from its press until the next step's press (each step is given a few seconds),
# so title -> bowl includes the fade and the scene change after it. Prints the longest frame of every step for
# each run, the longest over the runs, and how many frames of the step took over 33 ms; then where the time of
# each step's longest frame went (the game's ticks, the GPU copies made ready, the drawing, the frame shown and
# waited out, the memory given back).
set -euo pipefail
runs=${1:-3}
root=$(cd "$(dirname "$0")/.." && pwd)
for tool in Xvfb xdotool; do
  command -v "$tool" >/dev/null || { echo "measure-frames: please install $tool" >&2; exit 3; }
done

scratch=$(mktemp -d)
xpid="" gpid=""
cleanup() {
  [ -n "$gpid" ] && kill "$gpid" 2>/dev/null || true
  [ -n "$xpid" ] && kill "$xpid" 2>/dev/null || true
  rm -rf "$scratch"
}
trap cleanup EXIT

dotnet publish "$root/src/PaperFins.Desktop" -c Release -r linux-x64 --self-contained -p:PublishTrimmed=false \
  -p:PublishReadyToRun=true -o "$scratch/game" -nologo -v quiet >"$scratch/publish.log" || { cat "$scratch/publish.log" >&2; exit 1; }
game="$scratch/game/PaperFins"
dotnet run -c Release --project "$root/tools/PaperFins.DemoSave" -- "$scratch/demo" >/dev/null

disp=""
for n in $(seq 200 249); do
  if [ ! -e /tmp/.X11-unix/X$n ] && [ ! -e /tmp/.X$n-lock ]; then disp=$n; break; fi
done
[ -n "$disp" ] || { echo "measure-frames: no free display number" >&2; exit 3; }
Xvfb ":$disp" -screen 0 1280x720x24 -nolisten tcp -noreset >/dev/null 2>&1 &
xpid=$!
for _ in $(seq 50); do [ -e /tmp/.X11-unix/X$disp ] && break; sleep 0.1; done
export DISPLAY=":$disp"

log="$scratch/game.log"
results="$scratch/results"
: >"$results"
win="" X=0 Y=0
mark=0 step=0

# Starts the game on a copy of a save folder (an empty one for a new player); its own settings folder too, so
# that a window size remembered by another run plays no part.
start() {
  rm -rf "$scratch/run" "$scratch/config"
  if [ -n "$1" ]; then cp -r "$1" "$scratch/run"; else mkdir -p "$scratch/run"; fi
  : >"$log"
  mark=0
  PAPERFINS_FRAME_LOG=1 XDG_DATA_HOME="$scratch/run" XDG_CONFIG_HOME="$scratch/config" "$game" --silent >"$log" 2>&1 &
  gpid=$!
  win=""
  for _ in $(seq 100); do
    win=$(xdotool search --onlyvisible --pid "$gpid" 2>/dev/null | head -n 1 || true)
    [ -n "$win" ] && break
    kill -0 "$gpid" 2>/dev/null || break
    sleep 0.1
  done
  [ -n "$win" ] || { echo "measure-frames: the game showed no window:" >&2; tail -n 20 "$log" >&2; exit 1; }
}

stop() {
  kill "$gpid" 2>/dev/null || true
  wait "$gpid" 2>/dev/null || true
  gpid=""
}

# click X Y: a press and release at window pixel X,Y.
click() {
  eval "$(xdotool getwindowgeometry --shell "$win")"
  xdotool mousemove $((X + $1)) $((Y + $2)) mousedown 1 sleep 0.05 mouseup 1
}

# Closes the step that ran since the last mark: its longest frame and its frames over 33 ms, from the log's
# lines written since then.
close_step() {
  local name=$1
  kill -0 "$gpid" 2>/dev/null || { echo "measure-frames: the game ended during '$name':" >&2; tail -n 20 "$log" >&2; exit 1; }
  local lines
  lines=$(wc -l <"$log")
  step=$((step + 1))
  sed -n "$((mark + 1)),${lines}p" "$log" | awk -v step="$step" -v name="$name" -v run="$run" '
    /^frames [0-9]+ s: longest/ {
      ms = $5 + 0; if (ms > top) { top = ms; parts = $0; sub(/^[^;]*; */, "", parts) } slow += $7; seen = 1
    }
    END { if (!seen) top = -1; printf "%s\t%s\t%d\t%.1f\t%d\t%s\n", step, name, run, top, slow, parts }' >>"$results"
  mark=$lines
}

for run in $(seq "$runs"); do
  step=0
  # A new player: the language choice, then the title, then the bowl (the guide starts there).
  start ""
  sleep 4; close_step "language"
  click 640 224; sleep 2; close_step "title"
  click 640 635; sleep 4; close_step "bowl"
  stop

  # A returning player with 30 fish.
  start "$scratch/demo"
  sleep 4; close_step "title (30 fish)"
  click 640 635; sleep 4; close_step "bowl"
  click 656 651; sleep 3; close_step "studio"
  click 262 262; sleep 1; click 195 330; sleep 3; close_step "drawing"
  click 67 50; sleep 3; close_step "paper list"
  click 67 56; sleep 3; close_step "bowl"
  click 1206 651; sleep 3; close_step "shop"
  click 1059 104; sleep 1.5; click 1210 64; sleep 3; close_step "options"
  click 1075 82; sleep 3; close_step "bowl"
  stop
done

# One row a step: the longest frame of each run, the longest of all, the frames over 33 ms in all runs.
sort -t$'\t' -k1,1n -k3,3n "$results" | awk -F'\t' -v runs="$runs" '
  BEGIN { printf "%-18s", "step"; for (r = 1; r <= runs; r++) printf " %8s", "run " r; printf " %8s %8s\n", "longest", ">33 ms" }
  {
    if ($1 != cur) { if (cur != "") row(); cur = $1; name = $2; top = -1; slow = 0; delete ms }
    ms[$3] = $4; if ($4 > top) top = $4; slow += $5
  }
  END { row() }
  function row(  r) {
    printf "%-18s", name
    for (r = 1; r <= runs; r++) printf " %8s", (r in ms ? ms[r] : "-")
    printf " %8.1f %8d\n", top, slow
  }'
echo "(milliseconds; 'language' and 'title (30 fish)' count from the window opening)"
echo
echo "where the longest frame of each step went, in the run it came in:"
sort -t$'\t' -k1,1n -k4,4nr "$results" | awk -F'\t' '$1 != cur { cur = $1; printf "%-18s %8.1f  %s\n", $2, $4, $6 }'

