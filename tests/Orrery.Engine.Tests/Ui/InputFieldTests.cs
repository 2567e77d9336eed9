/*
 * Exercises InputField through a headless TestHost, with clicks, typing, pastes and key presses
 * sent as a user would. The constructor builds a scene with one field named Hour, made of a box, a
 * placeholder and a text label, plus a separate node to click away on, and steps once so that
 * everything is in place. Nearly every test first clicks the field, because typing reaches it only
 * while it has focus. Text changes and finished edits are collected in _changes and _ended, so
 * tests can check how often each was reported as well as the final text.
 */
using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Input;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Tests.Ui;

public class InputFieldTests
{
    private readonly TestHost _host = TestHost.Headless();
    private readonly InputField _field;
    private readonly List<string> _changes = new();
    private readonly List<string> _ended = new();

    public InputFieldTests()
    {
        var scene = new Node("Scene") { Transform = { Pivot = Vector2.Zero }, Size = new(1080, 1920) };
        var box = scene.Children.Add(new Node("Hour") { Position = new(540, 1200), Size = new(400, 100) });
        box.AddComponent(new Image { Color = Color.White });
        var placeholder = box.Children.Add(new Node("Placeholder") { Size = new(380, 90) });
        var hint = placeholder.AddComponent(new Label { Text = "HH" });
        box.Children.Add(new Node("Text") { Size = new(380, 90) }).AddComponent(new Label());
        // Only the placeholder is handed over; the typed text appears in the child named Text, so
        // that name matters to the field's tests.
        _field = box.AddComponent(new InputField { Placeholder = hint });
        _field.TextChanged.Add(_changes.Add);
        _field.EditEnded.Add(_ended.Add);
        // A target outside the field for ending an edit; some tests also put a second InputField
        // on it.
        scene.Children.Add(new Node("Elsewhere") { Position = new(540, 300), Size = new(200, 200) })
            .AddComponent(new Image());
        _host.Show(scene);
        _host.Step();
    }

    [Fact]
    public void Typing_after_a_click_fills_the_text_label_and_reports_each_change()
    {
        Assert.True(_host.Get("Scene/Hour/Placeholder").IsShownSelf);
        _host.Click("Scene/Hour");
        Assert.True(_field.IsFocused);
        _host.Type("ab");
        _host.Type("c");
        Assert.Equal("abc", _field.Text);
        Assert.Equal("abc", _host.ReadLabel("Scene/Hour/Text"));
        Assert.False(_host.Get("Scene/Hour/Placeholder").IsShownSelf);
        // Changes are reported per Type call and not per character: "ab" arrives as one.
        Assert.Equal(new[] { "ab", "abc" }, _changes);
    }

    [Theory]
    [InlineData("x", "x")]
    [InlineData(null, "")]
    public void Ctrl_A_selects_all_so_typing_replaces_it_and_backspace_clears_it(string? typed, string after)
    {
        _host.Click("Scene/Hour");
        _host.Type("Paris");
        _host.PressKey(Key.SelectAll);
        Assert.True(_field.IsAllSelected);
        // A null typed value stands for pressing Backspace on the selection.
        if (typed is null) _host.PressKey(Key.Backspace);
        else _host.Type(typed);
        Assert.Equal(after, _field.Text);
        Assert.False(_field.IsAllSelected);
        // One more character shows that the caret ends up after the replacement: "x" becomes "xy",
        // and the cleared text becomes "y".
        _host.Type("y");
        Assert.Equal(after + "y", _field.Text);
    }

    [Fact]
    public void A_text_longer_than_its_label_slides_to_keep_the_caret_in_view_and_back_when_left()
    {
        _host.Get<Label>("Scene/Hour/Text").Alignment = TextAlignment.Left;
        _host.Click("Scene/Hour");
        _host.Type("Short");
        _host.Step();
        Assert.Equal(0, _field.Scroll);
        _host.Type(new string('x', 60));
        _host.Step();
        var text = _host.Get("Scene/Hour/Text");
        Assert.True(_field.Scroll > 0, "the end of a long text is brought into view");
        // The field scrolls by moving the label left by the same amount, so its position is the
        // negative of Scroll.
        Assert.Equal(-_field.Scroll, text.Position.X, 3);
        _host.PressKey(Key.Home);
        _host.Step();
        Assert.Equal(0, _field.Scroll);
        _host.PressKey(Key.End);
        _host.Step();
        Assert.True(_field.Scroll > 0);
        _host.Click("Scene/Elsewhere");
        _host.Step();
        // The caret was at the end, yet leaving the field brings the start of the text back into
        // view.
        Assert.Equal((0f, 0f), (_field.Scroll, text.Position.X));
        Assert.True(_field.IsClipping);
    }

