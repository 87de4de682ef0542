namespace Dunkforge.Game.Tests.Audio;

public class LevelsAsPlayedTests
{
    // The effects' rows only (the table also measures every announcer line, which these tests do not need).
    static readonly Lazy<List<SoundLevels.Row>> rows = new(() => SoundLevels.Table().Where(r => SoundLevels.Effects.ContainsKey(r.name)).ToList());

    // The jump's whoosh, the block's swipe and the chime of a win on court: each levelled at the volume its
    // callers play it at, so there they read the effects' target rather than sitting 8 dB under it.
    [Theory]
    [InlineData("Play_whoose_tennis_hit", "whoose_tennis_hit")]
    [InlineData("Play_whoose_sharp_whip_quiet", "whoose_sharp_whip")]
    [InlineData(SoundLevels.BLOCK_SWIPE, "whoose_sharp_whip")]
    [InlineData("Play_ascend_chime_bright_2", "ascend_chime_bright_2")]
    public void TheQuietPlaysTheGameUsesSitInTheirBand(string operation, string clip)
    {
        float volume = SoundLevels.VolumeOf(operation);
        var row = rows.Value.Single(r => r.name == clip && Math.Abs(r.volume - volume) < 1e-4);
        Assert.False(row.variant, $"{clip} is not levelled at {volume}");
        Assert.InRange(row.lufs, row.target - SoundLevels.Tolerance, row.target + SoundLevels.Tolerance);
    }

    [Fact]
    public void EveryClipIsLevelledAtOneOfItsPlaysAndTheTableReadsTheSameVolumes()
    {
        foreach (var name in ClipBank.EffectNames)
        {
            var plays = SoundLevels.Plays.Where(p => p.clip == name).ToList();
            Assert.True(plays.Count(p => p.levelled) <= 1, name + " is levelled at two volumes");
            if (plays.Count > 0)
                Assert.Equal(plays.OrderBy(p => p.levelled ? 0 : 1).First().volume, SoundLevels.Effects[name].volumes[0]);
            var volumes = rows.Value.Where(r => r.name == name).Select(r => r.volume).ToHashSet();
            Assert.All(plays, p => Assert.Contains(p.volume, volumes));
        }
    }

    [Fact]
    public void TheBlockPlaysItsTwoLayersAtTheTablesVolumes()
    {
        var hh = AudioFixture.Boot();
        AudioFixture.Add(hh, h => { AudioObjects.Ensure(h); return 0; });
        hh.Frames(1);
        hh.Host.Events.Drain();
        GameSounds.GetInstance()!.Play_BlockSound();
        Assert.Equal(
            [("catch_ball", Math.Round((double)SoundLevels.VolumeOf(SoundLevels.BLOCK_CATCH), 4)), ("whoose_sharp_whip", Math.Round((double)SoundLevels.VolumeOf(SoundLevels.BLOCK_SWIPE), 4))],
            AudioFixture.Sounds(hh));
    }
}
