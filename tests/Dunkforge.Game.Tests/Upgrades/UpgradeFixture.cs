using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Upgrades;

/// <summary>A booted game in the menu with the upgrade panel open on the male starter 0.</summary>
static class UpgradeFixture
{
    public const int Now = 1_800_000_000;
    /// <summary>Male starter 0's store number.</summary>
    public const int Pref = 0;

    public static HeadlessHost InMenu(Action<ISavedStore>? setup = null) => TestGame.InMenu(s =>
    {
        s.SetInt(UpgradeScreen.UPGRADE_PRICE_MULTIPLIER, 3);
        setup?.Invoke(s);
    });

    /// <summary>Opens the panel on the starter and lets the first selection settle.</summary>
    public static UpgradeScreen Open(HeadlessHost hh)
    {
        var us = hh.Host.FindComponents<UpgradeScreen>()[0];
        // The multiplier is read when the screen is made; the test's value stands in for the first launch's.
        us.priceMultiplier = hh.Host.Store.GetInt(UpgradeScreen.UPGRADE_PRICE_MULTIPLIER);
        us.OpenFor(false, false, 0);
        hh.Wait(0.3);
        Assert.True(us.Object.ActiveInHierarchy);
        return us;
    }

    public static void SetLevels(this ISavedStore s, int speed, int jump, int shooting, int defense)
    {
        s.SetInt(Player.PLAYER_SPEED + Pref, speed);
        s.SetInt(Player.PLAYER_JUMP + Pref, jump);
        s.SetInt(Player.PLAYER_SHOOTING + Pref, shooting);
        s.SetInt(Player.PLAYER_DEFENSE + Pref, defense);
    }

    public static int Level(HeadlessHost hh, int type) => hh.Host.Store.GetInt(new[] { Player.PLAYER_SPEED, Player.PLAYER_JUMP, Player.PLAYER_SHOOTING, Player.PLAYER_DEFENSE }[type] + Pref);
    public static int Stamp(HeadlessHost hh, int type) => hh.Host.Store.GetInt(new[] { Player.PLAYER_SPEED, Player.PLAYER_JUMP, Player.PLAYER_SHOOTING, Player.PLAYER_DEFENSE }[type] + Pref + Player.UPGRADE_TS);
    public static int Cash(HeadlessHost hh) => hh.Host.Store.GetInt(Currency.CASH_KEY);
    public static int Gold(HeadlessHost hh) => hh.Host.Store.GetInt(Currency.GOLD_KEY);
    public static bool Shows(SceneObject? o) => o != null && o.ActiveInHierarchy;
}
