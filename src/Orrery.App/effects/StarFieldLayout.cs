using System.Numerics;
using Orrery.App.Content.Pictures;
using Orrery.App.Core;
using Orrery.Engine.Motion;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Effects;

/// Sparkling stars over the night sky: each waits its own random moment, then twinkles (a slow
/// turn with a breathing glow) for as long as it is shown.
internal static class StarFieldLayout
{
    public const string TwinkleClip = "Twinkle";
    public const string DriftClip = "Drift";

    /// The main scene's stars; a panel that covers the scene repeats the same field.
    public const int SceneStarCount = 42;

    public static Node Build(int count, int seed = 7)
    {
        var field = new Node("StarField") { Size = AppStyle.CanvasSize, IsDecoration = true };
        var sparkle = StarArt.Sparkle();
        var place = new Random(seed); // a fixed sky: the same stars in the same places every run
        for (var i = 0; i < count; i++)
        {
            var size = 16 + (float)place.NextDouble() * 30;
            var at = new Vector2(-520 + (float)place.NextDouble() * 1040, -940 + (float)place.NextDouble() * 1880);
            var star = field.Children.Add(Widgets.Picture("Star" + i, at, new Vector2(size, size), sparkle));
            var image = star.GetComponent<Image>()!;
            image.ReceivesPointer = false;
            image.Alpha = 0.35f + (float)place.NextDouble() * 0.45f;
            var period = 2.2f + (float)place.NextDouble() * 2f;
            star.AddComponent(new AnimationPlayer()
                .Add(Twinkle(image.Alpha, period))
                .WhenFlag(RandomStarRotator.RotationFlag, true, TwinkleClip));
            star.AddComponent(new RandomStarRotator { nearestTimeToStart = 0.8f + i * 0.25f, timeToStartFraction = 0.5f });
        }
        return field;
    }

    private static AnimationClip Twinkle(float alpha, float period) =>
        new AnimationClip(TwinkleClip, ClipWrap.Loop)
            .Rotate("", 0, 90, 0, period)
            .Fade("", alpha, 1f, 0, period / 2, Ease.InOutSine)
            .Fade("", 1f, alpha, period / 2, period / 2, Ease.InOutSine);

    // The whole field rises and settles a few units over half a minute, so the sky never looks frozen.
    public static AnimationClip Drift() =>
        new AnimationClip(DriftClip, ClipWrap.Loop)
            .Move("", Vector2.Zero, new Vector2(0, 16), 0, 15, Ease.InOutSine)
            .Move("", new Vector2(0, 16), Vector2.Zero, 15, 15, Ease.InOutSine);
}
