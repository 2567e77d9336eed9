using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Drawing;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.App.Pages.Natal;

/// The large view's wheel at the size it is shown: once the wheel would be stretched over more pixels than its picture
/// has (a maximised window, a zoom), the chart's wheel is asked for again at that size, up to the largest the service
/// draws, and shown in the large view when it comes; the page's card keeps its own picture. A new chart forgets it.
internal sealed class SharperWheel
{
    public const int Most = 2000, Step = 250;
    private const float Stretch = 1.15f;   // a picture stretched less than this still looks sharp

    private readonly LatestRequest _latest = new("large wheel");
    private int _asked;

    /// The sharpest picture of this chart's wheel come so far; none until one was asked for and came.
    public Picture? Picture { get; private set; }

    /// The chart changed: its pictures and any answer still to come are forgotten.
    public void Forget()
    {
        _latest.Cancel();
        (_asked, Picture) = (0, null);
    }

    /// The size to ask for, for a wheel shown this many pixels across when the best picture in hand or asked for is
    /// <paramref name="have"/> pixels; 0 when that one is sharp enough or no larger can be drawn.
    public static int SizeFor(float pixels, int have)
    {
        if (pixels <= have * Stretch || have >= Most) return 0;
        return Math.Min(Most, (int)MathF.Ceiling(pixels / Step) * Step);
    }

    /// True when a wheel shown this many pixels across would be stretched and a sharper one can still be asked for.
    public bool IsWanted(float pixels, int have) => SizeFor(pixels, Math.Max(have, _asked)) > 0;

    /// Asks for a sharper wheel of the birth's chart when the one shown would be stretched; <paramref name="shown"/>
    /// gets it when it comes, unless the chart has changed or a larger one was asked for since.
    public void Want(AstrologyClient service, BirthDetails? birth, float pixels, int have, Node over, Action<Picture> shown)
    {
        var size = SizeFor(pixels, Math.Max(have, _asked));
        if (size == 0 || birth is null || Utility.Of(over) is not { } utility) return;
        _asked = size;
        _latest.Begin();
        var received = _latest.Guard<Picture?>(picture =>
        {
            if (picture is null) return;
            Picture = picture;
            shown(picture);
        });
        service.NatalWheelChart(birth, _latest.Guard<ServiceAnswer<NatalWheelChartResponse>>(answer =>
        {
            if (answer.Value is { Status: true, ChartUrl: { Length: > 0 } url })
                utility.DownloadPicture(url, over, displayLoader: false, received);
            else Log.Write("large wheel: " + (answer.Failure?.Message ?? "no picture"));
        }), size);
    }
}
