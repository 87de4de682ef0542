/*
 * Clicks the switches of the sound settings and checks what each click leaves behind: the stored
 * key, the state of the player it controls, and the icon on show. SoundCheck loads the scene that
 * holds the switches, after an optional change to the store, and Switch, Usable and Shows look up
 * a button by name. Clicks act within the call, so no frames are run between a click and its
 * checks. Stored keys mean "off": 1 silences and 0 lets the sound through.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Audio;

public class MuteButtonTests
{
    static HeadlessHost SoundCheck(Action<ISavedStore>? before = null)
    {
        var hh = AudioFixture.Boot();
        // Runs between boot and scene load, so that the switches find the prepared settings when
        // they start.
        before?.Invoke(hh.Host.Store);
        hh.Host.Scenes.LoadNow("SoundCheck");
        hh.Frames(2);
        return hh;
    }

    static MuteButton Switch(HeadlessHost hh, string name) => hh.Host.FindIncludingInactive(name)!.GetComponent<MuteButton>()!;
    static bool Usable(HeadlessHost hh, string button) => hh.Host.FindIncludingInactive(button)!.GetComponent<UIButton>()!.Interactable;
    /// <summary>
    /// Asks for ActiveInHierarchy, not the icon's own flag, so an icon under a hidden parent counts
    /// as not shown. The search includes inactive objects, since a hidden button must still be
    /// found to be judged.
    /// </summary>
    static bool Shows(HeadlessHost hh, string button, string icon) => hh.Host.FindIncludingInactive(button)!.FindChild(icon)!.ActiveInHierarchy;

    [Fact]
    public void SoundSwitchSetsTheListenerAndGreysTheOtherSwitches()
    {
        var hh = SoundCheck();
        var sound = Switch(hh, "SOUNDButton");
        Assert.False(sound.isMuted);
        Assert.True(Shows(hh, "SOUNDButton", "SwitchOn"));

        sound.OnClick();
        Assert.Equal(0f, hh.Host.Audio.MasterVolume);
        Assert.Equal(1, hh.Host.Store.GetInt("SOUND_OFF"));
        // The others stay where they are, greyed and unusable, so the card does not jump about.
        Assert.True(hh.Host.FindIncludingInactive("COMMENTARYButton")!.ActiveSelf);
        Assert.False(Usable(hh, "COMMENTARYButton"));
        Assert.False(Usable(hh, "MUSICButton"));
        Assert.True(Usable(hh, "SOUNDButton"));
        Assert.True(Shows(hh, "SOUNDButton", "SwitchOff"));

        sound.OnClick();
        // Listener volume 10 on the 0–10 scale, which is full volume.
        Assert.Equal(MuteButton.AUDIO_VOLUME / 10f, hh.Host.Audio.MasterVolume);
        Assert.Equal(1f, hh.Host.Audio.MasterVolume);
        Assert.Equal(0, hh.Host.Store.GetInt("SOUND_OFF"));
        Assert.True(Usable(hh, "COMMENTARYButton"));
        Assert.True(Usable(hh, "MUSICButton"));
        Assert.True(Shows(hh, "SOUNDButton", "SwitchOn"));
    }

    [Fact]
    public void ASoundSwitchThatStartsMutedGreysTheOthers()
    {
        var hh = AudioFixture.Boot();
        // Only the listener's volume is set, not SOUND_OFF, so the sound switch has to take its
        // starting state from the listener. Greying the others must then happen at the start and
        // not only on a click.
        hh.Host.Audio.MasterVolume = 0f;
        hh.Host.Scenes.LoadNow("SoundCheck");
        hh.Frames(2);
        Assert.True(Switch(hh, "SOUNDButton").isMuted);
        Assert.False(Usable(hh, "COMMENTARYButton"));
        Assert.False(Usable(hh, "MUSICButton"));
    }

    [Fact]
    public void MusicSwitchStoresAndStopsOrStartsTheMusic()
    {
        // Fetching the track first makes sure it is ready when the scene starts its music;
        // otherwise the first check would depend on how fast it is made.
        ClipBank.Get(ClipBank.MUSIC);
        var hh = SoundCheck();
        var music = Music.GetInstance()!;
        Assert.True(music.IsMusicPlaying());
        var sw = Switch(hh, "MUSICButton");
        sw.OnClick();
        Assert.Equal(1, hh.Host.Store.GetInt("MUSIC_OFF"));
        Assert.False(music.IsMusicPlaying());
        Assert.True(sw.isMuted);
        // StartMusic refuses while MUSIC_OFF is 1, so this click must clear the key before it
        // starts the music.
        sw.OnClick();
        Assert.Equal(0, hh.Host.Store.GetInt("MUSIC_OFF"));
        Assert.True(music.IsMusicPlaying());
    }

    /// <summary>
    /// With no music object present, a click must not touch the store. HasKey is asked because
    /// GetInt could not tell a missing key from a stored 0. The icons still swap, from muteOffIcon
    /// to muteIcon.
    /// </summary>
    [Fact]
    public void MusicSwitchWithoutMusicOnScreenOnlyChangesItsIcon()
    {
        var hh = AudioFixture.Boot();
        var on = AudioFixture.Add(hh, h => h.CreateObject("On"));
        var off = AudioFixture.Add(hh, h => h.CreateObject("Off"));
        var sw = AudioFixture.Add(hh, h => h.CreateObject("MusicButton").AddComponent<MuteButton>(m => { m.isMusic = true; m.muteIcon = off; m.muteOffIcon = on; }));
        hh.Frames(1);
        Assert.True(on.ActiveSelf);
        sw.OnClick();
        Assert.False(hh.Host.Store.HasKey("MUSIC_OFF"));
        Assert.True(off.ActiveSelf);
        Assert.False(on.ActiveSelf);
    }

    [Fact]
    public void CommentatorSwitchMutesTheAnnouncerAndRemembers()
    {
        var hh = SoundCheck();
        var vo = AudioFixture.Add(hh, AudioObjects.AddAnnouncer);
        hh.Frames(1);
        var sw = Switch(hh, "COMMENTARYButton");
        sw.OnClick();
        Assert.Equal(1, hh.Host.Store.GetInt("COMMENTATOR_OFF"));
        Assert.True(vo.isMuted);
        Assert.False(vo.Play_ItsGood01());
        // The match's own unmute (scrimmage) respects the user's choice.
        vo.UnMute();
        Assert.True(vo.isMuted);
        sw.OnClick();
        Assert.Equal(0, hh.Host.Store.GetInt("COMMENTATOR_OFF"));
        Assert.False(vo.isMuted);
        // The line plays straight away, so the attempt refused while muted must not have marked
        // the announcer as busy.
        Assert.True(vo.Play_ItsGood01());
    }

    [Fact]
    public void VibrationSwitchMutesVibrations()
    {
        var hh = SoundCheck();
        var v = GameVibrations.Instance()!;
        var sw = Switch(hh, "VIBRATIONButton");
        sw.OnClick();
        Assert.Equal(1, hh.Host.Store.GetInt("VIBRATE_OFF"));
        Assert.True(v.isMuted);
        sw.OnClick();
        Assert.Equal(0, hh.Host.Store.GetInt("VIBRATE_OFF"));
        Assert.False(v.isMuted);
    }

    [Theory]
    [InlineData("MUSIC_OFF", "MUSICButton")]
    [InlineData("COMMENTATOR_OFF", "COMMENTARYButton")]
    [InlineData("VIBRATE_OFF", "VIBRATIONButton")]
    public void SwitchesShowTheStoredState(string key, string button)
    {
        // Each row stores a single key and expects its own switch to start muted. Both icons are
        // checked, since showing the two together would be wrong as well.
        var hh = SoundCheck(store => store.SetInt(key, 1));
        Assert.True(Switch(hh, button).isMuted);
        Assert.True(Shows(hh, button, "SwitchOff"));
        Assert.False(Shows(hh, button, "SwitchOn"));
    }
}
