#!/usr/bin/env bash
# Builds the packages players download: the game published self-contained (no .NET needed on the player's
# machine) for each platform, packed as an archive named with the game, the version and the platform.
#
#   tools/release.sh VERSION OUTDIR [PLATFORM...]
#
#   VERSION    must be the GameVersion in Directory.Build.props (one version for the game; change it there)
#   OUTDIR     where the archives go (made if missing)
#   PLATFORM   linux-x64, win-x64, osx-arm64 (default: all three)
#
# linux-x64  PaperFins-VERSION-linux-x64.tar.gz: a launcher, the icon, a desktop entry, install.sh, uninstall.sh
# win-x64    PaperFins-VERSION-win-x64.zip: a folder with PaperFins.exe
# osx-arm64  PaperFins-VERSION-osx-arm64.zip: PaperFins.app (signed ad hoc only: see the README)
#
# Not trimmed: the engine copies scene objects by reading their fields through reflection, which trimming
# would cut away. Compiled ahead (ReadyToRun): the game's own code starts without waiting for the JIT.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
packaging="$root/tools/packaging"

usage() { sed -n '2,16p' "$0" >&2; exit 2; }
[ $# -ge 2 ] || usage
version=$1 outdir=$2
shift 2
platforms=("$@")
[ ${#platforms[@]} -gt 0 ] || platforms=(linux-x64 win-x64 osx-arm64)

declared=$(sed -n 's:.*<GameVersion>\(.*\)</GameVersion>.*:\1:p' "$root/Directory.Build.props")
if [ "$version" != "$declared" ]; then
  echo "release: Directory.Build.props says GameVersion $declared, not $version; change it there first" >&2
  exit 2
fi
# The version goes into file names, the desktop entry and Info.plist: plain dotted numbers, maybe a -suffix.
[[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z.]+)?$ ]] || { echo "release: '$version' is not a version like 1.2.3 or 1.2.3-rc.1" >&2; exit 2; }
for p in "${platforms[@]}"; do
  case $p in linux-x64 | win-x64 | osx-arm64) ;; *) echo "release: unknown platform '$p' (linux-x64, win-x64, osx-arm64)" >&2; exit 2 ;; esac
done
need() { command -v "$1" >/dev/null || { echo "release: needs $1 (Debian: $2)" >&2; exit 3; }; }
need dotnet "the .NET 10 SDK"
need tar tar
for p in "${platforms[@]}"; do [ "$p" = linux-x64 ] || need zip zip; done

mkdir -p "$outdir"
outdir="$(cd "$outdir" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

echo "release: drawing the icons"
dotnet run -c Release --project "$root/tools/PaperFins.IconExport" -- "$work/icons" 48 128 256 512 >/dev/null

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
}

# A deterministic archive: same files in, same order and owners out.
pack_tar() { tar -C "$1" --sort=name --owner=0 --group=0 --numeric-owner -czf "$2" "$3"; }
pack_zip() { (cd "$1" && rm -f "$2" && zip -qr -X -y "$2" "$3"); }

linux() {
  local name="PaperFins-$version-linux-x64" dir="$work/PaperFins-$version-linux-x64"
  publish linux-x64 "$dir/game" PaperFins libraylib.so libSkiaSharp.so
  install -m 755 "$packaging/linux/paperfins" "$packaging/linux/install.sh" "$packaging/linux/uninstall.sh" "$dir/"
  sed "s/@VERSION@/$version/" "$packaging/linux/paperfins.desktop" >"$dir/paperfins.desktop"
  sed "s/@VERSION@/$version/" "$packaging/linux/README.txt" >"$dir/README.txt"
  for s in 48 128 256; do install -D -m 644 "$work/icons/${s}x$s/paperfins.png" "$dir/icons/${s}x$s/paperfins.png"; done
  pack_tar "$work" "$outdir/$name.tar.gz" "$name"
  echo "release: $outdir/$name.tar.gz"
}

windows() {
  local name="PaperFins-$version-win-x64"
  publish win-x64 "$work/$name" PaperFins.exe raylib.dll libSkiaSharp.dll
  pack_zip "$work" "$outdir/$name.zip" "$name"
  echo "release: $outdir/$name.zip"
}

mac() {
  local name="PaperFins-$version-osx-arm64" app="$work/osx/PaperFins.app"
  publish osx-arm64 "$app/Contents/MacOS" PaperFins libraylib.dylib libSkiaSharp.dylib
  sed "s/@VERSION@/$version/g" "$packaging/macos/Info.plist" >"$app/Contents/Info.plist"
  install -D -m 644 "$work/icons/paperfins.icns" "$app/Contents/Resources/paperfins.icns"
  pack_zip "$work/osx" "$outdir/$name.zip" PaperFins.app
  echo "release: $outdir/$name.zip"
}

for p in "${platforms[@]}"; do
  case $p in linux-x64) linux ;; win-x64) windows ;; osx-arm64) mac ;; esac
done
