using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Referee;

public class OpponentLookTests
{
    static (Sprite? hair, Sprite? face, Rgba jersey) Look(PlayerVisual v) => (v.headVisual!.hair!.Sprite, v.headVisual.face!.Sprite, v.jersey!.Color);

    // The opponent of the match-up is the opponent of the match's first half, in every tournament and round.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(6, 2)]
    public void TheMatchupAndTheMatchShowTheSameOpponent(int num, int round)
    {
        using var hh = TestGame.InMenu(s =>
        {
            s.SetInt("TOURNAMENT_CURRENT_NUM", num);
            s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + num, round);
            // The menu built the catalogue already; the round is written behind its back, so read it again.
            new Tournaments().InstantiateTournaments();
        });
        hh.Host.Scenes.LoadNow("Matchup");
        hh.Frames(2);
        var backdrop = hh.Host.FindComponent<MatchupBackdrop>()!;
        var inMatchup = Look(backdrop.rival!);
        hh.Host.Scenes.LoadNow("GamePlay");
        hh.Frames(2);
        var gc = hh.Host.FindComponent<GameController>()!;
        var inMatch = Look(gc.court!.P2.Visual!);
        Assert.Equal(backdrop.rivalLook, gc.gameComputer!.GetComputerNum());
        Assert.Equal(inMatchup, inMatch);
        Assert.NotNull(inMatch.hair);
    }
}
