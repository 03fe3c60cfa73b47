using System.Collections.Concurrent;
using System.Diagnostics;
using Brickfall.Game.Progress;
using Xunit.Abstractions;

namespace Brickfall.EndToEnd.Tests;

/// <summary>
/// The real program clears stage 1 with the automatic player and is killed (SIGKILL) at many moments around the
/// clear, timed from the store's own trace of the transaction that records it; the save is then read as the next
/// start reads it and must hold the progress from before the clear or from after it, never a mix.
/// It starts many windows at once, so it runs alone: timing-sensitive tests beside it would starve.
/// </summary>
[Collection(nameof(SaveKillTests))]
public class SaveKillTests(ITestOutputHelper output)
{
    // Milliseconds after the writer announces the clear's transaction. The store's slow trace takes 2 ms over each of
    // its 6 changes, so the kills fall before it begins, between its statements, around its commit and after it.
    private static readonly double[] WindowKillDelays = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 14, 20, 40];

    // Headless runs reach the clear in about a second, so they afford a kill every half millisecond.
    private static readonly double[] HeadlessKillDelays = [.. Enumerable.Range(0, 61).Select(i => i * 0.5), 40, 60, 100];

    [Fact]
    public async Task A_kill_at_any_moment_around_the_clear_leaves_the_save_old_or_new_never_mixed()
    {
        var headless = ProgramRun.Supports("--headless");
        using var x = headless ? null : XDisplay.Start(450, 800);
        var outcomes = new ConcurrentBag<(double Delay, string Outcome)>();
        var delays = headless ? HeadlessKillDelays : WindowKillDelays;
        // Windows run at 60 frames a second (about 35 s to the clear), so they all run at once.
        await Parallel.ForEachAsync(delays, new ParallelOptions { MaxDegreeOfParallelism = headless ? 4 : delays.Length },
            async (delay, _) => outcomes.Add((delay, await KillAroundTheClear(x?.Name, headless, delay))));

        var sorted = outcomes.OrderBy(o => o.Delay).ToList();
        foreach (var (delay, outcome) in sorted) output.WriteLine($"killed {delay,5:0.0} ms after the clear's write began: {outcome}");
        output.WriteLine($"{sorted.Count} kills: {sorted.Count(o => o.Outcome == "old")} old, {sorted.Count(o => o.Outcome == "new")} new");
        Assert.All(sorted, o => Assert.True(o.Outcome is "old" or "new", $"killed {o.Delay} ms in: {o.Outcome}"));
    }

    private static async Task<string> KillAroundTheClear(string? display, bool headless, double delayMs)
    {
        using var dir = new TempFolder();
        var data = dir.File("data");
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        psi.ArgumentList.Add(ProgramRun.ProgramPath);
        foreach (var a in new[] { "--stage", "1", "--autoplay", "--frames", "20000", "--data-dir", data }) psi.ArgumentList.Add(a);
        if (headless) psi.ArgumentList.Add("--headless");
        psi.Environment[SqlitePreferenceStore.TraceVariable] = "slow";
        if (display is null) psi.Environment.Remove("DISPLAY");
        else psi.Environment["DISPLAY"] = display;
        psi.Environment.Remove("WAYLAND_DISPLAY");

        using var process = Process.Start(psi)!;
        process.StandardInput.Close();
        _ = process.StandardOutput.ReadToEndAsync();
        var seen = new List<string>();
        try
        {
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(150));
            while (true)
            {
                var line = await process.StandardError.ReadLineAsync(limit.Token);
                if (line is null) return "the program ended before the clear: " + string.Join(" | ", seen.TakeLast(5));
                seen.Add(line);
                if (line.StartsWith("Save trace: writing", StringComparison.Ordinal) && line.Contains("PresentLevel")) break;
            }
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalMilliseconds < delayMs) Thread.SpinWait(20);
            process.Kill(); // SIGKILL: nothing of the program runs after this
        }
        catch (OperationCanceledException)
        {
            return "no clear within the time: " + string.Join(" | ", seen.TakeLast(5));
        }
        finally
        {
            if (!process.HasExited) process.Kill();
            await process.WaitForExitAsync();
        }
        return ReadBack(data);
    }

    // The save as the next start reads it: the shipped keys, the player data's own load.
    private static string ReadBack(string data)
    {
        var headless = new HeadlessHost(seed: 1);
        var log = headless.Host.Log;
        using var store = SqlitePreferenceStore.Open(data, log);
        headless.Host.Services.Set<IPreferenceStore>(store);
        headless.Host.Services.Set(SettingsFile.LoadForRun(Path.Combine(AppContext.BaseDirectory, "content"), data, log));
        var player = PlayerDataObject.Ensure(headless.Host);
        player.LoadData();
        var defaulted = log.Lines.Where(l => l.StartsWith("Save: ", StringComparison.Ordinal)).ToList();
        if (defaulted.Count > 0 || store.QuarantinedFile is not null) return "damaged: " + string.Join(" | ", defaulted);
        return (player.PresentLevel, player.GetLevelStartCount(1)) switch
        {
            (0, 0) => "old",
            (1, > 0) => "new",
            var (level, stars) => $"mixed: PresentLevel {level}, stage 1 stars {stars}",
        };
    }
}
