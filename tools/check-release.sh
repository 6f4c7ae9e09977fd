#!/usr/bin/env bash
# Checks the packages as players get them. Builds them all with tools/release.sh, then:
# - the Linux archive: unpacked in a fresh folder and, on what looks like a machine without .NET, with a home and
#   XDG folders of its own (nothing of the caller's), started from another working folder in a virtual display: the
#   window comes up, the title draws and writes the new player's save, and the close request ends it cleanly after
#   saving. Then --version, the desktop entry, the software centre listing, the icons, the native libraries, and
#   install.sh / uninstall.sh into a scratch home.
# - the Debian package: lintian, its files, its listing; then installed with apt into a fresh Debian made with
#   debootstrap (only what the package depends on comes along), started there the way the menu starts it, and
#   purged again, keeping the player's saves (as root; elsewhere that step is reported as not run).
# - the Windows package under Wine: --version into a file, the window with the title, a close request ending it
#   with status 0.
# - the macOS bundle's structure: Info.plist, the executable, the icon file, the native libraries for arm64.
# Prints what it measured (sizes, start times) and which lintian warnings remain.
#
#   tools/check-release.sh [OUTDIR]   (OUTDIR keeps the packages, the screenshots and the logs; default: a temp folder)
#
# Needs xvfb-run, xdotool, python3, desktop-file-validate, appstreamcli, lintian, wine, debootstrap, unzip
# (Debian: xvfb xdotool python3 desktop-file-utils appstream lintian wine wine64 debootstrap unzip).
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-$(mktemp -d)}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
for tool in xvfb-run xdotool python3 desktop-file-validate appstreamcli lintian wine debootstrap unzip ldd; do
  command -v "$tool" >/dev/null || { echo "check-release: needs $tool" >&2; exit 3; }
done
failures=0
fail() { echo "check-release: FAIL: $*" >&2; failures=$((failures + 1)); }
pass() { echo "check-release: ok: $*"; }
not_run=0
skip() { echo "check-release: NOT RUN: $*" >&2; not_run=$((not_run + 1)); }

version=$(sed -n 's:.*<GameVersion>\(.*\)</GameVersion>.*:\1:p' "$root/Directory.Build.props")
name="PaperFins-$version-linux-x64"
"$root/tools/release.sh" "$version" "$out" linux-x64 deb win-x64 osx-arm64
archive="$out/$name.tar.gz"
deb_version=${version/-/\~}
deb="$out/paperfins_${deb_version}_amd64.deb"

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
# Runs inside xvfb-run: $1 the launcher, $2 the folder for the screenshot and log, $3 the save folder, $4 "by-name"
# where the window's process is not the launcher's (Wine): the display is private, so its name is enough.
# Prints: status, seconds to the window, seconds to the save, WIDTHxHEIGHT, colours, saved or not, title or not.
set -u
launcher=$1 out=$2 saves=$3 match=${4:-by-pid}
started=$(date +%s.%N)
"$launcher" >"$out/game.log" 2>&1 &
pid=$!
win=""
which=(--pid "$pid")
[ "$match" = by-name ] && which=()
for _ in $(seq 600); do
  win=$(xdotool search --all --onlyvisible "${which[@]}" --name '^PaperFins$' 2>/dev/null | head -n 1)
  [ -n "$win" ] || ! kill -0 "$pid" 2>/dev/null && break
  sleep 0.05
done
shown=$(date +%s.%N)
[ -n "$win" ] || { kill "$pid" 2>/dev/null; wait "$pid"; echo "no-window:$?"; exit 1; }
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

