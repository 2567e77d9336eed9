using Orrery.App.Controls;
using Orrery.Engine.Tree;

namespace Orrery.App.Pages.Numerology;

/// Puts a numerology wheel in date mode each time it is shown, so it follows its date picker.
internal class WheelDateMode : Component
{
    public SignWheel? wheel;

    protected override void OnShown() => wheel?.SwitchSignByDate();
}
