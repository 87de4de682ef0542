/*
 * Paints the character sprites into shared atlas pages and hands them out as one CharacterArt.
 * Shared runs Build on first use, and WarmUpInBackground makes a worker thread do that. Build
 * works in two phases: it registers paint callbacks with an AtlasBuilder and keeps the returned
 * indices, then builds the atlas and turns the indices into sprites. A HeadSet holds one group's
 * head parts and colours in parallel arrays indexed by look number.
 */
#pragma warning disable CS0618 // SkiaSharp path mutators still work; the builder API is not needed for our small shapes
using Dunkforge.Engine;
using SkiaSharp;

namespace Dunkforge.Game;

/// <summary>The painted heads of one group: nine part sprites and the default colours per look number.</summary>
public sealed class HeadSet
{
    public readonly string name;
    public readonly HeadLook[] looks;
    /// <summary>
    /// Filled by CharacterArt.Build. An entry stays null when HeadPainter.Has reports that the look
    /// lacks the part, so readers must allow for null.
    /// </summary>
    public readonly Sprite?[] hairBehind, head, headOutline, mouth, face, hair, eyes, nose, brows;
    public readonly Rgba[] headColors, mouthColors, hairColors, eyesColors, browsColors, skinTones;

    public HeadSet(string name, HeadLook[] looks)
    {
        this.name = name;
        this.looks = looks;
        int n = looks.Length;
        hairBehind = new Sprite?[n]; head = new Sprite?[n]; headOutline = new Sprite?[n]; mouth = new Sprite?[n]; face = new Sprite?[n];
        hair = new Sprite?[n]; eyes = new Sprite?[n]; nose = new Sprite?[n]; brows = new Sprite?[n];
        // The look's numbers index the palettes directly, so Skin must be 0 to 9, MouthColor 0 to
        // 4, HairColor 0 to 11 and EyeColor 0 to 7; anything else throws here.
        skinTones = looks.Select(l => ArtPalettes.SkinTones[l.Skin]).ToArray();
        // The same array as skinTones, not a copy, so writing to one changes both; browsColors and
        // hairColors are tied the same way.
        headColors = skinTones;
        mouthColors = looks.Select(l => ArtPalettes.MouthColors[l.MouthColor]).ToArray();
        hairColors = looks.Select(l => ArtPalettes.HairColors[l.HairColor]).ToArray();
        browsColors = hairColors;
        eyesColors = looks.Select(l => ArtPalettes.EyeColors[l.EyeColor]).ToArray();
    }

    public int Count => looks.Length;

    /// <summary>
    /// Hands back the live array, so Build can write sprites through it. A part without its own
    /// case lands in brows.
    /// </summary>
    public Sprite?[] PartArray(HeadPainter.Part p) => p switch
    {
        HeadPainter.Part.HairBehind => hairBehind, HeadPainter.Part.Head => head, HeadPainter.Part.HeadOutline => headOutline,
        HeadPainter.Part.Mouth => mouth, HeadPainter.Part.Face => face, HeadPainter.Part.Hair => hair,
        HeadPainter.Part.Eyes => eyes, HeadPainter.Part.Nose => nose, _ => brows,
    };
}

/// <summary>
/// Builds every character sprite into one atlas: six head groups, body layers, jerseys and their
/// graphics, hats and balls. The art never changes during a run, so it is built once per process.
/// </summary>
public sealed class CharacterArt
{
    public const int P1Looks = 8, P2Looks = 24;
    /// <summary>Painting scale: the pieces are drawn at this fraction of their design size.</summary>
    public const float Scale = 0.75f;
    /// <summary>
    /// Density shrinks together with the pixels, so a piece keeps its size in units: 100 design
    /// pixels become 75 painted ones at 0.75 of the density.
    /// </summary>
    public const float PixelsPerUnit = HeadPainter.PixelsPerUnit * Scale;

    public HeadSet p1 = null!, p1Female = null!, p1Backup = null!, p1BackupFemale = null!, p2 = null!, p2Female = null!;
    public Sprite?[] hats = null!;
    public Sprite[] ballFills = null!;
    public Sprite ball = null!;
    public Sprite jersey = null!, jerseyFemale = null!;
    public Sprite[] jerseyGraphics = null!, jerseyGraphicsFemale = null!;
    public Sprite arm = null!, armBand = null!, leg = null!, shorts = null!, cuff = null!, shoe = null!, shoeFill = null!, neck = null!;
    public int Pages;

    static CharacterArt? shared;
    static readonly object gate = new();

    /// <summary>The process-wide character art, built on first use.</summary>
    public static CharacterArt Shared
    {
        // Building inside the lock makes callers that arrive meanwhile wait and then get the same
        // instance. If Build throws, shared stays null and the next read tries again.
        get { lock (gate) return shared ??= Build(); }
    }

    static Task? warmUp;

