using System.Diagnostics;
using Orrery.Atlas.Places;

namespace Orrery.Atlas.Bench;

/// <summary>Resident memory of a fresh process running one in-process Atlas with its gazetteer
/// loaded, as the application carries it.</summary>
internal static class ResidentMemory
{
    public static async Task<int> RunAsync(bool isEmpty)
    {
        using var self = Process.GetCurrentProcess();
        var baseline = self.WorkingSet64;
        // "empty": the same service over no places, to tell the web stack's share from the gazetteer's.
        await using var host = isEmpty
            ? await AtlasHost.StartAsync(new GazetteerSource(() => new Gazetteer(new PlaceRows([], []))), CancellationToken.None)
            : await AtlasHost.StartAsync();
        using var http = new HttpClient();
        string[] paths =
        [
            $"/maps/api/place/autocomplete/json?key={host.Key}&input=kathm",
            $"/maps/api/place/details/json?key={host.Key}&place_id=1283240",
            $"/maps/api/timezone/json?key={host.Key}&location=27.70169,85.3206&timestamp=1736942400",
        ];
        foreach (var path in paths)
            await http.PostAsync(host.BaseUrl + path, new ByteArrayContent([]));

        self.Refresh();
        Console.WriteLine($"resident: {baseline / 1048576.0:0.0} MB before Atlas, {self.WorkingSet64 / 1048576.0:0.0} MB with it serving; " +
                          $"managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MB");
        return 0;
    }
}
