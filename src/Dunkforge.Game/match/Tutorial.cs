using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The first match's teacher: a one-line message box and two thumb pictures that walk a new player from moving,
/// through jumping and catching, to shooting, layups and dunks. P1 reports its catches, shots and defensive
/// jumps (<see cref="ITutorialListener"/>); the referee reports made baskets and asks for the closing panel;
/// the tutorial itself watches P1 reach the area under the hoop it attacks.
/// </summary>
public sealed class Tutorial : Component, ITutorialListener
{
    public const float REQUIRED_SECONDS_UNDER_HOOP = 3f;

    // ---- scene references
    public SceneObject? leftThumb, rightThumb, messageBox;
    public UIText? messageText, messageSubText;
    public UIText? leftThumbCaption, rightThumbCaption;
    public UiOverlay? tutorialComplete;
    public GameController? gameController;
    public GameSounds? gameSounds;
    public PlayerController? player;
    /// <summary>The court's ball (none on a recording court): the fetch lesson watches it lie loose.</summary>
    public Ball? ball;

    // ---- state
    /// <summary>The last lesson shown (the term, whatever its wording for the controls); empty after a clear.</summary>
    public string prevTerm = "";
    public int numJumpBlocks, numShots, numMadeShots, numMadeLayups;
    public bool enteredUnderHoop, gotBall;
    /// <summary>Seconds P1 has actually stood under the hoop (spelled so for its readers).</summary>
    public float timeSinceEnteredUnderHooop;
    public float seconds;
    /// <summary>P1 stands under the hoop it attacks right now.</summary>
    public bool isUnderHoop;
    /// <summary>The device the lessons are worded for: the game's device in use (<see cref="InputDevices.InUse"/>).</summary>
    public InputDevice input = InputDevice.Keys;
    /// <summary>Set by the closing panel's button: the scrimmage may start.</summary>
    public bool continuePressed;

    public const float PANEL_GUARD_SECONDS = 1f;
    /// <summary>A ball loose this long (not held, not dropping through the net) brings the lesson to go and get it.</summary>
    public const float FETCH_AFTER_SECONDS = 2.5f;
    /// <summary>Seconds the ball in play has been loose; 0 while the player holds it or no ball is in play.</summary>
    public float looseSeconds;
    /// <summary>The lesson the fetch lesson took the place of; it comes back with the ball.</summary>
    public string fetchReplaced = "";
    /// <summary>Where the player stands for the layup lesson (its second line follows it).</summary>
    public TutorialBalls.LayupPlace layupPlace = TutorialBalls.LayupPlace.TooFar;
    float panelOpenedAt;

    /// <summary>Each thumb picture slides in from below the screen to where it was built.</summary>
    const float SlideDistance = 720f, SlideSeconds = 0.35f;

    /// <summary>P1's area under the hoop at +x: the court's own "UnderHoop" area, measured from the rim.</summary>
    public static bool IsUnderHoop(float playerX) =>
        playerX >= CourtLayout.RimX + CourtBuilder.Areas.UnderHoop.X0 && playerX <= CourtLayout.RimX + CourtBuilder.Areas.UnderHoop.X1;

    protected override void Created()
    {
        Slider(leftThumb);
        Slider(rightThumb);
        input = InputDevices.InUse;
    }

    protected override void Shown()
    {
        // With the lessons already done the match goes straight to the closing panel: nothing to teach.
        if (SessionVars.instance?.goToScrimmage ?? false) { HideAll(); return; }
        // Nobody to score against yet: the lesson box takes the scoreboard's place until the scrimmage shows it again.
        gameController?.scoreBoard?.SetActive(false);
        StartRoutine(Begin());
    }

    void HideAll()
    {
        leftThumb?.SetActive(false);
        rightThumb?.SetActive(false);
        messageBox?.SetActive(false);
        if (messageText != null) messageText.Text = "";
        if (messageSubText != null) messageSubText.Text = "";
    }

    IEnumerator<Wait> Begin()
    {
        HideAll();
        yield return Wait.Seconds(0.1f);
        leftThumb?.SetActive(true);
        SlideIn(leftThumb);
        yield return Wait.Seconds(0.5f);
        SetMessage(TutorialTexts.MOVE);
    }

    protected override void Frame(float dt)
    {
        seconds += dt;
        var next = InputDevices.InUse;
        if (next != input) { input = next; Reword(); }
    }

