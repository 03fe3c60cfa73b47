using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brickfall.Engine;
using Brickfall.Game;
using Brickfall.Game.Stage;

namespace Brickfall.Bench;

/// <summary>
/// Headless stage play: a full 13 × 19 board (breakable blocks around barricade posts) with six balls at top speed.
/// The start popups are tapped away first, so play really runs. The paddle is out of play; instead the fixture
/// sends each falling ball back up just beneath the blocks of its column and rebuilds the board once a third of it
/// is broken, so nearly every physics step hits blocks and the hit flashes and break shards are always running.
/// One operation is one displayed frame of 1/60 s.
/// </summary>
[MemoryDiagnoser]
public class StageStepBench
{
    private const int FramesPerInvoke = 60;
    private const int CheckFrames = 1200;
    private const int Columns = 13, Rows = 19;
    private const int RebuildBelow = 170;
    private static readonly string[] HitClips = ["Barricade", "Block_Normal", "Block_Hard"];

    protected HeadlessHost host = null!;
    protected BlockManager board = null!;
    protected StageManager stage = null!;
    private string root = "";
    private List<ObjectsData> layout = new();
    private readonly int[] lowestRow = new int[Columns];
    private readonly Stopwatch rebuildClock = new();
    private long frames, heldFrames, rebuilds, relaunched;

