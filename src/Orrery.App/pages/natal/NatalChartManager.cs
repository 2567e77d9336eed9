using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Pages.Natal.Grid;
using Orrery.App.Pages.Natal.Meanings;
using Orrery.App.Pages.Shared;
using Orrery.App.Pages.Shared.Glance;
using Orrery.App.Pages.Shared.Meanings;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Drawing;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Natal;

/// The natal chart page: the form's birth details go out as five requests at once, and each block
/// (planets, houses and aspects; the wheel; three reports) fills when its own answer arrives. A
/// block whose request failed says so, and Next with the same details asks again for those only.
internal class NatalChartManager : Component, IBirthChartPage
{
    public const string DownloadingData = "Downloading data!";
    public const string CouldNotLoad = "This part of the chart could not be loaded.";
    public const string NoAspects = "No aspects in this chart.";
    public const string NotReady = "Not ready";

    public ScrollView? scrollViewRect;
    public Node? birthDetailFormPanel;
    public Node? gameObjectPlanetaryDetailContainer;
    public Label? txtPlanetaryDetailsMessage;
    public List<PlanetaryDetailObject> planetaryDetailList = [];
    public Image? imgNatalChart;
    public Label? txtHouseCuspDetailsMessage;
    public Node? gameObjectHouseCuspDetailContainer;
    public List<HouseCuspDetailsObject> houseCuspDetailList = [];
    public Label? txtAspectsDetailsMessage;
    public Node? transformAspectListContainer;
    public AspectsContainerDetailsObject? aspectsContainerPrefab;
    public List<AspectsContainerDetailsObject> aspectContainerList = [];
    public Label? txtAscendantReport;
    public Label? txtPersonalityReport;
    public Label? txtLifeForecastReport;
    /// The birth of the last accepted request; none at first.
    public BirthDetails? previousBirth;

    // The form on birthDetailFormPanel, the birth the chart is for, the wheel's own message
    // (failure, not ready), and the picture's actions (large view, save).
    public BirthDetailForm? BirthForm;
    public Label? BirthCaption;
    // Which house system the chart's answer says it used, under the birth; the houses card's title names it too.
    public Label? HouseSystemLine;
    public Label? HousesTitle;
    // Spins over the empty picture until the wheel's answer comes; the download has its own.
    public Node? ChartWaiting;
    public Label? ChartMessage;
    // Says why the houses and angles are left out when the birth time is unknown.
    public Label? TimeNote;
    public ChartPictureActions? PictureActions;
    // The card a tapped row opens, the line saying how (or why not), and the chart's meanings once they came.
    public MeaningCard? MeaningCard;
    public Label? MeaningNote;
    public ChartMeanings? Meanings;
    public GlanceCard? Glance;
    public AspectGridCard? AspectGrid;
    /// The chart answer the tables show; none until it came.
    public WesternHoroscopeResponse? Chart;
    /// The houses the chart was cast in: those its answer names, else those asked for.
    public HouseSystemChoice HouseSystemUsed { get; private set; }

    private readonly LatestRequest[] _latest =
        Enum.GetNames<ChartPart>().Select(name => new LatestRequest("NatalChart " + name)).ToArray();
    private readonly bool[] _failed = new bool[Enum.GetValues<ChartPart>().Length];
    // The chart settings the shown chart was asked with: changed settings ask for the whole chart again.
    private ChartChoice? _previousChoice;

    /// Whether the request of a block failed and is asked again at the next Next.
    public bool HasFailed(ChartPart part) => _failed[(int)part];

    protected override void OnShown()
    {
        scrollViewRect?.NormalizedPosition = 1f;
        Visibility.Show(birthDetailFormPanel);
        this.Services().Navigation.TakeBackButton();
    }

    // Leaving the page closes the large view; the next page decides about the back button.
    protected override void OnHidden()
    {
        PictureActions?.CloseLarge(restoreBackButton: false);
        MeaningCard?.Close(restoreBack: false);
    }

