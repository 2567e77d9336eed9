/*
 * Renders the wheel with captions of growing length and measures the label with the scene's own
 * text engine, so the expectation follows the real font widths and not a guess by letter count.
 */
using Orrery.App.Controls;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Controls;

/// The wheel's confirm caption stays inside its round hub, whatever the word.
public sealed class HubCaptionTests
{
    private const float HubWidth = 240;
    private const float Largest = 40;

    [Theory]
    [InlineData("NEXT")]
    [InlineData("COMPARE")]
    [InlineData("CALCULATE")]
    [InlineData("MOSTRAR LA COMPATIBILIDAD")]
    public void The_caption_keeps_its_size_when_it_fits_and_otherwise_shrinks_to_one_line_inside_the_hub(string caption)
    {
        using var scene = new WheelScene(WheelMode.Picker, storedSign: "Leo", caption: caption);
        scene.Host.Step();
        var label = scene.Host.Get("Scene/WheelPanel/NextButton/Text").GetComponent<Label>()!;
        var text = scene.Host.Loop.Text;
        // The caption may fill 72% of the hub: 240 × 0.72 = 172.8 units.
        var fitsAtFullSize = text.MeasureWidth(caption, Largest, label.Weight) <= HubWidth * 0.72f;
        var width = text.MeasureWidth(caption, label.FontSize, label.Weight);

        Assert.Equal(fitsAtFullSize, label.FontSize == Largest);
        // A shrunk caption must also reach 70%, or 168 units, so shrinking further than needed
        // fails too.
        Assert.InRange(width, fitsAtFullSize ? 0 : HubWidth * 0.7f, HubWidth * 0.72f + 0.01f);
        Assert.Equal([caption], label.Lines);
    }
}
