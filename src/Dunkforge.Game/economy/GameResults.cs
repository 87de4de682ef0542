using System.Globalization;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The results screen after a single-player match: shows what <see cref="MatchRewards"/> says the match pays, pays
/// it (with the level-up reward), reports the game to the bracket, counts the totals up on screen, offers to double the rewards after a rewarded video, and moves on.
/// Each match is paid once: the payment, the bracket report and the "paid for match N" marker commit together,
/// so a results screen entered again for the same match (or after a crash mid-scene) shows the numbers but pays nothing.
/// </summary>
public sealed class GameResults : Component
{
    /// <summary>Matches finished so far; the match adds one (<see cref="MatchFinished"/>) before it loads this scene.</summary>
    public const string MATCH_NUM_KEY = EconomyKeys.RESULTS_MATCH_NUM;
    /// <summary>The last match whose rewards were paid.</summary>
    public const string PAID_MATCH_KEY = EconomyKeys.RESULTS_PAID_MATCH;
    /// <summary>The round that match was played in (read back when the screen is entered again).</summary>
    public const string PAID_ROUND_KEY = EconomyKeys.RESULTS_PAID_ROUND;
    /// <summary>The last match whose rewards were doubled by a video.</summary>
    public const string DOUBLED_MATCH_KEY = EconomyKeys.RESULTS_DOUBLED_MATCH;
    /// <summary>The rewarded-video placement of the doubling.</summary>
    public const string DOUBLE_REWARD_AD_KEY = "DOUBLE_REWARD";

    public bool isLiveEvent;
    public int roundThatWeJustPlayed;
    public bool isChampionship;
    public bool won;
    public int shootingPrizeNum, reboundsPrizeNum, blocksPrizeNum, stealsPrizeNum, secondsPrizeNum, winMarginPrizeNum, championCashPrizeNum;
    public int winMarginInt;
    public int championXpPrizeNum;
    public int totalXpNum, totalCashNum, totalGoldNum;
    public bool leveledUp;
    public bool intCompleted;
    public bool gameEligibleForAchievements;
    /// <summary>The match this screen reports (0: none was recorded, nothing is paid).</summary>
    public int matchNum;
    /// <summary>This screen paid the match (false when it had been paid before).</summary>
    public bool paidHere;
    public bool rewardsDoubled;
    public bool leaving;

    // Scene references.
    public UIText? p1Name, p1Score, p2Name, p2Score;
    public UIText? shootingStat, shootingPrize, reboundsStat, reboundsPrize, blocksStat, blocksPrize, stealsStat, stealsPrize, secondsStat, secondsPrize, winMarginStat, winMarginPrize;
    public SceneObject? winMarginRow, championRow;
    public UIText? rowPrize, championXpPrize, championCashPrize;
    public UIText? totalXp, totalCash, totalGold;
    public SceneObject? totalGoldIcon;
    public SceneObject? replayBox, msgBox, claimButtonsHolder, continueButton;
    public SceneObject? doubleRewardsBox, doubleRewardsClaim, cashDoubledMessageBox, xpDoubledBox, cashDoubledBox;
    /// <summary>The cover while the doubling video plays.</summary>
    public CollectingVidRewButton? collectingVidRewButton;
    public UIText? xpDoubledNum, cashDoubledNum;
    public SceneObject? currencyAnims;
    public SceneObject? levelUpScreen;
    /// <summary>The box's title (the result in a word) and its band; the header's dash and its practice label.</summary>
    public UIText? resultTitle;
    public UIImage? resultTitleBand;
    public SceneObject? headerDash, practiceLabel;
    /// <summary>Shown while a won final is celebrated, before the results box.</summary>
    public SceneObject? championBanner;
    public SceneObject? removeAdsMsgBox;
    public Tournaments? tournaments;
    /// <summary>The prize rows top to bottom, the totals bar and where the rows start: hidden rows close up.</summary>
    public List<SceneObject> rowObjects = new();
    public SceneObject? totalsBox;
    public float rowsTop;

    public Tournament? tournament;
    GameSounds? gameSounds;
    SessionVars? sessionVars;
    Music? music;

    /// <summary>Counts one more finished match; the match calls it with the statistics filled in, before loading the results.</summary>
    public static int MatchFinished()
    {
        // A match number names one match: past the top it starts again at 1, never at 0 or below (which name no
        // match) and never at the number just paid (which would leave the new match unpaid).
        int last = SavedStoreHelper.GetInt(MATCH_NUM_KEY);
        int n = last is <= 0 or int.MaxValue ? 1 : last + 1;
        SavedStoreHelper.SetInt(MATCH_NUM_KEY, n);
        return n;
    }

