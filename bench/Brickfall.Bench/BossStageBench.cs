using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brickfall.Engine;
using Brickfall.Game;
using Brickfall.Game.Stage;
using Brickfall.Game.Stage.Obstacles;

namespace Brickfall.Bench;

/// <summary>
/// Headless play of a boss stage: a 13 × 19 board with the pacing boss (too strong to die here), two spawners and
/// rows of blocks, six balls at top speed and the mobs the boss and the spawners keep releasing (the boss every 3 to 4
/// seconds, so a crowd of mobs is always about). The paddle is out of play; falling balls are sent back up below the
/// blocks, and a block about to break gets its hit points back, so the board (and the boss with it) never has to be
/// rebuilt. One operation is one displayed frame of 1/60 s.
/// </summary>
[MemoryDiagnoser]
public class BossStageBench
{
    private const int FramesPerInvoke = 60;
    private const int Columns = 13, Rows = 19;
    private const float Floor = 380f;

    private HeadlessHost host = null!;
    private BlockManager board = null!;
    private StageManager stage = null!;
    private string root = "";
    private long frames, mobFrames, refills;

    [GlobalSetup]
    public void Setup()
    {
        var data = new MapData { StageNumber = 9998, MapSize = (int)EMapSize.THIRTEEN_NINETEEN };
        void Add(int cell, EID id, int hp, EColor color)
        {
            data.ObjectXY.Add(cell);
            data.ObjectID.Add((int)id);
            data.ObjectHP.Add(hp);
            data.ObjectColor.Add((int)color);
        }
        Add(5, EID.BOSS, 1, EColor.PUBBLE);
        data.BossHps.Add(1_000_000);
        Add(201, EID.SPAWNER, 1, EColor.PUBBLE);
        Add(211, EID.SPAWNER, 1, EColor.PUBBLE);
        // Rows with gaps, so the balls reach the boss and its mobs as well as the blocks.
        for (var y = 8; y < 15; y++)
            for (var x = 0; x < Columns; x += 2)
                Add(y * 100 + x, EID.NORMAL, 4, (EColor)(1 + (x + y) % 13));
        root = Path.Combine(Path.GetTempPath(), "brickfall-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "MapData"));
        // The shipped texts: without them the game logs an error, which the headless host treats as a fault.
        Directory.CreateSymbolicLink(Path.Combine(root, "Localization"), Path.Combine(TextResources.DefaultRoot, "Localization"));
        File.WriteAllText(Path.Combine(root, "MapData", "9998.json"), MapDataWriter.Write(data));
        host = new HeadlessHost(seed: 5, contentRoot: root);
        // No save: progress in memory and the analytics stand-in, which the stage asks for.
        host.Host.Scenes.Persistent.Set<IStageProgress>(new MemoryStageProgress());
        host.Host.Services.Set<IAnalyticsService>(new FakeAnalyticsService());
        GameApp.Install(host.Host, new GameOptions { Stage = 9998 });
        host.LoadScene(GameApp.GameScene);
        board = host.Find<BlockManager>()!;
        CloseStartPopups();
        stage = StageManager.GetInstance!;
        stage.Life = 1000;
        board.player!.GameObject.SetActive(false);
        TouchBoard.GetInstance!.isStart = true;
        // Long enough for the boss to have summoned a few fans and the balls to have spread out.
        for (var i = 0; i < 60 * 20; i++)
        {
            host.Step();
            KeepBusy();
        }
        if (board.All<SummonBossObstacle>() is not { Count: 1 }) throw new InvalidOperationException("The boss is not on the board.");
        if (board.mobs.Count == 0) throw new InvalidOperationException("No mob was summoned.");
        CheckPlayRuns();
        host.Host.Services.Set<IAudioOutput>(new SilentAudioOutput());
        frames = mobFrames = refills = 0;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// fixture: {frames} frames, {mobFrames / (double)Math.Max(1, frames):0.0} live mobs a frame on average, " +
            $"{refills} blocks given their hit points back, {board.GetBallCount()} balls, {board.mobs.Count} mobs now");
        Console.WriteLine($"// boss hits {board.All<SummonBossObstacle>().Sum(b => b.TotalDamage)}, play held at the end: {!stage.MoveAble}");
        Directory.Delete(root, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public int StepFrames()
    {
        for (var i = 0; i < FramesPerInvoke; i++)
        {
            host.Step();
            frames++;
            mobFrames += board.mobs.Count;
            KeepBusy();
        }
        return board.blocks.Count;
    }

    // Fails unless play runs: never held, the balls move and meet blocks, the boss and mobs are hit.
    private void CheckPlayRuns()
    {
        long held = 0, moved = 0;
        var hp = board.blocks.Sum(b => b.property.HP);
        var boss = board.All<SummonBossObstacle>()[0];
        var damage = boss.TotalDamage;
        for (var f = 0; f < 600; f++)
        {
            var before = board.balls.Select(b => b.Transform.LocalPosition).ToArray();
            host.Step();
            if (!stage.MoveAble) held++;
            for (var i = 0; i < before.Length && i < board.balls.Count; i++)
                if (board.balls[i].Transform.LocalPosition != before[i]) moved++;
            KeepBusy();
        }
        Console.WriteLine($"// check: 600 frames, {held} held, {moved / 600.0:0.0} balls moved a frame, boss hit {boss.TotalDamage - damage} times, " +
            $"{board.mobs.Count} mobs, block hit points {hp} -> {board.blocks.Sum(b => b.property.HP)} (refilled {refills})");
        if (held > 0 || moved < 600 * 4 || boss.TotalDamage == damage) throw new InvalidOperationException("Play did not run.");
    }

    private void CloseStartPopups()
    {
        var middle = host.Host.Screen.CanvasToScreen(new Vector2(CanvasSpace.Width / 2, CanvasSpace.Height / 2));
        for (var i = 0; i < 40 && StageManager.GetInstance is not { MoveAble: true }; i++)
        {
            host.Host.Input.Enqueue(new InputEvent(InputEventKind.PointerDown, middle));
            host.Host.Input.Enqueue(new InputEvent(InputEventKind.PointerUp, middle));
            host.Step(15);
        }
        if (StageManager.GetInstance is not { MoveAble: true })
            throw new InvalidOperationException("The start popups did not let play move.");
    }

    private void KeepBusy()
    {
        foreach (var b in board.blocks)
        {
            if (b.property.ID != EID.NORMAL || b.property.HP > 1) continue;
            b.property.HP = 4;
            refills++;
        }
        foreach (var boss in board.All<SummonBossObstacle>())
        {
            boss.summonDelay_Min = 3;
            boss.summonDelay_Max = 4;
        }
        board.balls.RemoveAll(b => !b.IsAlive() || b.GameObject.IsDestroying);
        foreach (var ball in board.balls)
        {
            if (!ball.isMove) ball.MoveStart();
            if (ball.MoveForce.Y >= 0 || ball.Transform.LocalPosition.Y > Floor) continue;
            ball.MoveForce.Y = -ball.MoveForce.Y;
            ball.PowerValue = ball.MoveForce;
            stage.Combo = 0;
        }
        while (board.balls.Count < 6)
        {
            var ball = board.CreateBall()!.GetComponent<Ball>()!;
            ball.SetScales(board.mapScale);
            ball.ballSpeed = 0.15f;
            ball.Transform.LocalPosition = new Vector3(host.Host.Random.Range(-300f, 300f), Floor + 40, 0);
            ball.ItemCreateBall();
            board.balls.Add(ball);
        }
    }
}

internal static class BoardQueries
{
    public static List<T> All<T>(this BlockManager board) where T : GameBlock => board.blocks.OfType<T>().ToList();
}
