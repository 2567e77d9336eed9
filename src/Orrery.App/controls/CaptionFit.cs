using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// Keeps a one-line caption inside a round button: a caption wider than <see cref="maxWidth"/> at
/// <see cref="largestSize"/> is set smaller until it fits, so a long word (or its translation) does
/// not run into the button's edge.
internal class CaptionFit : Orrery.Engine.Tree.Component, ILayoutStep
{
    public Label? label;
    public float maxWidth = 180;
    public float largestSize = 40;

    /// Fits the caption of a button made by Widgets.Button (its label child "Text") to a round hub
    /// of <paramref name="hubSize"/>: the caption may use the chord a little above and below the middle.
    public static void AddToHub(Node button, float hubSize, float largestSize) => AddTo(button, hubSize * 0.72f, largestSize);

    /// Fits the caption of a button made by Widgets.Button to <paramref name="maxWidth"/>.
    public static void AddTo(Node button, float maxWidth, float largestSize)
    {
        var text = button.Find("Text")!;
        text.AddComponent(new CaptionFit { label = text.GetComponent<Label>(), maxWidth = maxWidth, largestSize = largestSize });
    }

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