    static string N(int n) => Currency.FormatAmount(n);

    protected override void Started()
    {
        // 1.
        Time.Speed = 1f;
        gameSounds = GameSounds.GetInstance();
        sessionVars = SessionVars.GetInstance();
        music = Find("Music")?.GetComponent<Music>();
        if (sessionVars != null) sessionVars.justCompletedMatch = true;
        doubleRewardsBox?.SetActive(false);
        doubleRewardsClaim?.SetActive(true);
        xpDoubledBox?.SetActive(false);
        cashDoubledBox?.SetActive(false);
        cashDoubledMessageBox?.SetActive(false);
        removeAdsMsgBox?.SetActive(false);
        levelUpScreen?.SetActive(false);

        // The finished match as it was committed (it outlives a crash between the match and this screen).
        FinishedMatch.Restore(sessionVars);
        bool tutorial = sessionVars?.goToTutorial ?? false;
        bool practice = sessionVars?.goToPractice ?? false;

        matchNum = SavedStoreHelper.GetInt(MATCH_NUM_KEY);
        bool alreadyPaid = matchNum == 0 || SavedStoreHelper.GetInt(PAID_MATCH_KEY) == matchNum;
        rewardsDoubled = matchNum != 0 && SavedStoreHelper.GetInt(DOUBLED_MATCH_KEY) == matchNum;

        // 2.
        tournament = Tournaments.GetTournament(Tournaments.GetCurrentTournamentNum());
        isLiveEvent = !tutorial && tournament.type == tournamentTypeEnum.LiveEvent && !practice;
        roundThatWeJustPlayed = alreadyPaid && matchNum != 0 ? SavedStoreHelper.GetInt(PAID_ROUND_KEY) : tournament.GetCurrentRound();

        // 3. A practice has no opponent: its header says so instead of showing empty places.
        headerDash?.SetActive(!practice);
        practiceLabel?.SetActive(practice);
        if (practice) SetHeader("", "", "", "");
        else if (tutorial)
        {
            roundThatWeJustPlayed = 1;
            SetHeader(TeamDetails.GetTeamName(), N(Stats.p1Score), Localization.Get(MatchTexts.SCRIMMAGE_OPPONENT), N(Stats.p2Score));
        }
        else if (isLiveEvent)
        {
            if (p1Name != null) p1Name.Term = "SCORE";
            SetText(p1Score, N(Stats.p1Score));
            SetText(p2Name, "");
            SetText(p2Score, "");
        }
        else SetHeader(TeamDetails.GetTeamName(), N(Stats.p1Score), DataNames.Show(tournament.GetCurrentOpponentName()), N(Stats.p2Score));

        // 4. What the match pays is the rule's; the screen shows it and claims it.
        var kind = MatchRewards.KindOf(tutorial, practice, tournament);
        var pay = MatchRewards.For(MatchRecord.FromStats(), kind, roundThatWeJustPlayed, tournament);
        isChampionship = pay.IsChampionship;
        won = pay.Won;
        if (sessionVars != null) sessionVars.wonLastGame = won;
        ShowResultTitle(practice || tutorial || isLiveEvent);

        // 5., 6.
        TakePay(pay, kind);

        // 7.
        if (isLiveEvent) TournamentView.showLeaderboardPanel = true;
        else if (!tutorial && !practice && totalCashNum > 0) TournamentView.showCashAnim = true;

        // 8. and 10. The payment, the bracket report and the marker commit together.
        gameEligibleForAchievements = !tutorial && !isLiveEvent && !practice;
        if (!alreadyPaid)
        {
            var t = tournament;
            int round = roundThatWeJustPlayed;
            SavedStoreHelper.Transaction(() =>
            {
                EarnedXP(totalXpNum);
                Currency.AddCash(totalCashNum, "gameResults");
                if (gameEligibleForAchievements) t.CompleteRound(Stats.p1Score, Stats.p2Score, Stats.forfeited);
                if (isLiveEvent) RankingServices.For(Host).SubmitScore(Stats.p1Score);
                SavedStoreHelper.SetInt(PAID_ROUND_KEY, round);
                SavedStoreHelper.SetInt(PAID_MATCH_KEY, matchNum);
            });
            paidHere = true;
        }
        else GameApp.Log.Info("GameResults: match " + matchNum + " was paid before; nothing is paid again");

        // 9.
        FillRows();
        LayoutRows();

        // 11.
        music?.StartMusic();
        if (paidHere) CalculateBonusRewardAndIntAd(tournament, tutorial, practice);

        // 12.
        replayBox?.SetActive(false);
        msgBox?.SetActive(false);
        if (won && BasketballReplayRecorder.HasReplay(Host)) replayBox?.SetActive(true);
        else StartRoutine(ShowResultsBox());
    }

