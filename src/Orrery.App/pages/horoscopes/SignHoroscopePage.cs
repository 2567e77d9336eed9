using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Drawing;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Horoscopes;

/// The labels and answer handlers both horoscope pages share: today, tomorrow, month, year and
/// traits of one sign. How a text reaches its label (as received, or through translation) is the
/// page's own choice.
internal abstract class SignHoroscopePage : ContentPage, ICopiedCard
{
    public const string NotReady = "Not ready";
    public const string MonthNotReady = "Not Ready";

    public Image? signImage;
    public Label? signNameText;
    public Label? tPrediction, tHealth, tProfession, tPersonalLife, tEmotions, tTravel, tLuck;
    public Label? twPrediction, twHealth, twProfession, twPersonalLife, twEmotions, twTravel, twLuck;
    public Label? traitsHeader, traitsContent;
    public Label? mHeader, mHealth;
    public Label? yearHeader;
    public Label? yearPrediction;
    public SignBase? currentSign;

    protected SignHoroscopePage() => TextRequests = new LatestRequest(GetType().Name);

    /// The round of the page's texts: a new fetch replaces the last, so only its answers are shown.
    protected LatestRequest TextRequests { get; }

    protected override IEnumerable<Label?> PaintedLabels =>
        [tPrediction, tHealth, tProfession, tPersonalLife, tEmotions, tTravel, tLuck];

    /// A copied card names the sign: "Leo: Health", or "Leo" for the day's general text.
    public string? HeadingOf(Engine.Tree.Node card)
    {
        var sign = currentSign?.Name ?? "";
        var own = card.Find("Header")?.GetComponent<Label>()?.Text ?? card.Find("Heading/Title")?.GetComponent<Label>()?.Text ?? "";
        return own.Length == 0 ? sign : sign.Length == 0 ? own : sign + ": " + own;
    }

    /// The day of the tab the card is on; the month's year, the forecast's year, none for the traits.
    public string? DateOf(Engine.Tree.Node card) => card.Parent?.Name switch
    {
        "TomorrowPanel" => CopyButton.LongDate(DateTime.Now.AddDays(1), key => this.Term(key)),
        "MonthPanel" => DateTime.Now.Year.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "YearPanel" => ShippedContent.ForecastYear.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "TraitsPanel" => "",
        _ => null,
    };

    private Label?[] TodayAreas => [tHealth, tProfession, tPersonalLife, tEmotions, tTravel, tLuck];
    private Label?[] TomorrowAreas => [twHealth, twProfession, twPersonalLife, twEmotions, twTravel, twLuck];

    // The sign of the last fetch, which Try again asks about again.
    private string? _sign;

    public void ActualTodayHoroscope(ServiceAnswer<Daily> today) => ShowDaily(today, TodayAreas, SendTodayHoroscope);

    public void ActualTomorrowHoroscope(ServiceAnswer<Daily> tomorrow) => ShowDaily(tomorrow, TomorrowAreas, SendTomorrowHoroscope);

    public void ActualTodayPrediction(ServiceAnswer<Prediction> today) => ShowPrediction(today, tPrediction, SendTodayPrediction);

    public void ActualTomorrowPrediction(ServiceAnswer<Prediction> tomorrow) => ShowPrediction(tomorrow, twPrediction, SendTomorrowPrediction);

    public void ActualMonthPrediction(ServiceAnswer<MonthPrediction> month)
    {
        if (month.Failed)
        {
            FailureLine.Show(mHealth, SendMonth);
            return;
        }
        var answer = month.Value;
        if (!answer.Status)
        {
            SetText(mHeader, MonthNotReady);
            SetText(mHealth, MonthNotReady);
            return;
        }
        if (answer.Prediction is null || answer.Prediction.All(string.IsNullOrWhiteSpace)) FailureLine.Show(mHealth, SendMonth);
        else ShowMonth(answer);
    }

    /// Month heading and paragraphs of an answer whose status is true.
    protected virtual void ShowMonth(MonthPrediction answer)
    {
        SetText(mHeader, answer.PredictionMonth ?? "");
        WriteParagraphs(mHealth, answer.Prediction);
    }

