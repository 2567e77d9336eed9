#!/usr/bin/env bash
# Takes out what install-desktop.sh put in the user's data folder: the launcher entry and the icons.
set -euo pipefail
data=${XDG_DATA_HOME:-}
case "$data" in /*) ;; *) data="$HOME/.local/share" ;; esac
rm -f "$data/applications/orrery.desktop"
for icon in "$data"/icons/hicolor/*/apps/orrery.png; do
  [ -e "$icon" ] && rm -f "$icon"
done
command -v update-desktop-database >/dev/null && update-desktop-database -q "$data/applications" 2>/dev/null || true
echo "Orrery's launcher entry and icons are removed."
