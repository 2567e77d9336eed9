using Orrery.App.Core;

namespace Orrery.App;

internal static class Program
{
    private static int Main(string[] args)
    {
        Defines.Apply(SettingsFile.Read(SettingsFile.DefaultPath(), Console.Error));
        Console.WriteLine("Orrery");
        return 0;
    }
}
