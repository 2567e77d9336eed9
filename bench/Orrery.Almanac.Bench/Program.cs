using BenchmarkDotNet.Running;
using Orrery.Almanac.Bench;

// "prose" reports how the sign texts read over a year of real sky; "load" runs the 64-client loopback load over every operation
// ("load apart" against the service in a process of its own, "serve" being that process), "load-content" the content
// family's own, "load-natal" the chart operations with a new birth for every request,
// "load-pictures" wheel charts posted and then fetched, "picture-cpu" the processor time of one wheel picture,
// "picture-stages" the time of each stage of our PNG writer on it,
// "request-cost" the memory and CPU of one request of a few operations, "chart-stages" the bytes each stage of a
// western_horoscope answer allocates, "first-answer" a fresh process's first chart
// and numerology answers; anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "load")
    return await LoadRun.Run(args.Skip(1).ToArray());
if (args.Length > 0 && args[0] == "serve")
    return await ServiceProcess.ServeAsync();
if (args.Length > 0 && args[0] == "prose")
    return ProseReport.Run(args.Skip(1).ToArray());
if (args.Length > 0 && args[0] == "load-natal")
{
    await NatalLoad.RunAsync();
    return 0;
}
if (args.Length > 0 && args[0] == "load-pictures")
    return await PictureLoad.RunAsync();
if (args.Length > 0 && args[0] == "first-answer")
    return await FirstAnswer.RunAsync(isWarmUpWanted: !args.Contains("cold"));
if (args.Length > 0 && args[0] == "request-cost")
    return await RequestCost.RunAsync(isLoadMix: args.Contains("load"));
if (args.Length > 0 && args[0] == "chart-stages")
    return ChartStages.Run();
if (args.Length > 0 && args[0] == "picture-stages")
    return PictureStages.Run();
if (args.Length > 0 && args[0] == "picture-cpu")
    return PictureCpu.Run();
if (args.Length > 0 && args[0] == "load-content")
{
    await ContentLoad.RunAsync();
    return 0;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

public partial class Program { }
