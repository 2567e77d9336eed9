using Orrery.App.Core;
using Orrery.App.Content;
using Orrery.App.Pages.Shared;
using Orrery.App.Service;
using Orrery.Engine.Drawing;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Horoscopes;

/// The labels and answer handlers both horoscope pages share: today, tomorrow, month, year and
/// traits of one sign. How a text reaches its label (as received, or through translation) is the
/// page's own choice.
public abstract class SignHoroscopePage : ContentPage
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

    private Label?[] TodayAreas => [tHealth, tProfession, tPersonalLife, tEmotions, tTravel, tLuck];
    private Label?[] TomorrowAreas => [twHealth, twProfession, twPersonalLife, twEmotions, twTravel, twLuck];

    public void ActualTodayHoroscope(string today) => ShowDaily(today, TodayAreas);

    public void ActualTomorrowHoroscope(string tomorrow) => ShowDaily(tomorrow, TomorrowAreas);

    public void ActualTodayPrediction(string today) => ShowPrediction(today, tPrediction);

    public void ActualTomorrowPrediction(string tomorrow) => ShowPrediction(tomorrow, twPrediction);

    public void ActualMonthPrediction(string month)
    {
        if (!PageText.TryRead<MonthPrediction>(month, out var answer)) return;
        if (!answer.status)
        {
            SetText(mHeader, MonthNotReady);
            SetText(mHealth, MonthNotReady);
            return;
        }
        ShowMonth(answer);
    }

    /// Month heading and paragraphs of an answer whose status is true.
    protected virtual void ShowMonth(MonthPrediction answer)
    {
        SetText(mHeader, answer.prediction_month ?? "");
        WriteParagraphs(mHealth, answer.prediction);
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
        AstrologyRequests.TodaySunSign(TextRequests.Guard<string>(ActualTodayHoroscope), sign);
        AstrologyRequests.TomorrowSunSign(TextRequests.Guard<string>(ActualTomorrowHoroscope), sign);
        AstrologyRequests.TodayPrediction(TextRequests.Guard<string>(ActualTodayPrediction), sign);
        AstrologyRequests.TomorrowPrediction(TextRequests.Guard<string>(ActualTomorrowPrediction), sign);
        AstrologyRequests.MonthPrediction(TextRequests.Guard<string>(ActualMonthPrediction), sign);
    }

    /// The year paragraphs of a sign by its lower-case name; a missing entry fails the caller.
    protected static IReadOnlyList<string> YearParagraphs(string signName) =>
        ShippedContent.YearForecasts[signName.ToLowerInvariant()];

    protected static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    private void ShowDaily(string text, Label?[] areas)
    {
        if (!PageText.TryRead<Daily>(text, out var answer)) return;
        if (!answer.status)
        {
            foreach (var label in areas) SetText(label, NotReady);
            return;
        }
        var p = answer.prediction;
        WriteGroup(areas, [p?.health, p?.profession, p?.personal_life, p?.emotions, p?.travel, p?.luck]);
    }

    private void ShowPrediction(string text, Label? label)
    {
        if (!PageText.TryRead<Prediction>(text, out var answer)) return;
        if (!answer.status) SetText(label, NotReady);
        else WriteGroup([label], [answer.prediction]);
    }
}
