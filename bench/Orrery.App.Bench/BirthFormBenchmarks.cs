using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Controls.Places;
using Orrery.App.Core;
using Orrery.Engine.Drawing.Skia;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Bench;

/// A steady frame of the natal chart's birth form: the entries filled, a place chosen with its zone line
/// shown, and the same form with five suggestions open under the place field.
[ShortRunJob]
[MemoryDiagnoser]
public class BirthFormBenchmarks
{
    private TestHost _chosen = null!;
    private TestHost _listed = null!;

    [GlobalSetup]
    public void Build()
    {
        (_chosen, var form) = Form();
        form.hoursInput!.Text = "10";
        form.minutesInput!.Text = "30";
        form.placeInputBoxPanel!.PlaceDetailsResponse(new PlacesDetail { description = "Paris, Île-de-France, France", place_id = "p" },
            "{\"result\":{\"geometry\":{\"location\":{\"lat\":48.8566,\"lng\":2.3522}}}}");
        form.placeInputBoxPanel.TimeZoneResponse("{\"timeZoneId\":\"Europe/Paris\"}");
        (_listed, var open) = Form();
        open.placeInputBoxPanel!.SearchPlacesResponse("{\"predictions\":[" + string.Join(",",
            Enumerable.Range(0, 5).Select(i => $"{{\"description\":\"Paris {i}, Île-de-France, France\",\"place_id\":\"p{i}\"}}")) + "]}");
        _chosen.Step(30);
        _listed.Step(30);
    }

    [Benchmark]
    public void ChosenPlace() => _chosen.Step();

    [Benchmark]
    public void SuggestionsOpen() => _listed.Step();

    private static (TestHost, BirthDetailForm) Form()
    {
        var host = TestHost.Headless(frame: TimeSpan.FromMilliseconds(16), text: SkiaTextMeasurer.Default);
        var scene = host.Show(new Node("Scene") { Position = new Vector2(540, 960) });
        var form = BirthFormLayout.BuildNatal(scene.Children.Add(PageRoot.Empty("Form")), new BirthFormSetup());
        host.Step(2);
        return (host, form);
    }
}
