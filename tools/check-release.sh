#!/usr/bin/env bash
# Checks the Linux package as a player gets it: builds it with tools/release.sh, unpacks it in a fresh folder
# and, on what looks like a machine without .NET, with a home and XDG folders of its own (nothing of the caller's),
# starts it from another working folder in a virtual display: the window comes
# up, the title draws and writes the new player's save, and the close request ends it cleanly after saving.
# Then --version, the desktop entry, the icons, the native libraries, and install.sh / uninstall.sh into a
# scratch home. Prints what it measured (archive size, start times).
#
#   tools/check-release.sh [OUTDIR]   (OUTDIR keeps the archive, the screenshots and the logs; default: a temp folder)
#
# Needs xvfb-run, xdotool, python3, desktop-file-validate (Debian: xvfb xdotool python3 desktop-file-utils).
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-$(mktemp -d)}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
for tool in xvfb-run xdotool python3 desktop-file-validate ldd; do
  command -v "$tool" >/dev/null || { echo "check-release: needs $tool" >&2; exit 3; }
done
failures=0
fail() { echo "check-release: FAIL: $*" >&2; failures=$((failures + 1)); }
pass() { echo "check-release: ok: $*"; }

version=$(sed -n 's:.*<GameVersion>\(.*\)</GameVersion>.*:\1:p' "$root/Directory.Build.props")
name="PaperFins-$version-linux-x64"
"$root/tools/release.sh" "$version" "$out" linux-x64
archive="$out/$name.tar.gz"

# A fresh folder to unpack in, another to start from, a scratch home and data folder for the saves.
scratch="$(mktemp -d)"
trap 'rm -rf "$scratch"' EXIT
mkdir -p "$scratch/unpacked" "$scratch/elsewhere" "$scratch/home"
tar -C "$scratch/unpacked" -xzf "$archive"
game="$scratch/unpacked/$name"

# The player's machine: no .NET at all. The SDK's folder is covered with an empty one in a private mount
# namespace (the dotnet on the PATH is only a link into it), as root or, elsewhere, in a user namespace.
sdk_root="$(dirname "$(readlink -f "$(command -v dotnet)")")"
mkdir -p "$scratch/no-sdk"
hide=(sh -c 'mount --bind "$1" "$2" && shift 2 && exec "$@"' hide-sdk "$scratch/no-sdk" "$sdk_root")
if [ "$(id -u)" = 0 ] && unshare -m true 2>/dev/null; then
  hide_sdk=(unshare -m "${hide[@]}")
elif unshare -r -m true 2>/dev/null; then
  hide_sdk=(unshare -r -m "${hide[@]}")
else
  echo "check-release: cannot make a mount namespace here to hide the SDK from the game" >&2
  exit 3
fi
clean_path=$(printf '%s' "$PATH" | tr ':' '\n' | grep -v -x -F -e "$sdk_root" -e "$HOME/.dotnet/tools" | paste -sd: -)
# The player's own home, and every XDG folder in it: none of the caller's settings, data, caches, user folders
# (pictures, documents), runtime folder (its sound server and desktop session) or system search paths comes along.
mkdir -p "$scratch/runtime"
chmod 700 "$scratch/runtime"
player() {
  local caller_xdg=()
  while IFS= read -r var; do caller_xdg+=(-u "$var"); done < <(env | sed -n 's/^\(XDG_[A-Za-z0-9_]*\)=.*/\1/p')
  env -u DOTNET_ROOT -u DOTNET_ROOT_X64 -u DOTNET_HOST_PATH -u MSBuildExtensionsPath -u MSBUILD_EXE_PATH -u MSBuildSDKsPath \
    -u WAYLAND_DISPLAY "${caller_xdg[@]}" \
    PATH="$clean_path" HOME="$scratch/home" XDG_DATA_HOME="$scratch/home/.local/share" XDG_CONFIG_HOME="$scratch/home/.config" \
    XDG_CACHE_HOME="$scratch/home/.cache" XDG_STATE_HOME="$scratch/home/.local/state" XDG_RUNTIME_DIR="$scratch/runtime" \
    "${hide_sdk[@]}" "$@"
}
if player sh -c 'dotnet --version' >/dev/null 2>&1; then
  fail "the player's machine still has a working dotnet"
else
  pass "no .NET for the game to find (the SDK folder $sdk_root is covered)"
