namespace Dunkforge.Game;

/// <summary>Saved keys of the coach, the rate prompt and the bonus rewards.</summary>
public static class CoachKeys
{
    /// <summary>1 once the upgrade hint was shown.</summary>
    public const string SHOWED_COACHMSGBOX_UPGRADEPLAYER = "SHOWED_COACHMSGBOX_UPGRADEPLAYER";
    /// <summary>1 once the coach explained the match-up's team stats (a new player sees it once).</summary>
    public const string SHOWED_COACHMSGBOX_TEAMSTATS = "SHOWED_COACHMSGBOX_TEAMSTATS";
    /// <summary>Times the coach reward box started hidden; back to 0 when an offer opens.</summary>
    public const string COACH_REWARD_HIDDEN = "COACH_REWARD_HIDDEN";
    /// <summary>Coach reward offers made (the number of the latest offer).</summary>
    public const string TOTAL_COACH_REWARDS_OFFERED = "TOTAL_COACH_REWARDS_OFFERED";
    /// <summary>The number of the last coach reward offer paid (each offer pays once).</summary>
    public const string COACH_REWARD_PAID = "COACH_REWARD_PAID";
    /// <summary>Split test of the offer's close delay (1 at the first launch).</summary>
    public const string COACH_REWARD_TIMER = "COACH_REWARD_TIMER";
    /// <summary>1 once the rate prompt was shown at 10, 75 and 500 wins (see <see cref="CoachRewards.RateAppMilestones"/>).</summary>
    public const string SHOWED_RATE_APP_5 = "SHOWED_RATE_APP_5", SHOWED_RATE_APP_6 = "SHOWED_RATE_APP_6", SHOWED_RATE_APP_7 = "SHOWED_RATE_APP_7";
    /// <summary>Split test of the double-rewards box (3 at the first launch).</summary>
    public const string DOUBLEREWARD_BUBBLE = "DOUBLEREWARD_BUBBLE";
    /// <summary>Bonus reward offers made, and the number of the last one paid.</summary>
    public const string BONUS_REWARDS_OFFERED = "BONUS_REWARDS_OFFERED", BONUS_REWARD_PAID = "BONUS_REWARD_PAID";
    /// <summary>The lifetime wins when the last bonus reward was offered.</summary>
    public const string BONUS_REWARD_WINS = "BONUS_REWARD_WINS";
}

/// <summary>What a coach reward gives: units of a supply, or gold.</summary>
public enum CoachRewardKind { Supply, Gold }

/// <summary>One coach reward: its kind, the supply (for a supply reward) and the amount.</summary>
public readonly record struct CoachReward(CoachRewardKind Kind, int Supply, int Amount)
{
    public static CoachReward Units(int supply, int amount) => new(CoachRewardKind.Supply, supply, amount);
    public static CoachReward Gold(int amount) => new(CoachRewardKind.Gold, -1, amount);
}

/// <summary>A lifetime win count at which the rate prompt shows once, and the key that marks it shown.</summary>
public readonly record struct RateAppMilestone(int Wins, string ShownKey);

/// <summary>The coach's and the bonus rewards' rules: draws, delays, amounts, and payment once per offer.</summary>
public static class CoachRewards
{
    /// <summary>The rewards by number: the five supplies in kind order (0..4), then two gold rewards (5, 6).</summary>
    public static readonly CoachReward[] Rewards =
    {
        CoachReward.Units(Supplies.OXYGEN, 3), CoachReward.Units(Supplies.GRIP, 2), CoachReward.Units(Supplies.CHALK, 2),
        CoachReward.Units(Supplies.PROTEIN, 2), CoachReward.Units(Supplies.DRINK, 3), CoachReward.Gold(2), CoachReward.Gold(5),
    };
    /// <summary>The box opens its offer once it has started hidden this many times.</summary>
    public const int OFFER_AFTER_HIDDEN = 3;
    public static readonly RateAppMilestone[] RateAppMilestones =
    {
        new(Wins: 10, CoachKeys.SHOWED_RATE_APP_5), new(Wins: 75, CoachKeys.SHOWED_RATE_APP_6), new(Wins: 500, CoachKeys.SHOWED_RATE_APP_7),
    };

    /// <summary>Two different rewards, never oxygen: a draw in [1, 7), then draws in [1, 7) until one differs.</summary>
    public static (int reward1, int reward2) DrawRewards()
    {
        int r1 = GameApp.Random.Range(1, 7);
        int r2 = GameApp.Random.Range(1, 7);
        while (r2 == r1) r2 = GameApp.Random.Range(1, 7);
        return (r1, r2);
    }

    /// <summary>Seconds the close control stays hidden for offer <paramref name="n"/> (1 is the first).</summary>
    public static int CloseDelay(int n, bool payer, int timerSplit)
    {
        if (n == 1) return 10;
        if (payer) return 0;
        return timerSplit switch { 1 => 5, 2 => 7, 3 => 10, _ => 0 };
    }

    /// <summary>Adds reward <paramref name="rewardNum"/>: units of a supply, or gold (source "rewVid"); another number adds nothing.</summary>
    public static void GiveReward(int rewardNum)
    {
        if (rewardNum < 0 || rewardNum >= Rewards.Length) return;
        var r = Rewards[rewardNum];
        if (r.Kind == CoachRewardKind.Supply) Supplies.AddItem(r.Supply, r.Amount);
        else Currency.AddGold(r.Amount, "rewVid");
    }

    /// <summary>Pays both rewards of offer <paramref name="offer"/> with the video count, once per offer, as one commit.</summary>
    public static bool PayOffer(int offer, int reward1, int reward2)
    {
        bool paid = false;
        SavedStoreHelper.Transaction(() =>
        {
            if (offer <= 0 || SavedStoreHelper.GetInt(CoachKeys.COACH_REWARD_PAID) >= offer) return;
            WatchVideoButton.LogVideoView("COACH_REWARD");
            GiveReward(reward1);
            GiveReward(reward2);
            SavedStoreHelper.SetInt(CoachKeys.COACH_REWARD_PAID, offer);
            paid = true;
        });
        return paid;
    }

    /// <summary>The rate prompt's mark to set now for <paramref name="wins"/>, or null when none is due.</summary>
    public static string? RateAppDue(int wins)
    {
        foreach (var m in RateAppMilestones)
            if (wins >= m.Wins && SavedStoreHelper.GetInt(m.ShownKey) == 0) return m.ShownKey;
        return null;
    }

    /// <summary>The double-rewards split value in force: 0 for a payer who is not flagged.</summary>
    public static int DoubleRewardBubble()
    {
        int n = SavedStoreHelper.GetInt(CoachKeys.DOUBLEREWARD_BUBBLE);
        bool payer = PurchaseGiver.IsPayer(), flagged = SavedStoreHelper.GetInt(Currency.IS_FRAUDULENT_USER_KEY) == 1;
        return payer && !flagged ? 0 : n;
    }

    /// <summary>The double-rewards offer's seconds: 5, 7 or 10 for 2, 3, 4; otherwise no timer.</summary>
    public static int DoubleRewardSeconds(int n) => n switch { 2 => 5, 3 => 7, 4 => 10, _ => 0 };

    /// <summary>The bonus cash for a draw r in [0, 100); 2000 in the tutorial.</summary>
    public static int BonusCash(int r, bool tutorial)
    {
        if (tutorial) return 2000;
        return r >= 90 ? 200 : r >= 70 ? 125 : r >= 60 ? 115 : r >= 50 ? 100 : r >= 40 ? 75 : r >= 30 ? 50 : 25;
    }
}
