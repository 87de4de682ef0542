using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// One hint box of the match (the bottom one, or the top one for a second box). The match controller shows the box and
/// then calls one message operation, which puts that message's text in <see cref="msg"/>; a box without a text object
/// ignores them. The box is closed by the controller (after 6.5 seconds, or at half-time).
/// </summary>
public class GameHints : Component
{
    /// <summary>The box's text; null leaves every message operation without effect.</summary>
    public UIText? msg;
    /// <summary>True for the box at the top of the screen.</summary>
    public bool isTopOfScreen;

    /// <summary>The message shown last, or null before the first.</summary>
    public HintKind? Current { get; private set; }
    /// <summary>The user's player, whose state the energy hint follows (found when the hint is first shown).</summary>
    public PlayerController? player;
    /// <summary>The state the energy hint last spoke of.</summary>
    public EnergyState energyState = EnergyState.Recovering;

    protected override void Created()
    {
        // Name-based callers (a scene control, an older controller) reach the same typed operations.
        foreach (var kind in Enum.GetValues<HintKind>())
        {
            var k = kind;
            OnMessage(k.ToString(), () => Show(k));
        }
    }

    /// <summary>Puts the text of <paramref name="kind"/> in the box (the swipe warning draws which of its three).</summary>
    public void Show(HintKind kind)
    {
        if (msg == null) return;
        shownTerm = GameHintTexts.TermOf(kind, Random);
        msg.Term = GameHintTexts.Worded(shownTerm, InputDevices.InUse);
        Current = kind;
        if (kind == HintKind.EnergyRecovery)
        {
            player ??= Host.FindComponents<PlayerController>().FirstOrDefault(p => !p.isPlayer2 && !p.isComputer);
            energyState = EnergyState.InTheAir;
            FollowEnergy();
        }
    }

    /// <summary>The term of the message on show before its wording for the device in use.</summary>
    string shownTerm = "";

    protected override void Frame(float dt)
    {
        if (Current == HintKind.EnergyRecovery) { FollowEnergy(); return; }
        // A message that names a control follows the device the player switches to.
        if (msg != null && Current != null && GameHintTexts.Worded(shownTerm, InputDevices.InUse) is var worded && msg.Term != worded) msg.Term = worded;
    }

    /// <summary>The energy hint says what is true now: with the ball, running, or standing without it.</summary>
    void FollowEnergy()
    {
        if (player == null || msg == null) return;
        SetEnergyState(GameHintTexts.EnergyStateOf(player.hasBall, player.IsGrounded(), player.rig2D?.Velocity.X ?? 0f));
    }

    /// <summary>Words the energy hint for <paramref name="state"/>; in the air it keeps what it said on the ground.</summary>
    public void SetEnergyState(EnergyState state)
    {
        if (state == EnergyState.InTheAir || state == energyState || msg == null || Current != HintKind.EnergyRecovery) return;
        energyState = state;
        msg.Term = GameHintTexts.EnergyTerm(state);
    }

    /// <summary>The player is tired for the first time.</summary>
    public void Fatigued() => Show(HintKind.Fatigued);
    /// <summary>A timeout was asked for without the ball.</summary>
    public void NeedBallForTimeout() => Show(HintKind.NeedBallForTimeout);
    /// <summary>A timeout was asked for with none left.</summary>
    public void NoTimeoutsLeft() => Show(HintKind.NoTimeoutsLeft);
    public void FirstHalftime() => Show(HintKind.FirstHalftime);
    /// <summary>At half-time, for new players: drinks bring the energy back.</summary>
    public void Dehydrated() => Show(HintKind.Dehydrated);
    public void Grip() => Show(HintKind.Grip);
    public void Chalk() => Show(HintKind.Chalk);
    public void Protein() => Show(HintKind.Protein);
    /// <summary>A new play: shots from beyond the arc count three.</summary>
    public void Threes() => Show(HintKind.Threes);
    /// <summary>Eight early releases in a row.</summary>
    public void HoldDownShootLonger() => Show(HintKind.HoldDownShootLonger);
    /// <summary>A swipe was taken for a press: one of three warnings, drawn.</summary>
    public void DontSwipe() => Show(HintKind.DontSwipe);
    /// <summary>The first shot taken tired.</summary>
    public void EnergyRecovery() => Show(HintKind.EnergyRecovery);
    public void Layup() => Show(HintKind.Layup);
    /// <summary>A new play: pump fakes.</summary>
    public void PumpFake() => Show(HintKind.PumpFake);
    /// <summary>A new play, the first time: stealing.</summary>
    public void Stealing() => Show(HintKind.Stealing);
    /// <summary>A new play, the second time: steal while the ball flashes.</summary>
    public void Stealing2() => Show(HintKind.Stealing2);
    /// <summary>The first-dribble wind-up was stuck for a second.</summary>
    public void DoubleDribble() => Show(HintKind.DoubleDribble);
}
