#!/usr/bin/env bash
# Generates the announcer's lines into assets/voice/ from lines.tsv.
# Run from anywhere: tools/voice/make_voices.sh [OUTDIR]. VOICE picks the synthesiser (see voices.sh);
# the default is the voice that the recogniser understood best (compare_voices.sh measures them all).
# Needs sox and the chosen synthesiser's Debian packages. Each take gets its own pitch and pace from the
# table; then every line goes through the same arena chain (shape in voices.sh).
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
out="${1:-$here/../../assets/voice}"
export VOICE="${VOICE:-flite:rms}"
mkdir -p "$out"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
export out tmp here

one() {
  source "$here/voices.sh"
  IFS=$'\t' read -r name pitch speed phrase <<< "$1"
  speak_raw "$VOICE" "$pitch" "$speed" "$phrase" "$tmp/$name.raw.wav" >/dev/null
  shape "$tmp/$name.raw.wav" "$out/$name.wav" "$pitch"
}
export -f one
grep -v '^#' "$here/lines.tsv" | awk -F'\t' 'NF >= 4' | tr '\n' '\0' | xargs -0 -P "$(nproc)" -I{} bash -c 'one "$1"' _ {}

echo "wrote $(ls "$out"/*.wav | wc -l) lines with $VOICE to $out ($(du -ch "$out"/*.wav | tail -1 | cut -f1))"
