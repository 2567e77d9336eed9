using Orrery.App.Content.Pictures;
using Orrery.Engine.Drawing;
using SkiaSharp;

namespace Orrery.App.Pages.Natal.Keep;

/// A PDF written page by page from the top: headings, wrapped paragraphs, pictures and small bars, each
/// placed under the last and moved to a new page when it does not fit. A section starts a page of its own.
/// Anything written can be measured first (<see cref="Measure"/>), so a report can put on each page what fits it.
internal sealed class PdfPages : IDisposable
{
    public const float Width = 595, Height = 842, Margin = 48;   // A4, in points
    private const float Inner = Width - 2 * Margin;
    private const float TitleHeight = 28 + 6;

    /// The height left on a page under a section's title.
    public const float SectionRoom = Height - 2 * Margin - TitleHeight;

    private static readonly SKColor Navy = new(22, 32, 68), Bronze = new(159, 113, 70), Slate = new(60, 63, 88);
    private readonly SKDocument _document;
    private readonly SKFont _body = new(SymbolFont.Symbols, 10.5f);
    private readonly SKFont _heading = new(SymbolFont.Bold, 20);
    private readonly SKFont _subheading = new(SymbolFont.Bold, 12);
    private SKCanvas? _page;
    private float _y;
    private bool _isMeasuring;

    public PdfPages(Stream stream) =>
        _document = SKDocument.CreatePdf(stream, new SKDocumentPdfMetadata { Title = "Natal chart", Creator = "Orrery" })
            ?? throw new IOException("a PDF document could not be started");

    public int Pages { get; private set; }

    /// Starts a new page with the section's title.
    public void Section(string title)
    {
        NewPage();
        Line(title, _heading, Navy, 28);
        _y += TitleHeight - 28;
    }

    /// The height what <paramref name="write"/> writes takes, measured without writing it.
    public float Measure(Action<PdfPages> write)
    {
        var (y, wasMeasuring) = (_y, _isMeasuring);
        (_y, _isMeasuring) = (0, true);
        try
        {
            write(this);
            return _y;
        }
        finally
        {
            (_y, _isMeasuring) = (y, wasMeasuring);
        }
    }

    public void Subheading(string text)
    {
        Room(30);
        _y += 6;
        Line(text, _subheading, Bronze, 17);
    }

    /// A paragraph wrapped to the page's width; it continues on the next page when the page is full.
    public void Paragraph(string text, float size = 10.5f)
    {
        using var font = new SKFont(SymbolFont.Symbols, size);
        foreach (var line in Wrap(text, font, Inner))
        {
            Room(size * 1.45f);
            Line(line, font, Slate, size * 1.45f);
        }
        _y += size * 0.6f;
    }

    /// The picture as wide as the given share of the page, centred, on the current page or the next.
    public void Picture(Picture picture, float share = 1f)
    {
        var width = Inner * share;
        var height = width * picture.Height / picture.Width;
        Room(height + 8);
        if (_isMeasuring)
        {
            _y += height + 8;
            return;
        }
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var data = SKData.CreateCopy(picture.Pixels);
        using var image = SKImage.FromPixels(info, data, info.RowBytes);
        if (image is not null)
            _page!.DrawImage(image, SKRect.Create(Margin + (Inner - width) / 2, _y, width, height), new SKSamplingOptions(SKFilterMode.Linear));
        _y += height + 8;
    }

    /// A labelled bar as long as its share of the most points, with the points after it.
    public void Bar(string name, int points, int most, SKColor colour)
    {
        Room(18);
        if (_isMeasuring)
        {
            _y += 18;
            return;
        }
        using var ink = new SKPaint { Color = Slate, IsAntialias = true };
        _page!.DrawText(name, Margin, _y + 12, SKTextAlign.Left, _body, ink);
        using var track = new SKPaint { Color = new SKColor(232, 222, 204), IsAntialias = true };
        using var fill = new SKPaint { Color = colour, IsAntialias = true };
        var left = Margin + 90;
        var length = Inner - 140;
        _page.DrawRoundRect(SKRect.Create(left, _y + 3, length, 11), 4, 4, track);
        if (most > 0 && points > 0) _page.DrawRoundRect(SKRect.Create(left, _y + 3, length * points / most, 11), 4, 4, fill);
        _page.DrawText(points.ToString(System.Globalization.CultureInfo.InvariantCulture), Margin + Inner, _y + 12, SKTextAlign.Right, _body, ink);
        _y += 18;
    }

    private void Line(string text, SKFont font, SKColor colour, float height)
    {
        if (_isMeasuring)
        {
            _y += height;
            return;
        }
        using var ink = new SKPaint { Color = colour, IsAntialias = true };
        _page!.DrawText(text, Margin, _y + font.Size, SKTextAlign.Left, font, ink);
        _y += height;
    }

    private void Room(float height)
    {
        if (_isMeasuring) return;
        if (_page is null || _y + height > Height - Margin) NewPage();
    }

    private void NewPage()
    {
        if (_page is not null) _document.EndPage();
        _page = _document.BeginPage(Width, Height);
        Pages++;
        _y = Margin;
    }

    /// Words laid into lines no wider than the width; a word wider than a line stands alone.
    public static IEnumerable<string> Wrap(string text, SKFont font, float width)
    {
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var tried = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && font.MeasureText(tried) > width)
                {
                    yield return line;
                    line = word;
                }
                else line = tried;
            }
            yield return line;
        }
    }

    public void Dispose()
    {
        if (_page is not null) _document.EndPage();
        _document.Close();
        _document.Dispose();
        _body.Dispose();
        _heading.Dispose();
        _subheading.Dispose();
    }
}