    /// <summary>The box's title reads the result at a glance: a win in green, a loss in red; other games keep the plain title.</summary>
    void ShowResultTitle(bool plain)
    {
        if (resultTitle != null) resultTitle.Term = plain ? "RESULTS TITLE" : won ? "RESULTS WIN" : "RESULTS LOSS";
        if (resultTitleBand != null) resultTitleBand.Color = plain ? UiTheme.Primary : won ? UiTheme.Go : UiTheme.Danger;
    }

    /// <summary>Takes the rule's amounts into the rows' fields and hides the margin row when there is none.</summary>
    void TakePay(MatchPay pay, RewardedGame kind)
    {
        shootingPrizeNum = pay.Shooting;
        reboundsPrizeNum = pay.Rebounds;
        blocksPrizeNum = pay.Blocks;
        stealsPrizeNum = pay.Steals;
        secondsPrizeNum = pay.Seconds;
        winMarginInt = pay.WinMargin;
        winMarginPrizeNum = pay.WinMarginCash;
        championCashPrizeNum = pay.ChampionCash;
        championXpPrizeNum = pay.ChampionXp;
        totalXpNum = pay.Xp;
        totalGoldNum = pay.Gold;
        totalCashNum = pay.Cash;
        if (!pay.ShowsWinMargin) winMarginRow?.SetActive(false);
        // The menu's bottom bar waits for the champions' moment, or for a tournament game's cash to count in.
        if (!Stats.forfeited && kind != RewardedGame.Practice)
        {
            if (pay.Won && pay.IsChampionship) TabChanger.bottomNavSlideInDelay = 9.5f;
            else if (kind == RewardedGame.Tournament) TabChanger.bottomNavSlideInDelay = 4f;
        }
    }

    void FillRows()
    {
        if (Stats.numShots < 1)
        {
            SetText(shootingStat, "0/0");
            SetText(shootingPrize, "0");
        }
        else
        {
            SetText(shootingStat, Localization.Get("THREE POINTERS") + Stats.num3PtMakes + "/" + Stats.num3PtShots + "       " + Stats.numMakes + "/" + Stats.numShots);
            SetText(shootingPrize, N(shootingPrizeNum));
        }
        SetText(reboundsStat, N(Stats.numRebounds));
        SetText(reboundsPrize, N(reboundsPrizeNum));
        SetText(blocksStat, N(Stats.numBlocks));
        SetText(blocksPrize, N(blocksPrizeNum));
        SetText(stealsStat, N(Stats.numSteals));
        SetText(stealsPrize, N(stealsPrizeNum));
        SetText(secondsStat, FernhollowUtils.GetTimeFromSeconds(Stats.numSeconds));
        SetText(secondsPrize, N(secondsPrizeNum));
        SetText(winMarginStat, "+" + winMarginInt);
        SetText(winMarginPrize, N(winMarginPrizeNum));
        if (championCashPrizeNum < 1) championRow?.SetActive(false);
        else
        {
            championRow?.SetActive(true);
            SetText(championCashPrize, N(championCashPrizeNum));
            SetText(championXpPrize, N(championXpPrizeNum));
        }
        if (totalGoldNum < 1)
        {
            totalGold?.Object.SetActive(false);
            totalGoldIcon?.SetActive(false);
        }
        else SetText(totalGold, N(totalGoldNum));
        if (totalCashNum == 0) HideCurrencyAnims();
    }

    /// <summary>Stacks the visible rows, then the totals and the claim controls, and fits the box around them.</summary>
    void LayoutRows()
    {
        if (rowObjects.Count == 0) return;
        float y = rowsTop;
        foreach (var row in rowObjects)
        {
            if (!row.ActiveSelf) continue;
            SetTop(row, y + 34);
            y += 72;
        }
        SetTop(totalsBox, y + 56);
        y += 112;
        SetTop(claimButtonsHolder, y + 64);
        y += 168;
        var rt = msgBox?.GetComponent<RectTransform>();
        if (rt != null) rt.SizeDelta = new System.Numerics.Vector2(rt.SizeDelta.X, y);
    }

