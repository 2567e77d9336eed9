/*
 * Moves the three tables between waiting, failed and filled, each table having a message label
 * that gives way to its rows. Reset comes first, then either ShowFailure or the three Fill
 * methods, which work independently, so one table can fail while the others show data. Planet and
 * house rows are a fixed set that is refilled, while aspect rows are copied from a template for
 * each answer and destroyed on the next clearing. All state lives on the page, with
 * aspectContainerList holding the live aspect rows.
 */
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Natal;

/// Resets and fills the page's three tables from one western horoscope answer. Rows and records
/// are matched by position; rows an answer has no record for are hidden.
internal static class ChartTables
{
    /// <summary>
    /// Hides the planet and house containers so that rows of an earlier chart do not stand beside
    /// the waiting text. The aspect table has its rows removed instead.
    /// </summary>
    public static void Reset(NatalChartManager page)
    {
        ShowMessage(page.txtPlanetaryDetailsMessage, NatalChartManager.DownloadingData);
        Visibility.Hide(page.gameObjectPlanetaryDetailContainer);
        ShowMessage(page.txtHouseCuspDetailsMessage, NatalChartManager.DownloadingData);
        Visibility.Hide(page.gameObjectHouseCuspDetailContainer);
        ShowMessage(page.txtAspectsDetailsMessage, NatalChartManager.DownloadingData);
        ClearAspects(page);
        page.AspectGrid?.Waiting(NatalChartManager.DownloadingData);
    }

    /// <summary>
    /// Leaves the tables as Reset does, but with the caller's text, which the aspect grid receives
    /// too.
    /// </summary>
    public static void ShowFailure(NatalChartManager page, string text)
    {
        ShowMessage(page.txtPlanetaryDetailsMessage, text);
        Visibility.Hide(page.gameObjectPlanetaryDetailContainer);
        ShowMessage(page.txtHouseCuspDetailsMessage, text);
        Visibility.Hide(page.gameObjectHouseCuspDetailContainer);
        ShowMessage(page.txtAspectsDetailsMessage, text);
        ClearAspects(page);
        page.AspectGrid?.Waiting(text);
    }

    /// <summary>
    /// A null list only shows the message; the container is not hidden here, so that relies on
    /// Reset having run. An empty list counts as an answer and hides every row.
    /// </summary>
    public static void FillPlanets(NatalChartManager page, List<WesternHoroscopePlanetDetails>? planets)
    {
        if (planets is null)
        {
            ShowMessage(page.txtPlanetaryDetailsMessage, NatalChartManager.CouldNotLoad);
            return;
        }
        var rows = page.planetaryDetailList;
        // Sorting also drops null records, so the shown rows have no gaps. Records beyond the
        // number of rows are left out.
        var shown = DisplayOrder.Sorted(planets);
        for (var i = 0; i < rows.Count; i++)
        {
            var record = i < shown.Count ? shown[i] : null;
            if (record is not null) rows[i].SetData(record);
            Show(rows[i].Node, record is not null);
        }
        Visibility.Hide(page.txtPlanetaryDetailsMessage?.Node);
        Visibility.Show(page.gameObjectPlanetaryDetailContainer);
        // Comes after the loop, so that SetData and Show cannot overwrite what it changes.
        TimeUnknownView.Apply(page);
    }

    /// <summary>
    /// Unlike the planets, houses keep the answer's order, and a null record hides the row at its
    /// own position, leaving the later ones where they are.
    /// </summary>
    public static void FillHouses(NatalChartManager page, List<WesternHoroscopeHousesDetails>? houses)
    {
        if (houses is null)
        {
            ShowMessage(page.txtHouseCuspDetailsMessage, NatalChartManager.CouldNotLoad);
            return;
        }
        var rows = page.houseCuspDetailList;
        for (var i = 0; i < rows.Count; i++)
        {
            var record = i < houses.Count ? houses[i] : null;
            if (record is not null) rows[i].SetData(record);
            Show(rows[i].Node, record is not null);
        }
        Visibility.Hide(page.txtHouseCuspDetailsMessage?.Node);
        Visibility.Show(page.gameObjectHouseCuspDetailContainer);
    }

    /// <summary>
    /// A missing template or list container is reported just like a missing answer, and returns
    /// before the old rows are cleared.
    /// </summary>
    public static void FillAspects(NatalChartManager page, List<WesternHoroscopeAspects>? aspects)
    {
        if (aspects is null || page.aspectsContainerPrefab is null || page.transformAspectListContainer is null)
        {
            ShowMessage(page.txtAspectsDetailsMessage, NatalChartManager.CouldNotLoad);
            return;
        }
        // Without this a second fill would add its rows below the earlier ones.
        ClearAspects(page);
        foreach (var aspect in aspects)
        {
            if (aspect is null) continue;
            var copy = Template.Copy(page.aspectsContainerPrefab, page.transformAspectListContainer);
            copy.SetData(aspect);
            // The copy joins the list only at the end of the loop, so Count is still its
            // zero-based index: the first is "AspectRow1" without a band, the second "AspectRow2"
            // with one. Skipped null records use up no number.
            copy.Node.Name = "AspectRow" + (page.aspectContainerList.Count + 1);
            MeaningRows.OpenOnClick(page, copy);
            ChartRowLayout.Stripe(copy.Node, page.aspectContainerList.Count);
            copy.Node.Show();
            page.aspectContainerList.Add(copy);
        }
        // An empty card would look broken: say there is nothing to list.
        if (page.aspectContainerList.Count == 0) ShowMessage(page.txtAspectsDetailsMessage, NatalChartManager.NoAspects);
        else Visibility.Hide(page.txtAspectsDetailsMessage?.Node);
    }

    /// <summary>
    /// Emptying the list restarts the numbering and the stripes, and keeps destroyed rows from
    /// being touched again. The template is never in the list, so it survives for the next fill.
    /// </summary>
    private static void ClearAspects(NatalChartManager page)
    {
        foreach (var row in page.aspectContainerList)
        {
            row.Node.Hide();
            row.Node.Destroy();
        }
        page.aspectContainerList.Clear();
    }

    private static void Show(Node node, bool isShown)
    {
        if (isShown) Visibility.Show(node);
        else Visibility.Hide(node);
    }

    private static void ShowMessage(Label? label, string text)
    {
        if (label is null) return;
        label.Text = text;
        Visibility.Show(label.Node);
    }
}
