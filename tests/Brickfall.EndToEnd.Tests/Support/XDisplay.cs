/*
 * Starts an Xvfb process, learns its display name from its standard output and hands that name to
 * the X clients run against it. Start returns only after the number has arrived, so Name can be
 * used at once. The caller owns the server and must dispose it, which ends the process.
 */
using System.Diagnostics;

namespace Brickfall.EndToEnd.Tests;

/// <summary>
/// A private Xvfb server for one test. Xvfb picks a free display number itself (-displayfd), so tests running in
/// parallel never race for the same display.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private readonly Process server;

    private XDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value, e.g. ":12".</summary>
    public string Name { get; }

    public static XDisplay Start(int width = 1024, int height = 1024)
    {
        var psi = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        // Descriptor 1 makes Xvfb write the chosen number to the standard output read below. With
        // -noreset the server keeps its state when the last client disconnects, so separate Run
        // calls see the same screen.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset" }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi) ?? throw new InvalidOperationException("Xvfb did not start.");
        // The empty handler keeps draining standard error; a full pipe would otherwise stall the
        // server.
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var read = p.StandardOutput.ReadLineAsync();
        // A server that exits early closes its output, which gives a null line and fails here
        // without waiting the full 15 seconds.
        if (!read.Wait(TimeSpan.FromSeconds(15)) || string.IsNullOrWhiteSpace(read.Result))
        {
            try { p.Kill(); } catch (InvalidOperationException) { }
            throw new InvalidOperationException("Xvfb did not report its display (is it installed?).");
        }
        return new XDisplay(p, ":" + read.Result.Trim());
    }

    /// <summary>Runs an X client (xdotool, ...) on this display and returns its standard output.</summary>
    public string Run(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        psi.Environment["DISPLAY"] = Name;
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both streams are read while the client runs, so one that writes a lot cannot block on a
        // full pipe and run into the time limit.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(30_000))
        {
            p.Kill(true);
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not finish.");
        }
        if (p.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed ({p.ExitCode}): {error.Result}");
        return output.Result;
    }

    public void Dispose()
    {
        // The server may end between the check and the kill; that is no error here.
        try
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        server.Dispose();
    }
}