    static void SetTop(SceneObject? o, float y)
    {
        var rt = o?.GetComponent<RectTransform>();
        if (rt != null) rt.AnchoredPosition = new System.Numerics.Vector2(rt.AnchoredPosition.X, y);
    }

    /// <summary>After a won tournament game, the fourth lifetime win points the user at the supplies tab.</summary>
    public void CalculateBonusRewardAndIntAd(Tournament t, bool tutorial, bool practice)
    {
        if (won && !practice && !tutorial) CreateTabNotifications(t.num);
    }

    public void CreateTabNotifications(int tNum)
    {
        var queue = Find(NotificationQueue.TAG)?.GetComponent<NotificationQueue>();
        if (queue != null && Stats.GetNumWins() == 4) queue.Add(100, Notification.TAB_STORE, 0);
    }

    /// <summary>Adds experience; the first level crossed on this screen also pays the level reward (once per screen).</summary>
    public void EarnedXP(int amount)
    {
        int xp = Currency.GetCurrentXp();
        SavedStoreHelper.Transaction(() =>
        {
            if (Currency.GetXpLevelForXp(xp + amount) > Currency.GetXpLevelForXp(xp) && !leveledUp)
            {
                leveledUp = true;
                Currency.AddGold(Currency.GetCurrentXpLevelGoldReward(), "levelUp");
                Currency.AddCash(Currency.GetCurrentXpLevelCashReward(), "levelUp");
                Currency.AddPegchutes(Currency.GetCurrentXpLevelPegchutesReward(), "levelUp");
            }
            Currency.AddXp(amount);
        });
    }

    public void HideCurrencyAnims()
    {
        if (currencyAnims == null) return;
        foreach (var c in currencyAnims.Children) c.SetActive(false);
    }

    public void DestroyReplayCameras()
    {
        var a = Find(ReplayCamera.OBJECT_NAME);
        if (a != null) Destroy(a);
        var b = Find(BasketballReplayRecorder.OBJECT_NAME);
        if (b != null) Destroy(b);
    }

    public IEnumerator<Wait> ShowResultsBox()
    {
        replayBox?.SetActive(false);
        DestroyReplayCameras();
        if (isChampionship)
        {
            // The pause before the box is the champions' moment, not an empty screen.
            championBanner?.SetActive(true);
            yield return Wait.Seconds(1f);
            gameSounds?.Play_trumpet_chime_2();
            yield return Wait.Seconds(2.25f);
            championBanner?.SetActive(false);
        }
        else yield return Wait.Seconds(0.5f);
        msgBox?.SetActive(true);
        claimButtonsHolder?.SetActive(false);
        StartRoutine(AnimateTextNum(totalXp, totalXpNum, 7, false));
        StartRoutine(AnimateTextNum(totalCash, totalCashNum, 40, true));
        if (gameEligibleForAchievements) AchievementsManager.Instance.CompletedGame(won, roundThatWeJustPlayed);
    }

    /// <summary>Counts a total up from 0 in steps of <paramref name="speed"/> on the figure's tally, then shows the claim controls.</summary>
    public IEnumerator<Wait> AnimateTextNum(UIText? t, int num, int speed, bool playSound)
    {
        SetText(t, "0");
        if (num == 0)
        {
            ShowClaimControls();
            yield break;
        }
        yield return Wait.Seconds(1f);
        var tally = TallyOf(t);
        if (tally != null)
        {
            tally.UpdateNum(0, num, Math.Max(1, speed), playSound);
            yield return Wait.Until(() => !tally.IsTallying);
        }
        else SetText(t, N(num));
        yield return Wait.Seconds(0.75f);
        ShowClaimControls();
    }

    static NumTallyUpper? TallyOf(UIText? t) =>
        t == null ? null : t.Object.GetComponent<NumTallyUpper>() ?? t.Object.AddComponent<NumTallyUpper>(n => n.text = t);

    void ShowClaimControls()
    {
        claimButtonsHolder?.SetActive(true);
        // The doubling is offered once per match, for a match paid here, when a video can be shown.
        bool canDouble = paidHere && !rewardsDoubled && (totalCashNum > 0 || totalXpNum > 0) && AdGlobal.IsRewardAdAvaliable(AdConfigs.VIDEO);
        doubleRewardsBox?.SetActive(canDouble && cashDoubledMessageBox?.ActiveSelf != true && xpDoubledBox?.ActiveSelf != true);
    }

