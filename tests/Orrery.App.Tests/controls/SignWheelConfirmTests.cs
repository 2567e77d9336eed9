/*
 * Runs a whole WheelScene per test and follows a chosen sign to the places it can reach: the
 * user's stored data, the sent events, the Chosen list of what listeners were told, and PageSteps,
 * which counts how often the page was shown and hidden. The mode decides which of these a confirm
 * touches: a first-time wheel stores and reports the sign, a picker only tells its listeners.
 * Signs sit 30 degrees apart from Aries at 0, which explains the angles used.
 */
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.Engine.Input;

namespace Orrery.App.Tests.Controls;

/// The start of a first-time wheel, confirming in both modes and in date mode, and the pending
/// settings change.
public sealed class SignWheelConfirmTests
{
    [Fact]
    public void A_first_time_wheel_with_no_stored_sign_opens_on_the_first_sign_stores_nothing_and_waits()
    {
        using var scene = new WheelScene(WheelMode.FirstTime);
        scene.Host.Step();
        Assert.Equal("", scene.App.User.CurrentSign);
        Assert.True(scene.Panel.IsShownInTree);
        // Listeners hear of the opening sign although nothing has been stored and the page has not
        // been shown.
        Assert.Equal(["Aries"], scene.Chosen.Select(s => s.Name));
        Assert.Equal(0, scene.PageSteps.Shown);
        Assert.Empty(scene.Events.Sent);
    }

    [Fact]
    public void A_first_time_wheel_with_a_stored_sign_hides_without_waiting_and_reports_nothing_it_was_not_told()
    {
        using var scene = new WheelScene(WheelMode.FirstTime, storedSign: "Leo");
        scene.Host.Step();
        Assert.False(scene.Panel.IsShownInTree);
        Assert.Empty(scene.Events.Sent);
        // The stored sign lets the page start straight away, without a confirm.
        Assert.Equal(1, scene.PageSteps.Shown);
        Assert.Equal("Leo", scene.App.User.CurrentSign);
    }

    [Fact]
    public void Confirm_in_wheel_mode_stores_and_reports_the_sign_restarts_the_page_and_leaves_the_birth_date()
    {
        using var scene = new WheelScene(WheelMode.FirstTime);
        scene.Host.Step();
        // One key press moves one sign on, from Aries to Taurus.
        scene.Host.PressKey(Key.Right);
        scene.Host.Click("Scene/WheelPanel/NextButton");
        Assert.Equal("Taurus", scene.App.User.CurrentSign);
        Assert.Equal([("Signs", "Sign: TAURUS")], scene.Events.Sent);
        Assert.False(scene.Panel.IsShownInTree);
        Assert.Equal((1, 0), (scene.PageSteps.Shown, scene.PageSteps.Hidden));
        // Wheel mode knows a sign but no date, so the birth fields must stay untouched.
        Assert.False(scene.App.User.IsBirthSaved);
        Assert.Equal(0, scene.App.User.BirthDay);
    }

    [Fact]
    public void Confirm_in_date_mode_stores_the_sign_of_the_picked_day_and_the_birth_date()
    {
        using var scene = new WheelScene(WheelMode.FirstTime);
        scene.Host.Step();
        scene.Host.ClickText("BY BIRTH DATE");
        Assert.True(scene.Wheel.isDateChanging);
        // In date mode the columns steer the wheel, so it must stop taking the pointer itself.
        Assert.False(scene.Wheel.currentWheel!.ReceivesPointer);
        Assert.False(scene.Host.IsShown("Scene/WheelPanel/SignImagePanel"));
        Assert.Same(scene.Wheel.inactiveCursorSprite, scene.Wheel.cursorImage!.Picture);
        // From 1 January, seven months and fourteen days on is 15 August. That is Leo, the fifth
        // sign, at 4 × 30 = 120 degrees, which the wheel is given three seconds to reach.
        scene.DragColumn("Months", 7);
        scene.DragColumn("Days", 14);
        scene.Host.StepSeconds(3);
        Assert.Equal(120f, scene.Wheel.WheelAngle, 0.02f);
        var changes = new List<IReadOnlyList<string>>();
        // Listening starts just before the confirm, so the list holds only what the confirm
        // writes. Single then demands one notification for all five keys; their order is sorted
        // away.
        scene.App.Store.Changed += changes.Add;
        scene.Host.Click("Scene/WheelPanel/NextButton");
        Assert.Equal("Leo", scene.App.User.CurrentSign);
        Assert.Equal((15, 8, 1990, true), (scene.App.User.BirthDay, scene.App.User.BirthMonth, scene.App.User.BirthYear, scene.App.User.IsBirthSaved));
        // The date and its sign are one record, written together.
        Assert.Equal(["birthDay", "birthMonth", "birthSaved", "birthYear", "sign"], Assert.Single(changes).Order());
    }

    [Fact]
    public void A_pending_settings_change_waits_for_the_user_does_not_restart_the_page_and_is_cleared_on_confirm()
    {
        using var scene = new WheelScene(WheelMode.FirstTime, storedSign: "Leo", isSettingsChange: true);
        scene.Host.Step();
        Assert.True(scene.Panel.IsShownInTree);
        // Left gives Pisces, one step back from Aries past the start of the circle: the wheel
        // stands on Aries here even though Leo is stored.
        scene.Host.PressKey(Key.Left);
        scene.Host.PressKey(Key.Enter);
        Assert.Equal("Pisces", scene.App.User.CurrentSign);
        Assert.Equal([("Signs", "Sign: PISCES")], scene.Events.Sent);
        // The page is not started again, unlike after a first-time confirm without a pending
        // change.
        Assert.Equal(0, scene.PageSteps.Shown);
        Assert.False(scene.App.Navigation.IsSignChangeFromSettings);
        Assert.False(scene.Panel.IsShownInTree);
    }

