/*
 * Fills the sections that compare two birth charts from two service answers that may arrive in
 * either order. Ask starts a new round, clears the sections and sends both requests;
 * SynastryArrived and CompositeArrived then fill and show their own cards. Each of them goes on to
 * ask for its wheel, which WheelNamed turns into a picture download. The callbacks pass through
 * one LatestRequest, so a reply to an earlier round is dropped instead of landing among newer
 * rows. A failed or unreadable answer clears the sections and leaves a sentence in the note.
 */
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Pages.Shared.Glance;
using Orrery.App.Pages.Shared.Meanings;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Drawing;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Compatibility.Couple;

/// The sections under the love report: the score from the contacts between the two charts, the contacts closest
/// first, the composite chart's placements and the composite at a glance; each row opens its meaning on the card over
/// the page.
internal class CouplePanel : Component
{
    public Label? Note;
    public Node? ScoreCard;
    public Label? Percentage;
    public Label? Strongest;
    public Label? Rule;
    public Node? ContactsCard;
    public Image? BiWheel;
    public Node? ContactRows;
    public Node? CompositeCard;
    public Label? Method;
    public Image? CompositeWheel;
    public Node? PointRows;
    public GlanceCard? Glance;
    public MeaningCard? Card;

    /// <summary>
    /// Shared by the chart requests, the wheel requests and the picture downloads, so one Begin
    /// makes the callbacks of the round before it stale.
    /// </summary>
    private readonly LatestRequest _requests = new(nameof(CouplePanel));
    private bool _isTimeMissing;
    /// <summary>
    /// Kept because the wheels are asked for only after the chart answers, when the arguments of
    /// Ask are gone.
    /// </summary>
    private (BirthDetails You, BirthDetails Partner) _births;

    /// Asks for both charts together; what an earlier report asked for is dropped.
    public void Ask(BirthDetails you, BirthDetails partner)
    {
        // Begin has to come before the Guard calls below, which tie their callbacks to the current
        // round.
        _requests.Begin();
        Clear();
        // One unknown time is enough, since the contacts and the composite need both charts.
        _isTimeMissing = !you.IsTimeKnown || !partner.IsTimeKnown;
        _births = (you, partner);
        Say(CoupleTexts.Loading);
        var service = this.Services().Astrology;
        service.Synastry(you, partner, _requests.Guard<ServiceAnswer<SynastryResponse>>(SynastryArrived));
        service.CompositeChart(you, partner, _requests.Guard<ServiceAnswer<CompositeChartResponse>>(CompositeArrived));
    }

    private void SynastryArrived(ServiceAnswer<SynastryResponse> reply)
    {
        if (reply.Failed)
        {
            Failed(reply.Failure);
            return;
        }
        var answer = reply.Value;
        // The score is read without further checks below, so an answer lacking it is treated as
        // unreadable. Missing contacts are milder and count as an empty list.
        if (answer.Score is null)
        {
            Unreadable("Synastry", "an answer without its score");
            return;
        }
        if (Percentage is not null) Percentage.Text = answer.Score.Percentage + "%";
        if (Strongest is not null) Strongest.Text = CoupleTexts.Strongest(answer.Score.Strongest ?? []);
        if (Rule is not null) Rule.Text = answer.Score.Rule ?? "";
        var contacts = answer.Contacts ?? [];
        for (var i = 0; i < contacts.Count; i++)
        {
            // A local for each pass, so the row's click handler keeps its own contact after the
            // loop has moved on.
            var contact = contacts[i];
            ContactRows?.Children.Add(CoupleRowLayout.ContactRow(i, "Your " + CoupleTexts.Point(contact.FirstPoint),
                CoupleTexts.Aspect(contact.Aspect), CoupleTexts.Point(contact.SecondPoint), CoupleTexts.Orb(contact.Orb),
                () => Open(CoupleTexts.ContactTitle(contact), [new MeaningSection(CoupleTexts.ContactWhose(contact), contact.Meaning ?? "")])));
        }
        Visibility.Set(ScoreCard, true);
        Visibility.Set(ContactsCard, true);
        // Asked for only after a good answer, so a service that refuses the synastry is not asked
        // for its wheel as well.
        this.Services().Astrology.SynastryWheel(_births.You, _births.Partner,
            _requests.Guard<ServiceAnswer<NatalWheelChartResponse>>(answer => WheelNamed(answer, BiWheel)));
        // With no contacts there is no row to tap here, so the note says that instead of inviting
        // a tap.
        Say(contacts.Count == 0 ? CoupleTexts.NoContacts : Read());
    }