    public void OpenPlanet(string? name) => Open(Meanings?.Point(name));

    public void OpenHouse(int house) => Open(Meanings?.House(house));

    public void OpenAspect(string? first, string? second, string? type = null, float orb = 0) => Open(Meanings?.Aspect(first, second, type, orb));

    private void Open(MeaningPage? page)
    {
        if (page is not null) MeaningCard?.Open(page);
    }

    public void CallAPI(BirthDetails birth)
    {
        var choice = this.FindServices()?.User.Chart.Current ?? ChartChoice.Default;
        if (birth == previousBirth && choice == _previousChoice)
        {
            foreach (var part in Enum.GetValues<ChartPart>())
                if (_failed[(int)part]) Request(part);
            return;
        }
        previousBirth = birth;
        _previousChoice = choice;
        TimeUnknownView.Apply(this);
        foreach (var part in Enum.GetValues<ChartPart>()) Request(part);
    }

    public void WesternHoroscopeResponseHandler(WesternHoroscopeResponse answer)
    {
        Chart = answer;
        ChartTables.FillPlanets(this, answer.Planets);
        ChartTables.FillHouses(this, answer.Houses);
        ChartTables.FillAspects(this, answer.Aspects);
        AspectGrid?.Fill(answer.Planets, answer.Aspects, CouldNotLoad);
        var used = ChartWords.HouseSystemOf(answer.HouseSystem);
        HouseSystemUsed = used ?? _previousChoice?.HouseSystem ?? HouseSystemChoice.Placidus;
        ChartText.Set(HouseSystemLine, HouseSystemText.Line(used, answer.PolarFallback, _previousChoice?.HouseSystem));
        ChartText.Set(HousesTitle, HouseSystemText.HousesTitle(used));
        if (PictureActions is not null)
            PictureActions.HousesCaption = HouseSystemText.Caption(used, answer.PolarFallback, _previousChoice?.HouseSystem);
        _failed[(int)ChartPart.Tables] = answer.Planets is null || answer.Houses is null || answer.Aspects is null;
    }

    public void NatalWheelChartResponseHandler(NatalWheelChartResponse answer)
    {
        Visibility.Hide(ChartWaiting);
        if (!answer.Status)
        {
            Visibility.Hide(imgNatalChart?.Node);
            ShowChartMessage(NotReady);
            return;
        }
        if (string.IsNullOrEmpty(answer.ChartUrl) || imgNatalChart is null || Utility.Of(this) is not { } utility)
        {
            Fail(ChartPart.Wheel);
            return;
        }
        utility.DownloadPicture(answer.ChartUrl, imgNatalChart.Node, displayLoader: true,
            _latest[(int)ChartPart.Wheel].Guard<Picture?>(ChartPictureReceived));
    }

    public void GeneralAscendantReportTropicalHandler(GeneralAscendantReport answer) =>
        ChartText.Set(txtAscendantReport, answer.Report ?? "");

    public void PersonalityReportTropicalHandler(PersonalityReport answer) =>
        ChartText.Set(txtPersonalityReport, ChartReports.Personality(answer));

    public void LifeForecastReportTropicalHandler(LifeForecastReport answer) =>
        ChartText.Set(txtLifeForecastReport, ChartReports.LifeForecast(answer));

    public void ChartMeaningsResponseHandler(ChartMeaningsResponse answer) => MeaningRows.Arrived(this, answer);

    private void ChartPictureReceived(Picture? picture)
    {
        if (picture is null)
        {
            Fail(ChartPart.Wheel);
            return;
        }
        if (imgNatalChart is not null) (imgNatalChart.Picture, imgNatalChart.Color) = (picture, Color.White);
        PictureActions?.PictureShown(picture, previousBirth);
    }

