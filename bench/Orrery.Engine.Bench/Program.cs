/*
 * Runs the frame-rate probe when the sole argument is "fps", and otherwise hands the arguments to
 * BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

if (args is ["fps"]) Orrery.Engine.Bench.FrameRateProbe.Run();
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

public partial class Program { }
