using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The row of slot displays under the board, one per slot position.</summary>
public sealed class PrizeSlotUIHolder : Component
{
    public const string SLOT_TAG = "PrizeSlotUI";
    public SceneObject[] slotPositions = Array.Empty<SceneObject>();
    /// <summary>Builds the display of one prize kind under a slot position.</summary>
    public Func<SceneObject, SlotType, PrizeSlotUI>? template;

    public void ClearSlots()
    {
        foreach (var pos in slotPositions)
            foreach (var ch in pos.Children.ToArray())
                if (ch.Tag == SLOT_TAG && !ch.IsDestroyed) Host.Destroy(ch);
    }

    public void SetupSlot(int num, string label, SlotType type)
    {
        if (template == null || num < 0 || num >= slotPositions.Length) return;
        var ui = template(slotPositions[num], type);
        ui.Object.Tag = SLOT_TAG;
        if (ui.label != null) ui.label.Text = label;
    }

    public void ReachedSlot(int num)
    {
        if (num < 0 || num >= slotPositions.Length) return;
        foreach (var ch in slotPositions[num].Children)
            if (ch.Tag == SLOT_TAG && !ch.IsDestroyed) ch.GetComponent<PrizeSlotUI>()?.BallReachedSlot();
    }

    /// <summary>The display now showing in slot <paramref name="num"/>.</summary>
    public PrizeSlotUI? SlotAt(int num) =>
        num < 0 || num >= slotPositions.Length ? null
        : slotPositions[num].Children.Where(c => c.Tag == SLOT_TAG && !c.IsDestroyed).Select(c => c.GetComponent<PrizeSlotUI>()).LastOrDefault();
}

/// <summary>One slot's display: its label on a coloured card, flickering once the ball has landed in it.</summary>
public sealed class PrizeSlotUI : Component
{
    public UIText? label;
    public UIImage? background;
    public Rgba labelColor, backgroundColor;
    public Rgba labelFlickerColor = Rgba.FromHex("#1B1F2A"), backgroundFlickerColor = Rgba.White;
    public bool reachedSlot;
    public float secondsSinceFlicker;
    public bool showFlickerColor;
    public float flickerSpeed = 0.15f;

    protected override void Created()
    {
        if (label != null) labelColor = label.Color;
        if (background != null) backgroundColor = background.Color;
    }

    public void BallReachedSlot()
    {
        reachedSlot = true;
        showFlickerColor = true;
        secondsSinceFlicker = 0;
        Apply();
    }

    protected override void FixedStep(float dt)
    {
        if (!reachedSlot) return;
        secondsSinceFlicker += dt;
        if (secondsSinceFlicker <= flickerSpeed) return;
        showFlickerColor = !showFlickerColor;
        secondsSinceFlicker = 0;
        Apply();
    }

    void Apply()
    {
        if (label != null) label.Color = showFlickerColor ? labelFlickerColor : labelColor;
        if (background != null) background.Color = showFlickerColor ? backgroundFlickerColor : backgroundColor;
    }
}

/// <summary>The trigger area at the bottom of one slot; the first slot a ball enters is the one it plays for.</summary>
public sealed class PrizeSlotTrigger : Component
{
    public int slotNum;
    public PrizeSlotHolder? holder;

    protected override void TriggerEnter(Collider other)
    {
        if (!other.CompareTag("Ball")) return;
        var ball = other.Object.GetComponent<Pegchute>();
        if (ball == null || ball.holding || ball.DidReachPrizeSlot()) return;
        Pegchute.Haptic(HapticKind.Failure);
        ball.OnReachedPrizeSlot();
        holder?.BallReachedSlot(slotNum);
    }
}
