using Orrery.App.Controls;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Numerology;

/// Writes the name of the sign under a small wheel's mark, once each time that sign changes.
internal class LitSignName : Component
{
    public SignWheel? wheel;
    public Label? label;

    protected override void OnFrame(FrameTime time)
    {
        var name = wheel?.currentSign?.Name ?? "";
        if (label is not null && label.Text != name) label.Text = name;
    }
}
