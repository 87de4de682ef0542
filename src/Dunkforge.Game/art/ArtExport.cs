/*
 * Builds the game's character and arena art, lays it out on labelled sheets and saves them as PNG
 * files, with a line of timings and memory sizes beside them. ExportAll drives it all: it builds
 * the character art, fills one CharacterSprites from it, and hands that with a shared
 * SpriteCompositor to the sheet methods. Each sheet method paints a new bitmap and returns it, and
 * Save encodes it, writes it and disposes it. Figures are painted back to front from sprites
 * placed at shared anchor points, so the order of the draw calls decides what covers what.
 * ArenaSheet also fills the list of build times that the closing report averages, so it has to run
 * before the report is put together.
 */
#pragma warning disable CS0618 // SkiaSharp path mutators still work; the builder API is not needed for our small shapes
#pragma warning disable RS0030 // a developer tool outside any game: it times its own build and looks for a system font to label the sheets
using System.Diagnostics;
using Dunkforge.Engine;
using SkiaSharp;

namespace Dunkforge.Game;

/// <summary>Writes contact sheets of all the painted art as PNG files (a developer tool: it writes files and times itself).</summary>
public static class ArtExport
{
    static readonly SKColor SheetBg = new(0x2B, 0x2D, 0x3A);
    static readonly SKColor CardBg = new(0x3A, 0x3D, 0x4E);
    static readonly SKColor Label = new(0xF2, 0xF2, 0xF2);

    /// <summary>Told the name of each sheet as it is written (the command line shows it as progress).</summary>
    public static Action<string>? Progress;

    /// <summary>Writes every sheet into <paramref name="dir"/>; returns a line of build timings.</summary>
    public static string ExportAll(string path)
    {
        var dir = ExportFolder.Open(path);
        var sw = Stopwatch.StartNew();
        var art = CharacterArt.Build();
        // Read before Fill, so the figure covers CharacterArt.Build alone.
        double charMs = sw.Elapsed.TotalMilliseconds;
        var cs = new CharacterSprites();
        cs.Fill(art);
        using var comp = new SpriteCompositor();
        Save(dir, "heads.png", HeadsSheet(cs, art, comp));
        Save(dir, "head-closeups.png", CloseupSheet(cs, comp));
        Save(dir, "jersey-graphics.png", JerseySheet(cs, comp));
        Save(dir, "clothing-colors.png", PaletteSheet());
        Save(dir, "characters.png", CharactersSheet(cs, comp));
        Save(dir, "ball-fills.png", BallSheet(cs, comp));
        // The restarted watch spans the whole arena sheet, with drawing, encoding and writing,
        // while the times list gets only the BuildSkin part of each skin. The total in the report
        // is therefore more than the average times the number of skins.
        sw.Restart();
        var times = new List<double>();
        Save(dir, "arenas.png", ArenaSheet(times));
        double arenaMs = sw.Elapsed.TotalMilliseconds;
        for (int i = 0; i < ArenaSkinData.Count; i += 1)
        {
            // Only the skins listed here also get a full-size picture. The two-digit number keeps
            // the files in order by name, so skin 3 becomes arena-03.png.
            if (i is 0 or 3 or 4 or 5 or 11 or 14 or 29 or 31 or 36 or 39 or 42 or 46 or 50 or 56 or 57 or 58 or 59 or 60 or 68 or 75) Save(dir, $"arena-{i:00}.png", ArenaLarge(i));
        }
        Save(dir, "match-view.png", MatchView(cs, comp));
        var oneArena = ArenaSkinUtilities.BuildSkin(0);
        // Several sprites can share one texture, so Distinct counts each texture once. A texture
        // takes 4 bytes a pixel: 2048 by 2048 gives 16,777,216 bytes, reported as 16.0 MB. The
        // cast to long comes before the multiplication, so a large texture cannot overflow an int.
        long arenaBytes = new[] { oneArena.Floor, oneArena.Scoreboard }.Select(p => p.SpriteImage!.Texture).Concat(oneArena.BkgTemplate!.Layers.Select(l => l.Sprite.Texture))
            .Distinct().Sum(t => (long)t.Width * t.Height * 4);
        // Sums the textures reached through the ball, the jersey and the p2 heads, each once. A
        // page that holds none of these is not in the figure, though art.Pages is printed next to
        // it.
        long charBytes = new[] { art.ball.Texture, art.jersey.Texture }.Concat(art.p2.head.Select(h => h!.Texture)).Distinct().Sum(t => (long)t.Width * t.Height * 4);
        // Average and Max throw on an empty list, so at least one arena must have been timed by
        // now.
        string report = $"character atlas {charMs:0} ms ({art.Pages} pages, {charBytes / 1048576.0:0.0} MB); 80 arenas {arenaMs:0} ms, one arena avg {times.Average():0} ms, max {times.Max():0} ms, {arenaBytes / 1048576.0:0.0} MB per arena";
        dir.WriteText("timings.txt", report + "\n");
        return report;
    }