# Runs the game through LAUNCHER in a fresh virtual display and says what it saw; $1 names the run. WINDOW_SAVES
# (default: the scratch home's), WINDOW_MATCH (by-pid or by-name) and the command before xvfb-run (default: player)
# fit it to the chroot and to Wine.
window_run() {
  local what=$1 launcher=$2 shots="$out/$1"
  shift 2
  local runner=("$@")
  [ ${#runner[@]} -gt 0 ] || runner=(player)
  mkdir -p "$shots"
  window_result=$("${runner[@]}" xvfb-run -a -s "-screen 0 1920x1080x24 -nolisten tcp" "$scratch/run-window.sh" "$launcher" "$shots" \
    "${WINDOW_SAVES:-$saves}" "${WINDOW_MATCH:-by-pid}" || true)
  echo "check-release: $what: $window_result"
  # Wine without a GL context for the window library: said exactly, and that step is not run rather than passed.
  if [ -n "${WINDOW_GL_FAILURE:-}" ] && [[ $window_result == no-window* ]] && grep -q -E "$WINDOW_GL_FAILURE" "$shots/game.log"; then
    skip "$what: the window library found no OpenGL context: $(grep -E "$WINDOW_GL_FAILURE" "$shots/game.log" | head -n 3 | tr '\n' ' ')"
    return
  fi
  judge_window "$what" "$shots" "$window_result"
}

judge_window() {
  local what=$1 shots=$2 result=$3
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

# The software centre listing in the archive, and the screenshots it names, as the release publishes them.
listing=games.paperfins.PaperFins.metainfo.xml
appstreamcli validate --no-net "$game/$listing" >"$out/appstream-archive.log" 2>&1 \
  && pass "the archive's listing passes appstreamcli validate (offline: the screenshot addresses are not fetched)" \
  || fail "appstreamcli rejected the archive's listing: $(cat "$out/appstream-archive.log")"
for shot in $(sed -n 's:.*<image[^>]*>.*/\([^/<]*\.png\)</image>.*:\1:p' "$game/$listing"); do
  got=$(python3 -c 'import struct,sys; d=open(sys.argv[1],"rb").read(24); print("%dx%d" % struct.unpack(">II", d[16:24]) if d[:8]==b"\x89PNG\r\n\x1a\n" else "not a PNG")' "$out/screenshots/$shot" 2>/dev/null || echo missing)
  [ "$got" = 1280x720 ] && pass "screenshot $shot is published beside the packages ($got)" || fail "screenshot $shot is $got"
done

# The Debian package: what lintian says, what it holds, its listing beside its menu entry.
lintian --fail-on none --show-overrides "$deb" >"$out/lintian.log" 2>&1 || fail "lintian could not check the package: $(tail -n 3 "$out/lintian.log")"
if grep -q '^E:' "$out/lintian.log"; then
  fail "lintian: $(grep '^E:' "$out/lintian.log" | tr '\n' ' ')"
else
  pass "lintian reports no errors on $(basename "$deb")"
fi
remaining=$(grep -E '^W:' "$out/lintian.log" || true)
echo "check-release: lintian warnings that remain: ${remaining:-none}"
echo "check-release: lintian errors overridden (see the overrides' reasons in $out/lintian.log): $(grep -c '^O:' "$out/lintian.log" || true)"
deb_files=$(dpkg-deb -c "$deb" | awk '{print $6}')
for want in ./usr/lib/paperfins/PaperFins ./usr/lib/paperfins/libraylib.so ./usr/lib/paperfins/libSkiaSharp.so ./usr/games/paperfins \
  ./usr/bin/paperfins ./usr/share/applications/paperfins.desktop ./usr/share/icons/hicolor/256x256/apps/paperfins.png \
  "./usr/share/metainfo/$listing" ./usr/share/doc/paperfins/copyright ./usr/share/doc/paperfins/changelog.gz ./usr/share/man/man6/paperfins.6.gz; do
  grep -q -x -F "$want" <<<"$deb_files" || fail "the Debian package lacks $want"
done
pass "the Debian package holds the game, the command, the menu entry, icons, listing, copyright, changelog and manual"
mkdir -p "$scratch/deb-tree"
dpkg-deb -x "$deb" "$scratch/deb-tree"
desktop-file-validate "$scratch/deb-tree/usr/share/applications/paperfins.desktop" && pass "the package's menu entry validates" \
  || fail "desktop-file-validate rejected the package's entry"
# validate-tree checks the listing together with the menu entry it names and the icons.
appstreamcli validate-tree --no-net "$scratch/deb-tree" >"$out/appstream-deb.log" 2>&1 \
  && pass "the package's listing and menu entry pass appstreamcli validate-tree (offline)" \
  || fail "appstreamcli rejected the package's tree: $(cat "$out/appstream-deb.log")"
cmp -s "$scratch/deb-tree/usr/share/metainfo/$listing" "$game/$listing" && pass "the package and the archive carry the same listing" \
  || fail "the package's listing differs from the archive's"

# A fresh Debian of the host's release with nothing but what the package depends on: apt installs it, the menu
# entry starts it in a virtual display, apt purges it and the player's saves stay.
fresh_debian() {
  local root=$scratch/fresh codename mirror
  codename=$(. /etc/os-release && echo "${VERSION_CODENAME:-bookworm}")
  mirror=$(sed -n 's/^URIs: *\([^ ]*debian\)$/\1/p' /etc/apt/sources.list.d/*.sources 2>/dev/null | head -n 1)
  [ -n "$mirror" ] || mirror=$(sed -n 's/^deb \(http[^ ]*debian\) .*/\1/p' /etc/apt/sources.list 2>/dev/null | head -n 1)
  mirror=${mirror:-http://deb.debian.org/debian}
  local started
  started=$(date +%s)
  if ! debootstrap --variant=minbase "$codename" "$root" "$mirror" >"$out/debootstrap.log" 2>&1; then
    fail "debootstrap $codename from $mirror failed (log: $out/debootstrap.log)"
    return
  fi
  cp "$deb" "$root/tmp/"
  # Inside: /proc and /dev for the runtime, the X sockets for the virtual display.
  in_root() {
    unshare -m sh -c 'root=$1; shift; mount -t proc proc "$root/proc" && mount --bind /dev "$root/dev" \
      && mkdir -p "$root/tmp/.X11-unix" && mount --bind /tmp/.X11-unix "$root/tmp/.X11-unix" && exec "$@"' in-root "$root" "$@"
  }
  if in_root chroot "$root" sh -c 'apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "/tmp/$1"' \
    apt "$(basename "$deb")" >"$out/apt-install.log" 2>&1 && chroot "$root" dpkg-query -W -f='${Status}' paperfins | grep -q "install ok installed"; then
    pass "apt installed the package into a fresh $codename with its dependencies ($(($(date +%s) - started)) s with debootstrap)"
  else
    fail "apt could not install the package into a fresh $codename: $(tail -n 5 "$out/apt-install.log")"
    return
  fi
  audit=$(chroot "$root" dpkg --audit)
  [ -z "$audit" ] && pass "dpkg finds nothing half-installed" || fail "dpkg --audit: $audit"
  chroot "$root" dpkg -L paperfins >"$scratch/deb-installed.txt"
  mkdir -p "$root/home/player"
  local exec_line
  exec_line=$(sed -n 's/^Exec=//p' "$root/usr/share/applications/paperfins.desktop")
  # The menu's way: the entry's Exec line on the session's PATH, from the home folder, nothing of this machine's.
  cat >"$scratch/from-deb-menu.sh" <<EOF
#!/bin/sh
cp "\$XAUTHORITY" "$root/tmp/xauthority"
exec chroot "$root" env -i HOME=/home/player USER=player DISPLAY="\$DISPLAY" XAUTHORITY=/tmp/xauthority \\
  PATH=/usr/local/bin:/usr/bin:/bin:/usr/games sh -c 'cd "\$HOME" && exec $exec_line'
EOF
  chmod +x "$scratch/from-deb-menu.sh"
  WINDOW_SAVES="$root/home/player/.local/share/PaperFins/SaveData" window_run from-deb-menu "$scratch/from-deb-menu.sh" in_root
  in_root chroot "$root" sh -c 'DEBIAN_FRONTEND=noninteractive apt-get purge -y -qq paperfins' >"$out/apt-purge.log" 2>&1 \
    && pass "apt purged the package" || fail "apt purge failed: $(tail -n 5 "$out/apt-purge.log")"
  local left=""
  while IFS= read -r path; do
    [ -d "$root$path" ] && [ ! -L "$root$path" ] && continue # folders the system shares (/usr/share/icons ...)
    [ -e "$root$path" ] || [ -L "$root$path" ] && left="$left $path"
  done <"$scratch/deb-installed.txt"
  [ -d "$root/usr/lib/paperfins" ] && left="$left /usr/lib/paperfins/"
  [ -z "$left" ] && pass "purging took away every file the package installed" || fail "purging left:$left"
  [ -f "$root/home/player/.local/share/PaperFins/SaveData/LastConnect.df" ] && pass "purging kept the player's save folder" \
    || fail "purging touched the player's save folder"
}
if [ "$(id -u)" = 0 ]; then
  fresh_debian
else
  skip "the Debian package in a fresh Debian: debootstrap and chroot need root"
fi

# The Windows package under Wine, in a prefix of its own in the scratch home; the runtime as on Windows
# (write-xor-execute on).
win_name="PaperFins-$version-win-x64"
mkdir -p "$scratch/win"
unzip -q "$out/$win_name.zip" -d "$scratch/win"
wine_env=(env -u DISPLAY HOME="$scratch/home" USER=player WINEPREFIX="$scratch/wine" WINEDEBUG=-all)
# The prefix is made without a display and without the Mono and Gecko installers' questions.
"${wine_env[@]}" WINEDLLOVERRIDES="mscoree,mshtml=d" wineboot -i >"$out/wineboot.log" 2>&1 || true
# Wine's desktop process, started here without a display, would stay and keep the game's window off the screen.
"${wine_env[@]}" wineserver -k 2>/dev/null || true
"${wine_env[@]}" wine "$scratch/win/$win_name/PaperFins.exe" --version >"$out/wine-version.txt" 2>"$out/wine-version.log" || true
printed=$(tr -d '\r' <"$out/wine-version.txt")
[ "$printed" = "PaperFins $version" ] && pass "under Wine, PaperFins.exe --version answers '$printed' into a file" \
  || fail "under Wine, --version wrote '$printed' (log: $out/wine-version.log)"
"${wine_env[@]}" wineserver -k 2>/dev/null || true
cat >"$scratch/from-wine.sh" <<EOF
#!/bin/sh
exec env HOME="$scratch/home" USER=player WINEPREFIX="$scratch/wine" WINEDEBUG=-all wine "$scratch/win/$win_name/PaperFins.exe"
EOF
chmod +x "$scratch/from-wine.sh"
WINDOW_SAVES="$scratch/wine/drive_c/users/player/AppData/Roaming/PaperFins/SaveData" WINDOW_MATCH=by-name \
  WINDOW_GL_FAILURE='GLFW: Error: [0-9]+ Description: WGL' window_run under-wine "$scratch/from-wine.sh" env
"${wine_env[@]}" wineserver -k 2>/dev/null || true

# The macOS bundle, as far as it can be checked here: its Info.plist, the executable, the icon file, and the
# native libraries built for arm64 (it has not been started on a Mac).
mac_zip="$out/PaperFins-$version-osx-arm64.zip"
mkdir -p "$scratch/mac"
unzip -q "$mac_zip" -d "$scratch/mac"
if python3 - "$scratch/mac/PaperFins.app" "$version" "$mac_zip" >"$out/macos-bundle.log" 2>&1 <<'EOF'
import os, plistlib, struct, sys, zipfile
app, version, archive = sys.argv[1:4]
problems = []
with open(f"{app}/Contents/Info.plist", "rb") as f:
    info = plistlib.load(f)
want = {"CFBundleExecutable": "PaperFins", "CFBundleIdentifier": "games.paperfins.PaperFins", "CFBundleName": "PaperFins",
        "CFBundlePackageType": "APPL", "CFBundleIconFile": "paperfins", "CFBundleShortVersionString": version,
        "CFBundleVersion": version, "LSMinimumSystemVersion": "15.0", "NSHighResolutionCapable": True}
for key, value in want.items():
    if info.get(key) != value:
        problems.append(f"Info.plist {key} is {info.get(key)!r}, not {value!r}")
exe = f"{app}/Contents/MacOS/{info.get('CFBundleExecutable')}"
modes = {i.filename: i.external_attr >> 16 for i in zipfile.ZipFile(archive).infolist()}
if not os.path.isfile(exe):
    problems.append(f"no executable {exe}")
elif not modes.get("PaperFins.app/Contents/MacOS/PaperFins", 0) & 0o111:
    problems.append("the archive does not mark Contents/MacOS/PaperFins executable")
icon = f"{app}/Contents/Resources/{info.get('CFBundleIconFile')}.icns"
data = open(icon, "rb").read() if os.path.isfile(icon) else b""
if data[:4] != b"icns" or struct.unpack(">I", data[4:8])[0] != len(data):
    problems.append(f"{icon} is not a whole icns file")
def arches(path):
    d = open(path, "rb").read(4096)
    magic = struct.unpack(">I", d[:4])[0]
    if magic in (0xcafebabe, 0xbebafeca):  # universal: one header per slice
        return {struct.unpack(">i", d[8 + 20 * i:12 + 20 * i])[0] for i in range(struct.unpack(">I", d[4:8])[0])}
    if magic == 0xcffaedfe:  # 64-bit Mach-O, little endian
        return {struct.unpack("<i", d[4:8])[0]}
    return set()
ARM64 = 0x0100000C
macos = f"{app}/Contents/MacOS"
for lib in ["PaperFins", "libraylib.dylib", "libSkiaSharp.dylib", "libcoreclr.dylib", "libclrjit.dylib", "libSystem.Native.dylib"]:
    path = f"{macos}/{lib}"
    if not os.path.isfile(path):
        problems.append(f"{lib} is missing")
    elif ARM64 not in arches(path):
        problems.append(f"{lib} has no arm64 code")
print("\n".join(problems) or "the bundle is whole")
sys.exit(1 if problems else 0)
EOF
then
  pass "the macOS bundle: Info.plist keys, the executable bit, the icon file, arm64 native libraries"
else
  fail "the macOS bundle: $(cat "$out/macos-bundle.log")"
fi

size_mb=$(du -m "$archive" | cut -f1)
unpacked_mb=$(du -sm "$game" | cut -f1)
echo "check-release: $name.tar.gz: ${size_mb} MB (${unpacked_mb} MB unpacked); window shown after ${archive_window_s} s, title after ${archive_title_s} s"
echo "check-release: $(basename "$deb"): $(du -m "$deb" | cut -f1) MB; $win_name.zip: $(du -m "$out/$win_name.zip" | cut -f1) MB"
if [ "$failures" -gt 0 ]; then
  echo "check-release: $failures check(s) failed" >&2
  exit 1
fi
[ "$not_run" = 0 ] || echo "check-release: $not_run step(s) not run (above)"
echo "check-release: the packages passed"
