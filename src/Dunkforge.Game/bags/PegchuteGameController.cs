using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The peg-board game: each ball costs one Pegchute and pays the prize of the slot it falls into.
/// A drop is saved as "in flight", with the point it was let go from and the prize layout, together with taking
/// the ball; the slot it lands in is saved the moment it lands. Coming back after the game stopped mid-drop pays a
/// landed ball, and drops a ball still in the air again from the same point over the same slots: the physics
/// plays it out the same way, so closing the game never buys a second try at a better slot.
/// </summary>
public sealed class PegchuteGameController : Component
{
    public static readonly bool dunkforgeBuild = true;
    /// <summary>
    /// The drop in progress: "" none, "air:X:Y:LAYOUT" falling (the drop point and each slot's index into the prize
    /// list), or the landed prize as "type:amount:label". A bare "air" (no drop point) is refunded.
    /// </summary>
    public const string DROP_KEY = BagKeys.PEGCHUTE_DROP;
    public const string IN_FLIGHT = "air";
    /// <summary>The last saved drop that named no prize of the board, kept as it was found.</summary>
    public const string DROP_SET_ASIDE_KEY = BagKeys.PEGCHUTE_DROP_SET_ASIDE;

    public enum Phase { Idle, Waiting, Falling, InSlot, OutOfBalls }

    public SceneObject[] dunkforgeOnly = Array.Empty<SceneObject>(), pegchuteOnly = Array.Empty<SceneObject>();
    public Pegchute? ball;
    public PrizeSlotHolder? slotHolder;
    public UIText? headingText, ballsText;
    public SceneObject? hintText;
    public SceneObject? dropBallButton, newGameButton, continueButton, buyMoreButton15, buyMoreButton5;
    public SceneObject? largePrizeEffect, resultsPanel;
    public DunkforgePrizeReward? dunkforgePrizeReward;
    public int score, ballNum;
    public Phase phase;
    int dropButtonShow;

    protected override void Started()
    {
        foreach (var o in dunkforgeOnly) o.SetActive(true);
        foreach (var o in pegchuteOnly) o.SetActive(false);
        resultsPanel?.SetActive(false);
        largePrizeEffect?.SetActive(false);
        dunkforgePrizeReward?.Object.SetActive(false);
        if (dunkforgePrizeReward != null) dunkforgePrizeReward.onClosed = ClosedDunkforgePrizeReward;
        if (InFlight(SavedStoreHelper.GetString(DROP_KEY), out var from, out var layout) && from != null && ReplayDrop(from.Value, layout!)) return;
        var landed = RecoverUnfinishedDrop();
        if (landed != null)
        {
            // The last ball had landed but its prize box never closed: the prize is paid now and shown.
            score = 0; ballNum = 0;
            if (headingText != null) headingText.Term = "PEGCHUTE";
            ball?.Reset();
            SetDropButtonActive(false);
            continueButton?.SetActive(false);
            phase = Phase.InSlot;
            dunkforgePrizeReward?.Show(landed);
            return;
        }
        NewGame();
    }

    /// <summary>Settles a drop the game stopped in the middle of; returns the landed prize it paid, if any.</summary>
    public static PrizeSlot? RecoverUnfinishedDrop()
    {
        var s = SavedStoreHelper.GetString(DROP_KEY);
        if (string.IsNullOrEmpty(s)) return null;
        PrizeSlot? landed = Decode(s);
        bool unknown = landed == null && !InFlight(s, out _, out _);
        if (unknown) GameApp.Log.Info($"Peg-board: the saved drop \"{s}\" names no prize of the board; it is set aside and the ball given back");
        SavedStoreHelper.Transaction(() =>
        {
            // A record that is no prize of the board pays nothing: it is kept aside, and the ball it cost comes back.
            if (unknown) SavedStoreHelper.SetString(DROP_SET_ASIDE_KEY, s);
            if (landed != null) DunkforgePrizeReward.SaveReward(landed.type, landed.amount);
            else SavedStoreHelper.SetInt(Currency.PEGCHUTES_KEY, Saturating.AddCount(Currency.GetNumPegchutes(), 1)); // the ball never landed: give it back
            SavedStoreHelper.SetString(DROP_KEY, "");
        });
        return landed;
    }

    public static string Encode(PrizeSlot p) => (int)p.type + ":" + p.amount + ":" + p.label;

    static readonly System.Globalization.CultureInfo Inv = System.Globalization.CultureInfo.InvariantCulture;

    /// <summary>The in-flight record of a drop from <paramref name="at"/> over <paramref name="slots"/>.</summary>
    public static string EncodeInFlight(Vector2 at, IReadOnlyList<PrizeSlot> slots) =>
        IN_FLIGHT + ":" + at.X.ToString("R", Inv) + ":" + at.Y.ToString("R", Inv) + ":"
        + string.Join(",", slots.Select(p => Array.IndexOf(PrizeSlotHolder.DunkforgePrizes, p)));

