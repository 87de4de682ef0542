#!/usr/bin/env python3
"""Writes src/Dunkforge.Game/custom/CustomItemTable.cs: the fixed 864-row item table.

Balls, arm bands and pants are listed row by row. Jerseys and shoes follow a rule: after their
hand-picked opening rows the base colour climbs through the clothing palette family by family,
the jersey graphic steps upward inside each family run and the second colour is another shade
of the same family. The output is committed; re-running this script must give the same file,
because saved ownership keys point at row numbers.

Run from anywhere: python3 tools/gen_item_table.py [--out FILE] (--out - writes to standard output).
"""
import argparse, os, sys

BALLS = """0 0/13/13; 1 0/16/15; 2 0/13/14; 3 5/9/9; 4 10/16/4; 5 10/4/1; 6 15/0/0; 7 15/12/12; 8 10/28/26; 9 10/29/26; 10 10/30/31; 11 5/31/31; 12 10/32/30; 13 5/35/35; 14 15/35/36; 15 10/36/38; 16 5/36/36; 17 10/37/35; 18 10/37/36; 19 5/42/42; 20 10/42/43; 21 10/45/46; 22 10/45/47; 23 10/49/45; 24 10/49/47; 25 15/50/51; 26 10/53/52; 27 5/58/58; 28 10/60/61; 29 15/60/63; 30 15/63/62; 31 5/65/65; 32 15/70/71; 33 10/72/73; 34 10/86/85; 35 10/88/86; 36 10/90/91; 37 10/93/91; 38 15/95/97; 39 15/100/101; 40 10/103/100; 41 15/103/101; 42 5/106/106; 43 5/110/110; 44 10/113/110; 45 10/115/116; 46 10/117/116; 47 10/120/123; 48 15/122/124; 49 10/125/127; 50 15/126/125; 51 15/128/127; 52 10/128/125; 53 5/133/133; 54 15/136/137; 55 10/144/141; 56 10/145/146; 57 10/148/146; 58 10/150/4; 59 10/152/150; 60 10/153/150; 61 15/155/157; 62 10/160/164; 63 10/161/164; 64 15/165/166; 65 10/166/167; 66 10/166/168; 67 15/169/165; 68 10/35/51; 69 10/35/18; 70 10/18/51; 71 10/0/12; 72 10/11/13; 73 10/10/13; 74 10/35/13; 75 10/9/13; 76 10/4/13"""
ARMBANDS = """0 0/0; 1 0/12; 2 5/18; 3 10/4; 4 5/7; 5 10/5; 6 10/10; 7 5/22; 8 5/25; 9 5/26; 10 5/28; 11 5/32; 12 5/33; 13 15/36; 14 15/37; 15 5/46; 16 5/60; 17 10/63; 18 10/77; 19 15/50; 20 15/51; 21 5/80; 22 5/81; 23 5/86; 24 5/90; 25 5/101; 26 5/106; 27 5/112; 28 5/120; 29 15/126; 30 5/130; 31 5/131; 32 10/151; 33 10/158; 34 10/167; 35 5/148; 36 10/152; 37 5/169"""
PANTS = """0 0/1; 1 0/4; 2 15/0; 3 15/12; 4 5/18; 5 5/7; 6 10/5; 7 10/10; 8 5/22; 9 5/25; 10 5/26; 11 5/28; 12 10/32; 13 5/33; 14 10/36; 15 5/37; 16 5/46; 17 10/50; 18 15/51; 19 5/60; 20 10/63; 21 5/73; 22 5/77; 23 5/78; 24 5/80; 25 5/81; 26 5/86; 27 5/90; 28 5/101; 29 5/106; 30 5/112; 31 5/120; 32 15/126; 33 5/130; 34 5/131; 35 10/151; 36 15/158; 37 5/167; 38 5/148; 39 5/152; 40 5/169"""

def parse(text):
    rows = []
    for i, part in enumerate(text.split(";")):
        num, vals = part.split()
        assert int(num) == i
        rows.append([int(v) for v in vals.split("/")])
    return rows

def family(c):
    return -1 if c < 20 else (c - 20) // 5

