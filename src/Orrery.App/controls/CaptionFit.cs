using Orrery.Engine.Drawing;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// Keeps a one-line caption inside a round button: a caption wider than <see cref="maxWidth"/> at
/// <see cref="largestSize"/> is set smaller until it fits, so a long word (or its translation) does
/// not run into the button's edge.
public class CaptionFit : Orrery.Engine.Tree.Component, ILayoutStep
{
    public Label? label;
    public float maxWidth = 180;
    public float largestSize = 40;

    public void Layout(ITextMeasurer text)
    {
        if (label is null) return;
        var width = text.MeasureWidth(label.Text, largestSize, label.Weight);
        var size = width > maxWidth ? largestSize * maxWidth / width : largestSize;
        if (label.FontSize == size) return;
        label.FontSize = size;
        label.Layout(text);
    }
}
