#!/bin/sh
# Removes what install.sh put in place: the game in ~/.local/lib/paperfins, its menu entry, its icons and the
# paperfins command. The player's progress (~/.local/share/PaperFins/SaveData) stays where it is.
set -eu
data=${XDG_DATA_HOME:-}
case $data in /*) ;; *) data=$HOME/.local/share ;; esac
prefix=$HOME/.local/lib/paperfins
installed=$prefix/.paperfins-installed

if [ ! -f "$installed" ]; then
  echo "PaperFins is not installed for this user (no $installed)."
  exit 0
fi

# The folders the installer made for its files go too, once empty, up to the data folder or ~/.local.
prune() {
  dir=$(dirname "$1")
  while [ "$dir" != "$data" ] && [ "$dir" != "$HOME/.local" ] && [ "$dir" != "$HOME" ] && [ "$dir" != / ] \
    && rmdir "$dir" 2>/dev/null; do
    dir=$(dirname "$dir")
  done
}

# Only the files the installer wrote, by their names: a damaged list must not remove anything else.
while IFS= read -r file; do
  case $file in
    */applications/paperfins.desktop | */icons/hicolor/*/apps/paperfins.png) rm -f "$file" && prune "$file" ;;
    */bin/paperfins)
      if [ "$(readlink "$file" 2>/dev/null)" = "$prefix/paperfins" ]; then rm -f "$file" && prune "$file"; fi ;;
    *) echo "uninstall: left alone: $file" >&2 ;;
  esac
done <"$installed"
rm -rf "$prefix"
prune "$prefix"

if [ -f "$data/icons/hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null; then
  gtk-update-icon-cache -q -t -f "$data/icons/hicolor" 2>/dev/null || true
fi

echo "PaperFins is uninstalled."
saves=$data/PaperFins/SaveData
if [ -d "$saves" ]; then
  echo "Your progress is kept in $saves; delete that folder yourself to start afresh."
fi
