/*
 * Draws a cartoon head as separate layers, one per Part, on a 200-pixel square with y pointing
 * down. Paint picks the painter for a part, and Has tells the caller which looks have no hair or
 * no back hair. The painters build on the proportions from Dims around the fixed centre (Cx, Cy),
 * so layers drawn separately fit when stacked. Some features span several layers: the eyes are
 * split over the outline, eyes and nose parts, and a beard is painted with the brows but has its
 * halo in the outline. PaintHair and PaintBeard also serve as masks for those light effects, so
 * they must draw the same shape each time they are called for a look.
 */
#pragma warning disable CS0618 // SkiaSharp path mutators still work; the builder API is not needed for our small shapes
using SkiaSharp;
using static Dunkforge.Game.Ink;

namespace Dunkforge.Game;

/// <summary>
/// Paints the nine head parts of a look. Tinted parts (head, face, hair, eyes, brows, mouth) are white
/// with grey shading and dark outlines; the outline and nose parts carry their final colours.
/// </summary>
public static class HeadPainter
{
    /// <summary>
    /// Side of the square drawing area. The coordinates below are fixed pixel values made for 200,
    /// so changing this number alone would not rescale the head.
    /// </summary>
    public const int Size = 200;
    public const float PixelsPerUnit = 150f;
    public enum Part { HairBehind, Head, HeadOutline, Mouth, Face, Hair, Eyes, Nose, Brows }
    /// <summary>
    /// GetValues orders the parts by their numeric value, so moving a member in the enum changes
    /// the order of this array.
    /// </summary>
    public static readonly Part[] Parts = Enum.GetValues<Part>();

    /// <summary>
    /// The centre sits below the middle of the square to leave room for hair. The tallest face,
    /// with ry = 70, reaches from y = 42 to about 182.
    /// </summary>
    const float Cx = 100, Cy = 112, Outline = 5f;
    /// <summary>The far cheek's shade: lighter than the general shade, since it covers a large part of the face.</summary>
    static readonly SKColor FaceShade = new(0xDE, 0xDC, 0xE6);
    /// <summary>Rim light on hair and beards (untinted): lets dark hair keep its shape against deep skin.</summary>
    static readonly SKColor RimLight = new(0xC8, 0xD8, 0xF0, 120);

    /// <summary>
    /// Gives the half width, the half height and the jaw width as a fraction of rx. The other
    /// painters read these instead of the face number, so a new face shape needs only a new row
    /// here.
    /// </summary>
    static (float rx, float ry, float jaw) Dims(HeadLook l)
    {
        var (rx, ry, jaw) = l.Face switch
        {
            0 => (60f, 62f, 0.80f), // round
            1 => (56f, 66f, 0.66f), // oval
            2 => (60f, 64f, 0.92f), // square jaw
            3 => (52f, 70f, 0.72f), // long
            _ => (64f, 60f, 0.60f), // wide, narrow chin
        };
        // Applied before the width factor. A female round face with Width 1.05 gives rx = (60 - 2)
        // * 1.05 = 60.9 and jaw = 0.72; ry stays 62, because Width affects the horizontal size
        // only.
        if (l.Female) { rx -= 2; jaw *= 0.9f; }
        return (rx * l.Width, ry, jaw);
    }

    /// <summary>
    /// Builds the closed outline clockwise from the crown: right temple, right jaw, chin, then the
    /// mirrored left side. The caller disposes the path. It is used for filling, stroking and
    /// clipping, so those uses agree on the same edge.
    /// </summary>
    static SKPath HeadShape(HeadLook l)
    {
        var (rx, ry, jaw) = Dims(l);
        var p = new SKPath();
        float top = Cy - ry, chin = Cy + ry;
        p.MoveTo(Cx, top);
        p.CubicTo(Cx + rx * 0.62f, top, Cx + rx, Cy - ry * 0.55f, Cx + rx, Cy - ry * 0.05f);
        // The jaw fraction decides how far the lower face narrows. The jaw corner is rx * jaw *
        // 0.62 from the centre: about 30 pixels for the round face and 34 for the square one.
        p.CubicTo(Cx + rx, Cy + ry * 0.35f, Cx + rx * jaw, Cy + ry * 0.62f, Cx + rx * jaw * 0.62f, Cy + ry * 0.86f);
        // The curve is pulled towards the chin height without touching it; its lowest point is at
        // about 0.965 of ry, or 60 pixels below the centre for ry = 62.
        p.CubicTo(Cx + rx * 0.3f, chin, Cx - rx * 0.3f, chin, Cx - rx * jaw * 0.62f, Cy + ry * 0.86f);
        p.CubicTo(Cx - rx * jaw, Cy + ry * 0.62f, Cx - rx, Cy + ry * 0.35f, Cx - rx, Cy - ry * 0.05f);
        p.CubicTo(Cx - rx, Cy - ry * 0.55f, Cx - rx * 0.62f, top, Cx, top);
        p.Close();
        return p;
    }

    static SKPath Ears(HeadLook l)
    {
        var (rx, _, _) = Dims(l);
        var p = new SKPath();
        // Each ear reaches 14 pixels into the head and sticks out 12, so the head's fill overlaps
        // it and no gap can open where the face curves away.
        p.AddOval(new SKRect(Cx + rx - 14, Cy - 12, Cx + rx + 12, Cy + 22));
        p.AddOval(new SKRect(Cx - rx - 12, Cy - 12, Cx - rx + 14, Cy + 22));
        return p;
    }

    /// <summary>Paints one part; returns false when the look has nothing in that part.</summary>
    public static bool Has(HeadLook l, Part part) => part switch
    {
        Part.HairBehind => HasHairBehind(l),
        Part.Hair => !(l.Female == false && l.Hair == 5),
        _ => true,
    };

    /// <summary>
    /// Must name the same styles that PaintHairBehind handles. That method does not check for
    /// itself: any male look would get locs, and an unlisted female style would get the curl cloud.
    /// </summary>
    static bool HasHairBehind(HeadLook l) => l.Female ? l.Hair is 0 or 1 or 2 or 5 or 7 or 8 : l.Hair == 9;

