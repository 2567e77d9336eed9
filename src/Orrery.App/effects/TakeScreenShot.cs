using Orrery.App.Core;

namespace Orrery.App.Effects;

/// Saves a screenshot named "screenshot" + a random six-digit number + ".png" before its first
/// frame, wherever the layout places it.
public class TakeScreenShot : Orrery.Engine.Tree.Component
{
    protected override void OnFirstFrame() => Capture();

    public static string NextFileName() => "screenshot" + AppPlatform.Random.Range(111111, 999999) + ".png";

    public static void Capture() => AppPlatform.Screenshots?.Request(NextFileName());
}
