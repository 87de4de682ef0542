namespace Dunkforge.Game;

/// <summary>One arm of the free-gold-video split test: the gold a video pays and the hours until the next one.</summary>
public readonly record struct FreeGoldOffer(int Gold, int Hours);

/// <summary>The free gold video's split-test table, by the saved arm (<see cref="PurchaseKeys.GOLD_VID"/>).</summary>
public static class FreeGoldVideos
{
    /// <summary>The arms 0..5; the first launch stores arm 0.</summary>
    public static readonly FreeGoldOffer[] Arms =
    {
        new(Gold: 3, Hours: 1), new(Gold: 5, Hours: 1), new(Gold: 10, Hours: 1),
        new(Gold: 3, Hours: 4), new(Gold: 5, Hours: 4), new(Gold: 10, Hours: 4),
    };

    /// <summary>The offer of arm <paramref name="arm"/>; a value outside the table plays the first arm.</summary>
    public static FreeGoldOffer For(int arm) => arm >= 0 && arm < Arms.Length ? Arms[arm] : Arms[0];
}
