using Brickfall.CommandLine;
using Brickfall.Running;
using Brickfall.Scripting;

namespace Brickfall;

/// <summary>The desktop program: reads the command line and runs the game in a window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            Console.Error.WriteLine($"Brickfall stopped because of an error: {e.ExceptionObject}");

        var parsed = CommandLineParser.Parse(args);
        if (parsed.Options is not { } options) return UsageError(parsed.Error!);
        if (options.Help)
        {
            Console.Out.Write(Usage.Text);
            return 0;
        }

        InputScript? script = null;
        if (options.ScriptFile is not null)
        {
            try
            {
                script = InputScript.Load(options.ScriptFile);
            }
            catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException)
            {
                return UsageError($"--script: {ex.Message}");
            }
        }

        try
        {
            return new GameRunner(options, script).Run();
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"Brickfall stopped because of an error: {ex}");
            return 1;
        }
    }

    private static int UsageError(string message)
    {
        Console.Error.WriteLine($"brickfall: {message}");
        Console.Error.WriteLine();
        Console.Error.Write(Usage.Text);
        return 2;
    }
}
