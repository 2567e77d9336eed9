#!/usr/bin/env bash
# Puts Orrery in the user's application menu: a launcher entry and the icon at the usual sizes,
# under the user's own data folder ($XDG_DATA_HOME, else ~/.local/share). Nothing else is written.
# Run it from the published folder, where it sits beside the Orrery program; uninstall-desktop.sh
# takes it out again.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
exe="$here/Orrery"
if [ ! -x "$exe" ]; then
  echo "install-desktop.sh: no Orrery program beside this script (looked for $exe)" >&2
  exit 1
fi
data=${XDG_DATA_HOME:-}
case "$data" in /*) ;; *) data="$HOME/.local/share" ;; esac
apps="$data/applications"
icons="$data/icons/hicolor"

drawn=$(mktemp -d)
trap 'rm -rf "$drawn"' EXIT
"$exe" --write-icons "$drawn" >/dev/null
for png in "$drawn"/orrery-*.png; do
  size=${png##*/orrery-}
  size=${size%.png}
  install -D -m 644 "$png" "$icons/${size}x${size}/apps/orrery.png"
done

# The Exec key quotes its path, with the characters a quoted desktop-entry string escapes.
quoted=$(printf '%s' "$exe" | sed -e 's/[\\"`$]/\\\\&/g' -e 's/%/%%/g')
mkdir -p "$apps"
cat > "$apps/orrery.desktop.tmp" <<ENTRY
[Desktop Entry]
Type=Application
Name=Orrery
GenericName=Astrology
Comment=Horoscopes, compatibility, numerology, natal charts, tarot and the Chinese zodiac
Exec="$quoted"
Icon=orrery
Terminal=false
Categories=Science;Astronomy;
Keywords=horoscope;zodiac;natal chart;tarot;numerology;
StartupWMClass=Orrery
ENTRY
mv "$apps/orrery.desktop.tmp" "$apps/orrery.desktop"

# Menus pick the entry up by themselves; these only make it quicker where the tools exist.
command -v update-desktop-database >/dev/null && update-desktop-database -q "$apps" || true
command -v gtk-update-icon-cache >/dev/null && gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true
echo "Orrery is in the application menu: $apps/orrery.desktop"
