#!/usr/bin/env bash
# Builds the player's releases into release/out/: a self-contained build for each target, the Linux
# archive and .deb, the Windows .zip and the macOS app in a .tar.gz, with SHA256SUMS.
#   bash release/build.sh                 every target
#   bash release/build.sh linux-x64 ...   only those
# RESCUEWORKS_SITE is the game's public site, where the metainfo's screenshots are published
# (under screenshots/); RESCUEWORKS_MAINTAINER names the .deb's maintainer.
set -euo pipefail
cd "$(dirname "$0")/.."

all_targets=(linux-x64 win-x64 osx-arm64)
targets=("$@")
[ "${#targets[@]}" -gt 0 ] || targets=("${all_targets[@]}")
for t in "${targets[@]}"; do
  case " ${all_targets[*]} " in
    *" $t "*) ;;
    *) echo "release: unknown target '$t' (targets: ${all_targets[*]})" >&2; exit 2 ;;
  esac
done

site=${RESCUEWORKS_SITE:-https://rescueworks.example}
maintainer=${RESCUEWORKS_MAINTAINER:-RescueWorks developers <packages@rescueworks.example>}
if [ -z "${RESCUEWORKS_SITE:-}" ]; then
  echo "release: RESCUEWORKS_SITE is not set; the metainfo points its homepage and screenshots at $site" >&2
fi
case "$site" in https://*) ;; *) echo "release: RESCUEWORKS_SITE must be an https:// address, not '$site'" >&2; exit 2 ;; esac
site=${site%/}

project=src/RescueWorks.Desktop
linux=release/linux
out=release/out
version=$(dotnet msbuild "$project" -nologo -getProperty:Version)
if ! [[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+([.~+-][0-9A-Za-z.~+-]*)?$ ]]; then
  echo "release: the project's Version property is not a version: '$version'" >&2
  exit 1
fi
# the release date is the last commit's, so the same sources give the same files
release_date=$(git log -1 --format=%cs 2>/dev/null || date -u +%F)
export SOURCE_DATE_EPOCH=${SOURCE_DATE_EPOCH:-$(git log -1 --format=%ct 2>/dev/null || date +%s)}
name=rescueworks-$version
app_id=org.rescueworks.RescueWorks

rm -rf "$out"
mkdir -p "$out/logs" "$out/publish"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The controls table players read, lifted from the README so there is one copy of it.
controls=$work/CONTROLS.md
{
  echo "# RescueWorks controls"
  echo
  awk '/^### Controls$/ { on = 1; next } on && /^#/ { exit } on' README.md
} >"$controls"
if ! grep -q '^| What |' "$controls"; then
  echo "release: no controls table under '### Controls' in README.md" >&2
  exit 1
fi

# Reproducible archives: sorted names, the commit's time, owned by root.
tar_gz() { # archive, folder holding the top entry, top entry
  tar --sort=name --mtime="@$SOURCE_DATE_EPOCH" --owner=0 --group=0 --numeric-owner \
    -C "$2" -cf - "$3" | gzip -n9 >"$1"
}

metainfo() { # destination
  sed -e "s|@VERSION@|$version|g" -e "s|@DATE@|$release_date|g" -e "s|@SITE@|$site|g" \
    "$linux/$app_id.metainfo.xml.in" >"$1"
}

# The menu entry, icons and metainfo under a share/ folder, as the desktop looks for them.
desktop_files() { # share folder
  install -Dm644 "$linux/$app_id.desktop" "$1/applications/$app_id.desktop"
  install -Dm644 "$linux/icons/$app_id.svg" "$1/icons/hicolor/scalable/apps/$app_id.svg"
  for size in 64 128 256; do
    install -Dm644 "$linux/icons/$app_id-$size.png" "$1/icons/hicolor/${size}x${size}/apps/$app_id.png"
  done
  mkdir -p "$1/metainfo"
  metainfo "$1/metainfo/$app_id.metainfo.xml"
}

publish() { # target -> the published folder
  local rid=$1 log=$out/logs/publish-$1.log
  echo "release: publishing $rid" >&2
  if ! dotnet publish "$project" -nologo -p:PublishProfile="$rid" -o "$out/publish/$rid" >"$log" 2>&1; then
    grep -E 'error|NU1[0-9]{3}' "$log" | sort -u | head -n 20 >&2
    echo "release: the $rid build failed (its log: $log)" >&2
    return 1
  fi
}

linux_release() {
  local pub=$out/publish/linux-x64
  [ -x "$pub/RescueWorks" ] && [ -f "$pub/libraylib.so" ] || { echo "release: linux-x64 publish is missing files" >&2; return 1; }

  # the archive: unpack anywhere and start ./RescueWorks
  local dir=$work/tar/$name-linux-x64
  mkdir -p "$dir"
  install -m755 "$pub/RescueWorks" "$dir/RescueWorks"
  install -m644 "$pub/libraylib.so" "$dir/libraylib.so"
  install -m644 README.md "$dir/README.md"
  install -m644 "$controls" "$dir/CONTROLS.md"
  install -m755 "$linux/add-to-menu.sh" "$dir/add-to-menu.sh"
  desktop_files "$dir/share"
  install -Dm644 -t "$dir/screenshots" "$linux"/screenshots/*.png
  tar_gz "$out/$name-linux-x64.tar.gz" "$work/tar" "$name-linux-x64"

  # the package
  local root=$work/deb
  install -Dm755 "$pub/RescueWorks" "$root/usr/lib/rescueworks/RescueWorks"
  install -Dm644 "$pub/libraylib.so" "$root/usr/lib/rescueworks/libraylib.so"
  install -Dm755 "$linux/rescueworks.sh" "$root/usr/bin/rescueworks"
  desktop_files "$root/usr/share"
  install -Dm644 README.md "$root/usr/share/doc/rescueworks/README.md"
  install -Dm644 "$controls" "$root/usr/share/doc/rescueworks/CONTROLS.md"
  install -Dm644 "$linux/copyright" "$root/usr/share/doc/rescueworks/copyright"
  mkdir -p "$root/DEBIAN"
  local size
  size=$(du -sk --exclude=DEBIAN "$root" | cut -f1)
  sed -e "s|@VERSION@|$version|g" -e "s|@SIZE@|$size|g" -e "s|@MAINTAINER@|$maintainer|g" -e "s|@SITE@|$site|g" \
    "$linux/control.in" >"$root/DEBIAN/control"
  find "$root" -exec touch -h -d "@$SOURCE_DATE_EPOCH" {} +
  dpkg-deb --root-owner-group -Zxz --build "$root" "$out/rescueworks_${version}_amd64.deb" >/dev/null
}

windows_release() {
  local pub=$out/publish/win-x64
  [ -f "$pub/RescueWorks.exe" ] && [ -f "$pub/raylib.dll" ] || { echo "release: win-x64 publish is missing files" >&2; return 1; }
  local dir=$work/win/$name-win-x64
  mkdir -p "$dir"
  cp "$pub/RescueWorks.exe" "$pub/raylib.dll" "$dir/"
  cp README.md "$dir/README.md"
  cp "$controls" "$dir/CONTROLS.md"
  (cd "$work/win" && python3 - "$OLDPWD/$out/$name-win-x64.zip" "$name-win-x64" <<'PY'
import os, sys, time, zipfile
archive, top = sys.argv[1], sys.argv[2]
stamp = time.gmtime(int(os.environ["SOURCE_DATE_EPOCH"]))[:6]
with zipfile.ZipFile(archive, "w", zipfile.ZIP_DEFLATED, compresslevel=9) as z:
    for folder, _, files in sorted(os.walk(top)):
        for f in sorted(files):
            path = os.path.join(folder, f)
            info = zipfile.ZipInfo(path, stamp)
            info.compress_type = zipfile.ZIP_DEFLATED
            info.external_attr = 0o644 << 16
            with open(path, "rb") as src:
                z.writestr(info, src.read())
PY
  )
}

macos_release() {
  local pub=$out/publish/osx-arm64
  [ -x "$pub/RescueWorks" ] && [ -f "$pub/libraylib.dylib" ] || { echo "release: osx-arm64 publish is missing files" >&2; return 1; }
  local top=$work/mac/$name-osx-arm64 app
  app=$top/RescueWorks.app/Contents
  install -Dm755 "$pub/RescueWorks" "$app/MacOS/RescueWorks"
  install -Dm644 "$pub/libraylib.dylib" "$app/MacOS/libraylib.dylib"
  sed -e "s|@VERSION@|$version|g" release/macos/Info.plist.in >"$app/Info.plist"
  cp README.md "$top/README.md"
  cp "$controls" "$top/CONTROLS.md"
  tar_gz "$out/$name-osx-arm64.tar.gz" "$work/mac" "$name-osx-arm64"
}

failed=()
for rid in "${targets[@]}"; do
  if ! publish "$rid"; then
    failed+=("$rid")
    continue
  fi
  case $rid in
    linux-x64) linux_release || failed+=("$rid") ;;
    win-x64) windows_release || failed+=("$rid") ;;
    osx-arm64) macos_release || failed+=("$rid") ;;
  esac
done

(cd "$out" && find . -maxdepth 1 -type f \( -name '*.tar.gz' -o -name '*.deb' -o -name '*.zip' \) -printf '%f\n' | sort | xargs -r sha256sum >SHA256SUMS)
echo "release: RescueWorks $version in $out:" >&2
(cd "$out" && find . -maxdepth 1 -type f ! -name SHA256SUMS -printf '  %f  %s bytes\n' | sort) >&2
if [ "${#failed[@]}" -gt 0 ]; then
  echo "release: FAILED for ${failed[*]}" >&2
  exit 1
fi
