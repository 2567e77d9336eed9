/*
 * Run builds the request bodies beforehand, then takes each through parsing, field reading, chart
 * and answer, closing each measured stage with Step, which adds the bytes allocated since the last
 * reading of the thread's counter. Sky positions, houses and ascendant are measured in separate
 * calls whose results the answer does not use. The work must stay on one thread, because the
 * counter covers only the calling one.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;

namespace Orrery.Almanac.Bench;

/// Allocation run ("chart-stages"): the bytes each stage of a western_horoscope answer allocates on this thread,
/// a new birth every time, outside HTTP: the body read, its fields, the chart, its answer and the JSON written.
internal static class ChartStages
{
    public static int Run(int births = 4000)
    {
        var bodies = Enumerable.Range(0, births).Select(i => Encoding.UTF8.GetBytes(NatalOperations.All[0].Body(i))).ToArray();
        // The loop addresses these rows by index: the answer is 5 and the ascendant 6, though the
        // ascendant is measured first. A moved row would collect another stage's bytes.
        var stages = new (string Name, long Bytes)[]
        {
            ("body parsed", 0), ("fields read", 0), ("chart", 0), ("  sky positions", 0), ("  houses", 0), ("answer written", 0), ("  ascendant", 0),
        };
        var output = new ArrayBufferWriter<byte>(16 * 1024);
        var positions = new BodyPosition[13];
        // Both rounds use the same bodies and start from zeroed counters, so the printed figures
        // are the second round's alone, free of one-time costs such as the output buffer's growth.
        for (var round = 0; round < 2; round++)
        {
            for (var s = 0; s < stages.Length; s++) stages[s].Bytes = 0;
            foreach (var utf8 in bodies)
            {
                var at = GC.GetAllocatedBytesForCurrentThread();
                var body = RequestBody.Parse(utf8);
                Step(ref stages[0].Bytes, ref at);
                BirthDetails.TryRead(body, "", out var birth, out _);
                ChartOptions.TryRead(body, out var options, out _);
                Step(ref stages[1].Bytes, ref at);
                BirthChart.TryCompute(birth, options.Chart, out var chart);
                Step(ref stages[2].Bytes, ref at);
                Instant.TryFromUtc(birth.Utc, out var instant);
                // Moves the mark on without charging the conversion to an Instant to any stage.
                Step(ref at);
                Orrery.Ephemeris.Bodies.Sky.Positions(instant, positions);
                Step(ref stages[3].Bytes, ref at);
                Houses.Compute(instant, birth.Latitude, birth.Longitude, HouseSystem.Placidus);
                Step(ref stages[4].Bytes, ref at);
                Houses.Ascendant(instant, birth.Latitude, birth.Longitude);
                Step(ref stages[6].Bytes, ref at);
                output.ResetWrittenCount();
                // The writer is disposed before the next Step, so its final flush into the output
                // counts as part of the answer.
                using (var writer = new Utf8JsonWriter(output))
                    WesternHoroscopeWriter.Write(writer, chart, options.IsStated);
                Step(ref stages[5].Bytes, ref at);
            }
        }
        foreach (var (name, bytes) in stages)
            Console.WriteLine($"{name,-18} {bytes / (double)births,8:F0} B a request");
        return 0;
    }

    private static void Step(ref long into, ref long at)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        into += now - at;
        at = GC.GetAllocatedBytesForCurrentThread();
    }

    private static void Step(ref long at) => at = GC.GetAllocatedBytesForCurrentThread();
}
