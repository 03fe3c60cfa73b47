using Brickfall.Engine;

namespace Brickfall.Game.Stage;

// Stand-in until the stage core's record lands (same name and members): remove this file then.
/// <summary>The stage chosen for play and the number of stages. Kept per host, so a new host starts afresh.</summary>
public sealed class StageStatus
{
    /// <summary>Number of stages.</summary>
    public const int TotalStage = 500;

    private int stageNumber;

    /// <summary>The stage chosen for play (0 at start-up).</summary>
    public static int StageNumber
    {
        get => Record?.stageNumber ?? 0;
        set { if (Record is { } r) r.stageNumber = value; }
    }

    private static StageStatus? Record => EngineHost.Current?.Record<StageStatus>();
}
