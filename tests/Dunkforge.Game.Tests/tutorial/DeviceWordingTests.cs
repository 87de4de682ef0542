/*
 * Drives the tutorial, the hint box and the tip list through changes of input device and checks
 * that text already on screen is reworded in place. Press plays one short input of the named
 * device and runs a few frames; the tests then compare the localization term, and in places the
 * final text, with the wording for that device. The last test plays no input but goes through the
 * lessons, captions and tips for each device in both languages. It switches the shared
 * Localization.Language, which has to be put back for tests that expect Chinese.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Tutorials;

/// <summary>
/// Lessons, hints and tips speak of the device in use: the keys at a keyboard, A and the stick with a pad, the
/// court's click zones with the mouse, thumbs only when a finger plays.
/// </summary>
public class DeviceWordingTests
{
    /// <summary>
    /// Presses and lets go on one device, so that it becomes the last one used. An unknown name
    /// falls to the default branch and taps a key, which is how "keys" works.
    /// </summary>
    static void Press(HeadlessHost hh, string device)
    {
        var input = hh.Host.Input;
        switch (device)
        {
            case "mouse":
                // The point is given as a share of the screen, 30% across and 90% of its height,
                // so it does not depend on the resolution. The finger case uses the same point,
                // which leaves FromMouse as what tells the two apart.
                input.SetTouches(new[] { new Touch { Id = 0, Position = new Vector2(0.3f * hh.Host.ScreenWidth, 0.9f * hh.Host.ScreenHeight), FromMouse = true } });
                hh.Frames(1);
                input.SetTouches(ReadOnlySpan<Touch>.Empty);
                break;
            case "finger":
                input.ScriptTouch(1, new Vector2(0.3f * hh.Host.ScreenWidth, 0.9f * hh.Host.ScreenHeight), TouchPhase.Began);
                hh.Frames(1);
                input.ScriptTouch(1, new Vector2(0.3f * hh.Host.ScreenWidth, 0.9f * hh.Host.ScreenHeight), TouchPhase.Ended);
                break;
            case "pad":
                input.SetPad(true, Vector2.Zero, b => b == PadButton.A);
                hh.Frames(1);
                input.SetPad(true, Vector2.Zero, _ => false);
                break;
            default:
                input.TapKey(Key.Left);
                break;
        }
        // Further frames run after the release so that the new device is noticed and the texts are
        // rewritten before the caller asserts.
        hh.Frames(3);
    }

    [Fact]
    public void TheFirstLessonAndTheThumbCaptionsFollowTheDeviceInUse()
    {
        using var hh = TestGame.InMenu();
        var sv = SessionVars.instance!;
        // The session flags are read when the scene loads, so they are set first, with the
        // competing modes cleared.
        sv.goToPractice = sv.goToScrimmage = sv.twoPlayerMode = false;
        sv.goToTutorial = true;
        hh.Host.Scenes.LoadNow("GamePlay");
        hh.Frames(1);
        var t = hh.Host.FindComponent<Tutorial>()!;
        hh.Wait(0.8);
        Assert.Equal("USE ARROW KEYS TO MOVE", t.messageText!.Term);

        // A mouse press on the court is the mouse, not a thumb: the lesson names the click zones.
        foreach (var (device, lesson, caption) in new[]
        {
            ("mouse", TutorialTexts.MOVE_MOUSE, TutorialTexts.MOUSE_MOVE_CAPTION),
            ("keys", "USE ARROW KEYS TO MOVE", "← →"),
            ("finger", TutorialTexts.MOVE, "LEFT THUMB"),
            ("pad", "USE STICK TO MOVE", "STICK"),
            ("mouse", TutorialTexts.MOVE_MOUSE, TutorialTexts.MOUSE_MOVE_CAPTION),
        })
        {
            Press(hh, device);
            // prevTerm holds the lesson as it was asked for, in its touch wording. It stays the
            // same through each switch; only the displayed term changes.
            Assert.Equal(TutorialTexts.MOVE, t.prevTerm);
            Assert.Equal(lesson, t.messageText!.Term);
            // A caption with an entry in the language table is compared by its term. One without,
            // such as "← →", is shown literally and is compared by its text.
            Assert.Equal(caption, Localization.Has(caption) ? t.leftThumbCaption!.Term : t.leftThumbCaption!.Text);
        }
        // The loop ends on the mouse, so these two lines check the Chinese text of the mouse
        // wording.
        Assert.Equal("按住 < 或 >", t.leftThumbCaption!.Text);
        Assert.Equal("在屏幕左下方按住鼠标移动（< 向左，> 向右）", t.messageText!.Text);
    }

    [Fact]
    public void AHintAndATipThatNameAControlAreWordedForTheDeviceAndFollowASwitch()
    {
        using var hh = TestGame.Create();
        GameHints box = null!;
        GameTips tips = null!;
        var host = hh.Host;
        // Builds just a canvas with the hint box and the tip list, without a match. InputDevices
        // is added as well, since the wording depends on the device it tracks.
        host.Build(() =>
        {
            AudioObjects.AddGameSounds(host);
            InputDevices.Ensure(host);
            var canvas = UiTheme.Canvas(host, "MatchCanvas", keyNavigation: false);
            (box, _) = HintBoxes.AddHintBoxes(canvas);
            tips = HintBoxes.AddTipList(canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, isPauseScreen: true, isLoadScreen: false);
        });
        hh.Frames(1);
        box.Object.SetActive(true);
        box.Show(HintKind.PumpFake);
        // NextHint moves on by one, so the index is set one before the wanted tip: for a tip at
        // index 4 it would be set to 3.
        tips.currentHintNum = Array.IndexOf(GameHintTexts.Tips, "TAP QUICKLY TO PUMP FAKE") - 1;
        tips.NextHint(false);
        hh.Frames(1);
        Assert.Equal("快速按一下空格键，做个投篮假动作", box.msg!.Text);

        foreach (var (device, pumpFake) in new[]
        {
            ("mouse", GameHintTexts.PUMP_FAKE_MOUSE),
            ("finger", GameHintTexts.PUMP_FAKE_TOUCH),
            ("pad", GameHintTexts.PUMP_FAKE_PAD),
            ("keys", "TAP QUICKLY TO PUMP FAKE"),
        })
        {
            // The hint and the tip are not shown again between devices, so a changed term proves
            // that the visible text itself was updated. The row for the keys comes last and checks
            // the way back to the first wording.
            Press(hh, device);
            Assert.Equal(pumpFake, box.msg!.Term);
            Assert.Equal(pumpFake, tips.msg!.Term);
        }

        // The same for the shoot-longer message; a message that names no control stays as it is.
        Press(hh, "mouse");
        box.Show(HintKind.HoldDownShootLonger);
        hh.Frames(1);
        Assert.Equal(GameHintTexts.HOLD_DOWN_SHOOT_LONGER_MOUSE, box.msg!.Term);
        box.Show(HintKind.Stealing);
        Press(hh, "finger");
        Assert.Equal("YOU CAN STEAL", box.msg!.Term);
    }

    [Fact]
    public void EveryDeviceWordingHasBothLanguagesAndOnlyTheTouchOnesSayTapOrThumb()
    {
        using var hh = TestGame.Create();
        var terms = new List<(string term, InputDevice device)>();
        foreach (var d in Enum.GetValues<InputDevice>())
        {
            // Each term is kept together with its device, because the ban on touch words further
            // down depends on the device. Distinct drops only pairs in which both are equal.
            foreach (var t in TutorialTexts.Messages) terms.Add((TutorialTexts.Worded(t, d), d));
            var (l, r) = TutorialTexts.ThumbCaptions(d);
            terms.Add((l, d));
            terms.Add((r, d));
            foreach (var t in GameHintTexts.Tips.Append("HOLD DOWN SHOOT LONGER")) terms.Add((GameHintTexts.Worded(t, d), d));
        }
        // The language is shared by other tests, so it is restored even when an assert throws
        // halfway through the list.
        try
        {
            foreach (var (term, device) in terms.Distinct())
            {
                // A term without an entry may pass only if it has no letters or is at most two
                // characters long. "STICK" has letters and five characters, so it would fail here
                // if its translation were missing.
                if (!Localization.Has(term)) { Assert.False(term.Any(char.IsLetter) && term.Length > 2, term); continue; } // "A", "← →" are shown as they are
                Localization.Language = "en";
                var en = Localization.Get(term);
                Localization.Language = "zh";
                var zh = Localization.Get(term);
                // Equal texts would mean that one language merely repeats the other.
                Assert.NotEqual(en, zh);
                if (device == InputDevice.Touch) continue;
                Assert.DoesNotContain("tap", en, StringComparison.OrdinalIgnoreCase);
                Assert.DoesNotContain("thumb", en, StringComparison.OrdinalIgnoreCase);
                Assert.DoesNotContain("拇指", zh);
                Assert.DoesNotContain("轻点", zh);
            }
        }
        finally { Localization.Language = "zh"; }
    }
}