    protected override void FixedStep(float dt)
    {
        if (!(gameController?.inTutorial ?? true)) return;
        if (player != null) SetUnderHoop(IsUnderHoop(player.Transform.Position.X));
        // Only the time actually spent there counts: walking in and straight out again does not run the clock on.
        if (isUnderHoop) timeSinceEnteredUnderHooop += dt;
        if (player == null) return;
        bool ballInPlay = ball != null && !ball.parked && !ball.didScore && (gameController?.playingGame ?? false) && (gameController?.numTutorialBalls ?? 0) > 0;
        UpdateLooseBall(ballInPlay && !player.hasBall, player.hasBall, dt);
        SetLayupPlace(TutorialBalls.PlaceForLayup(player.Transform.Position.X));
    }

    /// <summary>
    /// One step of the fetch lesson: a ball left lying (<paramref name="loose"/>) for <see cref="FETCH_AFTER_SECONDS"/>
    /// asks the player to go and get it; once the player holds a ball again the lesson it replaced comes back.
    /// </summary>
    public void UpdateLooseBall(bool loose, bool holding, float dt)
    {
        looseSeconds = loose ? looseSeconds + dt : 0f;
        if (looseSeconds >= FETCH_AFTER_SECONDS && prevTerm != TutorialTexts.FETCH)
        {
            fetchReplaced = prevTerm;
            SetMessage(TutorialTexts.FETCH);
        }
        else if (holding && prevTerm == TutorialTexts.FETCH)
        {
            SetMessage(fetchReplaced);
            fetchReplaced = "";
        }
    }

    /// <summary>The player's place for a shot close in: the shoot and layup lessons' second lines say whether to come closer, step back or go.</summary>
    public void SetLayupPlace(TutorialBalls.LayupPlace place)
    {
        if (place == layupPlace) return;
        layupPlace = place;
        if (prevTerm == TutorialTexts.LAYUP_TIP || prevTerm == TutorialTexts.SHOOT) Reword();
    }

    /// <summary>P1's feet are (or are no longer) in the area under the hoop it attacks.</summary>
    public void SetUnderHoop(bool under)
    {
        if (under && !isUnderHoop) EnteredUnderHoop();
        isUnderHoop = under;
    }

    // ------------------------------------------------------------ events

    public void EnteredUnderHoop()
    {
        if (enteredUnderHoop) return;
        enteredUnderHoop = true;
        StartRoutine(EnteredUnderHoopSteps());
    }

    IEnumerator<Wait> EnteredUnderHoopSteps()
    {
        yield return Wait.Seconds(1f);
        SetMessage("");
        yield return Wait.Seconds(1f);
        SetMessage(TutorialTexts.JUMP);
        rightThumb?.SetActive(true);
        SlideIn(rightThumb);
    }

    public void JumpBlocked()
    {
        if (timeSinceEnteredUnderHooop < REQUIRED_SECONDS_UNDER_HOOP) return;
        if (++numJumpBlocks != 1) return;
        StartRoutine(JumpBlockedSteps());
    }

    IEnumerator<Wait> JumpBlockedSteps()
    {
        SlideOut(leftThumb);
        SlideOut(rightThumb);
        yield return Wait.Seconds(1f);
        SetMessage("");
        yield return Wait.Seconds(1f);
        SetMessage(TutorialTexts.ENERGY);
        yield return Wait.Seconds(4f);
        leftThumb?.SetActive(false);
        SetMessage("");
        if (gameController != null) gameController.StartRoutine(gameController.NewTutorialPlay());
    }

    public void GotBall()
    {
        if (gotBall) return;
        gotBall = true;
        StartRoutine(GotBallSteps());
    }

    IEnumerator<Wait> GotBallSteps()
    {
        yield return Wait.Seconds(0.5f);
        SetMessage(TutorialTexts.SHOOT);
        rightThumb?.SetActive(true);
        SlideIn(rightThumb);
    }

    public void ShotBall() => StartRoutine(ShotBallSteps());

    IEnumerator<Wait> ShotBallSteps()
    {
        int before = numShots++;
        if (before == 0)
        {
            yield return Wait.Seconds(3f);
            SetMessage("");
        }
        yield return Wait.Seconds(1f);
        if (numShots == 2) SetMessage(TutorialTexts.RELEASE_TIP);
    }

