#!/bin/sh
# A developer's look at every menu screen: drives the real window under Xvfb through the menus and saves
# each screen as the window shows it at 16:9, 16:10, 4:3 and 21:9, in English and Chinese.
#   tools/screens/shoot.sh [OUT_DIR] [LANG...]      (default /tmp/dunkforge-screens, en zh)
# The check plays on a save of its own in OUT_DIR (made fresh each run), so the developer's own save is never touched.
# Then open the PNGs and look at them as a player would: overlap, show-through, cut-off text, mixed languages.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
out=${1:-/tmp/dunkforge-screens}
# A bare "shift" with no arguments stops a POSIX shell outright, so shift only what is there.
if [ $# -gt 0 ]; then shift; fi
langs=${*:-en zh}
mkdir -p "$out"
dotnet build "$root/src/Dunkforge.Desktop" -v q -nologo >/dev/null
bin="$root/src/Dunkforge.Desktop/bin/Debug/net10.0/dunkforge"
for lang in $langs; do
    script="$out/shoot-$lang.txt"
    # "shots NAME" in screens.txt becomes one screenshot per window shape.
    awk -v out="$out" -v lang="$lang" '
        /^shots / {
            n = split("1920x1080 1920x1200 1600x1200 2520x1080", shapes, " ")
            split("16x9 16x10 4x3 21x9", names, " ")
            for (i = 1; i <= n; i++) {
                split(shapes[i], wh, "x")
                print "window " wh[1] " " wh[2]
                print "screenshot " out "/" lang "-" $2 "-" names[i] ".png"
            }
            next
        }
        { print }' "$here/screens.txt" > "$script"
    save="$out/save-$lang.db"
    rm -f "$save" "$save-wal" "$save-shm" "$save.purchases.json"
    ALSOFT_DRIVERS=null xvfb-run -a -s "-screen 0 1920x1080x24" "$bin" --lang "$lang" --save "$save" --script "$script" 2>&1 \
        | grep -E "^line|exception|Exception" || true
done
echo "screens in $out"
