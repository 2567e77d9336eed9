using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Pages.Shared;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Horoscopes;

/// The timeline card under "For you": the coming year's slow transits and the coming month's fast ones to Me's
/// chart as one drawn picture; a tap on a bar writes that transit's dates and meaning under the picture.
internal sealed class TransitTimeline : Component
{
    public const string TapHint = "Green bars flow easily, red ones push, gold ones merge; a diamond marks an exact moment. Tap a bar to read it.";
    public const int Days = 365;

    public Image? picture;
    public Label? hint;
    /// The card a tap opens, with its title and text.
    public Node? reading;
    public Label? readingTitle;
    public Label? detail;

    private readonly LatestRequest _requests = new(nameof(TransitTimeline));
    private List<TimelinePainter.Hit> _hits = [];
    private DateTime _todayUtc;

    /// The bars drawn, in drawing order.
    public IReadOnlyList<TimelineBar> Bars => _hits.Select(h => h.Bar).ToList();

    /// Asks for a year of transits from <paramref name="todayUtc"/> (the device's midnight); without a birth the
    /// card hides.
    public void Refresh(BirthDetails? birth, DateTime todayUtc)
    {
        _requests.Begin();
        Clear();
        _todayUtc = todayUtc;
        if (birth is null)
        {
            Visibility.Hide(Node);
            return;
        }
        Visibility.Show(Node);
        // A year's answer takes several milliseconds to read, so it is read off the frame loop.
        this.Services().Astrology.NatalTransits(birth, todayUtc, Days, _requests.Guard<ServiceAnswer<NatalTransitsResponse>>(Show),
            Loop is { } loop ? loop.Post : null);
    }

    public void Cancel()
    {
        _requests.Cancel();
        CloseReading();
    }

    /// A tap at a canvas point over the picture: the bar's row under it, if any, is read out.
    public void TapAt(Vector2 world)
    {
        if (picture?.Picture is not { } shown) return;
        var (topLeft, perPixel) = PictureFrame(shown);
        var hit = _hits.FirstOrDefault(h => h.Box.Contains((world.X - topLeft.X) / perPixel.X, (topLeft.Y - world.Y) / perPixel.Y));
        if (hit.Bar is null) return;
        var now = Loop?.Clock.UtcNow ?? DateTime.UtcNow;
        var transit = hit.Bar.Transit;
        if (readingTitle is not null) readingTitle.Text = TransitWording.Title(transit);
        // Outside US English the text is translated, as the page's service texts are.
        if (detail is not null)
            new TranslatedTexts(this.Services().Localization).Text(detail, $"{Capital(TransitWording.Dates(transit, now, this.Services().DeviceZone()))}.\n{transit.Meaning}").Show();
        Visibility.Show(reading);
        this.Services().Navigation.HoldEscape(this, () =>
        {
            CloseReading();
            return true;
        });
    }

    /// Closes the card a tap opened; its button, Escape and leaving the page do.
    public void CloseReading()
    {
        Visibility.Hide(reading);
        this.FindServices()?.Navigation.ReleaseEscape(this);
    }

    private static string Capital(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];

    /// The canvas point at the middle of a bar's row, where a tap reads it; null when it is not drawn.
    public Vector2? WhereIs(TimelineBar bar)
    {
        if (picture?.Picture is not { } shown || _hits.FirstOrDefault(h => h.Bar == bar) is not { Bar: not null } hit) return null;
        var (topLeft, perPixel) = PictureFrame(shown);
        var x = (hit.Box.Left + TimelinePainter.Width - 12) / 2;
        return topLeft + new Vector2(x * perPixel.X, -hit.Box.MidY * perPixel.Y);
    }

    // The picture's top-left corner on the canvas and the canvas units one of its pixels covers.
    private (Vector2 TopLeft, Vector2 PerPixel) PictureFrame(Engine.Drawing.Picture shown)
    {
        var t = picture!.Node.Transform;
        var scale = t.WorldScale;
        var topLeft = t.WorldCenter + new Vector2(-t.Width * scale.X / 2, t.Height * scale.Y / 2);
        return (topLeft, new Vector2(t.Width * scale.X / shown.Width, t.Height * scale.Y / shown.Height));
    }

    // A year's timeline takes several milliseconds to draw, so it is drawn off the frame loop; the picture is put
    // in place on the loop, unless a newer request has replaced this one by then. A failed request leaves it empty.
    private void Show(ServiceAnswer<NatalTransitsResponse> reply)
    {
        if (picture is null || Loop is not { } loop || reply.Value is not { Status: true } answer) return;
        var round = _requests.Round;
        var today = _todayUtc;
        var now = loop.Clock.UtcNow;
        Task.Run(() =>
        {
            var drawn = TimelinePainter.Paint(TimelinePlan.Build(answer.Transits ?? [], today), now, out var hits);
            loop.Post(() =>
            {
                if (_requests.IsCurrent(round)) Place(drawn, hits);
            });
        });
    }

    private void Place(Engine.Drawing.Picture drawn, List<TimelinePainter.Hit> hits)
    {
        if (picture is null || Node.IsDestroyed) return;
        _hits = hits;
        picture.Picture = drawn;
        picture.Node.Size = new Vector2(drawn.Width, drawn.Height);
        if (hint is not null) hint.Text = TapHint;
    }

    private void Clear()
    {
        _hits = [];
        if (picture is not null)
        {
            picture.Picture = null;
            picture.Node.Size = new Vector2(TimelinePainter.Width, 0);
        }
        if (hint is not null) hint.Text = "";
        CloseReading();
    }
}
