using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Turns touches (the mouse is touch 0), keys and the gamepad into the players' inputs each frame: the move
/// zones and the jump zone in the one- and two-player layouts, the arrows and Space/Up for P1, A/D and W for
/// P2 in two-player mode, the pad's stick, d-pad and A for P1. Nothing is read while the game is frozen;
/// the jump buttons also ignore input while a timeout or half-time screen is up.
/// </summary>
public sealed class GameControls : Component
{
    public IPlayerControls? playerController, playerController2;
    /// <summary>P2 is a person (two-player mode); otherwise the computer feeds P2 and only P1 is read here.</summary>
    public bool twoPlayerMode;
    /// <summary>A timeout or half-time screen is up (the jump buttons do nothing).</summary>
    public Func<bool>? showingMsg;
    /// <summary>The user lifted a finger well above where it landed on the jump zone (the hold-don't-swipe hint).</summary>
    public System.Action? userSwipedUp;
    /// <summary>The control graphics: one-player move pair and jump button, or the two-player set.</summary>
    public UIImage? leftButton, rightButton, jumpButton, leftButton2, rightButton2, jumpButton2;
    public float buttonCenter;
    public float startPosY, endPosY;
    public bool p1InputEnabled = true, p2InputEnabled = true;
    public int lastMove1, lastMove2;
    public Rgba normal = Rgba.White.WithAlpha(0.55f), pressed = new Rgba(0.55f, 0.55f, 0.6f, 0.8f);
    readonly JumpTouches jumps = new();
    float scale = 1f;

    /// <summary>The viewport split of the move zone: x = 0.2 of the width in one-player mode, y = 0.25 of the height in two-player mode.</summary>
    public float ButtonCenterFor(int width, int height) => twoPlayerMode ? 0.25f * height : 0.2f * width;

    /// <summary>Scales the control graphics by the camera's zoom ("AdjustGameControls").</summary>
    public void SetScales(float s)
    {
        scale = s;
        foreach (var b in new[] { leftButton, rightButton, jumpButton })
            if (b != null) b.Object.Transform.LocalScale = new Vector2(s, s);
    }

    protected override void Created() => OnMessage("AdjustGameControls", () => SetScales(scale));

    protected override void Frame(float dt)
    {
        if (Time.Speed == 0f) return;
        var input = Host.Input;
        float w = Host.ScreenWidth, h = Host.ScreenHeight;
        buttonCenter = ButtonCenterFor((int)w, (int)h);
        int d1 = 0, d2 = 0;
        bool press1 = false, release1 = false, press2 = false, release2 = false;
        bool jumpsLive = !(showingMsg?.Invoke() ?? false);
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            float x = t.Position.X, y = h - t.Position.Y;
            if (t.Phase != TouchPhase.Ended)
            {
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
            if (t.Phase == TouchPhase.Began)
            {
                int owner = twoPlayerMode ? TouchZones.TwoPlayerJump(x, y, w, h) : TouchZones.OnePlayerJump(x, y, w, h) ? 0 : -1;
                if (owner >= 0 && jumpsLive)
                {
                    jumps.Press(t.Id, owner, y);
                    if (owner == 0) { press1 = true; startPosY = y; } else press2 = true;
                }
            }
            if (t.Phase == TouchPhase.Ended && jumps.Lift(t.Id, out int o, out float sy) && jumpsLive)
            {
                if (o == 0)
                {
                    release1 = true; endPosY = y;
                    if (!twoPlayerMode && endPosY > sy + 0.35f * h && sy > 0) userSwipedUp?.Invoke();
                }
                else release2 = true;
            }
        }
        // Keys and the pad.
        if (input.GetKey(Key.Left) || input.GetPad(PadButton.DPadLeft) || input.Stick.X < -0.5f) d1 = -1;
        else if (input.GetKey(Key.Right) || input.GetPad(PadButton.DPadRight) || input.Stick.X > 0.5f) d1 = 1;
        if (jumpsLive)
        {
            if (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Up) || input.GetPadDown(PadButton.A)) press1 = true;
            if (input.GetKeyUp(Key.Space) || input.GetKeyUp(Key.Up) || PadReleased(input)) release1 = true;
        }
        if (twoPlayerMode)
        {
            if (input.GetKey(Key.A)) d2 = -1; else if (input.GetKey(Key.D)) d2 = 1;
            if (jumpsLive && input.GetKeyDown(Key.W)) press2 = true;
            if (jumpsLive && input.GetKeyUp(Key.W)) release2 = true;
        }
        lastMove1 = d1; lastMove2 = d2;
        if (playerController != null)
        {
            if (jumpsLive) { playerController.SetJumpButtonDown(false); playerController.SetJumpButtonUp(false); }
            if (p1InputEnabled)
            {
                playerController.SetMove(d1);
                if (press1) playerController.SetJumpButtonDown(true);
                if (release1) playerController.SetJumpButtonUp(true);
            }
        }
        if (twoPlayerMode && playerController2 != null)
        {
            if (jumpsLive) { playerController2.SetJumpButtonDown(false); playerController2.SetJumpButtonUp(false); }
            if (p2InputEnabled)
            {
                playerController2.SetMove(d2);
                if (press2) playerController2.SetJumpButtonDown(true);
                if (release2) playerController2.SetJumpButtonUp(true);
            }
        }
        Feedback(d1, press1 || HeldJump(0));
    }

    bool padWasDown;
    bool PadReleased(InputState input)
    {
        bool now = input.GetPad(PadButton.A);
        bool released = padWasDown && !now;
        padWasDown = now;
        return released;
    }

    bool HeldJump(int owner) => Host.Input.GetKey(Key.Space) || Host.Input.GetKey(Key.Up);

    void Feedback(int d, bool jumpHeld)
    {
        if (leftButton != null) leftButton.Color = d < 0 ? pressed : normal;
        if (rightButton != null) rightButton.Color = d > 0 ? pressed : normal;
        if (jumpButton != null) jumpButton.Color = jumpHeld ? pressed : normal;
    }
}
