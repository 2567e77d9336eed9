using System.Collections;
using System.Globalization;
using NodaTime;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Pages.Shared;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Horoscopes;

/// The bi-wheel card: Me's chart inside and the sky of a chosen moment outside, with the transit aspects drawn;
/// its date control moves the moment a day or a month at a time and asks for the wheel again.
internal sealed class SkyWheel : Component
{
    public const string Drawing = "Drawing the sky around your chart...";
    public const string Failed = "The wheel could not be drawn. Try another day.";

    public Image? picture;
    public Label? dateLabel;

    private static readonly CultureInfo English = CultureInfo.GetCultureInfo("en-GB");
    private readonly LatestRequest _requests = new(nameof(SkyWheel));
    private BirthDetails? _birth;

    /// The moment the outer ring shows, UTC.
    public DateTime AtUtc { get; private set; }

    /// Shows the sky of the current hour around Me's chart; without a birth the card hides.
    public void Refresh(BirthDetails? birth, DateTime nowUtc)
    {
        _birth = birth;
        if (birth is null)
        {
            _requests.Begin();
            Visibility.Hide(Node);
            return;
        }
        Visibility.Show(Node);
        // Whole hours, so opening the page again within the hour asks for the picture already drawn.
        AtUtc = new DateTime(nowUtc.Year, nowUtc.Month, nowUtc.Day, nowUtc.Hour, 0, 0, DateTimeKind.Utc);
        Ask();
    }

    public void Cancel() => _requests.Cancel();

    public void PreviousMonth() => MoveTo(AtUtc.AddMonths(-1));
    public void PreviousDay() => MoveTo(AtUtc.AddDays(-1));
    public void NextDay() => MoveTo(AtUtc.AddDays(1));
    public void NextMonth() => MoveTo(AtUtc.AddMonths(1));

    private void MoveTo(DateTime atUtc)
    {
        if (_birth is null || atUtc.Year < 1800 || atUtc.Year > 2200) return;
        AtUtc = atUtc;
        Ask();
    }

    private void Ask()
    {
        _requests.Begin();
        var local = Instant.FromDateTimeUtc(AtUtc).InZone(this.Services().DeviceZone());
        SetDate(local.ToString("d MMMM yyyy, HH:mm", English));
        this.Services().Astrology.TransitWheelChart(_birth!, AtUtc, _requests.Guard<ServiceAnswer<NatalWheelChartResponse>>(Answered));
    }

    private void Answered(ServiceAnswer<NatalWheelChartResponse> answer)
    {
        if (answer.Value is not { Status: true, ChartUrl: { Length: > 0 } url })
        {
            SetDate(Failed);
            return;
        }
        StartRoutine(Download(url, _requests.Guard<Picture?>(Show)));
    }

    private IEnumerator Download(string url, Action<Picture?> received)
    {
        var request = this.Services().RequireWeb().GetPicture(url);
        yield return Wait.Until(() => request.IsDone);
        received(request.IsSuccess && request.Picture is { } p ? new Picture(p.Width, p.Height, p.Rgba, url) : null);
    }

    private void Show(Picture? shown)
    {
        if (shown is null)
        {
            SetDate(Failed);
            return;
        }
        if (picture is not null) picture.Picture = shown;
    }

    private void SetDate(string text)
    {
        if (dateLabel is not null) dateLabel.Text = text;
    }
}
