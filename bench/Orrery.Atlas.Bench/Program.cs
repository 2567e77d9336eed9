using BenchmarkDotNet.Running;
using Orrery.Atlas.Bench;

// "load": 64 concurrent clients over loopback, latency percentiles and resident memory.
// "startup": load steps cold and warm, and the gazetteer's memory.
// "memory [empty]": resident memory of a process serving from one in-process Atlas.
// "suggest TEXT...": the suggestions for each typed text, one search each, with its time.
// Anything else goes to BenchmarkDotNet (e.g. --filter '*').
if (args.Length > 0 && args[0] == "load")
    return await LoopbackLoad.RunAsync(args.Skip(1).ToArray());
if (args.Length > 0 && args[0] == "memory")
    return await ResidentMemory.RunAsync(isEmpty: args.Contains("empty"));
if (args.Length > 0 && args[0] == "suggest")
    return SuggestTiming.Run(args.Skip(1).ToArray());
if (args.Length > 0 && args[0] == "startup")
    return LoadTiming.Run();
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

public partial class Program { }
