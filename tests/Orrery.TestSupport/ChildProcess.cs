using System.Diagnostics;
using System.Reflection;

namespace Orrery.TestSupport;

/// Starts a test assembly again as a child process (through its own entry point), with the dotnet
/// host that runs the tests, so a window or a killed writer cannot take the test run down with it.
public static class ChildProcess
{
    /// Starts the assembly with the arguments; its output is redirected, its error too when asked.
    public static Process Start(Assembly assembly, bool isErrorRead, params string[] args)
    {
        var host = Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = isErrorRead, UseShellExecute = false };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    /// Runs the assembly with the arguments to its end; the outcome carries what it wrote.
    public static ChildOutcome Run(Assembly assembly, params string[] args)
    {
        using var process = Start(assembly, isErrorRead: true, args);
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return new ChildOutcome(process.ExitCode, output, error.Result);
    }
}

/// How a child process ended and what it wrote.
public sealed record ChildOutcome(int ExitCode, string Output, string Error)
{
    /// Everything a failed assertion should show.
    public string Report => $"exit code {ExitCode}\n{Output}\n{Error}";
}
