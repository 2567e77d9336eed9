using System.Globalization;
using Orrery.App.Core;

namespace Orrery.App.Effects;

/// Saves a screenshot named by the local date and time ("orrery-2027-01-04_09-30-15.png") before its
/// first frame, wherever the layout places it.
internal class TakeScreenshot : Orrery.Engine.Tree.Component
{
    protected override void OnFirstFrame() => Capture(this.Services().Screenshots);

    public static string FileNameAt(DateTime localTime) =>
        "orrery-" + localTime.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture) + ".png";

    public static void Capture(Orrery.Engine.Services.Desktop.Screenshots? screenshots) => screenshots?.Request(FileNameAt(DateTime.Now));
}
