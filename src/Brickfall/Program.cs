/*
 * Runs the program from command line to exit status: 0 when done, 1 when the run or one of its
 * files failed, 2 when the command line was refused. Main works in stages that may each return
 * early: parse, resolve the data folder, branch off for a folder of layouts, check the data
 * folder, load the script, check the output paths, read the layout. GameRunner starts last, once
 * the inputs are loaded and the outputs accepted. UsageError and Crashed turn problems into a
 * message and a status.
 */
using Brickfall.CommandLine;
using Brickfall.Engine.Platform;
using Brickfall.Running;
using Brickfall.Scripting;

namespace Brickfall;

/// <summary>The desktop program: reads the command line and runs the game in a window or headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Covers exceptions that escape the try blocks below, for example on another thread. The
        // thrown object need not be an Exception, hence the fallback to the object itself.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            Console.Error.WriteLine($"Brickfall stopped because of an error: {(e.ExceptionObject as Exception)?.Message ?? e.ExceptionObject}");

        var parsed = CommandLineParser.Parse(args);
        // Error is non-null here because a result made by Fail has no options and one made by Ok
        // has no error.
        if (parsed.Options is not { } options) return UsageError(parsed.Error!);
        if (options.Help)
        {
            Console.Out.Write(Usage.Text);
            return 0;
        }

        string dataDir;
        // Resolve works out a path without creating the folder, so what is caught here is a
        // malformed --data-dir and counts as a usage error.
        try
        {
            dataDir = DataDirectory.Resolve(options.DataDir);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException or IOException)
        {
            return UsageError($"--data-dir: {ex.Message}");
        }
        // A folder of layouts never touches the data folder.
        if (options.Layout is not null && Directory.Exists(options.Layout))
        {
            StartupProfile.Start("layouts");
            return LayoutBatchCommand.Run(options, dataDir, Console.Out, Console.Error);
        }
        // A window run starts the same way every time (loading bar, front screen): its first frames compile ahead too.
        StartupProfile.Start(options.Headless ? "headless" : "window");
        if (!options.Headless) Engine.RaylibBackend.SoftwareRenderer.LimitThreads();
        if (DataFolderCheck.Problem(dataDir) is { } dataProblem)
        {
            Console.Error.WriteLine($"brickfall: {dataProblem}");
            return 1;
        }

        // Stays null without --script. Loading it before the game starts means a malformed script
        // ends with status 2 and the usage text.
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

        // The run's own input files are handed over with a label, so that OutputFiles can tell
        // them apart from the files to be written.
        var inputs = new List<(string, string)>();
        if (options.ScriptFile is not null) inputs.Add(("the --script file", options.ScriptFile));
        if (options.Layout is not null) inputs.Add(("the --layout file", options.Layout));
        var outputs = new OutputFiles(dataDir, inputs);
        if (OutputProblem(options, outputs) is { } outputProblem) return UsageError(outputProblem);

        LayoutFile? layout = null;
        if (options.Layout is not null)
        {
            // The stage number is passed along only if --stage was given; otherwise null goes in,
            // since the default of 1 would look like a request.
            layout = LayoutFile.TryRead(options.Layout, options.DirectStage ? options.Stage : null, out var layoutError);
            if (layout is null)
            {
                Console.Error.WriteLine($"brickfall: --layout {options.Layout}: {layoutError}");
                return 1;
            }
            // From here on the layout's stage replaces the one in the options, and DirectStage
            // makes the game open it instead of the front end.
            options = options with { Stage = layout.Stage, DirectStage = true };
        }

        try
        {
            return new GameRunner(options, dataDir, script, layout, outputs).Run();
        }
        catch (Exception ex)
        {
            return Crashed(ex, dataDir);
        }
    }

    // Every file the run writes must be one it may write, and no two of them the same.
    private static string? OutputProblem(ProgramOptions options, OutputFiles outputs)
    {
        var named = new List<(string Option, string Path)>();
        if (options.ReportFile is not null) named.Add(("--report", options.ReportFile));
        if (options.RecordFile is not null) named.Add(("--record", options.RecordFile));
        // Distinct lets one screenshot file be named for several frames without being reported as
        // a clash with itself.
        named.AddRange(options.Screenshots.Select(s => s.File).Distinct().Select(f => ("--screenshot", f)));
        foreach (var (option, path) in named)
            if (outputs.Problem(path) is { } problem) return $"{option}: {problem}.";
        // Grouping by absolute path catches different spellings: "--report out.json --record
        // ./out.json" yields "--report and --record name the same file out.json."
        var clash = named.GroupBy(n => Path.GetFullPath(n.Path), StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        return clash is null ? null : $"{string.Join(" and ", clash.Select(c => c.Option))} name the same file {clash.First().Path}.";
    }

    // The player sees what went wrong in one line; the details go to the log file when there is one.
    private static int Crashed(Exception ex, string dataDir)
    {
        Console.Error.WriteLine($"Brickfall stopped because of an error: {ex.Message}");
        try
        {
            // The log gets the full exception text with its stack trace, appended so earlier
            // entries survive. The line pointing to the log is printed after the write, so it
            // appears only if the write succeeded.
            var log = Path.Combine(dataDir, FileLog.FileName);
            File.AppendAllText(log, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} ERROR: Brickfall stopped: {ex}{Environment.NewLine}");
            Console.Error.WriteLine($"The details are in {log}.");
        }
        catch (Exception logEx) when (logEx is IOException or UnauthorizedAccessException)
        {
            // No log file: the one line above is all there is.
        }
        return 1;
    }

    /// <summary>
    /// Prints the reason before the usage text, on standard error, which keeps standard output free
    /// for --help.
    /// </summary>
    private static int UsageError(string message)
    {
        Console.Error.WriteLine($"brickfall: {message}");
        Console.Error.WriteLine();
        Console.Error.Write(Usage.Text);
        return 2;
    }
}
