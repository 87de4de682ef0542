/*
 * Checks the account and support side of the game: the support mail and its links, the filter on
 * which links open, the entry of an account id that replaces the save, and the hiding of developer
 * tools. The id entry is tested at two levels, first AccountIdEntry.Apply on a bare MemoryStore,
 * then the button and its dialog in a running game. Apply must follow a fixed order: refuse an
 * empty id, write a backup, and only then wipe the save and store the id. SaveBackup reads those
 * backups and puts them back.
 */
using Dunkforge.Engine;
using Dunkforge.Game;
using Xunit;

namespace Dunkforge.Game.Tests.App;

public class AccountSupportTests
{
    /// <summary>
    /// The ids hold characters with a meaning in a link: a bare &amp; would start another mail
    /// field, and a bare % would be read as the start of an escape.
    /// </summary>
    [Theory]
    [InlineData("a&cc=evil@x.test")]
    [InlineData("id?body=hello")]
    [InlineData("50%off")]
    [InlineData("plain-id 7")]
    public void TheSupportMailSubjectKeepsEveryCharacterOfTheIdInsideIt(string tag)
    {
        var subject = SupportMail.Subject(false, tag, 12, 3, 5);
        Assert.Equal("Dunkforge (ID:" + tag + ")(12 3 t5)", subject);
        var link = SupportMail.Link(LinkSettings.SUPPORT_ADDRESS, subject);
        Assert.StartsWith("mailto:" + LinkSettings.SUPPORT_ADDRESS + "?subject=", link);
        var query = link[(link.IndexOf('?') + 1)..];
        Assert.DoesNotContain('&', query);                  // one field only
        // UnescapeDataString leaves a plus sign as it is, so the spaces in the subject must be
        // written as %20, not as +.
        Assert.Equal(subject, Uri.UnescapeDataString(query["subject=".Length..]));
        // What the opener passes on is the same draft, nothing added.
        Assert.Equal(link, SafeUrlOpener.MailLink(link));
        Assert.Equal("SUGGESTION (ID:" + tag + ")(0 0 t0)", SupportMail.Subject(true, tag, 0, 0, 0));
    }

    [Fact]
    public void TheSettingsLinksGoThroughTheOpenerToTheProjectsOwnPages()
    {
        using var hh = TestGame.InMenu(s => s.SetString(AccountKeys.ACCOUNT_RESULT_ID, "x&y"));
        hh.Host.Scenes.LoadNow("MainUI");
        hh.Frames(2);
        // Empties the events recorded while the scene loaded, so the next Drain returns just what
        // the three clicks caused.
        hh.Host.Events.Drain();
        hh.Host.FindIncludingInactive("EmailSupportButton")!.GetComponent<EmailButton>()!.OnClick();
        hh.Host.FindIncludingInactive("RateButton")!.GetComponent<RateButton>()!.OnClick();
        hh.Host.FindIncludingInactive("GamePageButton")!.GetComponent<HrefButton>()!.OnClick();
        var urls = hh.Host.Events.Drain().Where(e => e.Kind == "url").ToList();
        Assert.Equal(3, urls.Count);
        Assert.All(urls, e => Assert.Equal(true, e["opened"]));
        // The id x&y comes from the save seeded above, which shows that the button reads it from
        // there. The urls keep the order of the clicks.
        Assert.Equal(SupportMail.Link(LinkSettings.SUPPORT_ADDRESS, "Dunkforge (ID:x&y)(4 0 t0)"), urls[0]["url"]);
        Assert.Equal(LinkSettings.RATE_PAGE, urls[1]["url"]);
        Assert.Equal(LinkSettings.PROJECT_PAGE, urls[2]["url"]);
    }

