/*
 * Turns a chart's data and its meanings into lists of report items, each a label paired with an
 * action that writes to the PDF later. The methods keep no state between calls, and a null chart,
 * glance or meanings gives an empty list, for which ReportSections.Cut prints its "none" line. Cut
 * passes each action to Measure, packs the items into pages and then calls the action to write it,
 * so an action must give the same output whenever it runs. The labels matter beyond display: Cut
 * compares those at a page break to tell whether a subject goes on, and Run builds titles such as
 * "Sun to Mars" from them.
 */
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

    /// <summary>
    /// Runs parallel to SignNames: Place finds a name's index there and reads the glyph at the same
    /// index, so Leo at 4 gives U+264C. Reorder both arrays together or neither.
    /// </summary>
    private static readonly string[] SignGlyphs =
        ["\u2648", "\u2649", "\u264A", "\u264B", "\u264C", "\u264D", "\u264E", "\u264F", "\u2650", "\u2651", "\u2652", "\u2653"];

    private static readonly string[] SignNames =
        ["Aries", "Taurus", "Gemini", "Cancer", "Leo", "Virgo", "Libra", "Scorpio", "Sagittarius", "Capricorn", "Aquarius", "Pisces"];

    /// <summary>
    /// Matched to the elements by position alone, so the order in which the glance lists its
    /// elements decides which colour each bar gets.
    /// </summary>
    private static readonly SKColor[] ElementColours = [new(210, 0, 5), new(42, 151, 35), new(255, 151, 38), new(0, 107, 200)];
    private static readonly SKColor ModeColour = new(159, 113, 70);

    /// <summary>
    /// The glance as separate items, so a page break can fall between them but not inside one. The
    /// balance, ruler and strongest planet are there whenever the list is not empty; the halves
    /// need hemisphere data, and each pattern adds one item.
    /// </summary>
    public static List<ReportItem> Glance(ChartGlance? glance)
    {
        // The counts must be exactly four and three, as the bars index ElementColours from 0 to 3.
        // Any other count drops the whole glance, the ruler and patterns included.
        if (glance?.Elements is not { Count: 4 } elements || glance.Modalities is not { Count: 3 } modes) return [];
        var items = new List<ReportItem>
        {
            new(Balance, pdf =>
            {
                // One maximum across both groups keeps their bars on the same scale: with a top
                // element of 7 points and a top mode of 9, every bar is measured against 9.
                var most = Math.Max(elements.Max(e => e.Points), modes.Max(m => m.Points));
                pdf.Subheading("Elements");
                for (var i = 0; i < 4; i++) pdf.Bar(elements[i].Name ?? "", elements[i].Points, most, ElementColours[i]);
                pdf.Subheading("Modes");
                foreach (var mode in modes) pdf.Bar(mode.Name ?? "", mode.Points, most, ModeColour);
                pdf.Paragraph(glance.Weights ?? "", 9);
                pdf.Paragraph(glance.ElementText + " " + glance.ModalityText);
            }),
        };
        if (glance.Hemispheres is { } halves)
            items.Add(Texts("Halves", $"Planets above {halves.Above}, below {halves.Below}, east {halves.East}, west {halves.West}", halves.Text));
        items.Add(Texts("Ruler", $"Chart ruler: {glance.Ruler} in {glance.RulerSign}, house {glance.RulerHouse}", glance.RulerText));
        items.Add(new ReportItem("Strongest", pdf =>
        {
            pdf.Subheading("Strongest planet: " + glance.Strongest);
            pdf.Paragraph(glance.StrongestText ?? "");
            pdf.Paragraph(glance.StrongestRule ?? "", 9);
        }));
        foreach (var pattern in glance.Patterns ?? [])
            items.Add(Texts(pattern.Kind ?? "", pattern.Kind + ": " + string.Join(", ", pattern.Points ?? []), pattern.Text));
        return items;
    }

    /// The planets' and the houses' tables, row by row.
    public static List<ReportItem> Positions(WesternHoroscopeResponse? chart)
    {
        var items = new List<ReportItem>();
        if (chart is null) return items;
        // OfType skips null entries as well as typing the rest, so a gap in the answer leaves out
        // a row instead of throwing.
        Rows(items, "Planets", (chart.Planets ?? []).OfType<WesternHoroscopePlanetDetails>()
            .Select(p => (p.Name ?? "", $"{p.Name}   {Place(p.NormDegree, p.Sign)}   house {p.House}{(p.IsRetro ? "   retrograde" : "")}")), byTable: true);
        // The house's degree is reduced to its place within a sign, so 135.5 becomes 15.5. The
        // empty label is never used, because byTable labels these rows "Houses".
        Rows(items, "Houses", (chart.Houses ?? []).OfType<WesternHoroscopeHousesDetails>()
            .Select(h => ("", $"House {h.House}   {Place(h.Degree % 30f, h.Sign)}")), byTable: true);
        return items;
    }

    /// The aspects' table, row by row, each row labelled by the aspect's first point.
    public static List<ReportItem> AspectList(WesternHoroscopeResponse? chart)
    {
        var items = new List<ReportItem>();
        Rows(items, "Aspects", (chart?.Aspects ?? []).OfType<WesternHoroscopeAspects>()
            .Select(a => (a.AspectingPlanet ?? "", $"{a.AspectingPlanet} {a.Type?.ToLowerInvariant()} {a.AspectedPlanet}   orb {DegreeText.Arc(a.Orb)}")), byTable: false);
        return items;
    }

    /// Each point in its sign and house, and Lilith after them when the chart shows her.
    public static List<ReportItem> Placements(ChartMeaningsResponse? meanings)
    {
        var items = (meanings?.Points ?? []).OfType<PointMeaning>().Select(point => new ReportItem(point.Name ?? "", pdf =>
        {
            pdf.Subheading($"{point.Name} in {point.Sign}");
            pdf.Paragraph(point.SignText ?? "");
            if (point.HouseText is { Length: > 0 } houseText) pdf.Paragraph(houseText);
        })).ToList();
        // Lilith needs both her sign text and her general text to appear at all; only the house
        // text is optional.
        if (meanings?.Lilith is { SignText: { } signText, Text: { } text } lilith)
            items.Add(new ReportItem("Lilith", pdf =>
            {
                pdf.Subheading("Lilith in " + lilith.Sign);
                pdf.Paragraph(signText);
                if (lilith.HouseText is { Length: > 0 } houseText) pdf.Paragraph(houseText);
                pdf.Paragraph(text);
            }));
        return items;
    }

    /// Each kind of minor aspect the chart holds: what it does, and the chart's aspects of that kind.
    public static List<ReportItem> MinorAspects(ChartMeaningsResponse? meanings, WesternHoroscopeResponse? chart)
    {
        var items = new List<ReportItem>();
        foreach (var kind in meanings?.MinorAspects ?? [])
        {
            // The kinds are matched on the raw type, such as "SemiSextile", before KindName makes
            // it readable. A kind without a text, or with no aspect in this chart, adds no item.
            var found = (chart?.Aspects ?? []).OfType<WesternHoroscopeAspects>().Where(a => a.Type == kind.Type).ToList();
            if (kind.Text is not { } text || found.Count == 0) continue;
            var name = KindName(kind.Type);
            var list = string.Join(", ", found.Select(a => $"{a.AspectingPlanet} {name.ToLowerInvariant()} {a.AspectedPlanet} (orb {DegreeText.Arc(a.Orb)})"));
            items.Add(new ReportItem(name, pdf =>
            {
                pdf.Subheading(name);
                pdf.Paragraph(text);
                pdf.Paragraph("In this chart: " + list + ".", 9);
            }));
        }
        return items;
    }

    /// <summary>
    /// Only types whose spelling needs a hyphen are listed; others print as they come, and null
    /// becomes an empty string.
    /// </summary>
    private static string KindName(string? type) => type switch
    {
        "SemiSextile" => "Semi-sextile",
        "SemiSquare" => "Semi-square",
        _ => type ?? "",
    };

    /// <summary>
    /// One item per house, labelled by its number in invariant digits, so a run of pages reads as
    /// "1 to 4" whatever the device's culture.
    /// </summary>
    public static List<ReportItem> Houses(ChartMeaningsResponse? meanings) =>
        (meanings?.Houses ?? []).OfType<HouseMeaning>().Select(house => Texts(house.House.ToString(System.Globalization.CultureInfo.InvariantCulture),
            $"House {house.House}: {house.Sign} on the cusp, ruled by {house.Ruler} in {house.RulerSign}, house {house.RulerHouse}", house.Matters)).ToList();

    /// <summary>
    /// Labelled by the first point only, so neighbouring aspects of the same point share a label
    /// and a page that starts among them counts as going on with it.
    /// </summary>
    public static List<ReportItem> Aspects(ChartMeaningsResponse? meanings) =>
        (meanings?.Aspects ?? []).OfType<AspectMeaning>()
            .Select(aspect => Texts(aspect.First ?? "", $"{aspect.First} {aspect.Type?.ToLowerInvariant()} {aspect.Second}", aspect.Text)).ToList();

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
            // Copied inside the loop because the action runs later: capturing isFirst itself would
            // read false by then, and the table would lose its heading.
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
        // The name must match exactly, capitals included. An unknown sign is printed as its own
        // text, and null leaves the place blank.
        var glyph = index >= 0 ? SignGlyphs[index] : sign ?? "";
        return DegreeText.DegreeMark(degree) + " " + glyph + " " + DegreeText.MinutesSecondsMarks(degree);
    }
}
