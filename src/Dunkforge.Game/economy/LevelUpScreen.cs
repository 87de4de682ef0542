/*
 * Runs a one-time reveal when the component is first shown: a coroutine reads the level and its
 * rewards from Currency, fills the texts, then swaps the old level for the new one across two
 * one-second waits. The continue button appears only at the end, and its click handler loads the
 * next scene. Nothing is credited here; amounts are only displayed.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The overlay of a results screen whose match raised the experience level: the old level turns into the new one,
/// then the level's rewards (already paid) and the way on.
/// </summary>
public sealed class LevelUpScreen : Component
{
    public UIText? prevLevelText, newLevelText;
    public SceneObject? prevLevel, newLevel, rewards, continueButton;
    public SceneObject? pegchutePanel, twoItemPanel, goldPanel;
    public UIText? pegchuteAmount, twoItemGoldAmount, twoItemCashAmount, goldAmount;
    public int level;
    public bool shownOnce;
    public bool leaving;
    GameSounds? gameSounds;

    protected override void Shown()
    {
        // A repeated Shown stops here, so the reveal and its sounds do not start over.
        if (shownOnce) return;
        shownOnce = true;
        gameSounds = GameSounds.GetInstance();
        StartRoutine(Show());
    }

    IEnumerator<Wait> Show()
    {
        newLevel?.SetActive(false);
        rewards?.SetActive(false);
        continueButton?.SetActive(false);
        level = Currency.GetCurrentXpLevel();
        int gold = Currency.GetCurrentXpLevelGoldReward();
        int cash = Currency.GetCurrentXpLevelCashReward();
        int pegs = Currency.GetCurrentXpLevelPegchutesReward();
        // The three conditions exclude each other, so one panel shows: pegchutes first, then cash
        // with gold, else gold alone. With pegs 0, cash 200 and gold 50 the two-item panel opens;
        // with pegs 2 only "x2" appears, whatever the other amounts.
        pegchutePanel?.SetActive(pegs > 0);
        twoItemPanel?.SetActive(pegs <= 0 && cash > 0);
        goldPanel?.SetActive(pegs <= 0 && cash <= 0);
        if (pegs > 0) SetText(pegchuteAmount, "x" + Currency.FormatAmount(pegs));
        else if (cash > 0)
        {
            SetText(twoItemGoldAmount, Currency.FormatAmount(gold));
            SetText(twoItemCashAmount, Currency.FormatAmount(cash));
        }
        else SetText(goldAmount, Currency.FormatAmount(gold));
        // Currency already holds the raised level, so level 5 is shown as 4 turning into 5.
        SetText(prevLevelText, (level - 1).ToString());
        SetText(newLevelText, level.ToString());
        prevLevel?.SetActive(true);
        gameSounds?.Play_trumpet_chime_3();
        yield return Wait.Seconds(1f);
        gameSounds?.Play_ascend_chime_bright();
        prevLevel?.SetActive(false);
        newLevel?.SetActive(true);
        yield return Wait.Seconds(1f);
        gameSounds?.Play_dunk();
        // The screen ends on the new level, its rewards below it.
        rewards?.SetActive(true);
        continueButton?.SetActive(true);
    }

    public void ContinueOnClick()
    {
        // Stays set after the first click, so further clicks cannot request another load.
        if (leaving) return;
        leaving = true;
        gameSounds?.Play_one_dribble();
        gameSounds?.Play_dunk();
        // Tests the pegchutes held now, not this level's reward, so earlier ones also lead to the
        // Pegchute scene.
        Scenes.Load(Currency.GetNumPegchutes() >= 1 ? SceneNames.Pegchute : SceneNames.MainUI);
    }

    static void SetText(UIText? t, string s)
    {
        if (t != null) t.Text = s;
    }
}
