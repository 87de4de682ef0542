/*
 * Checks the English wording of tutorial lessons and game hints: lesson lines are in sentence
 * case, and keyboard wordings never say "tap". LessonTerms gathers the terms, and both tests turn
 * them into text with Localization.Get after creating a TestGame and switching to "en". The
 * language outlives a test, so each one puts "zh" back in a finally block.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Tutorials;

/// <summary>The lessons read in one case in English and name the keys at a keyboard; touch wordings stay terms of their own.</summary>
public class TutorialTextsTests
{
    /// <summary>
    /// Sub-lines do not depend on the device, so they come out again for each input; callers that
    /// care use Distinct.
    /// </summary>
    static IEnumerable<string> LessonTerms()
    {
        foreach (var input in Enum.GetValues<InputDevice>())
        {
            foreach (var term in TutorialTexts.Messages.Append(TutorialTexts.FETCH))
            {
                yield return TutorialTexts.Worded(term, input);
                foreach (var place in Enum.GetValues<TutorialBalls.LayupPlace>())
                    if (TutorialTexts.SubLine(term, place) is { Length: > 0 } sub) yield return sub;
            }
            var (l, r) = TutorialTexts.ThumbCaptions(input);
            yield return l;
            yield return r;
        }
        yield return TutorialTexts.COMPLETE_TITLE;
        yield return TutorialTexts.COMPLETE_BODY;
        yield return TutorialTexts.PLAY_SCRIMMAGE;
    }

    [Fact]
    public void InEnglishEveryLessonLineIsInSentenceCase()
    {
        using var hh = TestGame.Create();
        try
        {
            Localization.Language = "en";
            foreach (var term in LessonTerms().Distinct())
            {
                var text = Localization.Get(term);
                // Without this skip, First would throw on a text with no letters, and a key cap
                // such as "A" would fail the lower-case check below.
                if (!text.Any(char.IsLetter) || text.Length <= 2) continue; // "← →", "A"
                Assert.True(char.IsUpper(text.First(char.IsLetter)), $"{term}: \"{text}\" does not start with a capital");
                Assert.True(text.Any(char.IsLower), $"{term}: \"{text}\" is in capitals");
            }
        }
        finally { Localization.Language = "zh"; }
    }

    [Fact]
    public void AtAKeyboardNoHintOrTipSaysTapAndTheTouchWordingsAreTermsOfTheirOwn()
    {
        using var hh = TestGame.Create();
        try
        {
            Localization.Language = "en";
            // The query is lazy: TermOf draws from the host's Random only while Assert.All
            // enumerates, so hh must still be alive then. DontSwipe and the THUMB terms are left
            // out because this list stands for the keyboard.
            var desktop = GameHintTexts.Tips
                .Concat(Enum.GetValues<HintKind>().Where(k => k != HintKind.DontSwipe).Select(k => GameHintTexts.TermOf(k, hh.Host.Random)))
                .Concat(LessonTerms().Where(t => !t.Contains("THUMB")));
            Assert.All(desktop, t => Assert.DoesNotContain("tap", Localization.Get(t), StringComparison.OrdinalIgnoreCase));
            Assert.Contains("Tap", Localization.Get(GameHintTexts.PUMP_FAKE_TOUCH));
            Assert.True(Localization.Has(GameHintTexts.HOLD_DOWN_SHOOT_LONGER_TOUCH));
        }
        finally { Localization.Language = "zh"; }
    }
}
