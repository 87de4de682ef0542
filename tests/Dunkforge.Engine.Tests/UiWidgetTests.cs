/*
 * Checks the input field, the fill bar, the modal dialog and the three layouts on a headless host.
 * Field wraps one input field and records its change, end and submit events in lists, so a test
 * can compare both their number and their order. Type and Key each queue input and run one frame;
 * Press adds a second frame that lets the key go. Rectangles are compared in canvas units, which
 * here equal screen pixels. The layouts do their work during a frame, so those tests run at least
 * one before they measure.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

public class UiWidgetTests
{
    // ------------------------------------------------------------------ input field

    sealed class Field
    {
        public readonly UiTestKit Kit = new();
        public readonly InputField F;
        public readonly List<string> Changes = new(), Ends = new(), Submits = new();

        /// <summary>
        /// A limit of 0 means no limit: the backspace test types ten characters into such a field.
        /// </summary>
        public Field(int limit = 0)
        {
            // The field covers x 200..800 and y 450..550, so a tap at (500, 500) gives it the
            // focus.
            F = Kit.Rect(Kit.Canvas, "Name", 500, 500, 600, 100).AddComponent<InputField>(f => { f.CharacterLimit = limit; f.PlaceholderTerm = "ENTER NAME"; });
            F.OnValueChanged += Changes.Add;
            F.OnEndEdit += Ends.Add;
            F.OnSubmit += Submits.Add;
            Kit.Frames();
        }
    }

    [Fact]
    public void TypingNeedsFocusFromATap()
    {
        var f = new Field();
        // Text typed while no field has the focus is dropped, not kept for the field that gets it
        // later.
        f.Kit.Type("abc");
        Assert.Equal("", f.F.Text);
        Assert.True(f.F.Placeholder!.Object.ActiveSelf);
        Assert.Equal("ENTER NAME", f.F.Placeholder.Text);
        f.Kit.Tap(500, 500);
        Assert.True(f.F.IsFocused);
        f.Kit.Type("Li");
        f.Kit.Type("n\t");           // control characters are not text
        Assert.Equal("Lin", f.F.Text);
        Assert.False(f.F.Placeholder.Object.ActiveSelf);
        // Characters typed within one frame raise one change with the whole text, so there is no
        // separate "L". The dropped tab adds nothing.
        Assert.Equal(new[] { "Li", "Lin" }, f.Changes);
    }

    [Fact]
    public void BackspaceDeletesAndRepeatsWhileHeld()
    {
        var f = new Field();
        f.Kit.Tap(500, 500);
        f.Kit.Type("abcdefghij");
        f.Kit.Key(Key.Backspace);
        Assert.Equal("abcdefghi", f.F.Text);
        f.Kit.Frames();                   // the tapped key goes up
        // SetKey holds the key down until it is set back, unlike TapKey, and that is what makes
        // the repeat start.
        f.Kit.Host.Input.SetKey(Key.Backspace, true);
        f.Kit.Frames(1);
        Assert.Equal("abcdefgh", f.F.Text);
        // At 60 frames a second this is a third of a second with no repeat. After the next 20
        // frames, two thirds in all, at least one more character must be gone.
        f.Kit.Frames(20);                 // still inside the repeat delay
        Assert.Equal("abcdefgh", f.F.Text);
        f.Kit.Frames(20);                 // repeating now
        Assert.True(f.F.Text.Length < 8);
        f.Kit.Frames(60);
        Assert.Equal("", f.F.Text);
        f.Kit.Host.Input.SetKey(Key.Backspace, false);
        f.Kit.Frames();
    }

    [Fact]
    public void TheCharacterLimitHoldsAndAPairIsNeverSplit()
    {
        var f = new Field(limit: 4);
        f.Kit.Tap(500, 500);
        // The limit counts UTF-16 units: 3 + 2 is more than 4, so the whole emoji is refused
        // rather than half of it being kept.
        f.Kit.Type("abc😀");               // the emoji needs two units and only one is left
        Assert.Equal("abc", f.F.Text);
        // The refused emoji did not use up the last place: "d" fits and "e" is dropped.
        f.Kit.Type("de");
        Assert.Equal("abcd", f.F.Text);
        f.F.Text = "123456";
        Assert.Equal("1234", f.F.Text);
        // Two digits and the emoji's two units fill the limit of 4 exactly, so nothing is cut.
        // Backspace must then remove two units at once.
        f.F.Text = "12😀";
        f.Kit.Key(Key.Backspace);
        Assert.Equal("12", f.F.Text);      // the whole emoji goes
    }

    [Fact]
    public void EnterSubmitsAndEndsEditingAndATapElsewhereEndsItToo()
    {
        var f = new Field();
        f.Kit.Tap(500, 500);
        f.Kit.Type("Kai");
        f.Kit.Key(Key.Enter);
        Assert.False(f.F.IsFocused);
        Assert.Equal(new[] { "Kai" }, f.Submits);
        Assert.Equal(new[] { "Kai" }, f.Ends);
        // Submitting took the focus away, so this letter goes nowhere.
        f.Kit.Type("x");
        Assert.Equal("Kai", f.F.Text);
        f.Kit.Tap(500, 500);
        f.Kit.Tap(1500, 900);              // nothing there
        Assert.False(f.F.IsFocused);
        // Leaving the field ends the edit even though the text is unchanged, but only Enter
        // submits.
        Assert.Equal(new[] { "Kai", "Kai" }, f.Ends);
        Assert.Single(f.Submits);
    }

    [Fact]
    public void EscapeEndsEditingAndIsNotSeenByTheGame()
    {
        var f = new Field();
        f.Kit.Tap(500, 500);
        f.Kit.Host.Input.TapKey(Key.Escape);
        f.Kit.Frames();
        Assert.False(f.F.IsFocused);
        // The frame that handled Escape is still the current one, so this shows the field used up
        // the key and did not merely end its edit.
        Assert.False(f.Kit.Host.Input.GetKeyDown(Key.Escape));
        Assert.Single(f.Ends);
    }

    [Fact]
    public void TheCaretBlinksInRealTimeAfterTheText()
    {
        var f = new Field();
        f.Kit.Tap(500, 500);
        f.Kit.Type("ab");
        // Game time stands still, so a caret timed by it would stop blinking in a paused game.
        f.Kit.Host.Time.Speed = 0f;
        var seen = new HashSet<string>();
        // Ninety frames are a second and a half, long enough to see the text both with and without
        // the caret. The caret is only in the shown text; the field's own Text does not contain
        // it.
        for (int i = 0; i < 90; i++) { f.Kit.Frames(); seen.Add(f.F.TextComponent!.Text); }
        Assert.Equal(new HashSet<string> { "ab|", "ab" }, seen);
        f.F.Blur();
        Assert.Equal("ab", f.F.TextComponent!.Text);
    }

    [Fact]
    public void ANonInteractableFieldCannotBeFocused()
    {
        var f = new Field();
        f.F.Interactable = false;
        f.Kit.Tap(500, 500);
        Assert.False(f.F.IsFocused);
    }

    // ------------------------------------------------------------------ fill bar

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-3f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void FillBarValueIsClampedAndShownAtOnce(float value, float shown)
    {
        var k = new UiTestKit();
        var bar = k.Rect(k.Canvas, "Energy", 500, 500, 400, 40).AddComponent<FillBar>();
        // The bar is not smooth, so the fill must be right as soon as the value is set, with no
        // frame run.
        bar.Value = value;
        Assert.Equal(shown, bar.Value);
        Assert.Equal(shown, bar.Fill!.FillAmount);
    }

    [Fact]
    public void ASmoothFillBarFollowsItsValueAndColoursByValue()
    {
        var k = new UiTestKit();
        var red = new Rgba(1, 0, 0); var green = new Rgba(0, 1, 0);
        var bar = k.Rect(k.Canvas, "Energy", 500, 500, 400, 40).AddComponent<FillBar>(b => { b.Smooth = true; b.ColorByValue = new[] { red, green }; });
        Assert.Equal(green, bar.Fill!.Color);
        bar.Value = 0.2f;
        // The bar starts full. On a smooth bar, setting the value changes only the target, and the
        // shown value follows over the next frames.
        Assert.Equal(1f, bar.ShownValue);
        k.Frames(3);
        Assert.InRange(bar.ShownValue, 0.21f, 0.99f);
        k.Frames(120);
        // Exact equality: the shown value must land on the target, not just come close to it.
        Assert.Equal(0.2f, bar.ShownValue);
        Assert.Equal(0.2f, bar.Fill.FillAmount);
        // A fifth of the way from red to green, which gives (0.8, 0.2, 0).
        Assert.Equal(Rgba.Lerp(red, green, 0.2f), bar.Fill.Color);
        // SetImmediate skips the easing, so the fill is checked without running a frame.
        bar.SetImmediate(0.5f);
        Assert.Equal(0.5f, bar.Fill.FillAmount);
    }

    // ------------------------------------------------------------------ modal dialog

    [Fact]
    public void ModalDialogBlocksTouchesBelowAndAnswersOnce()
    {
        var k = new UiTestKit();
        var (_, below) = k.Button(k.Canvas, "Below", 200, 200);
        var dialog = k.Host.CreateObject("Dialog").AddComponent<ModalDialog>();
        // The dialog hides itself when it is added, and Show brings it up.
        Assert.False(dialog.Object.ActiveSelf);
        int ok = 0, cancel = 0;
        dialog.Show("SURE?", "Spend 100 cash?", "YES", "NO", () => ok++, () => cancel++);
        k.Frames();
        Assert.True(k.Host.Ui.ModalOpen);
        k.Tap(200, 200);
        Assert.Equal(0, below());
        var okCentre = dialog.OkButton!.Object.GetComponent<RectTransform>()!.GetRect().Center;
        var cancelCentre = dialog.CancelButton!.Object.GetComponent<RectTransform>()!.GetRect().Center;
        Assert.True(okCentre.X > cancelCentre.X);
        k.Tap(okCentre.X, okCentre.Y);
        k.Tap(okCentre.X, okCentre.Y);   // a second tap finds the dialog gone
        // Confirming from code a dialog that has already been answered must not call the callback
        // again.
        dialog.Confirm();
        Assert.Equal(1, ok);
        Assert.Equal(0, cancel);
        Assert.False(dialog.IsOpen);
        Assert.False(k.Host.Ui.ModalOpen);
        k.Tap(200, 200);
        Assert.Equal(1, below());
    }

    [Theory]
    [InlineData("YES", "NO")]
    [InlineData("OK", null)]
    public void EscapeCancelsTheDialog(string okTerm, string? cancelTerm)
    {
        var k = new UiTestKit();
        var dialog = k.Host.CreateObject("Dialog").AddComponent<ModalDialog>();
        int ok = 0, cancel = 0;
        dialog.Show("TITLE", "Message", okTerm, cancelTerm, () => ok++, () => cancel++);
        Assert.Equal(cancelTerm != null, dialog.CancelButton!.Object.ActiveSelf);
        Assert.Equal(okTerm, dialog.OkButton!.Object.GetComponentInChildren<UIText>()!.Text);
        k.Frames();
        k.Key(Key.Escape);
        Assert.False(k.Host.Input.GetKeyDown(Key.Escape)); // used by the dialog, not seen as "back"
        // The dialog is already closed, so a second Escape must not cancel again.
        k.Key(Key.Escape);
        Assert.Equal(0, ok);
        Assert.Equal(1, cancel);
        Assert.False(dialog.Object.ActiveSelf);
    }

    [Fact]
    public void ADialogShownInsideASceneBuildStaysOpen()
    {
        var k = new UiTestKit();
        ModalDialog? dialog = null;
        // Inside Build the created hooks wait until the builder has returned, so they run after
        // Show. The hiding done when a dialog is added must not close one that is already open.
        k.Host.Build(() =>
        {
            dialog = k.Host.CreateObject("Dialog").AddComponent<ModalDialog>();
            dialog.Show("WELCOME", "Hello", "OK");
        });
        k.Frames();
        Assert.True(dialog!.IsOpen);
        Assert.True(dialog.Object.ActiveInHierarchy);
        Assert.Equal("WELCOME", dialog.Title!.Text);
    }

    [Fact]
    public void ADialogRemovedByASceneLoadNoLongerBlocks()
    {
        var k = new UiTestKit();
        // The menu scene is empty: loading it only removes what was there, the open dialog
        // included.
        k.Host.Scenes.Register("menu", h => { });
        var dialog = k.Host.CreateObject("Dialog").AddComponent<ModalDialog>();
        int cancel = 0;
        dialog.Show("T", "M", "OK", "NO", null, () => cancel++);
        k.Host.Scenes.Load("menu");
        k.Frames();
        Assert.False(k.Host.Ui.ModalOpen);
        Assert.False(dialog.IsOpen);
        k.Key(Key.Escape);
        // Being removed is not an answer, so the cancel callback stays silent, both at the load
        // and on a later Escape.
        Assert.Equal(0, cancel);
    }

    // ------------------------------------------------------------------ layouts

    static RectF RectOf(SceneObject o) => o.GetComponent<RectTransform>()!.GetRect();

    [Fact]
    public void VerticalLayoutStacksWithPaddingAndSpacingAndSkipsHiddenChildren()
    {
        var k = new UiTestKit();
        var box = k.Rect(k.Canvas, "Box", 500, 500, 400, 600); // x 300..700, y 200..800
        box.AddComponent<VerticalLayout>(l => { l.Spacing = 10; l.Padding = new Padding(20, 30, 20, 30); l.ChildAlignment = LayoutAlignment.Top; });
        var a = k.Rect(box, "A", 0, 0, 100, 50);
        var hidden = k.Rect(box, "Hidden", 0, 0, 100, 500);
        hidden.SetActive(false);
        var b = k.Rect(box, "B", 0, 0, 200, 80);
        k.Frames(2);
        // The top is 200 plus the padding of 30, and a width of 100 centred on x 500 starts at
        // 450.
        Assert.Equal(new RectF(450, 230, 100, 50), RectOf(a));
        // The top is 230 + 50 + 10 = 290. The hidden child adds neither its height of 500 nor a
        // second gap.
        Assert.Equal(new RectF(400, 290, 200, 80), RectOf(b));
    }

    [Fact]
    public void HorizontalLayoutCentresItsRowAndAPressedChildDoesNotMoveTheOthers()
    {
        var k = new UiTestKit();
        var row = k.Rect(k.Canvas, "Row", 500, 500, 1000, 200); // x 0..1000, y 400..600
        row.AddComponent<HorizontalLayout>(l => { l.Spacing = 20; l.ChildAlignment = LayoutAlignment.Center; });
        var a = k.Rect(row, "A", 0, 0, 100, 100);
        var b = k.Rect(row, "B", 0, 0, 200, 50);
        k.Frames();
        // The row needs 100 + 20 + 200 = 320 of the 1000, so it starts at 340 and B follows at 340
        // + 100 + 20 = 460.
        Assert.Equal(new RectF(340, 450, 100, 100), RectOf(a));
        Assert.Equal(new RectF(460, 475, 200, 50), RectOf(b));
        // A pressed button shrinks in this way. If the layout counted the scaled width of 90, the
        // row would start at 345 and B would shift to 455.
        a.Transform.LocalScale = new Vector2(0.9f);
        k.Frames();
        Assert.Equal(new RectF(460, 475, 200, 50), RectOf(b));
    }

    [Fact]
    public void GridLayoutFillsRowsAndFitsItsHeight()
    {
        var k = new UiTestKit();
        var grid = k.Rect(k.Canvas, "Grid", 500, 100, 340, 10); // x 330..670, top edge at 100
        // With the pivot on the top edge the grid grows downwards from y 100 when it fits its
        // height to the cells.
        grid.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        grid.AddComponent<GridLayout>(g => { g.CellSize = new Vector2(100, 60); g.Spacing = new Vector2(20, 10); g.FitToContent = true; });
        // The cells are made 1 × 1 to show that the grid sets their size itself.
        var cells = Enumerable.Range(0, 7).Select(i => k.Rect(grid, "C" + i, 0, 0, 1, 1)).ToList();
        k.Frames();
        // Three columns fill the width exactly: 3 × 100 + 2 × 20 = 340.
        Assert.Equal(3, grid.GetComponent<GridLayout>()!.ColumnCount(340));
        Assert.Equal(new RectF(330, 100, 100, 60), RectOf(cells[0]));
        Assert.Equal(new RectF(570, 100, 100, 60), RectOf(cells[2]));
        // Each row starts 60 + 10 = 70 below the last, and seven cells fill rows of 3, 3 and 1.
        Assert.Equal(new RectF(330, 170, 100, 60), RectOf(cells[3]));
        Assert.Equal(new RectF(330, 240, 100, 60), RectOf(cells[6]));
        Assert.Equal(200f, RectOf(grid).H, 3); // three rows and two gaps
    }
}
