namespace Brickfall.Game.Stage;

/// <summary>
/// The player's stocks a stage run reads and spends: boosters, the four stock items and gold.
/// Registered in the host's services; without one the stage skips the steps that need it.
/// </summary>
public interface IStageProgress
{
    /// <summary>Stock of the life booster.</summary>
    int BoosterLife { get; set; }

    /// <summary>Stock of the long-bar booster.</summary>
    int BoosterLongBar { get; set; }

    /// <summary>Stock of the three-ball booster.</summary>
    int BoosterThreeBall { get; set; }

    /// <summary>Stock of the big-ball item.</summary>
    int ItemBigBall { get; set; }

    /// <summary>Stock of the lightning-ball item.</summary>
    int ItemLightningBall { get; set; }

    /// <summary>Stock of the fire-ball item.</summary>
    int ItemFireBall { get; set; }

    /// <summary>Stock of the missile item.</summary>
    int ItemMissile { get; set; }

    /// <summary>The player's gold.</summary>
    int Gold { get; set; }
}
