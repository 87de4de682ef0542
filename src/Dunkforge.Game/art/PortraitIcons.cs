#pragma warning disable CS0618 // SkiaSharp path mutators still work; the builder API is not needed for our small shapes
using Dunkforge.Engine;
using SkiaSharp;

namespace Dunkforge.Game;

/// <summary>The eight roster portraits (a head and shoulders on a coloured disc) and their backup variants (a paler disc).</summary>
public static class PortraitIcons
{
    public const int COUNT = 8;
    const int Size = 192;
    static readonly string[] Discs = { "#3A6FD8", "#F2702A", "#3C9D5A", "#9B5DE5", "#D8433A", "#E0559A", "#FFC83D", "#2C3757" };
    static readonly string[] Skins = { "#8D5524", "#C68642", "#E0AC69", "#F1C27D", "#5C3A21", "#FFDBAC", "#A0522D", "#D2A679" };

    /// <summary>Paints portrait <paramref name="num"/> (0–7); the backup variant sits on a paler disc.</summary>
    public static Sprite Paint(int num, bool backup)
    {
        int n = Math.Clamp(num, 0, COUNT - 1);
        string name = (backup ? "portrait_backup_" : "portrait_") + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return IconPainter.Paint(name, Size, c =>
        {
            var disc = Ink.Hex(Discs[n]);
            if (backup) disc = Ink.Light(disc, 0.45f);
            using var fill = new SKPaint { IsAntialias = true };
            using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Ink.Line };
            fill.Color = disc;
            c.DrawCircle(96, 96, 88, fill);
            c.Save();
            using (var clip = new SKPath()) { clip.AddCircle(96, 96, 86); c.ClipPath(clip, antialias: true); }
            fill.Color = Ink.Dark(disc, 0.35f);
            c.DrawOval(new SKRect(28, 128, 164, 230), fill);                 // shoulders, a jersey in the disc's colour
            fill.Color = Ink.Hex(Skins[n]);
            c.DrawOval(new SKRect(58, 40, 134, 126), fill);                  // head
            c.DrawOval(new SKRect(58, 40, 134, 126), line);
            fill.Color = Ink.Line;
            c.DrawCircle(82, 84, 5, fill);
            c.DrawCircle(110, 84, 5, fill);
            c.Restore();
            c.DrawCircle(96, 96, 88, line);
        });
    }
}
