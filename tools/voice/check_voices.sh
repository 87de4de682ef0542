#!/usr/bin/env bash
# Listens to the generated lines with an offline recogniser (Debian: pocketsphinx, pocketsphinx-en-us)
# restricted to the game's own phrases, and reports which line is heard as which phrase.
# A line heard as its own phrase is understood; the script prints a score and every mismatch.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
dir="${1:-$here/../../assets/voice}"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

norm() { tr 'A-Z' 'a-z' | sed -e "s/[!.,?]//g" -e 's/-/ /g' -e 's/  */ /g' -e 's/^ //' -e 's/ $//'; }

grep -v '^#' "$here/lines.tsv" | cut -f4 | norm | sort -u > "$tmp/phrases"
{
  echo "#JSGF V1.0;"
  echo "grammar lines;"
  printf "public <line> = "
  sed 's/.*/( & )/' "$tmp/phrases" | paste -sd'|' | sed 's/|/ | /g'
  echo ";"
} > "$tmp/lines.gram"

ok=0; total=0
while IFS=$'\t' read -r name pitch speed phrase; do
  [[ -z "$name" || "$name" == \#* ]] && continue
  want="$(echo "$phrase" | norm)"
  sox "$dir/$name.wav" -r 16000 -c 1 -b 16 "$tmp/in.wav"
  got="$(pocketsphinx_continuous -infile "$tmp/in.wav" -jsgf "$tmp/lines.gram" 2>/dev/null | norm || true)"
  total=$((total+1))
  if [[ "$got" == "$want" ]]; then ok=$((ok+1)); else echo "$name: heard \"$got\", said \"$want\""; fi
done < "$here/lines.tsv"
echo "understood $ok of $total"
