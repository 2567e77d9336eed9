using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using SkiaSharp;

namespace Orrery.App.Pages.Natal.Keep;

/// The report's parts as items that each stay whole on a page: the chart at a glance by its parts, the tables
/// row by row (a table's heading with its first row), and each placement, house and aspect with its texts.
internal static class ReportItems
{
    public const string Balance = "Balance";

    private static readonly string[] SignGlyphs =
        ["\u2648", "\u2649", "\u264A", "\u264B", "\u264C", "\u264D", "\u264E", "\u264F", "\u2650", "\u2651", "\u2652", "\u2653"];

    private static readonly string[] SignNames =
        ["Aries", "Taurus", "Gemini", "Cancer", "Leo", "Virgo", "Libra", "Scorpio", "Sagittarius", "Capricorn", "Aquarius", "Pisces"];

    private static readonly SKColor[] ElementColours = [new(210, 0, 5), new(42, 151, 35), new(255, 151, 38), new(0, 107, 200)];
    private static readonly SKColor ModeColour = new(159, 113, 70);

    public static List<ReportItem> Glance(ChartGlance? glance)
    {
        if (glance?.elements is not { Count: 4 } elements || glance.modalities is not { Count: 3 } modes) return [];
        var items = new List<ReportItem>
        {
            new(Balance, pdf =>
            {
                var most = Math.Max(elements.Max(e => e.points), modes.Max(m => m.points));
                pdf.Subheading("Elements");
                for (var i = 0; i < 4; i++) pdf.Bar(elements[i].name ?? "", elements[i].points, most, ElementColours[i]);
                pdf.Subheading("Modes");
                foreach (var mode in modes) pdf.Bar(mode.name ?? "", mode.points, most, ModeColour);
                pdf.Paragraph(glance.weights ?? "", 9);
                pdf.Paragraph(glance.element_text + " " + glance.modality_text);
            }),
        };
        if (glance.hemispheres is { } halves)
            items.Add(Texts("Halves", $"Planets above {halves.above}, below {halves.below}, east {halves.east}, west {halves.west}", halves.text));
        items.Add(Texts("Ruler", $"Chart ruler: {glance.ruler} in {glance.ruler_sign}, house {glance.ruler_house}", glance.ruler_text));
        items.Add(new ReportItem("Strongest", pdf =>
        {
            pdf.Subheading("Strongest planet: " + glance.strongest);
            pdf.Paragraph(glance.strongest_text ?? "");
            pdf.Paragraph(glance.strongest_rule ?? "", 9);
        }));
        foreach (var pattern in glance.patterns ?? [])
            items.Add(Texts(pattern.kind ?? "", pattern.kind + ": " + string.Join(", ", pattern.points ?? []), pattern.text));
        return items;
    }

    /// The planets' and the houses' tables, row by row.
    public static List<ReportItem> Positions(WesternHoroscopeResponse? chart)
    {
        var items = new List<ReportItem>();
        if (chart is null) return items;
        Rows(items, "Planets", (chart.planets ?? []).OfType<WesternHoroscopePlanetDetails>()
            .Select(p => (p.name ?? "", $"{p.name}   {Place(p.norm_degree, p.sign)}   house {p.house}{(p.is_retro ? "   retrograde" : "")}")), byTable: true);
        Rows(items, "Houses", (chart.houses ?? []).OfType<WesternHoroscopeHousesDetails>()
            .Select(h => ("", $"House {h.house}   {Place(h.degree % 30f, h.sign)}")), byTable: true);
        return items;
    }

    /// The aspects' table, row by row, each row labelled by the aspect's first point.
    public static List<ReportItem> AspectList(WesternHoroscopeResponse? chart)
    {
        var items = new List<ReportItem>();
        Rows(items, "Aspects", (chart?.aspects ?? []).OfType<WesternHoroscopeAspects>()
            .Select(a => (a.aspecting_planet ?? "", $"{a.aspecting_planet} {a.type?.ToLowerInvariant()} {a.aspected_planet}   orb {DegreeText.Arc(a.orb)}")), byTable: false);
        return items;
    }

    /// Each point in its sign and house, and Lilith after them when the chart shows her.
    public static List<ReportItem> Placements(ChartMeaningsResponse? meanings)
    {
        var items = (meanings?.points ?? []).OfType<PointMeaning>().Select(point => new ReportItem(point.name ?? "", pdf =>
        {
            pdf.Subheading($"{point.name} in {point.sign}");
            pdf.Paragraph(point.sign_text ?? "");
            if (point.house_text is { Length: > 0 } houseText) pdf.Paragraph(houseText);
        })).ToList();
        if (meanings?.lilith is { sign_text: { } signText, text: { } text } lilith)
            items.Add(new ReportItem("Lilith", pdf =>
            {
                pdf.Subheading("Lilith in " + lilith.sign);
                pdf.Paragraph(signText);
                pdf.Paragraph(text);
            }));
        return items;
    }

    /// Each kind of minor aspect the chart holds: what it does, and the chart's aspects of that kind.
    public static List<ReportItem> MinorAspects(ChartMeaningsResponse? meanings, WesternHoroscopeResponse? chart)
    {
        var items = new List<ReportItem>();
        foreach (var kind in meanings?.minor_aspects ?? [])
        {
            var found = (chart?.aspects ?? []).OfType<WesternHoroscopeAspects>().Where(a => a.type == kind.type).ToList();
            if (kind.text is not { } text || found.Count == 0) continue;
            var name = KindName(kind.type);
            var list = string.Join(", ", found.Select(a => $"{a.aspecting_planet} {name.ToLowerInvariant()} {a.aspected_planet} (orb {DegreeText.Arc(a.orb)})"));
            items.Add(new ReportItem(name, pdf =>
            {
                pdf.Subheading(name);
                pdf.Paragraph(text);
                pdf.Paragraph("In this chart: " + list + ".", 9);
            }));
        }
        return items;
    }

    private static string KindName(string? type) => type switch
    {
        "SemiSextile" => "Semi-sextile",
        "SemiSquare" => "Semi-square",
        _ => type ?? "",
    };

    public static List<ReportItem> Houses(ChartMeaningsResponse? meanings) =>
        (meanings?.houses ?? []).OfType<HouseMeaning>().Select(house => Texts(house.house.ToString(System.Globalization.CultureInfo.InvariantCulture),
            $"House {house.house}: {house.sign} on the cusp, ruled by {house.ruler} in {house.ruler_sign}, house {house.ruler_house}", house.matters)).ToList();

    public static List<ReportItem> Aspects(ChartMeaningsResponse? meanings) =>
        (meanings?.aspects ?? []).OfType<AspectMeaning>()
            .Select(aspect => Texts(aspect.first ?? "", $"{aspect.first} {aspect.type?.ToLowerInvariant()} {aspect.second}", aspect.text)).ToList();

    private static ReportItem Texts(string label, string heading, string? text) => new(label, pdf =>
    {
        pdf.Subheading(heading);
        pdf.Paragraph(text ?? "");
    });

    // A table's rows, labelled by the table or by what each row names; the heading goes with the first row, so a
    // heading never ends a page.
    private static void Rows(List<ReportItem> items, string table, IEnumerable<(string Label, string Text)> rows, bool byTable)
    {
        var isFirst = true;
        foreach (var (label, row) in rows)
        {
            var heading = isFirst;
            items.Add(new ReportItem(byTable ? table : label, pdf =>
            {
                if (heading) pdf.Subheading(table);
                pdf.Paragraph(row);
            }));
            isFirst = false;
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