fi
# Folders the caller names (a canary among them) must not reach the player; what the player has lies in the scratch home.
leaked=$(XDG_CONFIG_HOME=/caller/config XDG_PICTURES_DIR=/caller/pictures XDG_CANARY_DIR=/caller/canary player env \
  | grep -E '^(HOME|XDG_[A-Za-z0-9_]*)=' | grep -v -E "^[A-Za-z0-9_]+=$scratch(/|\$)" || true)
[ -z "$leaked" ] && pass "the player's home and XDG folders are all in the scratch home" || fail "the caller's folders reach the player: $(echo $leaked)"

# --version, from another folder, through the launcher.
cd "$scratch/elsewhere"
printed=$(player "$game/paperfins" --version 2>&1 || true)
[ "$printed" = "PaperFins $version" ] && pass "--version prints '$printed'" || fail "--version printed '$printed', not 'PaperFins $version'"

# Every native library the window, drawing and sound load travels inside, and each finds what it needs.
for lib in libraylib.so libSkiaSharp.so libcoreclr.so; do
  if [ ! -f "$game/game/$lib" ]; then
    fail "$lib is not in the package"
  elif ldd "$game/game/$lib" | grep -q "not found"; then
    fail "$lib needs a library this machine lacks: $(ldd "$game/game/$lib" | grep 'not found' | tr -s ' \t' ' ')"
  else
    pass "$lib travels inside and resolves"
  fi
done

# The menu entry and the icon pictures.
desktop-file-validate "$game/paperfins.desktop" && pass "the desktop entry validates" || fail "desktop-file-validate rejected the entry"
for size in 48 128 256; do
  icon="$game/icons/${size}x$size/paperfins.png"
  got=$(python3 -c 'import struct,sys; d=open(sys.argv[1],"rb").read(24); print("%dx%d" % struct.unpack(">II", d[16:24]) if d[:8]==b"\x89PNG\r\n\x1a\n" else "not a PNG")' "$icon" 2>/dev/null || echo missing)
  [ "$got" = "${size}x$size" ] && pass "icon ${size}x$size" || fail "icon $icon is $got"
done

# The game in a virtual display: the window comes up with the title, then closes on the close request.
cat >"$scratch/run-window.sh" <<'EOF'
#!/usr/bin/env bash
# Runs inside xvfb-run: $1 the launcher, $2 the folder for the screenshot and log, $3 the save folder.
# Prints: status, seconds to the window, seconds to the save, WIDTHxHEIGHT, colours, saved or not, title or not.
set -u
launcher=$1 out=$2 saves=$3
started=$(date +%s.%N)
"$launcher" >"$out/game.log" 2>&1 &
pid=$!
win=""
for _ in $(seq 300); do
  win=$(xdotool search --all --onlyvisible --pid "$pid" --name '^PaperFins$' 2>/dev/null | head -n 1)
  [ -n "$win" ] || ! kill -0 "$pid" 2>/dev/null && break
  sleep 0.05
done
shown=$(date +%s.%N)
[ -n "$win" ] || { echo "no-window"; kill "$pid" 2>/dev/null; exit 1; }
# The title writes a new player's save set once it has started.
for _ in $(seq 300); do [ -f "$saves/LastConnect.df" ] && break; sleep 0.05; done
titled=$(date +%s.%N)
sleep 1.5 # the title fades in
shot=$(python3 "$(dirname "$0")/x11window.py" grab "$win" "$out/title.png" || echo "0x0 0")
before=$(stat -c %Y.%N "$saves/LastConnect.df" 2>/dev/null || echo none)
sleep 1.1 # so the save written on closing has a later time
python3 "$(dirname "$0")/x11window.py" close "$win"
for _ in $(seq 200); do kill -0 "$pid" 2>/dev/null || break; sleep 0.05; done
if kill -0 "$pid" 2>/dev/null; then echo "still-running"; kill -9 "$pid"; exit 1; fi
wait "$pid"
code=$?
after=$(stat -c %Y.%N "$saves/LastConnect.df" 2>/dev/null || echo none)
since() { awk -v a="$1" -v b="$started" 'BEGIN { printf "%.2f", a - b }'; }
printf '%s %s %s %s %s %s\n' "$code" "$(since "$shown")" "$(since "$titled")" "$shot" \
  "$([ "$before" != "$after" ] && echo saved || echo not-saved)" "$([ -f "$saves/LastConnect.df" ] && echo title || echo no-title)"
EOF
chmod +x "$scratch/run-window.sh"
cp "$root/tools/x11window.py" "$scratch/"
saves="$scratch/home/.local/share/PaperFins/SaveData"