    /// <summary>Starts painting the shared art on a worker thread (the loading screen calls this), so the menu does not wait for it.</summary>
    public static void WarmUpInBackground()
    {
        lock (gate)
        {
            // A warm-up that has started but not finished also counts, so a second call starts no
            // second task.
            if (shared != null || warmUp != null) return;
            warmUp = Task.Run(() => _ = Shared);
        }
    }

    /// <summary>True once the shared art is painted (never waits).</summary>
    public static bool IsReady { get { lock (gate) return shared != null; } }

    public HeadSet[] Groups => new[] { p1, p1Female, p1Backup, p1BackupFemale, p2, p2Female };

    // Crop of each part within the head canvas (design pixels): keeps the atlas small while every
    // part keeps the same pivot, so the layers stack without offsets.
    static SKRectI Crop(HeadPainter.Part p) => p switch
    {
        HeadPainter.Part.Mouth => new SKRectI(60, 126, 146, 176),
        HeadPainter.Part.Eyes => new SKRectI(40, 84, 162, 136),
        // The nose layer also carries the hair's rim light, so it spans the hair as well.
        HeadPainter.Part.Nose => new SKRectI(0, 0, HeadPainter.Size, 156),
        HeadPainter.Part.Face => new SKRectI(18, 90, 184, 190),
        HeadPainter.Part.Brows => new SKRectI(26, 60, 176, 200),
        _ => new SKRectI(0, 0, HeadPainter.Size, HeadPainter.Size),
    };

    /// <summary>Head sprites pivot on the head's centre (design pixel 100, 112).</summary>
    const float HeadPivotX = 100, HeadPivotY = 112;

    /// <summary>
    /// Rounds up so the cell, to which the atlas clips, is not smaller than the scaled drawing: 50
    /// design pixels give 37.5, so 38.
    /// </summary>
    static int S(float v) => (int)MathF.Ceiling(v * Scale);

