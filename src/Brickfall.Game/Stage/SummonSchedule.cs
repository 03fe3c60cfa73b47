using System.Collections;
using Brickfall.Engine;
using Brickfall.Game.Stage.Obstacles;

namespace Brickfall.Game.Stage;

/// <summary>The spawners of a board and the schedule of their summons.</summary>
public sealed class SummonSchedule
{
    private readonly BlockManager board;
    private Coroutine? routine;

    internal SummonSchedule(BlockManager board) => this.board = board;

    /// <summary>The board's spawners.</summary>
    public readonly List<SpawnerObstacle> spawners = new();

    public float missionSummonDelayMin = 2, missionSummonDelayMax = 5, summonDelayMin = 7, summonDelayMax = 10;

    /// <summary>Summons made by the current board's schedule.</summary>
    public int SummonCount { get; private set; }

    /// <summary>Records a spawner.</summary>
    public void AddSpawner(SpawnerObstacle Spawner)
    {
        if (!spawners.Contains(Spawner)) spawners.Add(Spawner);
    }

    /// <summary>Starts the schedule of a new board (the last board's ends).</summary>
    public void Start()
    {
        board.StopCoroutine(routine);
        SummonCount = 0;
        routine = board.StartCoroutine(Schedule());
    }

    // Mob missions get quick summons, exactly as many as the mission asks for; other stages summon forever, slowly.
    // The first summon comes missionSummonDelayMin seconds after the launch either way.
    private IEnumerator Schedule()
    {
        yield return null;
        var delay = missionSummonDelayMin;
        int? target = null;
        foreach (var m in board.missionDatas)
        {
            if (m.Objects_ID != (int)EID.MOB) continue;
            target = m.missionCount;
            break;
        }
        spawners.RemoveAll(s => !s.IsAlive());
        if (spawners.Count == 0) yield break;
        while (true)
        {
            var stage = StageManager.GetInstance;
            if ((stage is not null && (!stage.MoveAble || stage.isClear)) || TouchBoard.GetInstance is not { isStart: true })
            {
                yield return null;
                continue;
            }
            if (delay > 0)
            {
                yield return new WaitForSeconds(delay);
                delay = 0;
                continue;
            }
            if (target is { } t && SummonCount >= t) yield break;
            spawners.RemoveAll(s => !s.IsAlive());
            if (spawners.Count == 0) yield break;
            spawners[board.Random.Range(0, spawners.Count)].Summon();
            SummonCount++;
            delay = target is null
                ? board.Random.Range(summonDelayMin, summonDelayMax)
                : board.Random.Range(missionSummonDelayMin, missionSummonDelayMax);
        }
    }
}
