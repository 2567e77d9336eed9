/*
 * A recognised probe name runs that probe and returns its exit code, and any other arguments go to
 * BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Orrery.App.Bench;

if (args is ["startup"]) return StartupProbe.Run();
if (args is ["natal"]) return await NatalChartProbe.Run();
if (args is ["numerology"]) return await NumerologyProbe.Run();
if (args is ["long-answer"]) return LongAnswerProbe.Run();
// Takes an optional count: "place-suggest 50" types 50 keystrokes, and without a number it is 200.
if (args is ["place-suggest", ..]) return PlaceSuggestProbe.Run(args.Length > 1 ? int.Parse(args[1]) : 200);
if (args is ["chinese"]) return await ChinesePageProbe.Run();
if (args is ["for-you"]) return await ForYouProbe.Run();
if (args is ["pictures"]) return PictureCostProbe.Run();
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

public partial class Program { }
