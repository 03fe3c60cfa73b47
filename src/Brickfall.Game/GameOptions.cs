namespace Brickfall.Game;

/// <summary>How the program was asked to start.</summary>
public sealed record GameOptions
{
    /// <summary>Stage to open when <see cref="DirectStage"/> is set.</summary>
    public int Stage { get; init; } = 1;

    /// <summary>Open the stage scene directly (the program sets it when --stage was given) instead of the front end.</summary>
    public bool DirectStage { get; init; }

    /// <summary>Open the stage editor on <see cref="Stage"/> (--editor).</summary>
    public bool Editor { get; init; }

    /// <summary>Let the automatic player play.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Show the toolkit gallery instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>Seed of the host's random source.</summary>
    public int Seed { get; init; }

    /// <summary>Folder of the save and the logs; null for the user's data directory.</summary>
    public string? DataDir { get; init; }
}
