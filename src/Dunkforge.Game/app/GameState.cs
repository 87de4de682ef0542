using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Everything one game holds beyond its scene objects and its save: made fresh when the game boots on a host and
/// kept on that host, so two hosts in one process never see each other. The game's statics that name this state
/// (<see cref="Stats.numShots"/>, <see cref="TabChanger.currentTabNum"/>, <see cref="GameSounds.instance"/>, …)
/// forward here through <see cref="GameApp.State"/>.
/// </summary>
public sealed class GameState
{
    public MatchStats Match { get; } = new();
    public Navigation Navigation { get; } = new();
    public Session Session { get; } = new();
    public SoundPlayers Sounds { get; } = new();
    public KeptComponents Kept { get; } = new();
}

/// <summary>The statistics of the match being played (cleared by <see cref="Stats.NewGame"/>, filled in by the match).</summary>
public sealed class MatchStats
{
    public int numShots, numMakes, num3PtShots, num3PtMakes, numPoints, numRebounds, numBlocks, numSteals, numSeconds;
    public bool forfeited;
    public int p1Score, p2Score;
}

/// <summary>Where the menu is and what a screen shows the next time it opens.</summary>
public sealed class Navigation
{
    public int currentTabNum = TabChanger.TAB_NOT_SET;
    public int currentScreenNum = -1;
    public int currentBackAction;
    public int subSection;
    public float bottomNavSlideInDelay;
    /// <summary>What the top bar showed last, so it counts up from there.</summary>
    public float lastShownXpProgress = -1f;
    public int lastShownCashNum = -1, lastShownGoldNum = -1;
    /// <summary>The map's "show next time" flags, set by the results screen.</summary>
    public bool showCashAnim, showGoldAnim, showLeaderboardPanel;
    /// <summary>The item kind the bag card shows.</summary>
    public int currentItemType;
    /// <summary>The arena the next-arena button leads to.</summary>
    public int nextArenaNum;
    /// <summary>The settings panel opens again after the language reload.</summary>
    public bool reopenSettingsAfterReload;
}

/// <summary>The run's state that is not saved: the demo, tournament totals of the last build, flags and hooks.</summary>
public sealed class Session
{
    public SessionVars? sessionVars;
    /// <summary>The demo starts as soon as the menu opens.</summary>
    public bool demoStartAtMenu;
    public ISavedStore? demoPlayerStore;
    public Action<InputState>? demoInputWatch;
    public string demoReturnScene = SceneNames.MainUI;
    public (bool practice, bool tutorial, bool scrimmage, bool twoPlayer) demoRouting;
    public int numChampionships, numTrophies;
    public List<Tournament>? latestTournaments;
    public bool playerNamesMayHaveChanged;
    public int numGoldVids;
    public Action<StoreGrant>? storeGranted;
    public IPurchases? storeAttached;
    public AdSettings adSettings = new();
    public Func<GameHost, IMatchCourt> courtFactory = GamePlaySceneBuilder.DefaultCourt;
    public AchievementsManager? achievements;
}

/// <summary>The game's sound, music, commentary and vibration players.</summary>
public sealed class SoundPlayers
{
    public GameSounds? sounds;
    public Music? music;
    public VoiceOvers? voiceOvers;
    public GameVibrations? vibrations;
}

/// <summary>The kept components a game has one of (each registers itself here when created).</summary>
public sealed class KeptComponents
{
    public TabChanger? tabChanger;
    public TopNavBar? topNavBar;
    public NotificationQueue? notifications;
    public ArenaSkinController? arenaSkin;
    public MyTimerManager? timers;
    public InputDevices? inputDevices;
    public AdLayer? adLayer;
}
