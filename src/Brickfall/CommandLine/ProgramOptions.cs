using Brickfall.Game;

namespace Brickfall.CommandLine;

/// <summary>Everything the command line asked for.</summary>
public sealed record ProgramOptions
{
    public int Stage { get; init; } = 1;
    public string? ScriptFile { get; init; }
    public string? RecordFile { get; init; }
    public string? ReportFile { get; init; }
    public string? DataDir { get; init; }
    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = [];

    /// <summary>Quit after this many frames; 0 runs until the window closes.</summary>
    public long Frames { get; init; }

    public int Seed { get; init; }
    public bool Autoplay { get; init; }
    public bool Gallery { get; init; }
    public bool Help { get; init; }

    /// <summary>True when the game clock must advance exactly one 1/60 s step per frame.</summary>
    public bool Deterministic => ScriptFile is not null || RecordFile is not null;

    /// <summary>The game's view of these options, with the data folder already resolved.</summary>
    public GameOptions ToGameOptions(string dataDir) => new()
    {
        Stage = Stage,
        Autoplay = Autoplay,
        Gallery = Gallery,
        Seed = Seed,
        DataDir = dataDir,
    };
}
