/*
 * Checks how pointer and key input reaches game objects: drags and drops, which button takes a
 * tap, and text fields. Draggable and Slot write to a shared journal, so a drag test can compare
 * the order of begin, drop and end. DragScene and FieldScene build and load the scenes for the
 * drag and text tests, while the button tests build their own. Input goes in through the driver,
 * which runs the frames that deliver it, though some tests set the pointer and step frames
 * themselves.
 */
using System.Numerics;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

public sealed class Draggable : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal = new();
    /// <summary>
    /// Set to false to keep the item solid during the drag, so that it hides whatever lies beneath
    /// the pointer.
    /// </summary>
    public bool LetHitsThrough = true;

    public void OnBeginDrag(PointerEvent e)
    {
        Journal.Add("begin");
        // The item follows the pointer, so unless it lets hits through it would itself be the
        // topmost thing at the drop point.
        Owner.PassThrough = LetHitsThrough;
    }

    public void OnDrag(PointerEvent e) => Owner.Position = new Vector3(e.ScreenPosition, 0);

    public void OnEndDrag(PointerEvent e)
    {
        Journal.Add("end");
        // Made solid again so that the item can be picked up by a later drag.
        Owner.PassThrough = false;
    }
}

public sealed class Slot : Behaviour, IDropHandler
{
    /// <summary>
    /// Must be set before a drop arrives, since OnDrop uses it without a null check.
    /// </summary>
    public List<string>? Journal;

    public void OnDrop(PointerEvent e) => Journal!.Add($"drop {e.Dragged!.Name} on {Owner.Name}");
}

public class InputTests
{
    private static (GameDriver, Draggable) DragScene(bool letHitsThrough)
    {
        Draggable? item = null;
        var d = TestScenes.Driver(s =>
        {
            var slot = s.Image("Slot", "Box", (1400, 540), (200, 200)).Owner.Add<Slot>();
            item = s.Image("Letter", "Box", (400, 540), (150, 150)).Owner.Add<Draggable>();
            item.LetHitsThrough = letHitsThrough;
            // Both write to the same list, which is what makes their relative order visible.
            slot.Journal = item.Journal;
        });
        d.Load("one");
        return (d, item!);
    }

    [Fact]
    public void ADropReachesTheTargetUnderThePointerBeforeTheDragEnds()
    {
        var (d, item) = DragScene(letHitsThrough: true);
        d.Drag(item.Owner, d.Object("Slot"));
        Assert.Equal(new[] { "begin", "drop Letter on Slot", "end" }, item.Journal);
        // OnDrag puts the item at the pointer, so it finishes at the slot's centre.
        Assert.Equal(1400f, item.Owner.Position.X, 1);
    }

    [Fact]
    public void OnlyWhatLetsHitsPassShowsTheTargetBeneath()
    {
        // A dragged item that stays solid covers the slot: the drop lands on the item, which takes none.
        var (d, item) = DragScene(letHitsThrough: false);
        d.Drag(item.Owner, d.Object("Slot"));
        Assert.Equal(new[] { "begin", "end" }, item.Journal);

        // A slot that lets hits pass takes no drop either.
        (d, item) = DragScene(letHitsThrough: true);
        d.Object("Slot").PassThrough = true;
        d.Drag(item.Owner, d.Object("Slot"));
        Assert.Equal(new[] { "begin", "end" }, item.Journal);
    }

    [Fact]
    public void TopmostTakesTheTapAndButtonsClickOnlyWhenPressedAndReleasedOnThem()
    {
        int under = 0, over = 0;
        var d = TestScenes.Driver(s =>
        {
            s.Button("Under", "Box", (960, 540), (400, 400)).OnClick(() => under++);
            // Added after Under and so drawn above it. Over covers x 860 to 1060, Under x 760 to
            // 1160.
            s.Button("Over", "Box", (960, 540), (200, 200)).OnClick(() => over++);
        });
        d.Load("one");
        d.Tap(new Vector2(960, 540));
        // x = 1100 is outside Over but still on Under, so each button gets one click.
        d.Tap(new Vector2(1100, 540));
        Assert.Equal((1, 1), (over, under));

        // Press on one, release on the other: no click.
        d.SetPointer(new Vector2(960, 540), true);
        d.Frame();
        // (1120, 700) is on Under but outside Over. Under did not get the press, so the release
        // there does not click it.
        d.SetPointer(new Vector2(1120, 700), false);
        d.Frame();
        Assert.Equal((1, 1), (over, under));

        // A disabled button still blocks: the tap is neither counted by Over nor passed on to
        // Under.
        d.Object("Over").Get<Button>()!.Interactable = false;
        d.Tap(new Vector2(960, 540));
        Assert.Equal((1, 1), (over, under));
    }

