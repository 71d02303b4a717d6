#!/usr/bin/env bash
# Makes the Linux release archive, unpacks it into an empty folder and starts the game from there as a player would:
# --version, a headless bot run of 3,000 frames, then one windowed screenshot under Xvfb. A release that does not
# start fails here.
set -euo pipefail
cd "$(dirname "$0")/.."

bash build/release.sh linux-x64
archive=$(ls -t artifacts/release/Vantorel-*-linux-x64.tar.gz | head -n 1)
place=$(mktemp -d)
trap 'rm -rf "$place"' EXIT
mkdir "$place/unpacked"
tar -xzf "$archive" -C "$place/unpacked"
game=$(echo "$place"/unpacked/Vantorel-*-linux-x64/Vantorel.Desktop)

fail() { echo "release check: $*" >&2; exit 1; }
for file in README.txt licences vantorel.png vantorel.desktop install-desktop-entry.sh content; do
  [ -e "$(dirname "$game")/$file" ] || fail "the archive has no $file"
done

commit=$(git rev-parse --short HEAD 2>/dev/null || echo unknown)
version=$("$game" --version) || fail "--version failed"
echo "release check: $version"
[[ $version == *"(commit $commit)" ]] || fail "--version says '$version', not the commit $commit"

"$game" --headless --bot --frames 3000 --data-dir "$place/headless" || fail "the headless run of the unpacked game failed"

shot=$place/menu.png
xvfb-run -a -s "-screen 0 1280x1024x24" "$game" --screenshot "$shot" --frames 60 --data-dir "$place/window" \
  || fail "the windowed run of the unpacked game failed"
# A whole PNG of the menu, not an empty or one-colour picture (that would compress to a few kilobytes).
[ "$(head -c 8 "$shot" | od -An -tx1 | tr -d ' \n')" = 89504e470d0a1a0a ] || fail "the screenshot is not a PNG file"
size=$(stat -c %s "$shot")
[ "$size" -ge 20000 ] || fail "the screenshot is only $size bytes: nothing was drawn"
echo "release check: the unpacked game ran headless and drew a $size-byte screenshot"
