using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Tree;

namespace Orrery.App.Shell.Start;

/// The first sign choice: a first-time wheel over its own copy of the night sky, so it stays a
/// screen of its own whichever page the menu opens beneath it until a sign is confirmed.
internal static class FirstSignChoiceLayout
{
    public static Node Build(Node? aboutMePanel)
    {
        var panel = PageRoot.Empty("FirstSignChoicePanel");
        SkyCoverLayout.AddTo(panel);
        SignWheelLayout.Build(panel, new SignWheelSetup { Mode = WheelMode.FirstTime, DependPanel = aboutMePanel });
        return panel;
    }
}
