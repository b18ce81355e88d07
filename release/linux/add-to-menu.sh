#!/bin/sh
# Puts this unpacked copy of RescueWorks into your desktop's application menu (for you alone):
# the menu entry, its icons and the metainfo go under ~/.local/share, pointing at this folder.
# Run it again after moving the folder; ./add-to-menu.sh --remove takes them out again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
id=org.rescueworks.RescueWorks

if [ "${1:-}" = "--remove" ]; then
  rm -f "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml" "$data/icons/hicolor/scalable/apps/$id.svg"
  for size in 64 128 256; do rm -f "$data/icons/hicolor/${size}x$size/apps/$id.png"; done
  echo "RescueWorks is out of the menu."
  exit 0
fi

# The entry starts this folder's executable. A path with quotes, dollars, backslashes or percent
# signs would need the menu's own escaping, and a mistake there runs something else: refuse it.
case $here in
  *[!A-Za-z0-9\ ._/+,@~-]*)
    echo "add-to-menu: move this folder to a path of letters, digits, spaces and . _ - + , @ ~ first: $here" >&2
    exit 1 ;;
esac
mkdir -p "$data/applications" "$data/metainfo" "$data/icons/hicolor/scalable/apps"
cp "$here/share/icons/hicolor/scalable/apps/$id.svg" "$data/icons/hicolor/scalable/apps/"
for size in 64 128 256; do
  mkdir -p "$data/icons/hicolor/${size}x$size/apps"
  cp "$here/share/icons/hicolor/${size}x$size/apps/$id.png" "$data/icons/hicolor/${size}x$size/apps/"
done
cp "$here/share/metainfo/$id.metainfo.xml" "$data/metainfo/"
sed "s|^Exec=.*|Exec=\"$here/RescueWorks\"|" "$here/share/applications/$id.desktop" >"$data/applications/$id.desktop"
echo "RescueWorks is in the menu (starting $here/RescueWorks)."
