#!/usr/bin/env bash
# Measures how well the lines in DIR (default assets/voice) are understood, with an offline recogniser
# (Debian: pocketsphinx pocketsphinx-en-us). Two figures, the same recogniser for every voice:
#  - open vocabulary: the recogniser's general English model hears each line freely; the figure is the share
#    of the phrase's words it got right (1 - word edit distance / words), over all lines;
#  - the game's phrases: the recogniser may only choose among the game's own phrases; the figure is the number
#    of lines heard as their own phrase.
# Prints every line the open-vocabulary pass got wrong with -v.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
verbose=0; [[ "${1:-}" == -v ]] && { verbose=1; shift; }
dir="${1:-$here/../../assets/voice}"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

norm() { tr 'A-Z' 'a-z' | sed -e "s/[!.,?]//g" -e 's/-/ /g' -e 's/  */ /g' -e 's/^ //' -e 's/ $//'; }
# word edit distance between two normalised texts, then the number of words of the first
wed() {
  awk -v a="$1" -v b="$2" 'BEGIN{
    n=split(a,x," "); m=split(b,y," ");
    for(j=0;j<=m;j++) d[0,j]=j;
    for(i=1;i<=n;i++){ d[i,0]=i; for(j=1;j<=m;j++){ c=d[i-1,j-1]+(x[i]!=y[j]); if(d[i-1,j]+1<c)c=d[i-1,j]+1; if(d[i,j-1]+1<c)c=d[i,j-1]+1; d[i,j]=c } }
    print d[n,m], n }'
}

grep -v '^#' "$here/lines.tsv" | cut -f4 | norm | sort -u > "$tmp/phrases"
{
  echo "#JSGF V1.0;"
  echo "grammar lines;"
  printf "public <line> = "
  sed 's/.*/( & )/' "$tmp/phrases" | paste -sd'|' | sed 's/|/ | /g'
  echo ";"
} > "$tmp/lines.gram"

# One line: writes "errors words perfect heard-as-itself" and the free hearing to $tmp/NAME.res
one() {
  local name="$1" phrase="$2" want free got e n
  want="$(echo "$phrase" | norm)"
  sox "$dir/$name.wav" -r 16000 -c 1 -b 16 "$tmp/$name.16k.wav"
  free="$(pocketsphinx_continuous -infile "$tmp/$name.16k.wav" 2>/dev/null | norm | paste -sd' ' || true)"
  got="$(pocketsphinx_continuous -infile "$tmp/$name.16k.wav" -jsgf "$tmp/lines.gram" 2>/dev/null | norm || true)"
  read -r e n < <(wed "$want" "$free")
  printf '%s %s %s %s\t%s\t%s\n' "$e" "$n" "$((e == 0))" "$([[ "$got" == "$want" ]] && echo 1 || echo 0)" "$free" "$want" > "$tmp/$name.res"
}
export -f one norm wed; export dir tmp
grep -v '^#' "$here/lines.tsv" | awk -F'\t' 'NF >= 4 { print $1 "\t" $4 }' |
  tr '\n' '\0' | xargs -0 -P "$(nproc)" -I{} bash -c 'IFS=$'"'"'\t'"'"' read -r n p <<< "$1"; one "$n" "$p"' _ {}
if (( verbose )); then
  for f in "$tmp"/*.res; do
    IFS=$'\t' read -r nums free want < "$f"
    [[ "${nums%% *}" != 0 ]] && echo "$(basename "$f" .res): heard \"$free\", said \"$want\""
  done
fi
cat "$tmp"/*.res | cut -f1 | awk '{ e += $1; w += $2; p += $3; ok += $4; t++ }
  END { printf "open vocabulary: word error rate %.1f%% over %d words, %d of %d lines word-perfect; the game'"'"'s phrases: %d of %d heard as themselves\n", 100*e/w, w, p, t, ok, t }'