    [Fact]
    public void A_picker_wheel_stores_nothing_and_tells_its_listeners_only_on_confirm()
    {
        using var scene = new WheelScene(WheelMode.Picker);
        scene.Host.Step();
        for (var i = 0; i < 3; i++) scene.Host.PressKey(Key.Right);
        scene.Host.StepSeconds(2);
        // The wheel has come to rest on Cancer by now, and a picker still keeps it to itself until
        // the confirm.
        Assert.Empty(scene.Chosen);
        scene.Host.Click("Scene/WheelPanel/NextButton");
        Assert.Equal(["Cancer"], scene.Chosen.Select(s => s.Name));
        Assert.Equal("", scene.App.User.CurrentSign);
        Assert.Empty(scene.Events.Sent);
        Assert.False(scene.Panel.IsShownInTree);
        Assert.Equal(1, scene.PageSteps.Shown);
        Assert.True(scene.BackButton.IsShownInTree);

        scene.Host.Click("Scene/Shell/Back");
        Assert.True(scene.Panel.IsShownInTree);
        Assert.False(scene.BackButton.IsShownInTree);
        Assert.Equal("Cancer", scene.Wheel.currentSign?.Name);
        // Going back reopens the wheel on Cancer without telling the listeners a second time.
        Assert.Single(scene.Chosen);
    }

    [Fact]
    public void Showing_the_wheel_again_leaves_date_mode_and_opens_on_the_last_sign()
    {
        using var scene = new WheelScene(WheelMode.Picker);
        scene.Host.Step();
        scene.Host.PressKey(Key.Right);
        scene.Host.ClickText("BY BIRTH DATE");
        // Hiding is what ends date mode; showing the panel and running a frame then brings back
        // the sign picture and the wheel's pointer input.
        scene.Panel.Hide();
        Assert.False(scene.Wheel.isDateChanging);
        scene.Panel.Show();
        scene.Host.Step();
        Assert.True(scene.Host.IsShown("Scene/WheelPanel/SignImagePanel"));
        Assert.False(scene.Host.IsShown("Scene/WheelPanel/DatePickPanel"));
        Assert.True(scene.Wheel.currentWheel!.ReceivesPointer);
        Assert.Same(scene.Wheel.activeCursorSprite, scene.Wheel.cursorImage!.Picture);
        Assert.Equal("Taurus", scene.Wheel.currentSign?.Name);
    }

    [Fact]
    public void A_first_time_wheel_tells_its_listeners_of_each_new_sign_it_lands_on_and_not_of_the_same_one()
    {
        using var scene = new WheelScene(WheelMode.FirstTime);
        scene.Host.Step();
        // A release goes to the nearest sign: 40 falls to 30, Taurus; 25 rises to 30, Taurus again
        // and so not reported; 95 falls to 90, Cancer. Aries comes from the opening.
        scene.ReleaseAt(40f);
        scene.Host.StepSeconds(2);
        scene.ReleaseAt(25f);
        scene.Host.StepSeconds(2);
        scene.ReleaseAt(95f);
        Assert.Equal(["Aries", "Taurus", "Cancer"], scene.Chosen.Select(s => s.Name));
    }

    [Fact]
    public void In_date_mode_a_month_that_names_no_sign_keeps_the_previous_target()
    {
        using var scene = new WheelScene(WheelMode.Picker);
        scene.Host.Step();
        scene.Host.PressKey(Key.Right);
        scene.Host.ClickText("BY BIRTH DATE");
        var calendar = scene.Wheel.datePickCalendar!;
        // The column is detached first, because it would otherwise supply the month in place of
        // the text set below.
        calendar.monthVert = null;
        calendar.month = "Undecimber";
        scene.Host.StepSeconds(1);
        // Taurus and its 30 degrees remain from the key press made before date mode.
        Assert.Equal(("Taurus", 30f), (scene.Wheel.currentSign?.Name, scene.Wheel.currentSignPos));
    }

    [Fact]
    public void A_wheel_hidden_in_the_middle_of_a_drag_settles_again_when_shown()
    {
        using var scene = new WheelScene(WheelMode.Picker);
        scene.Host.Step();
        var grip = scene.Host.Get(WheelScene.WheelPath).Transform.WorldCenter + new System.Numerics.Vector2(0, 380);
        scene.Host.Backend.MovePointer(grip);
        scene.Host.Backend.SetPointerDown(true);
        scene.Host.Step();
        scene.Host.Backend.MovePointer(grip + new System.Numerics.Vector2(-150, 0));
        scene.Host.Step();
        scene.Panel.Hide();
        // The pointer is let go while the panel is hidden, so the wheel gets no release to end the
        // drag with. It must still drop the turning state and come back to a sign's exact angle,
        // here 0.
        scene.Host.Backend.SetPointerDown(false);
        scene.Host.Step();
        scene.Panel.Show();
        scene.Host.StepSeconds(3);
        Assert.False(scene.Wheel.isTurning);
        Assert.Equal(0f, scene.Wheel.WheelAngle, 0.02f);
    }

    [Fact]
    public void The_confirm_caption_can_be_changed()
    {
        using var scene = new WheelScene(WheelMode.FirstTime);
        scene.Wheel.SetButtonText("SET SIGN");
        Assert.Equal("SET SIGN", scene.Host.ReadLabel("Scene/WheelPanel/NextButton/Text"));
    }
}
