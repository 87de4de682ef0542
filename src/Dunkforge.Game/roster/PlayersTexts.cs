/*
 * Registers the menu wording for the roster and for dressing a player, each entry pairing a lookup
 * term with its Chinese and then its English text. Screens refer to a text by its term, so the
 * first argument must stay exactly as callers spell it, while the other two can be reworded
 * freely.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The texts of the players tab, the players screen, the details panel and the customise box.</summary>
public static class PlayersTexts
{
    /// <summary>
    /// Nothing in this class calls this private method, so the attribute is its only link to the
    /// outside.
    /// </summary>
    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add("STARTERS", "首发球员", "STARTERS");
        Localization.Add("BACKUPS", "替补球员", "BACKUPS");
        Localization.Add("MEN", "男子", "MEN");
        Localization.Add("WOMEN", "女子", "WOMEN");
        // Gender and role are stored as whole phrases because joining the single terms would give
        // "MEN STARTERS", without the possessive, and the longer 首发球员 in Chinese.
        Localization.Add("MEN STARTERS", "男子首发", "MEN'S STARTERS");
        Localization.Add("MEN BACKUPS", "男子替补", "MEN'S BACKUPS");
        Localization.Add("WOMEN STARTERS", "女子首发", "WOMEN'S STARTERS");
        Localization.Add("WOMEN BACKUPS", "女子替补", "WOMEN'S BACKUPS");
        Localization.Add("CHOOSE PLAYERS", "选择球员", "CHOOSE PLAYERS");
        Localization.Add("YOUR TEAM", "我的球队", "YOUR TEAM");
        Localization.Add("TEAM NAME", "球队名称", "TEAM NAME");
        Localization.Add("WOMEN LOCKED", "赢得首个锦标赛后解锁", "WIN THE FIRST TOURNAMENT TO UNLOCK");
        Localization.Add("SIGN A STARTER", "签约首发球员", "SIGN A STARTER");
        Localization.Add("NO STARTER YET", "还没有首发球员", "NO STARTER YET");
        // The HINT prefix keeps these apart from the button terms: "HINT CUSTOMIZE" gives "DRESS
        // YOUR PLAYER", "CUSTOMIZE" just "CUSTOMIZE".
        Localization.Add("HINT SIGN HERE", "从这里签约", "SIGN HERE");
        Localization.Add("HINT PLAY TOUR", "去参加锦标赛！", "PLAY A TOURNAMENT!");
        Localization.Add("HINT CUSTOMIZE", "装扮你的球员", "DRESS YOUR PLAYER");
        Localization.Add("ACTIVE", "上场中", "ACTIVE");
        Localization.Add("OWNED", "已拥有", "OWNED");
        Localization.Add("ACTIVATE", "设为上场", "ACTIVATE");
        Localization.Add("SIGN", "签约", "SIGN");
        Localization.Add("VIEW DEAL", "查看特惠", "VIEW DEAL");
        Localization.Add("CUSTOMIZE", "定制", "CUSTOMIZE");
        Localization.Add("CUSTOMIZE YOUR NEW PLAYER", "定制你的新球员", "CUSTOMIZE YOUR NEW PLAYER");
        Localization.Add("RENAME", "改名", "RENAME");
        Localization.Add("BALL", "篮球", "BALL");
        Localization.Add("JERSEY", "球衣", "JERSEY");
        Localization.Add("ARM BAND", "护臂", "ARM BANDS");
        // Term and English text differ here: look up "PANTS" to show "SHORTS".
        Localization.Add("PANTS", "球裤", "SHORTS");
        Localization.Add("SHOES", "球鞋", "SHOES");
        Localization.Add("COLORS", "颜色", "COLOURS");
        // The Chinese of these four names the colour of the part (发色 is hair colour), so it
        // doesn't suit a label for the part itself.
        Localization.Add("SKIN", "肤色", "SKIN");
        Localization.Add("HAIR", "发色", "HAIR");
        Localization.Add("BROWS", "眉色", "BROWS");
        Localization.Add("EYES", "瞳色", "EYES");
        Localization.Add("RANDOMIZE", "随机", "RANDOM");
        Localization.Add("RESET", "还原", "RESET");
        Localization.Add("SAVE", "保存", "SAVE");
        Localization.Add("SAVED", "已保存！", "SAVED!");
        Localization.Add("EQUIP", "装备", "EQUIP");
        Localization.Add("EQUIPPED", "已装备", "EQUIPPED");
        Localization.Add("DEFAULT COLOR", "默认", "DEFAULT");
        // Separate from "OWNED" because 件 is a counting word that needs a number before it,
        // whereas 已拥有 stands alone.
        Localization.Add("ITEMS OWNED", "件", "OWNED");
    }
}
