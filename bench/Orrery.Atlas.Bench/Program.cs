using BenchmarkDotNet.Running;
using Orrery.Atlas.Bench;

// "load": 64 concurrent clients over loopback, latency percentiles and resident memory.
// "startup": load steps cold and warm, and the gazetteer's memory.
// Anything else goes to BenchmarkDotNet (e.g. --filter '*').
if (args.Length > 0 && args[0] == "load")
    return await LoopbackLoad.RunAsync(args.Skip(1).ToArray());
if (args.Length > 0 && args[0] == "startup")
    return LoadTiming.Run();
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

public partial class Program { }
