using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Drawing;

namespace Orrery.App.Pages.Natal.Keep;

/// What a chart report holds: the caption, the wheel and the aspect grid as shown, the chart answer's tables,
/// and the meanings answer (with the chart at a glance); parts not yet in are left out of the report.
internal sealed record ChartReport(
    IReadOnlyList<string> Caption,
    Picture? Wheel,
    Picture? Grid,
    WesternHoroscopeResponse? Chart,
    ChartMeaningsResponse? Meanings);

/// Writes a chart report as a PDF, one page to each section: the wheel with its caption, the aspect grid, the
/// chart at a glance, the tables of the planets, the houses and the aspects, and the meanings of the placements, the
/// houses and the aspects, with Lilith and the minor aspects when the chart shows them. A part with more than a page
/// holds is cut into sections of a page each, titled by what they hold ("Placements: Sun to Mars", "Houses 1 to 6").
internal static class ChartReportPdf
{
    public const string Wheel = "Natal chart", Grid = "Aspect grid", Glance = "Your chart at a glance";

    /// Writes the report; gives the sections' titles, one for each page.
    public static IReadOnlyList<string> Write(ChartReport report, Stream stream)
    {
        using var pdf = new PdfPages(stream);
        var sections = new ReportSections(pdf);
        sections.One(Wheel, p =>
        {
            foreach (var line in report.Caption.Where(l => l.Length > 0 && l != Wheel)) p.Paragraph(line, 12);
            if (report.Wheel is not null) p.Picture(report.Wheel);
        });
        sections.One(Grid, p =>
        {
            if (report.Grid is not null) p.Picture(report.Grid, 0.9f);
            else p.Paragraph("The aspect grid was not drawn.");
        });
        sections.Cut(ReportItems.Glance(report.Meanings?.Glance), (page, continued) => continued || page[0].Label != ReportItems.Balance
            ? Glance + " (continued)" : Glance, Glance, "The chart at a glance comes with the embedded service.");
        const string notLoaded = "The chart's tables were not loaded.", noAspects = "The chart has no major aspects within their orbs.";
        sections.Cut(ReportItems.Positions(report.Chart), Positions, "Planets and houses", notLoaded);
        sections.Cut(ReportItems.AspectList(report.Chart), (page, continued) => Continued("Aspect list: " + ReportSections.Run(page), continued),
            "Aspect list", report.Chart is null ? notLoaded : noAspects);
        var meanings = report.Meanings;
        const string none = "The meanings come with the embedded service.";
        sections.Cut(ReportItems.Placements(meanings), (page, _) => "Placements: " + ReportSections.Run(page), "Placements", none);
        sections.Cut(ReportItems.Houses(meanings), (page, _) => page.Count == 1 ? "House " + page[0].Label : $"Houses {page[0].Label} to {page[^1].Label}",
            "Houses", none);
        sections.Cut(ReportItems.Aspects(meanings), (page, continued) => Continued("Aspects: " + ReportSections.Run(page), continued),
            "Aspects", meanings is null ? none : noAspects);
        // Only a chart that shows the minor aspects has these.
        if (ReportItems.MinorAspects(meanings, report.Chart) is { Count: > 0 } minor)
            sections.Cut(minor, (page, continued) => Continued("Minor aspects", continued), "Minor aspects", none);
        return sections.Titles;
    }

    // "Planets and houses", or the table the page holds.
    private static string Positions(IReadOnlyList<ReportItem> page, bool continued)
    {
        var labels = page.Select(i => i.Label).Distinct().ToList();
        return Continued(labels.Count > 1 ? labels[0] + " and " + labels[1].ToLowerInvariant() : labels[0], continued);
    }

    private static string Continued(string title, bool continued) => continued ? title + " (continued)" : title;
}
