using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>The stage chosen for play and the number of stages; kept per host, so each host starts at stage 0.</summary>
public static class StageStatus
{
    /// <summary>Number of stages.</summary>
    public const int TotalStage = 500;

    /// <summary>The stage chosen for play; 0 at start-up.</summary>
    public static int StageNumber
    {
        get => State?.StageNumber ?? 0;
        set
        {
            if (State is { } s) s.StageNumber = value;
        }
    }

    private static Record? State => EngineHost.Current?.Record<Record>();

    private sealed class Record
    {
        public int StageNumber;
    }
}
