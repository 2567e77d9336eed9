using Orrery.App.Tests.Window;

namespace Orrery.App.Tests;

/// Entry point of the test assembly when a test starts it as a child process.
public static class TestAssemblyEntry
{
    public static int Main(string[] args)
    {
        if (args is ["window", var type, var method]) return WindowProcess.RunInChild(type, method);
        Console.Error.WriteLine("usage: window <test class> <test method>");
        return 2;
    }
}
