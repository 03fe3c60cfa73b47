using System.Collections;
using Brickfall.Engine;
using Brickfall.Game.Stage.Obstacles;

namespace Brickfall.Game.Stage;

// The summon schedule of the spawners, and the registration of spawners and mobs.
public sealed partial class BlockManager
{
    private Coroutine? summonRoutine;

    /// <summary>Summons made by the current board's schedule.</summary>
    public int SummonCount { get; private set; }

    /// <summary>Records a live mob.</summary>
    public void AddMob(GameBlock Mob)
    {
        if (!mobs.Contains(Mob)) mobs.Add(Mob);
    }

    /// <summary>Records a spawner.</summary>
    public void AddSpawner(SpawnerObstacle Spawner)
    {
        if (!spawners.Contains(Spawner)) spawners.Add(Spawner);
    }

    partial void StartSummon()
    {
        StopCoroutine(summonRoutine);
        SummonCount = 0;
        summonRoutine = StartCoroutine(SummonSchedule());
    }

    // Mob missions get quick summons, exactly as many as the mission asks for; other stages summon forever, slowly.
    // The first summon comes missionSummonDelayMin seconds after the launch either way.
    private IEnumerator SummonSchedule()
    {
        yield return null;
        var delay = missionSummonDelayMin;
        int? target = null;
        foreach (var m in missionDatas)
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
            spawners[Random.Range(0, spawners.Count)].Summon();
            SummonCount++;
            delay = target is null
                ? Random.Range(summonDelayMin, summonDelayMax)
                : Random.Range(missionSummonDelayMin, missionSummonDelayMax);
        }
    }
}
