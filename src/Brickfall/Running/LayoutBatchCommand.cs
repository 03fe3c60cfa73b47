/*
 * Turns a folder of layout files into one batch run and an exit status. Run first refuses options
 * that Misfit names, then lists the files and checks the report path, so a bad request ends before
 * a layout is played. LayoutBatch plays the files in parallel and hands each result back for
 * printing; the totals, the optional JSON report and the exit status are then worked out from the
 * full result list.
 */
using System.Globalization;
using Brickfall.CommandLine;

namespace Brickfall.Running;

/// <summary>
/// --layout FOLDER: the automatic player on every layout in the folder, one line per layout on standard output and a
/// summary, with --report the same as JSON. Exits 0 when every layout was cleared, 1 when one was refused, lost
/// or not cleared, 2 for options that do not go with a folder.
/// </summary>
public static class LayoutBatchCommand
{
    /// <summary>Runs the folder; returns the exit status.</summary>
    public static int Run(ProgramOptions options, string dataDir, TextWriter output, TextWriter errors)
    {
        // The caller must have set Layout; null is not checked here.
        var folder = options.Layout!;
        if (Misfit(options) is { } misfit)
        {
            errors.WriteLine($"brickfall: {misfit}");
            return 2;
        }
        IReadOnlyList<string> files;
        try
        {
            // FilesIn builds its whole list before returning, so an error part way through the
            // folder is still caught here.
            files = LayoutBatch.FilesIn(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"brickfall: --layout: the folder {folder} cannot be read: {ex.Message}");
            return 1;
        }
        // Must come before the width is taken below, as Max throws on an empty list.
        if (files.Count == 0)
        {
            errors.WriteLine($"brickfall: --layout: the folder {folder} holds no layout files (*.json).");
            return 1;
        }
        var outputs = new OutputFiles(dataDir, files.Select(f => ($"the layout {Path.GetFileName(f)}", f)));
        if (options.ReportFile is not null && outputs.Problem(options.ReportFile) is { } problem)
        {
            errors.WriteLine($"brickfall: --report: {problem}.");
            return 2;
        }

        var width = files.Max(f => Path.GetFileName(f).Length);
        var cores = Environment.ProcessorCount;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var batch = new LayoutBatch(options.Seed, options.Frames, TextResources.DefaultRoot);
        // The callback runs under the batch's lock and in file order, so lines do not mix, and
        // they appear while later files are still playing.
        var results = batch.Run(files, r => output.WriteLine(r.Line(width)), cores);
        watch.Stop();

        var cleared = results.Count(r => r.Cleared);
        var refused = results.Count(r => r.Refused is not null);
        var failed = results.Count(r => r.Fault is not null);
        var lost = results.Count(r => r.Lost);
        var frames = results.Sum(r => r.Frames);
        var seconds = watch.Elapsed.TotalSeconds;
        // "Not cleared" is what the other four counts leave: 10 layouts with 6 cleared, 2 lost, 1
        // refused and 0 failed give 1. The speed adds up the frames of all parallel runs: 36000
        // frames are 600 s of game time, so 20 s on the clock shows 30x. The 1e-6 floor avoids
        // dividing by zero.
        var summary = string.Create(CultureInfo.InvariantCulture,
            $"{results.Count} layouts: {cleared} cleared, {lost} lost, {results.Count - cleared - lost - refused - failed} not cleared, {refused} refused" +
            $"{(failed > 0 ? $", {failed} failed" : "")}; {frames} frames in {seconds:0.00} s on {cores} cores ({frames / 60.0 / Math.Max(seconds, 1e-6):0}x real time)");
        output.WriteLine(summary);

        var ok = true;
        if (options.ReportFile is not null)
        {
            var report = new Dictionary<string, object?>
            {
                ["layouts"] = results.Select(r => r.ToReport()).ToList(),
                ["summary"] = new Dictionary<string, object?>
                {
                    ["count"] = results.Count,
                    ["cleared"] = cleared,
                    ["lost"] = lost,
                    ["refused"] = refused,
                    ["failed"] = failed,
                    ["frames"] = frames,
                    ["wallSeconds"] = Math.Round(seconds, 3),
                    ["seed"] = options.Seed,
                },
            };
            try
            {
                outputs.Write(options.ReportFile, System.Text.Encoding.UTF8.GetBytes(RunReport.ToJson(report)));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"brickfall: the report cannot be written to {options.ReportFile}: {ex.Message}");
                // The results are already printed, so a failed report only turns the exit status
                // to 1, even when all layouts were cleared.
                ok = false;
            }
        }
        return ok && cleared == results.Count ? 0 : 1;
    }

    // A folder is played by the automatic player, each file as its own stage, without a window.
    private static string? Misfit(ProgramOptions o)
    {
        // Collected rather than returned at the first hit, so one message names them all.
        var misfits = new List<string>();
        if (o.DirectStage) misfits.Add("--stage");
        if (o.ScriptFile is not null) misfits.Add("--script");
        if (o.RecordFile is not null) misfits.Add("--record");
        if (o.Screenshots.Count > 0) misfits.Add("--screenshot");
        if (o.Gallery) misfits.Add("--gallery");
        return misfits.Count == 0
            ? null
            : $"{string.Join(", ", misfits)} cannot be used with a folder of layouts: each layout is played by the automatic player as its own stage, without a window.";
    }
}
