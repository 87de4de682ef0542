/*
 * Dresses the ball's outline and fill renderers from the equipped item and blinks them for a while
 * on request. SetVisual records the normal look, and every return to normal draws from that
 * record. The flicker methods only add time and pick a colour; Frame spends that time and swaps
 * the looks.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The drawn ball (one per court): outline and fill renderers dressed from the equipped ball item, and the
/// flicker that marks a blocked ball (white) or a stealable one (red).
/// </summary>
public sealed class BallVisual : Component, IBallVisual
{
    public SpriteRenderer? ball, ballFill;
    public Rgba nonFlickeringColor = Rgba.White, nonFlickeringFillColor = Rgba.White;
    public Sprite? nonFlickeringSprite, nonFlickeringFillSprite, ballBlocked;
    public Rgba flickeringColor = Rgba.White;
    public Rgba flickeringColorRed = new(0.90588236f, 0.29803923f, 0.23529412f, 1f);
    public float secondsToFlicker;
    public bool flickerStopped = true, flickerRed;
    public float flickerTimer, flickerLength = 0.1f;
    public bool flickerBool = true;
    /// <summary>True while the flicker shows its blocked look (for tests and the dump).</summary>
    public bool ShowingFlickerLook { get; private set; }

    public void SetVisual(CharacterSprites characterSprites, CustomItems customItems)
    {
        // With no active item the recorded colours and fill sprite stay as they were.
        var item = customItems.GetActiveItem(CustomItems.BALL);
        if (item != null)
        {
            nonFlickeringColor = characterSprites.Clothing(item.color);
            nonFlickeringFillSprite = CharacterSprites.At(characterSprites.ballFills, item.overlaySprite);
            nonFlickeringFillColor = characterSprites.Clothing(item.overlayColor);
        }
        nonFlickeringSprite = ball?.Sprite ?? characterSprites.ball;
        ballBlocked ??= characterSprites.ball;
        ShowNormal();
    }

    /// <summary>Puts both renderers on the named draw layer.</summary>
    public void SetSortingLayerName(string name)
    {
        if (ball != null) ball.SortingLayer = name;
        if (ballFill != null) ballFill.SortingLayer = name;
    }

    /// <summary>
    /// Time adds up, so two calls in a row give 1.5 s, and the latest call decides the colour for
    /// all the time left.
    /// </summary>
    public void Flicker() { flickerRed = false; secondsToFlicker += 0.75f; }
    public void FlickerRed() { flickerRed = true; secondsToFlicker += 0.75f; }
    public void ShortFlicker() { flickerRed = false; secondsToFlicker += 0.45f; }

    public void StopFlicker()
    {
        if (flickerStopped) return;
        // 99 is far past flickerLength, so the next request shows the blocked look on its first
        // frame instead of waiting 0.1 s.
        secondsToFlicker = 0; flickerTimer = 99; flickerBool = true; flickerStopped = true;
        ShowNormal();
    }

    protected override void Frame(float dt)
    {
        if (secondsToFlicker <= 0) { StopFlicker(); return; }
        secondsToFlicker -= dt;
        flickerStopped = false;
        flickerTimer += dt;
        if (flickerTimer < flickerLength) return;
        // White comes first in both modes; a red flicker then alternates white and red, a plain
        // one white and normal. After a stop, ShortFlicker's 0.45 s gives roughly white, normal,
        // white, normal, white.
        if (flickerBool) ShowBlocked(flickeringColor);
        else if (flickerRed) ShowBlocked(flickeringColorRed);
        else ShowNormal();
        flickerTimer = 0;
        flickerBool = !flickerBool;
    }

    protected override void Hidden() => ShowNormal();

    void ShowBlocked(Rgba color)
    {
        ShowingFlickerLook = true;
        if (ball != null) { ball.Sprite = ballBlocked ?? ball.Sprite; ball.Color = color; }
        // Zero alpha hides the fill, leaving just the outline renderer visible until ShowNormal
        // restores the fill colour.
        if (ballFill != null) ballFill.Color = color.WithAlpha(0f);
    }

    void ShowNormal()
    {
        ShowingFlickerLook = false;
        if (ball != null)
        {
            ball.Color = nonFlickeringColor;
            if (nonFlickeringSprite != null) ball.Sprite = nonFlickeringSprite;
        }
        if (ballFill != null)
        {
            ballFill.Sprite = nonFlickeringFillSprite ?? ballFill.Sprite;
            ballFill.Color = nonFlickeringFillColor;
        }
    }
}
