/*
 * Checks that the message for a save in use passes the English text through unchanged, while
 * Chinese gets its own wording and still names the file.
 */
using Dunkforge.Desktop.Window;
using Dunkforge.Engine;

namespace Dunkforge.Desktop.Tests;

public class StartupDialogTests
{
    [Fact]
    public void TheSaveInUseBoxSpeaksTheLanguagePlayed()
    {
        string english = SaveUnavailableException.Describe(SaveProblem.InUse, "/s/save.db");
        Assert.Equal(english, StartupDialog.SaveMessage(SaveProblem.InUse, "/s/save.db", "en", english));
        var zh = StartupDialog.SaveMessage(SaveProblem.InUse, "/s/save.db", "zh", english);
        Assert.Contains("/s/save.db", zh);
        Assert.Contains("另一个游戏窗口", zh);
        // The file name itself contains the word save, so it is removed before looking for
        // leftover English.
        Assert.DoesNotContain("save", zh.Replace("save.db", ""));
        Assert.Equal("Dunkforge 无法打开存档", StartupDialog.SaveTitle("zh"));
    }
}