    /// <summary>
    /// Draws without asking Has, so callers check that first. The eyes part paints irises only; the
    /// whites come with HeadOutline.
    /// </summary>
    public static void Paint(SKCanvas c, HeadLook l, Part part)
    {
        switch (part)
        {
            case Part.HairBehind: PaintHairBehind(c, l); break;
            case Part.Head: PaintHead(c, l); break;
            case Part.HeadOutline: PaintOutline(c, l); break;
            case Part.Mouth: PaintMouth(c, l); break;
            case Part.Face: PaintFace(c, l); break;
            case Part.Hair: PaintHair(c, l); break;
            case Part.Eyes: PaintEyes(c, l, false); break;
            case Part.Nose: PaintNose(c, l); break;
            case Part.Brows: PaintBrows(c, l); break;
        }
    }

    static void PaintHead(SKCanvas c, HeadLook l)
    {
        using var head = HeadShape(l);
        using var ears = Ears(l);
        using var f = Fill(White);
        // Ears go first so that the head covers their inner parts.
        c.DrawPath(ears, f);
        c.DrawPath(head, f);
        // Cel shading on the far cheek and under the jaw: a light tone with a soft edge, so the face keeps its
        // colour and the shade reads as light falling off rather than as half a mask.
        var (rx, ry, _) = Dims(l);
        // The ellipse is centred near the right edge and reaches back to about 53% of rx, so the
        // middle of the face keeps its full colour.
        using var sh = Ellipse(Cx + rx * 0.95f, Cy + ry * 0.2f, rx * 0.42f, ry * 0.95f);
        c.Save();
        // The blur spreads beyond the ellipse, and without this clip it would stain the ears and
        // the transparent area around the head.
        c.ClipPath(head, SKClipOperation.Intersect, true);
        using (var soft = new SKPaint { IsAntialias = true, Color = FaceShade, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f) })
            c.DrawPath(sh, soft);
        c.Restore();
        using var earSh = Ellipse(Cx + rx, Cy + 6, 6, 10);
        ShadeInside(c, ears, earSh, Shade);
        using var earSh2 = Ellipse(Cx - rx, Cy + 6, 6, 10);
        ShadeInside(c, ears, earSh2, Shade);
    }

    static void PaintOutline(SKCanvas c, HeadLook l)
    {
        using var head = HeadShape(l);
        using var ears = Ears(l);
        using var s = Stroke(Outline);
        c.Save();
        // Keeps the ear outlines outside the face, so no line crosses the cheek where ear and head
        // overlap. The clip is dropped before the head's own outline, which needs its full width.
        c.ClipPath(head, SKClipOperation.Difference, true);
        c.DrawPath(ears, s);
        c.Restore();
        c.DrawPath(head, s);
        // Inside the head only: the halo separates the beard from the skin, not the chin from the background.
        c.Save(); c.ClipPath(head, SKClipOperation.Intersect, true); BeardHalo(c, l); c.Restore();
        PaintEyes(c, l, true);
    }

    /// <summary>
    /// A thin band of light just inside the top-left edge of the hair, on the untinted nose layer (which lies
    /// over the hair): the hair's own mask shifted down-right is cut from itself, leaving the edge facing the light.
    /// </summary>
    static void HairRim(SKCanvas c, HeadLook l)
    {
        // A bald look has no hair mask, so there is no edge to light.
        if (!Has(l, Part.Hair)) return;
        // Only over the skull: the holiday hat covers that, and it clears the hair, so no rim is left floating.
        using var skull = HeadShape(l);
        c.Save();
        c.ClipPath(skull, SKClipOperation.Intersect, true);
        using var layer = new SKPaint();
        // Collects the steps below on their own transparent layer. The blend modes used here erase
        // or recolour what lies beneath them, and without the layer they would also act on the
        // nose lines already painted.
        c.SaveLayer(layer);
        // Starts from the hair moved by (2.5, 3), which sets the light slightly in from the hair's
        // outline.
        c.Save(); c.Translate(2.5f, 3f); PaintHair(c, l); c.Restore();
        // PaintHair uses its own paints, so the blend mode is put on a nested layer and takes
        // effect when that layer is restored. Erasing a copy moved by (6, 7) leaves a band about
        // 3.5 by 4 pixels wide along the upper-left edges.
        using (var cut = new SKPaint { BlendMode = SKBlendMode.DstOut })
        { c.SaveLayer(cut); c.Translate(6f, 7f); PaintHair(c, l); c.Restore(); }
        // Keeps only what overlaps the hair in its true place, so the shifted copy cannot put
        // light on bare skin.
        using (var keep = new SKPaint { BlendMode = SKBlendMode.DstIn })
        { c.SaveLayer(keep); PaintHair(c, l); c.Restore(); }
        // Replaces the greys and outlines of the remaining band with the rim colour while keeping
        // its coverage. The rectangle spans the whole drawing area so that no part of the mask
        // stays untinted.
        using (var tint = new SKPaint { Color = RimLight, BlendMode = SKBlendMode.SrcIn }) c.DrawRect(new SKRect(0, 0, Size, Size), tint);
        c.Restore();
        c.Restore();
    }

    /// <summary>
    /// A soft light halo just outside a beard, on the untinted outline layer under it: a dark beard on deep skin
    /// keeps its outline. The beard's mask is spread a few pixels each way and the beard itself cut out.
    /// </summary>
    static void BeardHalo(SKCanvas c, HeadLook l)
    {
        // Beard 0 means clean-shaven, and female looks get no halo.
        if (l.Female || l.Beard <= 0) return;
        using var layer = new SKPaint();
        c.SaveLayer(layer);
        for (int k = 0; k < 8; k++)
        {
            // Eight copies in steps of 45 degrees, each 3.5 pixels out, spread the mask evenly;
            // copy 1, for example, is moved by about (2.5, 2.5).
            float a = k * MathF.PI / 4;
            c.Save(); c.Translate(3.5f * MathF.Cos(a), 3.5f * MathF.Sin(a)); PaintBeard(c, l); c.Restore();
        }
        // Cuts the unshifted beard out of the spread mask, leaving just the ring around it. This
        // depends on PaintBeard repeating itself exactly, including the random stubble.
        using (var cut = new SKPaint { BlendMode = SKBlendMode.DstOut }) { c.SaveLayer(cut); PaintBeard(c, l); c.Restore(); }
        using (var tint = new SKPaint { Color = RimLight, BlendMode = SKBlendMode.SrcIn }) c.DrawRect(new SKRect(0, 0, Size, Size), tint);
        c.Restore();
    }

    /// <summary>
    /// Gives the eye centre's height, its distance from the middle line, and the eye's two radii.
    /// The irises, highlights and brows take their places from here, so they move together. The
    /// spacing follows the face (rx = 60 puts the eyes at x = 76 and 124), but the eye size depends
    /// on the style alone.
    /// </summary>
    static (float y, float dx, float rx, float ry) EyeDims(HeadLook l)
    {
        var (rx, _, _) = Dims(l);
        float dx = rx * 0.40f;
        return l.Eyes switch
        {
            0 => (Cy + 4, dx, 12f, 13f),
            1 => (Cy + 4, dx, 13f, 9f),
            2 => (Cy + 6, dx, 12f, 8f),
            _ => (Cy + 3, dx, 14f, 15f),
        };
    }

    /// <summary>The eye whites (outline part, untinted) or the irises (eyes part, tinted).</summary>
    static void PaintEyes(SKCanvas c, HeadLook l, bool whites)
    {
        var (y, dx, erx, ery) = EyeDims(l);
        // Lashes belong to the untinted pass only; drawing them with the irises as well would
        // double them and give them the eye colour's tint. They go under the whites painted next.
        if (l.Female && whites)
        {
            // Lashes: a flick at the outer corner of each eye.
            using var lash = Stroke(4f);
            c.DrawLine(Cx + dx + erx - 2, y - ery + 4, Cx + dx + erx + 6, y - ery - 2, lash);
            c.DrawLine(Cx - dx - erx + 2, y - ery + 4, Cx - dx - erx - 6, y - ery - 2, lash);
        }
        foreach (float sx in new[] { -1f, 1f })
        {
            float ex = Cx + sx * dx;
            using var eye = Ellipse(ex, y, erx, ery);
            if (whites)
            {
                using var f = Fill(new SKColor(0xFC, 0xFC, 0xFA));
                c.DrawPath(eye, f);
                using var s = Stroke(3.5f);
                c.DrawPath(eye, s);
                if (l.Eyes == 2)
                {
                    // Heavy lids: a skin-free dark lid line across the top of the eye.
                    using var lid = Stroke(4.5f);
                    c.DrawLine(ex - erx, y - 1, ex + erx, y - 1, lid);
                }
            }
            else
            {
                // Uses the smaller radius so that the iris fits flat eyes too: radii 12 and 13
                // give 8.64, while 13 and 9 give 6.48.
                float ir = MathF.Min(erx, ery) * 0.72f;
                // The shift is not multiplied by sx, so both irises move right and the eyes look
                // the same way instead of crossing. Heavy-lidded eyes get one more pixel
                // downwards.
                float ix = ex + erx * 0.28f, iy = y + (l.Eyes == 2 ? 2 : 1);
                c.Save();
                c.ClipPath(eye, SKClipOperation.Intersect, true);
                // For the heavy-lidded style, this also cuts the iris off at the lid line, which
                // the outline layer draws at y - 1.
                if (l.Eyes == 2) c.ClipRect(new SKRect(ex - erx - 2, y - 1, ex + erx + 2, y + ery + 2));
                using var iris = Fill(White);
                c.DrawCircle(ix, iy, ir, iris);
                using var ring = Stroke(2f, new SKColor(0x30, 0x28, 0x30, 200));
                c.DrawCircle(ix, iy, ir, ring);
                using var pupil = Fill(Line);
                c.DrawCircle(ix + 1, iy, ir * 0.5f, pupil);
                c.Restore();
            }
        }
    }

    static void PaintNose(SKCanvas c, HeadLook l)
    {
        // Nose lines are a translucent shadow that reads on every skin tone.
        var ink = new SKColor(0x3A, 0x1E, 0x14, 150);
        using var s = Stroke(4f, ink);
        // The nose sits 3 pixels right of the middle, in keeping with a head turned slightly to
        // that side.
        float x = Cx + 3, y = Cy + 24;
        using var p = new SKPath();
        switch (l.Nose)
        {
            case 0: p.MoveTo(x - 7, y + 2); p.QuadTo(x, y + 9, x + 8, y + 1); break;
            case 1: p.MoveTo(x + 1, y - 16); p.QuadTo(x + 9, y, x + 2, y + 5); p.LineTo(x - 5, y + 4); break;
            case 2: p.MoveTo(x - 11, y - 2); p.QuadTo(x - 12, y + 6, x - 4, y + 6); p.MoveTo(x + 12, y - 2); p.QuadTo(x + 13, y + 6, x + 5, y + 6); p.MoveTo(x - 4, y + 8); p.LineTo(x + 5, y + 8); break;
            default: p.MoveTo(x - 2, y - 12); p.QuadTo(x + 10, y + 2, x + 1, y + 6); break;
        }
        c.DrawPath(p, s);
        // Comes before the eye highlights so that the rim light cannot cover them where hair hangs
        // low.
        HairRim(c, l);
        // Eye highlights sit on the untinted nose layer so they stay white over any eye colour.
        var (ey, dx, erx, ery) = EyeDims(l);
        using var hl = Fill(new SKColor(255, 255, 255, 235));
        // Repeats the iris size and shift from PaintEyes, and the two must stay equal or the
        // highlights drift off the irises. The spot lies up and to the left of the iris centre and
        // is at least 2.2 pixels in radius: heavy lids would give 5.76 * 0.28 = 1.6 without that
        // floor.
        float ir = MathF.Min(erx, ery) * 0.72f;
        foreach (float sx in new[] { -1f, 1f })
            c.DrawCircle(Cx + sx * dx + erx * 0.28f - ir * 0.35f, ey - ir * 0.35f, MathF.Max(2.2f, ir * 0.28f), hl);
        // A blush on the cheeks of the women's looks.
        if (l.Female)
        {
            using var blush = Fill(new SKColor(0xF0, 0x70, 0x80, 34));
            c.DrawOval(new SKRect(Cx - dx - 12, ey + 16, Cx - dx + 8, ey + 25), blush);
            c.DrawOval(new SKRect(Cx + dx - 8, ey + 16, Cx + dx + 12, ey + 25), blush);
        }
    }

    static void PaintMouth(SKCanvas c, HeadLook l)
    {
        // PaintBeard repeats this position (Cx + 2, Cy + 44) for its gaps and moustaches, so
        // moving the mouth means moving it there as well.
        float x = Cx + 2, y = Cy + 44;
        using var p = new SKPath();
        switch (l.Mouth)
        {
            case 0: // smile
                p.MoveTo(x - 16, y - 3); p.QuadTo(x, y + 12, x + 16, y - 3); p.QuadTo(x, y + 4, x - 16, y - 3); p.Close(); break;
            case 1: // open grin
                p.MoveTo(x - 17, y - 5); p.LineTo(x + 17, y - 5); p.QuadTo(x + 14, y + 16, x, y + 16); p.QuadTo(x - 14, y + 16, x - 17, y - 5); p.Close(); break;
            case 2: // smirk
                p.MoveTo(x - 12, y + 1); p.QuadTo(x + 4, y + 6, x + 16, y - 6); p.QuadTo(x + 6, y + 1, x - 12, y + 1); p.Close(); break;
            case 3: // determined
                p.MoveTo(x - 13, y); p.QuadTo(x, y - 3, x + 13, y); p.QuadTo(x, y + 3, x - 13, y); p.Close(); break;
            default: // shout
                p.AddOval(new SKRect(x - 9, y - 7, x + 9, y + 11)); break;
        }
        // Outline and fill are shared by all the mouth shapes, so each case only has to build a
        // closed path.
        Shape(c, p, White, 3.5f);
        if (l.Mouth == 1)
        {
            // Teeth line.
            using var t = Stroke(3f, new SKColor(0x1E, 0x19, 0x26, 160));
            c.DrawLine(x - 13, y + 1, x + 13, y + 1, t);
        }
    }

    static void PaintFace(SKCanvas c, HeadLook l)
    {
        var (rx, ry, _) = Dims(l);
        // Ear creases and a chin dimple, in soft shade (tinted with the skin).
        using var s = Stroke(3f, DeepShade);
        // Starts at -80 degrees and sweeps 200, round the outer side of the right ear. The left
        // ear's 60 to 260 degrees is the mirror image of that.
        c.DrawArc(new SKRect(Cx + rx - 6, Cy - 4, Cx + rx + 6, Cy + 14), -80, 200, false, s);
        c.DrawArc(new SKRect(Cx - rx - 6, Cy - 4, Cx - rx + 6, Cy + 14), 60, 200, false, s);
        using var chin = Stroke(2.5f, Shade);
        // With y pointing down, 20 to 160 degrees is the lower side of the oval, so this gives a
        // small upturned curve just above the chin.
        c.DrawArc(new SKRect(Cx - 7, Cy + ry - 16, Cx + 9, Cy + ry - 8), 20, 140, false, chin);
        // Cheek lift under the eyes.
        c.DrawArc(new SKRect(Cx - rx * 0.6f - 8, Cy + 14, Cx - rx * 0.6f + 10, Cy + 24), 200, 80, false, chin);
    }

    static void PaintBrows(SKCanvas c, HeadLook l)
    {
        var (ey, dx, erx, ery) = EyeDims(l);
        // Places the brows 9 pixels above the top of the eye, so bigger eyes push them up. Style 0
        // eyes give 116 - 13 - 9 = 94.
        float y = ey - ery - 9;
        foreach (float sx in new[] { -1f, 1f })
        {
            float x = Cx + sx * dx;
            using var p = new SKPath();
            // The inner end faces the nose and the outer end the ear on both sides, because the
            // offsets are multiplied by sx. One set of shapes thus serves as a mirrored pair.
            float inner = x - sx * erx * 0.9f, outer = x + sx * erx * 1.1f;
            switch (l.Brows)
            {
                case 0: p.MoveTo(inner, y + 1); p.LineTo(outer, y - 2); p.LineTo(outer, y + 5); p.LineTo(inner, y + 8); break;
                case 1: p.MoveTo(inner, y + 3); p.QuadTo(x, y - 8, outer, y + 2); p.QuadTo(x, y - 3, inner, y + 6); break;
                // The inner end is 12 pixels lower than the outer one, which gives an angry slant.
                case 2: p.MoveTo(inner, y + 7); p.LineTo(outer, y - 5); p.LineTo(outer, y + 2); p.LineTo(inner, y + 13); break;
                case 3: p.MoveTo(inner, y - 1); p.QuadTo(x, y - 8, outer, y - 1); p.LineTo(outer, y + 7); p.QuadTo(x, y + 3, inner, y + 9); break;
                // Short brows built from x directly, without sx, so both tilt the same way instead
                // of mirroring each other.
                default: p.MoveTo(x - erx * 0.6f, y); p.LineTo(x + erx * 0.6f, y - 1); p.LineTo(x + erx * 0.6f, y + 6); p.LineTo(x - erx * 0.6f, y + 7); break;
            }
            p.Close();
            Shape(c, p, White, 2.5f);
        }
        // Painted after the brows on the same layer, so facial hair takes whatever tint the brows
        // get.
        if (l.Beard > 0) PaintBeard(c, l);
    }

    /// <summary>Facial hair shares the brows layer and colour.</summary>
    static void PaintBeard(SKCanvas c, HeadLook l)
    {
        var (rx, ry, jaw) = Dims(l);
        using var head = HeadShape(l);
        float my = Cy + 44;
        switch (l.Beard)
        {
            case 1: // stubble: a stipple along the jaw, clear of the mouth
            {
                // The seed depends on the look alone, so each call places the same dots. BeardHalo
                // calls this method nine times and needs the copies to match. Face 2 with mouth 3
                // gives seed 65.
                var rng = new Rng(l.Face * 31 + l.Mouth);
                c.Save();
                c.ClipPath(head, SKClipOperation.Intersect, true);
                using var mouthArea = Ellipse(Cx + 2, my + 2, 22, 13);
                // Added to the head clip, so dots land on the face but outside the mouth area.
                c.ClipPath(mouthArea, SKClipOperation.Difference, true);
                using var dot = Fill(new SKColor(255, 255, 255, 210));
                for (int i = 0; i < 170; i++)
                {
                    // The angles stay between 0 and 180 degrees, which is the lower half when y
                    // points down, and the distance of 55 to 100% keeps the dots in a band along
                    // the jaw.
                    float a = rng.F(0.1f, MathF.PI - 0.1f), rr = rng.F(0.55f, 1.0f);
                    float x = Cx + MathF.Cos(a) * rx * rr, y = Cy + 24 + MathF.Sin(a) * (ry - 20) * rr;
                    c.DrawCircle(x, y, 1.3f, dot);
                }
                c.Restore();
                break;
            }
            case 2: // goatee
            {
                using var p = new SKPath();
                // The goatee runs down past the chin, to a control point 6 pixels below it, so
                // that it breaks the head's outline. The mouth gap is left by starting 10 pixels
                // below the mouth line.
                p.MoveTo(Cx - 10, my + 10); p.QuadTo(Cx + 2, my + 8, Cx + 14, my + 10); p.LineTo(Cx + 10, Cy + ry - 2); p.QuadTo(Cx + 2, Cy + ry + 6, Cx - 6, Cy + ry - 2); p.Close();
                Shape(c, p, White, 3f);
                using var m = new SKPath();
                m.MoveTo(Cx - 16, my - 4); m.QuadTo(Cx + 2, my - 14, Cx + 20, my - 4); m.QuadTo(Cx + 2, my - 8, Cx - 16, my - 4); m.Close();
                Shape(c, m, White, 3f);
                break;
            }
            case 3: // full beard
            {
                using var p = new SKPath();
                p.MoveTo(Cx - rx * 0.97f, Cy + 14);
                // The full beard hangs from near the ears and has its lowest point 10 pixels below
                // ry; the upper edge then returns under the cheeks and over the mouth.
                p.CubicTo(Cx - rx * 0.9f, Cy + ry * 0.7f, Cx - rx * 0.5f, Cy + ry + 10, Cx, Cy + ry + 10);
                p.CubicTo(Cx + rx * 0.5f, Cy + ry + 10, Cx + rx * 0.9f, Cy + ry * 0.7f, Cx + rx * 0.97f, Cy + 14);
                p.LineTo(Cx + rx * 0.72f, Cy + 24);
                p.QuadTo(Cx + 10, my - 12, Cx + 2, my - 8);
                p.QuadTo(Cx - 10, my - 12, Cx - rx * 0.72f, Cy + 24);
                p.Close();
                using var mouthHole = Ellipse(Cx + 2, my + 3, 15, 8);
                // Opens a hole for the mouth, which is painted on another part. If the operation
                // fails, a copy of the uncut beard is used; a copy, because both variables are
                // disposed at the end of the scope.
                using var beard = p.Op(mouthHole, SKPathOp.Difference) ?? new SKPath(p);
                Shape(c, beard, White, 3.5f);
                using var sh = Ellipse(Cx + rx * 0.7f, Cy + ry, rx * 0.5f, 30);
                ShadeInside(c, beard, sh, Shade);
                break;
            }
            default: // moustache
            {
                using var m = new SKPath();
                m.MoveTo(Cx - 20, my - 1); m.QuadTo(Cx + 2, my - 16, Cx + 24, my - 1); m.QuadTo(Cx + 2, my - 7, Cx - 20, my - 1); m.Close();
                Shape(c, m, White, 3f);
                break;
            }
        }
    }

    // ---------- hair ----------

    static SKPath Cap(HeadLook l, float lift, float hairline, float grow = 6)
    {
        // Makes the basic hair cap: a skull ellipse widened by grow and raised by lift, cut off at
        // a curved hairline. The hairline is measured from Cy, and more negative values expose
        // more forehead. The caller disposes the result.
        var (rx, ry, _) = Dims(l);
        using var skull = Ellipse(Cx, Cy - 4 - lift, rx + grow, ry + grow - 2);
        using var above = new SKPath();
        above.MoveTo(0, 0); above.LineTo(Size, 0); above.LineTo(Size, Cy + hairline + 10);
        above.LineTo(Cx + rx * 0.75f, Cy + hairline - 2);
        // The lower edge climbs towards the forehead and falls at the temples. With hairline -28,
        // it passes y = 68 just left of the middle and comes down to 94 at the sides.
        above.QuadTo(Cx + 10, Cy + hairline - 30, Cx - 18, Cy + hairline - 16);
        above.QuadTo(Cx - rx * 0.8f, Cy + hairline - 4, Cx - rx - 10, Cy + hairline + 10);
        above.LineTo(0, Cy + hairline + 10); above.Close();
        // An operation that fails yields an empty path, so callers can use the result without a
        // null check.
        return skull.Op(above, SKPathOp.Intersect) ?? new SKPath();
    }

    /// <summary>
    /// Common finish for hair shapes: fill, shade on the right, optional strands and outline.
    /// Styles with their own texture turn the strands off.
    /// </summary>
    static void HairShape(SKCanvas c, SKPath p, bool strands = true)
    {
        Shape(c, p, White, Outline);
        var b = p.Bounds;
        // Sized from the path's bounds, so the shade covers roughly the right third of any shape,
        // however wide the style is.
        using var sh = Ellipse(b.Right, b.MidY + b.Height * 0.2f, b.Width * 0.35f, b.Height * 0.7f);
        ShadeInside(c, p, sh, Shade);
        if (strands)
        {
            using var s = Stroke(2.5f, DeepShade);
            c.Save(); c.ClipPath(p, SKClipOperation.Intersect, true);
            for (int i = 0; i < 4; i++)
            {
                // Four short strands start at 25, 41, 57 and 73% of the width, close to the top of
                // the shape.
                float x = b.Left + b.Width * (0.25f + i * 0.16f);
                c.DrawArc(new SKRect(x - 14, b.Top + 8, x + 10, b.Top + 34), 200, 70, false, s);
            }
            c.Restore();
        }
        // Strokes the edge a second time, because shade and strands were painted over the inner
        // half of the first outline.
        using var o = Stroke(Outline);
        c.DrawPath(p, o);
    }

    static void PaintHair(SKCanvas c, HeadLook l)
    {
        var (rx, ry, _) = Dims(l);
        // The same hair number means a different style for female looks, so they branch off before
        // the switch.
        if (l.Female) { PaintFemaleHair(c, l, rx, ry); return; }
        switch (l.Hair)
        {
            case 0: { using var p = Cap(l, 2, -28); HairShape(c, p); break; }
            case 1: // flat top
            {
                using var cap = Cap(l, 0, -30);
                using var box = Ink.RoundRect(Cx - rx * 0.74f, Cy - ry - 26, rx * 1.48f, 56, 10);
                // Union removes the border between cap and box, so the outline runs round the
                // whole style. The copy used if it fails can be disposed separately from cap.
                using var p = cap.Op(box, SKPathOp.Union) ?? new SKPath(cap);
                HairShape(c, p, false);
                using var strand = Stroke(2.5f, DeepShade);
                c.Save(); c.ClipPath(p, SKClipOperation.Intersect, true);
                for (int i = -3; i <= 3; i++) c.DrawLine(Cx + i * rx * 0.2f, Cy - ry - 22, Cx + i * rx * 0.21f, Cy - ry + 18, strand);
                c.Restore();
                break;
            }
            case 2: // afro
            {
                using var cap = Cap(l, 0, -30, 10);
                using var puff = Ellipse(Cx, Cy - ry * 0.62f, rx + 22, ry * 0.75f);
                using var p = cap.Op(puff, SKPathOp.Union) ?? new SKPath(puff);
                using var inner = Ellipse(Cx, Cy + 10, rx * 0.86f, ry * 0.78f);
                // The puff reaches down over the forehead, so an ellipse smaller than the face is
                // cut out to uncover it.
                using var cut = p.Op(inner, SKPathOp.Difference) ?? new SKPath(p);
                HairShape(c, cut, false);
                using var curls = Stroke(2.5f, DeepShade);
                // Seeded from the look, so the curls match between calls; HairRim paints this hair
                // three more times as a mask.
                var rng = new Rng(l.Seed);
                c.Save(); c.ClipPath(cut, SKClipOperation.Intersect, true);
                for (int i = 0; i < 14; i++)
                {
                    float x = Cx - rx - 10 + rng.F(0, rx * 2 + 20), y = Cy - ry - 22 + rng.F(0, ry);
                    c.DrawArc(new SKRect(x, y, x + 12, y + 10), 180, 180, false, curls);
                }
                c.Restore();
                break;
            }
            case 3: // spikes
            {
                using var cap = Cap(l, 2, -26);
                using var sp = new SKPath();
                int n = 7;
                sp.MoveTo(Cx - rx - 4, Cy - ry * 0.35f);
                for (int i = 0; i <= n; i++)
                {
                    float t = i / (float)n;
                    float ang = MathF.PI * (1 - t);
                    // Walks the skull from left (180 degrees) to right (0) and puts a valley at
                    // each step, close to the scalp.
                    float bx = Cx + MathF.Cos(ang) * (rx + 4), by = Cy - 8 - MathF.Sin(ang) * (ry + 2);
                    if (i > 0) sp.LineTo(bx, by);
                    // Adds a tip halfway to the next valley, 20 pixels further out sideways and 24
                    // upwards. Eight valleys enclose seven spikes, so the last step has no tip.
                    if (i < n) { float a2 = MathF.PI * (1 - (i + 0.5f) / n); sp.LineTo(Cx + MathF.Cos(a2) * (rx + 24), Cy - 8 - MathF.Sin(a2) * (ry + 26)); }
                }
                sp.LineTo(Cx + rx + 4, Cy - ry * 0.35f); sp.Close();
                using var p = cap.Op(sp, SKPathOp.Union) ?? new SKPath(cap);
                HairShape(c, p, false);
                break;
            }
            case 4: // side swoop
            {
                using var cap = Cap(l, 4, -30);
                using var sw = new SKPath();
                // A lock that rises from the left temple, sweeps over the crown and ends beyond
                // the right side of the head.
                sw.MoveTo(Cx - rx - 6, Cy - 30); sw.QuadTo(Cx - rx * 0.2f, Cy - ry - 40, Cx + rx + 12, Cy - ry * 0.5f);
                sw.QuadTo(Cx + rx * 0.4f, Cy - ry * 0.55f, Cx - rx * 0.1f, Cy - ry * 0.2f); sw.Close();
                using var p = cap.Op(sw, SKPathOp.Union) ?? new SKPath(cap);
                HairShape(c, p);
                break;
            }
            // Has reports this style as having no hair part; the two must keep using the same
            // number.
            case 5: break; // bald
            case 6: // mohawk
            {
                using var p = new SKPath();
                p.MoveTo(Cx - 14, Cy - ry + 30); p.QuadTo(Cx - 20, Cy - ry - 26, Cx + 4, Cy - ry - 34); p.QuadTo(Cx + 26, Cy - ry - 22, Cx + 14, Cy - ry + 30); p.Close();
                HairShape(c, p, false);
                // A close, translucent cap beside the strip suggests shaved sides; at alpha 90 the
                // skin shows through it.
                using var fade = Cap(l, 0, -26, 2);
                using var f = Fill(new SKColor(255, 255, 255, 90));
                c.DrawPath(fade, f);
                break;
            }
            case 7: // curly top
            {
                using var cap = Cap(l, 2, -26, 8);
                // Not a using variable, because each union below replaces it. The old path is
                // disposed at every swap and the last one by hand at the end of the case.
                var p = new SKPath(cap);
                for (int i = 0; i < 7; i++)
                {
                    // Seven curls sit evenly on an arc from about 14 to 166 degrees, overlapping
                    // the cap's edge to make it bumpy.
                    float ang = MathF.PI * (0.08f + 0.84f * i / 6f);
                    using var blob = Ellipse(Cx + MathF.Cos(ang) * (rx + 2), Cy - 10 - MathF.Sin(ang) * (ry + 4), 16, 14);
                    var u = p.Op(blob, SKPathOp.Union);
                    // If a union fails, the shape so far is kept and only that curl is missing.
                    if (u != null) { p.Dispose(); p = u; }
                }
                HairShape(c, p, false);
                using var curls = Stroke(2.5f, DeepShade);
                c.Save(); c.ClipPath(p, SKClipOperation.Intersect, true);
                for (int i = 0; i < 6; i++) c.DrawArc(new SKRect(Cx - rx + i * rx * 0.35f, Cy - ry - 6, Cx - rx + i * rx * 0.35f + 14, Cy - ry + 8), 0, 220, false, curls);
                c.Restore();
                p.Dispose();
                break;
            }
            case 8: // buzz cut
            {
                // Lies just 2 pixels wider than the skull and skips HairShape, since cropped hair
                // gets neither side shade nor strands and has a thinner outline.
                using var p = Cap(l, 0, -30, 2);
                using var f = Fill(new SKColor(255, 255, 255, 255));
                c.DrawPath(p, f);
                using var dots = Stroke(2f, Shade);
                c.Save(); c.ClipPath(p, SKClipOperation.Intersect, true);
                // The constant seed gives all buzz cuts the same dots; the clip limits them to
                // each head's own cap.
                var rng = new Rng(7);
                for (int i = 0; i < 60; i++) { float x = rng.F(20, 180), y = rng.F(30, 90); c.DrawPoint(x, y, dots); }
                c.Restore();
                using var o = Stroke(3.5f);
                c.DrawPath(p, o);
                break;
            }
            case 9: // short locs on top (the rest hangs behind)
            {
                using var cap = Cap(l, 4, -26, 8);
                HairShape(c, cap, false);
                using var s = Stroke(3f, DeepShade);
                c.Save(); c.ClipPath(cap, SKClipOperation.Intersect, true);
                for (int i = -3; i <= 3; i++) c.DrawLine(Cx + i * 14, Cy - ry - 6, Cx + i * 20, Cy - ry + 40, s);
                c.Restore();
                break;
            }
            case 10: // top knot
            {
                using var cap = Cap(l, 4, -30);
                // The bun is drawn before the cap, which then hides its base.
                using var bun = Ellipse(Cx + 4, Cy - ry - 16, 22, 18);
                Shape(c, bun, White, Outline);
                HairShape(c, cap);
                break;
            }
            default: // high fade with a part line
            {
                // Any number not listed above ends up here. The lift of 10 and the high hairline
                // leave the sides of the head bare.
                using var cap = Cap(l, 10, -32, 4);
                HairShape(c, cap, false);
                using var part = Stroke(3f, DeepShade);
                c.DrawLine(Cx - rx * 0.45f, Cy - ry - 6, Cx - rx * 0.25f, Cy - ry * 0.55f, part);
                break;
            }
        }
    }

    static void PaintFemaleHair(SKCanvas c, HeadLook l, float rx, float ry)
    {
        switch (l.Hair)
        {
            case 0: case 8: // ponytail / high pony: cap with a tie
            {
                using var cap = Cap(l, 4, -26);
                HairShape(c, cap);
                // The tie marks where the hair is gathered: slightly above the top of the head for
                // style 8, lower at the side for style 0. The tail itself belongs to
                // PaintHairBehind.
                using var tie = Ellipse(Cx + rx * 0.75f, l.Hair == 8 ? Cy - ry - 2 : Cy - ry * 0.4f, 9, 9);
                Shape(c, tie, Shade, 3f);
                break;
            }
            case 1: // long straight with bangs
            {
                // The hairline of -14 is the lowest among the caps here, which brings the hair
                // down over the forehead as bangs.
                using var cap = Cap(l, 2, -14, 8);
                HairShape(c, cap);
                break;
            }
            case 2: // bob
            {
                using var cap = Cap(l, 0, -20, 10);
                using var sides = new SKPath();
                // Side panels overlap the cap and are merged with it, so the bob gets one
                // continuous outline down to 55% of ry.
                sides.AddRoundRect(new SKRect(Cx - rx - 14, Cy - 30, Cx - rx + 16, Cy + ry * 0.55f), 12, 12);
                sides.AddRoundRect(new SKRect(Cx + rx - 16, Cy - 30, Cx + rx + 14, Cy + ry * 0.55f), 12, 12);
                using var p = cap.Op(sides, SKPathOp.Union) ?? new SKPath(cap);
                HairShape(c, p);
                break;
            }
            case 3: // bun on top
            {
                using var cap = Cap(l, 4, -26);
                using var bun = Ellipse(Cx, Cy - ry - 22, 28, 22);
                Shape(c, bun, White, Outline);
                HairShape(c, cap);
                break;
            }
            case 4: // afro puffs
            {
                using var cap = Cap(l, 2, -24, 6);
                using var a = Ellipse(Cx - rx - 4, Cy - ry + 2, 30, 28);
                using var b = Ellipse(Cx + rx + 4, Cy - ry + 2, 30, 28);
                // Both puffs go before the cap so that it overlaps their inner edges.
                Shape(c, a, White, Outline); Shape(c, b, White, Outline);
                using var sa = Ellipse(Cx - rx + 12, Cy - ry + 14, 20, 16); ShadeInside(c, a, sa, Shade);
                using var sb = Ellipse(Cx + rx + 18, Cy - ry + 14, 20, 16); ShadeInside(c, b, sb, Shade);
                HairShape(c, cap, false);
                break;
            }
            case 5: // braids: cap with rows
            {
                using var cap = Cap(l, 4, -24, 6);
                HairShape(c, cap, false);
                using var s = Stroke(3f, DeepShade);
                c.Save(); c.ClipPath(cap, SKClipOperation.Intersect, true);
                // Lines between the rows start 18 pixels apart at the crown and spread to 26,
                // following the curve of the skull.
                for (int i = -2; i <= 2; i++) c.DrawLine(Cx + i * 18, Cy - ry - 10, Cx + i * 26, Cy - 20, s);
                c.Restore();
                break;
            }
            case 6: // pixie
            {
                using var cap = Cap(l, 4, -22, 6);
                using var fringe = new SKPath();
                fringe.MoveTo(Cx - rx - 4, Cy - 26); fringe.QuadTo(Cx - 10, Cy - ry - 10, Cx + rx + 8, Cy - ry * 0.3f);
                fringe.QuadTo(Cx + 10, Cy - 40, Cx - rx * 0.4f, Cy - 14); fringe.Close();
                using var p = cap.Op(fringe, SKPathOp.Union) ?? new SKPath(cap);
                HairShape(c, p);
                break;
            }
            case 7: // big curls
            {
                // The largest grow value, 12, gives the hair its volume; the curl cloud in
                // PaintHairBehind continues it at the sides.
                using var cap = Cap(l, 0, -22, 12);
                HairShape(c, cap, false);
                using var curls = Stroke(2.5f, DeepShade);
                c.Save(); c.ClipPath(cap, SKClipOperation.Intersect, true);
                for (int i = 0; i < 7; i++) c.DrawArc(new SKRect(Cx - rx + i * rx * 0.3f - 4, Cy - ry - 8, Cx - rx + i * rx * 0.3f + 12, Cy - ry + 6), 0, 240, false, curls);
                c.Restore();
                break;
            }
            default: // space buns
            {
                using var cap = Cap(l, 4, -26);
                using var a = Ellipse(Cx - rx * 0.7f, Cy - ry - 8, 20, 18);
                using var b = Ellipse(Cx + rx * 0.7f, Cy - ry - 8, 20, 18);
                Shape(c, a, White, Outline); Shape(c, b, White, Outline);
                HairShape(c, cap);
                break;
            }
        }
    }

    /// <summary>
    /// Paints the hair that hangs behind the head. It expects a look for which HasHairBehind is
    /// true, and its lengths use the same proportions as the front hair, so both pieces meet behind
    /// the face.
    /// </summary>
    static void PaintHairBehind(SKCanvas c, HeadLook l)
    {
        var (rx, ry, _) = Dims(l);
        using var p = new SKPath();
        if (!l.Female)
        {
            // Locs hanging to the neck.
            p.AddRoundRect(new SKRect(Cx - rx - 10, Cy - ry * 0.6f, Cx + rx + 10, Cy + ry * 0.75f), 24, 24);
            HairShape(c, p, false);
            using var s = Stroke(3f, DeepShade);
            // Nine lines split the block into locs. They are drawn after the outline and need no
            // clip, since they stay within the block's width and height.
            for (int i = -4; i <= 4; i++) c.DrawLine(Cx + i * rx * 0.24f, Cy - ry * 0.2f, Cx + i * rx * 0.25f, Cy + ry * 0.7f, s);
            return;
        }
        switch (l.Hair)
        {
            case 0: // low ponytail out to the back (left side, away from where the player faces)
                p.MoveTo(Cx - rx * 0.6f, Cy - ry * 0.5f);
                p.CubicTo(Cx - rx - 40, Cy - ry * 0.4f, Cx - rx - 30, Cy + ry * 0.6f, Cx - rx - 14, Cy + ry * 0.9f);
                p.CubicTo(Cx - rx - 6, Cy + ry * 0.4f, Cx - rx + 6, Cy - 10, Cx - rx * 0.4f, Cy - 14);
                p.Close();
                break;
            case 8: // high ponytail
                p.MoveTo(Cx + rx * 0.5f, Cy - ry);
                p.CubicTo(Cx + rx + 40, Cy - ry - 20, Cx + rx + 34, Cy + 10, Cx + rx + 20, Cy + ry * 0.5f);
                p.CubicTo(Cx + rx + 8, Cy, Cx + rx, Cy - ry * 0.5f, Cx + rx * 0.3f, Cy - ry * 0.7f);
                p.Close();
                break;
            case 1: // long straight: curtains down both sides to the shoulders
                // Each curtain runs from outside the ear inwards to 45% of rx and ends 16 pixels
                // below ry. The oval added last joins them behind the crown.
                p.AddRoundRect(new SKRect(Cx - rx - 14, Cy - ry * 0.75f, Cx - rx * 0.45f, Cy + ry + 16), 18, 18);
                p.AddRoundRect(new SKRect(Cx + rx * 0.45f, Cy - ry * 0.75f, Cx + rx + 14, Cy + ry + 16), 18, 18);
                p.AddOval(new SKRect(Cx - rx - 10, Cy - ry - 8, Cx + rx + 10, Cy + 10));
                break;
            case 2: // bob back
                p.AddRoundRect(new SKRect(Cx - rx - 10, Cy - ry * 0.6f, Cx + rx + 10, Cy + ry * 0.4f), 20, 20);
                break;
            case 5: // two braids
                p.AddRoundRect(new SKRect(Cx - rx - 12, Cy - 20, Cx - rx + 8, Cy + ry + 18), 10, 10);
                p.AddRoundRect(new SKRect(Cx + rx - 8, Cy - 20, Cx + rx + 12, Cy + ry + 18), 10, 10);
                break;
            default: // big curls: a cloud of curls around the top and sides, open under the chin
                for (int k = 0; k <= 10; k++)
                {
                    // Eleven circles run from about -22 to 202 degrees, so the cloud begins a
                    // little below one ear, goes over the top and ends below the other, leaving
                    // the chin free.
                    float th = MathF.PI * (-0.12f + 1.24f * k / 10f);
                    // The radius alternates between 22 and 27, which makes the outline uneven like
                    // curls.
                    float r = 22 + (k % 2) * 5;
                    p.AddCircle(Cx + MathF.Cos(th) * (rx + 8), Cy + 6 - MathF.Sin(th) * (ry + 4), r);
                }
                p.AddOval(new SKRect(Cx - rx - 10, Cy - ry, Cx + rx + 10, Cy + 16));
                break;
        }
        // Union with an empty path merges the overlapping pieces into one outline; otherwise the
        // inner edges of circles and panels would be stroked as well.
        using var merged = p.Op(new SKPath(), SKPathOp.Union) ?? new SKPath(p);
        // Braids and curls go without strand arcs: braids get their own cross lines below, and
        // curls keep only their bumpy edge.
        HairShape(c, merged, l.Hair != 5 && l.Hair != 7);
        if (l.Hair == 5)
        {
            using var s = Stroke(2.5f, DeepShade);
            for (int i = 0; i < 6; i++)
            {
                // Six marks per braid, 16 pixels apart, from y = 106 to 186. They slope in
                // opposite directions on the two sides, so the braids mirror each other.
                float y = Cy - 6 + i * 16;
                c.DrawLine(Cx - rx - 12, y, Cx - rx + 8, y + 6, s);
                c.DrawLine(Cx + rx - 8, y + 6, Cx + rx + 12, y, s);
            }
        }
    }
}
