/*
 * Drives the sign wheel through the window system rather than by calling its methods: the mouse is
 * moved, pressed, dragged and released by xdotool, with frames stepped after each action so that
 * the loop can take it in. The wheel's state is read once while the button is still down and again
 * after it has come to rest on a sign.
 */
using System.Globalization;
using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Shell.Start;
using Orrery.Engine.Backends.Raylib;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using SkiaSharp;

namespace Orrery.App.Tests.Window;

/// The first sign choice in the real window, turned by real mouse events: shot mid-turn and settled.
[Collection(WindowTestsCollection.Name)]
public sealed class SignWheelWindowTests : AppWindowTest
{
    /// <summary>
    /// Passed to the window and then used to look up its id, so both uses must have the same text.
    /// </summary>
    private const string Title = "Orrery wheel test";

    [InputFact]
    public void Dragging_the_wheel_with_the_mouse_turns_it_and_it_settles_on_a_sign()
    {
        if (WindowProcess.RunElsewhere(this)) return;
        using var app = new AppWindow(Store, DateTime.UtcNow, Title);
        app.StartMainScene(Config);
        var loop = app.Loop;
        app.Step(120);
        var wheel = loop.Find(LoadingController.MainSceneName + "/Pages/FirstSignChoicePanel")!.GetComponent<SignWheel>()!;
        var id = XdoTool.WindowNamed(Title);
        var grip = wheel.currentWheel!.Node.Transform.WorldPosition + new Vector2(0, 380);

        MoveMouse(id, app.Window, grip);
        app.Step(3);
        XdoTool.Run("mousedown", "--window", id, "1");
        app.Step(3);
        // Leftwards along the rim, 40 canvas units at a time: about 4.6 degrees a step, counter-clockwise.
        for (var i = 1; i <= 13; i++)
        {
            MoveMouse(id, app.Window, grip - new Vector2(40 * i, 0));
            app.Step(2);
            if (i == 7) app.Shot("wheel-mid-turn").Dispose();
        }
        Assert.True(wheel.isTurning);
        // The pointer now stands 520 units left of the wheel's position and 380 above it, a
        // direction about 54 degrees from upright. This has to be read before the release, after
        // which the wheel moves on to its resting angle.
        Assert.InRange(wheel.WheelAngle, 50f, 70f);
        XdoTool.Run("mouseup", "--window", id, "1");
        app.Step(240);

        Assert.False(wheel.isTurning);
        Assert.Equal("Gemini", wheel.currentSign?.Name);
        // Twelve signs take 30 degrees each, and Gemini is the third, so it rests at 2 * 30 = 60,
        // the nearest stop to the drag's end.
        Assert.Equal(60f, wheel.WheelAngle, 0.02f);
        Assert.Equal("GEMINI", wheel.signNameText!.Text);
        using var settled = app.Shot("wheel-settled");
        var mark = app.PixelAt(settled, wheel.cursorImage!.Node.Transform.WorldPosition);
        Assert.True(mark.Red > 200 && mark.Green > 150 && mark.Blue < 170, $"the mark is lit gold once the wheel rests, not {mark}");
    }

    private static void MoveMouse(string id, RaylibWindow window, Vector2 canvas)
    {
        var p = window.Letterbox.ToWindow(canvas);
        // Whole pixels in the invariant culture, so the arguments do not vary with the machine's
        // locale.
        XdoTool.Run("mousemove", "--window", id, ((int)p.X).ToString(CultureInfo.InvariantCulture), ((int)p.Y).ToString(CultureInfo.InvariantCulture));
    }
}
