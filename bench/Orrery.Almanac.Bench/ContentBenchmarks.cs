/*
 * Times posts to a running service, alone and 64 at once, for each path in ContentOperations. Path
 * is set before Setup runs; Setup then starts the service, finds the body and posts once, so
 * first-request costs stay out of the figures.
 */
using BenchmarkDotNet.Attributes;

namespace Orrery.Almanac.Bench;

/// One request, and a burst of 64 concurrent requests, per operation over loopback.
[ShortRunJob]
[MemoryDiagnoser]
public class ContentBenchmarks
{
    private ContentClient _client = null!;

    public static IEnumerable<string> Paths => ContentOperations.All.Select(o => o.Path);

    [ParamsSource(nameof(Paths))]
    public string Path { get; set; } = "";

    private string _body = "";

    [GlobalSetup]
    public async Task Setup()
    {
        _client = await ContentClient.StartAsync();
        // Single throws if two operations share a path.
        _body = ContentOperations.All.Single(o => o.Path == Path).Body;
        await _client.PostAsync(Path, _body);
    }

    [GlobalCleanup]
    public async Task Cleanup() => await _client.DisposeAsync();

    [Benchmark]
    public Task One() => _client.PostAsync(Path, _body);

    [Benchmark]
    public Task Burst64() => Task.WhenAll(Enumerable.Range(0, 64).Select(_ => _client.PostAsync(Path, _body)));
}
