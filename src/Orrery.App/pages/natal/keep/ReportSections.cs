namespace Orrery.App.Pages.Natal.Keep;

/// A part of a report that stays whole on one page: a placement's texts, a house's, an aspect's, a table row.
/// Its label names what it is about (a point, a house, a table), for the title of the page it lands on.
internal sealed record ReportItem(string Label, Action<PdfPages> Write);

/// Writes a report's sections so that each fills exactly one page: a section with more than a page holds is cut,
/// between whole items, into sections of a page each, every one with its own title.
internal sealed class ReportSections(PdfPages pdf)
{
    private readonly List<string> _titles = [];
    private readonly Dictionary<string, int> _uses = [];

    /// The sections' titles so far, one for each page, in order.
    public IReadOnlyList<string> Titles => _titles;

    /// A section that fits one page as it is.
    public void One(string title, Action<PdfPages> write)
    {
        Start(title);
        write(pdf);
    }

    /// Items cut into pages of what fits whole; each page's title comes from its items and whether its first item
    /// goes on with the label the page before ended with. Without items, the section says so on one page.
    public void Cut(IReadOnlyList<ReportItem> items, Func<IReadOnlyList<ReportItem>, bool, string> title, string emptyTitle, string none)
    {
        if (items.Count == 0)
        {
            One(emptyTitle, p => p.Paragraph(none));
            return;
        }
        string? lastLabel = null;
        foreach (var page in Pack(items))
        {
            Start(title(page, page[0].Label == lastLabel));
            foreach (var item in page) item.Write(pdf);
            lastLabel = page[^1].Label;
        }
    }

    // As many whole items on a page as its room holds; an item taller than a page stands alone.
    private List<List<ReportItem>> Pack(IReadOnlyList<ReportItem> items)
    {
        var pages = new List<List<ReportItem>>();
        var room = 0f;
        foreach (var item in items)
        {
            var height = pdf.Measure(item.Write);
            if (pages.Count == 0 || height > room)
            {
                pages.Add([]);
                room = PdfPages.SectionRoom;
            }
            pages[^1].Add(item);
            room -= height;
        }
        return pages;
    }

    // A title the report has already used gets its count, so each page's title is its own.
    private void Start(string title)
    {
        var uses = _uses[title] = _uses.GetValueOrDefault(title) + 1;
        if (uses > 1) title += $" ({uses})";
        pdf.Section(title);
        _titles.Add(title);
    }

    /// "Sun" for one, "Sun to Mars" for a run, from the first and last of the labels.
    public static string Run(IReadOnlyList<ReportItem> page) =>
        page[0].Label == page[^1].Label ? page[0].Label : page[0].Label + " to " + page[^1].Label;
}
