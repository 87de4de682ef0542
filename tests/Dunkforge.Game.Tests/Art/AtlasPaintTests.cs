/*
 * Checks that AtlasBuilder returns straight-alpha RGBA bytes although Skia blends premultiplied
 * ones. One test paints shapes and reads the buffer, the other converts single pixels.
 */
using Dunkforge.Game;
using SkiaSharp;

namespace Dunkforge.Game.Tests.Art;

public class AtlasPaintTests
{
    [Fact]
    public void PaintingLandsInTheTexturesOwnBufferAsStraightAlpha()
    {
        // Left half opaque red, right half half-transparent blue over nothing, one row untouched at the bottom.
        var px = AtlasBuilder.Paint(4, 3, c =>
        {
            using var red = new SKPaint { Color = new SKColor(255, 0, 0, 255) };
            using var blue = new SKPaint { Color = new SKColor(0, 0, 200, 128) };
            c.DrawRect(new SKRect(0, 0, 2, 2), red);
            c.DrawRect(new SKRect(2, 0, 4, 2), blue);
        });
        Assert.Equal(4 * 3 * 4, px.Length);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, px[0..4]);
        // Pixel 2 of the top row, bytes 8 to 11: the first one under the blue rectangle.
        var b = px[(2 * 4)..(2 * 4 + 4)];
        Assert.Equal(0, b[0]);
        Assert.InRange(b[2], 198, 202); // straight colour back from Skia's premultiplied 100
        Assert.Equal(128, b[3]);
        // A row is 16 bytes, so this starts at byte 32, the row neither rectangle covers.
        Assert.All(px[(2 * 16)..], v => Assert.Equal(0, v));
    }

    [Theory]
    [InlineData(new byte[] { 10, 20, 30, 255 }, new byte[] { 10, 20, 30, 255 })]
    [InlineData(new byte[] { 9, 9, 9, 0 }, new byte[] { 0, 0, 0, 0 })]
    [InlineData(new byte[] { 50, 100, 0, 100 }, new byte[] { 127, 255, 0, 100 })]
    [InlineData(new byte[] { 200, 0, 0, 100 }, new byte[] { 255, 0, 0, 100 })]
    public void StraightAlphaInPlace(byte[] premultiplied, byte[] straight)
    {
        // Works in place: each colour is scaled by 255 / alpha and capped, so at alpha 100 a 50
        // gives 127 and a 200 gives 255. Alpha 0 clears the colour.
        AtlasBuilder.ToStraightAlpha(premultiplied);
        Assert.Equal(straight, premultiplied);
    }
}
