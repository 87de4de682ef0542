using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The localisation table of the game's own shown texts.</summary>
public static class GameTexts
{
    public static void Register()
    {
        Localization.Add("PLAY", "比赛", "PLAY");
        Localization.Add("TRY AGAIN", "再试一次", "TRY AGAIN");
        Localization.Add("PLAY AGAIN", "再来一场", "PLAY AGAIN");
        Localization.Add("BACK", "返回", "BACK");
        Localization.Add("LOADING", "加载中", "LOADING");
        Localization.Add("PRACTICE", "练习", "PRACTICE");
        Localization.Add("TWO PLAYER", "双人对战", "TWO PLAYER");
        Localization.Add("JOIN GAME", "加入比赛", "JOIN GAME");
        Localization.Add("COMING SOON", "即将推出", "COMING SOON");
    }
}