    [Fact]
    public void A_caret_move_ends_the_selection_and_the_next_typing_inserts()
    {
        _host.Click("Scene/Hour");
        _host.Type("abc");
        _host.PressKey(Key.SelectAll);
        // Home drops the selection and puts the caret at 0, so "z" goes in front of "abc" and does
        // not replace it.
        _host.PressKey(Key.Home);
        _host.Type("z");
        Assert.Equal("zabc", _field.Text);
    }

    [Fact]
    public void Digits_only_drops_other_characters_and_backspace_deletes_before_the_caret()
    {
        _field.ContentType = ContentType.DigitsOnly;
        _host.Click("Scene/Hour");
        // Leaves "123" with the caret at 3. Left moves it to 2 and Backspace removes the "2",
        // giving "13" with the caret at 1. After Home there is nothing before the caret, so the
        // second Backspace changes and reports nothing.
        _host.Type("1a2-3 ");
        Assert.Equal("123", _field.Text);
        _host.PressKey(Key.Left);
        _host.PressKey(Key.Backspace);
        Assert.Equal("13", _field.Text);
        Assert.Equal(1, _field.Caret);
        _host.PressKey(Key.Home);
        _host.PressKey(Key.Backspace);
        Assert.Equal("13", _field.Text);
        Assert.Equal(new[] { "123", "13" }, _changes);
    }

    [Fact]
    public void A_paste_goes_in_at_the_caret_as_one_line_within_the_limit()
    {
        _field.CharacterLimit = 12;
        _host.Click("Scene/Hour");
        _host.Type("ad");
        _host.PressKey(Key.Left);
        // Pasted between "a" and "d": the line break becomes one space, the tab another, and the
        // control character is dropped, giving "ab c ded".
        _host.Paste("b\r\nc\td\u0007e");
        Assert.Equal("ab c de", _field.Text[..7]);
        _host.PressKey(Key.End);
        // Eight of the twelve characters are used, so only "0123" of the paste fits and the rest
        // is cut off.
        _host.Paste("0123456789");
        Assert.Equal(12, _field.Text.Length);
        Assert.Equal("ab c ded0123", _field.Text);
    }

    [Fact]
    public void An_intercepted_key_is_not_the_fields_and_Tab_hands_the_keyboard_to_the_next_field()
    {
        var next = new InputField();
        _host.Get("Scene/Elsewhere").AddComponent(next);
        _field.NextField = next;
        // Returning true claims the key, so the field leaves Escape alone and keeps its focus; Tab
        // is not claimed and still works.
        _field.KeyIntercept = key => key == Key.Escape;
        _host.Click("Scene/Hour");
        _host.Type("ab");
        _host.PressKey(Key.Escape);
        Assert.True(_field.IsFocused);
        _host.PressKey(Key.Tab);
        Assert.True(next.IsFocused);
        Assert.Equal(new[] { "ab" }, _ended);
        _host.Type("x");
        Assert.Equal(("ab", "x"), (_field.Text, next.Text));
    }

