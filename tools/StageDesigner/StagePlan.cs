using Brickfall.Game.Stage;

namespace Brickfall.Tools.StageDesigner;

/// <summary>What one stage from 15 on is made of: board, toughness, obstacles and missions.</summary>
public sealed record StagePlan(
    int Stage, EMapSize Size, int MaxHp, float ToughShare, int MovePairs, int RelicPairs, int LampPairs,
    int SpawnerPairs, bool Boss, bool NormalMission, float MissionShare, int BossHp, string? Picture = null)
{
    public int Relics => RelicPairs * 2;
    public int Lamps => LampPairs * 2;
    public int Spawners => SpawnerPairs * 2;
}