    private void CompositeArrived(ServiceAnswer<CompositeChartResponse> reply)
    {
        if (reply.Failed)
        {
            Failed(reply.Failure);
            return;
        }
        var answer = reply.Value;
        if (Method is not null) Method.Text = answer.Method ?? "";
        var points = answer.Planets ?? [];
        for (var i = 0; i < points.Count; i++)
        {
            var point = points[i];
            var name = CoupleTexts.Point(point.Name);
            // The sections are built now and held by the row's handler, so a tap opens the card
            // without another request. The sign's section is always there, even with an empty
            // meaning.
            var sections = new List<MeaningSection> { new(name + " in " + point.Sign, point.SignMeaning ?? "") };
            // The house gets a section only when it has a meaning, as without a birth time there
            // may be none.
            if (!string.IsNullOrEmpty(point.HouseMeaning)) sections.Add(new(CoupleTexts.InHouse(point.House), point.HouseMeaning));
            PointRows?.Children.Add(CoupleRowLayout.PointRow(i, name, CoupleTexts.Place(point), CoupleTexts.House(point.House),
                () => Open("The composite " + name, sections)));
        }
        Visibility.Set(CompositeCard, true);
        // The glance card is told whether houses are known, so it need not work that out from the
        // points.
        Glance?.Fill(answer.Glance, answer.HousesKnown);
        this.Services().Astrology.CompositeWheel(_births.You, _births.Partner,
            _requests.Guard<ServiceAnswer<NatalWheelChartResponse>>(answer => WheelNamed(answer, CompositeWheel)));
        Say(Read());
    }

    // Leaving the report closes its card; the page that takes over lends the back button itself.
    protected override void OnHidden() => Card?.Close(restoreBack: false);

    // The wheel's answer names its picture; the picture then comes as a download of its own. The picture shows in
    // its block with its caption, and the block stays away while there is no picture.
    private void WheelNamed(ServiceAnswer<NatalWheelChartResponse> answer, Image? image)
    {
        // The block is the image's parent, holding picture and caption. Without an image or a
        // parent there is nothing to show or hide.
        if (image?.Node.Parent is not { } block) return;
        // A failed answer, a missing or empty address and a missing utility end the same way: the
        // block is hidden and the note stays as it is, since a wheel is only an extra.
        if (answer.Value?.ChartUrl is not { Length: > 0 } url || Utility.Of(this) is not { } utility)
        {
            Visibility.Hide(block);
            return;
        }
        // Shown before the download starts so that its loader is visible; a null picture hides the
        // block again.
        Visibility.Show(block);
        utility.DownloadPicture(url, image.Node, displayLoader: true, _requests.Guard<Picture?>(picture =>
        {
            image.Picture = picture;
            Visibility.Set(block, picture is not null);
        }));
    }

    private string Read() => _isTimeMissing ? CoupleTexts.TapToRead + " " + CoupleTexts.TimeUnknown : CoupleTexts.TapToRead;

    // A service without our operations answers them with an error; the report above still stands.
    private void Failed(ServiceFailure failure)
    {
        Clear();
        // Status 404 or 405 on a refused request means the service lacks the operation, which gets
        // its own sentence. Another failure, such as a refusal with 500, gets the general one.
        Say(failure is { Kind: ServiceFailureKind.Refused, Status: 404 or 405 } ? CoupleTexts.OnlyEmbedded : CoupleTexts.Failed);
    }

    /// <summary>
    /// For an answer that arrived but cannot be used: the reason goes to the log, and the reader
    /// sees only the general sentence.
    /// </summary>
    private void Unreadable(string what, string? error)
    {
        Log.Write(what + ": " + error);
        Clear();
        Say(CoupleTexts.Failed);
    }

    private void Open(string title, IReadOnlyList<MeaningSection> sections) => Card?.Open(new MeaningPage(title, sections));

    private void Say(string text)
    {
        if (Note is not null) Note.Text = text;
    }

    /// <summary>
    /// Brings the sections back to their empty state, for a new round and after a failure. The card
    /// is closed first, since it may show the meaning of a row about to be removed.
    /// </summary>
    private void Clear()
    {
        Card?.Close();
        foreach (var rows in new[] { ContactRows, PointRows })
            foreach (var row in rows?.Children.ToList() ?? [])
            {
                // Hidden before it is destroyed, so the row is out of sight at once whenever the
                // removal itself takes effect.
                row.Hide();
                row.Destroy();
            }
        foreach (var wheel in new[] { BiWheel, CompositeWheel })
            if (wheel is not null)
            {
                // The old picture is dropped too, so a block shown for the next download does not
                // start with the earlier couple's wheel.
                wheel.Picture = null;
                Visibility.Hide(wheel.Node.Parent);
            }
        Visibility.Set(ScoreCard, false);
        Visibility.Set(ContactsCard, false);
        Visibility.Set(CompositeCard, false);
        Glance?.Absent();
    }
}
