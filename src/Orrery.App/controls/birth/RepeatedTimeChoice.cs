using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls.Birth;

/// The two readings of a time that came twice at the birth place, offered under the place while the typed time
/// is one: the first (before the clocks went back), chosen unless the user picks the second.
internal class RepeatedTimeChoice : Component
{
    public BirthEntryForm? form;
    public Button? earlier;
    public Button? later;

    private ClockChange _shown;
    private RepeatedTimeReading _painted = (RepeatedTimeReading)(-1);

    protected override void OnCreated()
    {
        earlier?.Clicked.Add(() => Choose(RepeatedTimeReading.Earlier));
        later?.Clicked.Add(() => Choose(RepeatedTimeReading.Later));
    }

    private void Choose(RepeatedTimeReading reading)
    {
        if (form is not null) form.Reading = reading;
    }

    /// Follows the form from its parent's frame step, since this row is hidden most of the time.
    public void Follow()
    {
        if (form is null) return;
        var change = form.ClockChange;
        var isRepeated = change.Kind == ClockChangeKind.Repeated;
        if (isRepeated != Node.IsShownSelf) Node.SetShown(isRepeated);
        if (!isRepeated) return;
        if (change != _shown)
        {
            _shown = change;
            Caption(earlier, "First \u00B7 " + OffsetAtBirth.Describe(change.Before));
            Caption(later, "Second \u00B7 " + OffsetAtBirth.Describe(change.After));
            _painted = (RepeatedTimeReading)(-1);
        }
        if (_painted == form.Reading) return;
        _painted = form.Reading;
        Paint(earlier, form.Reading == RepeatedTimeReading.Earlier);
        Paint(later, form.Reading == RepeatedTimeReading.Later);
    }

    private static void Caption(Button? button, string text)
    {
        if (button?.Node.GetComponentInChildren<Label>() is { } label) label.Text = text;
    }

    private static void Paint(Button? button, bool isChosen)
    {
        if (button?.Node.GetComponent<Image>() is { } fill) fill.Color = isChosen ? AppStyle.Bronze : AppStyle.Navy.WithAlpha(0.85f);
    }
}
