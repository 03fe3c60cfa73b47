using Brickfall.Game;

namespace Brickfall.CommandLine;

/// <summary>Everything the command line asked for.</summary>
public sealed record ProgramOptions
{
    /// <summary>Stage to open (--stage).</summary>
    public int Stage { get; init; } = 1;
    /// <summary>Input to play instead of the window's (--script).</summary>
    public string? ScriptFile { get; init; }
    /// <summary>Where to write this run's input (--record).</summary>
    public string? RecordFile { get; init; }
    /// <summary>Where to write the JSON summary at exit (--report).</summary>
    public string? ReportFile { get; init; }
    /// <summary>Folder of the save and the log, or null for the user's data folder (--data-dir).</summary>
    public string? DataDir { get; init; }
    /// <summary>Screenshots to take, each at its frame (--screenshot with --at-frame).</summary>
    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = [];

    /// <summary>Quit after this many frames; 0 runs until the window closes.</summary>
    public long Frames { get; init; }

    /// <summary>Seed of the host's random source (--seed).</summary>
    public int Seed { get; init; }
    /// <summary>A stage was asked for (--stage): open it instead of the front end.</summary>
    public bool DirectStage { get; init; }
    /// <summary>Open the stage editor (--editor [N], on stage N or 1).</summary>
    public bool Editor { get; init; }
    /// <summary>Let the automatic player play (--autoplay).</summary>
    public bool Autoplay { get; init; }
    /// <summary>Open the control gallery (--gallery).</summary>
    public bool Gallery { get; init; }
    /// <summary>Only print the usage (--help).</summary>
    public bool Help { get; init; }
    /// <summary>Run without a window, as fast as the processor allows (--headless).</summary>
    public bool Headless { get; init; }
    /// <summary>A stage layout file to play, or a folder of them for the automatic player (--layout).</summary>
    public string? Layout { get; init; }

    /// <summary>True when the game clock must advance exactly one 1/60 s step per frame.</summary>
    public bool Deterministic => ScriptFile is not null || RecordFile is not null || Headless;

    /// <summary>The game's view of these options, with the data folder already resolved.</summary>
    public GameOptions ToGameOptions(string dataDir) => new()
    {
        Stage = Stage,
        DirectStage = DirectStage,
        Editor = Editor,
        Autoplay = Autoplay,
        Gallery = Gallery,
        Seed = Seed,
        DataDir = dataDir,
    };
}
