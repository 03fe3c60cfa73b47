/*
 * Reads the raw JSON of stages 1 to 14 and checks it without the game's own loader. One test looks
 * at each layout alone: its text form, key order, matching array lengths, cell positions, hit
 * points and mission. The other walks the stages in order, comparing layouts and board sizes.
 */
using System.Text.Json;

namespace Brickfall.Game.Tests.Play;

public class StageContentTests
{
    /// <summary>
    /// Compared as a sequence, so a missing, extra or moved key fails as well as a renamed one.
    /// </summary>
    private static readonly string[] KeyOrder =
        ["StageNumber", "MapSize", "MissionData", "ObjectXY", "ObjectID", "ObjectHP", "ObjectColor", "MoveBlockDatas", "BossHps"];

    private static readonly Dictionary<int, (int Cols, int Rows)> Grids = new()
    {
        [1] = (9, 13), [2] = (10, 14), [3] = (11, 16), [4] = (12, 17), [5] = (13, 19),
    };

    public static TheoryData<int> FirstStages => new(Enumerable.Range(1, 14));

    private static string Text(int stage) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "MapData", $"{stage:D4}.json"));

    [Theory]
    [MemberData(nameof(FirstStages))]
    public void Layout_is_well_formed_and_its_mission_can_be_met(int stage)
    {
        var text = Text(stage);
        Assert.DoesNotContain(" ", text);
        Assert.DoesNotContain("\n", text);
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        Assert.Equal(KeyOrder, root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(stage, root.GetProperty("StageNumber").GetInt32());
        // An unknown MapSize has no entry in the table and throws here.
        var (cols, rows) = Grids[root.GetProperty("MapSize").GetInt32()];
        int[] Ints(string key) => root.GetProperty(key).EnumerateArray().Select(e => e.GetInt32()).ToArray();
        var xy = Ints("ObjectXY");
        var ids = Ints("ObjectID");
        var hps = Ints("ObjectHP");
        var colors = Ints("ObjectColor");
        Assert.Equal(xy.Length, ids.Length);
        Assert.Equal(xy.Length, hps.Length);
        Assert.Equal(xy.Length, colors.Length);
        // The arrays are parallel, with index i describing one object, and no two objects may
        // share a cell.
        Assert.Equal(xy.Length, xy.Distinct().Count());
        // A cell is packed as row * 100 + column: 307 is column 7, row 3.
        Assert.All(xy, c => { Assert.InRange(c % 100, 0, cols - 1); Assert.InRange(c / 100, 0, rows - 1); });
        Assert.All(ids, id => Assert.Equal(1, id));                 // ordinary blocks and barricades only
        Assert.All(hps, hp => Assert.InRange(hp, 1, 2));
        // Multiplying avoids integer division: 20 blocks allow at most five with 2 points.
        Assert.True(hps.Count(h => h == 2) * 4 <= hps.Length);      // only a few 2-point blocks
        if (stage < 8) Assert.DoesNotContain(14, colors);           // barricades from stage 8
        var missions = Ints("MissionData");
        var normal = Assert.Single(missions);
        // A mission is packed as kind * 1000 + count: 1012 asks for 12 of kind 1.
        Assert.Equal(1, normal / 1000);
        var breakable = colors.Count(c => c != 14);
        // Colour 14 is left out of the count because a mission cannot ask for barricades to be
        // broken.
        Assert.InRange(normal % 1000, 1, breakable);
    }

    [Fact]
    public void No_two_stages_share_a_layout_and_later_stages_are_not_smaller_boards()
    {
        var bodies = new HashSet<string>();
        var lastSize = 0;
        for (var stage = 1; stage <= 14; stage++)
        {
            using var doc = JsonDocument.Parse(Text(stage));
            // Positions and colours together form the key, so two stages that differ only in hit
            // points or missions count as the same layout. Add returns false on a repeat.
            Assert.True(bodies.Add(doc.RootElement.GetProperty("ObjectXY").GetRawText() + doc.RootElement.GetProperty("ObjectColor").GetRawText()));
            var size = doc.RootElement.GetProperty("MapSize").GetInt32();
            Assert.True(size >= lastSize);
            lastSize = size;
        }
    }
}
