/*
 * Puts one numerology wheel on a bare scene and checks what it selects, announces and shows. The
 * constructor builds the panel, records announcements in _announced and runs one frame, so each
 * test starts with the wheel on show and its first sign already announced. A test then acts on the
 * wheel directly, through the picker's columns, or by pointer and key, steps the host and reads
 * the wheel's state. Tests that count later announcements clear the list first.
 */
using System.Numerics;
using Orrery.App.Content;
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Effects;
using Orrery.App.Pages.Numerology;
using Orrery.App.Tests.Controls;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Pages.Numerology;

/// The numerology wheel on its own panel, with a date picker beside it, a dependent panel that
/// counts its steps and the menu's back button: selecting on release, announcing every selection,
/// following the picker in date mode and confirming.
public sealed class NumerologyWheelTests : IDisposable
{
    /// <summary>
    /// Spelled from node names, so it must follow the "WheelPanel" name given in the constructor
    /// and the names the layout gives its nodes.
    /// </summary>
    private const string DialPath = "Scene/WheelPanel/NumerologyWheel/Wheel";
    private readonly AppHarness _app = new();
    private readonly SignWheel _wheel;
    private readonly Node _panel;
    private readonly Node _choice;
    private readonly Node _depend;
    private readonly StepCounter _dependSteps;
    private readonly DatePicker _calendar;
    private readonly List<string> _announced = [];

    public NumerologyWheelTests()
    {
        _app.Scene.Position = new Vector2(540, 960);
        var shell = _app.Scene.Children.Add(new Node("Shell"));
        // The catalogue is swapped in before the wheel is built, since the tests take their
        // expected angles and pictures from TestSigns.Catalogue.
        _app.Services = _app.Services with { Signs = TestSigns.Catalogue };
        // The button hangs under Shell, outside the wheel's panel, so it can still be clicked
        // while the wheel is hidden.
        _app.AddBackButton(shell);
        _depend = _app.Scene.Children.Add(new Node("Depend"));
        _dependSteps = _depend.AddComponent(new StepCounter());
        _panel = PageRoot.Empty("WheelPanel");
        _choice = _panel.Children.Add(new Node("Choice"));
        _panel.Children.Add(DatePickerLayout.Build("DatePicker", new Vector2(0, 450), out _calendar));
        _wheel = NumerologyWheelLayout.Build(_panel, new Vector2(0, -300), 1f, _calendar, followsDate: false, showsSign: true);
        (_wheel.signChoicePanel, _wheel.dependPanel) = (_choice, _depend);
        // Subscribed before the panel joins the scene; later than that, the announcement made by
        // the showing itself would be missed.
        _wheel.OnSignChoiceEvent += s => _announced.Add(s.Name);
        _app.Scene.Children.Add(_panel);
        _app.Host.Step();
    }

    public void Dispose()
    {
        _app.Dispose();
    }

    private TestHost Host => _app.Host;

    [Fact]
    public void Before_its_first_frame_the_wheel_selects_and_announces_the_first_sign()
    {
        Assert.Equal("Aries", _wheel.currentSign?.Name);
        Assert.Equal(["Aries", "Aries"], _announced); // the showing re-applies the angle, then the first frame
    }

    [Theory]
    [InlineData(350f, "Aries")]
    [InlineData(10f, "Aries")]
    [InlineData(44.9f, "Taurus")]
    [InlineData(45f, "Gemini")] // 15° from both neighbours: nothing changes and the wheel glides back
    public void Releasing_selects_the_sign_within_15_degrees_and_the_wheel_glides_to_it(float angle, string expected)
    {
        // Starts from Gemini at 60° so that each case can be told from no change at all. 350° is
        // 10° short of a full turn, hence Aries; 44.9° is 14.9° from Taurus at 30°; 45° reaches
        // neither neighbour, so Gemini stays.
        _wheel.CheckAngle(60f);
        _announced.Clear();
        ReleaseAt(angle);
        Assert.False(_wheel.isTurning);
        Assert.Equal(expected, _wheel.currentSign?.Name);
        // Gemini is expected only where the release selects nothing, so that case must leave the
        // list empty.
        Assert.Equal(expected == "Gemini" ? [] : new[] { expected }, _announced);
        Host.StepSeconds(3);
        Assert.Equal(TestSigns.Catalogue.GetSign(expected)!.Angle, _wheel.WheelAngle, 0.01f);
    }

    [Fact]
    public void Every_selection_is_announced_even_of_the_sign_already_selected_and_the_picture_and_name_cross_fade()
    {
        _announced.Clear();
        _wheel.CheckAngle(0f);
        Assert.Equal(["Aries"], _announced);
        // Gives the cross-fade time to finish before the name and the picture are read.
        Host.StepSeconds(2);
        Assert.Equal("ARIES", _wheel.signNameText!.Text);
        Assert.Same(TestSigns.Catalogue.GetSign("Aries")!.SignSprite, _wheel.signImage!.Picture);

        _panel.Hide();
        _panel.Show();
        Host.Step();
        // The second entry comes from showing the panel again: the same sign is announced although
        // nothing was turned.
        Assert.Equal(["Aries", "Aries"], _announced);
        Assert.NotNull(_wheel.signNameText.Node.GetComponent<AnimateSignAlpha>());
        Assert.NotNull(_wheel.signImage.Node.GetComponent<AnimateSignAlpha>());
    }

