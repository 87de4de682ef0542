namespace Dunkforge.Game;

/// <summary>
/// One line of the map's tournament table (generated into TournamentRows.cs from tools/data/tournaments.md):
/// what never changes about a three-round tournament. <see cref="Tournaments"/> adds the saved progress.
/// </summary>
public sealed record TournamentRow
{
    /// <summary>The tournament's number and place on the map; saved progress is keyed by it.</summary>
    public required int Number { get; init; }
    public required string Name { get; init; }
    /// <summary>A women's tournament (played with the women's roster).</summary>
    public required bool WomenOnly { get; init; }
    /// <summary>The tournament that must be won first to reveal this one; -1 for none.</summary>
    public required int Prereq { get; init; }
    /// <summary>Cash for winning the final.</summary>
    public required int CashPrize { get; init; }
    /// <summary>The arena skin the matches are played in.</summary>
    public required int Arena { get; init; }
    /// <summary>The seven other teams, in bracket-slot order.</summary>
    public required IReadOnlyList<string> Opponents { get; init; }
}
