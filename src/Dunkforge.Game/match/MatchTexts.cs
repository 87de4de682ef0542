/*
 * Registers the match's texts with Localization, each under a key with a Chinese and an English
 * wording, so that callers ask by key and hold no wording themselves. FirstTo looks its pattern up
 * at call time, so registration has to come first.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The match's own texts.</summary>
public static class MatchTexts
{
    /// <summary>The scoreboard's and the results' name for the rookie the scrimmage is played against.</summary>
    public const string SCRIMMAGE_OPPONENT = "SCRIMMAGE OPPONENT";
    /// <summary>The scoreboard's right-hand name in a practice, where nobody plays against the user.</summary>
    public const string PRACTICE_OPPONENT = "PRACTICE OPPONENT";

    /// <summary>
    /// The class never calls this private method itself; it relies on the attribute to have it run.
    /// </summary>
    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add(GameController.TEXT_YOU_WON, "你赢了！", "YOU WON!");
        Localization.Add(GameController.TEXT_YOU_LOST, "你输了", "YOU LOST");
        // FirstTo fills {0}: FirstTo(11) gives "FIRST TO 11 POINTS" in English. Without the
        // placeholder a wording would silently lose the number, since string.Format ignores spare
        // arguments.
        Localization.Add("FIRST TO POINTS", "先得{0}分者获胜", "FIRST TO {0} POINTS");
        // Takes three arguments, the two scores and then the target: 9, 7 and 11 read "9 - 7 :
        // FIRST TO 11". Fewer make string.Format throw.
        Localization.Add("SCORE LINE", "{0} - {1}：先得{2}分获胜", "{0} - {1} : FIRST TO {2}");
        Localization.Add("CURRENT", "本次得分", "CURRENT");
        Localization.Add(SCRIMMAGE_OPPONENT, "新秀", "ROOKIE");
        Localization.Add(PRACTICE_OPPONENT, "自由练习", "PRACTICE");
        Localization.Add("BEST ENTRY", "最佳成绩", "BEST ENTRY");
        Localization.Add("TIP-OFF!", "跳球！", "TIP-OFF!");
        Localization.Add("PAUSED", "暂停", "PAUSED");
        Localization.Add("RESUME", "继续比赛", "RESUME");
        Localization.Add("RESTART", "重新开始", "RESTART");
        // PauseButton.QuitOnClick passes this key and the next three as literals, so renaming one
        // means changing it there too.
        Localization.Add("QUIT GAME", "退出比赛", "QUIT");
        Localization.Add("FORFEIT QUESTION", "退出将判负，确定吗？", "Quitting forfeits the game. Are you sure?");
        Localization.Add("FORFEIT", "认输", "FORFEIT");
        Localization.Add("KEEP PLAYING", "继续比赛", "KEEP PLAYING");
        Localization.Add("TIMEOUT", "叫暂停", "TIMEOUT");
        // Kept apart from TIMEOUT because the Chinese wordings differ, though the English is the
        // same.
        Localization.Add("TIMEOUT TITLE", "暂停时间", "TIMEOUT");
        Localization.Add("HALF TIME", "中场休息", "HALF TIME");
        Localization.Add("COACH HALF TIME", "保持体力，下半场继续拼！", "Save your legs — the second half is ours!");
        Localization.Add("HYDRATION", "水分", "HYDRATION");
        Localization.Add("USE DRINK", "喝饮料", "DRINK");
        Localization.Add("PUT IN", "换上场", "PUT IN");
        Localization.Add("IN GAME", "场上", "IN GAME");
        Localization.Add("STARTER", "首发", "STARTER");
        Localization.Add("BACKUP", "替补", "BACKUP");
        Localization.Add("EARLY RELEASE", "出手太早", "EARLY RELEASE");
        Localization.Add("LATE RELEASE", "出手太晚", "LATE RELEASE");
        Localization.Add("GAME WINNER", "制胜一球", "GAME WINNER");
        Localization.Add("SKIP", "跳过", "SKIP");
        // The letter is part of both wordings, so a different key means editing them here.
        Localization.Add("SKIP KEY", "跳过 (S)", "SKIP (S)");
        Localization.Add("HALF", "半场", "HALF");
        Localization.Add("PLAYER 1", "玩家1", "PLAYER 1");
        Localization.Add("PLAYER 2", "玩家2", "PLAYER 2");
    }

    /// <summary>The match-up's tip: the points the match is really played to.</summary>
    public static string FirstTo(int points) => string.Format(Localization.Get("FIRST TO POINTS"), points);
}