    public static CharacterArt Build()
    {
        var art = new CharacterArt();
        var atlas = new AtlasBuilder("characters", 2048);
        // Sprites do not exist until atlas.Build returns, so each array write is queued here as a
        // callback that takes the finished sprites.
        var fixups = new List<Action<Sprite[]>>();

        HeadSet Group(string name, int count, bool female, int seed)
        {
            var set = new HeadSet(name, HeadLook.Group(count, female, seed));
            var cache = new Dictionary<(HeadPainter.Part, string), int>();
            for (int i = 0; i < count; i++)
            {
                var look = set.looks[i];
                // A for loop has one i for its whole run, and the fixup runs after the loop, when
                // i equals count. The copy keeps this look's number.
                int li = i;
                foreach (var part in HeadPainter.Parts)
                {
                    if (!HeadPainter.Has(look, part)) continue;
                    var key = (part, PartKey(look, part));
                    if (!cache.TryGetValue(key, out int idx))
                    {
                        var crop = Crop(part);
                        var pp = part;
                        // The pivot is the head centre as a fraction of the crop, with y counted
                        // from the bottom edge. It may lie outside the cell: the 86 by 50 mouth
                        // crop at (60, 126) gives 40 / 86 = 0.47 and 1 + 14 / 50 = 1.28.
                        idx = atlas.Add($"{name}-{li}-{part}", S(crop.Width), S(crop.Height), c =>
                        {
                            // Scale comes first so that the shift counts in design pixels: for the
                            // mouth, -60 moves the picture 45 painted pixels.
                            c.Scale(Scale);
                            c.Translate(-crop.Left, -crop.Top);
                            HeadPainter.Paint(c, look, pp);
                        }, (HeadPivotX - crop.Left) / crop.Width, 1f - (HeadPivotY - crop.Top) / crop.Height, PixelsPerUnit);
                        cache[key] = idx;
                    }
                    int at = idx;
                    var arr = set.PartArray(part);
                    fixups.Add(s => arr[li] = s[at]);
                }
            }
            return set;
        }

        art.p1 = Group("p1", P1Looks, false, 11);
        art.p1Female = Group("p1Female", P1Looks, true, 12);
        art.p1Backup = Group("p1Backup", P1Looks, false, 13);
        art.p1BackupFemale = Group("p1BackupFemale", P1Looks, true, 14);
        art.p2 = Group("p2", P2Looks, false, 15);
        art.p2Female = Group("p2Female", P2Looks, true, 16);

        // Sizes are in design pixels, and the painter draws in them too, because the canvas is
        // scaled before it runs. The result is an index into the array atlas.Build returns.
        int Piece(string n, int w, int h, Action<SKCanvas> paint, float px = 0.5f, float py = 0.5f) =>
            atlas.Add(n, S(w), S(h), c => { c.Scale(Scale); paint(c); }, px, py, PixelsPerUnit);

        int hat = atlas.Add("hat-holiday", S(HeadPainter.Size), S(100), c => { c.Scale(Scale); BodyPainter.PaintHolidayHat(c); },
            0.5f, 1f - (HeadPivotY - 0) / 100f, PixelsPerUnit);
        int ball = Piece("ball", BodyPainter.BallSize, BodyPainter.BallSize, BodyPainter.PaintBall);
        // ToArray makes the Select run now. Left lazy, the Add calls would happen only when fills
        // is read, after the atlas is built.
        var fills = Enumerable.Range(0, BodyPainter.BallFillCount).Select(i => Piece($"ball-fill-{i}", BodyPainter.BallSize, BodyPainter.BallSize, c => BodyPainter.PaintBallFill(c, i))).ToArray();
        int jm = Piece("jersey", BodyPainter.JerseyW, BodyPainter.JerseyH, c => BodyPainter.PaintJersey(c, false), 0.5f, 0f);
        int jf = Piece("jersey-female", BodyPainter.JerseyW, BodyPainter.JerseyH, c => BodyPainter.PaintJersey(c, true), 0.5f, 0f);
        var gm = Enumerable.Range(0, BodyPainter.JerseyGraphicCount).Select(g => Piece($"jersey-graphic-{g}", BodyPainter.JerseyW, BodyPainter.JerseyH, c => BodyPainter.PaintJerseyGraphic(c, g, false), 0.5f, 0f)).ToArray();
        var gf = Enumerable.Range(0, BodyPainter.JerseyGraphicCount).Select(g => Piece($"jersey-graphic-female-{g}", BodyPainter.JerseyW, BodyPainter.JerseyH, c => BodyPainter.PaintJerseyGraphic(c, g, true), 0.5f, 0f)).ToArray();
        // Pivots 14 design pixels below the top edge; the band uses the same cell size and pivot,
        // so it lies over the arm without an offset.
        int arm = Piece("arm", BodyPainter.ArmW, BodyPainter.ArmH, BodyPainter.PaintArm, 0.5f, 1f - 14f / BodyPainter.ArmH);
        int band = Piece("arm-band", BodyPainter.ArmW, BodyPainter.ArmH, BodyPainter.PaintArmBand, 0.5f, 1f - 14f / BodyPainter.ArmH);
        int leg = Piece("leg", BodyPainter.LegW, BodyPainter.LegH, BodyPainter.PaintLeg, 0.5f, 1f - 8f / BodyPainter.LegH);
        int shorts = Piece("shorts", BodyPainter.ShortsW, BodyPainter.ShortsH, BodyPainter.PaintShorts, 0.5f, 1f);
        int cuff = Piece("shorts-leg", BodyPainter.CuffW, BodyPainter.CuffH, BodyPainter.PaintCuff, 0.5f, 1f - 6f / BodyPainter.CuffH);
        int shoe = Piece("shoe", BodyPainter.ShoeW, BodyPainter.ShoeH, BodyPainter.PaintShoe, 0.3f, 0.2f);
        int shoeFill = Piece("shoe-fill", BodyPainter.ShoeW, BodyPainter.ShoeH, BodyPainter.PaintShoeFill, 0.3f, 0.2f);
        int neck = Piece("neck", BodyPainter.NeckW, BodyPainter.NeckH, BodyPainter.PaintNeck, 0.5f, 0.2f);

        // Each Add must come before this call, since it makes sprites only for the pieces
        // registered so far.
        var sprites = atlas.Build();
        foreach (var f in fixups) f(sprites);
        art.hats = new Sprite?[] { null, sprites[hat] };
        art.ball = sprites[ball];
        art.ballFills = fills.Select(i => sprites[i]).ToArray();
        art.jersey = sprites[jm]; art.jerseyFemale = sprites[jf];
        art.jerseyGraphics = gm.Select(i => sprites[i]).ToArray();
        art.jerseyGraphicsFemale = gf.Select(i => sprites[i]).ToArray();
        art.arm = sprites[arm]; art.armBand = sprites[band]; art.leg = sprites[leg]; art.shorts = sprites[shorts];
        art.cuff = sprites[cuff]; art.shoe = sprites[shoe]; art.shoeFill = sprites[shoeFill]; art.neck = sprites[neck];
        art.Pages = atlas.PageCount;
        return art;
    }

    /// <summary>
    /// Looks in a group with equal keys share the sprite painted for the first of them, so a trait
    /// that changes a part's picture must be in its key. Colour numbers are left out because the
    /// HeadSet keeps them per look.
    /// </summary>
    static string PartKey(HeadLook l, HeadPainter.Part p)
    {
        string shape = $"{l.Face}:{l.Width:0.00}:{l.Female}";
        return p switch
        {
            HeadPainter.Part.Head => shape,
            HeadPainter.Part.HeadOutline => shape + ":" + l.Eyes + ":" + l.Beard,
            HeadPainter.Part.Face => shape,
            HeadPainter.Part.Mouth => l.Mouth.ToString(),
            HeadPainter.Part.Eyes => shape + ":" + l.Eyes,
            HeadPainter.Part.Nose => shape + ":" + l.Eyes + ":" + l.Nose + ":" + l.Hair,
            HeadPainter.Part.Brows => shape + ":" + l.Eyes + ":" + l.Brows + ":" + l.Beard,
            _ => shape + ":" + l.Hair,
        };
    }
}
