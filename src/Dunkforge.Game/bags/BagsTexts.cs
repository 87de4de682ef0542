/*
 * Registers the wording of these screens with Localization, each entry giving a lookup key, then
 * the Chinese text, then the English. Screens name a key, as BagPanel does by setting a text's
 * Term to "OPEN", so a key changed here must change wherever it is used.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The texts of the bags, deals and peg-board screens.</summary>
static class BagsTexts
{
    /// <summary>The opening screen's two lines as a finger reads them.</summary>
    public const string TAP_TO_OPEN_TOUCH = "TAP TO OPEN (TOUCH)", TAP_CARDS_TO_COLLECT_TOUCH = "TAP CARDS TO COLLECT (TOUCH)";

    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add("PEGCHUTE", "弹珠台", "PEGCHUTE");
        Localization.Add("DROP", "投放", "DROP");
        Localization.Add("CONTINUE", "继续", "CONTINUE");
        // The key need not match the English: "PEGCHUTES LEFT" reads "BALLS LEFT:", and both
        // wordings carry their own colon.
        Localization.Add("PEGCHUTES LEFT", "剩余弹珠：", "BALLS LEFT:");
        Localization.Add("PEGCHUTE HINT", "按空格键或点击棋盘投放弹珠", "Press Space or click the board to drop the ball");
        Localization.Add("YOU WON", "你赢得了", "YOU WON");
        Localization.Add("STANDARD BAG", "标准礼包", "STANDARD BAG");
        Localization.Add("PREMIUM BAG", "高级礼包", "PREMIUM BAG");
        Localization.Add("DAILY BAG", "每日礼包", "DAILY BAG");
        Localization.Add("OUT OF BALLS", "弹珠用完了", "OUT OF BALLS");
        Localization.Add("OPEN", "打开", "OPEN");
        Localization.Add("NOT ENOUGH GOLD", "金币不足", "NOT ENOUGH GOLD");
        // The plain terms are the desktop's wording (mouse and keys); a finger gets the touch ones.
        Localization.Add("TAP TO OPEN", "点击礼包或按回车键打开", "CLICK THE BAG OR PRESS ENTER TO OPEN");
        Localization.Add("TAP CARDS TO COLLECT", "点击卡片或按回车键领取奖励", "CLICK THE CARDS OR PRESS ENTER TO COLLECT");
        // The "(TOUCH)" ending keeps this key distinct from the plain "TAP TO OPEN", so both
        // wordings can be registered side by side.
        Localization.Add(TAP_TO_OPEN_TOUCH, "轻触礼包打开", "TAP THE BAG TO OPEN");
        Localization.Add(TAP_CARDS_TO_COLLECT_TOUCH, "轻触卡片领取奖励", "TAP THE CARDS TO COLLECT");
        // BagPanel.ShowPurchasedBag passes this key for bags 0 and 1, and "BONUS OFFER" for bag 2,
        // as plain strings the compiler cannot match to these.
        Localization.Add("ONE MORE BAG", "再开一个", "ONE MORE BAG");
        Localization.Add("BONUS OFFER", "特别优惠", "BONUS OFFER");
        Localization.Add("ALL STAR PACKAGE", "全明星礼包", "ALL STAR PACKAGE");
        Localization.Add("SUPER STAR PACKAGE", "超级巨星礼包", "SUPER STAR PACKAGE");
        Localization.Add("USE", "使用", "USE");
        Localization.Add("WEAR", "穿上", "WEAR");
        Localization.Add("WEAR ARMBANDS", "戴上护臂", "WEAR ARMBANDS");
    }
}
