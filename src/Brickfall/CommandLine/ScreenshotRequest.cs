namespace Brickfall.CommandLine;

/// <summary>A screenshot to take once the given frame is drawn.</summary>
public sealed record ScreenshotRequest(string File, long Frame);
