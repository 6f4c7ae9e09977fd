#!/usr/bin/env bash
# Makes the software centre's screenshots with the game itself: the demo player's bowl of 30 fish
# (tools/PaperFins.DemoSave), a drawing in the studio and the title, each 1280 x 720 in a virtual display,
# reduced to 96 colours so the repository stays small. Run it by hand when the screens change, look at the
# pictures, and commit them; the metainfo names them (tools/packaging/linux/games.paperfins.PaperFins.metainfo.xml).
#
#   tools/packaging/screenshots.sh [OUTDIR]   (default: tools/packaging/screenshots)
#
# Needs xvfb-run, xdotool, python3 and ImageMagick's convert (Debian: xvfb xdotool python3 imagemagick).
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
out="${1:-$root/tools/packaging/screenshots}"
for tool in xvfb-run xdotool python3 convert; do
  command -v "$tool" >/dev/null || { echo "screenshots: needs $tool" >&2; exit 3; }
done
mkdir -p "$out"
out="$(cd "$out" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

dotnet build "$root/src/PaperFins.Desktop" -c Release -nologo -v quiet >"$work/build.log" || { cat "$work/build.log" >&2; exit 1; }
game="$root/src/PaperFins.Desktop/bin/Release/net10.0/PaperFins"
dotnet run -c Release --project "$root/tools/PaperFins.DemoSave" -- "$work/home/.local/share" >/dev/null

# Inside the virtual display: starts the game, walks it to each screen with clicks at window pixels, grabs.
cat >"$work/walk.sh" <<'EOF'
#!/usr/bin/env bash
set -eu
game=$1 shots=$2 grabber=$3
"$game" --silent >"$shots/game.log" 2>&1 &
pid=$!
trap 'kill "$pid" 2>/dev/null || true' EXIT
win=""
for _ in $(seq 300); do
  win=$(xdotool search --onlyvisible --pid "$pid" --name '^PaperFins$' 2>/dev/null | head -n 1) && [ -n "$win" ] && break
  sleep 0.05
done
[ -n "$win" ] || { echo "screenshots: no window" >&2; exit 1; }
eval "$(xdotool getwindowgeometry --shell "$win")"
click() { xdotool mousemove $((X + $1)) $((Y + $2)); sleep 0.1; xdotool mousedown 1; sleep 0.05; xdotool mouseup 1; }
stroke() {
  xdotool mousemove $((X + $1)) $((Y + $2)) mousedown 1
  for i in $(seq 1 24); do xdotool mousemove $((X + $1 + ($3 - $1) * i / 24)) $((Y + $2 + ($4 - $2) * i / 24)); sleep 0.01; done
  xdotool mouseup 1
}
grab() { python3 "$grabber" grab "$win" "$shots/$1.png" >/dev/null; }
sleep 4; grab title                               # the title, faded in
click 640 555; sleep 5; grab bowl                 # Start: the demo bowl
click 655 650; sleep 3                            # the drawing studio's paper list
click 1015 545; sleep 1.5; click 930 643; sleep 3 # the shark's paper, Edit
click 1160 280; sleep 0.5                         # the orange crayon
stroke 520 330 880 360; stroke 520 350 880 382; stroke 540 372 860 400
xdotool mousemove $((X + 1200)) $((Y + 700)); sleep 1; grab drawing
EOF
chmod +x "$work/walk.sh"
mkdir -p "$work/shots"
env -u WAYLAND_DISPLAY HOME="$work/home" XDG_DATA_HOME="$work/home/.local/share" XDG_CONFIG_HOME="$work/home/.config" \
  XDG_CACHE_HOME="$work/home/.cache" \
  xvfb-run -a -s "-screen 0 1280x720x24 -nolisten tcp" "$work/walk.sh" "$game" "$work/shots" "$root/tools/x11window.py"
for shot in title bowl drawing; do
  convert "$work/shots/$shot.png" +dither -colors 96 -strip -define png:compression-level=9 "PNG8:$out/$shot.png"
  echo "screenshots: $out/$shot.png ($(du -k "$out/$shot.png" | cut -f1) KB)"
done
