/*
 * Flips the saved DISABLE_REPLAYS setting from a button. Created hooks OnClick to the button on
 * the same object, Shown labels it with the action a click would take, and OnClick stores the
 * opposite state and shows the outcome until Shown or another click rewrites it.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The settings switch for game-winner replays (off helps a slow machine); its label says what a click will do, then what it did.</summary>
public sealed class ToggleRecordingGameWinners : Component
{
    public const string TEXT_ENABLE = "ENABLE GAME WINNER REPLAYS", TEXT_DISABLE = "DISABLE REPLAYS: DO THIS IF GAME RUNS SLOW",
        TEXT_ENABLED = "GAME WINNER REPLAYS ENABLED!", TEXT_DISABLED = "GAME WINNER REPLAYS DISABLED";

    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add(TEXT_ENABLE, "开启绝杀回放", "ENABLE GAME WINNER REPLAYS");
        Localization.Add(TEXT_DISABLE, "关闭回放：游戏卡顿时使用", "DISABLE REPLAYS: DO THIS IF GAME RUNS SLOW");
        Localization.Add(TEXT_ENABLED, "绝杀回放已开启！", "GAME WINNER REPLAYS ENABLED!");
        Localization.Add(TEXT_DISABLED, "绝杀回放已关闭", "GAME WINNER REPLAYS DISABLED");
    }

    public UIText? label;

    /// <summary>
    /// Only a stored 1 counts as off; any other number leaves replays on.
    /// </summary>
    public static bool ReplaysOff() => SavedStoreHelper.GetInt(MatchKeys.DISABLE_REPLAYS) == 1;

    protected override void Created()
    {
        var b = Object.GetComponent<UIButton>();
        if (b != null) b.OnClick += OnClick;
    }

    protected override void Shown()
    {
        if (label != null) label.Term = ReplaysOff() ? TEXT_ENABLE : TEXT_DISABLE;
    }

    public void OnClick()
    {
        GameSounds.instance?.Play_select();
        // The old state is read before the write because both lines below need it: off = true
        // stores 0, which turns replays on, and shows TEXT_ENABLED.
        bool off = ReplaysOff();
        SavedStoreHelper.SetInt(MatchKeys.DISABLE_REPLAYS, off ? 0 : 1);
        if (label != null) label.Term = off ? TEXT_ENABLED : TEXT_DISABLED;
    }
}
