using Orrery.App.Core;
using Orrery.App.Pages.Natal.Meanings;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Natal;

/// The chart rows as doors to their meanings: each row is a button that opens its card once the chart's
/// meanings have arrived, and does nothing (taking no pointer) while there are none.
internal static class MeaningRows
{
    public const string TapToRead = "Tap a row to read what it means.";
    public const string OnlyEmbedded = "Meanings come with the embedded service; this service does not send them.";

    /// The row's button, tinting only while pressed, so the stripes stay as they are.
    public static Button AddButton(Node row) =>
        row.AddComponent(new Button { HighlightedColor = Color.White, DisabledColor = Color.White, PressedColor = new Color(0.9f, 0.9f, 0.9f), IsInteractable = false });

    public static void Enable(NatalChartManager page, bool isOn)
    {
        foreach (var row in page.planetaryDetailList) Enable(row.Node, isOn);
        foreach (var row in page.houseCuspDetailList) Enable(row.Node, isOn);
        foreach (var row in page.aspectContainerList) Enable(row.Node, isOn);
    }

    public static void Enable(Node row, bool isOn)
    {
        if (row.GetComponent<Image>() is { } image) image.ReceivesPointer = isOn;
        if (row.GetComponent<Button>() is { } button) button.IsInteractable = isOn;
    }

    /// An aspect row copied from the template opens its own aspect.
    public static void OpenOnClick(NatalChartManager page, AspectsContainerDetailsObject row)
    {
        if (row.Node.GetComponent<Button>() is not { } button) return;
        button.Clicked.RemoveAll();
        button.Clicked.Add(() => page.OpenAspect(row.data?.AspectingPlanet, row.data?.AspectedPlanet, row.data?.Type, row.data?.Orb ?? 0));
        Enable(row.Node, page.Meanings is not null);
    }

    /// The page's one line about meanings: how to open them, or why they do not open.
    public static void Say(NatalChartManager page, string text)
    {
        if (page.MeaningNote is not { } note) return;
        note.Text = text;
        Visibility.Set(note.Node, text.Length > 0);
    }

    public static void Arrived(NatalChartManager page, ChartMeaningsResponse answer)
    {
        var isTimeKnown = !TimeUnknownView.IsTimeUnknown(page);
        page.Meanings = new ChartMeanings(answer, isTimeKnown);
        page.Glance?.Fill(answer.Glance, isTimeKnown);
        Enable(page, true);
        Say(page, TapToRead);
    }

    public static void Reset(NatalChartManager page)
    {
        page.Meanings = null;
        page.MeaningCard?.Close();
        page.Glance?.Waiting();
        Enable(page, false);
        Say(page, "");
    }

    public static void Failed(NatalChartManager page)
    {
        page.Meanings = null;
        page.Glance?.Absent();
        Enable(page, false);
        Say(page, OnlyEmbedded);
    }
}