    [Fact]
    public void In_date_mode_the_wheel_follows_the_picker_every_fixed_step_without_announcing_and_takes_no_pointer()
    {
        // Lets the opening fade end, so that the label reads ARIES before date mode begins.
        Host.StepSeconds(2);
        _wheel.SwitchSignByDate();
        _announced.Clear();
        // Rows count from zero: row 22 is day 23 and row 6 is July, and 23 July falls in Leo.
        _calendar.Node.Find("Days/Content")!.Position = new Vector2(0, 22 * DateColumnLayout.RowSpacing);
        _calendar.Node.Find("Months/Content")!.Position = new Vector2(0, 6 * DateColumnLayout.RowSpacing);
        Host.StepSeconds(3);
        Assert.Equal("Leo", _wheel.currentSign?.Name);
        Assert.Equal(TestSigns.Catalogue.GetSign("Leo")!.Angle, _wheel.WheelAngle, 0.01f);
        Assert.Empty(_announced);
        // The label still names the sign chosen in wheel mode although currentSign is Leo:
        // following the date turns the dial but leaves the name alone.
        Assert.Equal("ARIES", _wheel.signNameText!.Text);
        Assert.False(_wheel.currentWheel!.ReceivesPointer);
        Assert.False(_wheel.signImagePanel!.IsShownSelf);

        _calendar.month = "Smarch";
        _calendar.monthVert = null;
        Host.Step(3);
        // A month outside 1-12 gives no sign: the wheel keeps the last one it followed, as every sign wheel does.
        Assert.Equal("Leo", _wheel.currentSign?.Name);
        Assert.Equal(TestSigns.Catalogue.GetSign("Leo")!.Angle, _wheel.currentSignPos);
    }

    [Fact]
    public void Confirm_hides_the_choice_restarts_the_dependent_panel_and_the_back_button_brings_the_wheel_back_in_wheel_mode()
    {
        // 120° is Leo. No frame runs between the switch to date mode and the confirmation, so no
        // fixed step turns the wheel to the picker's date and Leo is still there on return.
        _wheel.CheckAngle(120f);
        _wheel.SwitchSignByDate();
        _announced.Clear();
        // Taken just before confirming, so the check is for exactly one more hide and one more
        // show, whatever the setup had counted.
        var (shown, hidden) = (_dependSteps.Shown, _dependSteps.Hidden);
        _wheel.NextButtonAction();
        Assert.False(_choice.IsShownSelf);
        Assert.Equal((shown + 1, hidden + 1), (_dependSteps.Shown, _dependSteps.Hidden));
        Assert.False(_wheel.Node.IsShownSelf);
        Assert.False(_wheel.isDateChanging);
        Assert.Empty(_announced);

        Host.Click("Scene/Shell/Back");
        Host.Step();
        Assert.True(_wheel.Node.IsShownInTree);
        Assert.Equal("Leo", _wheel.currentSign?.Name);
        Assert.False(_wheel.isDateChanging);
        Assert.True(_wheel.currentWheel!.ReceivesPointer);
        // Confirming announced nothing; this single entry comes from the wheel being shown again.
        Assert.Equal(["Leo"], _announced);
    }

    [Fact]
    public void It_takes_the_sign_wheels_keys_and_in_date_mode_leaves_Escape_to_the_back_button()
    {
        _app.Scene.AddComponent(new App.Shell.Start.ShellKeys());
        Host.StepSeconds(2);
        _announced.Clear();
        Host.PressKey(Engine.Input.Key.Right);
        Assert.Equal("Taurus", _wheel.currentSign?.Name);
        Assert.Equal(["Taurus"], _announced);

        var backs = 0;
        // Lends the back button a counting action, so one Escape shows up as one call.
        _app.Navigation.LendBackButton(() => backs++);
        _wheel.SwitchSignByDate();
        Host.PressKey(Engine.Input.Key.Escape);
        Assert.Equal(1, backs);
        // Still in date mode, which shows that the wheel did not act on Escape itself.
        Assert.True(_wheel.isDateChanging);
    }

    // Presses on the dial, moves past the drag threshold, turns the dial to an exact angle and lets go.
    private void ReleaseAt(float angle)
    {
        var start = Host.Get(DialPath).Transform.WorldCenter + new Vector2(0, 380);
        Host.Backend.MovePointer(start);
        Host.Backend.SetPointerDown(true);
        Host.Step();
        Host.Backend.MovePointer(start + new Vector2(40, 0));
        Host.Step();
        // Guards the helper: if the drag had not begun, the release below would test nothing.
        Assert.True(_wheel.isTurning);
        // Written straight to the node after the last pointer move, so the release sees this exact
        // angle and not one worked out from the pointer's path.
        _wheel.currentWheel!.Node.Transform.Rotation = angle;
        Host.Backend.SetPointerDown(false);
        Host.Step();
    }
}
