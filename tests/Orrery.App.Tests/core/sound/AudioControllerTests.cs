/*
 * Plays interface sounds through the main scene's AudioController and reads what reached the
 * output from the fixture's Played list, which keeps each clip with its volume in the order asked.
 * The clips themselves are also measured, for length and for loudness alone and overlapped.
 */
using Orrery.App.Core.Sound;
using Orrery.App.Tests.Shell.Start;
using Orrery.Engine.Services.Audio;

namespace Orrery.App.Tests.Core.Sound;

/// The interface sounds of the main scene, as the sound output receives them.
[Collection(AppGlobalsCollection.Name)]
public sealed class AudioControllerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees the sounds of
    /// another.
    /// </summary>
    private readonly MainSceneFixture _main = new();

    public void Dispose() => _main.Dispose();

    // The scene's controller, as a page of the scene finds it.
    private AudioController Audio => AudioController.Of(_main.Menu)!;

    [Fact]
    public void Each_operation_plays_its_clip_once_at_its_volume()
    {
        Audio.PlayBannerBtn();
        Audio.PlayBannerBtn();
        Audio.PlayPopupBtn();
        Audio.PlayPopupBtn();
        // PlayNextBtn takes its volume from the caller, while the other three have fixed ones:
        // 0.7, 1 and 0.25.
        Audio.PlayNextBtn(1);
        Audio.PlayNextBtn(0.3f);
        Audio.PlaySignChooseBtn();
        Audio.PlaySignChooseBtn();

        Assert.Equal(
        [
            (Audio.bannerAudio, 0.7f), (Audio.bannerAudio, 0.7f), (Audio.popupAudio, 1f), (Audio.popupAudio, 1f),
            (Audio.nextAudio, 1f), (Audio.nextAudio, 0.3f), (Audio.signChooseAudio, 0.25f), (Audio.signChooseAudio, 0.25f),
        ], _main.Sounds.Played.Select(p => ((SoundClip?)p.Clip, p.Volume)));
    }

    [Fact]
    public void Two_sounds_asked_for_in_one_frame_both_play()
    {
        var played = 0;
        var node = _main.Scene.Children.Add(new Orrery.Engine.Tree.Node("Twice"));
        // The count is taken inside the frame, right after the two calls, so a sound put off to a
        // later frame would be missed and fail the test.
        node.AddComponent(new FrameAction(() =>
        {
            Audio.PlayNextBtn(1);
            Audio.PlaySignChooseBtn();
            played = _main.Sounds.Played.Count;
        }));
        _main.Host.Step();
        Assert.Equal(2, played);
    }

    [Fact]
    public void The_clips_are_short_distinct_and_do_not_clip_even_all_at_once()
    {
        var clips = new[] { (Audio.bannerAudio!, 0.7f), (Audio.nextAudio!, 1f), (Audio.popupAudio!, 1f), (Audio.signChooseAudio!, 0.25f) };
        Assert.All(clips, c => Assert.InRange(c.Item1.Duration, 0.02, 0.5));
        Assert.All(clips, c => Assert.True(c.Item1.Samples.Max(Math.Abs) < 1f, c.Item1.Name + " stays below full scale"));
        Assert.Equal(4, clips.Select(c => c.Item1.Name).Distinct().Count());
        // The worst case, with all four peaks falling together, each scaled by its volume. Peaks
        // of 0.4 would each pass the check above, yet sum to 0.4 × 2.95 = 1.18 and fail here.
        var overlapPeak = clips.Sum(c => c.Item1.Samples.Max(Math.Abs) * c.Item2);
        Assert.True(overlapPeak < 1f, $"all four at once peak at {overlapPeak}");
    }

    private sealed class FrameAction(Action action) : Orrery.Engine.Tree.Component
    {
        protected override void OnFrame(Orrery.Engine.Loop.FrameTime time) => action();
    }
}
