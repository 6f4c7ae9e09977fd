#!/usr/bin/env bash
# Builds the packages players download: the game published self-contained (no .NET needed on the player's
# machine) for each platform, packed as an archive named with the game, the version and the platform.
#
#   tools/release.sh VERSION OUTDIR [PLATFORM...]
#
#   VERSION    must be the GameVersion in Directory.Build.props (one version for the game; change it there)
#   OUTDIR     where the archives go (made if missing)
#   PLATFORM   linux-x64, deb, win-x64, osx-arm64 (default: all four)
#
# linux-x64  PaperFins-VERSION-linux-x64.tar.gz: a launcher, the icon, a desktop entry, the software centre
#            listing, install.sh, uninstall.sh
# deb        paperfins_VERSION_amd64.deb: the game in /usr/lib/paperfins, paperfins in /usr/bin, the menu entry,
#            icons, listing and manual page in /usr/share (needs dpkg-deb; a -suffix becomes ~suffix, which
#            Debian sorts before the release)
# win-x64    PaperFins-VERSION-win-x64.zip: a folder with PaperFins.exe
# osx-arm64  PaperFins-VERSION-osx-arm64.zip: PaperFins.app (signed ad hoc only: see the README)
#
# Not trimmed: the engine copies scene objects by reading their fields through reflection, which trimming
# would cut away. Compiled ahead (ReadyToRun): the game's own code starts without waiting for the JIT.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
packaging="$root/tools/packaging"

usage() { sed -n '2,22p' "$0" >&2; exit 2; }
[ $# -ge 2 ] || usage
version=$1 outdir=$2
shift 2
platforms=("$@")
[ ${#platforms[@]} -gt 0 ] || platforms=(linux-x64 deb win-x64 osx-arm64)
# Where the release publishes the screenshots that the software centre listing names (release.sh writes them
# to OUTDIR/screenshots/ for that).
screenshots_url=${PAPERFINS_SCREENSHOTS_URL:-https://paperfins.games/screenshots}

declared=$(sed -n 's:.*<GameVersion>\(.*\)</GameVersion>.*:\1:p' "$root/Directory.Build.props")
if [ "$version" != "$declared" ]; then
  echo "release: Directory.Build.props says GameVersion $declared, not $version; change it there first" >&2
  exit 2
fi
# The version goes into file names, the desktop entry and Info.plist: plain dotted numbers, maybe a -suffix.
[[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z.]+)?$ ]] || { echo "release: '$version' is not a version like 1.2.3 or 1.2.3-rc.1" >&2; exit 2; }
for p in "${platforms[@]}"; do
  case $p in linux-x64 | deb | win-x64 | osx-arm64) ;; *) echo "release: unknown platform '$p' (linux-x64, deb, win-x64, osx-arm64)" >&2; exit 2 ;; esac
done
need() { command -v "$1" >/dev/null || { echo "release: needs $1 (Debian: $2)" >&2; exit 3; }; }
need dotnet "the .NET 10 SDK"
need tar tar
for p in "${platforms[@]}"; do
  case $p in win-x64 | osx-arm64) need zip zip ;; deb) need dpkg-deb dpkg ;; esac
done
# The Debian changelog names each version and its date; the package and the listing take them from there.
changelog="$packaging/debian/changelog"
if [[ " ${platforms[*]} " =~ " deb " ]] || [[ " ${platforms[*]} " =~ " linux-x64 " ]]; then
  deb_version=${version/-/\~}
  head -n 1 "$changelog" | grep -q -F "paperfins ($deb_version) " \
    || { echo "release: $changelog does not open with paperfins ($deb_version); add its entry first" >&2; exit 2; }
  release_date=$(sed -n '0,/^ -- .*>  \(.*\)$/s//\1/p' "$changelog")
  release_epoch=$(date -d "$release_date" +%s)
fi

mkdir -p "$outdir"
outdir="$(cd "$outdir" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

echo "release: drawing the icons"
dotnet run -c Release --project "$root/tools/PaperFins.IconExport" -- "$work/icons" 48 64 128 256 512 >/dev/null

