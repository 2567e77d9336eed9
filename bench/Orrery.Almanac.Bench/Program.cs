using BenchmarkDotNet.Running;
using Orrery.Almanac.Bench;

if (args.Length > 0 && args[0] == "load-content")
{
    await ContentLoad.RunAsync();
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

public partial class Program { }
