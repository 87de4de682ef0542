/*
 * Builds the support card as an overlay and returns it without opening it. Build makes the overlay
 * first, then stacks the id rows, the mail buttons, the account row and the close button on its
 * card. The achievements and account panels and the sign-in message box are built along the way,
 * because the buttons need them as targets. The ids are read once, while building, so a later
 * change to the store does not reach a card that already exists. Captions are passed as terms,
 * which RegisterTexts adds to Localization with a Chinese and an English wording.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The support card (from the settings): the player's support, account and device ids (shown here only), the
/// support and suggestion mails, the account-id entry, the sign-in and the local achievements.
/// </summary>
public static class SupportPanelBuilder
{
    /// <summary>
    /// Each call gives the term, the Chinese text and the English text, in that order. The term is
    /// the key that code passes around, so it may differ from what the player reads: "LOG INTO"
    /// shows as "SIGN IN". Reword the texts freely, but a changed term must be changed wherever it
    /// is passed too.
    /// </summary>
    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add("SUPPORT", "客服支持", "SUPPORT");
        Localization.Add("SUPPORT ID", "支持编号", "SUPPORT ID");
        Localization.Add("ACCOUNT ID", "账户编号", "ACCOUNT ID");
        Localization.Add("DEVICE ID", "设备编号", "DEVICE ID");
        Localization.Add("NONE YET", "暂无", "none yet");
        Localization.Add("SUPPORT HINT", "写信给我们时请附上你的支持编号。", "Quote your support ID when you write to us.");
        Localization.Add("EMAIL SUPPORT", "发邮件给客服", "EMAIL SUPPORT");
        Localization.Add("SEND A SUGGESTION", "提建议", "SEND A SUGGESTION");
        Localization.Add("LOG INTO", "登录", "SIGN IN");
        Localization.Add("NO SIGN IN MESSAGE", "电脑版没有在线登录。你的进度保存在这台电脑上。", "The desktop game has no online sign-in. Your progress is saved on this computer.");
        Localization.Add("ACHIEVEMENTS", "成就", "ACHIEVEMENTS");
        Localization.Add("GAMES WON", "胜场", "GAMES WON");
        Localization.Add("GAMES LOST", "负场", "GAMES LOST");
        Localization.Add("BAGS OPENED", "打开的包", "BAGS OPENED");
        Localization.Add("PEGCHUTE DROPS", "弹珠投放", "PEG-BOARD DROPS");
        Localization.Add("LOAD AN ACCOUNT", "载入账户", "LOAD AN ACCOUNT");
        Localization.Add("ACCOUNT ENTRY HINT", "输入另一台设备的账户编号，下次启动时载入。这会清除这台电脑上的存档，清除前会先备份。",
            "Enter the account ID of another install to load it at the next start. This clears the save on this computer; a backup is kept first.");
        Localization.Add("ACCOUNT ID PLACEHOLDER", "账户编号", "Account ID");
        Localization.Add("LOAD ACCOUNT", "载入", "LOAD");
        Localization.Add("RESTORE BACKUP", "恢复备份", "RESTORE BACKUP");
        Localization.Add("ENTER AN ACCOUNT ID", "请先输入账户编号。", "Enter an account ID first.");
        Localization.Add("NOT AN ACCOUNT ID", "这不是可用的账户编号。", "That is not a usable account ID.");
        Localization.Add("CLEAR THIS SAVE?", "清除这份存档？", "CLEAR THIS SAVE?");
        Localization.Add("CLEAR SAVE MESSAGE", "这台电脑上的进度、钱包和设置将被清除，清除前会保存一份备份。", "Your progress, wallet and settings on this computer will be cleared. A backup is kept first.");
        Localization.Add("CLEAR AND LOAD", "清除并载入", "CLEAR AND LOAD");
        Localization.Add("SAVE CLEARED", "存档已清除", "SAVE CLEARED");
        // The {0} is the place for the backup's number and has to stay in both languages.
        Localization.Add("SAVE CLEARED MESSAGE", "原存档已备份（第 {0} 份）。电脑版没有账户服务，所以不会载入账户；游戏将重新开始。",
            "Your earlier save is kept as backup {0}. The desktop game has no account service, so no account is loaded: the game starts afresh.");
        Localization.Add("RESTART", "重新开始", "RESTART");
        Localization.Add("NOTHING CHANGED", "没有任何改动", "NOTHING CHANGED");
        Localization.Add("BACKUP FAILED MESSAGE", "无法写入存档备份，所以没有清除任何内容。", "The backup of your save could not be written, so nothing was cleared.");
        Localization.Add("WIPE FAILED MESSAGE", "无法清除存档，存档保持原样，备份已保留。", "The save could not be cleared. It is as it was, and the backup is kept.");
        Localization.Add("RESTORE SAVE?", "恢复备份？", "RESTORE THE BACKUP?");
        Localization.Add("RESTORE SAVE MESSAGE", "用最近一份备份替换当前存档。", "Your current save is replaced by the newest backup.");
        Localization.Add("RESTORE", "恢复", "RESTORE");
        Localization.Add("RESTORE FAILED MESSAGE", "备份无法读取，没有任何改动。", "The backup could not be read. Nothing was changed.");
    }

    /// <summary>
    /// Build places its blocks by fractions of this size, with y counted downwards. The id column
    /// is centred at 0.36 * 860 = 310 and so spans 160 to 460; the hint follows at 465. A change of
    /// H moves the blocks but not their heights, so check that they still clear one another.
    /// </summary>
    const float W = 1440f, H = 860f;

    public static UiOverlay Build(GameHost host)
    {
        var o = UiTheme.Overlay(host, "SupportPanel", new Vector2(W, H), "SUPPORT", UiTheme.OverlayOrder + 10);
        var card = o.Card;
        // Made before the buttons, since the sign-in button takes it as the place for its notice.
        var notice = UiTheme.MessageBox(host, "SupportMessageBox");

        // The ids, shown here because the player asked for them.
        var ids = UiTheme.Column(card, "Ids", UiBox.At(0.5f, 0.36f, 1280, 300), 16f, LayoutAlignment.Center);
        // Up to three rows of 84 with gaps of 16 need 284 units, which fits the column's 300; a
        // fourth row would not.
        IdRow(ids, "SupportIdRow", "SUPPORT ID", host.Store.GetString(AccountKeys.ACCOUNT_RESULT_ID));
        IdRow(ids, "AccountIdRow", "ACCOUNT ID", host.Store.GetString(AccountKeys.ACCOUNT_LOGIN_ID));
        // A host without real device information (the window has none yet) shows no made-up device id.
        if (host.Services.Device.Platform != "headless") IdRow(ids, "DeviceIdRow", "DEVICE ID", host.Services.Device.UniqueId);
        UiTheme.Text(card, "Hint", UiBox.At(0.5f, 0.57f, 1280, 50), UiTheme.Body.Colored(UiTheme.Soft), "SUPPORT HINT");

        var mails = UiTheme.Row(card, "MailRow", UiBox.At(0.5f, 0.68f, 1280, 100), 30f);
        // No click handler is passed to the mail buttons: their behaviour comes from the
        // EmailButton on each, and isSuggestion tells the two apart.
        UiTheme.Button(mails, "EmailSupportButton", UiBox.Sized(520, 100), "EMAIL SUPPORT", UiTheme.Accent, fontSize: 40).Object.AddComponent<EmailButton>();
        UiTheme.Button(mails, "SuggestionButton", UiBox.Sized(520, 100), "SEND A SUGGESTION", UiTheme.Raised, fontSize: 40).Object.AddComponent<EmailButton>(e => e.isSuggestion = true);

        var achievements = AchievementsPanelBuilder.Build(host);
        var more = UiTheme.Row(card, "AccountRow", UiBox.At(0.5f, 0.8f, 1280, 100), 30f);
        var account = AccountPanelBuilder.Build(host);
        UiTheme.Button(more, "AccountIdButton", UiBox.Sized(400, 100), "ACCOUNT ID", UiTheme.Raised, () => { GameSounds.instance?.Play_select(); account.Open(); }, 40);
        // Kept in a local because the component added next needs the label of this same button.
        // The row holds three buttons of 400 and two gaps of 30, 1260 of its 1280 units.
        var signIn = UiTheme.Button(more, "SignInButton", UiBox.Sized(400, 100), "LOG INTO", UiTheme.Raised, fontSize: 40);
        signIn.Object.AddComponent<SocialLoginButton>(s => { s.label = UiTheme.ButtonLabel(signIn); s.notice = notice; });
        UiTheme.Button(more, "AchievementsButton", UiBox.Sized(400, 100), "ACHIEVEMENTS", UiTheme.Go, fontSize: 40)
            .Object.AddComponent<ShowAchievementsButton>(a => a.achievementsPanel = achievements.Root);

        // Anchored to the bottom edge: the offsets add up to -60, so the button ends 10 units
        // above the card's edge and starts 12 below the account row.
        UiTheme.Button(card, "CloseSupportButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(440, 100)).Move(0, -20), "CLOSE", UiTheme.Primary,
            () => { GameSounds.instance?.Play_select(); o.Close(); }, 40, primary: true);
        return o;
    }

    /// <summary>
    /// Adds one caption and value line to the column. The value may be empty, which shows the "NONE
    /// YET" term, but not null, since its length is read.
    /// </summary>
    static void IdRow(SceneObject column, string name, string captionTerm, string value)
    {
        var row = UiTheme.Card(column, name, UiBox.Sized(1280, 84), UiTheme.Raised);
        UiTheme.Text(row, "Caption", new UiBox(new Vector2(0f, 0.5f), new Vector2(220, 0), new Vector2(380, 60)), UiTheme.Figure.Sized(36).Outlined(3f), captionTerm, TextAlign.Left);
        // An id is plain data, so it is written to Text afterwards and not passed as a term. The
        // value's box starts 30 units after the caption's ends (440 against 410 in a row of 1280).
        var v = UiTheme.Text(row, "Value", new UiBox(new Vector2(1f, 0.5f), new Vector2(-430, 0), new Vector2(820, 60)), UiTheme.Body.Colored(UiTheme.Highlight), value.Length > 0 ? "" : "NONE YET", TextAlign.Right);
        if (value.Length > 0) v.Text = value;
    }
}