    /// <summary>Whether <paramref name="s"/> marks a ball in the air; with its drop point and layout when they were saved and read back whole.</summary>
    public static bool InFlight(string s, out Vector2? from, out PrizeSlot[]? layout)
    {
        from = null; layout = null;
        if (s == IN_FLIGHT) return true;
        if (!s.StartsWith(IN_FLIGHT + ":", StringComparison.Ordinal)) return false;
        var parts = s.Split(':');
        if (parts.Length != 4 || !float.TryParse(parts[1], System.Globalization.NumberStyles.Float, Inv, out var x) || !float.TryParse(parts[2], System.Globalization.NumberStyles.Float, Inv, out var y)
            || !float.IsFinite(x) || !float.IsFinite(y)) return true;
        var idx = parts[3].Split(',');
        var prizes = PrizeSlotHolder.DunkforgePrizes;
        if (idx.Length != prizes.Length) return true;
        var slots = new PrizeSlot[idx.Length];
        for (int i = 0; i < idx.Length; i++)
        {
            if (!int.TryParse(idx[i], System.Globalization.NumberStyles.None, Inv, out var k) || k >= prizes.Length) return true;
            slots[i] = prizes[k];
        }
        from = new Vector2(x, y);
        layout = slots;
        return true;
    }

    /// <summary>Drops the interrupted ball again from where it was let go, over the slots it was falling towards. Already paid for.</summary>
    bool ReplayDrop(Vector2 from, PrizeSlot[] layout)
    {
        if (ball == null || slotHolder == null) return false;
        score = 0; ballNum = 1;
        if (headingText != null) headingText.Term = "PEGCHUTE";
        slotHolder.ShowLayout(layout);
        continueButton?.SetActive(false);
        buyMoreButton15?.SetActive(false);
        buyMoreButton5?.SetActive(false);
        hintText?.SetActive(false);
        SetDropButtonActive(false);
        ball.Object.SetActive(true);
        ball.Reset();
        ball.Transform.Position = from;
        ball.Drop();
        phase = Phase.Falling;
        RefreshBalls();
        return true;
    }

    /// <summary>The landed prize a drop record names, taken from the board's own prize list; null for anything else.</summary>
    static PrizeSlot? Decode(string s)
    {
        var parts = s.Split(':', 3);
        if (parts.Length == 3 && int.TryParse(parts[0], System.Globalization.NumberStyles.None, Inv, out var t) && int.TryParse(parts[1], System.Globalization.NumberStyles.None, Inv, out var a))
            return PrizeSlotHolder.DunkforgePrizes.FirstOrDefault(p => (int)p.type == t && p.amount == a);
        return null;
    }

    public void NewGameOnClick() { GameSounds.instance?.Play_select(); NewGame(); }

    public void NewGame()
    {
        score = 0; ballNum = 0;
        if (headingText != null) headingText.Term = "PEGCHUTE";
        RefreshBalls();
        if (Currency.GetNumPegchutes() <= 0)
        {
            slotHolder?.GenerateSlots(0); // the prizes on show, to come back for
            ShowOutOfBallsNow();
            return;
        }
        NextBall();
    }

    public void NextBall()
    {
        continueButton?.SetActive(false);
        buyMoreButton15?.SetActive(false);
        buyMoreButton5?.SetActive(false);
        ballNum++;
        ball?.Object.SetActive(true);
        ball?.Reset();
        GameSounds.instance?.Play_whoose_low();
        GameSounds.instance?.Play_air_pump();
        phase = Phase.Waiting;
        hintText?.SetActive(true);
        RefreshBalls();
        slotHolder?.NextBall(ballNum);
        SetDropButtonActive(false);
        StartRoutine(ShowDropButton(++dropButtonShow));
    }

    IEnumerator<Wait> ShowDropButton(int mine)
    {
        yield return Wait.Seconds(0.1f);
        yield return Wait.Seconds(0.75f);
        if (mine == dropButtonShow && phase == Phase.Waiting) SetDropButtonActive(true);
    }

    /// <summary>Drops the held ball; it costs one Pegchute. A second press while the ball falls does nothing.</summary>
    public void DropBall()
    {
        if (phase != Phase.Waiting || ball == null) return;
        bool paid = false;
        var record = slotHolder != null ? EncodeInFlight(ball.Transform.Position, slotHolder.slots) : IN_FLIGHT;
        SavedStoreHelper.Transaction(() =>
        {
            if (!Currency.UsePegchute()) return;
            SavedStoreHelper.SetString(DROP_KEY, record);
            paid = true;
        });
        if (!paid) { ShowOutOfBallsNow(); return; }
        phase = Phase.Falling;
        GameSounds.instance?.Play_select();
        GameSounds.instance?.Play_whoose_tennis_racket();
        slotHolder?.StopRolling();
        ball.Drop();
        RefreshBalls();
        dropButtonShow++;
        StartRoutine(HideDropButtonSoon());
        AchievementsManager.Instance.DroppedPegchute();
    }

    IEnumerator<Wait> HideDropButtonSoon()
    {
        yield return Wait.Seconds(0.1f);
        if (phase != Phase.Waiting) SetDropButtonActive(false);
    }

