/*
 * Assembles one switch row and hands its track and knob to a ToggleSwitch, which then colours and
 * moves them; the button sits on the row itself, so track and knob ignore the pointer.
 */
using System.Numerics;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// Builds a <see cref="ToggleSwitch"/> row: the switch's track and knob at the left, its caption after it.
internal static class ToggleLayout
{
    public const float Height = 64;
    private static readonly Vector2 TrackSize = new(104, 56);
    private const float KnobSize = 44;

    /// A row named <paramref name="name"/> centred at <paramref name="at"/>, <paramref name="width"/> wide.
    public static ToggleSwitch Build(Node parent, string name, Vector2 at, float width, string caption, bool isOn)
    {
        var row = parent.Children.Add(Widgets.Panel(name, at, new Vector2(width, Height), Color.Clear));
        var button = row.AddComponent(new Button { NormalColor = Color.White, HighlightedColor = Color.White, PressedColor = Color.White });
        var trackAt = new Vector2(-width / 2 + TrackSize.X / 2, 0);
        var track = row.Children.Add(Widgets.Panel("Track", trackAt, TrackSize, AppStyle.Bronze, TrackSize.Y / 2));
        track.GetComponent<Image>()!.ReceivesPointer = false;
        var knob = track.Children.Add(Widgets.Panel("Knob", Vector2.Zero, new Vector2(KnobSize), AppStyle.Starlight, KnobSize / 2));
        knob.GetComponent<Image>()!.ReceivesPointer = false;
        // Leaves a gap of 24 after the track: in a row 400 wide the track ends at -96 and the
        // caption spans -72 to 200.
        var textWidth = width - TrackSize.X - 24;
        var label = row.Children.Add(Widgets.Label("Caption", new Vector2(width / 2 - textWidth / 2, 0), new Vector2(textWidth, Height),
            caption, AppStyle.Caption + 3, FontWeight.Bold, TextAlignment.Left, AppStyle.Starlight));
        label.GetComponent<Label>()!.Wrap = TextWrap.None;
        // Knob travel is 24, which stops the knob 6 short of the track's end, matching the gap
        // above and below it. IsOn stays last because its setter paints at once from the fields
        // assigned before it, without raising Changed.
        return row.AddComponent(new ToggleSwitch
        {
            button = button, track = track.GetComponent<Image>(), knob = knob, knobTravel = (TrackSize.X - KnobSize) / 2 - 6,
            IsOn = isOn,
        });
    }
}
