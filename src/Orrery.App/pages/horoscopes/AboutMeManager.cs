/*
 * Runs the home page for the sign stored with the user. Being shown leads through ShowOrChoose
 * either to the first-time choice panels or to InvokeSignPredictions, which looks up the sign,
 * sends the requests and fills the traits and year texts. A repeating check calls the same method
 * again once the stored date differs from today's in UTC. Hiding the page stops that check, drops
 * the wheel's event and cancels the "For you" section. WriteGroup, WriteParagraphs and ShowMonth
 * override how texts reach the labels, so that they can pass through translation.
 */
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Core.Sound;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Motion;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Horoscopes;

/// The home page: the horoscopes of the user's own sign, fetched each time the page is shown,
/// when a sign is confirmed and when the UTC day changes; texts are translated outside "en-US".
internal class AboutMeManager : SignHoroscopePage, ISignPage
{
    public const string OpeningAnimation = "RollingTextBlock";
    /// <summary>
    /// The wait before the first date check and between later ones, so a new day is noticed within
    /// about three seconds.
    /// </summary>
    public const double DateCheckSeconds = 3;

    public Node? firstTimeChoiceSign;
    public Node? firstTimeChoiceSignWheel;
    public SignWheel? pickSignWheel;
    public AudioController? audio;
    public ForYouSection? forYou;

    /// Fetches and fills everything for the stored sign.
    public void InvokeSignPredictions()
    {
        // Looked up first, because the traits and the "For you" section below read currentSign.
        currentSign = this.Services().Signs.GetSign(User.CurrentSign);
        // A failure while showing the sign is only logged, so the requests below are still sent.
        try { ChangeSignReaction(currentSign); }
        catch (Exception e) { Log.Write("AboutMeManager ChangeSignReaction: " + e.Message); }
        SendRequests(null);
        // If the lookup finds no sign, the stored name is passed on instead.
        forYou?.Refresh(currentSign?.signName ?? User.CurrentSign);
        ActualTraitsPrediction();
        try
        {
            ActualYearPrediction();
        }
        catch (Exception)
        {
            // A stored sign without a year entry leaves the year label empty.
        }
    }

    /// Follows the sign shown on a wheel; the texts change only when a sign is confirmed.
    public void ChangeSignReaction(SignBase? sign) => ShowSign(sign);

    /// <summary>
    /// Compares the stored date with today's and does nothing while they match. The date is stored
    /// after the fetch, so an exception on the way leaves the old date in place.
    /// </summary>
    public void CheckDate()
    {
        var today = Today();
        if (User.CurrentDate == today) return;
        InvokeSignPredictions();
        User.CurrentDate = today;
    }

    public void StartAnimation()
    {
        if (scrollViewRect is not null)
        {
            // Hiding and showing the list again makes its parts go through being shown once more
            // before the animation plays.
            Visibility.Hide(scrollViewRect.Node);
            Visibility.Show(scrollViewRect.Node);
        }
        (audio ?? AudioController.Of(this))?.PlayNextBtn(1f);
        scrollViewRect?.Node.GetComponent<AnimationPlayer>()?.Play(OpeningAnimation);
        StartRoutine(PaintText());
    }

    public void ActualTraitsPrediction()
    {
        if (currentSign is null) return;
        SetText(traitsHeader, currentSign.signCharacteristicsHeader);
        // English texts are written directly. Otherwise header and content go through translation
        // together, and the header set above stands in its source language until then.
        if (this.Services().IsEnglish) SetText(traitsContent, currentSign.signCharacteristics);
        else WriteGroup([traitsHeader, traitsContent], [currentSign.signCharacteristicsHeader, currentSign.signCharacteristics]);
    }

    public void ActualYearPrediction()
    {
        // Emptied before the lookup, so if YearParagraphs throws for the stored sign, last time's
        // text is not left standing.
        SetText(yearPrediction, "");
        WriteParagraphs(yearPrediction, YearParagraphs(User.CurrentSign));
    }

