using System.Diagnostics;

namespace Brickfall.Running;

/// <summary>
/// The program's memory now and then during a run, for the report: the resident set and the managed objects still
/// alive (after a full collection, so a sample shows what is kept, not garbage not yet collected).
/// </summary>
public sealed class MemorySamples
{
    private readonly List<Dictionary<string, object?>> samples = new();
    private readonly long every;

    /// <param name="every">Frames between samples (a full collection costs about a millisecond).</param>
    public MemorySamples(long every) => this.every = every;

    /// <summary>Takes a sample when the frame is due.</summary>
    public void After(long frame)
    {
        if (frame % every == 0) Take(frame);
    }

    /// <summary>Takes a sample now.</summary>
    public void Take(long frame)
    {
        samples.Add(new Dictionary<string, object?>
        {
            ["frame"] = frame,
            ["residentMB"] = Math.Round(Environment.WorkingSet / 1048576.0, 1),
            ["managedMB"] = Math.Round(GC.GetTotalMemory(true) / 1048576.0, 1),
        });
    }

    /// <summary>The report part: the samples and the peak resident set.</summary>
    public Dictionary<string, object?> ToReport()
    {
        using var self = Process.GetCurrentProcess();
        return new Dictionary<string, object?>
        {
            ["peakResidentMB"] = Math.Round(self.PeakWorkingSet64 / 1048576.0, 1),
            ["samples"] = samples,
        };
    }
}
