using System.Diagnostics;
using System.Numerics;
using Brickfall.Game;
using Brickfall.Game.Powerups;
using Brickfall.Game.Stage;

namespace Brickfall.Bench;

/// <summary>
/// Headless stage play on a full 13 × 19 board (breakable blocks around barricade posts) with balls at top speed.
/// The start popups are tapped away first, so play really runs. The paddle is out of play; instead the fixture sends
/// each falling ball back up just beneath the blocks of its column and rebuilds the board once a third of it is
/// broken, so nearly every physics step hits blocks and the hit flashes, break shards and drops are always running.
/// With a save store the game runs on the SQLite store and the desktop services, as the program installs them;
/// with power-ups every ball is a fire and lightning ball and 20 drops (capsules and coins) are always falling.
/// </summary>
public sealed class BusyStage : IDisposable
{
    public const int Columns = 13, Rows = 19;
    private const int CheckFrames = 1200;
    private const int RebuildBelow = 170;
    private static readonly string[] HitClips = ["Barricade", "Block_Normal", "Block_Hard"];

    private const int Drops = 20;

    private readonly int ballCount;
    private readonly bool powerups;
    private readonly List<ObjectsData> layout;
    private readonly int[] lowestRow = new int[Columns];
    private readonly Stopwatch rebuildClock = new();
    private readonly string root;
    private readonly SqlitePreferenceStore? store;
    private long rebuilds, relaunched;

    public BusyStage(int balls, bool saveStore, bool powerups = false)
    {
        ballCount = balls;
        this.powerups = powerups;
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
        // The shipped texts: without them the game logs an error, which the headless host treats as a fault.
        Directory.CreateSymbolicLink(Path.Combine(root, "Localization"), Path.Combine(TextResources.DefaultRoot, "Localization"));
        File.WriteAllText(Path.Combine(root, "MapData", "9999.json"), MapDataWriter.Write(data));
        Headless = new HeadlessHost(seed: 3, contentRoot: root);
        var host = Headless.Host;
        if (saveStore)
        {
            var dataDir = Path.Combine(root, "data");
            store = SqlitePreferenceStore.Open(dataDir, host.Log);
            host.Services.Set<IPreferenceStore>(store);
            DesktopPlatform.Install(host, dataDir, SettingsFile.LoadForRun(Path.Combine(AppContext.BaseDirectory, "content"), dataDir, host.Log));
        }
        else
        {
            // No save: progress in memory and the analytics stand-in, which the stage asks for.
            host.Scenes.Persistent.Set<IStageProgress>(new MemoryStageProgress());
            host.Services.Set<IAnalyticsService>(new FakeAnalyticsService());
        }
        GameApp.Install(host, new GameOptions { Stage = 9999 });
        Headless.LoadScene(GameApp.GameScene);
        Board = Headless.Find<BlockManager>()!;
        if (Board.blocks.Count != Columns * Rows) throw new InvalidOperationException("The benchmark board did not load.");
        CloseStartPopups();
        Stage = StageManager.GetInstance!;
        // Spare lives, so a frame that loses every ball cannot end in the continue offer, which would hold play.
        Stage.Life = 1000;
        Board.player!.GameObject.SetActive(false);
        // The balls start together; a few seconds of play spread them over the board before anything is judged.
        for (var i = 0; i < 600; i++) Step();
        CheckPlayRuns();
        // The recorder keeps every request forever; over a long run its log would grow into the figure.
        host.Services.Set<IAudioOutput>(new SilentAudioOutput());
        Frames = HeldFrames = rebuilds = relaunched = 0;
        TotalGameBytes = 0;
        rebuildClock.Reset();
    }

    public HeadlessHost Headless { get; }
    public BlockManager Board { get; }
    public StageManager Stage { get; }
    public long Frames { get; private set; }
    public long HeldFrames { get; private set; }

    /// <summary>The game's own part of the last <see cref="Step"/> (the host frame, without the fixture's upkeep): its time in stopwatch ticks and the bytes it allocated.</summary>
    public long GameTicks { get; private set; }
    public long GameBytes { get; private set; }

