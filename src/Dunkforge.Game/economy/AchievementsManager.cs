/*
 * Adds one to a saved count for each bag opened or Pegchute dropped; the other events store
 * nothing.
 */
namespace Dunkforge.Game;

/// <summary>Counts a few lifetime events straight into the store.</summary>
public sealed class AchievementsManager
{
    /// <summary>
    /// Made on first use and kept on the session.
    /// </summary>
    public static AchievementsManager Instance => GameApp.State.Session.achievements ??= new AchievementsManager();

    public void CompletedGame(bool won, int round) { }

    public void OpenedBag() => Count(EconomyKeys.NUM_BAGS_OPENED);

    public void DroppedPegchute() => Count(EconomyKeys.NUM_PEGCHUTES_DROPPED);

    public void FullyUpgradedPlayer() => GameApp.Log.Info("AchievementsManager: a player is fully upgraded");

    /// <summary>
    /// AddCount stops at int.MaxValue, so a full count stays there instead of wrapping negative.
    /// </summary>
    static void Count(string key) => SavedStoreHelper.SetInt(key, Saturating.AddCount(SavedStoreHelper.GetInt(key), 1));
}
