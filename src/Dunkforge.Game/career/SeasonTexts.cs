/*
 * Supplies the wording of the season screens through Localization, keyed by term. RegisterTexts
 * adds each term with its Chinese and English text, and it must have run before a screen looks one
 * up. Format then fetches a term and puts a ready-made string where "{0}" stands, so callers turn
 * numbers into text themselves, as the countdown and the panels do with the invariant culture.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The texts of the leaderboard, the season's countdown and the season-complete panel.</summary>
public static class SeasonTexts
{
    [ResetOnBoot]
    static void RegisterTexts()
    {
        // The first argument is the lookup key that other classes repeat literally, so changing it
        // here alone breaks their lookup; the displayed texts can change freely.
        Localization.Add("LEAGUE #", "联赛 #", "LEAGUE #");
        Localization.Add("THIS COMPUTER'S LEAGUE", "本机联赛", "THIS COMPUTER'S LEAGUE");
        Localization.Add("THIS COMPUTER'S LEAGUE NOTE", "对手是本机模拟的球队，成绩不上传网络", "Rival teams are played on this computer; nothing goes online");
        Localization.Add("GLOBAL", "总榜", "GLOBAL");
        Localization.Add("FRIENDS", "好友", "FRIENDS");
        Localization.Add("PREVIOUS SEASON", "上赛季", "LAST SEASON");
        Localization.Add("CURRENT SEASON", "本赛季", "THIS SEASON");
        Localization.Add("PREVIOUS WINNERS", "往届冠军", "PAST WINNERS");
        // The placeholder lets each language place the number itself: "4" gives "SEASON 4" in
        // English, but sits between two characters in Chinese.
        Localization.Add("SEASON N", "第 {0} 赛季", "SEASON {0}");
        Localization.Add("FINAL STANDINGS", "最终排名", "FINAL STANDINGS");
        Localization.Add("SEASON ENDS IN", "赛季结束倒计时", "SEASON ENDS IN");
        Localization.Add("SEASON ENDS TODAY", "赛季今天结束", "SEASON ENDS TODAY");
        // Callers choose this term or the singular one by testing for exactly 1 day; the Chinese
        // text is the same for both.
        Localization.Add("N DAYS", "{0} 天", "{0} DAYS");
        Localization.Add("N DAY", "{0} 天", "{0} DAY");
        Localization.Add("SEASON OVER", "赛季已结束，正在结算", "SEASON OVER: RESULTS ARE ON THE WAY");
        Localization.Add("LB RANK", "排名", "RANK");
        Localization.Add("LB TEAM", "球队", "TEAM");
        Localization.Add("LB SCORE", "最佳得分", "BEST SCORE");
        Localization.Add("LB YOUR RANK", "你的排名", "YOUR RANK");
        Localization.Add("LB NO SCORE YET", "本赛季还没有成绩：参加直播赛事即可上榜", "No score yet this season: play the live event to enter");
        Localization.Add("LB NO FRIENDS", "本机联赛没有好友榜，这里只有你自己", "This computer's league keeps no friends list: only you");
        Localization.Add("LB NO SCORE LAST SEASON", "你上赛季没有成绩", "You had no score last season");
        Localization.Add("LB NO PREVIOUS", "还没有上赛季的记录", "No previous season yet");
        Localization.Add("LB NO WINNERS", "还没有往届冠军", "No past winners yet");
        Localization.Add("LB ENTRANTS", "参赛球队：", "TEAMS: ");
        Localization.Add("SEASON COMPLETE!", "赛季结束！", "SEASON COMPLETE!");
        // The trailing space belongs to the key, and the panel appends the score directly, so a
        // score of 120 reads "SCORE: 120".
        Localization.Add("SEASON SCORE: ", "得分：", "SCORE: ");
        Localization.Add("FINAL RANK", "最终排名", "FINAL RANK");
        Localization.Add("YOUR PRIZE", "你的奖励", "YOUR PRIZE");
        // The thousand is written out in both languages and has to agree with
        // SeasonPrizes.BONUS_LAST_RANK.
        Localization.Add("RANK BONUS", "前一千名奖励", "TOP 1,000 BONUS");
        Localization.Add("NO BONUS", "无额外奖励", "NO BONUS");
        Localization.Add("CLAIM PRIZE", "领取奖励", "CLAIM");
        Localization.Add("NO RESULT RECORDED", "本赛季没有记录到你的成绩", "No result was recorded for this season");
        Localization.Add("NO RESULT NOTE", "没有奖励可领取。参加直播赛事，下赛季再来！", "There is no prize to claim. Play the live event and try next season!");
        // SeasonCompletePanel picks among these three by prize type, with gold as the fallback.
        Localization.Add("PRIZE GOLD", "金币", "GOLD");
        Localization.Add("PRIZE STANDARD BAGS", "标准礼包", "STANDARD BAGS");
        Localization.Add("PRIZE PREMIUM BAGS", "高级礼包", "PREMIUM BAGS");
        Localization.Add("CHAMPIONS!", "联赛冠军！", "LEAGUE CHAMPIONS!");
        Localization.Add("RUNNER-UP!", "联赛亚军！", "RUNNER-UP!");
    }

    /// <summary>A term whose text holds "{0}", with <paramref name="value"/> in its place.</summary>
    public static string Format(string term, string value) => Localization.Get(term).Replace("{0}", value);
}
