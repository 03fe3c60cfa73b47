namespace Brickfall;

/// <summary>The desktop program: reads the command line and opens the window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("The window back end is not wired yet.");
        return 0;
    }
}