    /// One text per label, written together.
    protected virtual void WriteGroup(Label?[] labels, string?[] texts)
    {
        for (var i = 0; i < labels.Length; i++) SetText(labels[i], texts[i] ?? "");
    }

    /// Paragraphs into one label, each followed by two line breaks, the last one too.
    protected virtual void WriteParagraphs(Label? label, IEnumerable<string?>? paragraphs) =>
        SetText(label, JoinParagraphs(paragraphs));

    public static string JoinParagraphs(IEnumerable<string?>? paragraphs) =>
        string.Concat((paragraphs ?? []).Select(p => (p ?? "") + TranslatedTexts.ParagraphSeparator));

    /// Shows the sign's picture and upper-case name; none leaves them as they are.
    protected void ShowSign(SignBase? sign)
    {
        if (sign is null) return;
        if (signImage is not null) signImage.Picture = sign.signImage;
        SetText(signNameText, sign.signName.ToUpperInvariant());
    }

    /// The five requests of one fetch, in their fixed order; no sign means the stored one.
    protected void SendRequests(string? sign)
    {
        TextRequests.Begin();
        _sign = sign;
        SendTodayHoroscope();
        SendTomorrowHoroscope();
        SendTodayPrediction();
        SendTomorrowPrediction();
        SendMonth();
    }

    // Each is also a Try again: it clears its failure lines and asks once more, in the current round.
    private void SendTodayHoroscope() =>
        this.Services().Astrology.TodaySunSign(TextRequests.Guard<ServiceAnswer<Daily>>(ActualTodayHoroscope), Asked(TodayAreas));

    private void SendTomorrowHoroscope() =>
        this.Services().Astrology.TomorrowSunSign(TextRequests.Guard<ServiceAnswer<Daily>>(ActualTomorrowHoroscope), Asked(TomorrowAreas));

    private void SendTodayPrediction() =>
        this.Services().Astrology.TodayPrediction(TextRequests.Guard<ServiceAnswer<Prediction>>(ActualTodayPrediction), Asked([tPrediction]));

    private void SendTomorrowPrediction() =>
        this.Services().Astrology.TomorrowPrediction(TextRequests.Guard<ServiceAnswer<Prediction>>(ActualTomorrowPrediction),
            Asked([twPrediction]));

    private void SendMonth() =>
        this.Services().Astrology.MonthPrediction(TextRequests.Guard<ServiceAnswer<MonthPrediction>>(ActualMonthPrediction), Asked([mHealth]));

    // Labels whose failure line was shown are emptied while their request is asked again.
    private string? Asked(Label?[] labels)
    {
        foreach (var label in labels)
            if (label is not null && label.Text == this.Term(FailureLine.CouldNotLoadTerm))
            {
                FailureLine.Hide(label);
                label.Text = "";
            }
        return _sign;
    }

    private static void Fail(Label?[] labels, Action retry)
    {
        foreach (var label in labels) FailureLine.Show(label, retry);
    }

    /// The year paragraphs of a sign by its lower-case name; a missing entry fails the caller.
    protected static IReadOnlyList<string> YearParagraphs(string signName) =>
        ShippedContent.YearForecasts[signName.ToLowerInvariant()];

    protected static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    private void ShowDaily(ServiceAnswer<Daily> reply, Label?[] areas, Action retry)
    {
        if (reply.Failed)
        {
            Fail(areas, retry);
            return;
        }
        var answer = reply.Value;
        if (!answer.Status)
        {
            foreach (var label in areas) SetText(label, NotReady);
            return;
        }
        var p = answer.Prediction;
        string?[] texts = [p?.Health, p?.Profession, p?.PersonalLife, p?.Emotions, p?.Travel, p?.Luck];
        // An answer that says it is ready but brings no text is as unreadable as a broken one.
        if (texts.All(string.IsNullOrWhiteSpace)) Fail(areas, retry);
        else WriteGroup(areas, texts);
    }

    private void ShowPrediction(ServiceAnswer<Prediction> reply, Label? label, Action retry)
    {
        if (reply.Failed)
        {
            Fail([label], retry);
            return;
        }
        var answer = reply.Value;
        if (!answer.Status) SetText(label, NotReady);
        else if (string.IsNullOrWhiteSpace(answer.Text)) Fail([label], retry);
        else WriteGroup([label], [answer.Text]);
    }
}
