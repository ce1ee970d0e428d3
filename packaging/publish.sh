#!/usr/bin/env bash
# Builds Sproutwerk for one system and puts it into an archive: packaging/publish.sh RID OUT
#
#   RID  linux-x64, linux-arm64, win-x64, osx-x64 or osx-arm64
#   OUT  the folder the archive is written to (made when missing)
#
# The build is self-contained (no .NET needed where it runs), one file for the program with Raylib's and SQLite's
# native libraries beside it, trimmed and compiled ahead. Linux: sproutwerk-VERSION-RID.tar.gz with the program, the .desktop entry,
# the icons and install.sh. Windows: sproutwerk-VERSION-win-x64.zip with Sproutwerk.exe, a window program with the
# coin as its icon. macOS: sproutwerk-VERSION-RID.zip with Sproutwerk.app. Needs the .NET 10 SDK, and tar for Linux's
# archive or zip for the others.
set -euo pipefail

usage() {
  echo "Usage: packaging/publish.sh RID OUT   (RID: linux-x64, linux-arm64, win-x64, osx-x64 or osx-arm64)" >&2
  exit 2
}
[ "$#" -eq 2 ] || usage
rid=$1
case "$rid" in
  linux-x64 | linux-arm64 | win-x64 | osx-x64 | osx-arm64) ;;
  *) usage ;;
esac
archiver=zip
[[ $rid == linux-* ]] && archiver=tar
for tool in dotnet "$archiver"; do
  command -v "$tool" >/dev/null 2>&1 || { echo "publish.sh needs $tool" >&2; exit 1; }
done

root=$(cd "$(dirname "$0")/.." && pwd)
project=$root/src/Sproutwerk.Desktop
mkdir -p "$2"
out=$(cd "$2" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The icons are painted by the game's own art code, with a build of it for this machine.
echo "Painting the icons..."
dotnet build "$project" -c Release -v quiet -nologo >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; exit 1; }
host_program=$project/bin/Release/net10.0/Sproutwerk.Desktop.dll
dotnet "$host_program" --write-icons "$work/icons" >/dev/null
version=$(dotnet "$host_program" --version)
version=${version#Sproutwerk }

echo "Publishing Sproutwerk $version for $rid..."
# Compiled ahead (ReadyToRun): the trimmer writes the framework's assemblies anew without the machine code they come
# with, so without it the runtime would compile all of the framework the game uses, and the game, at every start
# (a start took 1.7 times as long).
publish=(
  -c Release -r "$rid" --self-contained true
  -p:PublishSingleFile=true -p:PublishTrimmed=true -p:PublishReadyToRun=true
  -p:DebugType=none -p:DebugSymbols=false
  -o "$work/publish" -v quiet -nologo
)
[[ $rid == win-* ]] && publish+=("-p:ApplicationIcon=$work/icons/sproutwerk.ico")
dotnet publish "$project" "${publish[@]}" >"$work/publish.log" 2>&1 || { cat "$work/publish.log" >&2; exit 1; }
# A warning of the trimmer is code it cannot follow, which could fail in the trimmed build only.
if grep -q "warning IL[0-9]" "$work/publish.log"; then
  grep "warning IL[0-9]" "$work/publish.log" | sort -u >&2
  echo "publish.sh: the trimmer cannot follow the code above; the trimmed build could fail where it runs." >&2
  exit 1
fi

name=sproutwerk-$version-$rid
stage=$work/stage
mkdir -p "$stage"

# The project's licence and the fonts' licence go into every archive.
licences() {
  cp "$root/LICENSE" "$1/LICENSE$2"
  cp "$project/Fonts/LICENSE" "$1/FONTS-LICENSE$2"
}

case "$rid" in
  linux-*)
    folder=$stage/$name
    mkdir -p "$folder/program" "$folder/icons"
    cp -a "$work/publish/." "$folder/program/"
    mv "$folder/program/Sproutwerk.Desktop" "$folder/program/sproutwerk"
    cp "$work/icons/"sproutwerk-*.png "$folder/icons/"
    cp "$root/packaging/linux/sproutwerk.desktop" "$root/packaging/linux/install.sh" "$folder/"
    chmod +x "$folder/install.sh" "$folder/program/sproutwerk"
    licences "$folder" ""
    archive=$out/$name.tar.gz
    tar --owner=0 --group=0 --numeric-owner -czf "$archive" -C "$stage" "$name"
    ;;
  win-*)
    folder=$stage/$name
    mkdir -p "$folder"
    cp -a "$work/publish/." "$folder/"
    mv "$folder/Sproutwerk.Desktop.exe" "$folder/Sproutwerk.exe"
    licences "$folder" ".txt"
    archive=$out/$name.zip
    rm -f "$archive"
    (cd "$stage" && zip -qr "$archive" "$name")
    ;;
  osx-*)
    app=$stage/Sproutwerk.app/Contents
    mkdir -p "$app/MacOS" "$app/Resources"
    cp -a "$work/publish/." "$app/MacOS/"
    mv "$app/MacOS/Sproutwerk.Desktop" "$app/MacOS/Sproutwerk"
    chmod +x "$app/MacOS/Sproutwerk"
    sed "s/@VERSION@/$version/g" "$root/packaging/macos/Info.plist" >"$app/Info.plist"
    printf 'APPL????' >"$app/PkgInfo"
    cp "$work/icons/sproutwerk.icns" "$app/Resources/"
    licences "$app/Resources" ""
    archive=$out/$name.zip
    rm -f "$archive"
    # zip keeps the program's executable bit, which macOS's Archive Utility restores.
    (cd "$stage" && zip -qry "$archive" Sproutwerk.app)
    ;;
esac
echo "$archive"