    // Resets the part's block, then sends its request; only the latest request's answers are shown.
    private void Request(ChartPart part)
    {
        _failed[(int)part] = false;
        Reset(part);
        var latest = _latest[(int)part];
        latest.Begin();
        var birth = previousBirth!;
        var service = this.Services().Astrology;
        switch (part)
        {
            case ChartPart.Tables: service.WesternHoroscope(birth, Handle<WesternHoroscopeResponse>(part, WesternHoroscopeResponseHandler)); break;
            case ChartPart.Wheel: service.NatalWheelChart(birth, Handle<NatalWheelChartResponse>(part, NatalWheelChartResponseHandler)); break;
            case ChartPart.Ascendant:
                service.GeneralAscendantReport(birth, Handle<GeneralAscendantReport>(part, GeneralAscendantReportTropicalHandler));
                break;
            case ChartPart.Personality: service.PersonalityReport(birth, Handle<PersonalityReport>(part, PersonalityReportTropicalHandler)); break;
            case ChartPart.LifeForecast: service.LifeForecastReport(birth, Handle<LifeForecastReport>(part, LifeForecastReportTropicalHandler)); break;
            default: service.ChartMeanings(birth, Handle<ChartMeaningsResponse>(part, ChartMeaningsResponseHandler)); break;
        }
    }

    // The block's answer, held to its latest request: a failed request, or an answer that cannot be read, fails
    // the block rather than leaving it loading for ever.
    private Action<ServiceAnswer<T>> Handle<T>(ChartPart part, Action<T> show) where T : class =>
        _latest[(int)part].Guard<ServiceAnswer<T>>(answer =>
        {
            if (answer.Failed) Fail(part);
            else show(answer.Value);
        });

    private void Reset(ChartPart part)
    {
        FailureLine.Hide(FailureLabel(part));
        switch (part)
        {
            case ChartPart.Tables:
                ChartTables.Reset(this);
                ChartText.Set(HouseSystemLine, "");
                ChartText.Set(HousesTitle, HouseSystemText.HousesTitle(null));
                if (PictureActions is not null) PictureActions.HousesCaption = null;
                break;
            case ChartPart.Wheel: ResetChartPicture(); break;
            case ChartPart.Meanings: MeaningRows.Reset(this); break;
            default: ChartText.Set(ReportLabel(part), DownloadingData); break;
        }
    }

    private void ResetChartPicture()
    {
        if (imgNatalChart is not null) (imgNatalChart.Picture, imgNatalChart.Color) = (null, Color.Clear);
        Visibility.Show(imgNatalChart?.Node);
        Visibility.Show(ChartWaiting);
        Visibility.Hide(ChartMessage?.Node);
        PictureActions?.PictureShown(null, null);
    }

    // A failed block says so with a Try again that asks for that block alone; Next with the same birth asks
    // again for every failed block too.
    private void Fail(ChartPart part)
    {
        _failed[(int)part] = true;
        switch (part)
        {
            case ChartPart.Tables: ChartTables.ShowFailure(this, CouldNotLoad); break;
            case ChartPart.Wheel:
                Visibility.Hide(ChartWaiting);
                ShowChartMessage(CouldNotLoad);
                break;
            case ChartPart.Meanings: MeaningRows.Failed(this); return;
        }
        FailureLine.Show(FailureLabel(part), CouldNotLoad, () => Request(part));
    }

    // The line a block's Try again stands under: the planets' for the three tables of one answer.
    private Label? FailureLabel(ChartPart part) => part switch
    {
        ChartPart.Tables => txtPlanetaryDetailsMessage,
        ChartPart.Wheel => ChartMessage,
        ChartPart.Meanings => null,
        _ => ReportLabel(part),
    };

    private void ShowChartMessage(string text)
    {
        ChartText.Set(ChartMessage, text);
        Visibility.Show(ChartMessage?.Node);
    }

    private Label? ReportLabel(ChartPart part) => part switch
    {
        ChartPart.Ascendant => txtAscendantReport,
        ChartPart.Personality => txtPersonalityReport,
        _ => txtLifeForecastReport,
    };
}
