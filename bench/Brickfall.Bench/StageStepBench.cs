using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brickfall.Engine;
using Brickfall.Game;
using Brickfall.Game.Stage;

namespace Brickfall.Bench;

/// <summary>
/// Headless stage play: a full 13 × 19 board (breakable blocks between barricades) with six balls in play. Lost
/// balls are relaunched (the paddle is out of play) and a cleared board is rebuilt by the fixture, so every frame has six balls and a busy board.
/// One operation is one displayed frame of 1/60 s.
/// </summary>
[MemoryDiagnoser]
public class StageStepBench
{
    private const int FramesPerInvoke = 60;
    private HeadlessHost host = null!;
    private BlockManager board = null!;
    private string root = "";
    private List<ObjectsData> layout = new();
    private long frames, rebuilds, relaunched, startScore;

    [GlobalSetup]
    public void Setup()
    {
        var data = new MapData { StageNumber = 9999, MapSize = (int)EMapSize.THIRTEEN_NINETEEN };
        for (var y = 0; y < 19; y++)
            for (var x = 0; x < 13; x++)
            {
                data.ObjectXY.Add(y * 100 + x);
                data.ObjectID.Add((int)EID.NORMAL);
                var barricade = (x + y) % 4 == 0;
                data.ObjectHP.Add(barricade ? 1 : 4);
                data.ObjectColor.Add(barricade ? (int)EColor.BARRICADE : 1 + (x + y) % 13);
            }
        layout = data.GetObjectsData();
        root = Path.Combine(Path.GetTempPath(), "brickfall-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "MapData"));
        File.WriteAllText(Path.Combine(root, "MapData", "9999.json"), MapDataWriter.Write(data));
        host = new HeadlessHost(seed: 3, contentRoot: root);
        GameApp.Install(host.Host, new GameOptions { Stage = 9999 });
        host.LoadScene(GameApp.GameScene);
        board = host.Find<BlockManager>()!;
        if (board.blocks.Count != 13 * 19) throw new InvalidOperationException("The benchmark board did not load.");
        // Until the paddle's bounce angle exists it would return every ball straight up into the same cell, so the
        // fixture takes the paddle out and relaunches lost balls in random directions instead.
        board.player!.GameObject.SetActive(false);
        KeepSixBalls();
        host.Step(120);
        startScore = host.Find<StageManager>()!.Score;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var score = host.Find<StageManager>()!.Score - startScore;
        Console.WriteLine($"// fixture: {frames} frames, {relaunched} balls relaunched, {rebuilds} boards rebuilt, score {score}, {board.GetBallCount()} balls and {board.blocks.Count} blocks now");
        Directory.Delete(root, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public int StepFrames()
    {
        for (var i = 0; i < FramesPerInvoke; i++)
        {
            host.Step();
            frames++;
            KeepSixBalls();
        }
        return board.blocks.Count;
    }

    private void KeepSixBalls()
    {
        if (board.blocks.Count(b => b.property.color != EColor.BARRICADE) == 0)
        {
            board.CreateBlocks(EMapSize.THIRTEEN_NINETEEN, [], layout);
            rebuilds++;
        }
        board.balls.RemoveAll(b => !b.IsAlive() || b.GameObject.IsDestroying);
        if (board.balls.Count > 0 && !board.balls[0].isMove) board.balls[0].MoveStart();
        while (board.balls.Count < 6)
        {
            var ball = board.CreateBall()!.GetComponent<Ball>()!;
            ball.SetScales(board.mapScale);
            ball.Transform.LocalPosition = new Vector3(host.Host.Random.Range(-300f, 300f), 300, 0);
            ball.ItemCreateBall();
            board.balls.Add(ball);
            relaunched++;
        }
    }
}
