using System.Diagnostics;
using System.Text.Json;

namespace Brickfall.EndToEnd.Tests;

/// <summary>The real program started as its own process (the build output's Brickfall.dll) and what it left behind.</summary>
public sealed class ProgramRun : IDisposable
{
    private readonly Process process;
    private readonly Task<string> stdout, stderr;

    private ProgramRun(Process process)
    {
        this.process = process;
        stdout = process.StandardOutput.ReadToEndAsync();
        stderr = process.StandardError.ReadToEndAsync();
    }

    /// <summary>The program next to the test binaries (the test project references it).</summary>
    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Brickfall.dll");

    /// <summary>Starts the program on a display (or none) with the given arguments.</summary>
    public static ProgramRun Start(string? display, params string[] args) => StartIn(Path.GetTempPath(), display, args);

    /// <summary>Starts the program in a working directory of its own (where the stage editor saves).</summary>
    public static ProgramRun StartIn(string workingDirectory, string? display, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory,
        };
        psi.ArgumentList.Add(ProgramPath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (display is null) psi.Environment.Remove("DISPLAY");
        else psi.Environment["DISPLAY"] = display;
        psi.Environment.Remove("WAYLAND_DISPLAY");
        var p = Process.Start(psi) ?? throw new InvalidOperationException("dotnet did not start.");
        p.StandardInput.Close();
        return new ProgramRun(p);
    }

    /// <summary>Runs the program to its end.</summary>
    public static ProgramRun Run(string? display, params string[] args)
    {
        var run = Start(display, args);
        run.WaitForExit();
        return run;
    }

    /// <summary>Waits for the end (killing it after a limit); returns the exit status.</summary>
    public int WaitForExit(int seconds = 60)
    {
        if (!process.WaitForExit(seconds * 1000))
        {
            process.Kill(true);
            throw new TimeoutException($"Brickfall did not finish within {seconds} s. Output:\n{stderr.Result}");
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public int ExitCode => process.ExitCode;
    public int ProcessId => process.Id;
    public string Output => stdout.Result;
    public string Errors => stderr.Result;

    /// <summary>Reads a report file the run wrote.</summary>
    public static JsonElement ReadReport(string path)
    {
        Assert.True(File.Exists(path), $"No report at {path}");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.Clone();
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(true);
        process.Dispose();
    }
}
