#!/usr/bin/env bash
# Makes the game's two font files: Noto Sans CJK SC (Regular and Bold) cut down to ASCII, GB2312 and
# every non-ASCII character that appears in the game's sources, written as .otf under assets/fonts/
# together with the font's licence. Needs Debian's fonttools (pyftsubset) and fonts-noto-cjk.
# Run it again whenever the game gains a character the fonts lack (a test says so).
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
noto="${NOTO_CJK_DIR:-/usr/share/fonts/opentype/noto}"
out="$root/assets/fonts"
py=/usr/bin/python3   # the system's python, which Debian's fonttools is installed for
face=2                # face 2 of the .ttc collections is the Simplified Chinese one

command -v pyftsubset >/dev/null || { echo "make-font-subset: pyftsubset not found (apt-get install fonttools)" >&2; exit 1; }
for w in Regular Bold; do
  [ -f "$noto/NotoSansCJK-$w.ttc" ] || { echo "make-font-subset: $noto/NotoSansCJK-$w.ttc not found (apt-get install fonts-noto-cjk)" >&2; exit 1; }
done
mkdir -p "$out"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The character list: printable ASCII, every GB2312 character, and every non-ASCII character of src/**/*.cs.
"$py" - "$root/src" "$work/chars.txt" <<'PY'
import pathlib, sys
src, dest = pathlib.Path(sys.argv[1]), sys.argv[2]
chars = {chr(c) for c in range(0x20, 0x7F)}
for hi in range(0xA1, 0xF8):
    for lo in range(0xA1, 0xFF):
        try:
            chars.add(bytes([hi, lo]).decode("gb2312"))
        except UnicodeDecodeError:
            pass
from_source = set()
for f in sorted(src.rglob("*.cs")):
    if any(p in ("bin", "obj") for p in f.parts):
        continue
    for ch in f.read_text(encoding="utf-8"):
        if ord(ch) > 0x7F and ch.isprintable():
            from_source.add(ch)
chars |= from_source
chars.add("\u3000")
with open(dest, "w", encoding="utf-8") as fh:
    fh.write("".join(sorted(chars)))
print(f"make-font-subset: {len(chars)} characters ({len(from_source)} non-ASCII from the sources)")
PY

for w in Regular Bold; do
  pyftsubset "$noto/NotoSansCJK-$w.ttc" --font-number=$face \
    --text-file="$work/chars.txt" \
    --layout-features='kern' \
    --no-hinting \
    --name-IDs='*' --name-languages='*' \
    --output-file="$out/NotoSansCJKsc-$w-Subset.otf"
  echo "make-font-subset: wrote assets/fonts/NotoSansCJKsc-$w-Subset.otf ($(stat -c %s "$out/NotoSansCJKsc-$w-Subset.otf") bytes)"
done

# The licence travels with the font: the font's own copyright line, then the SIL Open Font License text
# as Debian ships it with fonts-noto-cjk.
{
  echo "The files NotoSansCJKsc-Regular-Subset.otf and NotoSansCJKsc-Bold-Subset.otf are subsets of"
  echo "Noto Sans CJK SC, made by tools/fonts/make-font-subset.sh. They are licensed under the SIL Open"
  echo "Font License, Version 1.1, as is the original font."
  echo
  "$py" - "$noto/NotoSansCJK-Regular.ttc" $face <<'PY'
import sys
from fontTools.ttLib import TTFont
f = TTFont(sys.argv[1], fontNumber=int(sys.argv[2]), lazy=True)
for nid in (0, 7):
    n = f["name"].getDebugName(nid)
    if n:
        print(n)
PY
  echo
  sed -n '/^License: SIL-1.1$/,/^License: /p' /usr/share/doc/fonts-noto-cjk/copyright \
    | sed '1d;$d' | sed -n '/^ ---/,$p' | sed 's/^ //; s/^\.$//'
} > "$out/OFL.txt"
grep -q "SIL OPEN FONT LICENSE Version 1.1" "$out/OFL.txt" || { echo "make-font-subset: licence text not found" >&2; exit 1; }
echo "make-font-subset: wrote assets/fonts/OFL.txt"
