using System.Globalization;
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Hud;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Play;

/// <summary>
/// A stage screen in a headless host: the real display, touch surface, paddle and stage manager, with the board
/// owner and a ball template, but no blocks: cases that need blocks load the real stage scene instead.
/// </summary>
internal sealed class PlayFixture
{
    public const string SceneName = "PlayTest";

    public HeadlessHost Headless { get; }
    public EngineHost Host => Headless.Host;
    public MemoryStageProgress Progress { get; } = new();
    public HudRefs Hud { get; private set; } = null!;
    public RectTransform PlayArea { get; private set; } = null!;
    public BlockManager Board { get; private set; } = null!;
    public PlayerManager Paddle { get; private set; } = null!;

    public StageManager Stage => Hud.Stage;
    public TouchBoard Touch => Hud.Touch;

    /// <summary>The ball template: a small round picture with the ball component.</summary>
    public static readonly Prefab BallTemplate = new("Ball", parent =>
    {
        var go = GameObject.CreateUi("Ball", parent, 30, 30);
        go.AddComponent<Image>().CornerRadius = 15;
        go.AddComponent<Ball>();
        return go;
    });

    public PlayFixture(Action<EngineHost>? beforeLoad = null, bool autoplay = false, Action<PlayFixture>? extraBuild = null)
    {
        Headless = new HeadlessHost(seed: 7);
        // This screen has no stage layout (its board is a stand-in), so the stage start reports the missing file.
        Headless.ExpectErrors("the play fixture's stage has no layout file", line => line.Contains("Stage layout MapData/0000 is missing"));
        Host.Scenes.Persistent.Set<IStageProgress>(Progress);
        Host.Services.Set<Brickfall.Engine.Platform.Analytics.IAnalyticsService>(new Brickfall.Engine.Platform.Testing.FakeAnalyticsService());
        beforeLoad?.Invoke(Host);
        Host.Scenes.Register(SceneName, scene =>
        {
            var canvas = UiCanvas.Create("Canvas");
            var bg = GameObject.CreateUi("Background", canvas.Transform, CanvasSpace.Width, CanvasSpace.Height);
            bg.AddComponent<Image>().Color = HudPalette.BackgroundTop;
            PlayArea = StageScreenLayout.CreatePlayArea(canvas.Transform);
            var boardGo = GameObject.CreateUi("Board", PlayArea, 750, 546);
            Board = boardGo.AddComponent<BlockManager>();
            Board.ballObject = BallTemplate;
            Paddle = PaddleBuilder.Build(PlayArea);
            Board.player = Paddle;
            var registries = Brickfall.Game.Content.Stage.StageRegistries.Build(canvas.Transform, scene);
            registries.GetComponent<BlockContainer>()!.MissionRootingObject = MissionItemBuilder.Template;
            registries.GetComponent<SpriteManager>()!.lifeSprite = HudPictures.Life;
            Hud = HudBuilder.Build(canvas.Transform, PlayArea, autoplay);
            Hud.WireBoard(Board);
            extraBuild?.Invoke(this);
        });
        Headless.LoadScene(SceneName);
        BuildBoardStandIn();
        Headless.Step();
    }

    // What the board owner does when it builds a board: one ball waiting on the paddle, the paddle ready.
    private void BuildBoardStandIn()
    {
        Host.MakeCurrent();
        var ball = Board.CreateBall()!.GetComponent<Ball>()!;
        Board.balls.Add(ball);
        ball.Transform.LocalPosition = new Vector3(0, 0.22f * PlayArea.Height + 30, 0);
        Paddle.Init();
        Paddle.SetScales(1f);
    }

    /// <summary>Sets the missions and the panel as the board owner does at board creation.</summary>
    public void SetMissions(params int[] codes)
    {
        Board.missionDatas.Clear();
        Board.missionProgress.Clear();
        foreach (var t in codes)
        {
            Board.missionDatas.Add(new MissionData { Objects_ID = t / 1000, missionCount = t % 1000 });
            Board.missionProgress.Add(0);
        }
        for (var i = 0; i < Board.missionImages.Count; i++)
        {
            var slot = Board.missionImages[i].Transform.Parent!.GameObject;
            slot.SetActive(i < codes.Length);
            if (i < codes.Length)
                Board.missionTexts[i].Value = "0/" + (codes[i] % 1000).ToString(CultureInfo.InvariantCulture);
        }
    }

    public Ball? FirstBall => Board.balls.FirstOrDefault(b => b.IsAlive());

    /// <summary>The ball falls out, as the ball does at the bottom: it asks the board to remove it and goes.</summary>
    public void LoseBall()
    {
        Host.MakeCurrent();
        var ball = FirstBall!;
        ball.MoveStop();
        Board.RemoveBall(ball);
        Host.Destroy(ball.GameObject);
        Headless.Step();
    }

    /// <summary>A canvas point (from the top) on the touch surface's vertical middle, at a canvas x.</summary>
    public static Vector2 OnSurface(float canvasX) => new(canvasX, StageScreenLayout.TouchTop + 300);

    /// <summary>Press and lift on the touch surface's centre: aims straight up and launches.</summary>
    public void Launch()
    {
        var p = OnSurface(375);
        Headless.Press(p.X, p.Y);
        Headless.Release(p.X, p.Y);
    }

    /// <summary>Visible reserve-life marks.</summary>
    public int ShownLives => Stage.lifeImages.Count(l => l.ActiveSelf);
}
