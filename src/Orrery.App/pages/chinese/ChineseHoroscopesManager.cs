using System.Globalization;
using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Chinese;

/// The Chinese horoscope page: the form's birth date goes out as two requests, the animal's profile
/// and the forecast of the Chinese year; each answer fills its own block, machine-translated first
/// outside US English. A date whose two answers were both shown is not asked for again.
internal class ChineseHoroscopesManager : ContentPage, IChineseZodiacPage
{
    public const string DownloadingDataTerm = "Downloading data";

    public Label? txtZodiacSign;
    public Label? txtForce;
    public Label? txtElement;
    public Label? txtHoursRuled;
    public Label? txtBestCompatibility;
    public Label? txtWorstCompatibility;
    public Label? txtColor;
    public Label? txtPositiveTraits;
    public Label? txtNegativeTraits;
    public Label? txtZodiacReport;
    public Label? txtForecastZodiacSign;
    public Label? txtForecastYear;
    public Label? txtForecast;
    public BirthDetailFormChineseZodiac? birthDetailForm;
    public int day, month, year;
    public int apiCallCount;

    // The page's own parts beside the answer labels: the emblem of the animal and the birth date line.
    public Image? emblemImage;
    public Label? birthDateText;
    // Known from the animal alone, so it comes in the page's language rather than through the translation.
    public Label? txtFixedElement;

    // One round per request of a date: answers (and translations) of a replaced date are dropped.
    private readonly LatestRequest _latest = new("ChineseHoroscopes");

    /// The thirteen answer labels, in their declaration order.
    public Label?[] AnswerLabels =>
    [
        txtZodiacSign, txtForce, txtElement, txtHoursRuled, txtBestCompatibility, txtWorstCompatibility, txtColor,
        txtPositiveTraits, txtNegativeTraits, txtZodiacReport, txtForecastZodiacSign, txtForecastYear, txtForecast,
    ];

    // The page has no fading backdrop and no colour routine.
    protected override IEnumerable<Label?> PaintedLabels => [];

    protected override void OnShown()
    {
        Visibility.Show(birthDetailForm?.Node);
        this.Services().Navigation.TakeBackButton();
        ResetScrollbar();
    }

    public void ResetScrollbar() => scrollViewRect?.NormalizedPosition = 1f;

    public void CallAPI(int day, int month, int year)
    {
        if (day == this.day && month == this.month && year == this.year && apiCallCount > 1) return;
        ResetAllTexts();
        _latest.Begin();
        (this.day, this.month, this.year) = (day, month, year);
        SendZodiac();
        SendYearForecast();
        if (birthDateText is not null) birthDateText.Text = ChineseText.BirthDate(day, month, year, key => this.Term(key));
    }

    // Each is also a Try again for its part of the page, asked for the date shown.
    private void SendZodiac()
    {
        Waiting(ZodiacLabels.Append(txtFixedElement));
        this.Services().Astrology.ChineseZodiac(day, month, year,
            _latest.Guard<ServiceAnswer<ChineseZodiac>>(ChineseZodiacDisplay));
    }

    private void SendYearForecast()
    {
        Waiting(ForecastLabels);
        this.Services().Astrology.ChineseYearForecast(day, month, year,
            _latest.Guard<ServiceAnswer<ChineseYearForecast>>(ChineseYearForecastDisplay));
    }

    private Label?[] ZodiacLabels => AnswerLabels[..10];

    private Label?[] ForecastLabels => AnswerLabels[10..];

    // "Downloading data" shows only while a request is under way; a failure leaves one line and Try again.
    private void Waiting(IEnumerable<Label?> labels)
    {
        var waiting = this.Term(DownloadingDataTerm);
        foreach (var label in labels) FailureLine.Fill(label, waiting);
    }

    private void ZodiacFailed()
    {
        foreach (var label in ZodiacLabels.Append(txtFixedElement)) FailureLine.Fill(label, "");
        FailureLine.Show(txtZodiacReport, SendZodiac);
    }

    private void ForecastFailed()
    {
        foreach (var label in ForecastLabels) FailureLine.Fill(label, "");
        FailureLine.Show(txtForecast, SendYearForecast);
    }

    public void ResetAllTexts()
    {
        apiCallCount = 0;
        var waiting = this.Term(DownloadingDataTerm);
        foreach (var label in AnswerLabels.Append(txtFixedElement))
            if (label is not null) label.Text = waiting;
        ShowEmblem(null);
    }

    // A failed answer, or one without its texts, shows the failure line with Try again.
    private void ChineseZodiacDisplay(ServiceAnswer<ChineseZodiac> reply)
    {
        if (reply.Failed || string.IsNullOrWhiteSpace(reply.Value.Name))
        {
            ZodiacFailed();
            return;
        }
        var answer = reply.Value;
        ShowEmblem(ChineseEmblems.ForName(answer.Name));
        if (txtFixedElement is not null) txtFixedElement.Text = ChineseFixedElement.Of(answer.Name, key => this.Term(key));
        var texts = new TranslatedTexts(this.Services().Localization);
        string?[] fields =
        [
            answer.Name, answer.Force, answer.Element, answer.HoursRuled, answer.BestCompatibility,
            answer.WorstCompatibility, answer.Color, answer.PositiveTraits, answer.NegativeTraits,
        ];
        var labels = AnswerLabels;
        for (var i = 0; i < fields.Length; i++) texts.Text(Writer(labels[i]), fields[i]);
        texts.Paragraphs(Writer(txtZodiacReport), answer.Report).Show();
        apiCallCount++;
    }

    private void ChineseYearForecastDisplay(ServiceAnswer<ChineseYearForecast> reply)
    {
        if (reply.Failed || reply.Value.Forecast is null || reply.Value.Forecast.All(string.IsNullOrWhiteSpace))
        {
            ForecastFailed();
            return;
        }
        var answer = reply.Value;
        if (txtForecastYear is not null) txtForecastYear.Text = answer.ForecastYear.ToString(CultureInfo.InvariantCulture);
        new TranslatedTexts(this.Services().Localization)
            .Text(Writer(txtForecastZodiacSign), answer.ChineseZodiac)
            .Paragraphs(Writer(txtForecast), answer.Forecast)
            .Show();
        apiCallCount++;
    }

    // Without a picture only the emblem's navy disc shows.
    private void ShowEmblem(Engine.Drawing.Picture? emblem)
    {
        if (emblemImage is null) return;
        emblemImage.Picture = emblem;
        Visibility.Set(emblemImage.Node, emblem is not null);
    }

    // A translation that comes back after the date was replaced writes nothing.
    private Action<string> Writer(Label? label) => _latest.Guard<string>(text =>
    {
        if (label is not null) label.Text = text;
    });
}
