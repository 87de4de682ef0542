using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The start-up routine that runs once per launch: counts the session, sets up a first launch
/// (starting wallet, split tests), sets the master volume and, after a second, routes to the first screen.
/// </summary>
public sealed class LoadApp : Component
{
    public const int BUILD_NUMBER = 2011201;

    /// <summary>Hidden on the very first launch.</summary>
    public SceneObject? hintMsg;
    public SessionVars? sessionVars;
    public bool socialPlatformEnabled;
    /// <summary>Shows a plain-words notice (a recovered save) when there is one.</summary>
    public UIText? noticeText;

    protected override void Created()
    {
        Time.TargetFrameRate = 60;
        SavedStoreHelper.SetInt(MatchKeys.STARTED_TUTORIAL, 1);
    }

    protected override void Started()
    {
        var notice = Store.RecoveryNotice;
        if (notice != null && noticeText != null) noticeText.Text = notice;
        StartRoutine(StartUp());
    }

    IEnumerator<Wait> StartUp()
    {
        sessionVars = SessionVars.instance;
        int n = Stats.GetNumSessions();
        // Everything a launch stores before the first screen commits as one unit, so a crash
        // here never leaves a half set-up save (a session counted without its starting wallet).
        SavedStoreHelper.Transaction(() =>
        {
            // The count stops at its top: a wrap would make a returning player new again (a second starting wallet).
            Stats.SetNumSessions(n <= 0 ? 1 : Saturating.AddCount(n, 1));
            if (Store.GetInt(MatchKeys.LEAGUE_NUM) == 0)
            {
                SavedStoreHelper.SetInt(MatchKeys.LEAGUE_NUM, Random.Range(1, 6));
                SavedStoreHelper.SetInt(CareerKeys.LB_VERSION, 0);
            }
            // Only a save that never counted a session is a first launch; a damaged negative count is not one.
            if (n != 0) socialPlatformEnabled = Store.GetInt(AccountKeys.SOCIAL_PLATFORM_ENABLED) == 1;
            else
            {
                hintMsg?.SetActive(false);
                if (sessionVars != null) sessionVars.goToTutorial = true;
                Players.SetActiveStarterNum(false, -1);
                Currency.SetStartingAmounts();
                SetupSplitTests();
            }
            if (Store.GetInt(AppKeys.FEMALES_AND_CUSTOMIZATIONS_ARE_SETUP) == 0)
            {
                Players.SetActiveStarterNum(true, -1);
                SavedStoreHelper.SetInt(AppKeys.FEMALES_AND_CUSTOMIZATIONS_ARE_SETUP, 1);
            }
        });

        Host.Audio.MasterVolume = Store.GetInt(SoundKeys.SOUND_OFF) == 1 ? 0f : GameSettings.ListenerVolume();

        if (socialPlatformEnabled)
        {
            if (Store.GetInt(AccountKeys.LAST_SOCIALPLATFORM_LOGIN_FAILED) == 1)
                Log.Info("LoadApp: The last time we tried to login it failed, so don't keep trying to log them in each startup because the popup may get annoying.");
            else if (Store.GetInt(AccountKeys.USER_LOGGED_OUT_OF_SOCIALPLATFORM) == 1)
                Log.Info("LoadApp: User had purposefully logged out, so don't try and log them back in.");
            else
                Log.Info("LoadApp: Try to log user into SocialPlatform");
        }

        yield return Wait.Seconds(1f);

        var sv = sessionVars ?? SessionVars.instance;
        // A match that ended but was never paid (the game closed before its results) is paid first.
        if (FinishedMatch.IsUnpaid())
        {
            FinishedMatch.Restore(sv);
            Scenes.Load(SceneNames.GameResults);
            yield break;
        }
        if (Stats.GetNumSessions() <= 3 && sv != null)
        {
            if (Store.GetInt(MatchKeys.STARTED_TUTORIAL) == 0) sv.goToTutorial = true;
            // The very first launch plays the lessons: STARTED_TUTORIAL is already set by now at every launch, so
            // only a later launch may skip straight to the scrimmage.
            else if (n > 0 && Store.GetInt(MatchKeys.COMPLETED_SCRIM) == 0) { sv.goToTutorial = true; sv.goToScrimmage = true; }
        }

        if (sv != null && sv.goToTutorial) Scenes.Load(SceneNames.FirstLaunchIntro);
        else if (string.IsNullOrEmpty(Store.GetString(RosterKeys.TEAM_NAME))) Scenes.Load(SceneNames.NameTeam);
        else
        {
            if (Stats.GetNumWins() <= 1) TabChanger.currentTabNum = TabChanger.TAB_TOUR;
            Scenes.Load(SceneNames.MainUI);
        }
    }

    /// <summary>Stores the split-test settings of a first launch; each draw is a fresh integer in [0, 100).</summary>
    public void SetupSplitTests()
    {
        SavedStoreHelper.SetInt(AppKeys.BUILD_NUMBER_AT_FIRST_LAUNCH, BUILD_NUMBER);
        SavedStoreHelper.SetInt(AppKeys.ADS_OFF, Random.Range(0, 100) < 1 ? 1 : 0);
        SavedStoreHelper.SetInt(MatchKeys.BANNER_AD_SETTING, Random.Range(0, 100) < 99 ? 2 : 0);
        SavedStoreHelper.SetInt(AppKeys.NATIVE_HALFTIME_ADS_ENABLED, 1);
        SavedStoreHelper.SetInt(AccountKeys.SOCIAL_PLATFORM_ENABLED, 1);
        socialPlatformEnabled = true;
        SavedStoreHelper.SetInt(RosterKeys.UPGRADE_PRICE_MULTIPLIER, 3);
        SavedStoreHelper.SetInt(RosterKeys.INCREASE_UPGRADE_TIME, 5);
        SavedStoreHelper.SetInt(CoachKeys.DOUBLEREWARD_BUBBLE, 3);
        SavedStoreHelper.SetInt(CoachKeys.COACH_REWARD_TIMER, 1);
        SavedStoreHelper.SetInt(PurchaseKeys.GOLD_VID, 0);
        SavedStoreHelper.SetInt(RosterKeys.PLAYER_PRICING, 2);
        SavedStoreHelper.SetInt(AppKeys.PEGCHUTE_AMOUNT, Random.Range(0, 100) < 50 ? 5 : 15);
        int r = Random.Range(0, 100);
        SavedStoreHelper.SetString(AppKeys.OFFERWALL_GROUP, r < 85 ? "GROUP_A" : r < 90 ? "GROUP_D" : r < 95 ? "GROUP_C" : "GROUP_B");
    }
}
