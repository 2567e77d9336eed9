using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.Engine.Input;

namespace Orrery.App.Tests.Controls;

/// Turning the wheel with the pointer and the keys, selecting on release, settling and clicking.
public sealed class SignWheelTurningTests : IDisposable
{
    private readonly WheelScene _scene = new(WheelMode.Picker);

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(44.9f, "Taurus")]
    [InlineData(15.1f, "Taurus")]
    [InlineData(350f, "Aries")]
    [InlineData(10f, "Aries")]
    [InlineData(45f, "Aries")] // 15° from both neighbours: nothing matches, the last sign stays
    [InlineData(104.9f, "Cancer")]
    [InlineData(105.5f, "Leo")]
    public void Releasing_selects_the_sign_within_15_degrees_and_the_wheel_glides_to_it(float angle, string expected)
    {
        _scene.Host.Step();
        _scene.ReleaseAt(angle);
        Assert.False(_scene.Wheel.isTurning);
        Assert.Equal(expected, _scene.Wheel.currentSign?.Name);
        _scene.Host.StepSeconds(3);
        Assert.Equal(TestSigns.Catalogue.GetSign(expected)!.Angle, _scene.Wheel.WheelAngle, 0.01f);
    }

    [Fact]
    public void A_rightward_drag_lowers_the_angle_and_the_rim_keeps_pace_with_the_pointer()
    {
        _scene.Host.Step();
        var host = _scene.Host;
        var start = host.Get(WheelScene.WheelPath).Transform.WorldCenter + new Vector2(0, 380);
        host.Backend.MovePointer(start);
        host.Backend.SetPointerDown(true);
        host.Step();
        host.Backend.MovePointer(start + new Vector2(30, 0));
        host.Step();
        var before = _scene.Wheel.WheelAngle;
        host.Backend.MovePointer(start + new Vector2(30 + 87.27f, 0));
        host.Step();
        // The point grabbed 380 units above the centre stays under the pointer: from atan2(380, 30) to atan2(380, 117.27).
        var turn = (MathF.Atan2(380, 30) - MathF.Atan2(380, 117.27f)) * 180f / MathF.PI;
        Assert.Equal(WheelAngles.Normalize(before - turn), _scene.Wheel.WheelAngle, 0.05f);
        Assert.Same(_scene.Wheel.inactiveCursorSprite, _scene.Wheel.cursorImage!.Picture);
        host.Backend.SetPointerDown(false);
        host.Step();
        Assert.Same(_scene.Wheel.activeCursorSprite, _scene.Wheel.cursorImage!.Picture);
    }

    [Fact]
    public void Settling_is_suspended_while_the_pointer_holds_the_wheel()
    {
        _scene.Host.Step();
        var host = _scene.Host;
        var start = host.Get(WheelScene.WheelPath).Transform.WorldCenter + new Vector2(0, 380);
        host.Backend.MovePointer(start);
        host.Backend.SetPointerDown(true);
        host.Step();
        host.Backend.MovePointer(start + new Vector2(-200, 0));
        host.Step(30);
        // atan2(380, -200) − 90°: the grabbed point went round with the pointer.
        Assert.Equal(27.76f, _scene.Wheel.WheelAngle, 0.2f);
    }

    [Fact]
    public void A_quarter_turn_of_the_pointer_round_the_dial_turns_it_three_signs()
    {
        _scene.Host.Step();
        var host = _scene.Host;
        var centre = host.Get(WheelScene.WheelPath).Transform.WorldCenter;
        Vector2 At(float degrees) => centre + 400 * new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
        host.Backend.MovePointer(At(45));
        host.Backend.SetPointerDown(true);
        host.Step();
        for (var a = 50; a <= 135; a += 5)
        {
            host.Backend.MovePointer(At(a));
            host.Step();
        }
        host.Backend.SetPointerDown(false);
        host.Step();
        host.StepSeconds(2);
        Assert.Equal(90f, _scene.Wheel.currentSignPos);
        Assert.Equal("Cancer", _scene.Wheel.currentSign!.Name);
    }

    [Fact]
    public void A_tap_on_a_signs_tile_turns_the_wheel_to_that_sign()
    {
        _scene.Host.Step();
        var tile = _scene.Host.Get(WheelScene.WheelPath + "/Gemini");
        _scene.Host.Backend.Tap(tile.Transform.WorldCenter);
        _scene.Host.Step();
        _scene.Host.StepSeconds(2);
        Assert.Equal("Gemini", _scene.Wheel.currentSign!.Name);
        Assert.Equal(60f, _scene.Wheel.WheelAngle, 0.05f);
    }

    [Theory]
    [InlineData(-15f, 0f, true)]
    [InlineData(-15f, 14.9f, true)]
    [InlineData(-15f, 15f, false)]    // second half of the sector
    [InlineData(-15f, 29.9f, false)]
    [InlineData(30f, 44.8f, false)]   // less than 14.9° since the last click
    [InlineData(30f, 44.9f, true)]
    [InlineData(60f, 45.2f, false)]   // in a second half going backwards too
    [InlineData(120f, 100f, true)]
    public void The_click_sounds_only_in_the_first_half_of_a_sector_and_14_9_degrees_after_the_last(float last, float angle, bool clicks)
    {
        _scene.Host.Step();
        _scene.Wheel.soundClickedAngle = last;
        _scene.Wheel.currentWheel!.Node.Transform.Rotation = angle;
        var before = _scene.Clicks;
        _scene.Wheel.SoundAndVibroWhenTurnAround();
        Assert.Equal(clicks ? 1 : 0, _scene.Clicks - before);
        Assert.Equal(clicks ? angle : last, _scene.Wheel.soundClickedAngle);
    }

    [Fact]
    public void Gliding_from_Aries_to_Cancer_clicks_in_each_first_half_it_passes()
    {
        _scene.Host.Step();
        for (var i = 0; i < 3; i++) _scene.Host.PressKey(Key.Right);
        _scene.Host.StepSeconds(3);
        // Clicks in [0, 15), [30, 45) and [60, 75); the glide nears 90 from below, in the second half of its sector.
        Assert.Equal(3, _scene.Clicks);
        Assert.Equal(90f, _scene.Wheel.WheelAngle, 0.02f);
        Assert.Equal("Cancer", _scene.Wheel.currentSign?.Name);
    }

    [Theory]
    [InlineData(Key.Right, "Taurus")]
    [InlineData(Key.Left, "Pisces")]
    public void Arrow_keys_turn_the_wheel_one_sign(Key key, string expected)
    {
        _scene.Host.Step();
        _scene.Host.PressKey(key);
        Assert.Equal(expected, _scene.Wheel.currentSign?.Name);
        _scene.Host.StepSeconds(3);
        Assert.Equal(TestSigns.Catalogue.GetSign(expected)!.Angle, _scene.Wheel.WheelAngle, 0.01f);
    }

    [Fact]
    public void The_chosen_sign_fades_in_as_picture_and_upper_case_name()
    {
        _scene.Host.Step();
        _scene.Host.PressKey(Key.Right);
        _scene.Host.StepSeconds(2);
        Assert.Equal("TAURUS", _scene.Wheel.signNameText!.Text);
        Assert.True(_scene.Wheel.signNameText.Color.A >= 1f);
        Assert.True(_scene.Wheel.signImage!.Color.A >= 1f);
    }
}
