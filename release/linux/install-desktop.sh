#!/bin/sh
# Puts Marksman in the desktop's menu with its icon, for this user only: the entry starts the game in this folder.
# Usage: ./install-desktop.sh [--uninstall]
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
case "$data" in /*) ;; *) data=$HOME/.local/share ;; esac
entry=$data/applications/marksman.desktop
sizes="16 32 48 128 256"

if [ "${1:-}" = "--uninstall" ]; then
    rm -f "$entry"
    for size in $sizes; do rm -f "$data/icons/hicolor/${size}x${size}/apps/marksman.png"; done
    echo "removed $entry and its icons"
    exit 0
fi
if [ $# -gt 0 ]; then echo "usage: $0 [--uninstall]" >&2; exit 2; fi

for size in $sizes; do
    mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
    cp "$here/icons/marksman-$size.png" "$data/icons/hicolor/${size}x${size}/apps/marksman.png"
done
# An entry's Exec takes the program quoted, with \ " ` $ escaped inside the quotes and % doubled.
quoted=$(printf '%s' "$here/Marksman" | sed -e 's/[\\"`$]/\\\\&/g' -e 's/%/%%/g')
mkdir -p "$data/applications"
sed -e "s|^Exec=.*|Exec=\"$(printf '%s' "$quoted" | sed 's/[|&\\]/\\&/g')\"|" \
    -e "s|^Icon=.*|Icon=marksman|" "$here/marksman.desktop" > "$entry.tmp"
printf 'Path=%s\n' "$(printf '%s' "$here" | sed 's/\\/\\\\/g')" >> "$entry.tmp"
mv "$entry.tmp" "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
# Only a cache that is already there needs refreshing; a new one would hide icons added later without one.
if [ -f "$data/icons/hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
    gtk-update-icon-cache -q "$data/icons/hicolor" 2>/dev/null || true
fi
echo "installed $entry: Marksman is in the desktop's menu (Games)"
