/*
 * Tests the rewards a player gets without paying, and the buttons and boxes that offer them: the
 * gold video, the coach's rewards, the rate prompt and the bonus offer. Rules that are plain
 * functions are checked as tables. The components are built on a test canvas in a running host and
 * driven by calling their click and completion methods directly. Random results are fixed by
 * queueing values with Draws before the call that uses them. Many tests repeat a paying call and
 * expect the balance to move once.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Economy;

public class GoldVideoTests
{
    /// <summary>
    /// The amounts 3, 5 and 10 repeat in two groups: values 0 to 2 wait one hour, 3 to 5 wait four.
    /// So 4 gives 5 gold every 4 hours, and a value outside 0 to 5, such as 6 or -1, falls back to
    /// 3 gold and one hour.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(1, 5, 1)]
    [InlineData(2, 10, 1)]
    [InlineData(3, 3, 4)]
    [InlineData(4, 5, 4)]
    [InlineData(5, 10, 4)]
    [InlineData(6, 3, 1)]
    [InlineData(-1, 3, 1)]
    public void The_split_test_sets_gold_and_hours(int g, int amount, int hours) =>
        Assert.Equal((amount, hours), WatchVideoButton.AmountAndHours(g));

    static WatchVideoButton Button(HeadlessHost hh)
    {
        var canvas = UiTheme.Canvas(hh.Host, "TestCanvas", 10);
        var b = UiTheme.Rect(canvas, "FreeGold", new UiBox(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 100))).AddComponent<WatchVideoButton>();
        hh.Frames(1);
        return b;
    }

    /// <summary>
    /// Counts the requests for a reward video among the recorded events. Comparing two readings
    /// shows whether a call asked for a video, which the gold balance alone can't tell.
    /// </summary>
    static int AdCalls(HeadlessHost hh) => hh.Host.Events.Peek().Count(e => e.Kind == "ad" && (string?)e["method"] == "showRewardVideo");

    [Fact]
    public void The_gold_video_pays_then_waits_its_hours_on_the_trusted_clock_and_cannot_be_forced()
    {
        // Split value 4 means 5 gold and 4 hours, the numbers used throughout this test.
        using var hh = TestGame.InMenu(s => s.SetInt("GOLD_VID", 4));
        var b = Button(hh);
        var sv = SessionVars.instance!;
        int gold = Currency.GetCurrentGold(), videos = hh.Host.Store.GetInt("NUM_VIDEO_ADS");
        b.WatchAd();
        Assert.Equal(gold + 5, Currency.GetCurrentGold());
        // The next video is due 4 × 3600 - 45 = 14,355 s after the current timestamp.
        Assert.Equal(sv.currentTimestamp + 4 * 3600 - 45, hh.Host.Store.GetInt("NEXT_GOLD_VID_TS"));
        Assert.Equal(videos + 1, hh.Host.Store.GetInt("NUM_VIDEO_ADS"));

        int asked = AdCalls(hh);
        b.WatchAd();                 // cooldown: no video is asked for
        b.AdComplete();              // a repeated completion report
        // The rule itself refuses during the wait, so going past the button doesn't pay either.
        Assert.True(WatchVideoButton.UseGoldVid(5, 4) == false);
        Assert.Equal(asked, AdCalls(hh));
        Assert.Equal(gold + 5, Currency.GetCurrentGold());

        // Moving 14,353 s of the 14,355 leaves the 2 s.
        sv.currentTimestamp += 4 * 3600 - 47;   // 2 s before the end: counted as available (under 3 s)
        Assert.Equal(1, WatchVideoButton.GetNumGoldVids());
        b.WatchAd();
        Assert.Equal(gold + 10, Currency.GetCurrentGold());
    }

    [Fact]
    public void A_skipped_video_pays_nothing_and_leaves_the_video_available()
    {
        using var hh = TestGame.InMenu();
        var b = Button(hh);
        ((RecordingAdNetwork)hh.Host.Services.Ads).NextRewarded = AdCardEnd.Skipped;
        int gold = Currency.GetCurrentGold();
        b.WatchAd();
        Assert.Equal(gold, Currency.GetCurrentGold());
        // The wait starts with the payment and not with the request, so a skipped video can be
        // tried again at once; for that the watching flag must be cleared too.
        Assert.Equal(1, WatchVideoButton.GetNumGoldVids());
        Assert.False(b.watching);
    }

    static BuyGoldButton GoldButton(HeadlessHost hh, int num)
    {
        var canvas = UiTheme.Canvas(hh.Host, "TestCanvas" + num, 10);
        var o = UiTheme.Rect(canvas, "Gold" + num, new UiBox(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 300)));
        var amount = UiTheme.Label(o, "Amount", new UiBox(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 60)), new TextStyle(30, Rgba.White, 0, false), "", TextAlign.Center, shrink: false);
        var price = UiTheme.Label(o, "Price", new UiBox(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 60)), new TextStyle(30, Rgba.White, 0, false), "", TextAlign.Center, shrink: false);
        // The number and labels are handed over in the callback, before the frame below. Both
        // labels start empty, so the text a test reads was written by the button.
        var b = o.AddComponent<BuyGoldButton>(x => { x.num = num; x.amountText = amount; x.priceText = price; });
        hh.Frames(1);
        return b;
    }

    /// <summary>
    /// A non-payer gets the two bonus offers as videos that pay the pack's gold divided by its
    /// bonus factor: 500 / 5 = 100 for pack 7 and 80 / 4 = 20 for pack 6. Other packs, and buyers
    /// who have paid before, see the dollar price and the full gold.
    /// </summary>
    [Theory]
    // pack, payer → shown amount, price text, gold paid by one tap
    [InlineData(7, false, "100", "看视频免费", 100)]
    [InlineData(6, false, "20", "看视频免费", 20)]
    [InlineData(5, false, "3,200", "$99.99", 3200)]
    [InlineData(2, true, "480", "$19.99", 480)]
    public void Each_gold_button_pays_what_it_shows(int num, bool payer, string amount, string price, int paid)
    {
        using var hh = TestGame.InMenu(s => s.SetInt("NUM_PURCHASES", payer ? 1 : 0));
        var b = GoldButton(hh, num);
        Assert.Equal(amount, b.amountText!.Text);
        Assert.Equal(price, b.priceText!.Text);
        int gold = Currency.GetCurrentGold();
        b.Buy();
        b.Buy();    // a second tap: the video offer is on cooldown, the pack is bought a second time
        // Two taps on pack 5 pay 6,400 gold, while two on pack 7 as a video pay 100.
        Assert.Equal(gold + paid * (b.isVideoOffer ? 1 : 2), Currency.GetCurrentGold());
    }

    [Fact]
    public void A_payer_sees_the_bonus_offer_replaced_by_its_featured_pack()
    {
        using var hh = TestGame.InMenu(s => s.SetInt("NUM_PURCHASES", 1));
        var b = GoldButton(hh, 7);
        // The button switches its own object off, and one earlier purchase is enough for that.
        Assert.False(b.Object.ActiveSelf);
    }
}

public class CoachRewardTests
{
    /// <summary>
    /// The first draw stands and only the second is repeated: 3, 3, 3, 5 keeps the first 3, rejects
    /// two more and takes 5. Equal rewards would make the offer show the same thing twice.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 3, 3, 3, 5 }, 3, 5)]
    [InlineData(new double[] { 6, 1 }, 6, 1)]
    [InlineData(new double[] { 1, 1, 1, 1, 2 }, 1, 2)]
    public void The_two_rewards_differ_and_redraw_until_they_do(double[] draws, int r1, int r2)
    {
        using var hh = TestGame.Create();
        hh.Draws(draws);
        Assert.Equal((r1, r2), CoachRewards.DrawRewards());
    }

    [Fact]
    public void The_rewards_are_never_oxygen()
    {
        // The fixed seed makes the 300 pairs the same on each run, so a failure can be repeated.
        using var hh = TestGame.Create(seed: 7);
        for (int i = 0; i < 300; i++)
        {
            var (a, b) = CoachRewards.DrawRewards();
            // The results are indexes into CoachRewards.Rewards, and the range from 1 leaves out
            // its first entry.
            Assert.InRange(a, 1, 6);
            Assert.InRange(b, 1, 6);
            Assert.NotEqual(a, b);
        }
    }

    /// <summary>
    /// The first offer waits 10 s for payers too. From the second on a payer waits 0 s, and others
    /// wait 5, 7 or 10 s for split values 1, 2 and 3; split value 0 means no delay.
    /// </summary>
    [Theory]
    // offer number, payer, timer split → close delay
    [InlineData(1, false, 1, 10)]
    [InlineData(1, true, 1, 10)]
    [InlineData(2, false, 1, 5)]
    [InlineData(2, false, 2, 7)]
    [InlineData(3, false, 3, 10)]
    [InlineData(2, false, 0, 0)]
    [InlineData(2, true, 1, 0)]
    public void The_close_delay_follows_the_offer_and_the_split_test(int n, bool payer, int split, int seconds) =>
        Assert.Equal(seconds, CoachRewards.CloseDelay(n, payer, split));

    static CoachRewardBox Box(HeadlessHost hh)
    {
        var canvas = UiTheme.Canvas(hh.Host, "TestCanvas", 10);
        var o = UiTheme.Rect(canvas, "CoachRewardBox", new UiBox(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 300)));
        // The object is switched off before the component is added, because becoming active is
        // what the box counts as a start. This leaves the first start to the test, after
        // closeButton is set.
        o.SetActive(false);
        var box = o.AddComponent<CoachRewardBox>();
        var close = UiTheme.Rect(o, "Close", new UiBox(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(10, 10)));
        box.closeButton = close;
        return box;
    }

    [Fact]
    public void An_offer_opens_after_three_hidden_starts_and_pays_both_rewards_once()
    {
        // The save begins with one hidden start and one earlier offer, so the next two activations
        // are the second and third starts, and the offer that opens is number 2.
        using var hh = TestGame.InMenu(s => { s.SetInt("COACH_REWARD_HIDDEN", 1); s.SetInt("TOTAL_COACH_REWARDS_OFFERED", 1); s.SetInt("COACH_REWARD_TIMER", 1); });
        var box = Box(hh);
        box.Object.SetActive(true);            // the second hidden start: no offer yet
        Assert.False(box.Object.ActiveSelf);
        // Queued just before the start that opens the offer, since that is when the two rewards
        // are drawn.
        hh.Draws(2, 5);
        box.Object.SetActive(true);            // the third: the offer
        Assert.True(box.Object.ActiveSelf);
        Assert.Equal((2, 5), (box.reward1, box.reward2));
        Assert.Equal(0, hh.Host.Store.GetInt("COACH_REWARD_HIDDEN"));
        Assert.Equal(2, box.offer);
        Assert.False(box.closeButton!.ActiveSelf);  // a second offer to a non-payer with split 1: 5 s
        int chalk = Supplies.GetItemAmount(Supplies.CHALK), gold = Currency.GetCurrentGold();
        box.WatchVideoOnClick();
        box.WatchVideoOnClick();
        box.AdComplete();                      // a repeated report
        // Reward 2 is the chalk entry, with an amount of 2. Reward 5 is the first entry after the
        // five supplies, which is 2 gold.
        Assert.Equal(chalk + 2, Supplies.GetItemAmount(Supplies.CHALK));
        Assert.Equal(gold + 2, Currency.GetCurrentGold());
        Assert.Equal(1, hh.Host.Store.GetInt("NUM_VIDEO_ADS"));
        // Once the offer is paid, asking the rule directly is refused as well.
        Assert.False(CoachRewards.PayOffer(2, 5, 6));
    }

    /// <summary>
    /// A view sets at most one mark, the lowest not yet shown. 80 wins reach two marks, so one view
    /// gives 100 and a second gives 110; in the last case the view at 600 finds nothing left to
    /// show.
    /// </summary>
    [Theory]
    // wins at each view → the marks set
    [InlineData(new[] { 9 }, "000")]
    [InlineData(new[] { 10, 10 }, "100")]
    [InlineData(new[] { 80 }, "100")]
    [InlineData(new[] { 80, 80 }, "110")]
    [InlineData(new[] { 10, 75, 500, 600 }, "111")]
    public void The_rate_prompt_shows_once_at_each_mark(int[] winsAtViews, string marks)
    {
        using var hh = TestGame.InMenu();
        var box = Box(hh);
        var prompt = UiTheme.Rect(box.Object.Parent!, "RatePrompt", new UiBox(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(10, 10)));
        box.rateAppPrompt = prompt;
        int shown = 0;
        foreach (int w in winsAtViews)
        {
            hh.Host.Store.SetInt("NUM_WINS", w);
            // The prompt is hidden before each view, so that finding it active afterwards means
            // this view opened it.
            prompt.SetActive(false);
            box.ShowRateApp();
            if (prompt.ActiveSelf) shown++;
        }
        Assert.Equal(marks, string.Concat(CoachRewards.RateAppMilestones.Select(m => hh.Host.Store.GetInt(m.ShownKey).ToString())));
        // As many prompts as marks: none is shown without being remembered.
        Assert.Equal(marks.Count(c => c == '1'), shown);
    }

    /// <summary>
    /// Split values 2, 3 and 4 give 5, 7 and 10 s, one higher than the values CloseDelay uses for
    /// the same times. A payer gets 0 s, unless the account is flagged, and then the split value
    /// applies again.
    /// </summary>
    [Theory]
    // split value, payer, flagged → seconds of the double-rewards offer
    [InlineData(3, false, false, 7)]
    [InlineData(2, false, false, 5)]
    [InlineData(4, false, false, 10)]
    [InlineData(1, false, false, 0)]
    [InlineData(3, true, false, 0)]
    [InlineData(3, true, true, 7)]
    public void The_double_rewards_timer_follows_the_split_test(int n, bool payer, bool flagged, int seconds)
    {
        using var hh = TestGame.InMenu(s =>
        {
            s.SetInt("DOUBLEREWARD_BUBBLE", n);
            s.SetInt("NUM_PURCHASES", payer ? 1 : 0);
            s.SetInt("IS_FRAUDULENT_USER", flagged ? 1 : 0);
        });
        Assert.Equal(seconds, CoachRewards.DoubleRewardSeconds(CoachRewards.DoubleRewardBubble()));
    }

    /// <summary>
    /// The pairs 90 and 89, 30 and 29 sit on either side of a step: a draw of 90 pays 200 and 89
    /// pays 125. In the tutorial the draw doesn't matter and the cash is 2,000.
    /// </summary>
    [Theory]
    [InlineData(95, false, 200)]
    [InlineData(90, false, 200)]
    [InlineData(89, false, 125)]
    [InlineData(65, false, 115)]
    [InlineData(50, false, 100)]
    [InlineData(45, false, 75)]
    [InlineData(30, false, 50)]
    [InlineData(29, false, 25)]
    [InlineData(0, false, 25)]
    [InlineData(99, true, 2000)]
    [InlineData(0, true, 2000)]
    public void Bonus_cash_follows_the_draw(int r, bool tutorial, int cash) => Assert.Equal(cash, CoachRewards.BonusCash(r, tutorial));

    [Fact]
    public void A_bonus_offer_pays_one_reward_once()
    {
        using var hh = TestGame.InMenu();
        var canvas = UiTheme.Canvas(hh.Host, "TestCanvas", 10);
        var bonus = UiTheme.Rect(canvas, "BonusReward", new UiBox(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(10, 10))).AddComponent<BonusReward>();
        int cash = Currency.GetCurrentCash(), bags = DealBag.GetNumStandardBags();
        bonus.GiveCashReward();                  // no offer open: nothing
        bonus.Offer();
        // A draw of 95 falls in the top step, which is where the 200 cash below comes from.
        hh.Draws(95);
        bonus.GiveCashReward();
        bonus.GiveCashReward();
        // Cash and bag share one offer: taking either closes it for both.
        bonus.GiveBagReward();
        Assert.Equal(cash + 200, Currency.GetCurrentCash());
        Assert.Equal(bags, DealBag.GetNumStandardBags());
        // A new offer opens the choice again, and this time the bag is taken first, so the cash
        // call after it pays nothing.
        bonus.Offer();
        bonus.GiveBagReward();
        bonus.GiveCashReward();
        Assert.Equal(bags + 1, DealBag.GetNumStandardBags());
        Assert.Equal(cash + 200, Currency.GetCurrentCash());
        Assert.Equal(1, hh.Host.Store.GetInt("STANDARD_BAGS_COLLECTED_bonusReward"));
    }
}
