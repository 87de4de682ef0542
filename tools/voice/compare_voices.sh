#!/usr/bin/env bash
# Speaks every line with each candidate voice through the same chain and scores each with check_voices.sh,
# so that the voices are compared by one recogniser on equal terms. Prints one line per voice.
# Usage: tools/voice/compare_voices.sh [VOICE ...]   (default: every voice voices.sh knows)
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
voices=("$@")
(( ${#voices[@]} )) || voices=(espeak:en-us flite:kal flite:kal16 flite:awb flite:rms flite:slt
  festival:kal_diphone festival:ked_diphone festival:cmu_us_slt_arctic_hts)
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
for v in "${voices[@]}"; do
  d="$tmp/${v//:/_}"
  VOICE="$v" "$here/make_voices.sh" "$d" >/dev/null
  printf '%-34s %s\n' "$v" "$("$here/check_voices.sh" "$d")"
done