# Runs the game through LAUNCHER in a fresh virtual display and says what it saw; $1 names the run.
window_run() {
  local what=$1 launcher=$2 shots="$out/$1"
  mkdir -p "$shots"
  local result
  result=$(player xvfb-run -a -s "-screen 0 1920x1080x24 -nolisten tcp" "$scratch/run-window.sh" "$launcher" "$shots" "$saves" || true)
  echo "check-release: $what: $result"
  read -r code window_s title_s size colours saved titled _ <<<"$result $(printf ' -%.0s' 1 2 3 4 5 6 7)"
  [ "$code" = 0 ] && pass "$what: ended with status 0 on the close request" || fail "$what: $result (log: $shots/game.log)"
  [ "$titled" = title ] && pass "$what: the title scene ran (it wrote the player's save)" || fail "$what: the title never wrote the save set"
  [ "$saved" = saved ] && pass "$what: closing saved the progress" || fail "$what: closing did not save"
  if [ "$size" = 1280x720 ] && [ "${colours:-0}" -gt 500 ] 2>/dev/null; then
    pass "$what: the window drew the title: $size, $colours colours ($shots/title.png)"
  else
    fail "$what: the window shows no picture: $size with ${colours:-0} colours ($shots/title.png)"
  fi
}

window_run from-archive "$game/paperfins"
archive_window_s=$window_s archive_title_s=$title_s

# install.sh and uninstall.sh in the scratch home: everything lands under ~/.local and goes again, the saves stay.
player "$game/install.sh" >"$out/install.log" 2>&1 || fail "install.sh failed: $(cat "$out/install.log")"
local_share="$scratch/home/.local/share"
entry="$local_share/applications/paperfins.desktop"
desktop-file-validate "$entry" && pass "the installed entry validates" || fail "the installed entry does not validate"
exec_line=$(sed -n 's/^Exec=//p' "$entry")
[ "$exec_line" = "\"$scratch/home/.local/lib/paperfins/paperfins\"" ] && pass "the menu entry starts $exec_line" || fail "Exec=$exec_line"
# Started the way a menu starts it: the entry's Exec line, from the home folder.
printf '#!/bin/sh\ncd "$HOME" || exit 1\nexec %s\n' "$exec_line" >"$scratch/from-menu.sh"
chmod +x "$scratch/from-menu.sh"
window_run from-menu "$scratch/from-menu.sh"
installed_version=$(player sh -c "cd / && \"$scratch/home/.local/bin/paperfins\" --version" || true)
[ "$installed_version" = "PaperFins $version" ] && pass "the installed command answers '$installed_version'" || fail "the installed command said '$installed_version'"
for size in 48 128 256; do
  [ -f "$local_share/icons/hicolor/${size}x$size/apps/paperfins.png" ] || fail "the ${size}x$size icon was not installed"
done
player "$scratch/home/.local/lib/paperfins/uninstall.sh" >"$out/uninstall.log" 2>&1 || fail "uninstall.sh failed: $(cat "$out/uninstall.log")"
# The player's own files stay: the save folder and the window settings the game keeps in the settings folder; and
# the caches the graphics driver and the font library keep of what the game made them compile are the machine's.
left=$(cd "$scratch/home" && find . -mindepth 1 \( -path ./.local/share/PaperFins -o -path ./.config/PaperFins \
  -o -path ./.cache/mesa_shader_cache -o -path ./.cache/fontconfig \) -prune \
  -o ! -path ./.local ! -path ./.local/share ! -path ./.config ! -path ./.cache -print | sort)
[ -z "$left" ] && pass "uninstall.sh took away everything it installed" || fail "uninstall.sh left: $left"
[ -f "$saves/LastConnect.df" ] && pass "uninstall.sh kept the save folder" || fail "uninstall.sh touched the save folder"
[ -f "$scratch/home/.config/PaperFins/settings.json" ] && pass "uninstall.sh kept the window settings" || fail "uninstall.sh took the window settings"

size_mb=$(du -m "$archive" | cut -f1)
unpacked_mb=$(du -sm "$game" | cut -f1)
echo "check-release: $name.tar.gz: ${size_mb} MB (${unpacked_mb} MB unpacked); window shown after ${archive_window_s} s, title after ${archive_title_s} s"
if [ "$failures" -gt 0 ]; then
  echo "check-release: $failures check(s) failed" >&2
  exit 1
fi
echo "check-release: the Linux package passed"
