/*
 * Prints up to five suggestions for each given text with the mean time of one search, all from a
 * single loaded gazetteer.
 */
using System.Diagnostics;
using Orrery.Atlas.Places;

namespace Orrery.Atlas.Bench;

/// <summary>The suggestions for typed texts, and a quick per-search time after warming up.</summary>
internal static class SuggestTiming
{
    private const int Rounds = 2000;

    public static int Run(string[] typed)
    {
        var gazetteer = Gazetteer.LoadEmbedded();
        foreach (var text in typed)
        {
            // Untimed searches, so that JIT compilation and caches weigh less on the timed loop.
            for (var i = 0; i < 200; i++)
                gazetteer.Suggest(text, 5);
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < Rounds; i++)
                gazetteer.Suggest(text, 5);
            // Total time over 2,000 searches: 50 ms in all gives 25 µs each.
            var micros = clock.Elapsed.TotalMicroseconds / Rounds;
            Console.WriteLine($"\"{text}\" ({micros:0.0} µs)");
            foreach (var place in gazetteer.Suggest(text, 5))
                Console.WriteLine($"    {place.Description}");
        }
        return 0;
    }
}
