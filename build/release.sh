#!/usr/bin/env bash
# Makes the release archives: the game published self-contained with ReadyToRun code for each platform, with its
# content, a player's README, the licences of everything it ships and, on Linux, a desktop entry and the icon.
#   build/release.sh [RID ...]     (default: linux-x64 win-x64 osx-x64 osx-arm64)
# The archives go to artifacts/release/: Vantorel-<version>-<rid>.tar.gz (.zip for Windows).
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD

export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64 | win-x64 | osx-x64 | osx-arm64) ;;
    *) echo "release: '$rid' is not a platform the game is released for (linux-x64, win-x64, osx-x64, osx-arm64)" >&2; exit 2 ;;
  esac
done

version=$(dotnet msbuild src/Desktop -getProperty:Version)
commit=$(git rev-parse --short HEAD 2>/dev/null || echo unknown)
out=$root/artifacts/release
packages=${NUGET_PACKAGES:-$HOME/.nuget/packages}
mkdir -p "$out"

# The licence notices of one shipped package: its own files in the package cache where it has them, else the text
# kept in build/licences. A package with neither stops the release, so nothing ships without its notice.
notices() {
  local id=$1 ver=$2 into=$3 lower found=0 file
  lower=$(echo "$id" | tr '[:upper:]' '[:lower:]')
  for file in "$packages/$lower/$ver"/{LICENSE,LICENSE.txt,LICENSE.TXT,LICENSE.md,THIRD-PARTY-NOTICES.txt,THIRD-PARTY-NOTICES.TXT}; do
    if [ -f "$file" ]; then
      cp "$file" "$into/$id-$(basename "$file")"
      found=1
    fi
  done
  if [ -f "build/licences/$id.txt" ]; then
    cp "build/licences/$id.txt" "$into/$id.txt"
    found=1
  fi
  if [ $found -eq 0 ]; then
    echo "release: no licence notice for the shipped package $id $ver (add build/licences/$id.txt)" >&2
    exit 1
  fi
}

for rid in "${rids[@]}"; do
  name=Vantorel-$version-$rid
  stage=$out/stage/$name
  rm -rf "$stage"
  echo "release: publishing $name"
  # Self-contained, ReadyToRun and composite come with the platform (src/Desktop/Vantorel.Desktop.csproj).
  dotnet publish src/Desktop -c Release -r "$rid" \
    -p:BuildCommit="$commit" -o "$stage" -v quiet -nologo

  # Every package the game carries, as the publish's dependency file lists them ("Id/Version": { "type": "package").
  mkdir -p "$stage/licences"
  while read -r id ver; do
    notices "$id" "$ver" "$stage/licences"
  done < <(awk '/"libraries"/ { on = 1 } on && /"type": "package"/ { print prev } { prev = $0 }' "$stage/Vantorel.Desktop.deps.json" \
             | sed -E 's/^ *"([^"/]+)\/([^"]+)".*/\1 \2/')
  # The .NET runtime travels inside the folder too.
  runtime_pack=$(grep -oE '"runtimepack\.Microsoft\.NETCore\.App\.Runtime\.[^/]+/[^"]+"' "$stage/Vantorel.Desktop.deps.json" | head -n 1 | tr -d '"')
  runtime_id=${runtime_pack#runtimepack.}
  notices "${runtime_id%%/*}" "${runtime_id#*/}" "$stage/licences"

  case "$rid" in
    linux-*)
      platform=Linux
      start='Run ./Vantorel.Desktop in this folder (or double-click it in a file manager).
install-desktop-entry.sh puts Vantorel in your application menu, with its icon.'
      saves='  $XDG_DATA_HOME/Vantorel, else ~/.local/share/Vantorel'
      ;;
    win-*)
      platform=Windows
      start='Double-click Vantorel.Desktop.exe in this folder (a console window beside the game shows its log).'
      saves='  %LOCALAPPDATA%\Vantorel'
      ;;
    osx-*)
      platform="macOS ($([ "$rid" = osx-arm64 ] && echo Apple silicon || echo Intel))"
      start='Open Terminal in this folder and run ./Vantorel.Desktop. The build is not signed: if macOS
refuses to start it, run these two lines in this folder first:
  xattr -dr com.apple.quarantine .
  codesign --force --sign - Vantorel.Desktop'
      saves='  ~/Library/Application Support/Vantorel'
      ;;
  esac
  VERSION=$version COMMIT=$commit PLATFORM=$platform START=$start SAVES=$saves \
    perl -pe 's/\@(VERSION|COMMIT|PLATFORM|START|SAVES)\@/$ENV{$1}/g' build/player-readme.txt > "$stage/README.txt"
  if [[ $rid == linux-* ]]; then
    cp build/linux/vantorel.desktop build/linux/install-desktop-entry.sh "$stage/"
    cp build/vantorel.png "$stage/vantorel.png"
  fi

  rm -f "$out/$name.tar.gz" "$out/$name.zip"
  if [[ $rid == win-* ]]; then
    (cd "$out/stage" && zip -qr "$out/$name.zip" "$name")
    echo "release: $out/$name.zip"
  else
    tar -C "$out/stage" -czf "$out/$name.tar.gz" "$name"
    echo "release: $out/$name.tar.gz"
  fi
done