    /// <summary>
    /// In the third case "1" is erased and "2" stays in the first field; after Tab, "4" is typed,
    /// Left steps before it and "5" goes in front, giving "54".
    /// </summary>
    [Theory]                               // sent in one frame, in this order → first field, next field
    [InlineData("Tab 45", "", "45")]
    [InlineData("12 Tab 45", "12", "45")]
    [InlineData("1 Backspace 2 Tab 4 Left 5", "2", "54")]
    [InlineData("12 Left Tab", "12", "")]
    public void Keys_and_characters_of_one_frame_are_handled_in_the_order_sent(string sent, string first, string second)
    {
        var next = new InputField();
        _host.Get("Scene/Elsewhere").AddComponent(next);
        _field.NextField = next;
        _host.Click("Scene/Hour");
        // Input goes straight to the backend, so nothing is handled until the single Step below.
        // The letter check comes first because Enum.TryParse also accepts digits and would turn
        // "45" into a key.
        foreach (var part in sent.Split(' '))
            if (part.All(char.IsAsciiLetter) && Enum.TryParse<Key>(part, out var key)) _host.Backend.PressKey(key);
            else _host.Backend.Type(part);
        _host.Step();
        Assert.Equal((first, second), (_field.Text, next.Text));
        // The last case types nothing after Tab, so there the closing Tab is what makes focus
        // expected.
        Assert.Equal(second.Length > 0 || sent.EndsWith("Tab"), next.IsFocused);
    }

    [Fact]
    public void Typing_without_focus_does_nothing_and_a_press_elsewhere_ends_the_edit()
    {
        _host.Type("x");
        Assert.Equal("", _field.Text);
        _host.Click("Scene/Hour");
        _host.Type("7");
        _host.Click("Scene/Elsewhere");
        Assert.False(_field.IsFocused);
        Assert.Equal(new[] { "7" }, _ended);
        _host.Type("8");
        Assert.Equal("7", _field.Text);
    }

    [Fact]
    public void Setting_the_text_filters_limits_and_notifies_once()
    {
        _field.ContentType = ContentType.DigitsOnly;
        _field.CharacterLimit = 2;
        // The filter runs before the limit: "2x345" becomes "2345" and then "23". Cutting first
        // would leave only "2".
        _field.Text = "2x345";
        Assert.Equal("23", _field.Text);
        // Setting the same text again reports nothing, and the silent clear that follows still
        // brings the placeholder back.
        _field.Text = "23";
        _field.SetTextWithoutNotify("");
        Assert.Equal(new[] { "23" }, _changes);
        Assert.True(_host.Get("Scene/Hour/Placeholder").IsShownSelf);
    }

    [Fact]
    public void The_focused_field_draws_a_blinking_caret_over_its_text()
    {
        _host.Click("Scene/Hour");
        _host.Type("12");
        var lines = _host.Backend.LastDrawing!.Commands.ToArray().Count(c => c.Kind == DrawKind.Line);
        // Waits for the number of lines to differ from the first count, so the test works whether
        // the caret was showing or hidden at that moment.
        _host.StepUntil(() => _host.Backend.LastDrawing!.Commands.ToArray().Count(c => c.Kind == DrawKind.Line) != lines);
    }

    [Theory]                                   // typed, key, whether the caret stands right of the text's centre
    [InlineData("ab", Key.Home, false)]
    [InlineData("ab", Key.End, true)]
    [InlineData("תל", Key.Home, true)]           // before the first letter of Hebrew: its right end
    [InlineData("תל", Key.End, false)]
    [InlineData("مومباي", Key.Home, true)]
    public void The_caret_stands_where_the_text_is_drawn_also_right_to_left(string typed, Key key, bool isRightOfCentre)
    {
        _host.Click("Scene/Hour");
        _host.Type(typed);
        _host.PressKey(key);
        DrawCommand? caret = null;
        // The caret is missing from some frames because it blinks, so this steps until one draws
        // it.
        _host.StepUntil(() => (caret = CaretLine()) is not null);
        var centre = _host.Get("Scene/Hour/Text").Transform.WorldCenter.X;
        Assert.Equal(isRightOfCentre, caret!.Value.Position.X > centre + 5);
        // Rules out a caret near the centre, where the check above would read as left: with a
        // centre of 100, a caret at 103 fails here and one at 94 passes.
        Assert.True(Math.Abs(caret.Value.Position.X - centre) > 5, "the caret stands at one end of the text");
    }

    private DrawCommand? CaretLine()
    {
        foreach (var command in _host.Backend.LastDrawing!.Commands.ToArray())
            if (command.Kind == DrawKind.Line && command.Color == _field.CaretColor) return command;
        return null;
    }
}