    public void ClaimOnClick()
    {
        if (leaving) return;
        Time.Speed = 1f;
        gameSounds?.Play_one_dribble();
        gameSounds?.Play_dunk();
        msgBox?.SetActive(false);
        leaving = true;
        StartRoutine(GoToNextScene());
    }

    public void ClaimBonusOnClick()
    {
        if (leaving) return;
        gameSounds?.Play_one_dribble();
        gameSounds?.Play_dunk();
        leaving = true;
        StartRoutine(GoToNextScene());
    }

    public void ContinueFromReplayOnClick() => StartRoutine(ShowResultsBox());

    public IEnumerator<Wait> GoToNextScene()
    {
        if (sessionVars != null) sessionVars.goToTutorial = false;
        yield return Wait.Seconds(0.15f);
        if (leveledUp)
        {
            yield return Wait.Seconds(0.25f);
            levelUpScreen?.SetActive(true);
            yield break;
        }
        if (Currency.GetNumPegchutes() >= 1)
        {
            Scenes.Load(SceneNames.Pegchute);
            yield break;
        }
        if (intCompleted && (Random.Range(0, 100) > 74 || SavedStoreHelper.GetInt(EconomyKeys.NUM_INT_ADS) == 1))
        {
            removeAdsMsgBox?.SetActive(true);
            yield break;
        }
        Scenes.Load(NextMenuScene());
    }

    /// <summary>"NameTeam" while the team has no name, else the menu.</summary>
    public static string NextMenuScene() => SavedStoreHelper.GetString(RosterKeys.TEAM_NAME) == "" ? SceneNames.NameTeam : SceneNames.MainUI;

    /// <summary>The remove-ads offer's way on.</summary>
    public void RemoveAdsContinueOnClick()
    {
        gameSounds?.Play_select();
        Scenes.Load(NextMenuScene());
    }

    public void DoubleRewardsOnClick()
    {
        if (rewardsDoubled || !paidHere) return;
        Time.Speed = 1f;
        gameSounds?.Play_select();
        doubleRewardsBox?.SetActive(false);
        collectingVidRewButton?.Show(AdFailed);
        AdGlobal.StartAds().CallAds(AdConfigs.VIDEO, AdComplete, AdFailed);
    }

    /// <summary>The video was not watched to the end: nothing is paid, the offer comes back.</summary>
    public void AdFailed()
    {
        collectingVidRewButton?.Hide();
        if (rewardsDoubled) return;
        doubleRewardsBox?.SetActive(true);
    }

    public void AdComplete()
    {
        collectingVidRewButton?.Hide();
        cashDoubledMessageBox?.SetActive(true);
        gameSounds?.Play_coin_glow();
        WatchVideoButton.LogVideoView(DOUBLE_REWARD_AD_KEY);
    }

    /// <summary>Pays the same rewards a second time (once per match) and shows the doubled numbers.</summary>
    public void AdMessageContinueOnClick()
    {
        gameSounds?.Play_select();
        cashDoubledMessageBox?.SetActive(false);
        if (rewardsDoubled || !paidHere || SavedStoreHelper.GetInt(DOUBLED_MATCH_KEY) == matchNum) return;
        rewardsDoubled = true;
        SavedStoreHelper.Transaction(() =>
        {
            EarnedXP(totalXpNum);
            Currency.AddCash(totalCashNum, "doubleRewVid");
            SavedStoreHelper.SetInt(DOUBLED_MATCH_KEY, matchNum);
        });
        doubleRewardsClaim?.SetActive(true);
        xpDoubledBox?.SetActive(true);
        cashDoubledBox?.SetActive(true);
        SetText(xpDoubledNum, N(2 * totalXpNum));
        SetText(cashDoubledNum, N(2 * totalCashNum));
        gameSounds?.Play_coin_glow_2();
    }

    public void ContinueButton()
    {
        intCompleted = true;
        continueButton?.SetActive(false);
        Time.Speed = 1f;
        gameSounds?.Play_one_dribble();
    }

    protected override void FixedStep(float dt)
    {
        if (Host.Input.GetKeyUp(Key.Escape)) ContinueButton();
    }

    void SetHeader(string a, string b, string c, string d)
    {
        SetText(p1Name, a);
        SetText(p1Score, b);
        SetText(p2Name, c);
        SetText(p2Score, d);
    }

    static void SetText(UIText? t, string s)
    {
        if (t != null) t.Text = s;
    }
}
