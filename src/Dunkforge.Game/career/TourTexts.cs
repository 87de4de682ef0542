/*
 * Registers the wording of the career screens with Localization, each entry giving a term, its
 * Chinese text and its English text. Components assign the term to UIText.Term, as
 * TourPlayerDetails and TourReqBox do, so renaming one here means renaming it wherever it is set.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The shown texts of the career map and the tournament view.</summary>
public static class TourTexts
{
    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add("CAREER MAP", "生涯地图", "CAREER MAP");
        Localization.Add("TOUR", "巡回赛", "TOUR");
        Localization.Add("PRIZES", "冠军奖励", "PRIZES");
        Localization.Add("TIMES WON", "夺冠次数", "TIMES WON");
        Localization.Add("STARTER", "首发", "STARTER");
        Localization.Add("BACKUP", "替补", "BACKUP");
        Localization.Add("UPGRADE", "升级", "UPGRADE");
        // TourPlayerDetails adds a space and the stat total after this text through EditHook, so a
        // total of 40 reads "ABILITY 40" in English.
        Localization.Add("ABILITY", "能力", "ABILITY");
        // TourReqBox appends both numbers in the same way: 12 against 20 reads "NEEDED 12 / 20".
        Localization.Add("NEEDED", "需要", "NEEDED");
        // Term and English text differ here, so code must set "NO PLAYER" even though the player
        // reads "NOT SIGNED".
        Localization.Add("NO PLAYER", "未签约", "NOT SIGNED");
        Localization.Add("QUARTERFINALS", "四分之一决赛", "QUARTERFINALS");
        Localization.Add("SEMIFINALS", "半决赛", "SEMIFINALS");
        Localization.Add("CHAMPIONSHIP", "冠军赛", "CHAMPIONSHIP");
        Localization.Add("CHAMPION", "冠军", "CHAMPION");
        Localization.Add("WOMEN", "女子", "WOMEN");
        Localization.Add("LIVE", "直播", "LIVE");
        Localization.Add("NO STARTER WARNING", "你还没有首发球员，先去签下一名球员吧！", "You have no starter yet: sign a player first!");
        Localization.Add("NO FEMALE STARTER WARNING", "这是女子锦标赛，先签下一名女子首发球员吧！", "This is a women's tournament: sign a women's starter first!");
        Localization.Add("REQUIREMENT WARNING", "球员能力不足，升级球员后才能参赛！", "Your players are not strong enough: upgrade them to enter!");
        Localization.Add("TOURNAMENT STARTS IN", "锦标赛开始倒计时", "TOURNAMENT STARTS IN");
        Localization.Add("NEW BRACKET", "正在重新抽签……", "Drawing a new bracket…");
        Localization.Add("LIVE EVENT TITLE", "连续得分挑战", "SCORING STREAK CHALLENGE");
        Localization.Add("LIVE EVENT INFO", "不停得分，连续进球越多，分数越高！", "Keep scoring: the longer your streak, the higher your score!");
        Localization.Add("LIVE EVENT PRIZE INFO", "赛季结束时按联赛排名发放奖励。", "Prizes are paid by league rank when the season ends.");
        Localization.Add("LEADERBOARD", "排行榜", "LEADERBOARD");
        Localization.Add("LEADERBOARD OFFLINE", "排行榜暂时无法连接", "The leaderboard is offline");
    }
}
