/*
 * Steps headless scenes to check AlphaEffect, which moves alpha towards a cap and then removes
 * itself, and AnimateSignAlpha, which fades out, swaps the text or picture at the dark point and
 * fades back in. Scene builds the object they act on, with an image and, unless told otherwise, a
 * label. The expected frame counts depend on the frame length, so changing the host's frame
 * changes them too.
 */
using Orrery.App.Effects;
using Orrery.Engine.Drawing;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Effects;

/// The two fades of the sign wheels, frame by frame.
public sealed class FadeTests
{
    // 60 frames a second, rounded to the nearest tick (truncating would make each frame a little short).
    private static readonly TimeSpan Sixtieth = TimeSpan.FromTicks(166_667);

    private static (TestHost Host, Node Node) Scene(float alpha, bool withLabel = true, TimeSpan? frame = null)
    {
        var host = TestHost.Headless(frame: frame);
        var node = host.Show(new Node("Scene")).Children.Add(new Node("Faded"));
        if (withLabel) node.AddComponent(new Label { Text = "Aries", Color = Color.White.WithAlpha(alpha) });
        node.AddComponent(new Image { Color = new Color(0.2f, 0.4f, 0.6f, alpha) });
        return (host, node);
    }

    /// <summary>
    /// At 2 units a second, a 20 ms frame moves alpha by 0.04. From 0 to 1 takes 25 frames and one
    /// more for the removal, 26; from 1 down to 0.2 takes 20 and one, 21. A start already at or
    /// past the cap ends on the first frame with alpha untouched.
    /// </summary>
    [Theory]          // start alpha, cap, direction, frames of 20 ms until the fade has removed itself
    [InlineData(1f, 1f, true, 1)]
    [InlineData(0f, 0.5f, false, 1)]
    [InlineData(0f, 1f, true, 26)]
    [InlineData(1f, 0.2f, false, 21)]
    public void AlphaEffect_moves_two_units_a_second_and_removes_itself_the_frame_after_the_cap(
        float start, float cap, bool forward, int frames)
    {
        var (host, node) = Scene(start, withLabel: false);
        var fade = node.AddComponent(new AlphaEffect { directionForward = forward, alphaCap = cap });
        var image = node.GetComponent<Image>()!;

        var run = host.StepUntil(() => fade.IsDestroyed);

        Assert.Equal(frames, run);
        Assert.Null(node.GetComponent<AlphaEffect>());
        if (frames == 1) Assert.Equal(start, image.Alpha);
        else Assert.True(forward ? image.Alpha >= cap : image.Alpha <= cap, $"alpha {image.Alpha} reached {cap}");
        Assert.Equal((0.2f, 0.4f, 0.6f), (image.Color.R, image.Color.G, image.Color.B));
    }

    [Fact]
    public void A_fade_works_on_the_label_when_the_object_has_one()
    {
        var (host, node) = Scene(1f);
        node.AddComponent(new AlphaEffect { directionForward = false, alphaCap = 0f });
        host.Step(5);
        // Five frames of 0.04 take 0.2 off the label, while the image beside it stays as it was.
        Assert.Equal(0.8f, node.GetComponent<Label>()!.Alpha, 0.001f);
        Assert.Equal(1f, node.GetComponent<Image>()!.Alpha);
    }

    [Fact]
    public void The_text_cross_fade_swaps_on_the_30th_frame_at_60_fps_and_ends_a_second_later()
    {
        var (host, node) = Scene(1f, frame: Sixtieth);
        var fade = node.AddComponent(new AnimateSignAlpha { newName = "Taurus", isText = true });
        var label = node.GetComponent<Label>()!;

        // 29 frames of 166,667 ticks fall short of half a second; 30 make 5,000,010 ticks, just
        // past it.
        host.Step(29);
        Assert.Equal("Aries", label.Text);
        host.Step();
        Assert.Equal("Taurus", label.Text);
        Assert.True(label.Alpha <= 0);

        var after = host.StepUntil(() => fade.IsDestroyed);
        // The way back lasts about twice as long as the 30 frames of the way out.
        Assert.InRange(after, 60, 62);
        Assert.True(label.Alpha >= 1f);
    }

    [Fact]
    public void The_picture_cross_fade_swaps_the_image_at_the_dark_point()
    {
        var (host, node) = Scene(1f, withLabel: false, frame: Sixtieth);
        // With no label and isText left unset, the effect has to work on the image.
        var taurus = new Picture(1, 1, new byte[4], "taurus");
        node.AddComponent(new AnimateSignAlpha { newSprite = taurus });
        var image = node.GetComponent<Image>()!;

        host.Step(29);
        Assert.NotSame(taurus, image.Picture);
        host.Step();
        Assert.Same(taurus, image.Picture);
    }
}
