using Orrery.Engine.Services.Storage;

namespace Orrery.Engine.Tests;

/// <summary>Entry point of the test assembly when a test starts it as a child process.</summary>
public static class HelperProcess
{
    /// <summary>Printed when a window scenario has run to its end.</summary>
    public const string ScenarioPassed = "scenario passed";

    public static int Main(string[] args)
    {
        if (args is ["store-writer", var folder]) return WriteStoreForever(folder);
        if (args is ["record-writer", var recordFolder]) return WriteRecordsForever(recordFolder);
        if (args is ["window", var scenario]) return RunWindowScenario(scenario);
        Console.Error.WriteLine("usage: store-writer <folder> | record-writer <folder> | window <scenario>");
        return 2;
    }

    private static int RunWindowScenario(string name)
    {
        try
        {
            Backends.Raylib.WindowScenarios.Run(name);
            Console.Out.WriteLine(ScenarioPassed);
            return 0;
        }
        catch (Exception e)
        {
            Console.Out.WriteLine(e);
            return 1;
        }
    }

    // Stores records of three keys that carry one number, as fast as it can, reporting each, until it is killed.
    private static int WriteRecordsForever(string folder)
    {
        var store = new KeyValueStore(folder);
        var padding = new string('x', 16 * 1024);
        for (var i = 0; ; i++)
        {
            store.SetMany(new StoreChanges().String("first", $"{i}-{padding}").Int("second", i).String("third", $"{i}"));
            store.Flush();
            Console.Out.WriteLine(i);
            Console.Out.Flush();
        }
    }

    // Rewrites the store as fast as it can, reporting each write once it is on disk, until it is killed.
    private static int WriteStoreForever(string folder)
    {
        var store = new KeyValueStore(folder);
        var padding = new string('x', 64 * 1024);
        for (var i = 0L; ; i++)
        {
            store.SetString("sign", $"value-{i}-{padding}");
            store.SetInt("count", (int)(i % int.MaxValue));
            // The store writes on a thread of its own; a write is reported once it is on disk.
            store.Flush();
            Console.Out.WriteLine(i);
            Console.Out.Flush();
        }
    }
}