    protected override void OnShown()
    {
        Log.Write("OnEnable in AboutMeManager");
        // A failure here is logged and the rest still runs, so the date check, the animation and
        // the back button do not depend on it.
        try { ShowOrChoose(); }
        catch (Exception e) { Log.Write("AboutMeManager: " + e.Message); }
        // The texts have just been asked for, so today's date is stored before the check starts;
        // otherwise the first check could fetch them a second time.
        User.CurrentDate = Today();
        InvokeRepeating(nameof(CheckDate), DateCheckSeconds, DateCheckSeconds);
        StartAnimation();
        this.Services().Navigation.TakeBackButton();
    }

    /// <summary>
    /// Shows the stored sign once more on the first frame, without sending requests.
    /// </summary>
    protected override void OnFirstFrame()
    {
        try { ChangeSignReaction(this.Services().Signs.GetSign(User.CurrentSign)); }
        catch (Exception e) { Log.Write("AboutMeManager first frame: " + e.Message); }
    }

    protected override void OnHidden()
    {
        // Undoes the subscription made in ShowOrChoose. Without it, each new showing would add
        // another handler and one turn of the wheel would call it several times.
        if (pickSignWheel is not null) pickSignWheel.OnSignChoiceEvent -= ChangeSignReaction;
        // The page fetches again whenever it is shown, so one date check at a time is enough.
        CancelInvoke(nameof(CheckDate));
        forYou?.Cancel();
    }

    protected override void ShowMonth(MonthPrediction answer)
    {
        if (this.Services().IsEnglish)
        {
            base.ShowMonth(answer);
            return;
        }
        Log.Write("Month: " + answer.PredictionMonth);
        // Outside English the month's name is looked up as a term under "Months/", while the
        // prediction itself goes through translation.
        SetText(mHeader, this.Term("Months/" + answer.PredictionMonth));
        WriteParagraphs(mHealth, answer.Prediction);
    }

    protected override void WriteGroup(Label?[] labels, string?[] texts)
    {
        // The texts are gathered in one object and Show is called once after the loop. Labels and
        // texts are matched by position, so texts must be at least as long as labels.
        var translated = new TranslatedTexts(this.Services().Localization);
        for (var i = 0; i < labels.Length; i++)
        {
            // Copied to a local because the callback may run after the loop, when i has already
            // moved past this label.
            var label = labels[i];
            translated.Text(TextRequests.Guard<string>(t => SetText(label, t)), texts[i]);
        }
        translated.Show();
    }

    protected override void WriteParagraphs(Label? label, IEnumerable<string?>? paragraphs) =>
        new TranslatedTexts(this.Services().Localization).Paragraphs(TextRequests.Guard<string>(t => SetText(label, t)), paragraphs).Show();

    private void ShowOrChoose()
    {
        scrollViewRect?.NormalizedPosition = 1f;
        // An empty stored sign means none has been chosen yet, so the choice panels are shown and
        // nothing is fetched in this branch.
        if (User.CurrentSign.Length == 0)
        {
            Visibility.Show(firstTimeChoiceSign);
            Visibility.Show(firstTimeChoiceSignWheel);
        }
        else
        {
            Visibility.Hide(firstTimeChoiceSign);
            Visibility.Hide(firstTimeChoiceSignWheel);
            InvokeSignPredictions();
        }
        // Added after the first fetch and removed in OnHidden, so the page follows the wheel only
        // while it is shown.
        if (pickSignWheel is not null) pickSignWheel.OnSignChoiceEvent += ChangeSignReaction;
        // With a stored sign the branch above has just looked it up, so this runs only if the
        // names still differ, for instance when an earlier sign is held.
        if (currentSign is not null && currentSign.signName != User.CurrentSign)
        {
            currentSign = this.Services().Signs.GetSign(User.CurrentSign);
            InvokeSignPredictions();
        }
    }

    private UserData User => this.Services().User;

    /// <summary>
    /// Takes the time from the loop's clock and falls back to the system clock when there is no
    /// loop. Both are UTC, so the day changes at the same moment in every time zone.
    /// </summary>
    private string Today() => UserData.FormatDate(Loop?.Clock.UtcNow ?? DateTime.UtcNow);
}