    /// <summary>
    /// Takes ownership of the bitmap and disposes it after the write, so a caller must not use it
    /// again. Progress is told the name before the encoding starts, which is the slow part a user
    /// waits for. PNG is lossless, so the 90 costs no picture quality.
    /// </summary>
    static void Save(ExportFolder dir, string name, SKBitmap bmp)
    {
        Progress?.Invoke(name);
        using (bmp)
        using (var img = SKImage.FromBitmap(bmp))
        using (var data = img.Encode(SKEncodedImageFormat.Png, 90))
            dir.Write(name, f => data.SaveTo(f));
    }

    /// <summary>
    /// Null until the first call of Face, then kept for the rest of the process so the font files
    /// are looked up once. The fonts made from it share it, so no caller may dispose it.
    /// </summary>
    static SKTypeface? face;

    /// <summary>The sheets' label face: a system sans when one is installed (the bundled Skia has no font lookup).</summary>
    static SKTypeface Face()
    {
        // The candidates are tried in order. A file that exists but that Skia cannot read gives
        // null and the search moves on, and with none left Skia's default face is kept instead.
        if (face != null) return face;
        foreach (var path in new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
                     "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf", "C:/Windows/Fonts/arialbd.ttf", "/System/Library/Fonts/Helvetica.ttc" })
            if (File.Exists(path) && SKTypeface.FromFile(path) is { } f) return face = f;
        return face = SKTypeface.Default;
    }

    /// <summary>
    /// The caller owns the returned font and disposes it, as Text does; the typeface inside stays
    /// shared.
    /// </summary>
    static SKFont Font(float size, bool bold = false) => new(Face(), size) { Embolden = false };

    /// <summary>
    /// The y is the text's baseline, not its top, and x is the left edge or the middle, depending
    /// on align. A static readonly colour cannot be a default argument, so null stands for Label.
    /// </summary>
    static void Text(SKCanvas c, string s, float x, float y, float size, SKColor? color = null, SKTextAlign align = SKTextAlign.Left, bool bold = false)
    {
        using var f = Font(size, bold);
        using var p = Ink.Fill(color ?? Label);
        c.DrawText(s, x, y, align, f, p);
    }

    /// <summary>
    /// The caller disposes the canvas when the sheet is painted and returns the bitmap, which must
    /// stay alive for Save. The title's baseline is at 44, which is why the sheets start their
    /// content at about y = 70.
    /// </summary>
    static (SKBitmap, SKCanvas) NewSheet(int w, int h, string title)
    {
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = new SKCanvas(bmp);
        c.Clear(SheetBg);
        Text(c, title, 24, 44, 30, bold: true);
        return (bmp, c);
    }

    static void Card(SKCanvas c, float x, float y, float w, float h, SKColor? color = null)
    {
        using var p = Ink.Fill(color ?? CardBg);
        c.DrawRoundRect(new SKRect(x, y, x + w, y + h), 10, 10, p);
    }

    /// <summary>
    /// Draws a head on its own, with its back hair and, when asked, the holiday hat. All layers
    /// share the anchor (x, y) and the scale, so they line up without offsets of their own.
    /// </summary>
    public static void DrawHead(SKCanvas c, SpriteCompositor comp, CharacterSprites cs, PlayerLook look, float x, float y, float ppu, bool holidayHat = false, bool flip = false)
    {
        // Under the hat the front hair is left out, except for the p1 male starter with look 0.
        // The hair behind the head is drawn either way.
        bool keepsHair = !holidayHat || (!look.isP2 && !look.isBackup && !look.isFemale && look.num == 0);
        var g = cs.GetGroup(look.isP2, look.isBackup, look.isFemale);
        int n = look.num;
        // Listed back to front: moving a row changes what covers what. Layers without a colour in
        // the look are drawn with White. Left-out hair or an unused hat goes on as a null sprite,
        // so comp.Draw has to accept one.
        var parts = new (Sprite? s, Rgba col)[]
        {
            (CharacterSprites.At(g.HairBehind, n), look.GetHairColor(cs)),
            (CharacterSprites.At(g.Head, n), look.GetHeadColor(cs)),
            (CharacterSprites.At(g.HeadOutline, n), Rgba.White),
            (CharacterSprites.At(g.Mouth, n), CharacterSprites.At(g.MouthColors, n)),
            (CharacterSprites.At(g.Face, n), look.GetHeadColor(cs)),
            (keepsHair ? CharacterSprites.At(g.Hair, n) : null, look.GetHairColor(cs)),
            (CharacterSprites.At(g.Eyes, n), look.GetEyesColor(cs)),
            (CharacterSprites.At(g.Nose, n), Rgba.White),
            (CharacterSprites.At(g.Brows, n), look.GetBrowsColor(cs)),
            (holidayHat ? cs.hats[1] : null, Rgba.White),
        };
        foreach (var (s, col) in parts) comp.Draw(c, s, x, y, ppu, col, flip);
    }

    static SKBitmap HeadsSheet(CharacterSprites cs, CharacterArt art, SpriteCompositor comp)
    {
        const int cell = 160, cols = 24;
        var groups = new (string name, bool p2, bool backup, bool female, int count)[]
        {
            ("p1", false, false, false, CharacterArt.P1Looks), ("p1Female", false, false, true, CharacterArt.P1Looks),
            ("p1Backup", false, true, false, CharacterArt.P1Looks), ("p1BackupFemale", false, true, true, CharacterArt.P1Looks),
            ("p2", true, false, false, CharacterArt.P2Looks), ("p2Female", true, false, true, CharacterArt.P2Looks),
        };
        // Each group is one row that does not wrap, so a group with more than 24 looks would run
        // off the right edge. Six groups give a sheet of 3880 by 1280.
        int w = 40 + cols * cell, h = 80 + groups.Length * (cell + 40);
        var (bmp, c) = NewSheet(w, h, "Heads: every look of every group");
        float y = 70;
        foreach (var gr in groups)
        {
            Text(c, gr.name, 24, y + 22, 22, bold: true);
            for (int i = 0; i < gr.count; i++)
            {
                float x = 20 + i * cell;
                Card(c, x + 4, y + 32, cell - 8, cell - 4);
                DrawHead(c, comp, cs, new PlayerLook(i, gr.p2, gr.backup, gr.female), x + cell / 2f, y + 32 + cell * 0.55f, 108);
                Text(c, i.ToString(), x + 12, y + 50, 16);
            }
            y += cell + 40;
        }
        c.Dispose();
        return bmp;
    }

    static SKBitmap CloseupSheet(CharacterSprites cs, SpriteCompositor comp)
    {
        const int cell = 240;
        var (bmp, c) = NewSheet(40 + 8 * cell, 80 + 3 * cell, "Starters up close: p1, p1Female, and p1 at Christmas in arenas 57-60");
        // Three rows of eight: 0-7 men, 8-15 women, 16-23 men with the hat. Cell 19, for example,
        // is look 3 in the third row, drawn without its front hair, while cell 16 is look 0 and
        // keeps it.
        for (int i = 0; i < 24; i++)
        {
            float x = 20 + (i % 8) * cell, y = 70 + (i / 8) * cell;
            Card(c, x + 4, y, cell - 8, cell - 8);
            DrawHead(c, comp, cs, new PlayerLook(i % 8, false, false, i >= 8 && i < 16), x + cell / 2f, y + cell * 0.58f, 170, holidayHat: i >= 16);
        }
        c.Dispose();
        return bmp;
    }

    static SKBitmap JerseySheet(CharacterSprites cs, SpriteCompositor comp)
    {
        const int cell = 150;
        // Pairs of clothing colour numbers, one for the shirt and one for the graphic on it.
        var kits = new (int body, int graphic)[] { (0, 11), (12, 11), (11, 0), (4, 9), (18, 16), (62, 64), (97, 99), (137, 139) };
        int w = 40 + 12 * cell, h = 110 + 4 * (cell + 20);
        var (bmp, c) = NewSheet(w, h, "Jersey graphics 0-23 (men's rows 1-2, women's rows 3-4) on sample kits");
        for (int i = 0; i < 48; i++)
        {
            bool female = i >= 24;
            int g = i % 24;
            float x = 20 + (g % 12) * cell, y = 70 + (i / 12) * (cell + 20);
            Card(c, x + 4, y, cell - 8, cell + 10);
            // The women's rows start three kits further on, so a graphic shows on different
            // colours in the two halves: graphic 0 is on kit 0 for men and kit 3 for women. The
            // remainder wraps the 24 graphics round the eight kits.
            var kit = kits[(g + (female ? 3 : 0)) % kits.Length];
            float cx = x + cell / 2f, cy = y + cell - 10;
            comp.Draw(c, female ? cs.jerseyFemale : cs.jersey, cx, cy, 140, cs.Clothing(kit.body));
            // Drawn at the same anchor and scale as the shirt, so the two line up. The index is
            // not checked, so both graphics arrays need at least 24 entries.
            comp.Draw(c, (female ? cs.jerseyGraphicsFemale : cs.jerseyGraphics)[g], cx, cy, 140, cs.Clothing(kit.graphic));
            Text(c, g.ToString(), x + 12, y + 22, 18, bold: true);
        }
        c.Dispose();
        return bmp;
    }

    static SKBitmap PaletteSheet()
    {
        var pal = ArtPalettes.ClothingColors;
        const int sw = 74, sh = 54;
        int w = 40 + 20 * sw, h = 120 + 8 * (sh + 10) + 20;
        var (bmp, c) = NewSheet(w, h, "Clothing colours 0-169 (20 basics, then 30 families of five shades)");
        for (int i = 0; i < pal.Length; i++)
        {
            int col, row;
            // The basics fill row 0, then four families of five shades go side by side in each
            // row. Colour 47 is family 5, shade 2, which lands in column 7 of row 2.
            if (i < 20) { col = i; row = 0; }
            else { int f = (i - 20) / 5, k = (i - 20) % 5; col = (f % 4) * 5 + k; row = 1 + f / 4; }
            float x = 20 + col * sw + (i >= 20 ? (col / 5) * 0 : 0), y = 70 + row * (sh + 10) + (row > 0 ? 16 : 0);
            using var p = Ink.Fill(Ink.C(pal[i]));
            c.DrawRoundRect(new SKRect(x + 2, y, x + sw - 4, y + sh), 6, 6, p);
            // The first swatch of a family draws the outline round all five; the other four are
            // painted over its inside afterwards.
            if (i >= 20 && (i - 20) % 5 == 0) { using var o = Ink.Stroke(2f, new SKColor(255, 255, 255, 90)); c.DrawRoundRect(new SKRect(x, y - 2, x + sw * 5 - 2, y + sh + 2), 8, 8, o); }
            // A weighted brightness picks a label that can be read on the swatch. With channels
            // from 0 to 1, pure green gives 0.59 and a dark label, pure red 0.3 and a white one.
            var lum = pal[i].R * 0.3f + pal[i].G * 0.59f + pal[i].B * 0.11f;
            Text(c, i.ToString(), x + sw / 2f - 1, y + sh / 2f + 7, 18, lum > 0.55f ? new SKColor(20, 20, 28) : SKColors.White, SKTextAlign.Center, true);
        }
        c.Dispose();
        return bmp;
    }

    /// <summary>Draws a whole dressed character with its feet at (x, y).</summary>
    public static void DrawCharacter(SKCanvas c, SpriteCompositor comp, CharacterSprites cs, PlayerLook look, CustomItem jersey, CustomItem band, CustomItem pants, CustomItem shoes, float x, float y, float ppu, int arenaNum = 0)
    {
        // Turns rig units, with y up from the feet, into canvas pixels, with y down. At 100 pixels
        // a unit, the point (0.5, 1) lies 50 right of the feet and 100 above them.
        SKPoint At(System.Numerics.Vector2 v) => new(x + v.X * ppu, y - v.Y * ppu);
        var skin = look.GetSkinToneColor(cs);
        var g = cs.GetGroup(look.isP2, look.isBackup, look.isFemale);
        // Hair behind the body.
        var head = At(PlayerRig.HeadCentre);
        // The back hair comes first so the body covers it, and the rest of the head comes last.
        // Both calls must use the same centre and scale, or the hair comes apart from the head.
        comp.Draw(c, CharacterSprites.At(g.HairBehind, look.num), head.X, head.Y, ppu * PlayerRig.HeadScale, look.GetHairColor(cs));
        foreach (int side in new[] { -1, 1 })
        {
            var hip = At(PlayerRig.Hip + new System.Numerics.Vector2(side * PlayerRig.LegSpread, 0));
            comp.Draw(c, cs.leg, hip.X, hip.Y, ppu, skin);
            // The ankle offset is added as it is on both sides, not mirrored, so both shoes point
            // the same way.
            var ankle = new SKPoint(hip.X + PlayerRig.Ankle.X * ppu, hip.Y - PlayerRig.Ankle.Y * ppu);
            // The shoe's base sprite takes the overlay colour and the fill on top takes the item's
            // main colour, the reverse of the jersey further down.
            comp.Draw(c, cs.shoe, ankle.X, ankle.Y, ppu, cs.Clothing(shoes.overlayColor));
            comp.Draw(c, cs.shoeFill, ankle.X, ankle.Y, ppu, cs.Clothing(shoes.color));
            // After the leg, so the cloth covers the top of it.
            comp.Draw(c, cs.shortsLeg, hip.X, hip.Y, ppu, cs.Clothing(pants.color));
        }
        var waist = At(PlayerRig.Waist);
        comp.Draw(c, cs.shorts, waist.X, waist.Y, ppu, cs.Clothing(pants.color));
        foreach (int side in new[] { -1, 1 })
        {
            var sh = At(new System.Numerics.Vector2(side * PlayerRig.Shoulder.X, PlayerRig.Shoulder.Y));
            // The two arms turn by the same amount in opposite directions. They are drawn before
            // the jersey, which then covers the shoulder joint.
            float rot = side * 8f;
            comp.Draw(c, cs.arm, sh.X, sh.Y, ppu, skin, false, rot);
            comp.Draw(c, cs.armBand, sh.X, sh.Y, ppu, cs.Clothing(band.color), false, rot);
        }
        var jb = At(PlayerRig.JerseyBottom);
        comp.Draw(c, look.isFemale ? cs.jerseyFemale : cs.jersey, jb.X, jb.Y, ppu, cs.Clothing(jersey.color));
        var graphics = look.isFemale ? cs.jerseyGraphicsFemale : cs.jerseyGraphics;
        comp.Draw(c, CharacterSprites.At(graphics, jersey.overlaySprite), jb.X, jb.Y, ppu, cs.Clothing(jersey.overlayColor));
        var neck = At(PlayerRig.Neck);
        comp.Draw(c, cs.neck, neck.X, neck.Y, ppu, skin);
        DrawHeadNoBack(c, comp, cs, look, head.X, head.Y, ppu * PlayerRig.HeadScale);
    }

    /// <summary>
    /// The front part of a head for DrawCharacter, which has already drawn the hair behind the
    /// body. It repeats the layer order of DrawHead without the back hair and the hat, so a change
    /// to the order or the tints belongs in both.
    /// </summary>
    static void DrawHeadNoBack(SKCanvas c, SpriteCompositor comp, CharacterSprites cs, PlayerLook look, float x, float y, float ppu)
    {
        var g = cs.GetGroup(look.isP2, look.isBackup, look.isFemale);
        int n = look.num;
        comp.Draw(c, CharacterSprites.At(g.Head, n), x, y, ppu, look.GetHeadColor(cs));
        comp.Draw(c, CharacterSprites.At(g.HeadOutline, n), x, y, ppu, Rgba.White);
        comp.Draw(c, CharacterSprites.At(g.Mouth, n), x, y, ppu, CharacterSprites.At(g.MouthColors, n));
        comp.Draw(c, CharacterSprites.At(g.Face, n), x, y, ppu, look.GetHeadColor(cs));
        comp.Draw(c, CharacterSprites.At(g.Hair, n), x, y, ppu, look.GetHairColor(cs));
        comp.Draw(c, CharacterSprites.At(g.Eyes, n), x, y, ppu, look.GetEyesColor(cs));
        comp.Draw(c, CharacterSprites.At(g.Nose, n), x, y, ppu, Rgba.White);
        comp.Draw(c, CharacterSprites.At(g.Brows, n), x, y, ppu, look.GetBrowsColor(cs));
    }

    static SKBitmap CharactersSheet(CharacterSprites cs, SpriteCompositor comp)
    {
        // A catalogue built without a saved store: every row, ownership ignored.
        var items = CatalogueRows();
        // The seed is fixed and each player takes five draws in a set order: look, jersey, arm
        // band, pants, shoes. Adding or moving a draw changes the players that follow.
        var rng = new Ink.Rng(2024);
        const int cols = 10, cw = 190, ch = 330;
        int w = 40 + cols * cw, h = 90 + 4 * ch;
        var (bmp, c) = NewSheet(w, h, "40 players dressed from random catalogue items");
        for (int i = 0; i < 40; i++)
        {
            float x = 20 + (i % cols) * cw, y = 70 + (i / cols) * ch;
            Card(c, x + 4, y, cw - 8, ch - 10);
            bool female = i % 2 == 1;
            var look = new PlayerLook(rng.I(0, 24), true, false, female);
            var j = rng.Pick(items[1]); var b = rng.Pick(items[2]); var p = rng.Pick(items[3]); var s = rng.Pick(items[4]);
            // The shadow goes under the feet, so it is drawn first and at the same point. Its
            // factor of 100 is the scale passed to DrawCharacter and has to change with it.
            Shadow(c, x + cw / 2f, y + ch - 24, ContactShadows.PlayerWidth * 100, ContactShadows.PlayerDepth * 100, 1f);
            DrawCharacter(c, comp, cs, look, j, b, p, s, x + cw / 2f, y + ch - 24, 100);
            Text(c, $"J{j.num} A{b.num} P{p.num} S{s.num}", x + 12, y + 22, 14);
        }
        c.Dispose();
        return bmp;
    }

    /// <summary>The item table as records, without ownership (no store involved).</summary>
    public static List<CustomItem>[] CatalogueRows()
    {
        // The position in this array becomes the item's type and the index callers use: 0 balls, 1
        // jerseys, 2 arm bands, 3 pants, 4 shoes. A new order would dress the players from the
        // wrong tables.
        var tables = new[] { CustomItemTable.Balls, CustomItemTable.Jerseys, CustomItemTable.ArmBands, CustomItemTable.Pants, CustomItemTable.Shoes };
        return tables.Select((t, type) =>
        {
            var l = new List<CustomItem>();
            // An item is four numbers in a row: gold value, colour, overlay sprite, overlay
            // colour. The test on i + 3 skips an incomplete tail, so 10 numbers give two items.
            // The item's num is the list's count before it is added, so numbering starts at 0.
            for (int i = 0; i + 3 < t.Length; i += 4)
                l.Add(new CustomItem { type = type, num = l.Count, goldValue = t[i], color = t[i + 1], overlaySprite = t[i + 2], overlayColor = t[i + 3] });
            return l;
        }).ToArray();
    }

    static SKBitmap BallSheet(CharacterSprites cs, SpriteCompositor comp)
    {
        var balls = CatalogueRows()[0];
        const int cell = 110;
        int fills = cs.ballFills.Length;
        // Leaves one row for the fills and six rows of 14 for the catalogue, room for 84 balls;
        // further ones would fall below the sheet.
        int w = 40 + 14 * cell, h = 120 + cell + 30 + 6 * cell;
        var (bmp, c) = NewSheet(w, h, "Ball fills 0-5, then the 77 catalogue balls");
        for (int i = 0; i < fills; i++)
        {
            float x = 20 + i * cell, y = 70;
            Card(c, x + 4, y, cell - 8, cell - 8);
            comp.Draw(c, cs.ball, x + cell / 2f, y + cell / 2f - 4, 120, cs.Clothing(13));
            comp.Draw(c, cs.ballFills[i], x + cell / 2f, y + cell / 2f - 4, 120, cs.Clothing(i % 2 == 0 ? 1 : 9));
            Text(c, i.ToString(), x + 10, y + 20, 16, bold: true);
        }
        for (int i = 0; i < balls.Count; i++)
        {
            float x = 20 + (i % 14) * cell, y = 70 + cell + 30 + (i / 14) * cell;
            Card(c, x + 4, y, cell - 8, cell - 8);
            comp.Draw(c, cs.ball, x + cell / 2f, y + cell / 2f - 4, 120, cs.Clothing(balls[i].color));
            // The overlay number indexes the fills directly, so a catalogue row with a number
            // outside the array throws here.
            comp.Draw(c, cs.ballFills[balls[i].overlaySprite], x + cell / 2f, y + cell / 2f - 4, 120, cs.Clothing(balls[i].overlayColor));
            Text(c, i.ToString(), x + 10, y + 20, 14);
        }
        c.Dispose();
        return bmp;
    }

    static SKBitmap ArenaSheet(List<double> times)
    {
        // The height allows ten rows, so eight columns hold 80 skins. Each row adds 34 pixels
        // under the picture for the label.
        const int tw = 480, th = 270, cols = 8;
        // Room under the last row's labels as well as above the first.
        int w = 40 + cols * (tw + 10), h = 70 + 10 * (th + 34) + 30;
        var (bmp, c) = NewSheet(w, h, "Arena skins 0-79");
        var sw = new Stopwatch();
        for (int i = 0; i < ArenaSkinData.Count; i++)
        {
            float x = 20 + (i % cols) * (tw + 10), y = 70 + (i / cols) * (th + 34);
            sw.Restart();
            var skin = ArenaSkinUtilities.BuildSkin(i);
            // Read before any drawing, so the list holds the time of BuildSkin alone.
            times.Add(sw.Elapsed.TotalMilliseconds);
            // One compositor for each skin, disposed at the end of the pass, so what it holds is
            // released before the next skin is built.
            using var comp = new SpriteCompositor();
            c.Save();
            // Keeps the court inside its tile. The clip must be undone before the label is drawn,
            // because the label lies below the tile.
            c.ClipRect(new SKRect(x, y, x + tw, y + th));
            CourtPreview.Draw(c, comp, skin, x, y, tw, th);
            c.Restore();
            Text(c, $"{i}  {ArenaSkinData.Names[i]}", x + 4, y + th + 24, 17);
        }
        c.Dispose();
        return bmp;
    }

    /// <summary>A match as the camera sees it: two dressed players on the default court near P1's target hoop.</summary>
    static SKBitmap MatchView(CharacterSprites cs, SpriteCompositor comp)
    {
        const int w = 1920, h = 1080;
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        var skin = ArenaSkinUtilities.BuildSkin(7);
        var cam = new System.Numerics.Vector2(5.5f, 0.3f);
        // The view is 10.8 units high here and in the ppu below. The two must agree, or the
        // players and shadows no longer fit the court.
        CourtPreview.Draw(c, comp, skin, 0, 0, w, h, cam, 10.8f);
        float ppu = h / 10.8f;
        var items = CatalogueRows();
        // World to pixels, with the camera at the middle of the picture. At 100 pixels a unit, P1
        // at (4.5, -3.1) lands on (860, 880).
        SKPoint S(float x, float y) => new(w / 2 + (x - cam.X) * ppu, h / 2 - (y - cam.Y) * ppu);
        var p1 = S(4.5f, -3.1f);
        var p2 = S(8.0f, -2.7f);
        var ball = S(5.3f, -1.2f);
        // Contact shadows as the match draws them (ContactShadows): under the feet, and under the ball on the floor.
        Shadow(c, p1.X, p1.Y, ContactShadows.PlayerWidth * ppu, ContactShadows.PlayerDepth * ppu, 1f);
        Shadow(c, p2.X, p2.Y, ContactShadows.PlayerWidth * ppu, ContactShadows.PlayerDepth * ppu, 1f);
        // The ball is 1.8 units above the floor line at -3.0, so its shadow gets k = 1 - 1.8 / 5 =
        // 0.64. The shadow stays on the floor line, straight below the ball.
        float ballHeight = -1.2f - -3.0f;
        Shadow(c, ball.X, S(5.3f, -3.0f).Y, ContactShadows.BallWidth * ppu, ContactShadows.BallDepth * ppu, 1f - ballHeight / 5f);
        DrawCharacter(c, comp, cs, new PlayerLook(3), items[1][0], items[2][0], items[3][0], items[4][0], p1.X, p1.Y, ppu);
        // Mirrors the second player about its own x, so it turns to face the first without moving.
        // Restore must come before the ball, or that would be mirrored too.
        c.Save(); c.Translate(p2.X, 0); c.Scale(-1, 1); c.Translate(-p2.X, 0);
        DrawCharacter(c, comp, cs, new PlayerLook(5, true), items[1][1], items[2][1], items[3][1], items[4][1], p2.X, p2.Y, ppu);
        c.Restore();
        comp.Draw(c, cs.ball, ball.X, ball.Y, ppu * 1.0f, cs.Clothing(13));
        comp.Draw(c, cs.ballFills[0], ball.X, ball.Y, ppu * 1.0f, cs.Clothing(13));
        return bmp;
    }

    /// <summary>A soft floor shadow; k is 1 on the floor and falls towards 0 as its owner rises.</summary>
    static void Shadow(SKCanvas c, float x, float y, float w, float h, float k)
    {
        // A ball more than 5 units up would give a negative k; held to 0, the shadow is fully
        // transparent.
        k = Math.Clamp(k, 0f, 1f);
        // The size falls only to half while the opacity falls to nothing. At k = 0.64 the shadow
        // has 82 % of its full width and depth.
        float sw = w * (0.5f + 0.5f * k), sh = h * (0.5f + 0.5f * k);
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, (byte)(255 * ContactShadows.Alpha * k)), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sh * 0.25f) };
        c.DrawOval(new SKRect(x - sw / 2, y - sh / 2, x + sw / 2, y + sh / 2), p);
    }

    /// <summary>
    /// One skin at full size, with CourtPreview's default camera. The canvas and the compositor are
    /// released on return, and the bitmap passes to Save.
    /// </summary>
    static SKBitmap ArenaLarge(int i)
    {
        const int w = 1920, h = 1080;
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        var skin = ArenaSkinUtilities.BuildSkin(i);
        using var comp = new SpriteCompositor();
        CourtPreview.Draw(c, comp, skin, 0, 0, w, h);
        return bmp;
    }
}
