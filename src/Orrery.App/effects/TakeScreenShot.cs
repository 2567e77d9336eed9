using Orrery.App.Core;

namespace Orrery.App.Effects;

/// Saves a screenshot named "screenshot" + a random six-digit number + ".png" before its first
/// frame, wherever the layout places it.
public class TakeScreenShot : Orrery.Engine.Tree.Component
{
    protected override void OnFirstFrame() => Capture();

    /// From 111111 up to but not including 999999.
    public static int NextNumber() => AppPlatform.Random.Range(111111, 999999);

    public static string NextFileName() => "screenshot" + NextNumber() + ".png";

    public static void Capture() => AppPlatform.Screenshots?.Request(NextFileName());
}
