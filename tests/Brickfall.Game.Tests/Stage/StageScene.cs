using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Stage;

/// <summary>
/// The real stage screen in a headless host, with its layouts in a private content folder, and helpers named after
/// what happens in play.
/// </summary>
internal sealed class StageScene : IDisposable
{
    public readonly HeadlessHost H;
    public readonly string ContentRoot;

    private StageScene(HeadlessHost h, string root)
    {
        H = h;
        ContentRoot = root;
    }

    /// <summary>A content folder holding the given layouts by stage number, loaded as "GameScene" at <paramref name="stage"/>.</summary>
    /// <param name="expectErrors">For a stage that reports a fault on purpose: why, and which log lines it covers.</param>
    public static StageScene Load(int stage, string? layout, int seed = 7, Action<EngineHost>? beforeLoad = null, bool autoplay = false,
        (string Reason, Func<string, bool> Which)? expectErrors = null)
    {
        var root = Path.Combine(Path.GetTempPath(), "brickfall-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "MapData"));
        // The shipped texts, so the screens read as in the game (and a missing table is not an error here).
        Directory.CreateSymbolicLink(Path.Combine(root, "Localization"), Path.Combine(TextResources.DefaultRoot, "Localization"));
        if (layout is not null) File.WriteAllText(Path.Combine(root, "MapData", $"{stage:D4}.json"), layout);
        var h = new HeadlessHost(seed, root);
        if (expectErrors is { } expected) h.ExpectErrors(expected.Reason, expected.Which);
        // The analytics double, and progress in memory when no save is installed: the stage asks both.
        h.Host.Services.Set<Brickfall.Engine.Platform.Analytics.IAnalyticsService>(new Brickfall.Engine.Platform.Testing.FakeAnalyticsService());
        GameApp.Install(h.Host, new GameOptions { Stage = stage, Seed = seed, Autoplay = autoplay });
        if (h.Host.Scenes.Get<IStageProgress>() is null) h.Host.Scenes.Persistent.Set<IStageProgress>(new MemoryStageProgress());
        beforeLoad?.Invoke(h.Host);
        h.LoadScene(GameApp.GameScene);
        var scene = new StageScene(h, root);
        // A stage that cannot start opens no popups: its error panel is what the tests look at.
        if (h.Find<StageErrorOverlay>()?.Shown is null) scene.CloseStartPopups();
        return scene;
    }

    /// <summary>Taps the mission guide (and the tutorial after it) away, as a player would, until play may move.</summary>
    public void CloseStartPopups()
    {
        var middle = H.Host.Screen.CanvasToScreen(new Vector2(CanvasSpace.Width / 2, CanvasSpace.Height / 2));
        for (var i = 0; i < 40 && !(H.Find<StageManager>() is { MoveAble: true }); i++)
        {
            H.Host.Input.Enqueue(new InputEvent(InputEventKind.PointerDown, middle));
            H.Host.Input.Enqueue(new InputEvent(InputEventKind.PointerUp, middle));
            H.Step(15);
        }
        Assert.True(H.Find<StageManager>()!.MoveAble, "the start popups did not let play move");
    }

    /// <summary>A stage whose layout has these objects (cell, kind, hit points, colour) and missions.</summary>
    public static StageScene WithBoard(EMapSize size, IEnumerable<(int cell, EID id, int hp, EColor color)> objects,
        int[]? missions = null, int[]? moves = null, int seed = 7, int[]? bosses = null)
        => Load(9001, Layout(size, objects, missions, moves, bosses), seed);

    public static string Layout(EMapSize size, IEnumerable<(int cell, EID id, int hp, EColor color)> objects,
        int[]? missions = null, int[]? moves = null, int[]? bosses = null)
    {
        var data = new MapData { StageNumber = 9001, MapSize = (int)size };
        data.MissionData.AddRange(missions ?? []);
        foreach (var (cell, id, hp, color) in objects)
        {
            data.ObjectXY.Add(cell);
            data.ObjectID.Add((int)id);
            data.ObjectHP.Add(hp);
            data.ObjectColor.Add((int)color);
        }
        data.MoveBlockDatas.AddRange(moves ?? []);
        data.BossHps.AddRange(bosses ?? []);
        return MapDataWriter.Write(data);
    }

    public BlockManager Board => H.Find<BlockManager>()!;
    public StageManager Stage => H.Find<StageManager>()!;
    public Ball Ball => Board.balls[0];
    public float Scale => Board.mapScale;

    public GameBlock BlockAt(int x, int y) => Board.blocks.Single(b => b.position == new GridPoint(x, y));

    /// <summary>Puts the ball at a play-area point and sends it off with a velocity in scene units per step.</summary>
    public Ball Launch(Vector2 at, Vector2 velocity, Ball? ball = null)
    {
        ball ??= Ball;
        ball.Transform.LocalPosition = new Vector3(at, 0);
        ball.GameObject.GetComponent<Rigidbody2D>()!.ForgetMotion();
        ball.MoveForce = velocity;
        ball.PowerValue = velocity;
        ball.MoveStart();
        return ball;
    }

    /// <summary>Runs exactly one physics step (and its frame).</summary>
    public void PhysicsStep()
    {
        var before = H.Host.Time.StepCount;
        H.StepUntil(() => H.Host.Time.StepCount > before, 10);
    }

    public void PhysicsSteps(int n)
    {
        for (var i = 0; i < n; i++) PhysicsStep();
    }

    /// <summary>A point of the play area in board units, from the ball's scene position.</summary>
    public Vector2 Local(Ball ball) => new(ball.Transform.LocalPosition.X, ball.Transform.LocalPosition.Y);

    /// <summary>The centre of a cell in play-area units.</summary>
    public Vector2 CellCentre(int x, int y)
        => new(-375 + (x + 0.5f) * 84 * Scale, 1040 - (y + 0.5f) * 42 * Scale);

    public void Dispose()
    {
        try { Directory.Delete(ContentRoot, recursive: true); }
        catch (IOException) { }
    }
}
