#!/usr/bin/env bash
# Installs Sproutwerk for the desktop, or removes it again:
#
#   install.sh [--prefix DIR] [--uninstall]
#
# DIR is ~/.local unless named. The program goes to DIR/lib/sproutwerk/, a launcher to DIR/bin/sproutwerk, the menu
# entry to DIR/share/applications/sproutwerk.desktop and the coin to DIR/share/icons/hicolor/*/apps/sproutwerk.png.
# Every file written, and every folder made, is listed in DIR/lib/sproutwerk/install-manifest, and --uninstall
# removes exactly those (a folder only once it is empty). The game's own files (the save, the settings, the art
# cache) are not part of the install and stay.
#
# Run from the unpacked archive (packaging/publish.sh linux-x64 OUT), it needs nothing but a shell. Run from a source
# checkout, it builds the archive first, which needs the .NET 10 SDK.
set -euo pipefail

usage() {
  echo "Usage: install.sh [--prefix DIR] [--uninstall]" >&2
  exit 2
}

prefix=$HOME/.local
uninstall=false
while [ "$#" -gt 0 ]; do
  case "$1" in
    --prefix) [ "$#" -ge 2 ] || usage; prefix=$2; shift 2 ;;
    --prefix=*) prefix=${1#--prefix=}; shift ;;
    --uninstall) uninstall=true; shift ;;
    -h | --help) usage ;;
    *) echo "install.sh: unknown option '$1'" >&2; usage ;;
  esac
done
[ -n "$prefix" ] || usage
case "$prefix" in
  *[\"\`\$\\%]* | *$'\n'*)
    echo "install.sh: the prefix may not hold \", \`, \$, \\, % or a line break (the menu entry could not name it): '$prefix'" >&2
    exit 2 ;;
esac
case "$prefix" in /*) ;; *) prefix=$PWD/$prefix ;; esac
while [ "${prefix%/}" != "$prefix" ] && [ "$prefix" != / ]; do prefix=${prefix%/}; done

here=$(cd "$(dirname "$0")" && pwd)
program_dir=$prefix/lib/sproutwerk
manifest=$program_dir/install-manifest
launcher=$prefix/bin/sproutwerk
entry=$prefix/share/applications/sproutwerk.desktop
icons=$prefix/share/icons/hicolor
sizes="16 32 48 64 128 256 512"

remove_installed() {
  local kind path
  local -a folders=()
  while IFS=' ' read -r kind path; do
    case "$kind" in
      file) if [ -f "$path" ] || [ -L "$path" ]; then rm -f -- "$path"; fi ;;
      dir) folders+=("$path") ;;
    esac
  done <"$manifest"
  rm -f -- "$manifest"
  # The folders were listed outermost first; they go innermost first, each only when nothing else is in it.
  local i
  for ((i = ${#folders[@]} - 1; i >= 0; i--)); do
    rmdir -- "${folders[i]}" 2>/dev/null || true
  done
}

if $uninstall; then
  if [ ! -f "$manifest" ]; then
    echo "Sproutwerk is not installed under $prefix (there is no $manifest)." >&2
    exit 1
  fi
  remove_installed
  echo "Sproutwerk removed from $prefix."
  exit 0
fi

if [ ! -x "$here/program/sproutwerk" ]; then
  # A source checkout: build this machine's archive, then install from it.
  root=$(cd "$here/../.." && pwd)
  if [ ! -x "$root/packaging/publish.sh" ]; then
    echo "install.sh: neither the program (program/sproutwerk) nor a source checkout is beside this script." >&2
    exit 1
  fi
  case "$(uname -m)" in
    x86_64 | amd64) rid=linux-x64 ;;
    aarch64 | arm64) rid=linux-arm64 ;;
    *) echo "install.sh: there is no build of Sproutwerk for $(uname -m)." >&2; exit 1 ;;
  esac
  build=$(mktemp -d)
  trap 'rm -rf "$build"' EXIT
  archive=$("$root/packaging/publish.sh" "$rid" "$build" | tail -n 1)
  tar -xzf "$archive" -C "$build"
  unpacked=$(basename "$archive" .tar.gz)
  "$build/$unpacked/install.sh" --prefix "$prefix"
  exit 0
fi

# A new install replaces an old one whole, so the manifest always lists exactly what is there.
[ -f "$manifest" ] && remove_installed

listed=()
made=()
# Makes a folder and any missing ones above it, noting those that were missing (outermost first).
make_folder() {
  local folder=$1
  local -a missing=()
  while [ ! -d "$folder" ]; do
    missing=("$folder" "${missing[@]}")
    folder=$(dirname "$folder")
  done
  local m
  for m in "${missing[@]}"; do
    mkdir -- "$m"
    made+=("$m")
  done
}
put() { # put SOURCE TARGET MODE
  make_folder "$(dirname "$2")"
  cp -- "$1" "$2"
  chmod "$3" "$2"
  listed+=("$2")
}

make_folder "$prefix"
make_folder "$program_dir"
for file in "$here"/program/*; do
  mode=644
  [ -x "$file" ] && mode=755
  put "$file" "$program_dir/$(basename "$file")" "$mode"
done
put "$here/LICENSE" "$program_dir/LICENSE" 644
put "$here/FONTS-LICENSE" "$program_dir/FONTS-LICENSE" 644
# Beside the program, so it can be removed without the archive.
put "$here/install.sh" "$program_dir/install.sh" 755

staging=$(mktemp -d)
trap 'rm -rf "$staging"' EXIT
quoted_program=$(printf '%s' "$program_dir/sproutwerk" | sed "s/'/'\\\\''/g")
printf '#!/bin/sh\nexec '\''%s'\'' "$@"\n' "$quoted_program" >"$staging/launcher"
put "$staging/launcher" "$launcher" 755

# The menu entry starts the launcher by its full path (DIR/bin need not be on the PATH) and names the icon by its
# theme name where the desktop looks for icons under DIR/share, else by its file.
exec_line=$launcher
case "$launcher" in *[!A-Za-z0-9/._+-]*) exec_line="\"$launcher\"" ;; esac
icon=sproutwerk
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
case ":$data_home:${XDG_DATA_DIRS:-/usr/local/share:/usr/share}:" in
  *":$prefix/share:"* | *":$prefix/share/:"*) ;;
  *) icon=$icons/256x256/apps/sproutwerk.png ;;
esac
for_sed() { local value=${1//&/\\&}; printf '%s' "${value//|/\\|}"; }
sed -e "s|^Exec=.*|Exec=$(for_sed "$exec_line")|" -e "s|^Icon=.*|Icon=$(for_sed "$icon")|" "$here/sproutwerk.desktop" >"$staging/sproutwerk.desktop"
put "$staging/sproutwerk.desktop" "$entry" 644

for size in $sizes; do
  put "$here/icons/sproutwerk-$size.png" "$icons/${size}x$size/apps/sproutwerk.png" 644
done

{
  for folder in "${made[@]}"; do echo "dir $folder"; done
  for file in "${listed[@]}"; do echo "file $file"; done
} >"$manifest"

# A desktop that keeps a cache of the icon theme sees the new icons once the cache is made again.
if [ -f "$icons/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
  gtk-update-icon-cache -q -t "$icons" || true
fi

echo "Sproutwerk installed under $prefix: start it from the menu, or with $launcher"
echo "To remove it: '$program_dir/install.sh' --prefix '$prefix' --uninstall"
