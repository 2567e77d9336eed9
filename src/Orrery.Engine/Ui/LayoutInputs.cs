using Orrery.Engine.Drawing;

namespace Orrery.Engine.Ui;

/// <summary>What a text layout depends on; two are equal when the same text object is laid out the same way.</summary>
internal readonly record struct LayoutInputs(string Text, float Size, FontWeight Weight, float MaxWidth, TextWrap Wrap,
    ITextMeasurer Measurer)
{
    public bool Equals(LayoutInputs other) =>
        ReferenceEquals(Text, other.Text) && Size == other.Size && Weight == other.Weight && MaxWidth == other.MaxWidth &&
        Wrap == other.Wrap && ReferenceEquals(Measurer, other.Measurer);

    public override int GetHashCode() => HashCode.Combine(Text.Length, Size, Weight, MaxWidth, Wrap);

    public bool AreLaidOutIn(TextLayout layout) => layout.IsLaidOutFor(Text, Size, Weight, MaxWidth, Wrap, Measurer);

    public void LayOut(TextLayout layout) => layout.Update(Text, Size, Weight, MaxWidth, Wrap, Measurer);
}
