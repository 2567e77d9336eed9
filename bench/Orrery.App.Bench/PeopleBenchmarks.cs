/*
 * Setup writes 200 generated people to a temporary folder and builds a birth form in a headless
 * scene. The loading benchmark reads that folder afresh on each call, while the form benchmark
 * takes its people from the array kept in memory, so disk reading stays out of its time.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Core.People;
using Orrery.Engine.Drawing.Skia;
using Orrery.Engine.Services.Storage;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Bench;

/// The saved people: a store holding 200 of them opened and read as at start (target 20 ms), and a birth form
/// filled from a saved person and drawn in its next frame, as a form opening on Me does (target 1 ms).
[ShortRunJob]
[MemoryDiagnoser]
public class PeopleBenchmarks
{
    private string _folder = "";
    private TestHost _host = null!;
    private BirthDetailForm _form = null!;
    private Person[] _people = [];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("orrery-people-bench").FullName;
        var store = new KeyValueStore(_folder);
        var user = new UserData(store);
        var people = SavedPeople.Empty;
        for (var i = 0; i < 200; i++)
        {
            // Days stop at 28, so the date exists in any month. For i = 30 this gives 3 July 1960,
            // 6:30, at 43 and -59; multiples of 7 have no known time.
            var birth = new BirthDetails(1 + i % 28, 1 + i % 12, 1930 + i % 90, i % 24, i % 60, 40f + i * 0.1f, -74f + i * 0.5f,
                -5f, "Place number " + i + ", Some Region, Some Country", "America/New_York") { IsTimeKnown = i % 7 != 0 };
            people = i == 0 ? people.WithMe("Me " + i, birth) : people.WithNew("Person number " + i, birth, out _);
        }
        user.People = people;
        // The loading benchmark opens its own store on this folder, so the people must be on disk
        // by now.
        store.Flush();
        _people = [.. people.All];

        _host = TestHost.Headless(frame: TimeSpan.FromMilliseconds(16), text: SkiaTextMeasurer.Default);
        var scene = _host.Show(new Node("Scene") { Position = new Vector2(540, 960) });
        _form = BirthFormLayout.BuildNatal(scene.Children.Add(PageRoot.Empty("Form")), new BirthFormSetup { People = null });
        _host.Step(30);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A new store each call, so nothing read by an earlier call is reused.
    /// </summary>
    [Benchmark]
    public int LoadTwoHundredPeople() => new UserData(new KeyValueStore(_folder)).People.Count;

    [Benchmark]
    public void OpenFilledForm()
    {
        // Each call takes the next person, returning to the first after 200, so the form's content
        // changes between fills.
        _form.Fill(_people[_next++ % _people.Length]);
        _host.Step();
    }
}