    [GlobalSetup]
    public void Setup()
    {
        var data = new MapData { StageNumber = 9999, MapSize = (int)EMapSize.THIRTEEN_NINETEEN };
        for (var y = 0; y < Rows; y++)
            for (var x = 0; x < Columns; x++)
            {
                data.ObjectXY.Add(y * 100 + x);
                data.ObjectID.Add((int)EID.NORMAL);
                // Lone posts: lines of barricades would wall off parts of the board the balls could never reach.
                var barricade = x % 4 == 2 && y % 3 == 1;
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
        if (board.blocks.Count != Columns * Rows) throw new InvalidOperationException("The benchmark board did not load.");
        CloseStartPopups();
        stage = StageManager.GetInstance!;
        // Spare lives, so a frame that loses every ball cannot end in the continue offer, which would hold play.
        stage.Life = 1000;
        board.player!.GameObject.SetActive(false);
        // The six balls start together; a few seconds of play spread them over the board before anything is judged.
        for (var i = 0; i < 600; i++)
        {
            host.Step();
            KeepBoardBusy();
        }
        CheckPlayRuns();
        // The recorder keeps every request forever; over a long run its log would grow into the figure.
        host.Host.Services.Set<IAudioOutput>(new SilentAudioOutput());
        frames = heldFrames = rebuilds = relaunched = 0;
        rebuildClock.Reset();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// fixture: {frames} frames, {heldFrames} of them held by a popup, {relaunched} balls relaunched, " +
            $"{rebuilds} boards rebuilt ({rebuildClock.Elapsed.TotalMilliseconds:0.0} ms in CreateBlocks, which also replaces the balls), " +
            $"{board.GetBallCount()} balls and {board.blocks.Count} blocks now");
        Directory.Delete(root, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public int StepFrames()
    {
        for (var i = 0; i < FramesPerInvoke; i++)
        {
            host.Step();
            frames++;
            if (!stage.MoveAble) heldFrames++;
            KeepBoardBusy();
        }
        return board.blocks.Count;
    }

    /// <summary>Taps the mission guide (and any tutorial after it) away at the screen centre until play may move.</summary>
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

    /// <summary>
    /// Plays a stretch the way the timed loop does and fails unless play was never held, the balls moved, blocks were
    /// hit in three of four frames that ran a physics step, and break effects were alive, so the timed frames are real play.
    /// </summary>
    private void CheckPlayRuns()
    {
        long held = 0, stepFrames = 0, hitFrames = 0, hits = 0, hpTaken = 0, breaks = 0, effectFrames = 0, moved = 0;
        for (var f = 0; f < CheckFrames; f++)
        {
            var steps = host.Host.Time.StepCount;
            var sounds = host.Audio.Events.Count;
            var hp = BreakableHp(out var count);
            var before = board.balls.Select(b => b.Transform.LocalPosition).ToArray();
            host.Step();
            if (!stage.MoveAble) held++;
            var frameHits = 0;
            // Every hit plays its clip (barricades included), so the recorder counts hits.
            for (var e = sounds; e < host.Audio.Events.Count; e++)
                if (host.Audio.Events[e].Kind == AudioEventKind.Start && HitClips.Contains(host.Audio.Events[e].Clip)) frameHits++;
            hits += frameHits;
            if (host.Host.Time.StepCount > steps)
            {
                stepFrames++;
                if (frameHits > 0) hitFrames++;
            }
            hpTaken += hp - BreakableHp(out var countAfter);
            breaks += count - countAfter;
            for (var i = 0; i < before.Length && i < board.balls.Count; i++)
                if (board.balls[i].IsAlive() && board.balls[i].Transform.LocalPosition != before[i]) moved++;
            if (LiveBreakEffects() > 0) effectFrames++;
            KeepBoardBusy();
        }
        Console.WriteLine($"// check: {CheckFrames} frames, {stepFrames} ran a physics step, {hitFrames} of those hit blocks; " +
            $"{hits} hits, {hpTaken} hit points taken, {breaks} blocks broken, {rebuilds} rebuilds, break effects alive in {effectFrames} frames, " +
            $"{moved / (double)CheckFrames:0.00} balls moved a frame, {held} frames held");
        if (held > 0) throw new InvalidOperationException($"Play was held for {held} of {CheckFrames} frames.");
        if (moved < CheckFrames * 4) throw new InvalidOperationException("The balls hardly moved.");
        if (hitFrames < stepFrames * MinHitShare) throw new InvalidOperationException($"Only {hitFrames} of {stepFrames} stepped frames hit a block.");
        if (breaks == 0 || effectFrames < CheckFrames * 9 / 10) throw new InvalidOperationException("Blocks did not break with their effects.");
    }

    // Hit points left on breakable blocks; a break takes a block to exactly 0, so the drop counts every point taken.
    private int BreakableHp(out int count)
    {
        var hp = 0;
        count = 0;
        foreach (var b in board.blocks)
        {
            if (b.property.color == EColor.BARRICADE) continue;
            hp += Math.Max(0, b.property.HP);
            count++;
        }
        return hp;
    }

    private int LiveBreakEffects()
    {
        var n = 0;
        foreach (var child in board.Transform.Parent!.Children)
            if (!child.GameObject.IsDestroying && child.GameObject.GetComponentInChildren<ShardBurst>() is not null) n++;
        return n;
    }

    private void KeepBoardBusy()
    {
        var breakable = 0;
        foreach (var b in board.blocks)
            if (b.property.color != EColor.BARRICADE) breakable++;
        if (breakable < RebuildBelow)
        {
            rebuildClock.Start();
            board.CreateBlocks(EMapSize.THIRTEEN_NINETEEN, [], layout);
            rebuildClock.Stop();
            rebuilds++;
        }
        board.balls.RemoveAll(b => !b.IsAlive() || b.GameObject.IsDestroying);
        foreach (var b in board.balls)
            if (!b.isMove) b.MoveStart();
        ReturnBalls();
        KeepExtrasBusy();
        while (board.balls.Count < 6)
        {
            var ball = board.CreateBall()!.GetComponent<Ball>()!;
            ball.SetScales(board.mapScale);
            // Top speed, as after a long rally; slower balls leave most physics steps without a hit.
            ball.ballSpeed = 0.15f;
            ball.Transform.LocalPosition = new Vector3(host.Host.Random.Range(-300f, 300f), 300, 0);
            ball.ItemCreateBall();
            board.balls.Add(ball);
            relaunched++;
        }
    }

    /// <summary>Share of stepped frames that must hit a block for the timed frames to count as play.</summary>
    protected virtual double MinHitShare => 0.75;

    /// <summary>What a variant of the fixture keeps going besides the balls and the board.</summary>
    protected virtual void KeepExtrasBusy() { }

    // Stands in for the paddle: a falling ball turns back up once below the lowest breakable block of its
    // column, so the balls keep meeting blocks instead of crossing the empty lower half of the screen.
    private void ReturnBalls()
    {
        Array.Fill(lowestRow, -1);
        foreach (var b in board.blocks)
            if (b.property.color != EColor.BARRICADE && b.position.x is >= 0 and < Columns)
                lowestRow[b.position.x] = Math.Max(lowestRow[b.position.x], b.position.y);
        var cellW = BoardSizes.CellWidth * board.mapScale;
        var cellH = BoardSizes.CellHeight * board.mapScale;
        foreach (var ball in board.balls)
        {
            if (!ball.isMove || ball.MoveForce.Y >= 0) continue;
            var p = ball.Transform.LocalPosition;
            var column = Math.Clamp((int)((p.X + 375f) / cellW), 0, Columns - 1);
            var floor = 1040f - (lowestRow[column] < 0 ? Rows : lowestRow[column] + 1) * cellH;
            if (p.Y > floor) continue;
            ball.MoveForce.Y = -ball.MoveForce.Y;
            ball.PowerValue = ball.MoveForce;
            // As a paddle touch does; without it the combo multiplier grows until the score overflows.
            stage.Combo = 0;
        }
    }
}

/// <summary>Takes the sound requests and drops them, so the timed frames pay for the game's sound calls but not a log.</summary>
internal sealed class SilentAudioOutput : IAudioOutput
{
    private long next;

    public long Start(AudioClip clip, float volume, bool loop) => ++next;
    public void SetVolume(long voice, float volume) { }
    public void Pause(long voice) { }
    public void Resume(long voice) { }
    public void Stop(long voice) { }
    public void Finish(long voice) { }
}
