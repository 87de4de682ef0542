namespace Dunkforge.Game;

public partial class Tournaments
{
    /// <summary>
    /// Every team the map's tournaments field, each once, in catalogue order (their stored Chinese names; show them
    /// with <see cref="DataNames.Show"/>). The live-event leagues are made of these teams.
    /// </summary>
    public static IReadOnlyList<string> RivalTeamNames()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var names = new List<string>();
        foreach (var row in ThreeRoundRows())
            foreach (var name in row.Opponents)
                if (seen.Add(name)) names.Add(name);
        return names;
    }
}
