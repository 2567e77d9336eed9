/*
 * Checks how Letterbox.Fit places a 1080 by 1920 canvas in a window: one scale, the smaller of the
 * two side ratios, with the spare room split evenly into bars.
 */
using System.Numerics;
using Orrery.Engine.Drawing;

namespace Orrery.Engine.Tests.Drawing;

public class LetterboxTests
{
    [Theory]                 // window, scale, bar offsets
    [InlineData(540, 960, 0.5f, 0, 0)]
    [InlineData(1080, 960, 0.5f, 270, 0)]      // wide: bars left and right
    [InlineData(540, 1200, 0.5f, 0, 120)]      // tall: bars top and bottom
    public void The_canvas_fits_the_window_centred(float w, float h, float scale, float ox, float oy)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal((scale, ox, oy), (box.Scale, box.OffsetX, box.OffsetY));
    }

    [Fact]
    public void Canvas_origin_is_bottom_left_and_window_origin_top_left_both_ways()
    {
        // At scale 0.5 the canvas is 540 wide, so (1080 - 540) / 2 leaves a bar of 270 on each
        // side.
        var box = Letterbox.Fit(1080, 960);
        Assert.Equal(new Vector2(270, 960), box.ToWindow(Vector2.Zero));
        Assert.Equal(new Vector2(810, 0), box.ToWindow(new Vector2(1080, 1920)));
        Assert.Equal(new Vector2(540, 960), box.ToCanvas(box.ToWindow(new Vector2(540, 960))));
        Assert.True(box.ToCanvas(new Vector2(10, 10)).X < 0, "points on the bars fall outside the canvas");
    }
}
