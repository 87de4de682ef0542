/*
 * Runs the app's start-up on a headless host and checks what it saves and which scene it opens.
 * Launch seeds the store, starts the app and steps it until LoadApp has been entered; the set-up
 * and the choice of route follow in the frames after that. Tests therefore read the store after a
 * frame, or wait a little over a second for the next scene. SessionVars.instance carries the
 * tutorial and scrimmage flags across the scene change.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.App;

public class StartupTests
{
    const int Now = 1_800_000_000;

    /// <summary>Starts the app and runs until "LoadApp" has been entered.</summary>
    static HeadlessHost Launch(Action<ISavedStore>? prepare = null, int clock = Now, params double[] draws)
    {
        // Clock and store are filled before Start because start-up reads both to tell a first
        // launch from a later one.
        var hh = TestGame.Create();
        hh.Clock.SetUtc(clock);
        prepare?.Invoke(hh.Host.Store);
        hh.Host.Store.Commit();
        hh.Start();
        while (hh.Host.Scenes.Current != "LoadApp") hh.Frames(1);
        // The draws are scripted only now, so that nothing random in the earlier frames can use
        // them up. They are taken in the order given, which must match the order in which the
        // set-up asks for them.
        if (draws.Length > 0) hh.Draws(draws);
        return hh;
    }

    [Fact]
    public void FirstLaunchStoresItsSetUpAndGoesToTheIntroAfterOneSecond()
    {
        // League 3; ADS_OFF draw 0 (< 1 → 1); banner 99 (not < 99 → 0); peg-board 50 (→ 15); offer wall 87 (→ GROUP_D).
        using var hh = Launch(draws: new double[] { 3, 0, 99, 50, 87 });
        // One frame is enough for the whole set-up, so the values below are saved well before the
        // scene changes.
        hh.Frames(1);
        var s = hh.Host.Store;
        Assert.Equal(1, s.GetInt("NUM_SESSIONS"));
        Assert.Equal(3, s.GetInt("LEAGUE_NUM"));
        Assert.True(s.HasKey("LB_VERSION"));
        Assert.Equal(1, s.GetInt("ADS_OFF"));
        Assert.Equal(0, s.GetInt("BANNER_AD_SETTING"));
        Assert.Equal(15, s.GetInt("PEGCHUTE_AMOUNT"));
        Assert.Equal("GROUP_D", s.GetString("OFFERWALL_GROUP"));
        // These values do not depend on the scripted draws. The message names the key, as a bare
        // number would not tell which row failed.
        foreach (var (key, value) in new[] { ("BUILD_NUMBER_AT_FIRST_LAUNCH", 2011201), ("NATIVE_HALFTIME_ADS_ENABLED", 1), ("SOCIAL_PLATFORM_ENABLED", 1),
                     ("UPGRADE_PRICE_MULTIPLIER", 3), ("INCREASE_UPGRADE_TIME", 5), ("DOUBLEREWARD_BUBBLE", 3), ("COACH_REWARD_TIMER", 1), ("GOLD_VID", 0), ("PLAYER_PRICING", 2),
                     ("CASH", 500), ("GOLD", 6), ("XP", 225), ("PLAYER_STARTER", -1), ("PLAYER_STARTER_FEMALE", -1), ("FEMALES_AND_CUSTOMIZATIONS_ARE_SETUP", 1), ("STARTED_TUTORIAL", 1) })
            Assert.True(value == s.GetInt(key), $"{key}: expected {value}, stored {s.GetInt(key)}");
        // GOLD_VID is saved as 0, which GetInt also gives for a missing key, so only HasKey shows
        // that it was written.
        Assert.True(s.HasKey("GOLD_VID"));
        Assert.Equal(Now, s.GetInt("FIRST_APP_LAUNCH_TIMESTAMP"));
        Assert.InRange(s.GetInt("LAST_RECORDED_TIMESTAMP"), Now, Now + 5);
        Assert.False(hh.Host.FindIncludingInactive("HintMsg")!.ActiveSelf);

        // The two waits close in on the one-second hold: still in LoadApp after 0.9 s, gone after
        // 1.1 s.
        hh.Wait(0.9);
        Assert.Equal("LoadApp", hh.Host.Scenes.Current);
        hh.Wait(0.2);
        Assert.Equal("FirstLaunchIntro", hh.Host.Scenes.Current);
        Assert.True(SessionVars.instance!.goToTutorial);
        // A new player gets the lessons, not the scrimmage that skips them.
        Assert.False(SessionVars.instance.goToScrimmage);
    }

    /// <summary>
    /// The rows show the order of the decisions. Two earlier sessions without the scrimmage still
    /// lead to the intro, even with a team and five wins, so the tutorial is checked before the
    /// name. Three sessions, or a completed scrimmage, end the tutorial; then a missing name leads
    /// to NameTeam. With a name the menu opens, on tab 5 after one win and with no tab requested
    /// (-1) after two.
    /// </summary>
    public static TheoryData<int, int, string, int, string, bool, bool, int> Routes => new()
    {
        // sessions before, COMPLETED_SCRIM, TEAM_NAME, NUM_WINS → scene, tutorial, scrimmage, tab
        { 1, 0, "", 0, "FirstLaunchIntro", true, true, -1 },
        { 2, 0, "Hawks", 5, "FirstLaunchIntro", true, true, -1 },
        { 3, 0, "", 0, "NameTeam", false, false, -1 },
        { 1, 1, "", 0, "NameTeam", false, false, -1 },
        { 3, 0, "Hawks", 1, "MainUI", false, false, 5 },
        { 7, 1, "Hawks", 2, "MainUI", false, false, -1 },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void LaterLaunchesRouteByTutorialTeamNameAndWins(int sessions, int scrim, string team, int wins, string scene, bool tutorial, bool scrimmage, int tab)
    {
        using var hh = Launch(s =>
        {
            // This is the count before the launch; start-up adds one to it, as checked below.
            s.SetInt("NUM_SESSIONS", sessions);
            s.SetInt("LEAGUE_NUM", 2);
            s.SetInt("COMPLETED_SCRIM", scrim);
            s.SetInt("NUM_WINS", wins);
            // An empty name leaves the key out, as it is for a player who has not named a team.
            if (team.Length > 0) s.SetString("TEAM_NAME", team);
            s.SetInt("ADS_OFF", 7); // split tests are stored once only
        });
        hh.Wait(1.1);
        Assert.Equal(scene, hh.Host.Scenes.Current);
        Assert.Equal(tutorial, SessionVars.instance!.goToTutorial);
        Assert.Equal(scrimmage, SessionVars.instance.goToScrimmage);
        // The menu shows the home tab when no other tab was asked for.
        Assert.Equal(scene == "MainUI" && tab < 0 ? TabChanger.TAB_HOME : tab, TabChanger.currentTabNum);
        Assert.Equal(sessions + 1, hh.Host.Store.GetInt("NUM_SESSIONS"));
        Assert.Equal(7, hh.Host.Store.GetInt("ADS_OFF"));
        Assert.Equal(2, hh.Host.Store.GetInt("LEAGUE_NUM"));
        // The first-launch set-up would have stored 500 here, so 0 shows that it did not run
        // again.
        Assert.Equal(0, hh.Host.Store.GetInt("CASH"));
    }

    [Fact]
    public void SoundOffSilencesTheListener()
    {
        using var hh = Launch(s => { s.SetInt("NUM_SESSIONS", 4); s.SetInt("SOUND_OFF", 1); });
        hh.Frames(2);
        Assert.Equal(0f, hh.Host.Audio.MasterVolume);
    }

    [Fact]
    public void SessionStateSurvivesSceneLoadsAndDuplicatesRemoveThemselves()
    {
        using var hh = Launch(s => { s.SetInt("NUM_SESSIONS", 4); s.SetString("TEAM_NAME", "Hawks"); s.SetInt("NUM_WINS", 3); });
        var first = SessionVars.instance;
        hh.Wait(1.2);
        Assert.Equal("MainUI", hh.Host.Scenes.Current);
        // The same object must live on from LoadApp into MainUI, or the flags set during start-up
        // would be lost on the way. The tag count below then shows that no second copy stayed
        // beside it.
        Assert.Same(first, SessionVars.instance);
        Assert.Single(hh.Host.FindAllWithTag(SessionVars.TAG));
    }
}
