using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.App.Service;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.App.Pages.Horoscopes;

/// The horoscopes of any sign chosen on the page's wheel: fetched at each choice, shown as
/// received in every language; the user's own stored sign is never touched.
internal class HoroscopesManager : SignHoroscopePage
{
    public Node? datePickerPanel;
    public SignWheel? pickSignWheel;
    public TabController? tabController;

    /// Shows and fetches a sign confirmed on the wheel.
    public void ChangeSignReaction(SignBase? sign)
    {
        if (sign is null) return;
        ShowSign(sign);
        currentSign = sign;
        tabController?.SetDefaults();
        SendRequests(sign.signName);
        ActualTraitsPrediction();
        try { ActualYearPrediction(currentSign); }
        catch (Exception)
        {
            // A sign without a year entry leaves the year label empty.
        }
    }

    public void ActualTraitsPrediction()
    {
        if (currentSign is null) return;
        SetText(traitsHeader, currentSign.signCharacteristicsHeader);
        SetText(traitsContent, currentSign.signCharacteristics);
    }

    public void ActualYearPrediction(SignBase sign)
    {
        SetText(yearPrediction, "");
        Log.Write("Year prediction for " + sign.signName);
        WriteParagraphs(yearPrediction, YearParagraphs(sign.signName));
    }

    protected override void OnShown()
    {
        scrollViewRect?.NormalizedPosition = 1f;
        Visibility.Show(datePickerPanel);
        this.Services().Navigation.TakeBackButton();
        if (pickSignWheel is not null) pickSignWheel.OnSignChoiceEvent += ChangeSignReaction;
        StartRoutine(PaintText());
    }

    protected override void OnHidden()
    {
        if (pickSignWheel is not null) pickSignWheel.OnSignChoiceEvent -= ChangeSignReaction;
    }
}
