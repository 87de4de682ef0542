namespace Dunkforge.Game.Tests.Economy;

/// <summary>What a finished match pays, from the rule alone: no host, no scene.</summary>
public class MatchRewardsTests
{
    static readonly Tournament Cup = new() { type = tournamentTypeEnum.ThreeRound, cashPrize = 1500, xpPrize = 250, goldPrize = 10 };
    static readonly Tournament Event = new() { type = tournamentTypeEnum.LiveEvent, cashPrize = 1500, xpPrize = 250, goldPrize = 10 };

    /// <summary>10 of 20, 4 rebounds, 1 block, 2 steals, 75 s: the round-2 example of the results tests.</summary>
    static MatchRecord Game(int p1, int p2, bool forfeited = false, int seconds = 75) =>
        new(Shots: 20, Makes: 10, ThreePtShots: 6, ThreePtMakes: 3, Rebounds: 4, Blocks: 1, Steals: 2, Seconds: seconds,
            Forfeited: forfeited, P1Score: p1, P2Score: p2);

    [Theory]
    [InlineData(10, 20, 72)]   // 12.5 rounds to the even 12
    [InlineData(7, 20, 54)]    // 8.75 → 9
    [InlineData(3, 10, 48)]    // 7.5 → 8
    [InlineData(20, 20, 150)]
    [InlineData(0, 0, 0)]      // no shots, no division
    public void TheShootingPrizeRoundsHalfToEven(int makes, int shots, int prize) =>
        Assert.Equal(prize, MatchRewards.ShootingPrize(makes, shots));

    // Kind, round, score, forfeit, seconds → cash, experience, gold, margin row shown.
    [Theory]
    [InlineData(RewardedGame.Tournament, 2, 11, 5, false, 75, 542, 70, 0, true)]     // 72 + 160 + 30 + 90 + 70 + 6 × 20
    [InlineData(RewardedGame.Tournament, 1, 11, 9, false, 75, 462, 35, 0, true)]     // a margin of 2
    [InlineData(RewardedGame.Tournament, 1, 6, 11, false, 75, 422, 35, 0, false)]    // a loss has no margin
    [InlineData(RewardedGame.Tournament, 3, 9, 11, false, 75, 422, 105, 0, false)]   // a lost final: the round's experience, no prize
    [InlineData(RewardedGame.Tournament, 3, 11, 5, false, 75, 542 + 1500, 250, 10, true)] // a won final: the tournament's prizes
    [InlineData(RewardedGame.Tournament, 2, 11, 5, true, 75, 0, 0, 0, false)]        // a forfeit pays nothing
    [InlineData(RewardedGame.Tournament, 3, 11, 5, true, 75, 0, 0, 0, false)]        // nor in a final
    [InlineData(RewardedGame.Tournament, 1, 11, 5, false, 49, 542 - 70 + 90, 35, 0, true)]  // under 50 s
    [InlineData(RewardedGame.Tournament, 1, 11, 5, false, 90, 542 - 70 + 50, 35, 0, true)]  // 90 s is a long game
    [InlineData(RewardedGame.Tutorial, 1, 11, 5, false, 75, 542, 35, 0, true)]       // paid as a first round
    [InlineData(RewardedGame.LiveEvent, 3, 11, 5, false, 75, 422, 100, 0, false)]    // never a win, never a final
    [InlineData(RewardedGame.Practice, 1, 11, 0, false, 75, 72 + 25, 20, 0, false)]  // shooting and seconds only
    [InlineData(RewardedGame.Practice, 3, 11, 0, false, 30, 72 + 50, 20, 0, false)]
    public void AMatchPaysItsRows(RewardedGame kind, int round, int p1, int p2, bool forfeited, int seconds, int cash, int xp, int gold, bool margin)
    {
        var t = kind == RewardedGame.LiveEvent ? Event : Cup;
        var pay = MatchRewards.For(Game(p1, p2, forfeited, seconds), kind, round, t);
        Assert.Equal((cash, xp, gold, margin), (pay.Cash, pay.Xp, pay.Gold, pay.ShowsWinMargin));
        Assert.Equal(margin ? (p1 - p2) * MatchRewards.WIN_MARGIN_CASH_PER_POINT : 0, pay.WinMarginCash);
        Assert.Equal(p1 > p2 && !forfeited && kind != RewardedGame.LiveEvent, pay.Won);
    }

    [Fact]
    public void OnlyATournamentsFinalIsAChampionship()
    {
        Assert.True(MatchRewards.For(Game(11, 5), RewardedGame.Tournament, 3, Cup).IsChampionship);
        Assert.True(MatchRewards.For(Game(5, 11), RewardedGame.Tournament, 3, Cup).IsChampionship);  // lost, still the final
        Assert.False(MatchRewards.For(Game(11, 5), RewardedGame.Practice, 3, Cup).IsChampionship);
        Assert.False(MatchRewards.For(Game(11, 5), RewardedGame.LiveEvent, 3, Event).IsChampionship);
        var final = MatchRewards.For(Game(11, 5), RewardedGame.Tournament, 3, Cup);
        Assert.Equal((1500, 250), (final.ChampionCash, final.ChampionXp));
    }

    [Theory]
    [InlineData(false, false, tournamentTypeEnum.ThreeRound, RewardedGame.Tournament)]
    [InlineData(false, false, tournamentTypeEnum.LiveEvent, RewardedGame.LiveEvent)]
    [InlineData(true, false, tournamentTypeEnum.LiveEvent, RewardedGame.Tutorial)]
    [InlineData(true, true, tournamentTypeEnum.LiveEvent, RewardedGame.Practice)]  // a practice wins over the tutorial flag
    public void TheKindOfGameFollowsTheSessionFirst(bool tutorial, bool practice, tournamentTypeEnum type, RewardedGame kind) =>
        Assert.Equal(kind, MatchRewards.KindOf(tutorial, practice, new Tournament { type = type }));
}
