using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// A panel that slides in from an offset and out again. The three places are taken at start: where it rests
/// (<see cref="originalLoc"/>), where it waits off to one side (<see cref="startLocation"/>) and the far side
/// (<see cref="slideOutLocation"/>). Interface objects move by their anchored position, others by their local one.
/// Every move is a new request that replaces the last, and a slide-in cancels a pending slide-out's hide.
/// </summary>
public sealed class SlideInEffect : Component
{
    public float xOffset, yOffset, time = 0.4f;
    public bool slideInAtStart, dontDeactivateAtTheStart, dontAutoDeactivateOnSlideout, slideOutAndInIfAlreadyShowing, slideOutOtherSide;
    /// <summary>Shown at start when set (a backing picture that waits hidden until the panel is placed).</summary>
    public SceneObject? img;
    /// <summary>Runs the slides on real time, so a panel over a frozen game still moves.</summary>
    public bool realtime = true;
    /// <summary>Slides in from the start place every time the object is shown (an overlay's card).</summary>
    public bool slideInWhenShown;
    /// <summary>The ease of the slide in and of the slide back out to the start side.</summary>
    public Ease inEase = Ease.OutExpo, outEase = Ease.OutQuad;

    public bool isSlidIn, slideOutAndInBecauseAlreadyShowing;
    public Vector2 originalLoc, startLocation, slideOutLocation;
    bool placed;
    Tween move;
    Routine? pending;

    protected override void Started()
    {
        if (placed) return; // a slide-in asked for before the first frame has placed it already
        PlaceAtStart();
        if (slideInAtStart || (slideInWhenShown && Object.ActiveInHierarchy)) SlideIn();
        else if (!dontDeactivateAtTheStart) pending = StartRoutine(HideAfter(0.5f));
    }

    void PlaceAtStart()
    {
        originalLoc = Place;
        startLocation = originalLoc + new Vector2(xOffset, yOffset);
        slideOutLocation = originalLoc - new Vector2(xOffset, yOffset);
        Place = startLocation;
        placed = true;
        img?.SetActive(true);
    }

    Vector2 Place
    {
        get => Object.GetComponent<RectTransform>() is { } rt ? rt.AnchoredPosition : Transform.LocalPosition;
        set { if (Object.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = value; else Transform.LocalPosition = value; }
    }

    Tween MoveTo(Vector2 to, float seconds, Ease ease)
    {
        move.Cancel();
        move = Object.GetComponent<RectTransform>() is { } rt ? Host.Tweens.MoveAnchored(rt, to, seconds) : Host.Tweens.MoveLocal(Object, to, seconds);
        move = move.SetEase(ease).SetRealtime(realtime);
        return move;
    }

    Wait Pause(float seconds) => realtime ? Wait.Realtime(seconds) : Wait.Seconds(seconds);

    /// <summary>Slides the panel in (showing it); already in, it dips out and back when told to, else stays.</summary>
    public void SlideIn()
    {
        if (slideOutAndInBecauseAlreadyShowing) return;
        // A slide-out still waiting to hide the panel must not hide the panel now coming in.
        pending?.Cancel();
        pending = null;
        if (!Object.ActiveSelf) Object.SetActive(true);
        // Shown before its first frame: placed now, so it neither sits at rest for a frame nor loses the slide-in.
        if (!placed)
        {
            if (!Object.ActiveInHierarchy) return; // Started places it once it is shown, and slides it in when told to
            PlaceAtStart();
        }
        if (!isSlidIn || !slideOutAndInIfAlreadyShowing)
        {
            isSlidIn = true;
            MoveTo(originalLoc, time, inEase);
        }
        else pending = StartRoutine(Dip());
    }

    IEnumerator<Wait> Dip()
    {
        slideOutAndInBecauseAlreadyShowing = true;
        MoveTo(startLocation, time / 2f, Ease.OutQuad);
        yield return Pause(time / 2f);
        MoveTo(originalLoc, time, Ease.OutExpo);
        yield return Pause(time / 2f);
        slideOutAndInBecauseAlreadyShowing = false;
    }

    /// <summary>Slides the panel out (nothing unless it is in), then hides it after 2 seconds unless told not to.</summary>
    public void SlideOut()
    {
        if (!isSlidIn) return;
        isSlidIn = false;
        pending?.Cancel();
        slideOutAndInBecauseAlreadyShowing = false;
        pending = StartRoutine(Out());
    }

    IEnumerator<Wait> Out()
    {
        yield return Pause(0.1f);
        if (slideOutOtherSide)
        {
            MoveTo(slideOutLocation, time / 2f, Ease.OutSine);
            yield return Pause(time / 2f);
            move.Cancel();
            Place = startLocation;
        }
        else MoveTo(startLocation, time / 2f, outEase);
        if (dontAutoDeactivateOnSlideout) yield break;
        yield return Pause(2f);
        if (!isSlidIn) Object.SetActive(false);
    }

    IEnumerator<Wait> HideAfter(float seconds)
    {
        yield return Pause(seconds);
        if (!isSlidIn) Object.SetActive(false);
    }

    protected override void Shown()
    {
        if (!placed || !slideInWhenShown) return;
        move.Cancel();
        Place = startLocation;
        isSlidIn = false;
        SlideIn();
    }

    protected override void Hidden()
    {
        // Hidden from outside mid-dip: the next slide-in is not ignored for ever.
        slideOutAndInBecauseAlreadyShowing = false;
        pending = null;
        if (slideInWhenShown) isSlidIn = false;
    }
}