    /// <summary>Bytes allocated by the game's own part of every step since the fixture was ready.</summary>
    public long TotalGameBytes { get; private set; }

    /// <summary>One displayed frame of 1/60 s, then the fixture keeps the board busy.</summary>
    public void Step()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        Headless.Step();
        GameTicks = Stopwatch.GetTimestamp() - start;
        GameBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        TotalGameBytes += GameBytes;
        Frames++;
        if (Stage is { MoveAble: false }) HeldFrames++;
        KeepBoardBusy();
    }

    /// <summary>What the fixture did, for the benchmark's log.</summary>
    public string Summary() =>
        $"{Frames} frames, {HeldFrames} of them held by a popup, {relaunched} balls relaunched, " +
        $"{rebuilds} boards rebuilt ({rebuildClock.Elapsed.TotalMilliseconds:0.0} ms in CreateBlocks, which also replaces the balls), " +
        $"{Board.GetBallCount()} balls and {Board.blocks.Count} blocks now";

    public void Dispose()
    {
        store?.Dispose();
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Taps the mission guide (and any tutorial after it) away at the screen centre until play may move.</summary>
    private void CloseStartPopups()
    {
        var host = Headless.Host;
        var middle = host.Screen.CanvasToScreen(new Vector2(CanvasSpace.Width / 2, CanvasSpace.Height / 2));
        for (var i = 0; i < 40 && StageManager.GetInstance is not { MoveAble: true }; i++)
        {
            host.Input.Enqueue(new InputEvent(InputEventKind.PointerDown, middle));
            host.Input.Enqueue(new InputEvent(InputEventKind.PointerUp, middle));
            Headless.Step(15);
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
        var host = Headless.Host;
        for (var f = 0; f < CheckFrames; f++)
        {
            var steps = host.Time.StepCount;
            var sounds = Headless.Audio.Events.Count;
            var hp = BreakableHp(out var count);
            var before = Board.balls.Select(b => b.Transform.LocalPosition).ToArray();
            Headless.Step();
            if (!Stage.MoveAble) held++;
            var frameHits = 0;
            // Every hit plays its clip (barricades included), so the recorder counts hits.
            for (var e = sounds; e < Headless.Audio.Events.Count; e++)
                if (Headless.Audio.Events[e].Kind == AudioEventKind.Start && HitClips.Contains(Headless.Audio.Events[e].Clip)) frameHits++;
            hits += frameHits;
            if (host.Time.StepCount > steps)
            {
                stepFrames++;
                if (frameHits > 0) hitFrames++;
            }
            hpTaken += hp - BreakableHp(out var countAfter);
            breaks += count - countAfter;
            for (var i = 0; i < before.Length && i < Board.balls.Count; i++)
                if (Board.balls[i].IsAlive() && Board.balls[i].Transform.LocalPosition != before[i]) moved++;
            if (LiveBreakEffects() > 0) effectFrames++;
            KeepBoardBusy();
        }
        Console.WriteLine($"// check: {CheckFrames} frames, {stepFrames} ran a physics step, {hitFrames} of those hit blocks; " +
            $"{hits} hits, {hpTaken} hit points taken, {breaks} blocks broken, {rebuilds} rebuilds, break effects alive in {effectFrames} frames, " +
            $"{moved / (double)CheckFrames:0.00} balls moved a frame, {held} frames held");
        if (held > 0) throw new InvalidOperationException($"Play was held for {held} of {CheckFrames} frames.");
        if (moved < CheckFrames * 4) throw new InvalidOperationException("The balls hardly moved.");
        // Many balls share hits (and their sounds) between fewer frames; then the hits themselves must be many. Fire
        // balls run through blocks instead of bouncing among them, so fewer steps meet one.
        if (hitFrames < stepFrames * (powerups ? 0.5 : 0.75) && hits < stepFrames * 4) throw new InvalidOperationException($"Only {hitFrames} of {stepFrames} stepped frames hit a block.");
        if (breaks == 0 || effectFrames < CheckFrames * 9 / 10) throw new InvalidOperationException("Blocks did not break with their effects.");
    }

    // Hit points left on breakable blocks; a break takes a block to exactly 0, so the drop counts every point taken.
    private int BreakableHp(out int count)
    {
        var hp = 0;
        count = 0;
        foreach (var b in Board.blocks)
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
        foreach (var child in Board.Transform.Parent!.Children)
            if (!child.GameObject.IsDestroying && child.GameObject.GetComponentInChildren<ShardBurst>() is not null) n++;
        return n;
    }

    private void KeepBoardBusy()
    {
        var breakable = 0;
        foreach (var b in Board.blocks)
            if (b.property.color != EColor.BARRICADE) breakable++;
        if (breakable < RebuildBelow)
        {
            rebuildClock.Start();
            Board.CreateBlocks(EMapSize.THIRTEEN_NINETEEN, [], layout);
            rebuildClock.Stop();
            rebuilds++;
        }
        Board.balls.RemoveAll(b => !b.IsAlive() || b.GameObject.IsDestroying);
        foreach (var b in Board.balls)
            if (!b.isMove) b.MoveStart();
        ReturnBalls();
        if (powerups) KeepPowerupsBusy();
        while (Board.balls.Count < ballCount)
        {
            var ball = Board.CreateBall()!.GetComponent<Ball>()!;
            ball.SetScales(Board.mapScale);
            // Top speed, as after a long rally; slower balls leave most physics steps without a hit.
            ball.ballSpeed = 0.15f;
            ball.Transform.LocalPosition = new Vector3(Headless.Host.Random.Range(-300f, 300f), 300, 0);
            ball.ItemCreateBall();
            Board.balls.Add(ball);
            relaunched++;
        }
    }

    private void KeepPowerupsBusy()
    {
        var host = Headless.Host;
        Board.Item_FireBall(true);
        Board.Item_LightningBall(true);
        foreach (var b in Board.balls)
        {
            if (!b.IsFire) b.IsFire = true;
            if (!b.IsLightning) b.IsLightning = true;
        }
        // Breaks drop more of their own; the oldest go, so exactly 20 are falling.
        while (Board.dropItems.Count > Drops)
        {
            var oldest = Board.dropItems[0];
            Board.RemoveDropItems(oldest);
            PooledInstance.Finish(oldest);
        }
        var area = (RectTransform)Board.Transform.Parent!;
        for (var i = Board.dropItems.Count; i < Drops; i++)
        {
            var at = area.TransformPoint(new Vector2(host.Random.Range(-340f, 340f), host.Random.Range(300f, 700f)));
            if (i % 2 == 0) DropRoll.Capsule(host, new Vector3(at, 0));
            else DropRoll.Coin(host, new Vector3(at, 0));
        }
    }

    // Stands in for the paddle: a falling ball turns back up once below the lowest breakable block of its
    // column, so the balls keep meeting blocks instead of crossing the empty lower half of the screen.
    private void ReturnBalls()
    {
        Array.Fill(lowestRow, -1);
        foreach (var b in Board.blocks)
            if (b.property.color != EColor.BARRICADE && b.position.x is >= 0 and < Columns)
                lowestRow[b.position.x] = Math.Max(lowestRow[b.position.x], b.position.y);
        var cellW = BoardSizes.CellWidth * Board.mapScale;
        var cellH = BoardSizes.CellHeight * Board.mapScale;
        foreach (var ball in Board.balls)
        {
            if (!ball.isMove || ball.MoveForce.Y >= 0) continue;
            var p = ball.Transform.LocalPosition;
            var column = Math.Clamp((int)((p.X + 375f) / cellW), 0, Columns - 1);
            var floor = 1040f - (lowestRow[column] < 0 ? Rows : lowestRow[column] + 1) * cellH;
            if (p.Y > floor) continue;
            ball.MoveForce.Y = -ball.MoveForce.Y;
            ball.PowerValue = ball.MoveForce;
            // As a paddle touch does; without it the combo multiplier grows until the score overflows.
            Stage.Combo = 0;
        }
    }
}
