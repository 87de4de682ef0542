/*
 * Tests the hint boxes, tip lists and swinging arrow on a small canvas of their own, without a
 * match. Each test builds a Fixture, and those that involve chance queue the random numbers first,
 * then activate an object or send it a message. They then read back the text, the tip index or the
 * number of draws left. Expected texts are Chinese, the language the game shows here.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Hints;

public class GameHintsTests
{
    /// <summary>A booted game with one canvas holding the two hint boxes, a pause tip list, a loading tip list and an arrow.</summary>
    sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Hh = TestGame.Create();
        /// <summary>
        /// Filled in by the build callback in the constructor, hence the null-forgiving
        /// initialisers.
        /// </summary>
        public GameHints Bottom = null!, Top = null!;
        public GameTips PauseTips = null!, LoadTips = null!;
        public HintArrow Arrow = null!;

        public Fixture()
        {
            var host = Hh.Host;
            host.Build(() =>
            {
                AudioObjects.AddGameSounds(host);
                var canvas = UiTheme.Canvas(host, "MatchCanvas", keyNavigation: false);
                (Bottom, Top) = HintBoxes.AddHintBoxes(canvas);
                PauseTips = HintBoxes.AddTipList(canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, isPauseScreen: true, isLoadScreen: false);
                // Both tip lists start inactive because activating one takes a draw and picks its
                // tip; a test can therefore queue its draw before switching the list on.
                PauseTips.Object.SetActive(false);
                LoadTips = HintBoxes.AddTipList(canvas, new Vector2(0.5f, 0.2f), Vector2.Zero, isPauseScreen: false, isLoadScreen: true);
                LoadTips.Object.SetActive(false);
                Arrow = HintBoxes.AddHintArrow(canvas, "HintArrow0", new Vector2(0.3f, 0.3f), new Vector2(100, 50));
            });
            Hh.Frames(1);
        }

        public string Shown(GameHints box) => box.msg!.Text;
        public void Dispose() => Hh.Dispose();
    }

    /// <summary>
    /// One row per hint kind with a fixed text. DontSwipe is left out because its text depends on a
    /// random draw, and it has its own test.
    /// </summary>
    public static TheoryData<HintKind, string> Messages => new()
    {
        { HintKind.Fatigued, "体力不足时，你会跑得更慢" },
        { HintKind.NeedBallForTimeout, "只有持球时才能叫暂停" },
        { HintKind.NoTimeoutsLeft, "你的暂停次数已用完" },
        { HintKind.FirstHalftime, "换替补球员上场吧" },
        { HintKind.Dehydrated, "缺水的球员体力恢复得很慢" },
        { HintKind.Grip, "防滑粉生效：本场比赛你的速度提升！" },
        { HintKind.Chalk, "镁粉生效：本场比赛你的投篮更准！" },
        { HintKind.Protein, "蛋白粉生效：本场比赛体力恢复加快35%！" },
        { HintKind.Threes, "三分线外出手，进一球得3分" },
        { HintKind.HoldDownShootLonger, "投篮时把空格键多按一会儿再松开" },
        { HintKind.EnergyRecovery, "不持球时站着不动，体力就会恢复" },
        { HintKind.Layup, "试试上篮" },
        { HintKind.PumpFake, "快速按一下空格键，做个投篮假动作" },
        { HintKind.Stealing, "你可以抢断对手的球" },
        { HintKind.Stealing2, "对手的球一闪烁，就能抢断" },
        { HintKind.DoubleDribble, "你已经停球，不能再运球移动" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void EachMessageShowsItsTextByCallAndByName(HintKind kind, string chinese)
    {
        using var f = new Fixture();
        f.Bottom.Object.SetActive(true);
        f.Bottom.Show(kind);
        Assert.Equal(chinese, f.Shown(f.Bottom));
        Assert.Equal(kind, f.Bottom.Current);

        f.Top.Object.SetActive(true);
        // The message is sent by the enum member's name, so each HintKind name must match a method
        // on the box; renaming only one of the two breaks this.
        Assert.True(f.Top.Object.SendMessage(kind.ToString()));
        Assert.Equal(chinese, f.Shown(f.Top));
    }

    /// <summary>
    /// The rows sit on the band edges: 66 to 99 gives the first text, 33 to 65 the second and 0 to
    /// 32 the third.
    /// </summary>
    [Theory]
    [InlineData(99, "投篮时别滑动，也别轻弹")]
    [InlineData(66, "投篮时别滑动，也别轻弹")]
    [InlineData(65, "投篮或起跳时不要滑动手指")]
    [InlineData(33, "投篮或起跳时不要滑动手指")]
    [InlineData(32, "按下和松开要在同一个位置")]
    [InlineData(0, "按下和松开要在同一个位置")]
    public void TheSwipeWarningIsDrawnFromThree(int draw, string chinese)
    {
        using var f = new Fixture();
        f.Hh.Draws(draw);
        f.Bottom.DontSwipe();
        // An empty queue proves that the warning took its number from the queued draw.
        Assert.Equal(0, f.Hh.Host.RandomSource.QueuedCount);
        Assert.Equal(chinese, f.Shown(f.Bottom));
    }

    [Fact]
    public void ABoxWithoutTextIgnoresMessagesAndDrawsNothing()
    {
        using var f = new Fixture();
        // With no text to write to, both calls must leave Current null, and DontSwipe must return
        // before it draws.
        f.Bottom.msg = null;
        f.Hh.Draws(5);
        f.Bottom.DontSwipe();
        f.Bottom.Fatigued();
        Assert.Null(f.Bottom.Current);
        Assert.Equal(1, f.Hh.Host.RandomSource.QueuedCount); // the swipe draw was not taken
    }

    [Fact]
    public void TheBoxesStartHiddenAndReachTheirMessagesWhenShown()
    {
        using var f = new Fixture();
        Assert.False(f.Bottom.Object.ActiveSelf);
        Assert.False(f.Top.Object.ActiveSelf);
        Assert.Equal(HintBoxes.BOTTOM_BOX, f.Bottom.Object.Name);
        Assert.Equal(HintBoxes.TOP_BOX, f.Top.Object.Name);
        Assert.True(f.Top.isTopOfScreen && !f.Bottom.isTopOfScreen);
        // Shown again after a close, the same message shows again.
        for (int i = 0; i < 2; i++)
        {
            f.Bottom.Object.SetActive(true);
            f.Bottom.NoTimeoutsLeft();
            Assert.Equal("你的暂停次数已用完", f.Shown(f.Bottom));
            f.Bottom.Object.SetActive(false);
            // Clears the text so that the second pass cannot succeed on what the first one left
            // behind.
            f.Bottom.msg!.Text = "";
        }
    }

    /// <summary>
    /// The list steps once past the drawn index and wraps at 26 tips: a draw of 3 shows tip 4, and
    /// 25 shows tip 0.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(25, 0)] // never opens on the drawn tip: the first step wraps past the end
    [InlineData(0, 1)]
    public void AShownTipListStartsOneAfterItsDraw(int draw, int shown)
    {
        using var f = new Fixture();
        f.Hh.Draws(draw);
        f.PauseTips.Object.SetActive(true);
        Assert.Equal(shown, f.PauseTips.currentHintNum);
        Assert.Equal(Localization.Get(GameHintTexts.Tips[shown]), f.PauseTips.msg!.Text);
    }

    [Fact]
    public void BackAndNextWrapAroundTheTwentySixTips()
    {
        using var f = new Fixture();
        f.Hh.Draws(25);
        f.PauseTips.Object.SetActive(true);           // shows tip 0
        f.Hh.Frames(20);                               // past the sound player's repeat guard
        // Empties the event log, so the select sound found at the end can only come from the
        // button taps.
        f.Hh.Host.Events.Drain();
        Assert.True(f.Hh.Tap("BackTip"));
        Assert.Equal(25, f.PauseTips.currentHintNum);
        Assert.Equal("用投篮假动作和试探步迷惑对手", f.PauseTips.msg!.Text);
        // Back went from 0 to 25; the first Next wraps to 0 and the second reaches 1.
        Assert.True(f.Hh.Tap("NextTip"));
        Assert.True(f.Hh.Tap("NextTip"));
        Assert.Equal(1, f.PauseTips.currentHintNum);
        Assert.Equal(26, GameHintTexts.Tips.Length);
        Assert.Contains(f.Hh.Host.Events.Drain(), e => e.Kind == "sound" && (string?)e["name"] == "select");
    }

    [Fact]
    public void TheLoadingScreenListStepsWithoutTheSelectSound()
    {
        using var f = new Fixture();
        f.Hh.Host.Events.Drain();
        f.Hh.Draws(7);
        f.LoadTips.Object.SetActive(true);
        f.LoadTips.NextHint(false);
        // A draw of 7 opens on tip 8, and the one explicit step makes it 9.
        Assert.Equal(9, f.LoadTips.currentHintNum);
        Assert.DoesNotContain(f.Hh.Host.Events.Drain(), e => e.Kind == "sound");
    }

    [Fact]
    public void TheArrowSwingsOnRealTimeWhileTheGameIsFrozen()
    {
        using var f = new Fixture();
        var rect = f.Arrow.GetComponent<RectTransform>()!;
        var start = new Vector2(100, 50);
        // CanvasSwing is the offset from the arrow's home to the far end of its swing, so home
        // plus swing is the turning point.
        var far = start + f.Arrow.CanvasSwing;
        Assert.True(far.X < start.X && far.Y < start.Y, "swings up and to the left on screen");
        // Game time is stopped before the samples are taken; an arrow driven by it would stay at
        // its start and fail the first check.
        f.Hh.Host.Time.Speed = 0f;
        var seen = new List<Vector2>();
        // Fifteen frames make a quarter second, so the four samples cover one full swing of a
        // second: half out, far end, half back, home.
        for (int i = 0; i < 4; i++) { f.Hh.Frames(15); seen.Add(rect.AnchoredPosition); } // every quarter second
        Assert.Equal((start + far) / 2, seen[0], new Vector2Close(3f));       // halfway on the way out
        Assert.Equal(far, seen[1], new Vector2Close(3f));                     // at the far end
        Assert.Equal((start + far) / 2, seen[2], new Vector2Close(3f));       // halfway back
        Assert.Equal(start, seen[3], new Vector2Close(3f));                   // home, and round again
        Assert.True(f.Arrow.IsSwinging);
    }

    /// <summary>
    /// Treats two points as equal when they lie within the tolerance, which absorbs the small
    /// offset between a sampled frame and the exact quarter of the swing.
    /// </summary>
    sealed class Vector2Close(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Points that count as equal can have different coordinates, so a hash built from them
        /// would break the rule that equal items share a hash; a constant keeps it.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Theory]
    [InlineData("射击")]   // gunfire, for a shot
    [InlineData("偷盗")]   // burglary, for a steal
    [InlineData("刷卡")]   // swiping a card
    [InlineData("抽油烟")] // range-hood fumes
    [InlineData("钢铁")]   // steel, for steal
    [InlineData("你不在了")]
    public void NoHintOrTipSaysSomethingElseThanBasketball(string wrong)
    {
        using var f = new Fixture();
        // DontSwipe is filtered out because looking up its term draws one at random; its whole
        // term list is added instead, so every variant is checked.
        var terms = Enum.GetValues<HintKind>().Where(k => k != HintKind.DontSwipe).Select(k => GameHintTexts.TermOf(k, f.Hh.Host.Random))
            .Concat(GameHintTexts.DontSwipeTerms).Concat(GameHintTexts.Tips);
        Assert.All(terms, t => Assert.DoesNotContain(wrong, Localization.Get(t)));
        // Guards the check above: a term without a translation could pass it simply by not
        // containing the wrong word.
        Assert.All(terms, t => Assert.True(Localization.Has(t), t + " has no Chinese text"));
    }
}