    public IEnumerator<Wait> MadeShot(bool isLayup)
    {
        int before = numMadeShots++;
        if (isLayup) numMadeLayups++;
        switch (before)
        {
            case 0:
                SlideOut(rightThumb);
                break;
            case 2:
                SetMessage("");
                break;
            case 3:
                yield return Wait.Seconds(0.25f);
                SetMessage(TutorialTexts.LAYUP_TIP);
                break;
            case 4 when isLayup:
                SetMessage("");
                yield return Wait.Seconds(1f);
                SetMessage(TutorialTexts.DUNK_TIP);
                yield return Wait.Seconds(6f);
                SetMessage("");
                break;
        }
    }

    /// <summary>Shows the closing panel and returns once its button has been pressed (the referee then starts the scrimmage).</summary>
    public IEnumerator<Wait> TutorialCompleted()
    {
        yield return Wait.Seconds(0.25f);
        HideAll();
        continuePressed = false;
        panelOpenedAt = seconds;
        tutorialComplete?.Open();
        yield return Wait.Until(() => continuePressed);
        tutorialComplete?.Close();
    }

    /// <summary>
    /// The closing panel's button. A press within its first second is a shot still held from the last basket
    /// (Space both shoots and presses the panel), not a choice: it is ignored so the panel is read.
    /// </summary>
    public void Continue()
    {
        if (continuePressed || !(tutorialComplete?.IsOpen ?? true) || seconds - panelOpenedAt < PANEL_GUARD_SECONDS) return;
        continuePressed = true;
        gameSounds?.Play_select();
    }

    // ------------------------------------------------------------ the message box

    /// <summary>
    /// Shows a lesson; an empty term clears the box 0.14 seconds later. The same lesson again changes nothing,
    /// but a clear forgets the last one, so a lesson asked for after a clear is shown even when it was the last.
    /// </summary>
    public void SetMessage(string newTerm)
    {
        if (newTerm.Length == 0)
        {
            prevTerm = "";
            StartRoutine(ClearSteps());
            return;
        }
        if (newTerm == prevTerm) return;
        prevTerm = newTerm;
        messageBox?.SetActive(true);
        Reword();
    }

    IEnumerator<Wait> ClearSteps()
    {
        yield return Wait.Seconds(0.14f);
        // A lesson asked for in the meantime keeps the box.
        if (prevTerm.Length > 0) yield break;
        messageBox?.SetActive(false);
        if (messageText != null) messageText.Text = "";
        if (messageSubText != null) messageSubText.Text = "";
    }

    /// <summary>Words the lesson on show and the thumb captions for the controls in use.</summary>
    void Reword()
    {
        if (prevTerm.Length > 0)
        {
            if (messageText != null) messageText.Term = TutorialTexts.Worded(prevTerm, input);
            if (messageSubText != null)
            {
                string sub = TutorialTexts.SubLine(prevTerm, layupPlace);
                if (sub.Length > 0) messageSubText.Term = sub; else messageSubText.Text = "";
                // A lesson of one line sits in the middle of the box, one with a second line above it.
                if (messageText?.Object.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = new Vector2(0, sub.Length > 0 ? -26 : 0);
            }
        }
        var (l, r) = TutorialTexts.ThumbCaptions(input);
        SetCaption(leftThumbCaption, l);
        SetCaption(rightThumbCaption, r);
    }

    static void SetCaption(UIText? t, string caption)
    {
        if (t == null) return;
        if (Localization.Has(caption)) t.Term = caption; else t.Text = caption;
    }

    // ------------------------------------------------------------ thumbs

    public void SlideIn(SceneObject? thumb) => Slider(thumb)?.SlideIn();

    public void SlideOut(SceneObject? thumb)
    {
        if (thumb == null || !thumb.ActiveSelf) return;
        Slider(thumb)?.SlideOut();
    }

    /// <summary>The thumb's slide: up from below the screen with a little overshoot, on game time, back down the same way.</summary>
    static SlideInEffect? Slider(SceneObject? thumb)
    {
        if (thumb?.GetComponent<RectTransform>() == null) return null;
        return thumb.GetComponent<SlideInEffect>() ?? thumb.AddComponent<SlideInEffect>(s =>
        {
            s.yOffset = SlideDistance; s.time = SlideSeconds; s.inEase = Ease.OutBack; s.outEase = Ease.InBack;
            s.realtime = false; s.slideInWhenShown = true; s.dontDeactivateAtTheStart = true;
        });
    }
}
