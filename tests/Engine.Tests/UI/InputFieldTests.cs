/*
 * Drives a text input field through queued key, character and tap events, and checks its text,
 * caret, selection, clipboard use and change and end-edit callbacks. Focused builds a field that
 * already has focus, with its caret at the end and two lists recording the callbacks. Type and
 * Press queue input and then step the host, because queued input takes effect only during a step.
 * Tests that only need a certain caret or selection set it directly instead of going through keys.
 */
namespace Swarmbreaker.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The starting text is set before the listeners are added, so the change list holds only what
    /// the test does. The caret is moved after the tap, since a tap puts it wherever it hits. The
    /// caller disposes the returned fixture.
    /// </summary>
    private static (UiFixture Ui, InputField Field, List<string> Changes, List<string> Ends) Focused(InputContentType type = InputContentType.Standard, string text = "")
    {
        var ui = new UiFixture();
        var field = UiFactory.InputField(ui.Root, "Field", "Type here", type);
        field.Text = text;
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.Add(changes.Add);
        field.OnEndEdit.Add(ends.Add);
        ui.Host.Step();
        ui.Tap(field);
        field.CaretPosition = field.Text.Length;
        return (ui, field, changes, ends);
    }

    private static void Type(UiFixture ui, string text)
    {
        // All characters arrive in one frame, as with fast typing.
        foreach (char c in text) ui.Engine.Input.QueueText(c);
        ui.Host.Step();
    }

    private static void Press(UiFixture ui, params Key[] keys)
    {
        // Every key goes down in the same frame and up in the next, so Ctrl and V count as held
        // together. The second step finishes the release before the next call can press the same
        // key again.
        foreach (var k in keys) ui.Engine.Input.QueueKeyDown(k);
        ui.Host.Step();
        foreach (var k in keys) ui.Engine.Input.QueueKeyUp(k);
        ui.Host.Step();
    }

    [Theory]
    [InlineData(InputContentType.Standard, "", "Ace 1!", "Ace 1!")]
    [InlineData(InputContentType.IntegerNumber, "", "12a-3 .", "123")]
    [InlineData(InputContentType.IntegerNumber, "", "-45", "-45")]
    [InlineData(InputContentType.IntegerNumber, "", "4-5", "45")]
    [InlineData(InputContentType.DecimalNumber, "", "3.1.4", "3.14")]
    [InlineData(InputContentType.DecimalNumber, "", "-.5x", "-.5")]
    [InlineData(InputContentType.DecimalNumber, "", "1,5e3", "153")]
    [InlineData(InputContentType.DecimalNumber, "2.5", ".7", "2.57")]
    public void Typing_keeps_only_the_characters_the_content_type_accepts(InputContentType type, string start, string typed, string expected)
    {
        var (ui, field, _, _) = Focused(type, start);
        using var _ui = ui;
        Type(ui, typed);
        Assert.Equal(expected, field.Text);
        // The label that shows the text must agree with the stored value.
        Assert.Equal(expected, field.TextComponent!.Text);
    }

    [Fact]
    public void A_minus_only_leads_and_nothing_goes_in_front_of_it()
    {
        var (ui, field, _, _) = Focused(InputContentType.IntegerNumber, "5");
        using var _ui = ui;
        field.CaretPosition = 0;
        // The 7 goes in first and moves the caret to 1, so the minus would no longer lead and is
        // dropped.
        Type(ui, "7-");
        Assert.Equal("75", field.Text);
        field.CaretPosition = 0;
        Type(ui, "-");
        Assert.Equal("-75", field.Text);
        field.CaretPosition = 0;
        // The 9 is refused because it would stand before the minus, and the second minus because
        // there already is one.
        Type(ui, "9-");
        Assert.Equal("-75", field.Text);

        // Set in code, the text is filtered the same way.
        field.Text = "x1-2.3y";
        Assert.Equal("123", field.Text);
    }

    [Fact]
    public void The_character_limit_holds_for_typing_pasting_and_setting()
    {
        var (ui, field, _, _) = Focused();
        using var _ui = ui;
        field.CharacterLimit = 5;
        Type(ui, "abcdefg");
        Assert.Equal("abcde", field.Text);
        ui.Ui.Clipboard.SetText("XYZ");
        // The anchor is set again after the caret so that the selection is 1 to 3, whatever moving
        // the caret does to it. Pasting over "bc" leaves three characters, so only two of "XYZ"
        // fit under the limit of five.
        field.SelectionAnchor = 1;
        field.CaretPosition = 3;
        field.SelectionAnchor = 1;
        Press(ui, Key.LeftControl, Key.V);
        Assert.Equal("aXYde", field.Text);
        field.Text = "0123456789";
        Assert.Equal("01234", field.Text);
    }

    [Fact]
    public void Keys_move_the_caret_select_erase_copy_and_paste()
    {
        var (ui, field, changes, _) = Focused(InputContentType.Standard, "hello");
        using var _ui = ui;
        // The caret goes from 5 to 3, and Backspace then removes the second "l" in front of it.
        Press(ui, Key.Left);
        Press(ui, Key.Left);
        Press(ui, Key.Backspace);
        Assert.Equal("helo", field.Text);
        Assert.Equal(2, field.CaretPosition);

        // Shift+Left selects; typing replaces the selection.
        ui.Engine.Input.QueueKeyDown(Key.LeftShift);
        Press(ui, Key.Left);
        ui.Engine.Input.QueueKeyUp(Key.LeftShift);
        Assert.Equal((1, 2), (field.SelectionStart, field.SelectionEnd));
        Type(ui, "EE");
        Assert.Equal("hEElo", field.Text);

        // The caret stands after "hEE", so Delete takes the "l"; from Home it then takes the "h".
        Press(ui, Key.Delete);
        Press(ui, Key.Home);
        Press(ui, Key.Delete);
        Assert.Equal("EEo", field.Text);

        // Ctrl+A, Ctrl+X empties the field into the clipboard; Ctrl+V puts it back.
        Press(ui, Key.LeftControl, Key.A);
        Press(ui, Key.LeftControl, Key.X);
        Assert.Equal("", field.Text);
        Assert.Equal("EEo", ui.Ui.Clipboard.GetText());
        Assert.True(field.Placeholder!.Enabled);
        Press(ui, Key.LeftControl, Key.V);
        Press(ui, Key.LeftControl, Key.V);
        Assert.Equal("EEoEEo", field.Text);
        // Caret moves, selecting and copying report nothing, and replacing the selection with "EE"
        // counts as one change, not one per character.
        Assert.Equal(["helo", "hEElo", "hEEo", "EEo", "", "EEo", "EEoEEo"], changes);
    }

    [Fact]
    public void A_held_backspace_repeats_after_a_pause()
    {
        var (ui, field, _, _) = Focused(InputContentType.Standard, "0123456789");
        using var _ui = ui;
        ui.Engine.Input.QueueKeyDown(Key.Backspace);
        ui.Host.Step();
        Assert.Equal("012345678", field.Text);
        // 0.3 seconds still lie within the pause, so only the first press has erased anything; 0.7
        // seconds in all are past it.
        ui.Host.StepSeconds(0.3);
        Assert.Equal("012345678", field.Text);
        ui.Host.StepSeconds(0.4);
        ui.Engine.Input.QueueKeyUp(Key.Backspace);
        ui.Host.Step(10);
        // Starting from nine characters, this allows two to six repeats, so the test does not pin
        // down the exact rate.
        Assert.InRange(field.Text.Length, 3, 7);
    }

    [Fact]
    public void Enter_a_tap_elsewhere_and_escape_end_the_edit()
    {
        var (ui, field, changes, ends) = Focused(InputContentType.Standard, "Ace");
        using var _ui = ui;
        Type(ui, "!");
        Press(ui, Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(["Ace!"], ends);

        // Typing without focus does nothing.
        Type(ui, "zz");
        Assert.Equal("Ace!", field.Text);

        ui.Tap(field);
        Type(ui, "?");
        ui.Tap(new System.Numerics.Vector2(10, 10));
        Assert.False(field.IsFocused);
        Assert.Equal(["Ace!", "Ace!?"], ends);

        ui.Tap(field);
        Type(ui, "xyz");
        // Escape brings back the text from when this edit began, dropping "xyz". It still ends the
        // edit, and both callbacks report the restored text.
        Press(ui, Key.Escape);
        Assert.Equal("Ace!?", field.Text);
        Assert.Equal(["Ace!", "Ace!?", "Ace!?"], ends);
        Assert.Equal("Ace!?", changes[^1]);
    }

    [Fact]
    public void A_tap_puts_the_caret_at_the_nearest_character()
    {
        var (ui, field, _, _) = Focused(InputContentType.Standard, "abcdef");
        using var _ui = ui;
        var label = field.TextComponent!;
        // The point lies one unit to the right of caret position 3, much nearer to it than to 4.
        // The caret was at 6 before, so a result of 3 can only come from the tap.
        var between = ui.Ui.LocalToScreen(label.RectTransform, new System.Numerics.Vector2(label.CaretAt(3).X + 1f, label.RectTransform.Rect.Center.Y));
        ui.Tap(between);
        Assert.True(field.IsFocused);
        Assert.Equal(3, field.CaretPosition);
    }
}
