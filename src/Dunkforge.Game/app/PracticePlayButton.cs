/*
 * Holds the menu pieces that start practice, a two-player game and the tutorial. The click
 * handlers record the chosen mode in the shared SessionVars before they load a scene. Practice and
 * two-player both load the GamePlay scene, so the flags are what set them apart. The two-player
 * screen loads nothing itself and hands its clicks to callbacks.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Starts a practice game with the men's or the women's roster.</summary>
public sealed class PracticePlayButton : Component
{
    public bool female;
    public Music? music;

    protected override void Created()
    {
        music = Host.Find("Music")?.GetComponent<Music>();
        var b = Object.GetComponent<UIButton>();
        if (b != null) b.OnClick += OnClick;
    }

    public void OnClick()
    {
        GameSounds.instance?.Play_one_dribble();
        var sv = SessionVars.instance;
        // Both mode flags are written, not just the one wanted, so a choice made earlier in the
        // session cannot linger.
        if (sv != null) { sv.twoPlayerMode = false; sv.goToPractice = true; sv.showingFemales = female; }
        music?.FadeOutMusic();
        Time.Speed = 1f;
        Scenes.Load(SceneNames.GamePlay);
    }
}

/// <summary>Starts a game of two people on one keyboard.</summary>
public sealed class TwoPlayerButton : Component
{
    public Music? music;

    protected override void Created()
    {
        music = Host.Find("Music")?.GetComponent<Music>();
        // Music that is already playing is left alone rather than started again.
        if (music != null && !music.IsPlaying()) music.StartMusic();
        var b = Object.GetComponent<UIButton>();
        if (b != null) b.OnClick += OnClick;
    }

    public void OnClick()
    {
        GameSounds.instance?.Play_one_dribble();
        var sv = SessionVars.instance;
        if (sv != null) { sv.twoPlayerMode = true; sv.goToPractice = false; }
        music?.FadeOutMusic();
        Time.Speed = 1f;
        Scenes.Load(SceneNames.GamePlay);
    }
}

/// <summary>The two-player screen: explains the keys; its buttons' navigation is wired in the scene.</summary>
public sealed class TwoPlayerScreen : Component
{
    /// <summary>
    /// Either callback may stay null, in which case the click only plays its sound.
    /// </summary>
    public Action? onJoin;
    public Action? onBack;

    protected override void Created() => Time.Speed = 1f;

    public void JoinGameOnlick()
    {
        GameSounds.instance?.Play_one_dribble();
        onJoin?.Invoke();
    }

    public void BackButtonOnlick()
    {
        GameSounds.instance?.Play_one_dribble();
        onBack?.Invoke();
    }
}

/// <summary>Replays the tutorial from the settings.</summary>
public sealed class ReplayTutorialButton : Component
{
    public string scene = SceneNames.FirstLaunchIntro;

    protected override void Created()
    {
        var b = Object.GetComponent<UIButton>();
        if (b != null) b.OnClick += OnClick;
    }

    public void OnClick()
    {
        var sv = SessionVars.instance;
        // The tutorial excludes the other three modes, so their flags are cleared along with
        // setting its own.
        if (sv != null) { sv.goToTutorial = true; sv.goToScrimmage = false; sv.goToPractice = false; sv.twoPlayerMode = false; }
        Time.Speed = 1f;
        Scenes.Load(scene);
    }
}
