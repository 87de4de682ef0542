/*
 * Checks the replay screen's plain calculations without a host: window geometry, progress bar
 * values and file naming. Elapsed time, environment lookup, home folder and date are passed in, so
 * the expected values are fixed.
 */
namespace Dunkforge.Game.Tests.Replay;

public class ReplayScreenRulesTests
{
    /// <summary>
    /// The rows follow fixed shares of the screen. Normal: x 0.175, y 0.08, size 0.65, so 1920 ×
    /// 1080 gives 336, 86.4 and 1248 × 702. Super-wide: 0.225, 0.105 and 0.55, so 2400 × 1080 gives
    /// 540, 113.4 and 1320 × 594.
    /// </summary>
    [Theory]
    // screen, super-wide?, window x, y, w, h
    [InlineData(1920, 1080, false, 336f, 86.4f, 1248f, 702f)]
    [InlineData(1280, 720, false, 224f, 57.6f, 832f, 468f)]
    [InlineData(2400, 1080, true, 540f, 113.4f, 1320f, 594f)]
    [InlineData(2560, 1080, true, 576f, 113.4f, 1408f, 594f)]
    public void TheWindowSitsWhereTheScreenShapeSays(int w, int h, bool superWide, float x, float y, float ww, float wh)
    {
        var r = ReplayWindow.Window(w, h, superWide);
        Assert.Equal(x, r.X, 2);
        Assert.Equal(y, r.Y, 2);
        Assert.Equal(ww, r.W, 2);
        Assert.Equal(wh, r.H, 2);
    }

    [Fact]
    public void OnAWiderScreenThePictureKeepsItsShapeInTheMiddleOfTheWindow()
    {
        var window = ReplayWindow.Window(2400, 1080, true);
        var p = ReplayWindow.Picture(window, 16f / 9f);
        // The window is 1320 × 594, so its height limits the picture: 594 × 16 / 9 = 1056 wide,
        // and x = 540 + (1320 − 1056) / 2 = 672.
        Assert.Equal(594f, p.H, 2);
        Assert.Equal(594f * 16f / 9f, p.W, 2);
        Assert.Equal(window.X + (window.W - p.W) / 2f, p.X, 2);
        // 16:9 fills its window exactly.
        var full = ReplayWindow.Window(1920, 1080, false);
        Assert.Equal(full, ReplayWindow.Picture(full, 16f / 9f));
    }

    [Fact]
    public void TheBarMovesWhileTheEncoderSaysNothingAndNeverPassesAHundred()
    {
        var p = new ReplaySaveProgress();
        // First update at once (the timer starts past the frequency), then every 0.1 s: bonus 1.5, 2, 2.5, … rounded half to even.
        var shown = new List<int>();
        // The bonus grows by 0.5 an update and stops at 5, which is why the last three values are
        // equal.
        for (int i = 0; i < 10; i++) shown.Add(p.Tick(i == 0 ? 0f : 0.1f, 0f));
        Assert.Equal(new[] { 2, 2, 2, 3, 4, 4, 4, 5, 5, 5 }, shown);
        // Between updates nothing changes.
        Assert.Equal(5, p.Tick(0.05f, 60f));
        // 0.05 + 0.06 passes the 0.1 s step, so the bar shows 60 plus the bonus of 5. At 98 the
        // sum would be 103 and is held at 100.
        Assert.Equal(65, p.Tick(0.06f, 60f));
        Assert.Equal(100, p.Tick(0.1f, 98f));
        Assert.Equal(100, p.Tick(0.1f, 150f));
        p.Reset();
        Assert.Equal(2, p.Tick(0f, 0f));
    }

    [Fact]
    public void TheFolderIsThePicturesFolderAndTheNameSaysTheMatchAndTheTime()
    {
        string home = "/home/ann";
        Assert.Equal("/data/pics/Dunkforge", ReplayFiles.Folder(k => k == "XDG_PICTURES_DIR" ? "/data/pics" : null, home));
        // Surrounding quotes are dropped and $HOME is replaced by the home argument.
        Assert.Equal("/home/ann/Bilder/Dunkforge", ReplayFiles.Folder(k => k == "XDG_PICTURES_DIR" ? "\"$HOME/Bilder\"" : null, home));
        // Unset, blank or relative: the usual folder in the home directory.
        foreach (var v in new[] { null, "", "pics", "../x" })
            Assert.Equal("/home/ann/Pictures/Dunkforge", ReplayFiles.Folder(k => v, home));

        var at = new DateTime(2027, 1, 4, 8, 15, 2);
        Assert.Equal("Dunkforge-HAWKS-vs-Tigers-2027-01-04_08-15-02.gif", ReplayFiles.FileName("HAWKS", "Tigers", at));
        // The team name is the player's own typing: it can never climb out of the folder or hide an extension.
        var odd = ReplayFiles.FileName("../../etc/passwd", "a/b\\c:d", at);
        Assert.DoesNotContain("/", odd);
        Assert.DoesNotContain("\\", odd);
        Assert.DoesNotContain("..", odd);
        Assert.Equal("Dunkforge-etc_passwd-vs-a_b_c_d-2027-01-04_08-15-02.gif", odd);
        // An empty second name drops the "-vs-" part too, and letters outside ASCII are kept.
        Assert.Equal("Dunkforge-火箭队-2027-01-04_08-15-02.gif", ReplayFiles.FileName("火箭队", "", at));
    }

    [Fact]
    public void ASecondSaveInTheSameSecondGetsItsOwnName()
    {
        var dir = ReplayTestKit.TempFolder();
        try
        {
            File.WriteAllText(Path.Combine(dir, "a.gif"), "x");
            Assert.Equal(Path.Combine(dir, "a (2).gif"), ReplayFiles.FreePath(dir, "a.gif"));
        }
        finally { Directory.Delete(dir, true); }
    }
}
