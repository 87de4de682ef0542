using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The direction input, read each frame while the game runs (nothing is read while it is frozen): the move
/// zones in the one- or two-player layout, the arrows for P1 (and the pad's stick and d-pad), A/D for P2 in
/// two-player mode. The direction is a level: it stays as set until the next frame.
/// </summary>
public sealed class MoveButton : Component
{
    public IPlayerControls? playerController, playerController2;
    public bool twoPlayerMode;
    public UIImage? leftButton, rightButton;
    public Rgba normal = Rgba.White.WithAlpha(0.55f), pressed = new(0.55f, 0.55f, 0.6f, 0.8f);
    /// <summary>Splits the move zone: a screen x in one-player mode, a screen y (from the bottom) in two-player mode.</summary>
    public float buttonCenter;
    public bool p1InputEnabled = true, p2InputEnabled = true;
    /// <summary>The directions set last frame (for the look and the tests).</summary>
    public int lastMove1, lastMove2;

    /// <summary>The move zone's split for a screen: 0.2 of the width (one-player) or 0.25 of the height (two-player).</summary>
    public float ButtonCenterFor(int width, int height) => twoPlayerMode ? 0.25f * height : 0.2f * width;

    protected override void Frame(float dt)
    {
        if (Time.Speed == 0f) return;
        var input = Host.Input;
        float w = Host.ScreenWidth, h = Host.ScreenHeight;
        buttonCenter = ButtonCenterFor((int)w, (int)h);
        int d1 = 0, d2 = 0;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.Phase == TouchPhase.Ended) continue;
            float x = t.Position.X, y = h - t.Position.Y; // the zones measure y from the bottom
            if (twoPlayerMode)
            {
                var (p, d) = TouchZones.TwoPlayerMove(x, y, w, h, buttonCenter);
                if (p == 0) d1 = d; else if (p == 1) d2 = d;
            }
            else
            {
                int d = TouchZones.OnePlayerMove(x, y, w, h, buttonCenter);
                if (d != 0) d1 = d;
            }
        }
        if (input.GetKey(Key.Left) || input.GetPad(PadButton.DPadLeft) || input.Stick.X < -0.5f) d1 = -1;
        else if (input.GetKey(Key.Right) || input.GetPad(PadButton.DPadRight) || input.Stick.X > 0.5f) d1 = 1;
        if (twoPlayerMode) { if (input.GetKey(Key.A)) d2 = -1; else if (input.GetKey(Key.D)) d2 = 1; }
        lastMove1 = d1; lastMove2 = d2;
        if (p1InputEnabled) playerController?.SetMove(d1);
        if (twoPlayerMode && p2InputEnabled) playerController2?.SetMove(d2);
        if (leftButton != null) leftButton.Color = d1 < 0 ? pressed : normal;
        if (rightButton != null) rightButton.Color = d1 > 0 ? pressed : normal;
    }
}
