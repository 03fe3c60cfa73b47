using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Powerups;

/// <summary>The real stage screen with a board of plain blocks, the popups replaced by a recorder, and play helpers.</summary>
internal sealed class PowerupScene : IDisposable
{
    public readonly TestWorld S;
    public readonly OfferRecorder Offers = new();

    private PowerupScene(TestWorld s)
    {
        S = s;
        S.Stage.popupManager = Offers;
    }

    /// <summary>A 9 × 13 board with these blocks (cell, hit points); stage number as given.</summary>
    public static PowerupScene With(IEnumerable<(int cell, int hp)> blocks, int stage = 9001, int seed = 7)
    {
        var list = blocks.ToList();
        // Every block must break for the clear, which no test here gets to.
        var layout = TestLayouts.Board(EMapSize.NINE_THIRTEEN, list.Select(b => (b.cell, EID.NORMAL, b.hp, EColor.RED)), missions: [1000 + list.Count]);
        var progress = new MemoryStageProgress();
        return new PowerupScene(TestWorld.Game(seed: seed).WithLayout(stage, layout).BeforeOpen(h => h.Scenes.Persistent.Set<IStageProgress>(progress)).OpenStage(stage));
    }

    /// <summary>A board with one block far from everything.</summary>
    public static PowerupScene Plain(int stage = 9001) => With([(0, 4)], stage);

    public HeadlessHost H => S.H;
    public BlockManager Board => S.Board;
    public StageManager Stage => S.Stage;
    public PlayerManager Paddle => H.Find<PlayerManager>()!;
    public IStageProgress Progress => Stage.Progress!;
    public IEnumerable<string> Sounds => H.Audio.StartedClips;

    public void Seconds(double s) => H.StepSeconds(s);

    /// <summary>A ball at a play-area point with a velocity in scene units per step (zero keeps it in place).</summary>
    public Ball BallAt(Vector2 at, Vector2 velocity, Ball? ball = null)
    {
        H.Host.MakeCurrent();
        return S.Launch(at, velocity, ball);
    }

    /// <summary>Another launched ball, added to the board's balls.</summary>
    public Ball AddBall()
    {
        H.Host.MakeCurrent();
        var ball = Board.CreateBall()!.GetComponent<Ball>()!;
        Board.balls.Add(ball);
        ball.SetScales(Board.mapScale);
        S.Launch(new Vector2(0, 600), Vector2.Zero, ball);
        return ball;
    }

    public void Dispose() => S.Dispose();

    /// <summary>Stands in for the popups: records the purchase offers asked for.</summary>
    internal sealed class OfferRecorder : IStagePopups
    {
        public readonly List<int> ItemOffers = new();
        public void OnClickMissionGuid(IReadOnlyList<int> missionCodes) { }
        public void OnClickBuyItem(int num) => ItemOffers.Add(num);
        public void OnBuyToRemainMove() { }
        public void OnMissionFail() { }
        public void OnCongratulationClear() { }
    }
}
