using Orrery.App.Core;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Compatibility;

/// The compatibility section's root: the sign compatibility page and the detailed love report
/// side by side in the page area, switched by the section's main panel.
internal static class CompatibilityLayout
{
    public static Node Build()
    {
        var root = PageRoot.Empty("CompatibilityPanel");
        var main = new CompatibilityMainPanel();
        var signPage = root.Children.Add(SignCompatibilityLayout.Build(out var simple, out var detailButton));
        var report = root.Children.Add(LoveReportLayout.Build(main, out var love));
        main.simpleCompatibilityManager = simple;
        main.loveCompatibilityReportManager = love;
        main.btnDetailedLoveCompatibilityReport = detailButton;
        // Both pages fill the section; the main panel shows one of them.
        signPage.Position = report.Position = System.Numerics.Vector2.Zero;
        root.AddComponent(main);
        return root;
    }
}
