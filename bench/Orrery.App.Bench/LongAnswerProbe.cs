/*
 * Finds out whether one very long answer makes the page miss a frame limit. Run fills the page
 * with ordinary answers, holds back the daily one, answers it with the long text and then times
 * 300 frames one by one. It prints the figures and returns 0 or 1 by the longest frame, so a
 * caller can use it as a pass or fail check.
 */
using System.Diagnostics;
using System.Text;
using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.App.Pages.Horoscopes;
using Orrery.App.Service;
using Orrery.Engine.Drawing.Skia;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Storage;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Bench;

/// Probe ("long-answer"): the personal page, laid out with the real font, receives a daily horoscope of 1 MB of
/// text; every frame from the answer's arrival on is timed (steps, layout and the draw list). Prints the longest
/// frame, the frame that shows the text, and the steady frame after.
internal static class LongAnswerProbe
{
    public static int Run(int length = 1_000_000)
    {
        var folder = Directory.CreateTempSubdirectory("orrery-bench").FullName;
        try
        {
            var store = new KeyValueStore(folder);
            new UserData(store).CurrentSign = "Leo";
            // Line breaking is part of the cost here, so the text is measured with Skia.
            var host = TestHost.Headless(text: SkiaTextMeasurer.Default);
            var config = BenchScope.Scripted;
            var scene = host.Show(BenchScope.Add(new Node("Scene"), store, config, host.Web));
            scene.Children.Add(AboutMeLayout.Build());
            // The page's other answers come first, as they would; then the long one arrives.
            var paragraph = string.Concat(Enumerable.Repeat("The Moon crosses your house of friends and hopes today. ", 8));
            host.Http.WhenUrl("/sun_sign_prediction/", $$$"""{"status":true,"prediction":{"health":"{{{paragraph}}}","profession":"{{{paragraph}}}","personal_life":"{{{paragraph}}}","emotions":"{{{paragraph}}}","travel":"{{{paragraph}}}","luck":"{{{paragraph}}}"}}""");
            host.Http.WhenUrl("/monthly/", $$"""{"status":true,"prediction_month":"December","prediction":["{{paragraph}}","{{paragraph}}"]}""");
            host.Step(2);
            // Everything except the daily request is answered first, and 150 is passed to the
            // delivery before the long answer is given. The work for the other texts then stays
            // out of the timed frames.
            foreach (var request in host.Http.Pending.Where(r => !r.Url.Contains("/horoscope_prediction/daily/")))
                host.Http.Answer(request, $$"""{"status":true,"prediction":"{{paragraph}}"}""");
            host.DeliverHttp(150);
            foreach (var request in host.Http.Pending.Where(r => r.Url.Contains("/horoscope_prediction/daily/")))
                host.Http.Answer(request, $$"""{"status":true,"prediction":"{{Text(length)}}"}""");
            // Settled before the loop, so that the first timed frame comes after the answer was
            // given.
            host.Http.Settle();
            var frames = new double[300];
            for (var i = 0; i < frames.Length; i++)
            {
                var started = Stopwatch.GetTimestamp();
                host.Step();
                frames[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                // Runs after the frame's time has been taken, so settling is not counted in any
                // frame.
                if (i % 20 == 0)
                    host.Http.Settle();
            }
            var longest = frames.Max();
            // A label without text counts as length 0. The printed length and line count show
            // whether the long text really reached the page.
            var shown = scene.GetComponentsInChildren<Orrery.Engine.Ui.Label>().MaxBy(l => l.Text?.Length ?? 0)!;
            Console.WriteLine($"{length:N0} characters of answer; the longest label holds {shown.Text.Length:N0} in {shown.Lines.Count:N0} lines");
            Console.WriteLine($"longest frame {longest:F2} ms (frame {Array.IndexOf(frames, longest)}), " +
                              $"median {frames.Order().ElementAt(frames.Length / 2):F3} ms, last {frames[^1]:F3} ms");
            // The limit applies to the single longest of the 300 frames, not to the median.
            return longest <= 50 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Builds the text for use inside a JSON string, so the line breaks are written as escapes and
    /// not as real ones. A break follows every 120th word, which is always "today.", giving blocks
    /// of 675 characters. The default million is 1,481 blocks and 325 characters, so it ends inside
    /// a word.
    /// </summary>
    private static string Text(int length)
    {
        // The last piece added can pass the length by at most 9 characters ("today." and a break
        // are 10), so the 16 spare ones save the builder from growing.
        var text = new StringBuilder(length + 16);
        string[] words = ["The", "Moon", "crosses", "your", "house", "of", "friends", "and", "hopes", "today."];
        for (var i = 0; text.Length < length; i++)
            text.Append(words[i % words.Length]).Append(i % 120 == 119 ? "\\n\\n" : " ");
        return text.ToString(0, length);
    }
}
