#!/usr/bin/env bash
# Renders the ABC scores beside this script to content/sounds/NAME.ogg (44.1 kHz, stereo).
#
#   tools/sounds/render.sh [NAME...]      every score when none is named
#
# Needs Debian's abcmidi, fluidsynth, fluid-soundfont-gm, sox and vorbis-tools. SOUNDFONT overrides the sound font's path.
# Each score says how it is finished, in comments of its header:
#
#   % peak: -10       the loudest sample, in dB below full scale
#   % bars: 32        music: loops after this many bars (M:4/4, at the one tempo in Q:1/4=...)
#   % seconds: 0.6    an effect: has faded out by then
set -euo pipefail
export LC_ALL=C

readonly rate=44100
readonly soundfont=${SOUNDFONT:-/usr/share/sounds/sf2/FluidR3_GM.sf2}
scores=$(cd "$(dirname "$0")" && pwd)
output=$scores/../../content/sounds
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

fail() {
  echo "$*" >&2
  exit 1
}

# Prints what follows PREFIX on its line of SCORE.
field() {
  local score=$1 prefix=$2
  sed -n "s|^$prefix||p" "$score"
}

# SCORE -> raw.wav
synthesize() {
  local score=$1 report
  # abc2midi succeeds even when a bar is too long, which would put the voices out of step.
  report=$(abc2midi "$score" -o "$work/score.mid")
  if grep -E 'Error|Warning' <<<"$report" >&2; then
    fail "$score has mistakes"
  fi
  fluidsynth -niq -r "$rate" -g 0.5 -O float -o synth.chorus.active=0 \
    -o synth.reverb.room-size=0.5 -o synth.reverb.damp=0.4 -o synth.reverb.level=0.7 \
    -F "$work/synth.wav" "$soundfont" "$work/score.mid"
  # Takes off the rumble and the hardest edge.
  sox -V1 "$work/synth.wav" "$work/raw.wav" highpass 45 treble -3 7000
}

# raw.wav -> cut.wav, ending on the bar line, with whatever still rings there mixed over the start.
cut_loop() {
  local bars=$1 tempo=$2
  local samples=$((bars * 4 * 60 * rate / tempo))
  sox -V1 "$work/raw.wav" "$work/body.wav" trim 0 "${samples}s"
  sox -V1 "$work/raw.wav" "$work/tail.wav" trim "${samples}s" fade h 0 -0 0.5
  sox -V1 -m -v 1 "$work/body.wav" -v 1 "$work/tail.wav" "$work/cut.wav"
}

# raw.wav -> cut.wav, starting on the first sound and fading over the last 40 %.
cut_effect() {
  local seconds=$1 fade
  fade=$(awk "BEGIN { print $seconds * 0.4 }")
  sox -V1 "$work/raw.wav" "$work/cut.wav" gain -n -1 silence 1 1s 0.1% fade h 0.002 "$seconds" "$fade"
}

render() {
  local name=$1 score=$scores/$1.abc peak bars seconds quality
  peak=$(field "$score" '% peak: ')
  bars=$(field "$score" '% bars: ')
  seconds=$(field "$score" '% seconds: ')
  [[ -n $peak && -n $bars$seconds ]] || fail "$score needs a peak, and bars or seconds"

  synthesize "$score"
  if [[ -n $bars ]]; then
    cut_loop "$bars" "$(field "$score" 'Q:1/4=')"
    quality=3
  else
    cut_effect "$seconds"
    quality=5
  fi
  # A fixed dither seed and stream serial keep an unchanged score's file the same, byte for byte.
  sox -V1 -R "$work/cut.wav" -b 16 "$work/final.wav" gain -n "$peak"
  oggenc --quiet --quality "$quality" --serial 1 --output "$output/$name.ogg" "$work/final.wav"
  echo "$name.ogg: $(soxi -D "$output/$name.ogg") s"
}

if (($# == 0)); then
  set -- "$scores"/*.abc
fi
mkdir -p "$output"
for score in "$@"; do
  render "$(basename "$score" .abc)"
done
