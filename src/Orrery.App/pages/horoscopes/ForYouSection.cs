using NodaTime;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Pages.Shared;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Horoscopes;

/// "For you" on the personal page: today's transits to Me's own chart, the tightest first, each with its meaning,
/// its dates and whether it grows or fades; without Me's birth, one line that invites the user to enter it and a
/// button that opens the birth form.
internal sealed class ForYouSection : Component
{
    public const string Invitation = "See what today's sky does to your own chart: enter your birth details once.";
    public const string Reading = "Reading today's sky against your chart...";
    public const string Failed = "Today's transits could not be read. They come again when the page opens.";
    public const string Quiet = "No planet is within orb of your chart today: a quiet day for you.";

    public Label? status;
    public Node? inviteButton;
    public Node? rows;
    public Label? signTextsNote;
    /// The timeline card that follows this one, asked for the same birth.
    public TransitTimeline? timeline;
    /// The bi-wheel card, asked for the same birth.
    public SkyWheel? skyWheel;
    /// The page whose form takes Me's birth; the main scene sets it.
    public Node? birthFormPage;

    private readonly LatestRequest _requests = new(nameof(ForYouSection));

    /// The transits shown, in order; empty while none are.
    public IReadOnlyList<NatalTransit> Shown { get; private set; } = [];

    /// Asks for today's transits to Me's chart, or invites the user to enter Me's birth.
    public void Refresh(string signName)
    {
        if (signTextsNote is not null)
            signTextsNote.Text = $"The readings below are for everyone born under {signName}; For you above is read from your own chart.";
        _requests.Begin();
        ClearRows();
        var birth = this.Services().User.MyBirth;
        timeline?.Cancel();
        skyWheel?.Cancel();
        if (birth is null)
        {
            AskCompanions(null);
            Visibility.Show(inviteButton);
            SetStatus(Invitation);
            return;
        }
        Visibility.Hide(inviteButton);
        SetStatus(Reading);
        var (fromUtc, _) = Today();
        // Today's list is asked alone and shown first; the timeline and the wheel, which cost the service more,
        // are asked once it has come.
        this.Services().Astrology.NatalTransits(birth, fromUtc, 1, _requests.Guard<ServiceAnswer<NatalTransitsResponse>>(answer =>
        {
            Show(answer);
            AskCompanions(birth);
        }));
    }

    private void AskCompanions(BirthDetails? birth)
    {
        timeline?.Refresh(birth, Today().FromUtc);
        skyWheel?.Refresh(birth, Loop?.Clock.UtcNow ?? DateTime.UtcNow);
    }

    /// Forgets the request under way, as when the page is hidden.
    public void Cancel()
    {
        _requests.Cancel();
        timeline?.Cancel();
        skyWheel?.Cancel();
    }

    public void OpenBirthForm() => this.Services().Navigation.ShowPage(birthFormPage);

    private void Show(ServiceAnswer<NatalTransitsResponse> reply)
    {
        if (reply.Value is not { Status: true } answer)
        {
            SetStatus(Failed);
            return;
        }
        var (fromUtc, toUtc) = Today();
        var now = Loop?.Clock.UtcNow ?? DateTime.UtcNow;
        var zone = this.Services().DeviceZone();
        ClearRows();
        Shown = ForYouOrder.Today(answer.Transits ?? [], fromUtc, toUtc);
        // The meanings are the service's texts: outside US English they are translated like the page's others.
        var meanings = new TranslatedTexts(this.Services().Localization);
        foreach (var transit in Shown)
        {
            var row = ForYouLayout.Row(TransitWording.Title(transit), TransitWording.Motion(transit, now), TransitWording.Dates(transit, now, zone), "");
            rows?.Children.Add(row);
            var meaning = row.Find("Meaning")!.GetComponent<Label>()!;
            meanings.Text(_requests.Guard<string>(text => meaning.Text = text), transit.Meaning);
        }
        meanings.Show();
        SetStatus(Shown.Count == 0 ? Quiet : Shown.Count == 1 ? "One transit to your chart today." : $"{Shown.Count} transits to your chart today, the tightest first.");
    }

    // Today is the device's own calendar day, from its midnight.
    private (DateTime FromUtc, DateTime ToUtc) Today()
    {
        var now = Instant.FromDateTimeUtc(DateTime.SpecifyKind(Loop?.Clock.UtcNow ?? DateTime.UtcNow, DateTimeKind.Utc));
        var zone = this.Services().DeviceZone();
        var date = now.InZone(zone).Date;
        return (date.AtStartOfDayInZone(zone).ToDateTimeUtc(), date.PlusDays(1).AtStartOfDayInZone(zone).ToDateTimeUtc());
    }

    private void ClearRows()
    {
        Shown = [];
        rows?.DestroyChildren();
    }

    private void SetStatus(string text)
    {
        if (status is not null) status.Text = text;
    }
}