    [Fact]
    public void UiIsHitBeforeTheWorldAndWorldButtonsFollowTheirObject()
    {
        int eye = 0, panel = 0;
        var d = TestScenes.Driver(s =>
        {
            s.Camera(5f);
            var fish = s.Object("Fish", new Vector3(2, 0, 0));
            var e = s.Object("Eye", new Vector3(1, 0, 0), fish);
            // The size is the button's hit area, here one world unit square, as the object has no
            // image.
            e.Size = new Vector2(1, 1);
            e.Add<Button>().OnClick(() => eye++);
            s.Button("Panel", "Box", (200, 200), (300, 300)).OnClick(() => panel++);
        });
        d.Load("one");
        d.Tap(d.Object("Eye"));
        Assert.Equal(1, eye);
        // The eye sits 1 to the right of the fish, so this puts it at world (-6.4, 3.6).
        d.Object("Fish").LocalPosition = new Vector3(-7.4f, 3.6f, 0); // eye under the panel
        var at = d.ScreenPointOf(d.Object("Eye"));
        Assert.InRange(at.X, 100, 300);
        d.Tap(at);
        // The panel takes the tap although the eye lies at the same screen point, so the eye's
        // count stays at 1.
        Assert.Equal((1, 1), (eye, panel));
    }

    [Fact]
    public void AButtonThatClicksOnPressRunsOnTheTouchOnceEvenWhenItMovesFromUnderTheFinger()
    {
        int eye = 0;
        var d = TestScenes.Driver(s =>
        {
            s.Camera(5f);
            var fish = s.Object("Fish", new Vector3(0, 0, 0));
            fish.Size = new Vector2(1, 1);
            var button = fish.Add<Button>().OnClick(() => eye++);
            button.ClicksOnPress = true;
        });
        d.Load("one");
        var at = d.ScreenPointOf(d.Object("Fish"));
        d.SetPointer(at, true);
        d.Frame();
        // The click is counted in the frame of the press, with the pointer still down.
        Assert.Equal(1, eye);
        // It swims off while the finger rests; the lift neither misses nor counts again.
        d.Object("Fish").LocalPosition = new Vector3(3, 0, 0);
        d.Frame();
        d.SetPointer(at, false);
        d.Frame();
        // The lift lands on empty space and adds nothing, as the click was already spent on the
        // press.
        Assert.Equal(1, eye);
        // Back under the finger, a whole tap still counts once.
        d.Object("Fish").LocalPosition = Vector3.Zero;
        // This tap has both a press and a release on the button, and only the press may count.
        d.Tap(at);
        Assert.Equal(2, eye);
    }

    [Fact]
    public void ButtonForFindsTheOneShownButtonOfAnOperationOrFailsClearly()
    {
        var handler = new Handlers();
        var d = TestScenes.Driver(s =>
        {
            s.Button("A", "Box", (300, 300)).OnClick(handler.OnGo);
            s.Button("B", "Box", (600, 300)).OnClick(handler.OnTwice);
            s.Button("C", "Box", (900, 300)).OnClick(handler.OnTwice);
            // The lookup considers only shown buttons, so hiding D makes OnHidden fail as if
            // nothing were bound to it.
            s.Button("D", "Box", (1200, 300)).OnClick(handler.OnHidden).Owner.SetActive(false);
        });
        d.Load("one");
        // The button is found by the name of the method bound to it, not by its own name "A".
        d.TapButton("OnGo");
        Assert.Equal(1, handler.Go);
        Assert.Contains("No shown button is bound to OnHidden", Assert.Throws<GameDriverException>(() => d.ButtonFor("OnHidden")).Message);
        Assert.Contains("2 shown buttons", Assert.Throws<GameDriverException>(() => d.ButtonFor("OnTwice")).Message);
    }

    /// <summary>
    /// The method names are the operation names looked up as strings above, so renaming one breaks
    /// the test.
    /// </summary>
    private sealed class Handlers
    {
        public int Go;
        public void OnGo() => Go++;
        public void OnTwice() { }
        public void OnHidden() { }
    }

    /// <summary>A scene with one text field of that length limit, loaded.</summary>
    private static (GameDriver D, TextInput Field) FieldScene(int maxLength, Func<char, char>? filter = null)
    {
        var d = TestScenes.Driver(s =>
        {
            var input = s.Image("Field", "Box", (960, 300), (600, 120)).Owner.Add<TextInput>();
            // Set before the field is used, so that the limit holds from the first character
            // typed.
            input.MaxLength = maxLength;
            input.Filter = filter;
        });
        d.Load("one");
        return (d, d.Find<TextInput>()!);
    }

