using System.Numerics;
using Orrery.App.Content.Pictures;
using Orrery.App.Controls;
using Orrery.App.Effects;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell;

/// The first sign choice: a first-time wheel over its own copy of the night sky, so it stays a
/// screen of its own whichever page the menu opens beneath it until a sign is confirmed.
internal static class FirstSignChoiceLayout
{
    public static Node Build(Node? aboutMePanel)
    {
        var panel = PageRoots.Empty("FirstSignChoicePanel");
        // Aligned with the scene's own sky and stars (same picture, same seed), so nothing moves when it closes.
        var screen = new Vector2(0, -ShellStyle.PageCenterY);
        panel.Children.Add(Widgets.Picture("Sky", screen, new Vector2(1080, 1920),
            new Picture(LoadingArt.BackdropWidth, LoadingArt.BackdropHeight, LoadingArt.Backdrop(), "backdrop")));
        var stars = panel.Children.Add(StarFieldLayout.Build(MainSceneLayout.StarCount));
        stars.Position = screen;
        SignWheelLayout.Build(panel, new SignWheelSetup { Mode = WheelMode.FirstTime, DependPanel = aboutMePanel });
        return panel;
    }
}
