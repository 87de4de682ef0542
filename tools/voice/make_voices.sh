#!/usr/bin/env bash
# Generates the announcer's lines into assets/voice/ from lines.tsv.
# Needs espeak-ng and sox (Debian packages). Run from anywhere: tools/voice/make_voices.sh [OUTDIR]
#
# Each line is spoken by one voice (American English, male), energetic: a wide pitch range and a quick pace,
# with each take given its own pitch and pace from the table. Then sox shapes it into an arena call:
# band-limited like a public-address horn, compressed so it carries over the crowd, a short slap of
# hall reverb, trimmed, normalised, and written as 16-bit mono 22050 Hz WAV.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
out="${1:-$here/../../assets/voice}"
mkdir -p "$out"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

VOICE="${VOICE:-en-us}"

while IFS=$'\t' read -r name pitch speed phrase; do
  [[ -z "$name" || "$name" == \#* ]] && continue
  # Phrases are our own fixed texts; they go to espeak-ng as one argument, never through a shell.
  ssml="<speak><prosody range=\"x-high\">${phrase}</prosody></speak>"
  espeak-ng -m -v "$VOICE" -p "$pitch" -s "$speed" -g 2 -w "$tmp/raw.wav" "$ssml"
  sox -D "$tmp/raw.wav" -r 22050 -c 1 -b 16 "$out/$name.wav" \
    silence 1 0.01 0.5% reverse silence 1 0.01 0.5% reverse \
    gain -3 highpass 160 lowpass 6500 \
    equalizer 2800 1.2q 4 \
    compand 0.005,0.12 6:-70,-70,-34,-16,-12,-8,0,-5 -4 -60 0.005 \
    pad 0.02 0.25 \
    reverb 22 60 45 0 8 -9 \
    remix - \
    reverse silence 1 0.005 0.05% reverse \
    reverse fade t 0.04 reverse fade t 0.005 \
    gain -n -1.5
done < "$here/lines.tsv"

echo "wrote $(ls "$out"/*.wav | wc -l) lines to $out ($(du -ch "$out"/*.wav | tail -1 | cut -f1))"
