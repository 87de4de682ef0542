/*
 * Follows announcer lines from VoiceOvers to the VoiceCaption strip in a running match. One test
 * plays a line and checks the caption's term, translated text and visibility, then that it clears
 * once the clip ends. The other covers the cases with no caption: a muted announcer, an unknown
 * line name and a scene other than the match.
 */
using Dunkforge.Engine;
using Dunkforge.Game.Tests.Referee;

namespace Dunkforge.Game.Tests.Hints;

/// <summary>Each announcer line is captioned in the match, in the language played, for as long as it is spoken.</summary>
public class VoiceCaptionTests
{
    [Theory]
    [InlineData("zh", "命中！")]
    [InlineData("en", "It's good!")]
    public void ALineSpokenInTheMatchShowsItsCaptionInTheLanguagePlayedWhileItIsSpoken(string language, string shown)
    {
        // The language is static and outlives the test, so the finally block must set it back to
        // Chinese even when an assert fails.
        try
        {
            Localization.Language = language;
            using var m = new MatchFixture(s =>
            {
                s.SetInt("TOURNAMENT_CURRENT_NUM", 0);
                s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0, 1);
            });
            var voice = VoiceOvers.GetInstance()!;
            voice.UnMute();
            // Waits until the voice timer runs out, for 600 frames at most, so the line under test
            // does not collide with an opening call.
            for (int i = 0; i < 600 && voice.timer > 0f; i++) m.hh.Frames(1); // the opening calls are over
            Assert.True(voice.Play_ItsGood01(), $"muted {voice.isMuted} timer {voice.timer} src {voice.audioS != null} clip {voice.ItsGood01 != null} vol {m.hh.Host.Audio.MasterVolume}");
            m.hh.Frames(1);
            var caption = m.hh.Host.FindComponent<VoiceCaption>()!;
            Assert.Equal("IT'S GOOD!", caption.Term);
            Assert.Equal(shown, caption.text!.Text);
            Assert.True(caption.strip!.ActiveInHierarchy);
            m.hh.Wait(voice.ItsGood01!.Length + 0.1);
            Assert.Equal("", caption.Term);
            Assert.False(caption.strip.ActiveInHierarchy);
        }
        finally { Localization.Language = "zh"; }
    }

    [Fact]
    public void AMutedAnnouncerShowsNoCaptionAndNoSceneButTheMatchIsCaptioned()
    {
        using var m = new MatchFixture(s =>
        {
            s.SetInt("TOURNAMENT_CURRENT_NUM", 0);
            s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0, 1);
        });
        var voice = VoiceOvers.GetInstance()!;
        voice.Mute();
        m.hh.Wait(4);
        Assert.False(voice.Play_Blocked01());
        Assert.DoesNotContain(m.hh.Host.FindComponents<VoiceCaption>(), c => c.Term.Length > 0);
        Assert.Null(VoiceCaption.Show(m.hh.Host, "NoSuchLine01", 2f));
        m.hh.Host.Scenes.LoadNow("MainUI");
        m.hh.Frames(2);
        // Uses a real line name, so the null result comes from the scene and not from the lookup.
        Assert.Null(VoiceCaption.Show(m.hh.Host, "Blocked01", 2f));
    }
}
