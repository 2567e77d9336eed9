/*
 * Checks one VerticalList holding a plain row, a hidden one, a wrapping label and a scaled row. A
 * single frame must settle the widths, then the label's height, then the positions and the height
 * of the list.
 */
using System.Numerics;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Tests.Ui;

public class VerticalListTests
{
    [Fact]
    public void Rows_stack_from_the_top_with_padding_and_spacing_and_the_list_fits_their_height()
    {
        var host = TestHost.Headless(text: Orrery.Engine.Drawing.FixedWidthMeasurer.Instance);
        var list = new Node("List") { Size = new(600, 0), Transform = { Pivot = new(0.5f, 1f) } };
        // The asserts below show the padding order: 20 and 20 at the sides, 30 above and 40 below.
        list.AddComponent(new VerticalList { Spacing = 10, Padding = new(20, 20, 30, 40), ChildSize = ChildCrossSize.Stretch });
        var a = list.Children.Add(new Node("A") { Size = new(100, 100) });
        var hidden = list.Children.Add(new Node("Hidden") { Size = new(100, 500) });
        hidden.Hide();
        var text = list.Children.Add(new Node("Text") { Size = new(100, 0) });
        var label = text.AddComponent(new Label { Text = "one two three four", FontSize = 40, Height = LabelHeight.FitText });
        var b = list.Children.Add(new Node("B") { Size = new(100, 50) });
        // Scaling does not change the room a row takes: B counts with its full 50, not 15.
        b.Transform.Scale = new Vector2(0.3f, 0.3f);
        host.Show(new Node("Scene") { Children = { list } });
        host.Step();

        // 560 inner width at 20 units a character: "one two three four" (18 chars = 360) fits one line of 50.
        Assert.Equal(560, text.Size.X);
        // The width must be set before the height is fitted: at its initial width of 100 the label
        // would wrap into four lines and be 200 high.
        Assert.Equal(50, text.Size.Y);
        // The hidden row adds neither its 500 nor a spacing.
        Assert.Equal(30 + 100 + 10 + 50 + 10 + 50 + 40, list.Size.Y);
        // Rows are placed by their centres, measured down from the list's top pivot.
        Assert.Equal(new Vector2(0, -30 - 50), a.Position);
        Assert.Equal(new Vector2(0, -30 - 100 - 10 - 25), text.Position);
        Assert.Equal(new Vector2(0, -30 - 100 - 10 - 50 - 10 - 25), b.Position);
        Assert.Single(label.Lines);
    }
}
