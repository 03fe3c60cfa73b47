using System.Globalization;
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Hud;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Play;

/// <summary>
/// The stage screen with a board of no blocks and item stocks in memory, and what the play tests do on it:
/// launch from the touch surface, lose a ball, set missions.
/// </summary>
internal static class PlayScreen
{
    /// <summary>A world whose stage has an empty board at scale 1 and empty stocks in memory (opened by the caller).</summary>
    public static TestWorld World(bool autoplay = false)
    {
        var progress = new MemoryStageProgress();
        // A size outside 1–5 plays 9 × 13 at scale 1, so the paddle and the ball keep their plain sizes.
        var world = TestWorld.Game(seed: 7).WithBoard((EMapSize)0, [])
            .BeforeOpen(host => host.Scenes.Persistent.Set<IStageProgress>(progress));
        return autoplay ? world.Autoplay() : world;
    }

    /// <summary>A canvas point (from the top) on the touch surface's vertical middle, at a canvas x.</summary>
    public static Vector2 OnSurface(float canvasX) => new(canvasX, StageScreenLayout.TouchTop + 300);

    extension(TestWorld world)
    {
        /// <summary>The stage screen's display parts.</summary>
        public HudRefs Hud => world.Host.Scenes.Require<HudRefs>();

        public TouchBoard Touch => world.Hud.Touch;

        public PlayerManager Paddle => world.Host.Scenes.Require<PlayerManager>();

        /// <summary>The stocks the stage spends from.</summary>
        public MemoryStageProgress Progress => (MemoryStageProgress)world.Host.Scenes.Require<IStageProgress>();

        public Ball? FirstBall => world.Board.balls.FirstOrDefault(b => b.IsAlive());

        /// <summary>Visible reserve-life marks.</summary>
        public int ShownLives => world.Stage.lifeImages.Count(l => l.ActiveSelf);

        /// <summary>
        /// The stage hands its end to the display's own banner, as in the editor's test screen, so a test sees the
        /// stage's rule without the popups taking over.
        /// </summary>
        public TestWorld EndingOnTheBanner()
        {
            world.Stage.popupManager = world.Hud.Overlay;
            return world;
        }

        /// <summary>Press and lift on the touch surface's centre: aims straight up and launches.</summary>
        public void Launch()
        {
            var p = OnSurface(375);
            world.H.Press(p.X, p.Y);
            world.H.Release(p.X, p.Y);
        }

        /// <summary>The ball falls out, as the ball does at the bottom: it asks the board to remove it and goes.</summary>
        public void LoseBall()
        {
            world.Host.MakeCurrent();
            var ball = world.FirstBall!;
            ball.MoveStop();
            world.Board.RemoveBall(ball);
            world.Host.Destroy(ball.GameObject);
            world.H.Step();
        }

        /// <summary>A second ball in play, as the three-ball item would add.</summary>
        public Ball SecondBall()
        {
            world.Host.MakeCurrent();
            var ball = world.Board.CreateBall()!.GetComponent<Ball>()!;
            ball.Transform.LocalPosition = new Vector3(100, 600, 0);
            return ball;
        }

        /// <summary>Sets the missions and the panel as the board owner does at board creation.</summary>
        public void SetMissions(params int[] codes)
        {
            var board = world.Board;
            board.missionDatas.Clear();
            board.missionProgress.Clear();
            foreach (var t in codes)
            {
                board.missionDatas.Add(new MissionData { Objects_ID = t / 1000, missionCount = t % 1000 });
                board.missionProgress.Add(0);
            }
            for (var i = 0; i < board.missionImages.Count; i++)
            {
                var slot = board.missionImages[i].Transform.Parent!.GameObject;
                slot.SetActive(i < codes.Length);
                if (i < codes.Length)
                    board.missionTexts[i].Value = "0/" + (codes[i] % 1000).ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
