using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Horoscopes;

/// The horoscopes page for any sign, with its picker wheel on a night-sky panel over the page.
/// The wheel restarts the page on confirm and its back button brings the wheel back.
internal static class HoroscopesLayout
{
    public static Node Build()
    {
        var page = new HoroscopesManager();
        var root = HoroscopePageLayout.Build("HoroscopePanel", page, out var tabs);
        page.tabController = tabs;
        // An opaque sky: the texts of an earlier choice stay underneath, out of sight.
        var choice = root.Children.Add(Widgets.Picture("DatePickerPanel", Vector2.Zero,
            new Vector2(AppStyle.CanvasWidth, AppStyle.PageHeight), PageArt.ChoiceSky));
        page.datePickerPanel = choice;
        SkyCoverLayout.AddStars(choice);
        page.pickSignWheel = SignWheelLayout.Build(choice, new SignWheelSetup
        {
            Mode = WheelMode.Picker, DependPanel = root, Title = "CHOOSE A SIGN",
        });
        root.AddComponent(page);
        return root;
    }
}
