#!/bin/sh
# Installs PaperFins for this user, from the unpacked archive this script lies in:
#   the game        ~/.local/lib/paperfins/
#   the menu entry  ~/.local/share/applications/paperfins.desktop
#   the icon        ~/.local/share/icons/hicolor/{48x48,128x128,256x256}/apps/paperfins.png
#   the command     ~/.local/bin/paperfins
# ($XDG_DATA_HOME stands for ~/.local/share where it is set.) Run it again to update; uninstall.sh takes it all
# away. The progress in ~/.local/share/PaperFins/SaveData is never touched.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-}
case $data in /*) ;; *) data=$HOME/.local/share ;; esac
prefix=$HOME/.local/lib/paperfins
bin=$HOME/.local/bin
manifest=.paperfins-installed

fail() { echo "install: $*" >&2; exit 1; }
[ -x "$here/game/PaperFins" ] && [ -f "$here/paperfins.desktop" ] || fail "run the install.sh of an unpacked PaperFins archive"
[ "$here" != "$prefix" ] || fail "this copy is the installed one; run install.sh from the unpacked archive of the version to install"
if [ -e "$prefix" ] && [ ! -f "$prefix/$manifest" ]; then
  fail "$prefix exists but was not made by this installer; move it away first"
fi

# The new game files go in beside the old ones and take their place in one rename, so a failed copy leaves the
# installed version as it was.
mkdir -p "$(dirname "$prefix")"
rm -rf "$prefix.new"
mkdir "$prefix.new"
cp -R "$here/game" "$here/icons" "$here/paperfins" "$here/uninstall.sh" "$here/paperfins.desktop" "$prefix.new/"
for extra in README.txt notices games.paperfins.PaperFins.metainfo.xml; do
  if [ -e "$here/$extra" ]; then cp -R "$here/$extra" "$prefix.new/"; fi
done
if [ -e "$prefix" ]; then
  rm -rf "$prefix.old"
  mv "$prefix" "$prefix.old"
fi
mv "$prefix.new" "$prefix"
rm -rf "$prefix.old"

# What went outside the game folder, for uninstall.sh.
installed="$prefix/$manifest"
: >"$installed"

for size in 48 128 256; do
  icon=$data/icons/hicolor/${size}x$size/apps/paperfins.png
  mkdir -p "$(dirname "$icon")"
  cp "$prefix/icons/${size}x$size/paperfins.png" "$icon"
  echo "$icon" >>"$installed"
done
# Icon caches notice the new picture by the theme folder's time; a cache made by hand is brought up to date.
touch "$data/icons/hicolor"
if [ -f "$data/icons/hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null; then
  gtk-update-icon-cache -q -t -f "$data/icons/hicolor" 2>/dev/null || true
fi

# The entry names the launcher by its full path: ~/.local/bin is not on every menu's PATH. Exec quotes it as the
# desktop entry rules ask (\, ", ` and $ escaped inside the quotes, % doubled, then \ doubled for the string).
exec_path=$(printf '%s' "$prefix/paperfins" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g' -e 's/\\/\\\\/g')
entry=$data/applications/paperfins.desktop
mkdir -p "$data/applications"
EXEC="\"$exec_path\"" TRYEXEC="$prefix/paperfins" awk '
  /^Exec=/ { print "Exec=" ENVIRON["EXEC"]; print "TryExec=" ENVIRON["TRYEXEC"]; next }
  /^TryExec=/ { next }
  { print }' "$prefix/paperfins.desktop" >"$entry.new"
mv "$entry.new" "$entry"
echo "$entry" >>"$installed"

# A terminal command too, unless something else already has the name.
link=$bin/paperfins
mkdir -p "$bin"
if [ ! -e "$link" ] && [ ! -L "$link" ] || [ "$(readlink "$link")" = "$prefix/paperfins" ]; then
  ln -sfn "$prefix/paperfins" "$link"
  echo "$link" >>"$installed"
  command_note="or type paperfins in a terminal"
else
  command_note="or run $prefix/paperfins ($link is something else, so it was left alone)"
fi

version=$("$prefix/paperfins" --version 2>/dev/null || echo PaperFins)
echo "$version is installed: find PaperFins in your menu, $command_note."
echo "Your progress stays in $data/PaperFins/SaveData. To remove the game: $prefix/uninstall.sh"
