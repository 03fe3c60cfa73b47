/*
 * Builds the layouts of stages 1 to 14 by hand from their JSON and lets the automatic player play
 * them with a simple ball. The fixture supplies the scene and the player; the test adds blocks,
 * missions and the score total, then steps until the overlay reports how the stage ended. Seeding
 * with the stage number makes a run repeatable.
 */
using System.Numerics;
using System.Text.Json;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Play;

/// <summary>
/// Until the board and ball are in this branch: the first stages' layouts placed as stand-in blocks and played by the
/// automatic player with the stand-in ball, to show the layouts and the player get along (same touch input).
/// </summary>
public class StandInStageRunTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private static readonly Prefab MovingBall = new("Ball", parent =>
    {
        var go = GameObject.CreateUi("Ball", parent, 30, 30);
        go.AddComponent<Ball>();
        go.AddComponent<StandInBallMotion>();
        return go;
    });

    /// <summary>
    /// Columns and block scale for each MapSize. The scale fits a row of 84-unit blocks into about
    /// 750 units: 9 * 84 * 0.993 and 13 * 84 * 0.687 both come to roughly 750.
    /// </summary>
    private static readonly Dictionary<int, (int Cols, float Scale)> Sizes = new()
    {
        [1] = (9, 0.993f), [2] = (10, 0.894f), [3] = (11, 0.8125f), [4] = (12, 0.7445f), [5] = (13, 0.687f),
    };

    public static TheoryData<int> FirstStages => new(Enumerable.Range(1, 14));

    [Theory]
    [MemberData(nameof(FirstStages))]
    public void Stand_in_board_of_the_layout_is_cleared_by_the_automatic_player(int stage)
    {
        var f = new PlayFixture(autoplay: true, extraBuild: x => x.Board.ballObject = MovingBall);
        f.Host.Random.Reseed(stage);
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "MapData", $"{stage:D4}.json")));
        var root = doc.RootElement;
        int[] Ints(string key) => root.GetProperty(key).EnumerateArray().Select(e => e.GetInt32()).ToArray();
        var (cols, scale) = Sizes[root.GetProperty("MapSize").GetInt32()];
        var xy = Ints("ObjectXY");
        var hp = Ints("ObjectHP");
        var color = Ints("ObjectColor");
        var total = 0;
        for (var i = 0; i < xy.Length; i++)
        {
            // Centres the row on zero: with 9 columns, column 4 lies at 0 and column 0 at -4 * 84
            // * 0.993, about -334.
            var x = (xy[i] % 100 - (cols - 1) / 2f) * 84 * scale;
            // Rows run downwards from 1040, and the half puts the block's centre in its cell: row
            // 0 at scale 0.993 lies at about 1019.
            var y = 1040 - (xy[i] / 100 + 0.5f) * 42 * scale;
            var b = f.AddBlock(EID.NORMAL, (EColor)color[i], x, y);
            b.Transform.LocalScale = new Vector3(scale, scale, 1);
            b.Hp = hp[i];
            // Matches the 100 points the ball collects per hit, before any combo. Barricades do
            // not break and add nothing.
            if (color[i] != (int)EColor.BARRICADE) total += hp[i] * 100;
        }
        f.SetMissions(Ints("MissionData"));
        f.Stage.SetStageScore(total);
        var auto = f.Stage.GameObject.GetComponent<AutoPlayer>()!;

        // Any hand-over ends the wait, a loss included; the result is checked below. The limit is
        // 60 * 60 * 15 = 54,000.
        var ended = f.Headless.StepUntil(() => f.Hud.Overlay.LastHandOver is not null, 60 * 60 * 15);
        Assert.True(ended, $"not over after {auto.FramesPlayed} frames: {f.Board.missionProgress[0]}/{f.Board.missionDatas[0].missionCount}, "
            + $"left {string.Join(" ", f.Board.blocks.Select(b => b.Transform.LocalPosition.X.ToString("0") + "," + b.Transform.LocalPosition.Y.ToString("0")))}, deaths {auto.Deaths}");
        Assert.Equal("clear", f.Hud.Overlay.LastHandOver);
        Assert.True(f.Stage.GetStarCount() >= 1);
        Assert.True(auto.Deaths <= 1, $"{auto.Deaths} lives lost");
        output.WriteLine($"stage {stage} seed {stage} frames {auto.FramesPlayed} stars {f.Stage.GetStarCount()} lives lost {auto.Deaths}");
    }
}
