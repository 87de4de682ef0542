/*
 * Fills the localization table with the wording that the coach, offer, store and advert screens
 * look up by key. Each entry gives a key, then the Chinese text, then the English one. The key is
 * an identifier and need not match either text, so wording can change freely while a renamed key
 * must change wherever it is looked up.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The texts of the coach, the offers, the store and the adverts.</summary>
static class EconomyTexts
{
    /// <summary>
    /// Nothing in this class calls this private method; the attribute marks it for boot, so
    /// removing the attribute would leave these keys unregistered. It only adds entries and keeps
    /// no state of its own.
    /// </summary>
    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add("STORE GOLD PACK", "{0} 金币", "{0} GOLD");
        // Both languages share one argument order, gold as {0} and cash as {1}: 500 and 2000 read
        // "500 GOLD + 2000 CASH". Swapping the indexes in one language would swap the amounts
        // there.
        Localization.Add("STORE GOLD AND CASH PACK", "{0} 金币 + {1} 现金", "{0} GOLD + {1} CASH");
        Localization.Add("STORE PEGCHUTES PACK", "{0} 个弹珠", "{0} PEGCHUTES");
        // The 100 is part of the wording, not a placeholder, so a different bonus means editing
        // both texts.
        Localization.Add("STORE REMOVE ADS", "移除广告（+100 金币）", "REMOVE ADS (+100 GOLD)");
        Localization.Add("ALL STAR PACKAGE", "全明星礼包", "ALL STAR PACKAGE");
        Localization.Add("SUPER STAR PACKAGE", "超级巨星礼包", "SUPER STAR PACKAGE");
        Localization.Add("GET GOLD", "获取金币", "GET GOLD");
        Localization.Add("WATCH VIDEO FREE", "看视频免费", "WATCH VIDEO FREE");
        Localization.Add("FREE GOLD", "免费金币", "FREE GOLD");
        // The amount stays a placeholder because the arms of FreeGoldVideos pay 3, 5 or 10 gold.
        Localization.Add("FREE GOLD VIDEO", "看视频领 {0} 金币", "WATCH A VIDEO: {0} GOLD");
        // Both texts are lead-ins that read as complete only with a time after them.
        Localization.Add("NEXT FREE GOLD", "下次免费金币：", "NEXT FREE GOLD IN");
        Localization.Add("RESTORE PURCHASES", "恢复购买", "RESTORE PURCHASES");
        Localization.Add("RESTORING", "正在恢复…", "RESTORING…");
        Localization.Add("RESTORED", "已恢复", "RESTORED");
        Localization.Add("REMOVE ADS", "移除广告", "REMOVE ADS");
        Localization.Add("ADS REMOVED", "广告已移除", "ADS REMOVED");
        Localization.Add("PURCHASE COMPLETE", "购买成功", "PURCHASE COMPLETE");
        Localization.Add("PURCHASE PENDING", "购买处理中，稍后到账", "PURCHASE PENDING — IT WILL ARRIVE SHORTLY");
        Localization.Add("YOU GOT", "你获得了", "YOU GOT");
        Localization.Add("BONUS OFFER", "限时特惠", "BONUS OFFER");
        Localization.Add("BUY", "购买", "BUY");
        Localization.Add("BONUS OFFER DESC", "超值礼包：金币和现金一次到手！", "Gold and cash in one great pack!");
        Localization.Add("EARN", "赚金币", "EARN");
        Localization.Add("COACH REWARD", "教练奖励", "COACH'S REWARD");
        Localization.Add("COACH REWARD DESC", "看一段视频，两份奖励都归你！", "Watch a video and both rewards are yours!");
        Localization.Add("WATCH VIDEO", "看视频", "WATCH VIDEO");
        Localization.Add("RATE APP", "喜欢这款游戏吗？", "ENJOYING THE GAME?");
        Localization.Add("RATE APP DESC", "给我们打个分吧，这对我们很重要！", "Please rate us, it means a lot!");
        Localization.Add("BONUS REWARD", "额外奖励", "BONUS REWARD");
        Localization.Add("COACH", "教练", "COACH");
        Localization.Add("COLLECTING REWARD", "正在领取奖励", "COLLECTING REWARD");
        Localization.Add("COLLECTING REWARD DESC", "视频播放完毕后奖励自动到账……", "Your reward arrives when the video ends…");
        Localization.Add("TAP TO CONTINUE", "继续", "CONTINUE");
        // The five wins are spelled out in both languages and will not follow a change to the rule
        // that grants the reward.
        Localization.Add("BONUS REWARD DESC", "又赢了5场！选一份奖励吧：", "Five more wins! Pick your reward:");
        Localization.Add("MYSTERY CASH", "神秘现金", "MYSTERY CASH");
        Localization.Add("YOU GOT", "你获得了", "YOU GOT");
        Localization.Add("YOU GOT A TEAM", "你有球队了！", "YOU GOT A TEAM!");
        // {TEAM_NAME} is a named token to be replaced by name; string.Format accepts only numbered
        // placeholders and would throw on it.
        Localization.Add("YOU GOT A TEAM DESC", "欢迎，{TEAM_NAME}！先签下一名首发球员。", "Welcome, {TEAM_NAME}! Sign a starter first.");
        Localization.Add("SIGN NEW PLAYER", "签约新球员", "SIGN NEW PLAYER");
        Localization.Add("SIGN A STARTER TO TEAM UP WITH ULVO FENWICK", "签下一名首发球员，与乌尔沃·芬维克并肩作战！", "Sign a starter to team up with Ulvo Fenwick!");
        Localization.Add("WOMEN'S TOURNAMENT", "女子锦标赛", "WOMEN'S TOURNAMENT");
        Localization.Add("SIGN A STARTER TO TEAM UP WITH MAEVE LORN", "签下一名首发球员，与梅芙·洛恩并肩作战！", "Sign a starter to team up with Maeve Lorn!");
        Localization.Add("UPGRADE YOUR PLAYERS", "升级你的球员", "UPGRADE YOUR PLAYERS");
        Localization.Add("THE COMPETITION WILL GET TOUGHER", "对手会越来越强！", "The competition will get tougher!");
        Localization.Add("YOUR TEAM STATS", "你的球队数据", "YOUR TEAM STATS");
        Localization.Add("YOUR TEAM STATS DESC", "“实力对比”里是你和对手的各项数据：综合、速度、弹跳、投篮、防守。升级球员可以提高这些数据，道具只在本场比赛有效。",
            "The comparison sets your team against the rival: overall, speed, jump, shooting and defense. Upgrade your players to raise them; power-ups help for this game only.");
        Localization.Add("STARTING SOON", "即将开始", "STARTING SOON");
        Localization.Add("THIS TOURNAMENT WILL START", "这项锦标赛即将开始，趁现在升级球员！", "This tournament will start soon. Upgrade your players meanwhile!");
        Localization.Add("ADVERT", "广告", "ADVERT");
        // Worded like STORE GOLD PACK but under its own key, so either can be reworded alone.
        Localization.Add("AMOUNT GOLD", "{0} 金币", "{0} GOLD");
        Localization.Add("AMOUNT CASH", "{0} 现金", "{0} CASH");
    }
}