    [Theory]
    [InlineData("https://dunkforge.example/", true)]
    [InlineData("mailto:support@dunkforge.example?subject=x", true)]
    [InlineData("http://dunkforge.example/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("xdg-open https://x", false)]
    [InlineData("", false)]
    public void OnlyHttpsAndMailLinksAreOpened(string url, bool opened)
    {
        using var hh = TestGame.Create();
        var sent = new List<string>();
        // sent.Add takes the place of the system's opener, so no browser starts, and a refused
        // link must never reach it.
        Assert.Equal(opened, new SafeUrlOpener(hh.Host.Events, sent.Add).Open(url));
        Assert.Equal(opened ? 1 : 0, sent.Count);
    }

    static MemoryStore Save()
    {
        var s = new MemoryStore();
        s.SetInt("NUM_WINS", 7);
        s.SetString("TEAM_NAME", "Hawks");
        // Larger than an int can hold (2,147,483,647), so a backup that narrowed numbers to 32
        // bits would fail the restore check.
        s.SetLong("FIRST_APP_LAUNCH_TIMESTAMP", 5_000_000_000L);
        s.SetInt(Currency.GOLD_KEY, 900);
        return s;
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    public void AnEmptyIdIsRefusedAndNothingChanges(string? id)
    {
        var s = Save();
        var log = new BufferLog();
        Assert.Equal(AccountIdEntry.Result.Empty, AccountIdEntry.Apply(s, log, id, out var backup));
        Assert.Equal(0, backup);
        Assert.Equal(7, s.GetInt("NUM_WINS"));
        // A refusal comes before the backup step, so not even the backup counter may be created.
        Assert.False(s.HasKey(AccountKeys.SAVE_BACKUP_COUNT));
    }

    [Fact]
    public void AConfirmedIdIsBackedUpBeforeTheWipeAndNeverLogged()
    {
        var s = Save();
        var log = new BufferLog();
        Assert.Equal(AccountIdEntry.Result.Stored, AccountIdEntry.Apply(s, log, "  acct-SECRET-42 ", out var backup));
        Assert.Equal(1, backup);
        // The id is trimmed before it is stored: 17 characters were typed, 14 remain.
        Assert.Equal("acct-SECRET-42", s.GetString(AccountKeys.LOAD_ACCOUNT_LOGIN_ID));
        Assert.False(s.HasKey("NUM_WINS"));
        Assert.False(s.HasKey("TEAM_NAME"));
        Assert.DoesNotContain(log.Lines, l => l.Contains("SECRET", StringComparison.Ordinal));
        // The log may give the length of the trimmed id but not the id itself.
        Assert.Contains(log.Lines, l => l.Contains("14 characters", StringComparison.Ordinal));
        // The backup holds the save as it was, and puts it back.
        Assert.True(SaveBackup.Restore(s, backup));
        Assert.Equal(7, s.GetInt("NUM_WINS"));
        Assert.Equal("Hawks", s.GetString("TEAM_NAME"));
        Assert.Equal(5_000_000_000L, s.GetLong("FIRST_APP_LAUNCH_TIMESTAMP"));
        // Restore replaces the whole save rather than merging into it, so a key set after the
        // backup was taken must go.
        Assert.False(s.HasKey(AccountKeys.LOAD_ACCOUNT_LOGIN_ID));
        // The restore kept the save it replaced (backup 2), and a later wipe keeps every backup beside its own.
        Assert.Equal("acct-SECRET-42", SaveBackup.Parse(s.GetString(SaveBackup.BackupKey(2)))![AccountKeys.LOAD_ACCOUNT_LOGIN_ID]);
        // Backup 1 came from the first wipe and 2 from the restore, so this one gets number 3.
        Assert.Equal(AccountIdEntry.Result.Stored, AccountIdEntry.Apply(s, log, "other", out var third));
        Assert.Equal(3, third);
        Assert.NotNull(SaveBackup.Parse(s.GetString(SaveBackup.BackupKey(1))));
    }

    /// <summary>A store whose commits stop reaching the disk once told: the backup is then not safely written.</summary>
    sealed class FailingStore : MemoryStore
    {
        public bool fail;
        /// <summary>
        /// Reports failure through WriteProblem instead of throwing, so Apply has to check that
        /// property after its commit; catching exceptions would not be enough.
        /// </summary>
        public override void Commit() { if (fail) WriteProblem = "the disk is full"; else base.Commit(); }
    }

    [Fact]
    public void NothingIsDeletedWhenTheBackupCannotBeWritten()
    {
        var s = new FailingStore { fail = true };
        s.SetInt("NUM_WINS", 7);
        Assert.Equal(AccountIdEntry.Result.BackupFailed, AccountIdEntry.Apply(s, new BufferLog(), "acct", out var backup));
        // The number stays 0 when no backup was made, the same as for an empty id.
        Assert.Equal(0, backup);
        Assert.Equal(7, s.GetInt("NUM_WINS"));
        Assert.False(s.HasKey(AccountKeys.LOAD_ACCOUNT_LOGIN_ID));
    }

    [Fact]
    public void TheAccountEntryAsksFirstAndReportsWhatHappened()
    {
        using var hh = TestGame.InMenu();
        var entry = hh.Host.FindComponents<AccountIdEntryButton>().Single();
        entry.Object.SetActive(true);
        hh.Frames(1);
        entry.inputField!.Text = "";
        entry.SetToInputText();
        // An empty id gives its result at once, without opening the dialog.
        Assert.Equal(AccountIdEntry.Result.Empty, entry.lastResult);
        Assert.False(entry.completedDialog!.IsOpen);
        Assert.Equal(4, hh.Host.Store.GetInt("NUM_WINS"));

        entry.inputField.Text = "acct-9";
        entry.SetToInputText();
        Assert.True(entry.completedDialog.IsOpen);            // asked, nothing changed yet
        Assert.Equal(4, hh.Host.Store.GetInt("NUM_WINS"));
        entry.completedDialog.Cancel();
        Assert.Equal(4, hh.Host.Store.GetInt("NUM_WINS"));

        // Cancel left the typed text in the field, so the same id can be submitted again.
        entry.SetToInputText();
        entry.completedDialog.Confirm();
        Assert.Equal(AccountIdEntry.Result.Stored, entry.lastResult);
        Assert.Equal("acct-9", hh.Host.Store.GetString(AccountKeys.LOAD_ACCOUNT_LOGIN_ID));
        // The dialog that asked the question is reused to report the outcome.
        Assert.Equal("SAVE CLEARED", entry.completedDialog.Title.Term);
        hh.Frames(1);
        // The message must carry backup number 1 where its template has {0}.
        Assert.Contains("第 1 份", entry.completedDialog.Message.Text);
        Assert.DoesNotContain("{0}", entry.completedDialog.Message.Text);
    }

    [Fact]
    public void DeveloperAidsAndIdsStayOutOfANormalGame()
    {
        using (var hh = TestGame.InMenu(s => s.SetString(AccountKeys.ACCOUNT_RESULT_ID, "sup-1")))
        {
            // The search covers inactive objects too, so the developer tools must be absent, not
            // merely hidden.
            Assert.Null(hh.Host.FindIncludingInactive("DeveloperPanel"));
            Assert.Null(hh.Host.FindIncludingInactive("DeveloperButton"));
            Assert.Null(hh.Host.FindIncludingInactive(DebugCanvas.NAME));
            Assert.Null(hh.Host.FindIncludingInactive(TestSystem.NAME));
            Assert.Empty(hh.Host.FindComponents<DevButtonIncrementWins>());
            hh.Host.Scenes.LoadNow("MainUI");
            hh.Frames(2);
            // The ids show only on the support card, the card the player opens for them.
            var shown = hh.Host.FindComponents<UIText>().Where(t => t.Text.Contains("sup-1", StringComparison.Ordinal)).ToList();
            Assert.Single(shown);
            Assert.Contains("SupportPanel", shown[0].Object.Path);
        }
        using var dev = TestGame.Create();
        dev.Clock.SetUtc(1_800_000_000);
        dev.Host.Store.SetInt("NUM_SESSIONS", 9);
        dev.Host.Store.SetString("TEAM_NAME", "Hawks");
        // DEVMODE is written before Start, so it is already in the save when the game builds its
        // scenes.
        dev.Host.Store.SetInt("DEVMODE", 1);
        dev.Start();
        while (dev.Host.Scenes.Current != "MainUI") dev.Frames(1);
        dev.Frames(1);
        Assert.NotNull(dev.Host.FindIncludingInactive("DeveloperButton"));
        var add = dev.Host.FindComponents<DevButtonIncrementWins>().Single();
        // The count is compared with its value just before the click, so the check does not depend
        // on how many wins the save began with.
        int before = Stats.GetNumWins();
        add.OnClick();
        Assert.Equal(before + 1, Stats.GetNumWins());
    }
}