    /// <summary>The falling ball entered a slot: the landing is saved at once and the prize is paid shortly after.</summary>
    public void BallLanded(PrizeSlot entry)
    {
        if (phase != Phase.Falling) return;
        phase = Phase.InSlot;
        SavedStoreHelper.Transaction(() =>
        {
            if (InFlight(SavedStoreHelper.GetString(DROP_KEY), out _, out _)) SavedStoreHelper.SetString(DROP_KEY, Encode(entry));
        });
        StartRoutine(ReachedSlot(entry));
    }

    public IEnumerator<Wait> ReachedSlot(PrizeSlot prizeSlot)
    {
        GameSounds.instance?.Play_swoosh();
        yield return Wait.Seconds(0.75f);
        PayLanded(prizeSlot);
        dunkforgePrizeReward?.Show(prizeSlot);
        if (prizeSlot.type is SlotType.GoldPrize or SlotType.BagPrize) StartRoutine(ShowLargePrizeEffect());
        else { GameSounds.instance?.Play_chime_shimmer(); GameSounds.instance?.Play_coin_glow(); }
    }

    /// <summary>Pays the landed prize once: the payment and clearing the saved landing commit together.</summary>
    static void PayLanded(PrizeSlot prizeSlot)
    {
        SavedStoreHelper.Transaction(() =>
        {
            if (SavedStoreHelper.GetString(DROP_KEY) != Encode(prizeSlot)) return;
            DunkforgePrizeReward.SaveReward(prizeSlot.type, prizeSlot.amount);
            SavedStoreHelper.SetString(DROP_KEY, "");
        });
    }

    public void ClosedDunkforgePrizeReward()
    {
        if (phase != Phase.InSlot) return;
        largePrizeEffect?.SetActive(false);
        if (Currency.GetNumPegchutes() <= 0) ShowOutOfBallsNow();
        else NextBall();
    }

    public void PurchasedPegchutes()
    {
        GameSounds.instance?.Play_chime_shimmer();
        GameSounds.instance?.Play_coin_glow();
        if (phase == Phase.OutOfBalls || phase == Phase.Idle) NextBall();
        else RefreshBalls();
    }

    void ShowOutOfBallsNow()
    {
        phase = Phase.OutOfBalls;
        hintText?.SetActive(false);
        RefreshBalls();
        ball?.Object.SetActive(false);
        StartRoutine(ShowOutOfBalls());
    }

    public IEnumerator<Wait> ShowOutOfBalls()
    {
        SetDropButtonActive(false);
        yield return Wait.Seconds(0.75f);
        if (phase == Phase.OutOfBalls) continueButton?.SetActive(true);
    }

    public void SetDropButtonActive(bool active) => dropBallButton?.SetActive(active);

    public IEnumerator<Wait> ShowLargePrizeEffect()
    {
        GameSounds.instance?.Play_coin_glow();
        GameSounds.instance?.Play_crowd_long_cheer_01();
        GameSounds.instance?.Play_trumpet_chime_2();
        Pegchute.Haptic(HapticKind.Vibrate);
        yield return Wait.Seconds(0.25f);
        largePrizeEffect?.SetActive(true);
        yield return Wait.Seconds(1f);
        yield return Wait.Seconds(5f);
        largePrizeEffect?.SetActive(false);
    }

    void RefreshBalls()
    {
        if (ballsText != null) ballsText.Text = Localization.Get("PEGCHUTES LEFT") + " " + Currency.FormatAmount(Currency.GetNumPegchutes());
    }

    /// <summary>Aims the held ball at a board position (world units); ignored once it falls.</summary>
    public void Aim(float worldX)
    {
        if (ball == null || !ball.holding) return;
        ball.aimX = Math.Clamp(worldX, -ball.holdHalfWidth, ball.holdHalfWidth);
    }

    protected override void Frame(float dt)
    {
        if (ball == null || phase != Phase.Waiting) return;
        var input = Host.Input;
        float dx = (input.GetKey(Key.Left) || input.GetKey(Key.A) ? -1 : 0) + (input.GetKey(Key.Right) || input.GetKey(Key.D) ? 1 : 0);
        if (dx != 0) Aim((ball.aimX ?? ball.Transform.Position.X) + dx * 5f * dt);
        if (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Down)) DropBall();
    }
}

/// <summary>The top of the board: pressing aims the held ball, dragging moves it, letting go drops it.</summary>
public sealed class PegchuteDropZone : Component, IPointerHandler
{
    public PegchuteGameController? controller;

    float ToWorldX(Vector2 canvasPoint)
    {
        var w = Object.GetComponent<RectTransform>()?.Canvas?.Rect.W ?? Canvas.ReferenceWidth;
        return (canvasPoint.X - w / 2f) / 100f;
    }

    public void PointerDown(Vector2 canvasPoint) => controller?.Aim(ToWorldX(canvasPoint));
    public void PointerDrag(Vector2 canvasPoint, Vector2 canvasDelta) => controller?.Aim(ToWorldX(canvasPoint));
    public void PointerUp(Vector2 canvasPoint, bool inside)
    {
        if (!inside || controller == null) return;
        controller.Aim(ToWorldX(canvasPoint));
        controller.DropBall();
    }
}
