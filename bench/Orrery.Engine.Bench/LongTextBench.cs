using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Orrery.Engine.Backends.Headless;
using Orrery.Engine.Drawing;
using Orrery.Engine.Drawing.Skia;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Bench;

/// <summary>A long service text: laying it out at a page's width with the real font, the frame that first shows it
/// in a scrolling card, and the steady frames after.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class LongTextBench
{
    [Params(100_000, 1_000_000)]
    public int Length { get; set; }

    private string _text = "";
    private ITextMeasurer _measurer = null!;
    private FrameLoop _loop = null!;
    private ManualClock _clock = null!;
    private Label _label = null!;
    private int _variant;

    [GlobalSetup]
    public void Setup()
    {
        _text = Text(Length);
        _measurer = MeasurerOrFallback();
        _clock = new ManualClock();
        _loop = new FrameLoop(_clock, new HeadlessBackend(_measurer));
        var scene = new Node("Scene") { Size = new(1080, 1920), Transform = { Pivot = Vector2.Zero } };
        scene.Children.Add(Widgets.VerticalScroll("Card", new(540, 1700), new(960, 1400), Color.White, out var content));
        var node = content.Children.Add(Widgets.Label("Body", Vector2.Zero, new(920, 40), _text, 40, alignment: TextAlignment.TopLeft));
        _label = node.GetComponent<Label>()!;
        _label.Height = LabelHeight.FitText;
        _loop.Scenes.Show(scene);
        for (var i = 0; i < 10; i++) SteadyFrame();
    }

    [Benchmark]
    public int LayOut()
    {
        var layout = new TextLayout();
        layout.Update(_text, 40, FontWeight.Regular, 920, TextWrap.Words, _measurer);
        return layout.Lines.Count;
    }

    /// <summary>The frame in which a new answer of this length replaces the shown text.</summary>
    [Benchmark]
    public void FrameShowingANewText()
    {
        // A fresh string each time, as a new answer would be.
        _label.Text = (++_variant % 2 == 0 ? "A" : "B") + _text;
        SteadyFrame();
    }

    [Benchmark]
    public void SteadyFrame()
    {
        _clock.Advance(TimeSpan.FromTicks(166_667));
        _loop.RunFrame();
    }

    private static ITextMeasurer MeasurerOrFallback()
    {
        try { return SkiaTextMeasurer.Default; }
        catch (Exception) { return FixedWidthMeasurer.Instance; }
    }

    private static string Text(int length)
    {
        string[] words = ["the", "Moon", "crosses", "your", "seventh", "house", "and", "asks", "for", "patience", "with",
            "partners,", "while", "Venus", "softens", "every", "difficult", "conversation."];
        var text = new StringBuilder(length + 20);
        for (var i = 0; text.Length < length; i++)
        {
            text.Append(words[i % words.Length]);
            text.Append(i % 97 == 96 ? "\n\n" : " ");
        }
        return text.ToString(0, length);
    }
}
