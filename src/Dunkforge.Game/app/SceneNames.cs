namespace Dunkforge.Game;

/// <summary>The names of the game's scenes, as <see cref="SceneRegistry"/> registers them.</summary>
public static class SceneNames
{
    /// <summary>The animated splash, the first scene of the build.</summary>
    public const string Opening = "Opening";
    /// <summary>The short loading screen while the start-up routine runs.</summary>
    public const string LoadApp = "LoadApp";
    /// <summary>The menu with its tabs.</summary>
    public const string MainUI = "MainUI";
    /// <summary>The team-naming screen.</summary>
    public const string NameTeam = "NameTeam";
    /// <summary>The welcome and the controls before the tutorial match.</summary>
    public const string FirstLaunchIntro = "FirstLaunchIntro";
    /// <summary>The developer page that plays every sound.</summary>
    public const string SoundCheck = "SoundCheck";
    /// <summary>The match-up before a tournament match.</summary>
    public const string Matchup = "Matchup";
    /// <summary>The peg-board bonus game.</summary>
    public const string Pegchute = "Pegchute";
    /// <summary>The results and prizes of a finished match.</summary>
    public const string GameResults = "GameResults";
    /// <summary>The match itself.</summary>
    public const string GamePlay = "GamePlay";
    /// <summary>The developer practice court.</summary>
    public const string PracticeCourt = "PracticeCourt";
}