def shades(f):
    return [20 + 5 * f + k for k in range(5)]

def spread(items_by_key, total):
    """Orders keyed items so that each key's items are spread evenly over the whole sequence."""
    placed = []
    for key, items in items_by_key.items():
        n = len(items)
        for k, it in enumerate(items):
            placed.append(((k + 0.5) / n, key, k, it))
    placed.sort()
    assert len(placed) == total
    return placed

def chunk_sizes(total, parts):
    return [total * (i + 1) // parts - total * i // parts for i in range(parts)]

def interleave(a_count, b_count, a, b):
    """a_count copies of a with b_count copies of b spread evenly among them."""
    out, n = [], a_count + b_count
    placed_b = 0
    for i in range(n):
        want_b = (i + 1) * b_count // n
        if want_b > placed_b:
            out.append(b); placed_b += 1
        else:
            out.append(a)
    return out

def jerseys():
    fixed = [[0,0,0,11],[0,12,0,11],[0,18,0,16],[5,20,0,22],[5,20,1,4],[5,126,0,1],[5,5,0,4],
             [5,21,2,22],[5,21,2,23],[10,21,3,24],[10,22,4,21],[10,22,6,23]]
    last = [10,169,16,168]
    # Rows still to place per graphic (tier lists), after the fixed rows and the last row.
    tier10 = {3: 15, 4: 16, 5: 15, 6: 16, 7: 17, 8: 15, 9: 16, 10: 15, 11: 16, 12: 15, 13: 17,
              14: 16, 15: 15, 16: 17, 17: 16, 18: 15, 19: 16, 20: 17, 21: 15, 22: 16, 23: 15}
    assert sum(tier10.values()) == 331 and all(9 <= v <= 20 for v in tier10.values())
    tier15 = {g: 3 for g in range(5, 24)}          # 19 graphics x 3 = 57 ...
    for g in (5, 9, 14):                            # ... minus three = 54
        tier15[g] -= 1
    assert sum(tier15.values()) == 54
    have10 = {3: 1, 4: 1, 6: 1, 16: 1}              # fixed rows 9, 10, 11 and the last row
    need = {0: [5] * 11, 1: [5] * 17, 2: [5] * 20 + [10] * 2}
    for g in range(3, 24):
        n10 = tier10[g] - have10.get(g, 0)
        need[g] = interleave(n10, tier15.get(g, 0), 10, 15)
    total = sum(len(v) for v in need.values())
    assert total == 444 - len(fixed) - 1, total
    order = spread(need, total)
    rows = []
    sizes = chunk_sizes(total, 30)
    pos = 0
    plain_seen = 0
    for f, size in enumerate(sizes):
        run = sorted(order[pos:pos + size], key=lambda p: (p[1], p[0]))
        pos += size
        sh = shades(f)
        for j, (_, g, _, tier) in enumerate(run):
            bi = min(4, j * 5 // size)
            base = sh[bi]
            others = [s for s in sh if s != base]
            over = others[j % 4]
            rows.append([tier, base, g, over])
    # Fourteen plain jerseys, spread over the table, carry white or black trim instead of a family shade.
    plain = [r for r in rows if r[2] <= 1]
    for i in range(14):
        r = plain[(2 * i + 1) * len(plain) // 28]
        r[3] = 11 if i % 2 == 0 else 4
        plain_seen += 1
    return fixed + rows + [last]

def shoes():
    fixed = [[0,16,4],[0,25,26],[5,4,1],[15,0,12],[10,4,0],[5,18,4]]
    last = [5,169,166]
    # Nine two-tone rows on the basic greens and maroons, then the families.
    basics = [[5,18,11],[5,18,12],[10,18,0],[5,18,9],[5,19,11],[5,19,4],[15,19,9],[5,19,8],[10,19,0]]
    remaining = 264 - len(fixed) - len(basics) - 1
    n5 = 194 - 2 - sum(1 for r in basics if r[0] == 5) - 1
    n15 = 18 - 1 - sum(1 for r in basics if r[0] == 15)
    n10 = 50 - 1 - sum(1 for r in basics if r[0] == 10)
    assert n5 + n10 + n15 == remaining
    tiers = interleave(n5 + n10, n15, 0, 15)
    t10 = interleave(n5, n10, 5, 10)
    k = 0
    for i, t in enumerate(tiers):
        if t == 0:
            tiers[i] = t10[k]; k += 1
    rows = []
    sizes = chunk_sizes(remaining, 30)
    pos = 0
    for f, size in enumerate(sizes):
        sh = shades(f)
        for j in range(size):
            bi = min(4, j * 5 // size)
            base = sh[bi]
            others = [s for s in sh if s != base]
            rows.append([tiers[pos + j], base, others[(j * 3 + f) % 4]])
        pos += size
    return fixed + basics + rows + [last]

def check(js, ss):
    assert len(js) == 444 and len(ss) == 264
    def counts(rows, gi):
        c = {}
        for r in rows: c[r[gi]] = c.get(r[gi], 0) + 1
        return c
    assert counts(js, 0) == {0: 3, 5: 54, 10: 333, 15: 54}, counts(js, 0)
    assert counts(ss, 0) == {0: 2, 5: 194, 10: 50, 15: 18}, counts(ss, 0)
    assert sum(1 for r in js if family(r[1]) >= 0 and family(r[1]) == family(r[3])) == 424
    assert sum(1 for r in ss if family(r[1]) >= 0 and family(r[1]) == family(r[2])) == 250
    for t, g, n in [(5, 0, 14), (5, 1, 18), (5, 2, 22), (10, 2, 2)]:
        assert sum(1 for r in js if r[0] == t and r[2] == g) == n
    assert all(r[2] <= 2 for r in js if r[0] in (0, 5))
    assert all(r[2] >= 5 for r in js if r[0] == 15)
    bases = [r[1] for r in js[12:]]
    assert bases == sorted(bases)

def main():
    js, ss = jerseys(), shoes()
    check(js, ss)
    balls = [[g, c, 0, o] for g, c, o in parse(BALLS)]
    bands = [[g, c, 0, 0] for g, c in parse(ARMBANDS)]
    pants = [[g, c, 0, 0] for g, c in parse(PANTS)]
    shoes_rows = [[g, c, 0, o] for g, c, o in ss]
    jerseys_rows = [[g, c, s, o] for g, c, s, o in js]
    assert (len(balls), len(bands), len(pants)) == (77, 38, 41)

    def block(name, rows):
        lines = [f"    /// <summary>{len(rows)} rows of goldValue, color, overlaySprite, overlayColor.</summary>",
                 f"    public static readonly int[] {name} =", "    {"]
        for i in range(0, len(rows), 6):
            chunk = rows[i:i + 6]
            lines.append("        " + " ".join(f"{r[0]},{r[1]},{r[2]},{r[3]}," for r in chunk))
        lines.append("    };")
        return "\n".join(lines)

    out = ["// <auto-generated> by tools/gen_item_table.py. Do not edit by hand: saved ownership keys",
           "// name rows by their position, so a row may never move.</auto-generated>",
           "namespace Dunkforge.Game;", "",
           "/// <summary>The fixed item table, four ints per row, in catalogue order within each kind.</summary>",
           "public static class CustomItemTable", "{",
           block("Balls", balls), "", block("Jerseys", jerseys_rows), "", block("ArmBands", bands), "",
           block("Pants", pants), "", block("Shoes", shoes_rows), "}", ""]
    here = os.path.dirname(os.path.abspath(__file__))
    ap = argparse.ArgumentParser(description="Writes the fixed item table.")
    ap.add_argument("--out", default=os.path.join(here, "..", "src", "Dunkforge.Game", "custom", "CustomItemTable.cs"),
                    help="the C# file to write, - for standard output")
    path = ap.parse_args().out
    if path == "-":
        sys.stdout.buffer.write("\n".join(out).encode("utf-8"))
        return
    os.makedirs(os.path.dirname(os.path.abspath(path)), exist_ok=True)
    with open(path, "w", newline="\n") as f:
        f.write("\n".join(out))
    print("wrote", os.path.normpath(path))

if __name__ == "__main__":
    main()
