/*
 * Fills the localisation table with the game's own wording, each entry a key, then the Chinese
 * text, then the English. GameApp.Boot calls it before the Booting hook and the scene
 * registration, so the terms exist before a scene can load. Both languages go in together because
 * GameApp.Start applies the saved language only after boot.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The localisation table of the game's own shown texts.</summary>
public static class GameTexts
{
    public static void Register()
    {
        // The key is what other code names, so rewording a shown text means changing the second or
        // third argument and leaving the first alone.
        Localization.Add("PLAY", "比赛", "PLAY");
        Localization.Add("TRY AGAIN", "再试一次", "TRY AGAIN");
        Localization.Add("PLAY AGAIN", "再来一场", "PLAY AGAIN");
        Localization.Add("OPENING SUBTITLE", "一对一街头篮球", "ONE-ON-ONE STREET BASKETBALL");
        Localization.Add("LOAD HINT", "按住跳跃键蓄力，松开时投篮", "Hold jump to power up, let go to shoot");
        Localization.Add("FREE GOLD", "免费金币", "FREE GOLD");
        // Key and English text may differ: WOMEN BADGE shows just "W" in English.
        Localization.Add("WOMEN BADGE", "女", "W");
        Localization.Add("BACK", "返回", "BACK");
        Localization.Add("LOADING", "加载中", "LOADING");
        Localization.Add("PRACTICE", "练习", "PRACTICE");
        Localization.Add("TWO PLAYER", "双人对战", "TWO PLAYER");
        Localization.Add("JOIN GAME", "加入比赛", "JOIN GAME");
        Localization.Add("COMING SOON", "即将推出", "COMING SOON");
        Localization.Add("NAME YOUR TEAM", "给你的球队起个名字", "NAME YOUR TEAM");
        Localization.Add("TEAM NAME PLACEHOLDER", "篮球小将", "Team name");
        Localization.Add("OK", "确定", "OK");
        Localization.Add("WELCOME TO DUNKFORGE", "欢迎来到 DUNKFORGE", "WELCOME TO DUNKFORGE");
        Localization.Add("INTRO BODY", "一对一，先得 11 分者获胜。带球突破、跳投、扣篮、盖帽——打败每一位对手，赢下所有锦标赛！",
            "One on one, first to 11 wins. Drive, shoot, dunk and block — beat every rival and win every tournament!");
        Localization.Add("INTRO KEYS", "← → 移动    空格 跳跃 / 按住蓄力投篮    T 叫暂停", "← → run    Space jump / hold to shoot    T timeout");
        // The same line for the other devices (InputDevices says which one is in use).
        Localization.Add("INTRO PAD", "摇杆 移动    A 跳跃 / 按住蓄力投篮    Y 叫暂停", "Stick run    A jump / hold to shoot    Y timeout");
        Localization.Add("INTRO MOUSE", "按住左下 移动    按住右侧 跳跃 / 蓄力投篮", "Hold the lower left: run    the right: jump / shoot");
        Localization.Add("INTRO TOUCH", "按住左下 移动    按住右侧 跳跃 / 蓄力投篮", "Touch the lower left: run    the right: jump / shoot");
        Localization.Add("LET'S PLAY", "开始比赛", "LET'S PLAY");
        // DemoDirector sets this key as its banner label's Term.
        Localization.Add(DemoMode.TEXT_BANNER, "演示 · 按任意键返回", "DEMO · PRESS ANY KEY");
        // DemoMode.Begin stores this text as the team name in the demo's copied save when the
        // player's is blank.
        Localization.Add(DemoMode.TEXT_TEAM, "篮球小将", "Hoop Stars");
        Localization.Add("SETTINGS", "设置", "SETTINGS");
        Localization.Add("CLOSE", "关闭", "CLOSE");
        Localization.Add("REPLAY TUTORIAL", "重玩教程", "REPLAY TUTORIAL");
        Localization.Add("PLAYER 1 KEYS", "玩家 1：← → 移动，↑ 或 空格 跳跃投篮", "Player 1: ← → run, ↑ or Space jump and shoot");
        Localization.Add("PLAYER 2 KEYS", "玩家 2：A D 移动，W 跳跃投篮", "Player 2: A D run, W jump and shoot");
        // The hint and tutorial texts register in the same call, so one boot step covers them too.
        GameHintTexts.Register();
        TutorialTexts.Register();
    }
}
