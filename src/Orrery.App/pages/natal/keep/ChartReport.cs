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

/// Writes a chart report as a PDF, a section to a page (a long section runs on): the wheel with its caption,
/// the aspect grid, the chart at a glance, the tables, and every meaning.
internal static class ChartReportPdf
{
    public static readonly string[] Sections = ["Natal chart", "Aspect grid", "Your chart at a glance", "Planets, houses and aspects", "Meanings"];

    private static readonly string[] SignGlyphs =
        ["\u2648", "\u2649", "\u264A", "\u264B", "\u264C", "\u264D", "\u264E", "\u264F", "\u2650", "\u2651", "\u2652", "\u2653"];

    private static readonly string[] SignNames =
        ["Aries", "Taurus", "Gemini", "Cancer", "Leo", "Virgo", "Libra", "Scorpio", "Sagittarius", "Capricorn", "Aquarius", "Pisces"];

    private static readonly SkiaSharp.SKColor[] ElementColours =
        [new(210, 0, 5), new(42, 151, 35), new(255, 151, 38), new(0, 107, 200)];

    /// Writes the report; gives the number of pages.
    public static int Write(ChartReport report, Stream stream)
    {
        using var pdf = new PdfPages(stream);
        pdf.Section(Sections[0]);
        foreach (var line in report.Caption.Where(l => l.Length > 0 && l != Sections[0])) pdf.Paragraph(line, 12);
        if (report.Wheel is not null) pdf.Picture(report.Wheel);
        pdf.Section(Sections[1]);
        if (report.Grid is not null) pdf.Picture(report.Grid, 0.9f);
        else pdf.Paragraph("The aspect grid was not drawn.");
        Glance(pdf, report.Meanings?.glance);
        Tables(pdf, report.Chart);
        Meanings(pdf, report.Meanings);
        var pages = pdf.Pages;
        return pages;
    }

    private static void Glance(PdfPages pdf, ChartGlance? glance)
    {
        pdf.Section(Sections[2]);
        if (glance?.elements is not { Count: 4 } elements || glance.modalities is not { Count: 3 } modes)
        {
            pdf.Paragraph("The chart at a glance comes with the embedded service.");
            return;
        }
        var most = Math.Max(elements.Max(e => e.points), modes.Max(m => m.points));
        pdf.Subheading("Elements");
        for (var i = 0; i < 4; i++) pdf.Bar(elements[i].name ?? "", elements[i].points, most, ElementColours[i]);
        pdf.Subheading("Modes");
        foreach (var mode in modes) pdf.Bar(mode.name ?? "", mode.points, most, new SkiaSharp.SKColor(159, 113, 70));
        pdf.Paragraph(glance.weights ?? "", 9);
        pdf.Paragraph(glance.element_text + " " + glance.modality_text);
        if (glance.hemispheres is { } halves)
        {
            pdf.Subheading($"Planets above {halves.above}, below {halves.below}, east {halves.east}, west {halves.west}");
            pdf.Paragraph(halves.text ?? "");
        }
        pdf.Subheading($"Chart ruler: {glance.ruler} in {glance.ruler_sign}, house {glance.ruler_house}");
        pdf.Paragraph(glance.ruler_text ?? "");
        pdf.Subheading("Strongest planet: " + glance.strongest);
        pdf.Paragraph(glance.strongest_text ?? "");
        pdf.Paragraph(glance.strongest_rule ?? "", 9);
        foreach (var pattern in glance.patterns ?? [])
        {
            pdf.Subheading(pattern.kind + ": " + string.Join(", ", pattern.points ?? []));
            pdf.Paragraph(pattern.text ?? "");
        }
    }

    private static void Tables(PdfPages pdf, WesternHoroscopeResponse? chart)
    {
        pdf.Section(Sections[3]);
        if (chart is null)
        {
            pdf.Paragraph("The chart's tables were not loaded.");
            return;
        }
        pdf.Subheading("Planets");
        foreach (var planet in chart.planets ?? [])
            if (planet is not null)
                pdf.Paragraph($"{planet.name}   {Place(planet.norm_degree, planet.sign)}   house {planet.house}{(planet.is_retro ? "   retrograde" : "")}");
        pdf.Subheading("Houses");
        foreach (var house in chart.houses ?? [])
            if (house is not null)
                pdf.Paragraph($"House {house.house}   {Place(house.degree % 30f, house.sign)}");
        pdf.Subheading("Aspects");
        foreach (var aspect in chart.aspects ?? [])
            if (aspect is not null)
                pdf.Paragraph($"{aspect.aspecting_planet} {aspect.type?.ToLowerInvariant()} {aspect.aspected_planet}   orb {DegreeText.Arc(aspect.orb)}");
    }

    private static void Meanings(PdfPages pdf, ChartMeaningsResponse? meanings)
    {
        pdf.Section(Sections[4]);
        if (meanings is null)
        {
            pdf.Paragraph("The meanings come with the embedded service.");
            return;
        }
        foreach (var point in meanings.points ?? [])
        {
            if (point is null) continue;
            pdf.Subheading($"{point.name} in {point.sign}");
            pdf.Paragraph(point.sign_text ?? "");
            if (point.house_text is { Length: > 0 } houseText) pdf.Paragraph(houseText);
        }
        foreach (var house in meanings.houses ?? [])
        {
            if (house is null) continue;
            pdf.Subheading($"House {house.house}: {house.sign} on the cusp, ruled by {house.ruler} in {house.ruler_sign}, house {house.ruler_house}");
            pdf.Paragraph(house.matters ?? "");
        }
        foreach (var aspect in meanings.aspects ?? [])
        {
            if (aspect is null) continue;
            pdf.Subheading($"{aspect.first} {aspect.type?.ToLowerInvariant()} {aspect.second}");
            pdf.Paragraph(aspect.text ?? "");
        }
    }

    // 12° ♌ 45′08″, the sign by its glyph.
    private static string Place(float degree, string? sign)
    {
        var index = Array.IndexOf(SignNames, sign);
        var glyph = index >= 0 ? SignGlyphs[index] : sign ?? "";
        return DegreeText.DegreeMark(degree) + " " + glyph + " " + DegreeText.MinutesSecondsMarks(degree);
    }
}
