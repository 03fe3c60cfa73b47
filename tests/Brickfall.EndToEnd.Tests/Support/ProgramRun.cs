using System.Diagnostics;
using System.Text.Json;

namespace Brickfall.EndToEnd.Tests;

/// <summary>The real program started as its own process (the build output's Brickfall.dll) and what it left behind.</summary>
public sealed class ProgramRun : IDisposable
{
    private readonly Process process;
    private readonly Task<string> stdout;
    private readonly System.Text.StringBuilder stderr = new();
    private readonly TaskCompletionSource stderrClosed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private ProgramRun(Process process)
    {
        this.process = process;
        stdout = process.StandardOutput.ReadToEndAsync();
        process.ErrorDataReceived += (_, e) =>
        {
            lock (stderr)
            {
                if (e.Data is null) stderrClosed.TrySetResult();
                else stderr.AppendLine(e.Data);
                Monitor.PulseAll(stderr);
            }
        };
        process.BeginErrorReadLine();
    }

    /// <summary>The program next to the test binaries (the test project references it).</summary>
    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Brickfall.dll");

    /// <summary>Starts the program on a display (or none) with the given arguments.</summary>
    public static ProgramRun Start(string? display, params string[] args) => StartIn(Path.GetTempPath(), display, args);

    /// <summary>Starts the program in a working directory of its own (where the stage editor saves).</summary>
    public static ProgramRun StartIn(string workingDirectory, string? display, params string[] args) =>
        Start(workingDirectory, display, null, args);

    /// <summary>
    /// Runs the program to its end as the unprivileged user "nobody" (through setpriv), with <paramref name="home"/>
    /// as its home: for runs that root would not notice, such as a folder without read permission.
    /// </summary>
    public static ProgramRun RunAsNobody(string home, params string[] args)
    {
        var run = Start(Path.GetTempPath(), null, home, args);
        run.WaitForExit();
        return run;
    }

    private static ProgramRun Start(string workingDirectory, string? display, string? nobodyHome, string[] args)
    {
        var psi = new ProcessStartInfo(nobodyHome is null ? "dotnet" : "setpriv")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory,
        };
        if (nobodyHome is not null)
        {
            foreach (var a in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "dotnet" }) psi.ArgumentList.Add(a);
            psi.Environment["HOME"] = nobodyHome;
            psi.Environment["DOTNET_CLI_HOME"] = nobodyHome;
        }
        psi.ArgumentList.Add(ProgramPath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (display is null) psi.Environment.Remove("DISPLAY");
        else psi.Environment["DISPLAY"] = display;
        psi.Environment.Remove("WAYLAND_DISPLAY");
        var p = Process.Start(psi) ?? throw new InvalidOperationException("dotnet did not start.");
        p.StandardInput.Close();
        return new ProgramRun(p);
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> Options = new();

    /// <summary>Whether the program's usage names an option (for tests that use one while it is being added).</summary>
    public static bool Supports(string option) => Options.GetOrAdd(option, o =>
    {
        using var help = Run(null, "--help");
        return help.Output.Contains(o, StringComparison.Ordinal);
    });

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
            throw new TimeoutException($"Brickfall did not finish within {seconds} s. Output:\n{ErrorsSoFar}");
        }
        process.WaitForExit();
        stderrClosed.Task.Wait(TimeSpan.FromSeconds(10));
        return process.ExitCode;
    }

    /// <summary>Waits until the program writes a log line containing <paramref name="text"/>; false if it did not in time.</summary>
    public bool WaitForLog(string text, int seconds = 30)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        lock (stderr)
        {
            while (!stderr.ToString().Contains(text, StringComparison.Ordinal))
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || stderrClosed.Task.IsCompleted) return false;
                Monitor.Wait(stderr, left);
            }
            return true;
        }
    }

    private string ErrorsSoFar
    {
        get { lock (stderr) return stderr.ToString(); }
    }

    public int ExitCode => process.ExitCode;
    public bool HasExited => process.HasExited;
    public int ProcessId => process.Id;
    public string Output => stdout.Result;
    public string Errors
    {
        get
        {
            stderrClosed.Task.Wait(TimeSpan.FromSeconds(10));
            return ErrorsSoFar;
        }
    }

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