publish() {
  echo "release: publishing $1"
  dotnet publish "$root/src/PaperFins.Desktop" -c Release -r "$1" --self-contained -p:PublishTrimmed=false -p:PublishReadyToRun=true \
    -o "$2" -nologo -v quiet >"$work/publish-$1.log" || { cat "$work/publish-$1.log" >&2; exit 1; }
  # The game's own symbols stay (line numbers in a player's crash report); the drawing library's native ones
  # would more than double the download.
  find "$2" -name '*.pdb' ! -name 'PaperFins*.pdb' -delete
  # The window, drawing and sound libraries must travel inside; a missing one only shows on the player's machine.
  for lib in "${@:3}"; do
    [ -f "$2/$lib" ] || { echo "release: $1 lacks $lib" >&2; exit 1; }
  done
  # The runtime's LTTng tracing provider is for developers' tracing sessions; it needs liblttng-ust, which
  # players lack, and the runtime starts without it.
  rm -f "$2/libcoreclrtraceptprovider.so"
  notices "$2"
}

# The notices the runtime and the drawing library ask to travel with them, beside the game.
notices() {
  local packages runtime
  packages=$(dotnet nuget locals global-packages -l | sed 's/^global-packages: //')
  runtime=$(sed -n 's/.*"version": "\(.*\)".*/\1/p' "$1/PaperFins.runtimeconfig.json" | head -n 1)
  mkdir -p "$work/notices"
  cp "$packages/microsoft.netcore.app.runtime.linux-x64/$runtime/LICENSE.TXT" "$work/notices/dotnet-LICENSE.txt" 2>/dev/null \
    || cp "$(dirname "$(readlink -f "$(command -v dotnet)")")/LICENSE.txt" "$work/notices/dotnet-LICENSE.txt"
  local found=0
  for f in "$packages"/microsoft.netcore.app.runtime.*/"$runtime"/THIRD-PARTY-NOTICES.TXT; do
    [ -f "$f" ] && cp "$f" "$work/notices/dotnet-THIRD-PARTY-NOTICES.txt" && found=1 && break
  done
  [ $found = 1 ] || { echo "release: the runtime $runtime's notices are not in $packages" >&2; exit 1; }
  local skia
  skia=$(ls -d "$packages"/skiasharp.nativeassets.linux/*/ | sort -V | tail -n 1)
  cp "$skia/THIRD-PARTY-NOTICES.txt" "$work/notices/skiasharp-THIRD-PARTY-NOTICES.txt"
  cp "$skia/LICENSE.txt" "$work/notices/skiasharp-LICENSE.txt"
}

# The software centre listing, with this version, its date and where its screenshots are published.
metainfo() {
  sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$(date -u -d "@$release_epoch" +%Y-%m-%d)/" -e "s#@SCREENSHOTS@#$screenshots_url#" \
    "$packaging/linux/games.paperfins.PaperFins.metainfo.xml" >"$1"
  mkdir -p "$outdir/screenshots"
  cp "$packaging/screenshots/"*.png "$outdir/screenshots/"
}

# A deterministic archive: same files in, same order and owners out.
pack_tar() { tar -C "$1" --sort=name --owner=0 --group=0 --numeric-owner -czf "$2" "$3"; }
pack_zip() { (cd "$1" && rm -f "$2" && zip -qr -X -y "$2" "$3"); }

# One Linux build for the archive and the Debian package.
linux_game() {
  [ -d "$work/linux-game" ] && return
  publish linux-x64 "$work/linux-game" PaperFins libraylib.so libSkiaSharp.so
  # The window and drawing libraries come with their symbols; players need none of them (as Debian strips).
  local f
  for f in "$work/linux-game"/*.so; do
    if file -b "$f" | grep -q "not stripped"; then strip --strip-unneeded --remove-section=.comment --remove-section=.note "$f"; fi
  done
}

linux() {
  local name="PaperFins-$version-linux-x64" dir="$work/PaperFins-$version-linux-x64"
  linux_game
  mkdir -p "$dir"
  cp -a "$work/linux-game" "$dir/game"
  metainfo "$dir/games.paperfins.PaperFins.metainfo.xml"
  cp -r "$work/notices" "$dir/notices"
  install -m 755 "$packaging/linux/paperfins" "$packaging/linux/install.sh" "$packaging/linux/uninstall.sh" "$dir/"
  sed "s/@VERSION@/$version/" "$packaging/linux/paperfins.desktop" >"$dir/paperfins.desktop"
  sed "s/@VERSION@/$version/" "$packaging/linux/README.txt" >"$dir/README.txt"
  for s in 48 128 256; do install -D -m 644 "$work/icons/${s}x$s/paperfins.png" "$dir/icons/${s}x$s/paperfins.png"; done
  pack_tar "$work" "$outdir/$name.tar.gz" "$name"
  echo "release: $outdir/$name.tar.gz"
}

# The Debian package, laid out as Debian lays out a program that brings its own libraries.
deb() {
  local pkg="$work/deb" name="paperfins_${deb_version}_amd64.deb" doc="$work/deb/usr/share/doc/paperfins"
  linux_game
  rm -rf "$pkg"
  mkdir -p "$pkg/DEBIAN" "$pkg/usr/lib" "$pkg/usr/share/applications" "$pkg/usr/share/metainfo" "$doc" "$pkg/usr/share/man/man6" \
    "$pkg/usr/bin" "$pkg/usr/share/lintian/overrides"
  cp -a "$work/linux-game" "$pkg/usr/lib/paperfins"
  # A game's command lives in /usr/games, as Debian has it; /usr/bin has it too, for every PATH.
  install -D -m 755 "$packaging/debian/paperfins" "$pkg/usr/games/paperfins"
  ln -s ../games/paperfins "$pkg/usr/bin/paperfins"
  install -m 644 "$packaging/debian/lintian-overrides" "$pkg/usr/share/lintian/overrides/paperfins"
  install -m 644 "$packaging/linux/paperfins.desktop" "$pkg/usr/share/applications/"
  sed -i "s/@VERSION@/$version/" "$pkg/usr/share/applications/paperfins.desktop"
  for s in 48 64 128 256 512; do
    install -D -m 644 "$work/icons/${s}x$s/paperfins.png" "$pkg/usr/share/icons/hicolor/${s}x$s/apps/paperfins.png"
  done
  metainfo "$pkg/usr/share/metainfo/games.paperfins.PaperFins.metainfo.xml"
  install -m 644 "$packaging/debian/copyright" "$doc/copyright"
  gzip -9n -c "$changelog" >"$doc/changelog.gz"
  for f in "$work/notices/"*-THIRD-PARTY-NOTICES.txt; do gzip -9n -c "$f" >"$doc/$(basename "$f" .txt).gz"; done
  sed "s/@VERSION@/$version/" "$packaging/debian/paperfins.6" | gzip -9n >"$pkg/usr/share/man/man6/paperfins.6.gz"
  # Debian's modes: programs and scripts 755, everything else (libraries included) 644; nothing setuid.
  find "$pkg" -type d -exec chmod 755 {} +
  find "$pkg/usr" -type f -exec chmod 644 {} +
  chmod 755 "$pkg/usr/games/paperfins" "$pkg/usr/lib/paperfins/PaperFins" "$pkg/usr/lib/paperfins/createdump"
  local size
  size=$(du -sk --exclude=DEBIAN "$pkg" | cut -f1)
  sed -e "s/@VERSION@/$deb_version/" -e "s/@SIZE@/$size/" "$packaging/debian/control" >"$pkg/DEBIAN/control"
  (cd "$pkg" && find usr -type f ! -type l -print0 | sort -z | xargs -0 md5sum) >"$pkg/DEBIAN/md5sums"
  chmod 644 "$pkg/DEBIAN/control" "$pkg/DEBIAN/md5sums"
  # Same files in, same package out: every time is the changelog's.
  find "$pkg" -exec touch -h -d "@$release_epoch" {} +
  SOURCE_DATE_EPOCH=$release_epoch dpkg-deb --root-owner-group -Zxz --build "$pkg" "$outdir/$name" >/dev/null
  echo "release: $outdir/$name"
}

windows() {
  local name="PaperFins-$version-win-x64"
  publish win-x64 "$work/$name" PaperFins.exe raylib.dll libSkiaSharp.dll
  cp -r "$work/notices" "$work/$name/notices"
  pack_zip "$work" "$outdir/$name.zip" "$name"
  echo "release: $outdir/$name.zip"
}

mac() {
  local name="PaperFins-$version-osx-arm64" app="$work/osx/PaperFins.app"
  publish osx-arm64 "$app/Contents/MacOS" PaperFins libraylib.dylib libSkiaSharp.dylib
  sed "s/@VERSION@/$version/g" "$packaging/macos/Info.plist" >"$app/Contents/Info.plist"
  install -D -m 644 "$work/icons/paperfins.icns" "$app/Contents/Resources/paperfins.icns"
  cp -r "$work/notices" "$app/Contents/Resources/notices"
  pack_zip "$work/osx" "$outdir/$name.zip" PaperFins.app
  echo "release: $outdir/$name.zip"
}

for p in "${platforms[@]}"; do
  case $p in linux-x64) linux ;; deb) deb ;; win-x64) windows ;; osx-arm64) mac ;; esac
done
