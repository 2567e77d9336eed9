/*
 * Times one Step of a headless host whose form is already built and filled, so neither building
 * nor answer handling counts in the figures. Build makes two separate scenes through Form and
 * brings each to its state by calling the place panel's response handlers directly, with answers
 * made on the spot. Each benchmark then steps only its own host, so the state Build left carries
 * over from one call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Controls.Places;
using Orrery.App.Core;
using Orrery.App.Service.Records;
using Orrery.App.Service;
using Orrery.Engine.Drawing.Skia;
using Orrery.Engine.Services.Storage;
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
    private string _folder = "";

    [GlobalSetup]
    public void Build()
    {
        // Set before the first Form call, which opens its store on this folder; both scenes share
        // it, so it can go only once neither is stepped any more.
        _folder = Directory.CreateTempSubdirectory("orrery-bench").FullName;
        (_chosen, var form) = Form();
        form.hoursInput!.Text = "10";
        form.minutesInput!.Text = "30";
        form.placeInputBoxPanel!.PlaceDetailsResponse(new PlacesDetail { Description = "Paris, Île-de-France, France", PlaceId = "p" },
            ServiceAnswer<PlaceIdSearchResponse>.Of(new PlaceIdSearchResponse
            {
                Result = new PlaceResult { Geometry = new GeometryData { Location = new LocationData { Lat = 48.8566f, Lng = 2.3522f } } },
            }));
        form.placeInputBoxPanel.TimeZoneResponse(ServiceAnswer<TimezoneAPIResponse>.Of(new TimezoneAPIResponse { TimeZoneId = "Europe/Paris" }));
        (_listed, var open) = Form();
        // Five predictions, p0 to p4, with no place details after them, so nothing is chosen and
        // the list stays open.
        open.placeInputBoxPanel!.SearchPlacesResponse(ServiceAnswer<PlacesAPIResponse>.Of(new PlacesAPIResponse
        {
            Predictions = [.. Enumerable.Range(0, 5).Select(i => new PlacesDetail { Description = $"Paris {i}, Île-de-France, France", PlaceId = "p" + i })],
        }));
        // Thirty frames of 16 ms, 480 ms in all, pass before measuring, to keep the first frames
        // after the answers out of the steady figure.
        _chosen.Step(30);
        _listed.Step(30);
    }

    [Benchmark]
    public void ChosenPlace() => _chosen.Step();

    [Benchmark]
    public void SuggestionsOpen() => _listed.Step();

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    // No map service: the chosen place's zone comes from the answer handed in, not from a request.
    private (TestHost, BirthDetailForm) Form()
    {
        var host = TestHost.Headless(frame: TimeSpan.FromMilliseconds(16), text: SkiaTextMeasurer.Default);
        var scene = host.Show(BenchScope.Add(new Node("Scene") { Position = new Vector2(540, 960) }, new KeyValueStore(_folder), AppConfig.None));
        var form = BirthFormLayout.BuildNatal(scene.Children.Add(PageRoot.Empty("Form")), new BirthFormSetup());
        host.Step(2);
        return (host, form);
    }
}
