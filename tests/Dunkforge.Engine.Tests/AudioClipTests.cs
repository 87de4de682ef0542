/*
 * Checks how AudioClip stores float samples as 16-bit values: clipping, NaN turned to silence, and
 * the rounding error allowed.
 */
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

public class AudioClipTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-3f, -1f)]
    [InlineData(float.NaN, 0f)]
    public void Samples_are_kept_as_16_bit_clipped_at_full_scale(float made, float kept)
    {
        var clip = new AudioClip("t", new[] { made });
        Assert.Equal(kept, clip.Sample(0), 5);
    }

    [Fact]
    public void A_kept_sample_is_never_louder_than_it_was_made_and_within_one_step()
    {
        var made = Enumerable.Range(0, 2000).Select(i => MathF.Sin(i * 0.37f) * 0.98f).ToArray();
        var clip = new AudioClip("t", made, 44100, 2);
        // 2000 values over 2 channels make 1000 sample frames, about 0.0227 seconds at 44100 Hz.
        Assert.Equal(1000f / 44100f, clip.Length, 6);
        var kept = clip.ToFloats();
        for (int i = 0; i < made.Length; i++)
        {
            // Rounding must go towards zero; rounding to the nearest step would make some samples
            // louder.
            Assert.True(MathF.Abs(kept[i]) <= MathF.Abs(made[i]), $"sample {i} grew");
            Assert.True(MathF.Abs(kept[i] - made[i]) <= AudioClip.PcmScale * 1.001f, $"sample {i} moved more than a step");
        }
    }
}