    [Fact]
    public void KeysAndTypingReachTheFocusedField()
    {
        var (d, field) = FieldScene(4);
        d.Type("AB");
        // Nothing is focused yet, so the typed text is dropped rather than kept for later.
        Assert.Equal("", field.Text);
        d.Tap(field.Owner);
        d.Type("Annabel");
        // Characters past the limit of 4 are discarded and the earlier ones stay.
        Assert.Equal("Anna", field.Text);
        d.Press(Key.Backspace);
        Assert.Equal("Ann", field.Text);
        d.Press(Key.Back);
        Assert.True(d.Host.Input.WentDown(Key.Back));
        // WentDown holds only for the frame of the press, so one more frame clears it.
        d.Frame();
        Assert.False(d.Host.Input.WentDown(Key.Back));
    }
    [Fact]
    public void AnOnScreenKeyboardTypesAndDeletesAtTheCaretLikeTheRealOne()
    {
        var (d, field) = FieldScene(12);
        // Insert works without focus and skips the control character, so the caret ends at 3, not
        // 4.
        field.Insert("MI\u0007A");
        Assert.Equal("MIA", field.Text);
        Assert.Equal(3, field.Caret);
        field.Focus();
        // The caret goes from 3 to 2, so R lands before the last A and the caret moves on to 3.
        d.Press(Key.Left);
        field.Insert("R");
        Assert.Equal("MIRA", field.Text);
        field.DeleteBack();
        // The two deletions take R and then I, the characters before the caret, leaving "MA" with
        // the caret at 1.
        field.DeleteBack();
        Assert.Equal("MA", field.Text);
        Assert.Equal(1, field.Caret);
        field.CaretToEnd();
        d.Type("ndy");
        Assert.Equal("MAndy", field.Text);
        field.Text = "";
        // Deleting in an empty field does nothing and leaves the caret at 0.
        field.DeleteBack();
        Assert.Equal(0, field.Caret);
    }

    [Fact]
    public void ALongPasteStopsAtTheLengthLimit()
    {
        var (d, field) = FieldScene(12);
        d.Tap(field.Owner);
        d.Type(new string('x', 10_000));
        Assert.Equal(new string('x', 12), field.Text);
        // The caret stops with the text and does not count the 9,988 characters that were refused.
        Assert.Equal(12, field.Caret);
    }

    // Keys pressed one after another within one frame, and what the field holds after them.
    public static TheoryData<Key[], string, int> QuickKeys => new()
    {
        { [Key.Backspace, Key.Backspace, Key.Backspace], "ANNA", 4 },
        { [Key.Left, Key.Left, Key.Backspace], "ANNAEL", 4 },
        { [Key.Left, Key.Right, Key.Backspace], "ANNABE", 6 },
        { [Key.Backspace, Key.Enter, Key.Backspace], "ANNABE", 6 },
    };

    [Theory]
    [MemberData(nameof(QuickKeys))]
    public void EveryKeyPressOfAFrameReachesTheFieldInTurn(Key[] keys, string text, int caret)
    {
        var (d, field) = FieldScene(12);
        d.Tap(field.Owner);
        d.Type("ANNABEL");
        // The keys act in order on "ANNABEL" with the caret at 7. Left, Left, Backspace moves it
        // to 5 and removes the B, giving "ANNAEL" with the caret at 4. In the last row Enter ends
        // the editing, so the second Backspace has no effect.
        d.PressInOneFrame(keys);
        Assert.Equal(text, field.Text);
        Assert.Equal(caret, field.Caret);
    }

    [Fact]
    public void KeysHeldBackByACoveringWindowDoNotReachTheField()
    {
        var (d, field) = FieldScene(12);
        d.Tap(field.Owner);
        d.Type("MILA");
        d.Host.Input.KeysBlocked = true;
        d.PressInOneFrame(Key.Backspace, Key.Backspace);
        Assert.Equal("MILA", field.Text);
        d.Host.Input.KeysBlocked = false;
        // The field kept its focus, and the blocked presses were dropped, not queued: two
        // deletions leave "MI", where four would have left nothing.
        d.PressInOneFrame(Key.Backspace, Key.Backspace);
        Assert.Equal("MI", field.Text);
    }
    [Fact]
    public void AFieldsFilterDecidesWhatItKeepsOfEachTypedCharacter()
    {
        // The filter returns the character to keep, possibly changed, or '\0' to refuse it. This
        // one keeps ASCII letters and makes them upper case.
        var (d, field) = FieldScene(4, static ch => ch is >= 'a' and <= 'z' ? char.ToUpperInvariant(ch) : ch is >= 'A' and <= 'Z' ? ch : '\0');
        d.Tap(field.Owner);
        // Only b, o, b, b and y pass the filter. The first four fill the field as "BOBB", so y is
        // refused by the length limit; refused characters use up none of it.
        d.Type("b-1 o\u0007b😀by");
        Assert.Equal("BOBB", field.Text);
        Assert.Equal(4, field.Caret);
        // Setting Text directly bypasses the filter, so the lower-case x and the digit stay.
        field.Text = "x1";
        Assert.Equal("x1", field.Text);
    }
}
