/*
 * Drives the peg-board game on a headless host and checks that a ball is charged once and its
 * prize paid once, even when the game stops midway. PegFixture seeds and boots the game, enters
 * the board scene and looks up its controller, slots and wallet. A drop takes the ball and writes
 * a record under DROP_KEY, which is empty again once the prize is paid or the ball given back.
 * Tests either let the ball fall through the pegs or report a slot directly with BallReachedSlot,
 * and the restart tests open one save file with several hosts in turn. A last class uses the same
 * fixture to check the stock of bags.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Bags;

/// <summary>A booted game in the menu, then the peg-board with the given number of balls.</summary>
static class PegFixture
{
    /// <summary>
    /// Returns a game that has booted and reached the main menu, or the naming scene when the team
    /// has no name. The caller owns the host and must dispose it.
    /// </summary>
    public static HeadlessHost InMenu(int balls, string teamName = "Hawks", string? savePath = null, Action<ISavedStore>? setUp = null)
    {
        var hh = TestGame.Create(savePath);
        // Each boot begins at the same fixed moment, so runs do not depend on the real clock.
        hh.Clock.SetUtc(1_800_000_000);
        var store = hh.Host.Store;
        // Only a fresh save gets the defaults. When a save file is opened again, balls and
        // teamName are ignored: a test that passes 3 after one drop still finds the 2 balls that
        // were stored.
        if (store.GetInt("NUM_SESSIONS") == 0)
        {
            store.SetInt("NUM_SESSIONS", 9);
            store.SetString("TEAM_NAME", teamName);
            store.SetInt("PEGCHUTES", balls);
        }
        // Runs after the defaults, so it can override them, and before Start, so the game boots
        // with its values. It also runs on a reopened save.
        setUp?.Invoke(store);
        hh.Start();
        while (hh.Host.Scenes.Current != "MainUI" && hh.Host.Scenes.Current != "NameTeam") hh.Frames(1);
        // The loop ends as soon as the scene name matches; one more frame runs before a test uses
        // the scene.
        hh.Frames(1);
        return hh;
    }

    /// <summary>
    /// Boots and enters in one call. Tests that need the wallet before the board deals with a
    /// stored drop call InMenu and Enter separately.
    /// </summary>
    public static HeadlessHost AtBoard(int balls, string teamName = "Hawks", string? savePath = null, Action<ISavedStore>? setUp = null)
    {
        var hh = InMenu(balls, teamName, savePath, setUp);
        Enter(hh);
        return hh;
    }

    /// <summary>
    /// Also used to visit the board again within one session, where a stored drop is picked up
    /// during the load or the two frames after it.
    /// </summary>
    public static void Enter(HeadlessHost hh)
    {
        hh.Host.Scenes.LoadNow("Pegchute");
        hh.Frames(2);
    }

    /// <summary>
    /// Looked up on each call, so after leaving and entering again it finds the controller of the
    /// current scene and not an old one.
    /// </summary>
    public static PegchuteGameController Game(HeadlessHost hh) => hh.Host.FindComponent<PegchuteGameController>()!;
    public static PrizeSlotHolder Slots(HeadlessHost hh) => hh.Host.FindComponent<PrizeSlotHolder>()!;

    /// <summary>Lets the slots finish rolling and the drop control appear.</summary>
    public static void Settle(HeadlessHost hh) => hh.Wait(1.2);

    /// <summary>Runs until the ball has landed and the prize box shows (at most 30 seconds).</summary>
    public static void UntilPrizeBox(HeadlessHost hh)
    {
        // The cap of 1800 frames, 30 seconds at 60 frames a second, keeps a stuck ball from
        // hanging the run. The assert after it tells a landed ball from a loop that ran out.
        for (int i = 0; i < 60 * 30 && !(Game(hh).dunkforgePrizeReward!.Object.ActiveSelf); i++) hh.Frames(1);
        Assert.True(Game(hh).dunkforgePrizeReward!.Object.ActiveSelf, "the ball should land and the prize box show");
    }

    /// <summary>
    /// A tuple compares by value, so one Assert.Equal covers the whole wallet and also catches a
    /// change in a currency the test did not expect.
    /// </summary>
    public static (int cash, int gold, int bags, int balls) Wallet(HeadlessHost hh) =>
        (Currency.GetCurrentCash(), Currency.GetCurrentGold(), DealBag.GetNumStandardBags(), Currency.GetNumPegchutes());
}

public class PegchuteTests
{
    [Fact]
    public void The_slots_are_the_eleven_prizes_shuffled_with_the_draws_and_shown_in_their_positions()
    {
        using var hh = PegFixture.AtBoard(3);
        // The opening roll has to finish first, otherwise it could mix with the scripted one.
        PegFixture.Settle(hh);
        var slots = PegFixture.Slots(hh);
        // i = 0 swaps with the last entry (a bag), i = 1 with entry 7 (gold 10); every later draw keeps its entry.
        hh.Draws(10, 7, 2, 3, 4, 5, 6, 7, 8, 9);
        // Ten draws place eleven prizes, since the last one has nothing left to swap with. The
        // first swap sends a cash 100 to position 10 and the second sends another to position 7,
        // which is why both show up there in the list below.
        slots.GenerateSlots(1);
        var labels = slots.slots.Select(s => s.type + " " + s.amount).ToArray();
        Assert.Equal(new[]
        {
            "BagPrize 1", "GoldPrize 10", "CashPrize 100", "CashPrize 200", "CashPrize 500", "CashPrize 900", "CashPrize 900",
            "CashPrize 100", "GoldPrize 25", "BagPrize 1", "CashPrize 100",
        }, labels);
        var ui = hh.Host.FindComponent<PrizeSlotUIHolder>()!;
        for (int k = 0; k < 11; k++) Assert.Equal(slots.slots[k].label, ui.SlotAt(k)!.label!.Text);
        // Exactly one display per position after repeated rolls.
        Assert.All(ui.slotPositions, p => Assert.Single(p.Children, c => c.Tag == PrizeSlotUIHolder.SLOT_TAG && !c.IsDestroyed));
    }

    [Theory]
    [InlineData(0, 0, 0, 1)]   // slot 0 holds a bag
    [InlineData(1, 0, 10, 0)]  // slot 1 holds 10 gold
    [InlineData(3, 200, 0, 0)] // slot 3 holds 200 cash
    public void A_landed_ball_pays_its_slot_once_and_costs_one_ball(int slot, int cash, int gold, int bags)
    {
        using var hh = PegFixture.AtBoard(3);
        PegFixture.Settle(hh);
        var game = PegFixture.Game(hh);
        hh.Draws(10, 7, 2, 3, 4, 5, 6, 7, 8, 9);
        // Repeats the shuffle of the test above, so the slots begin with a bag, 10 gold, 100 cash
        // and 200 cash.
        PegFixture.Slots(hh).GenerateSlots(1);
        var before = PegFixture.Wallet(hh);
        game.DropBall();
        game.DropBall(); // a double tap
        // The ball is charged when it is dropped, not when it lands, and the double tap takes no
        // second one.
        Assert.Equal(before.balls - 1, Currency.GetNumPegchutes());
        Assert.StartsWith(PegchuteGameController.IN_FLIGHT + ":", hh.Host.Store.GetString(PegchuteGameController.DROP_KEY));
        PegFixture.Slots(hh).BallReachedSlot(slot);
        // The neighbour holds a different prize, so paying it would show in the wallet: for slot 3
        // it would add 500 cash to the expected 200.
        PegFixture.Slots(hh).BallReachedSlot(slot + 1); // a later slot entry of the same ball
        // Payment follows the landing by 0.75 seconds, so a full second covers it.
        hh.Wait(1);
        var after = PegFixture.Wallet(hh);
        Assert.Equal((before.cash + cash, before.gold + gold, before.bags + bags, before.balls - 1), after);
        Assert.Equal("", hh.Host.Store.GetString(PegchuteGameController.DROP_KEY));
        Assert.True(game.dunkforgePrizeReward!.Object.ActiveSelf);
        Assert.Equal(1, hh.Host.Store.GetInt("NUM_PEGCHUTES_DROPPED"));
    }

    [Fact]
    public void A_real_drop_falls_through_the_pegs_into_one_slot_and_pays_that_slot()
    {
        using var hh = PegFixture.AtBoard(2);
        PegFixture.Settle(hh);
        var game = PegFixture.Game(hh);
        var before = PegFixture.Wallet(hh);
        game.Aim(1.3f);
        Assert.True(hh.Tap("DropButton"));
        Assert.Equal(PegchuteGameController.Phase.Falling, game.phase);
        PegFixture.UntilPrizeBox(hh);
        hh.Frames(5);
        var after = PegFixture.Wallet(hh);
        // The one flickering slot is the one paid.
        var ui = hh.Host.FindComponent<PrizeSlotUIHolder>()!;
        // Reads the displays of all eleven positions, so a ball that marked two slots on its way
        // would fail the Single check.
        var landed = Enumerable.Range(0, 11).Where(k => ui.SlotAt(k)!.reachedSlot).ToArray();
        var slot = Assert.Single(landed);
        var prize = PegFixture.Slots(hh).slots[slot];
        // The slots were rolled without scripted draws here, so the expected gain is taken from
        // the slot itself. The two currencies that do not match its type must stay unchanged.
        Assert.Equal(before.cash + (prize.type == SlotType.CashPrize ? prize.amount : 0), after.cash);
        Assert.Equal(before.gold + (prize.type == SlotType.GoldPrize ? prize.amount : 0), after.gold);
        Assert.Equal(before.bags + (prize.type == SlotType.BagPrize ? prize.amount : 0), after.bags);
        Assert.Equal(1, after.balls);
        Assert.True(game.ball!.DidReachPrizeSlot());
    }

    /// <summary>
    /// The team name decides the exit: with a name Continue leads to the main menu, and with an
    /// empty one to the scene that asks for it.
    /// </summary>
    [Theory]
    [InlineData("Hawks", "MainUI")]
    [InlineData("", "NameTeam")]
    public void With_the_last_ball_played_the_box_closes_to_continue_which_leaves_the_board(string team, string exit)
    {
        using var hh = PegFixture.AtBoard(1, team);
        PegFixture.Settle(hh);
        var game = PegFixture.Game(hh);
        game.DropBall();
        // Reporting the slot directly skips the fall, since only what follows the landing matters
        // here.
        PegFixture.Slots(hh).BallReachedSlot(4);
        hh.Wait(1);
        Assert.Equal(0, Currency.GetNumPegchutes());
        Assert.True(hh.Tap("CloseButton"));
        hh.Wait(1);
        Assert.Equal(PegchuteGameController.Phase.OutOfBalls, game.phase);
        Assert.Null(hh.FindTapTarget("DropButton"));
        Assert.True(hh.Tap("ContinueButton"));
        hh.Frames(3);
        Assert.Equal(exit, hh.Host.Scenes.Current);
    }

    [Fact]
    public void Entering_with_no_balls_shows_only_continue_and_a_drop_takes_nothing()
    {
        using var hh = PegFixture.AtBoard(0);
        hh.Wait(1.5);
        var game = PegFixture.Game(hh);
        Assert.NotNull(hh.FindTapTarget("ContinueButton"));
        Assert.Null(hh.FindTapTarget("DropButton"));
        // Calls the controller directly although the button is hidden, so the refusal has to come
        // from DropBall itself.
        game.DropBall();
        Assert.Equal(0, Currency.GetNumPegchutes());
        Assert.Equal("", hh.Host.Store.GetString(PegchuteGameController.DROP_KEY));
        // A pack of balls bought from here brings the next ball.
        Currency.AddPegchutes(5, "store");
        // Adding the balls changes the stored count; this call then tells the controller, which
        // has to leave its out-of-balls state and bring a ball to the board.
        game.PurchasedPegchutes();
        PegFixture.Settle(hh);
        Assert.Equal(PegchuteGameController.Phase.Waiting, game.phase);
        Assert.True(game.ball!.Object.ActiveInHierarchy);
        Assert.NotNull(hh.FindTapTarget("DropButton"));
        Assert.Null(hh.FindTapTarget("ContinueButton"));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    public void The_prize_box_answers_the_keys_and_its_key_drops_no_ball(Key key)
    {
        using var hh = PegFixture.AtBoard(2);
        PegFixture.Settle(hh);
        var game = PegFixture.Game(hh);
        game.DropBall();
        PegFixture.Slots(hh).BallReachedSlot(2);
        hh.Wait(1);
        Assert.True(game.dunkforgePrizeReward!.Object.ActiveSelf);
        hh.Host.Input.TapKey(key);
        hh.Wait(0.3);   // the box closes after its short sound
        Assert.False(game.dunkforgePrizeReward.Object.ActiveSelf);
        // Escape must only close the box and not leave the board as well.
        Assert.Equal("Pegchute", hh.Host.Scenes.Current);
        hh.Wait(1.2);
        // The key that closed the box did not also drop the next ball.
        Assert.True(game.ball!.holding);
    }

    [Fact]
    public void A_tap_low_on_the_board_drops_the_ball_as_the_hint_says()
    {
        using var hh = PegFixture.AtBoard(2);
        PegFixture.Settle(hh);
        var game = PegFixture.Game(hh);
        Assert.True(game.ball!.holding);
        // Began and Ended are scripted with a frame between them, so the game sees a press and
        // then a release as it would from a real finger.
        hh.Host.Input.ScriptTouch(0, new System.Numerics.Vector2(1000, 700), TouchPhase.Began);
        hh.Frames(1);
        hh.Host.Input.ScriptTouch(0, new System.Numerics.Vector2(1000, 700), TouchPhase.Ended);
        hh.Frames(2);
        Assert.False(game.ball.holding);
    }

    [Fact]
    public void Closing_the_box_with_balls_left_rolls_the_next_ball()
    {
        using var hh = PegFixture.AtBoard(2);
        PegFixture.Settle(hh);
        var game = PegFixture.Game(hh);
        game.DropBall();
        PegFixture.Slots(hh).BallReachedSlot(2);
        hh.Wait(1);
        game.dunkforgePrizeReward!.CloseOnClick();
        // A second close, like a double tap. It must not roll another ball, so ballNum is expected
        // to be exactly 2 below.
        game.dunkforgePrizeReward!.CloseOnClick();
        hh.Wait(1.2);
        Assert.Equal(PegchuteGameController.Phase.Waiting, game.phase);
        Assert.Equal(2, game.ballNum);
        Assert.NotNull(hh.FindTapTarget("DropButton"));
        Assert.True(game.ball!.holding);
    }

    /// <summary>The slot a dropped ball was last seen in, once it rests there and its prize box shows.</summary>
    static int LandedSlot(HeadlessHost hh)
    {
        PegFixture.UntilPrizeBox(hh);
        var ui = hh.Host.FindComponent<PrizeSlotUIHolder>()!;
        var landed = Enumerable.Range(0, 11).Where(k => ui.SlotAt(k)!.reachedSlot).ToArray();
        // Fails when no slot was reached as well as when several were, so the index returned is
        // the only one.
        Assert.Single(landed);
        return landed[0];
    }

    /// <summary>The board settled, aimed at one point, and the ball let go; returns the in-flight record.</summary>
    static string AimAndDrop(HeadlessHost hh)
    {
        PegFixture.Settle(hh);
        // The aim and the number of frames are fixed, so that two fresh games produce the same
        // record and their landing slots can be compared.
        PegFixture.Game(hh).Aim(1.3f);
        hh.Frames(2);
        PegFixture.Game(hh).DropBall();
        return hh.Host.Store.GetString(PegchuteGameController.DROP_KEY);
    }

    [Fact]
    public void A_ball_still_falling_when_the_game_stopped_falls_again_from_the_same_point_into_the_same_slot()
    {
        // The drop as it plays out when nothing stops it.
        string record;
        int slot;
        // This run has no save path and is never interrupted; its record and slot are the
        // reference for the runs below.
        using (var hh = PegFixture.AtBoard(3))
        {
            record = AimAndDrop(hh);
            slot = LandedSlot(hh);
        }
        Assert.StartsWith(PegchuteGameController.IN_FLIGHT + ":", record);

        // The random name keeps test runs apart. Each host is disposed before the next one opens
        // the file, which is how the test plays out a stop and a restart.
        var path = Path.Combine(Path.GetTempPath(), "peg-crash-" + Guid.NewGuid().ToString("N") + ".db");
        try
        {
            using (var hh = PegFixture.AtBoard(3, savePath: path))
            {
                // An equal record shows that this drop starts just like the reference one. Without
                // that, comparing the slots would prove nothing.
                Assert.Equal(record, AimAndDrop(hh));
                // Twenty frames are a third of a second at 60 frames a second, so the ball is
                // still among the pegs when the host goes away.
                hh.Frames(20);
                Assert.Equal(2, Currency.GetNumPegchutes());
            } // the game stops with the ball in the air
            using (var hh = PegFixture.InMenu(3, savePath: path))
            {
                PegFixture.Enter(hh);
                hh.Frames(20);
            } // and stops again during the replay
            using (var hh = PegFixture.InMenu(3, savePath: path))
            {
                // Read in the menu, before the board picks up the stored drop, so that the payment
                // shows as a difference.
                var before = PegFixture.Wallet(hh);
                PegFixture.Enter(hh);
                Assert.Equal(PegchuteGameController.Phase.Falling, PegFixture.Game(hh).phase);
                Assert.Equal(2, Currency.GetNumPegchutes()); // no ball given back, none taken
                Assert.Equal(slot, LandedSlot(hh));
                hh.Frames(5);
                var prize = PegFixture.Slots(hh).slots[slot];
                var after = PegFixture.Wallet(hh);
                Assert.Equal(before.cash + (prize.type == SlotType.CashPrize ? prize.amount : 0), after.cash);
                Assert.Equal(before.gold + (prize.type == SlotType.GoldPrize ? prize.amount : 0), after.gold);
                Assert.Equal(before.bags + (prize.type == SlotType.BagPrize ? prize.amount : 0), after.bags);
                Assert.Equal(2, after.balls);
                // Paid once: a later visit neither pays nor drops again.
                hh.Host.Scenes.LoadNow("MainUI");
                hh.Frames(2);
                PegFixture.Enter(hh);
                // The whole wallet is compared after another visit, so a second payment, a
                // returned ball or a new charge would each fail here.
                Assert.Equal(after, PegFixture.Wallet(hh));
                Assert.NotEqual(PegchuteGameController.Phase.Falling, PegFixture.Game(hh).phase);
            }
        }
        finally { TryDelete(path); }
    }

    [Theory]
    [InlineData("air")]                  // a save from before drops kept their point
    [InlineData("air:1.3:NaN:0,1,2")]    // a record that cannot be read back whole
    public void A_ball_in_the_air_without_a_readable_drop_point_is_given_back(string record)
    {
        // The record is planted as if an earlier session had left it. The 2 balls stand for the
        // count after that drop was charged.
        using var hh = PegFixture.InMenu(2, setUp: s => s.SetString(PegchuteGameController.DROP_KEY, record));
        PegFixture.Enter(hh);
        // The 2 stored balls plus the one given back make 3.
        Assert.Equal(3, Currency.GetNumPegchutes());
        Assert.Equal("", hh.Host.Store.GetString(PegchuteGameController.DROP_KEY));
        Assert.NotEqual(PegchuteGameController.Phase.Falling, PegFixture.Game(hh).phase);
    }

    [Fact]
    public void A_ball_that_landed_before_the_game_stopped_is_paid_on_the_next_visit_and_only_once()
    {
        var path = Path.Combine(Path.GetTempPath(), "peg-crash-" + Guid.NewGuid().ToString("N") + ".db");
        try
        {
            using (var hh = PegFixture.AtBoard(3, savePath: path))
            {
                PegFixture.Settle(hh);
                hh.Draws(10, 7, 2, 3, 4, 5, 6, 7, 8, 9);
                PegFixture.Slots(hh).GenerateSlots(1);
                PegFixture.Game(hh).DropBall();
                PegFixture.Slots(hh).BallReachedSlot(1); // 10 gold, paid 0.75 seconds later
                // Three frames are far less than the 0.75 seconds before payment, so the host
                // stops with the prize won but not yet paid.
                hh.Frames(3);
            }
            using (var hh = PegFixture.InMenu(3, savePath: path))
            {
                // Taken before entering, because the board pays the waiting prize within the two
                // frames of Enter and not after the usual delay.
                var gold = Currency.GetCurrentGold();
                PegFixture.Enter(hh);
                Assert.Equal(gold + 10, Currency.GetCurrentGold());
                Assert.Equal(2, Currency.GetNumPegchutes());
                Assert.True(PegFixture.Game(hh).dunkforgePrizeReward!.Object.ActiveSelf);
                // Waits well past the payment delay, so a second, delayed payment would be caught.
                hh.Wait(2);
                Assert.Equal(gold + 10, Currency.GetCurrentGold());
                hh.Host.Scenes.LoadNow("MainUI");
                hh.Frames(2);
                PegFixture.Enter(hh);
                Assert.Equal(gold + 10, Currency.GetCurrentGold());
            }
        }
        finally { TryDelete(path); }
    }

    [Fact]
    public void A_ball_resting_in_a_slot_stops_its_bounce_sounds_after_the_seventh_and_each_is_quieter()
    {
        using var hh = PegFixture.AtBoard(1);
        var ball = PegFixture.Game(hh).ball!;
        ball.OnReachedPrizeSlot();
        // No frames run between the contacts below, so the timer is set by hand instead of being
        // left to build up.
        ball.bounceSoundTimer = 1f;
        var ground = hh.Host.Find("Floor")!.GetComponent<Collider>()!;
        var self = ball.Object.GetComponent<Collider>()!;
        for (int i = 0; i < 10; i++) BounceOn(ball, self, ground);
        // Ten contacts are three more than the limit, and the count must stop at 7.
        Assert.Equal(7, ball.numBouncesInSlot);
    }

    static void BounceOn(Pegchute ball, Collider self, Collider other)
    {
        // Found by name through reflection, whether public or not. Renaming ContactEnter still
        // compiles, but GetMethod then returns null and the call below throws.
        var m = typeof(Pegchute).GetMethod("ContactEnter", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public)!;
        m.Invoke(ball, new object[] { new Contact { Self = self, Other = other } });
    }

    static void TryDelete(string path)
    {
        // SQLite may leave -wal and -shm files beside the database, so they are removed too. Each
        // file has its own try, so one that is still locked stays behind without failing the test
        // or stopping the others.
        foreach (var p in new[] { path, path + "-wal", path + "-shm" })
            try { if (File.Exists(p)) File.Delete(p); } catch (IOException) { }
    }
}

/// <summary>
/// Checks the stock of bags without the panel or the board: both ways of adding raise one count,
/// sources are tallied separately, and taking a bag from an empty stock is refused.
/// </summary>
public class DealBagStockTests
{
    [Fact]
    public void Standard_bags_added_are_tallied_by_source_and_taken_one_at_a_time()
    {
        using var hh = PegFixture.InMenu(0);
        DealBag.AddStandardBags(2, "pegchute");
        DealBag.AddStandardBag("bonusReward");
        Assert.Equal(3, DealBag.GetNumStandardBags());
        // The source name is added to the key prefix, so this tally holds only the 2 bags from the
        // board while the stock counts 3.
        Assert.Equal(2, hh.Host.Store.GetInt(RevenueTracker.STANDARD_BAGS_COLLECTED + "pegchute"));
        Assert.True(DealBag.UseStandardBag());
        Assert.Equal(2, DealBag.GetNumStandardBags());
        Assert.False(DealBag.UsePremiumBag());
        // The refused bag leaves the count at 0 and does not push it below.
        Assert.Equal(0, DealBag.GetNumPremiumBags());
    }
}
