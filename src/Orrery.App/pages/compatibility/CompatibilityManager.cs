using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.App.Service;
using Orrery.Engine.Loop;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Compatibility;

/// The sign compatibility page: the user's own sign beside a partner sign chosen on the page's
/// wheel, the service's report for the pair and its percentage counting up frame by frame.
internal class CompatibilityManager : ContentPage
{
    // Each frame the shown percentage moves this share of the way to the answer's, and jumps the
    // rest once it is this close.
    public const float CountRate = 0.3f;
    public const int CountSnap = 5;

    public Node? datePickerPanel;
    public SignWheel? pickCompatibilitySign;
    public Image? compatibilityImage;
    public Label? compatibilityNameText;
    public Label? compatibilityPercentage;
    public Label? headerText;
    public Label? compatibilityText;
    public bool isActualCompatibility;
    public int currentCompatibility;
    public int targetCompatibility;

    private readonly LatestRequest _requests = new(nameof(CompatibilityManager));
    private bool _isReturningToResult;

    /// True while a pair's result is in view: the partner wheel was confirmed and put away.
    public bool IsResultShown => datePickerPanel is { IsShownSelf: false } && headerText is { Text.Length: > 0 };

    /// The next opening shows the result as it was, with the back button leading to the partner wheel.
    public void ReturnToResult() => _isReturningToResult = true;

    protected override IEnumerable<Label?> PaintedLabels => [compatibilityText];

    public void SetSignAppearance(SignBase sign)
    {
        if (compatibilityImage is not null)
        {
            // The first choice has no earlier picture to fade from: an empty image would fade as a blank square.
            compatibilityImage.Picture ??= sign.SignSprite;
            SignCrossFade.Start(compatibilityImage.Node, sign.SignSprite);
        }
        if (compatibilityNameText is not null) SignCrossFade.Start(compatibilityNameText.Node, sign.Name.ToUpperInvariant());
        _requests.Begin();
        _partnerSign = sign.Name;
        SendCompatibility();
    }

    // The partner sign of the last request, which Try again asks about again.
    private string _partnerSign = "";

    private void SendCompatibility()
    {
        FailureLine.Fill(compatibilityText, "");
        ShowPercentage(true);
        this.Services().Astrology.Compatibility(_partnerSign, _requests.Guard<ServiceAnswer<Service.Records.Compatibility>>(ActualCompatibility));
    }

    // No percentage is known for a pair whose answer failed: the earlier pair's must not stand over the failure line.
    private void Failed()
    {
        isActualCompatibility = false;
        ShowPercentage(false);
        if (headerText is not null) headerText.Text = "";
        FailureLine.Show(compatibilityText, SendCompatibility);
    }

    private void ShowPercentage(bool isShown)
    {
        if (compatibilityPercentage is null) return;
        if (!isShown) compatibilityPercentage.Text = "";
        compatibilityPercentage.Node.SetShown(isShown);
        compatibilityPercentage.Node.Parent?.Find("PercentageCaption")?.SetShown(isShown);
    }

    public void ActualCompatibility(ServiceAnswer<Service.Records.Compatibility> reply)
    {
        if (reply.Value is not { CompatibilityReport: { } report } answer || string.IsNullOrWhiteSpace(report))
        {
            if (!reply.Failed) Log.Write("Compatibility: an answer without its report");
            Failed();
            return;
        }
        isActualCompatibility = true;
        FailureLine.Fill(compatibilityText, report);
        if (headerText is not null)
            headerText.Text = TextCase.UppercaseFirst(answer.YourSign) + " + " + TextCase.UppercaseFirst(answer.YourPartnerSign);
        currentCompatibility = 0;
        targetCompatibility = answer.CompatibilityPercentage;
    }

    public void SetCompatibilityPercentage()
    {
        if (!isActualCompatibility || currentCompatibility == targetCompatibility) return;
        var v = (int)(currentCompatibility + (targetCompatibility - currentCompatibility) * CountRate);
        if (v + CountSnap >= targetCompatibility) v = targetCompatibility;
        currentCompatibility = v;
        if (compatibilityPercentage is not null) compatibilityPercentage.Text = PercentText(v);
    }

    protected override void OnShown()
    {
        scrollViewRect?.NormalizedPosition = 1f;
        if (_isReturningToResult)
        {
            _isReturningToResult = false;
            // Lent once the press that brought the page back has finished hiding the button.
            Invoke(nameof(LendBackToWheel), 0f);
        }
        else
        {
            Visibility.Show(datePickerPanel);
            this.Services().Navigation.TakeBackButton();
        }
        if (pickCompatibilitySign is not null) pickCompatibilitySign.OnSignChoiceEvent += SetSignAppearance;
        StartRoutine(PaintText());
    }

    public void LendBackToWheel() => this.Services().Navigation.LendBackButton(() => Visibility.Show(datePickerPanel));

    protected override void OnHidden()
    {
        if (pickCompatibilitySign is not null) pickCompatibilitySign.OnSignChoiceEvent -= SetSignAppearance;
        isActualCompatibility = false;
    }

    // This page moves its strip in the frame step, beside the count, rather than after all steps.
    protected override void OnFrame(FrameTime time)
    {
        SetCompatibilityPercentage();
        SetDateRangeButtonsPosition();
    }

    protected override void OnAfterFrame(FrameTime time) { }

    // The shown values are 0 to 100: their texts are made once, so counting allocates nothing.
    private static readonly string[] s_percentTexts = Enumerable.Range(0, 101).Select(v => v + "%").ToArray();

    private static string PercentText(int value) =>
        value is >= 0 and <= 100 ? s_percentTexts[value] : value + "%";
}
