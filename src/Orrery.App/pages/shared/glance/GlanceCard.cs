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
        if (glance?.Elements is not { Count: 4 } elements || glance.Modalities is not { Count: 3 } modalities || Body is null)
        {
            Absent();
            return;
        }
        Visibility.Show(Card);
        Clear();
        Visibility.Hide(Message?.Node);
        var most = Math.Max(elements.Max(e => e.Points), modalities.Max(m => m.Points));
        GlanceLayout.Heading(Body, "ElementsHeading", "Elements");
        for (var i = 0; i < 4; i++)
            Body.Children.Add(GlanceLayout.Bar(elements[i].Name ?? "", elements[i].Points, most, ElementColors[i], elements[i].IsLeading));
        GlanceLayout.Heading(Body, "ModesHeading", "Modes");
        foreach (var mode in modalities)
            Body.Children.Add(GlanceLayout.Bar(mode.Name ?? "", mode.Points, most, AppStyle.Bronze, mode.IsLeading));
        GlanceLayout.Paragraph(Body, "Weights", glance.Weights ?? "", AppStyle.Caption);
        GlanceLayout.Paragraph(Body, "Balance", (glance.ElementText + " " + glance.ModalityText).Trim());
        if (isTimeKnown) Halves(glance.Hemispheres);
        if (isTimeKnown) Section("Ruler", "Chart ruler: " + glance.Ruler + " in " + glance.RulerSign + ", " + HouseOrdinals.Of(glance.RulerHouse) + " house",
            glance.RulerText);
        Section("Strongest", "Strongest planet: " + glance.Strongest, glance.StrongestText);
        GlanceLayout.Paragraph(Body, "StrongestRule", glance.StrongestRule ?? "", AppStyle.Caption);
        Patterns(glance.Patterns ?? []);
        Visibility.Show(Body);
    }

    private void Halves(GlanceHalves? halves)
    {
        if (halves is null) return;
        Section("Halves", string.Create(CultureInfo.InvariantCulture,
            $"Planets above {halves.Above}, below {halves.Below}, east {halves.East}, west {halves.West}"), halves.Text);
    }

    private void Patterns(List<GlancePattern> patterns)
    {
        if (patterns.Count == 0)
        {
            Section("Patterns", "Aspect patterns", "No stellium, grand trine, T-square, grand cross or yod in this chart.");
            return;
        }
        for (var i = 0; i < patterns.Count; i++)
            Section("Pattern" + (i + 1), patterns[i].Kind + ": " + string.Join(", ", patterns[i].Points ?? []), patterns[i].Text);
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
