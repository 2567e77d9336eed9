namespace Orrery.Atlas;

public static class Program
{
    public static int Main(string[] args) => 0;
}
