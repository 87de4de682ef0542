using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The jump button, read each frame unless the game is frozen or a timeout or half-time screen is up: the jump
/// zone(s) of the layout, Space or Up for P1 (and the pad's A), W for P2 in two-player mode. Presses and
/// releases are one-frame pulses on the player. Each finger that pressed is followed by its id until it lifts,
/// wherever that is; a finger that lands and lifts within one frame counts as a press and a release.
/// </summary>
public sealed class JumpButton : Component
{
    public IPlayerControls? playerController, playerController2;
    /// <summary>P2 is a person; otherwise its flags belong to the computer and are left alone.</summary>
    public bool twoPlayerMode;
    public UIImage? button;
    public Rgba normal = Rgba.White.WithAlpha(0.55f), pressed = new(0.55f, 0.55f, 0.6f, 0.8f);
    /// <summary>A timeout or half-time screen is up.</summary>
    public Func<bool>? showingMsg;
    /// <summary>The user lifted well above where the finger landed (the hold-don't-swipe hint).</summary>
    public System.Action? userSwipedUp;
    public float startPosY, endPosY;
    public bool p1InputEnabled = true, p2InputEnabled = true;
    /// <summary>What the last frame sent (for the look and the tests).</summary>
    public bool lastPress1, lastRelease1, lastPress2, lastRelease2;
    readonly JumpTouches touches = new();
    bool padWasDown;

    protected override void Frame(float dt)
    {
        if (Time.Speed == 0f || (showingMsg?.Invoke() ?? false)) return;
        var input = Host.Input;
        float w = Host.ScreenWidth, h = Host.ScreenHeight;
        bool press1 = false, release1 = false, press2 = false, release2 = false;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            float x = t.Position.X, y = h - t.Position.Y;
            int zone = twoPlayerMode ? TouchZones.TwoPlayerJump(x, y, w, h) : TouchZones.OnePlayerJump(x, y, w, h) ? 0 : -1;
            if (t.Phase == TouchPhase.Began && zone >= 0)
            {
                touches.Press(t.Id, zone, y);
                if (zone == 0) { press1 = true; startPosY = y; } else press2 = true;
            }
            else if (t.Phase == TouchPhase.Ended)
            {
                int owner; float landedY;
                if (!touches.Lift(t.Id, out owner, out landedY))
                {
                    // Landed and lifted between two frames: only the lift is seen; it is a press and a release.
                    if (zone < 0) continue;
                    owner = zone; landedY = y;
                    if (owner == 0) { press1 = true; startPosY = y; } else press2 = true;
                }
                if (owner == 0)
                {
                    release1 = true; endPosY = y;
                    if (!twoPlayerMode && endPosY > landedY + 0.35f * h && landedY > 0) userSwipedUp?.Invoke();
                }
                else release2 = true;
            }
        }
        bool pad = input.GetPad(PadButton.A);
        if (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Up) || (pad && !padWasDown)) press1 = true;
        if (input.GetKeyUp(Key.Space) || input.GetKeyUp(Key.Up) || (!pad && padWasDown)) release1 = true;
        padWasDown = pad;
        if (twoPlayerMode)
        {
            if (input.GetKeyDown(Key.W)) press2 = true;
            if (input.GetKeyUp(Key.W)) release2 = true;
        }
        Send(playerController, p1InputEnabled, press1, release1);
        if (twoPlayerMode) Send(playerController2, p2InputEnabled, press2, release2);
        lastPress1 = press1; lastRelease1 = release1; lastPress2 = press2; lastRelease2 = release2;
        if (button != null) button.Color = press1 || input.GetKey(Key.Space) || input.GetKey(Key.Up) || pad ? pressed : normal;
    }

    static void Send(IPlayerControls? pc, bool enabled, bool press, bool release)
    {
        if (pc == null) return;
        pc.SetJumpButtonDown(false);
        pc.SetJumpButtonUp(false);
        if (!enabled) return;
        if (press) pc.SetJumpButtonDown(true);
        if (release) pc.SetJumpButtonUp(true);
    }
}
