using BenchmarkDotNet.Attributes;
using Orrery.App.Content;
using Orrery.App.Content.Pictures;
using Orrery.App.Core;

namespace Orrery.App.Bench;

/// The year forecasts' file, read once, and the catalogue, built with the main scene.
[ShortRunJob]
[MemoryDiagnoser]
public class ContentBenchmarks
{
    [GlobalSetup]
    public void Setup()
    {
        // Parsing the shipped files and drawing the pictures happen once per run; measured below.
        _ = ShippedContent.YearForecasts;
        SignCatalogue.Build();
    }

    [Benchmark]
    public object Catalogue() => SignCatalogue.Build();

    [Benchmark]
    public object ParseShippedFiles() =>
        (ShippedContent.Read<ShippedContent.SignFile>(ShippedContent.Folder, "signs.json"),
         ShippedContent.Read<ShippedContent.YearForecastFile>(ShippedContent.Folder, "year-forecasts.json"));

    [Benchmark]
    public byte[] SignMedallion() => ZodiacArt.SignMedallion(4);

    [Benchmark]
    public byte[] PlanetIcon() => ZodiacArt.PlanetIcon(3);
}
