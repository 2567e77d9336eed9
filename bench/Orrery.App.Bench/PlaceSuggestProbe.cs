/*
 * Run starts the map service, builds a birth form in a headless host and focuses its place field.
 * Keystroke then enters each text, types its last letter and steps frames until the suggestion
 * list opens or two seconds pass. Run keeps a time only when the list is open afterwards, so a
 * keystroke that brought nothing is named on the console and left out of the percentiles.
 */
using System.Diagnostics;
using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.Atlas;
using Orrery.Engine.Drawing.Skia;
using Orrery.Engine.Services.Web;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Bench;

/// Times a keystroke in the place field to the frame that draws its suggestions, against the embedded
/// map service over loopback, and reports the median and the 95th percentile.
internal static class PlaceSuggestProbe
{
    private static readonly string[] Texts =
    [
        "Lond", "Pari", "Berl", "Madr", "Toky", "Rome", "Sydn", "Cair", "Lima", "Oslo", "Kyiv", "Lago", "Mumb", "Delh", "Seou",
        "Bang", "Nair", "Tehr", "Bogo", "Mosc", "Timi", "Athe", "Vien", "Prag", "Buda", "Wars", "Lisb", "Dubl", "Edin", "Chic",
    ];

    public static int Run(int rounds)
    {
        using var atlas = AtlasHost.StartAsync().GetAwaiter().GetResult();
        var config = AppConfig.None.WithMapService(atlas.BaseUrl, atlas.Key);
        var folder = Directory.CreateTempSubdirectory("orrery-bench").FullName;
        var store = new Orrery.Engine.Services.Storage.KeyValueStore(folder);
        var host = TestHost.Headless(frame: TimeSpan.FromMilliseconds(16), text: SkiaTextMeasurer.Default);
        using var web = new WebClient(host.Loop.Post);
        var scene = host.Show(BenchScope.Add(new Node("Scene") { Position = new Vector2(540, 960) }, store, config, web));
        var form = BirthFormLayout.BuildNatal(scene.Children.Add(PageRoot.Empty("Form")), new BirthFormSetup());
        host.Step(2);
        var field = form.placeOfBirthInput!;
        var panel = form.placeInputBoxPanel!;
        field.Focus();
        // The result is dropped: this keystroke takes the first-use costs of the field, the client
        // and the service.
        Keystroke(host, field, panel, "Warm");
        var times = new List<double>();
        for (var i = 0; i < rounds; i++)
        {
            var text = Texts[i % Texts.Length];
            var time = Keystroke(host, field, panel, text);
            if (panel.IsListOpen) times.Add(time);
            else Console.WriteLine($"no suggestions for \"{text}\"");
        }
        times.Sort();
        Console.WriteLine($"keystroke to suggestions drawn, {rounds} keystrokes: median {times[times.Count / 2]:F2} ms, " +
                          $"p95 {times[(int)(times.Count * 0.95)]:F2} ms, max {times[^1]:F2} ms");
        Directory.Delete(folder, recursive: true);
        return 0;
    }

    private static double Keystroke(TestHost host, Engine.Ui.InputField field, Controls.Places.PlaceInputBoxPanel panel, string text)
    {
        // The wait below ends as soon as the list is open, so the field is emptied and given a
        // frame before the next text.
        field.Text = "";
        host.Step();
        // All but the last letter goes in before the clock starts: for "Lond" the field holds
        // "Lon" and only the "d" is timed.
        field.SetTextWithoutNotify(text[..^1]);
        field.Focus();
        var clock = Stopwatch.StartNew();
        host.Type(text[^1..]);
        // On reaching the deadline the method still returns a time; the caller tells the two cases
        // apart by IsListOpen.
        var deadline = TimeSpan.FromSeconds(2);
        while (!panel.IsListOpen && clock.Elapsed < deadline) host.Step();
        // The list opened during the step before, so one more frame is run to have it drawn within
        // the time.
        host.Step();
        return clock.Elapsed.TotalMilliseconds;
    }
}
