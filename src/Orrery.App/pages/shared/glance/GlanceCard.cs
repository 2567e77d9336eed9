using System.Globalization;
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Shared.Glance;

/// The chart at a glance above the tables: the elements and modes as bars with the weights they are counted
/// by, the emphasised halves, the chart ruler, the strongest planet and the aspect patterns, each with its text.
/// The natal page shows one person's; the love report the couple's composite.
internal class GlanceCard : Component
{
    // The elements' colours are the sign glyphs' own: fire red, earth green, air orange, water blue.
    private static readonly Color[] ElementColors =
        [Color.FromBytes(210, 0, 5), Color.FromBytes(42, 151, 35), Color.FromBytes(255, 151, 38), Color.FromBytes(0, 107, 200)];

    public Node? Card;
    public Label? Message;
    public Node? Body;

    /// What the card says while its chart is on its way.
    public string WaitingText = "";

    public void Waiting() => Say(WaitingText);

    /// Without meanings there is no glance either; the planet card says why, once.
    public void Absent()
    {
        Clear();
        Visibility.Hide(Card);
    }

    private void Say(string text)
    {
        Visibility.Show(Card);
        if (Message is not null) Message.Text = text;
        Visibility.Show(Message?.Node);
        Clear();
        Visibility.Hide(Body);
    }

    /// Fills the card; without a birth time (or, for a composite, without both) the halves and the chart ruler,
    /// which hang on the houses, are left out.
    public void Fill(ChartGlance? glance, bool isTimeKnown = true)
    {
        if (glance?.elements is not { Count: 4 } elements || glance.modalities is not { Count: 3 } modalities || Body is null)
        {
            Absent();
            return;
        }
        Visibility.Show(Card);
        Clear();
        Visibility.Hide(Message?.Node);
        var most = Math.Max(elements.Max(e => e.points), modalities.Max(m => m.points));
        GlanceLayout.Heading(Body, "ElementsHeading", "Elements");
        for (var i = 0; i < 4; i++)
            Body.Children.Add(GlanceLayout.Bar(elements[i].name ?? "", elements[i].points, most, ElementColors[i], elements[i].is_leading));
        GlanceLayout.Heading(Body, "ModesHeading", "Modes");
        foreach (var mode in modalities)
            Body.Children.Add(GlanceLayout.Bar(mode.name ?? "", mode.points, most, AppStyle.Bronze, mode.is_leading));
        GlanceLayout.Paragraph(Body, "Weights", glance.weights ?? "", AppStyle.Caption);
        GlanceLayout.Paragraph(Body, "Balance", (glance.element_text + " " + glance.modality_text).Trim());
        if (isTimeKnown) Halves(glance.hemispheres);
        if (isTimeKnown) Section("Ruler", "Chart ruler: " + glance.ruler + " in " + glance.ruler_sign + ", " + HouseOrdinals.Of(glance.ruler_house) + " house",
            glance.ruler_text);
        Section("Strongest", "Strongest planet: " + glance.strongest, glance.strongest_text);
        GlanceLayout.Paragraph(Body, "StrongestRule", glance.strongest_rule ?? "", AppStyle.Caption);
        Patterns(glance.patterns ?? []);
        Visibility.Show(Body);
    }

    private void Halves(GlanceHalves? halves)
    {
        if (halves is null) return;
        Section("Halves", string.Create(CultureInfo.InvariantCulture,
            $"Planets above {halves.above}, below {halves.below}, east {halves.east}, west {halves.west}"), halves.text);
    }

    private void Patterns(List<GlancePattern> patterns)
    {
        if (patterns.Count == 0)
        {
            Section("Patterns", "Aspect patterns", "No stellium, grand trine, T-square, grand cross or yod in this chart.");
            return;
        }
        for (var i = 0; i < patterns.Count; i++)
            Section("Pattern" + (i + 1), patterns[i].kind + ": " + string.Join(", ", patterns[i].points ?? []), patterns[i].text);
    }

    private void Section(string name, string heading, string? text)
    {
        GlanceLayout.Heading(Body!, name + "Heading", heading);
        if (!string.IsNullOrEmpty(text)) GlanceLayout.Paragraph(Body!, name + "Text", text);
    }

    private void Clear()
    {
        if (Body is null) return;
        foreach (var child in Body.Children.ToList())
        {
            child.Hide();
            child.Destroy();
        }
    }
}
