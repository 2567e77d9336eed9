using Orrery.App.Core;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Compatibility;

/// The compatibility section: the sign compatibility page or the detailed love report, one at a
/// time; the section always opens on the sign page.
internal class CompatibilityMainPanel : Component
{
    public CompatibilityManager? simpleCompatibilityManager;
    public LoveCompatibilityReportManager? loveCompatibilityReportManager;
    public Button? btnDetailedLoveCompatibilityReport;

    protected override void OnCreated()
    {
        btnDetailedLoveCompatibilityReport?.Clicked.Add(OpenDetailedLoveCompatibilityReport);
        OpenSimpleLoveCompatibilityReport();
    }

    protected override void OnShown() => OpenSimpleLoveCompatibilityReport();

    public void OpenDetailedLoveCompatibilityReport()
    {
        // The report's way back leads to the result the user came from, when there was one.
        _returnsToResult = simpleCompatibilityManager?.IsResultShown == true;
        Visibility.Hide(simpleCompatibilityManager);
        Visibility.Show(loveCompatibilityReportManager);
    }

    public void OpenSimpleLoveCompatibilityReport()
    {
        Visibility.Show(simpleCompatibilityManager);
        Visibility.Hide(loveCompatibilityReportManager);
    }

    /// The back button of the report's first form: back to the sign compatibility page, at the pair's result
    /// when the report was opened from one.
    public void SetBackButtonForForm1() => this.Services().Navigation.LendBackButton(BackFromReport);

    private bool _returnsToResult;

    private void BackFromReport()
    {
        if (_returnsToResult) simpleCompatibilityManager?.ReturnToResult();
        OpenSimpleLoveCompatibilityReport();
    }
}
