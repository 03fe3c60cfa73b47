namespace Brickfall.Game.Stage;

/// <summary>Stocks kept in memory only: for tests and for a run without a save.</summary>
public sealed class MemoryStageProgress : IStageProgress
{
    public int BoosterLife { get; set; }
    public int BoosterLongBar { get; set; }
    public int BoosterThreeBall { get; set; }
    public int ItemBigBall { get; set; }
    public int ItemLightningBall { get; set; }
    public int ItemFireBall { get; set; }
    public int ItemMissile { get; set; }
    public int Gold { get; set; }
}
