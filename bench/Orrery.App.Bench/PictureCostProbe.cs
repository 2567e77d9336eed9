/*
 * Run gives Report a drawing function for each kind of picture, with the count and byte size to
 * print beside its times. The sizes are worked out as width times height times 4, not read from
 * the arrays drawn.
 */
using System.Diagnostics;
using Orrery.App.Content;
using Orrery.App.Content.Pictures;
using Orrery.App.Content.Tarot;
using Orrery.App.Pages.Chinese;

namespace Orrery.App.Bench;

/// The shipped pictures' pixel bytes and the time to draw one of each kind, the figures that decide
/// which may be let go once shown and drawn again when next needed.
internal static class PictureCostProbe
{
    public static int Run()
    {
        Report("sign medallion", 12, ZodiacArt.MedallionSize * ZodiacArt.MedallionSize * 4, i => ZodiacArt.SignMedallion(i % 12));
        Report("tarot face", TarotDeck.Size, TarotCardArt.Width * TarotCardArt.Height * 4, i => TarotCardArt.Draw(TarotDeck.Face(i % TarotDeck.Size)));
        Report("chinese emblem", 12, ChineseAnimalArt.Size * ChineseAnimalArt.Size * 4, i => ChineseAnimalArt.Medallion(i % 12));
        Report("backdrop", 1, LoadingArt.BackdropWidth * LoadingArt.BackdropHeight * 4, _ => LoadingArt.Backdrop());
        // The catalogue is built inside the timed function, so its cost is part of the dial's
        // figure.
        Report("sign dial", 2, WheelArt.DialPixels * WheelArt.DialPixels * 4,
            _ => WheelArt.Dial(SignCatalogue.Build(withPictures: false), 40).Pixels);
        return 0;
    }

    private static void Report(string kind, int count, int bytes, Func<int, byte[]> draw)
    {
        // One untimed draw first, so that one-off costs such as compilation stay out of the times.
        draw(0);
        var times = new List<double>();
        for (var i = 1; i <= 12; i++)
        {
            var clock = Stopwatch.StartNew();
            draw(i);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        // With twelve times sorted, the median printed is index 6, the upper of the middle two.
        times.Sort();
        Console.WriteLine($"{kind,-16} {count,3} × {bytes / 1024.0 / 1024:F2} MB = {count * bytes / 1024.0 / 1024,6:F1} MB; " +
            $"one drawn in {times[times.Count / 2]:F1} ms (median), {times[^1]:F1} ms (slowest)");
    }
}
