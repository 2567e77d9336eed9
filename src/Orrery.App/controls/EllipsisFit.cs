using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// Keeps a one-line text inside its width: a text too long for it (a long name in a header or a list) is cut at
/// the last character that fits and ends with an ellipsis. The label's own text may be set as usual; the cut is
/// made from the latest text set.
internal class EllipsisFit : Component, ILayoutStep
{
    public const string Ellipsis = "\u2026";

    public Label? label;
    public float maxWidth;

    private string _full = "";
    private string _shown = "";

    /// The text as it was set, before any cut.
    public string FullText => label is not null && !ReferenceEquals(label.Text, _shown) ? label.Text : _full;

    /// Adds the fit to a label node, for the label's width unless another is given.
    public static EllipsisFit AddTo(Node labelNode, float? width = null)
    {
        var label = labelNode.GetComponent<Label>()!;
        label.Wrap = TextWrap.None;
        return labelNode.AddComponent(new EllipsisFit { label = label, maxWidth = width ?? labelNode.Size.X });
    }

    public void Layout(ITextMeasurer text)
    {
        if (label is null || ReferenceEquals(label.Text, _shown)) return;
        _full = label.Text;
        _shown = Cut(_full, w => text.MeasureWidth(w, label.FontSize, label.Weight), maxWidth);
        if (!ReferenceEquals(_shown, label.Text)) label.Text = _shown;
        label.Layout(text);
    }

    /// The longest start of <paramref name="full"/> that fits with the ellipsis, or the text itself when it fits.
    public static string Cut(string full, Func<string, float> width, float maxWidth)
    {
        if (width(full) <= maxWidth) return full;
        int low = 0, high = full.Length;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (width(full[..mid].TrimEnd() + Ellipsis) <= maxWidth) low = mid;
            else high = mid - 1;
        }
        // Never half of a character that takes two code units.
        if (low > 0 && char.IsHighSurrogate(full[low - 1])) low--;
        return full[..low].TrimEnd() + Ellipsis;
    }
}
