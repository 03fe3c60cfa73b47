/*
 * Loads the 500 stage files into MapData objects and tests them as a set. The list is read once,
 * on first use, and shared by the tests, so none of them may change it. Some tests examine stages
 * one by one through the validator, the reach calculation and the tutorial tables. Others compare
 * stages with each other, for repeated layouts and for growth from early to late stages.
 */
using System.Text.Json;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Play;

/// <summary>The 500 shipped stages: each passes the layout check, its targets can be reached, none repeats another, and new kinds arrive in order.</summary>
public class StageSetTests
{
    private static readonly Lazy<MapData[]> Stages = new(() => Enumerable.Range(1, 500).Select(Read).ToArray());

    /// <summary>
    /// System.Text.Json skips public fields unless IncludeFields is set. A missing file throws,
    /// which fails each test that uses the list.
    /// </summary>
    private static MapData Read(int stage) => JsonSerializer.Deserialize<MapData>(
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "MapData", $"{stage:D4}.json")),
        new JsonSerializerOptions { IncludeFields = true })!;

    private static int Count(MapData d, EID id) => d.ObjectID.Count(k => k == (int)id);

    /// <summary>
    /// The thousands of a mission are its kind and the rest its count, so 1012 yields kind 1.
    /// </summary>
    private static IEnumerable<EID> MissionKinds(MapData d) => d.MissionData.Select(m => (EID)(m / 1000));

    [Fact]
    public void Every_stage_passes_the_layout_check_and_the_ball_can_reach_what_its_missions_need()
    {
        var faults = new List<string>();
        foreach (var d in Stages.Value)
        {
            var stage = d.StageNumber;
            faults.AddRange(MapDataValidator.Validate(d).Select(f => $"stage {stage}: {f}"));
            // Reach is worked out only while no fault has been recorded, so LayoutReach is not
            // given a layout that failed validation. After the first fault, later stages get the
            // layout check alone.
            if (faults.Count > 0) continue;
            var reach = LayoutReach.Of(d);
            var breakable = 0;
            for (var i = 0; i < reach.Length; i++)
            {
                // The or belongs to the pattern, so this reads as barricade colour and a kind of
                // either NORMAL or MOVE.
                var barricade = d.ObjectColor[i] == (int)EColor.BARRICADE && d.ObjectID[i] is (int)EID.NORMAL or (int)EID.MOVE;
                // A barricade may be sealed in because it never has to be broken; any other object
                // must be within the ball's reach.
                if (!reach[i] && !barricade) faults.Add($"stage {stage}: object {i} at {d.ObjectXY[i]} is sealed in");
                // Moving blocks count towards a NORMAL mission along with the fixed ones.
                if (reach[i] && !barricade && d.ObjectID[i] is (int)EID.NORMAL or (int)EID.MOVE) breakable++;
            }
            // With 28 reachable blocks, mission 1030 is a fault and 1028 is not. Missions of other
            // kinds are not counted here.
            foreach (var m in d.MissionData.Where(m => m / 1000 == (int)EID.NORMAL && m % 1000 > breakable))
                faults.Add($"stage {stage}: mission {m} asks for more than the {breakable} blocks the ball can reach");
            if (d.MissionData.Count == 0) faults.Add($"stage {stage} has no mission");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
        // Catches a file whose StageNumber differs from its file name, since the list follows the
        // file names.
        Assert.Equal(Enumerable.Range(1, 500), Stages.Value.Select(d => d.StageNumber));
    }

    [Fact]
    public void No_two_stages_share_a_layout()
    {
        var bodies = Stages.Value.Select(d =>
        {
            var json = MapDataWriter.Write(d);
            // Cuts off the text before MapSize, where the stage number stands; left in, it would
            // make each stage unique. Everything after it counts, so a difference in hit points or
            // missions is enough to tell two stages apart.
            return json[json.IndexOf("\"MapSize\"", StringComparison.Ordinal)..];
        }).ToList();
        // The list index is one less than the stage number, hence the + 1 in the message.
        var repeats = bodies.Select((b, i) => (b, i)).GroupBy(p => p.b).Where(g => g.Count() > 1)
            .Select(g => string.Join(" = ", g.Select(p => p.i + 1))).ToList();
        Assert.True(repeats.Count == 0, "stages sharing a layout: " + string.Join("; ", repeats));
    }

    // stage, the kind it introduces, how many of it at least, the missions it sets
    public static TheoryData<int, EID, int, EID[]> Tutorials => new()
    {
        { 15, EID.MOVE, 2, [EID.NORMAL] },
        { 16, EID.RELIC, 2, [EID.RELIC] },
        { 35, EID.LIGHT, 2, [EID.LIGHT] },
        { 49, EID.SPAWNER, 2, [EID.MOB] },
        { 50, EID.BOSS, 1, [EID.BOSS] },
    };

    [Theory]
    [MemberData(nameof(Tutorials))]
    public void A_tutorial_stage_shows_its_new_kind_alone_with_its_own_mission(int stage, EID kind, int fewest, EID[] missions)
    {
        var d = Stages.Value[stage - 1];
        Assert.True(Count(d, kind) >= fewest, $"stage {stage} has {Count(d, kind)} of {kind}");
        // NORMAL is not in the list, so ordinary blocks may accompany the new kind. MOB is, so the
        // spawner stage must set a MOB mission without any mob placed in its layout.
        var others = new[] { EID.MOVE, EID.RELIC, EID.LIGHT, EID.SPAWNER, EID.BOSS, EID.MOB }.Where(k => k != kind);
        Assert.All(others, k => Assert.Equal(0, Count(d, k)));
        Assert.Equal(missions, MissionKinds(d));
        if (kind == EID.BOSS) Assert.Contains((EMapSize)d.MapSize, new[] { EMapSize.TWELVE_SEVENTEEN, EMapSize.THIRTEEN_NINETEEN });
    }

    // kind, the first stage it may appear on
    public static TheoryData<EID, int> FirstStageOfKind => new()
    {
        { EID.MOVE, 15 }, { EID.RELIC, 16 }, { EID.LIGHT, 35 }, { EID.SPAWNER, 49 }, { EID.BOSS, 50 },
    };

    [Theory]
    [MemberData(nameof(FirstStageOfKind))]
    public void A_kind_never_comes_before_its_tutorial_and_then_keeps_coming(EID kind, int first)
    {
        var with = Stages.Value.Where(d => Count(d, kind) > 0).Select(d => d.StageNumber).ToList();
        // The earliest stage must match exactly, so a kind that arrives late fails as well as one
        // that arrives early.
        Assert.Equal(first, with.Min());
        Assert.True(with.Count >= 8, $"{kind} appears on {with.Count} stages only");
    }

    [Fact]
    public void Boards_hit_points_and_missions_grow_as_the_stages_go_on()
    {
        var s = Stages.Value;
        // Stages 50, 100 and so on to 500 hold exactly one boss. Below 200 no other stage has one;
        // above 200 the others are left open.
        Assert.All(s.Where(d => d.StageNumber % 50 == 0), d => Assert.Equal(1, Count(d, EID.BOSS)));
        Assert.All(s.Where(d => d.StageNumber < 200 && d.StageNumber % 50 != 0), d => Assert.Equal(0, Count(d, EID.BOSS)));
        // The highest hit points allowed rise in steps: 2 up to stage 16, 3 up to stage 50, and 4
        // after that.
        Assert.All(s.Take(16), d => Assert.True(d.ObjectHP.Max() <= 2, $"stage {d.StageNumber}"));
        Assert.All(s.Take(50), d => Assert.True(d.ObjectHP.Max() <= 3, $"stage {d.StageNumber}"));
        Assert.All(s, d => Assert.True(d.ObjectHP.Max() <= 4, $"stage {d.StageNumber}"));
        // Skipping 16 and taking 18 gives stages 17 to 34, which must use five different board
        // sizes between them.
        Assert.Equal(5, s.Skip(16).Take(18).Select(d => d.MapSize).Distinct().Count());
        Assert.Contains(s.Skip(50), d => d.ObjectHP.Contains(4));

        // The cast keeps the division from being done in integers, which would turn each share
        // below one into 0.
        double Share(IEnumerable<MapData> part, Func<MapData, bool> which) => part.Count(which) / (double)part.Count();
        // Compares stages 51 to 200 with 351 to 500, 150 in each group, leaving out the opening
        // stages.
        var early = s.Skip(50).Take(150).ToList();
        var late = s.Skip(350).ToList();
        Assert.True(Share(late, d => d.MapSize >= 4) > Share(early, d => d.MapSize >= 4), "larger boards come more often later");
        Assert.True(Share(late, d => d.MissionData.Count > 1) > Share(early, d => d.MissionData.Count > 1), "several missions come more often later");
        Assert.True(Share(late, d => d.ObjectHP.Contains(4)) > Share(early, d => d.ObjectHP.Contains(4)), "4-point blocks come more often later");
    }
}
