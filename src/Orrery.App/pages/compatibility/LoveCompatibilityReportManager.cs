using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Pages.Compatibility.Couple;
using Orrery.App.Pages.Shared;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Compatibility;

/// The detailed love report: the user's birth (FORM 1), the partner's (FORM 2), then the service's
/// reading of the two charts (REPORT). Exactly one view shows; the back button always leads one
/// view back, and from FORM 1 to the sign compatibility page. The forms' back buttons are handed
/// by their panels' show events (see LoveReportLayout), after the press that showed them: a back
/// press hides the button once its action has run.
internal class LoveCompatibilityReportManager : Component
{
    // Blank lines that hold the report's place while it loads.
    private static readonly string Placeholder = new('\n', 16);

    public BirthDetailFormClass? birthDetailFormPerson1;
    public BirthDetailFormClass? birthDetailFormPerson2;
    public Node? gameObjectReport;
    public Label? txtReport;
    public Button? btnSubmitBirthDetail1;
    public Button? btnSubmitBirthDetail2;
    /// The two charts together, under the report.
    public CouplePanel? couple;

    private readonly LatestRequest _requests = new(nameof(LoveCompatibilityReportManager));

    protected override void OnCreated()
    {
        btnSubmitBirthDetail1?.Clicked.Add(SubmitBirthDetailPerson1);
        btnSubmitBirthDetail2?.Clicked.Add(SubmitBirthDetailPerson2);
    }

    protected override void OnShown() => OpenBirthDetailFormPerson1();

    /// The back button of FORM 2: back to FORM 1.
    public void SetBackButtonForForm2() => this.Services().Navigation.LendBackButton(OpenBirthDetailFormPerson1);

    private void OpenBirthDetailFormPerson1()
    {
        Visibility.Show(birthDetailFormPerson1);
        Visibility.Hide(birthDetailFormPerson2);
        Visibility.Hide(gameObjectReport);
    }

    private void OpenBirthDetailFormPerson2()
    {
        Visibility.Hide(birthDetailFormPerson1);
        Visibility.Show(birthDetailFormPerson2);
        Visibility.Hide(gameObjectReport);
    }

    private void OpenReportPanel()
    {
        Visibility.Hide(birthDetailFormPerson1);
        Visibility.Hide(birthDetailFormPerson2);
        Visibility.Show(gameObjectReport);
        this.Services().Navigation.LendBackButton(OpenBirthDetailFormPerson2);
        // A meaning card opened over the report gives this back to the button when it closes.
        if (couple?.Card is { } card) card.PageBack = OpenBirthDetailFormPerson2;
    }

    // Both submits wait for a place's time zone still under way, so a birth is never charted at UTC.
    private void SubmitBirthDetailPerson1() => birthDetailFormPerson1?.SubmitWhenReady(_ => OpenBirthDetailFormPerson2());

    private void SubmitBirthDetailPerson2() => birthDetailFormPerson2?.SubmitWhenReady(partner =>
    {
        // Form 1 was checked on its own submit; its entries are read as they stand.
        if (birthDetailFormPerson1?.ReadDetails() is not { } you)
        {
            OpenBirthDetailFormPerson1();
            return;
        }
        OpenReportPanel();
        _requests.Begin();
        SendReport(you, partner);
        couple?.Ask(you, partner);
    });

    // Also Try again: the same two births asked about once more.
    private void SendReport(BirthDetails you, BirthDetails partner)
    {
        FailureLine.Fill(txtReport, Placeholder);
        void Retry() => SendReport(you, partner);
        this.Services().Astrology.LoveCompatibilityReport(you, partner,
            _requests.Guard<ServiceAnswer<LoveCompatibilityReport>>(answer => LoveCompatibilityReportHandler(answer, Retry)));
    }

    private void LoveCompatibilityReportHandler(ServiceAnswer<LoveCompatibilityReport> reply, Action retry)
    {
        if (reply.Value?.LoveReport is not { } report || report.All(string.IsNullOrWhiteSpace))
        {
            if (!reply.Failed) Log.Write("LoveCompatibilityReport: an answer without its report");
            FailureLine.Show(txtReport, retry);
            return;
        }
        FailureLine.Fill(txtReport, string.Join("\n\n", report));
    }
}
