#!/usr/bin/env bash
# Installs what the windowed smoke test needs when it is missing: a virtual X server, Mesa's software OpenGL, ALSA and
# a TrueType font. It never touches the user's sound settings; only with --ci-null-sound (given by .ci/run on a CI
# machine) does it give ALSA a null device in ~/.asoundrc, so the sound paths run on a machine without a sound card.
set -euo pipefail

null_sound=0
for arg in "$@"; do
  case "$arg" in
    --ci-null-sound) null_sound=1 ;;
    *) echo "desktop-deps: unknown option '$arg' (the only one is --ci-null-sound, for CI machines)" >&2; exit 2 ;;
  esac
done

need=()
command -v xvfb-run >/dev/null 2>&1 || need+=(xvfb)
command -v xauth >/dev/null 2>&1 || need+=(xauth)
has() { dpkg -s "$1" >/dev/null 2>&1; }
has libgl1 || need+=(libgl1)
has libglx-mesa0 || need+=(libglx-mesa0)
has libgl1-mesa-dri || need+=(libgl1-mesa-dri)
has libasound2 || has libasound2t64 || need+=(libasound2)
[ -e /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf ] || need+=(fonts-dejavu-core)

if [ ${#need[@]} -gt 0 ]; then
  if command -v apt-get >/dev/null 2>&1; then
    echo "desktop-deps: installing ${need[*]}"
    sudo=""
    [ "$(id -u)" -eq 0 ] || sudo="sudo"
    install() { DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq "$@" >/dev/null; }
    if ! { $sudo apt-get update -qq && install "${need[@]}"; }; then
      # One package this release does not know must not keep the others out: try them one by one.
      for package in "${need[@]}"; do
        install "$package" || echo "desktop-deps: warning: could not install $package; the windowed smoke test may skip or fail" >&2
      done
    fi
  else
    echo "desktop-deps: warning: no apt-get to install ${need[*]}; the windowed smoke test may skip" >&2
  fi
fi

# NOTE: an ~/.asoundrc with a null default mutes every program of that user; only a CI machine may have one written.
if [ "$null_sound" -eq 1 ] && [ ! -e "$HOME/.asoundrc" ]; then
  printf 'pcm.!default { type null }\n' > "$HOME/.asoundrc"
  echo "desktop-deps: wrote a null ALSA device to $HOME/.asoundrc"
fi
