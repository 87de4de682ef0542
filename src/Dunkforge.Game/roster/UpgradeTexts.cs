/*
 * Registers the words the upgrade screen shows, each as a key followed by its Chinese and its
 * English text. The class keeps no state of its own: everything goes into Localization, and code
 * that wants a text names it by its key, so a key may only change together with its users.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The shown texts of the upgrade screen.</summary>
public static class UpgradeTexts
{
    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add("UPGRADE PLAYER", "球员升级", "UPGRADE PLAYER");
        Localization.Add("SPEED", "速度", "SPEED");
        Localization.Add("JUMP", "弹跳", "JUMP");
        Localization.Add("SHOOTING", "投篮", "SHOOTING");
        Localization.Add("DEFENSE", "防守", "DEFENSE");
        Localization.Add("LEVEL", "等级", "LEVEL");
        Localization.Add("TIMED UPGRADE", "计时升级", "TIMED UPGRADE");
        Localization.Add("INSTANT UPGRADE", "立即升级", "INSTANT UPGRADE");
        Localization.Add("UPGRADING", "升级中", "UPGRADING");
        Localization.Add("FINISH NOW", "立即完成", "FINISH NOW");
        Localization.Add("UPGRADE PURCHASED", "升级成功！", "UPGRADE PURCHASED!");
        Localization.Add("FULLY UPGRADED", "该球员已满级", "FULLY UPGRADED");
        Localization.Add("SIGN NEW PLAYER", "签约新球员", "SIGN NEW PLAYER");
        Localization.Add("NOT ENOUGH GOLD", "金币不足", "NOT ENOUGH GOLD");
        Localization.Add("NOT ENOUGH CASH", "现金不足", "NOT ENOUGH CASH");
        // The key and the English text differ here: the lookup is by EXCHANGE GOLD, the player
        // reads USE GOLD.
        Localization.Add("EXCHANGE GOLD", "用金币兑换", "USE GOLD");
        Localization.Add("NO TRUSTED TIME", "暂时无法确认时间，请稍后再试", "THE TIME CANNOT BE CONFIRMED, TRY AGAIN SOON");
        Localization.Add("UPGRADE LOCKED HINT", "四项能力升到同一级后解锁下一级", "RAISE ALL FOUR STATS TO UNLOCK THE NEXT LEVEL");
        Localization.Add("ABILITY TOTAL", "总能力", "ABILITY");
    }
}
