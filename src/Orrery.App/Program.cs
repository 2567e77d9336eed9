namespace Orrery.App;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("Orrery");
        return 0;
    }
}
