using System.Numerics;
using Orrery.App.Core;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// An on/off switch with its caption: a tap anywhere on the row flips it; the knob slides to the right and
/// the track turns bronze when it is on.
internal class ToggleSwitch : Component
{
    public Button? button;
    public Image? track;
    public Node? knob;
    public float knobTravel;

    private bool _isOn;

    /// Called with the new state after every change the user makes.
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            _isOn = value;
            Paint();
        }
    }

    protected override void OnCreated()
    {
        button?.Clicked.Add(() =>
        {
            IsOn = !IsOn;
            Changed?.Invoke(_isOn);
        });
        Paint();
    }

    private void Paint()
    {
        if (track is not null) track.Color = _isOn ? AppStyle.Bronze : AppStyle.Slate.WithAlpha(0.7f);
        if (knob is not null) knob.Position = new Vector2(_isOn ? knobTravel : -knobTravel, 0);
    }
}
