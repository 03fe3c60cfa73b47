/*
 * Checks LocalEventLog, which appends analytics events to a file in the data folder, one JSON
 * object per line. A fixed clock makes the exact text of a line predictable, and a second test
 * puts a file in the folder's place to make writing fail. Logging must never throw to the caller,
 * whatever happens to the file.
 */
using System.Text.Json;
using Brickfall.Engine.Platform;

namespace Brickfall.Engine.Tests.Platform;

public class LocalEventLogTests
{
    /// <summary>
    /// Supplies both the instant and a zone two hours ahead of UTC, so the expected text does not
    /// depend on the machine: 08:30:15.250 UTC is written as 10:30:15.250+02:00.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.CreateCustomTimeZone("Test+2", TimeSpan.FromHours(2), "Test+2", "Test+2");
    }

    [Fact]
    public async Task Events_are_one_json_object_a_line()
    {
        using var dir = new TempDirectory();
        var clock = new FixedClock(new DateTimeOffset(2026, 3, 4, 8, 30, 15, 250, TimeSpan.Zero));
        var events = new LocalEventLog(dir.Path, clock);

        Assert.Equal(AnalyticsDependencyStatus.Available, await events.CheckDependenciesAsync());
        events.LogLoginEvent();
        events.LogEvent("Stage_Start", "StageNumber", "7");
        events.LogEvent("Odd \"name\"", "StageNumber", "line\nbreak");

        var lines = File.ReadAllLines(dir.File(LocalEventLog.FileName));
        Assert.Equal(3, lines.Length);
        Assert.Equal("""{"time":"2026-03-04T10:30:15.250+02:00","event":"login","parameters":{}}""", lines[0]);
        Assert.Equal("""{"time":"2026-03-04T10:30:15.250+02:00","event":"Stage_Start","parameters":{"StageNumber":"7"}}""", lines[1]);
        // Quotes and line breaks have to be escaped, or the event would span two lines; parsing
        // the line back proves the text survives unchanged.
        using var odd = JsonDocument.Parse(lines[2]);
        Assert.Equal("Odd \"name\"", odd.RootElement.GetProperty("event").GetString());
        Assert.Equal("line\nbreak", odd.RootElement.GetProperty("parameters").GetProperty("StageNumber").GetString());
    }

    [Fact]
    public async Task An_unwritable_log_fails_the_check_and_never_throws()
    {
        using var dir = new TempDirectory();
        var blocker = dir.File("blocked");
        // A file at the folder's path makes creating the folder and writing the log impossible,
        // even for a user with full rights.
        File.WriteAllText(blocker, "a file where the data folder should be");
        var log = new Log();
        var events = new LocalEventLog(blocker, log: log);

        Assert.Equal(AnalyticsDependencyStatus.UnavailableOther, await events.CheckDependenciesAsync());
        events.LogEvent("Stage_Clear", "StageNumber", "1");
        events.LogEvent("Stage_Clear", "StageNumber", "2");
        // One check and two events fail, but the problem is reported a single time, so a broken
        // log does not flood the main one.
        Assert.Single(log.Lines, l => l.Contains("could not be written"));
    }
}
