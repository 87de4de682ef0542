/*
 * Runs the screen where a player picks a supply kind and sees its offer cards. Being shown leads
 * to Refresh, which rewrites the counts and gold from saved values and then selects a kind.
 * SelectItemType passes that kind to the SuppliesPack cards and shrinks them, and the ShowPacks
 * routine grows them back and reveals the description. The texts the screen and its cards look up
 * are registered separately at boot.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The supplies screen: a button per kind with its count, the kind's use, and the offer cards of the selected kind.
/// The drink's reminder shows until its free sample was claimed.
/// </summary>
public class SuppliesScreen : Component
{
    /// <summary>Indexed by supply kind (a kind without a button stays null).</summary>
    public UIImage?[] typeButtonImages = new UIImage?[Supplies.NUM_TYPES];
    public UIText?[] typeAmounts = new UIText?[Supplies.NUM_TYPES];
    public List<SuppliesPack> suppliesPacks = new();
    public UIText? typeUseDesc;
    /// <summary>
    /// Localization keys indexed by supply kind; they must match the keys added in RegisterTexts.
    /// </summary>
    public string[] typeUseDescs = { "OXYGEN DESC", "GRIP DESC", "CHALK DESC", "PROTEIN DESC", "DRINK DESC" };
    public SceneObject? drinkExclamationIcon;
    public ScrollView? scrollRectScroller;
    public Rgba unselectedColor = Rgba.FromHex("#2B3552");
    public Rgba selectedColor = UiTheme.Primary;
    public int selectedItemType = Supplies.OXYGEN;
    /// <summary>The wallet display of the screen.</summary>
    public UIText? goldText;

    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add("SUPPLIES", "补给", "SUPPLIES");
        Localization.Add("OXYGEN", "氧气", "OXYGEN");
        Localization.Add("GRIP", "防滑粉", "GRIP");
        Localization.Add("CHALK", "镁粉", "CHALK");
        Localization.Add("PROTEIN", "蛋白粉", "PROTEIN");
        Localization.Add("DRINK", "运动饮料", "DRINK");
        Localization.Add("OXYGEN DESC", "氧气：奖励中获得的珍贵补给。", "Oxygen: a rare supply from rewards.");
        Localization.Add("GRIP DESC", "防滑粉：本场比赛速度大幅提升。", "Grip: a big speed boost for one match.");
        Localization.Add("CHALK DESC", "镁粉：本场比赛投篮更准。", "Chalk: sharper shooting for one match.");
        Localization.Add("PROTEIN DESC", "蛋白粉：本场比赛体力恢复更快。", "Protein: faster energy recovery for one match.");
        Localization.Add("DRINK DESC", "运动饮料：暂停时为一名球员补充水分。", "Drink: refills a player's hydration in a timeout.");
        Localization.Add("FREE", "免费", "FREE");
        Localization.Add("NOT ENOUGH GOLD", "金币不足！", "NOT ENOUGH GOLD!");
        Localization.Add("GET MORE", "获取", "GET MORE");
    }

    protected override void Shown() => Refresh();

    /// <summary>Counts, the drink's reminder, then the session's selected kind.</summary>
    public virtual void Refresh()
    {
        ShowAmounts();
        // Must come before SelectItemType, which hides the reminder again when a card offers the
        // free drink; the other order would turn it back on.
        drinkExclamationIcon?.SetActive(!Supplies.ReceivedSample(Supplies.DRINK));
        if (goldText != null) goldText.Text = Currency.FormatAmount(Currency.GetCurrentGold());
        SelectItemType(SessionVars.instance?.selectedSupply ?? Supplies.DRINK);
    }

    void ShowAmounts()
    {
        for (int t = 0; t < Supplies.NUM_TYPES; t++)
        {
            var text = typeAmounts[t];
            if (text == null) continue;
            text.Text = Currency.FormatAmount(Supplies.GetItemAmount(t));
            // A card's count-up makes this text bold until its last step, so a count cut short
            // would otherwise leave it bold.
            text.Bold = false;
        }
    }

    /// <summary>Selects a kind: its button lights up and the cards offer it.</summary>
    public virtual void SelectItemType(int type)
    {
        type = Math.Clamp(type, 0, Supplies.NUM_TYPES - 1);
        selectedItemType = type;
        for (int t = 0; t < typeButtonImages.Length; t++)
            if (typeButtonImages[t] != null) typeButtonImages[t]!.Color = t == type ? selectedColor : unselectedColor;
        bool sampleLeft = !Supplies.ReceivedSample(Supplies.DRINK);
        foreach (var pack in suppliesPacks)
        {
            // Free needs the drink kind, card number 0 and an unclaimed sample; with the sample
            // claimed, card 0 sells the drink for gold.
            bool free = type == Supplies.DRINK && pack.packNum == 0 && sampleLeft;
            if (free) drinkExclamationIcon?.SetActive(false);
            pack.ShowType(type, free);
            // Ends a growth still running from an earlier selection, which would compete with the
            // shrink.
            Host.Tweens.Cancel(pack.Object);
            Host.Tweens.Scale(pack.Object, new Vector2(0.25f, 0.25f), 0.075f).SetEase(Ease.OutSine).SetRealtime();
        }
        if (typeUseDesc != null)
        {
            typeUseDesc.Term = type < typeUseDescs.Length ? typeUseDescs[type] : "";
            typeUseDesc.Object.SetActive(false);
        }
        // Drops an earlier ShowPacks first. After a second selection 0.1 s later, the old one
        // would start growing the cards 0.05 s into the new shrink.
        StopAllRoutines();
        StartRoutine(ShowPacks());
    }

    /// <summary>
    /// Waits out the 0.075 s shrink, grows the cards from 0.15 s to 0.30 s, then shows the
    /// description. Waits and tweens both use real time, so they stay in step.
    /// </summary>
    IEnumerator<Wait> ShowPacks()
    {
        yield return Wait.Realtime(0.15f);
        foreach (var pack in suppliesPacks)
            Host.Tweens.Scale(pack.Object, Vector2.One, 0.15f).SetEase(Ease.OutSine).SetRealtime();
        yield return Wait.Realtime(0.15f);
        typeUseDesc?.Object.SetActive(true);
    }

    /// <summary>
    /// Separate from SelectItemType, so the selection made by Refresh is silent.
    /// </summary>
    public virtual void PlaySelectSound() => GameSounds.GetInstance()?.Play_select();
}
