using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orrery.App.Tests.Window;

/// Window tests run their body in a child process of this test assembly, one window per process,
/// opened and closed on that process's main thread: the software GL driver can fault while a test
/// host that opened windows on worker threads exits, which would abort the whole run after every
/// test had passed.
internal static class WindowProcess
{
    public const string Passed = "window scenario passed";

    /// True inside the child process, where the test's body runs for real.
    public static bool IsChild { get; private set; }

    /// Called first in a window test: in the test run it runs the same test in a child process,
    /// asserts that it passed and returns true (the caller then returns); in the child it returns
    /// false so that the body runs.
    public static bool RunElsewhere(object test, [CallerMemberName] string method = "")
    {
        if (IsChild) return false;
        ChildOutcome outcome;
        using (DisplayTurn.Take())
            outcome = ChildProcess.Run(typeof(WindowProcess).Assembly, "window", test.GetType().FullName!, method);
        Assert.True(outcome.Output.Contains(Passed), outcome.Report);
        return true;
    }

    /// The child's side: runs one test method of one test class, with its constructor and Dispose.
    public static int RunInChild(string typeName, string methodName)
    {
        IsChild = true;
        try
        {
            var type = typeof(WindowProcess).Assembly.GetType(typeName, throwOnError: true)!;
            var test = Activator.CreateInstance(type)!;
            try
            {
                var result = type.GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance)!.Invoke(test, null);
                if (result is Task task) task.GetAwaiter().GetResult();
            }
            finally
            {
                (test as IDisposable)?.Dispose();
            }
            Console.Out.WriteLine(Passed);
            Console.Out.Flush();
            return 0;
        }
        catch (Exception e)
        {
            Console.Out.WriteLine(e is TargetInvocationException { InnerException: { } inner } ? inner : e);
            return 1;
        }
    }
}
