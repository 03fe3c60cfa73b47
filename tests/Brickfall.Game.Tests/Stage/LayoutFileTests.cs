/*
 * Follows a stage layout from its file name through parsing and checking to a built board or an
 * error panel, and back through the writer to disk. MapData holds parallel lists with one entry
 * per object, while MoveBlockDatas and BossHps are queues that only moving blocks and bosses draw
 * from. Tests that open a stage hand the layout text to TestWorld. The file tests use a temporary
 * folder or the content folder beside the test program, and the last test checks that the stage
 * number belongs to the host.
 */
using System.Text;
using Brickfall.Engine;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Stage;

public class LayoutFileTests
{
    [Theory]
    [InlineData(12, "MapData/0012")]
    [InlineData(500, "MapData/0500")]
    [InlineData(7, "MapData/0007")]
    public void A_stage_loads_the_layout_named_by_its_four_digit_number(int stage, string name)
    {
        Assert.Equal(name, DataContainer.MapDataName(stage));
        // The helper writes stage number 9001, which is swapped for the requested one. If that
        // text ever changes, Replace does nothing and the StageNumber check below fails.
        var layout = TestLayouts.Board(EMapSize.NINE_THIRTEEN, [(101, EID.NORMAL, 1, EColor.RED)]).Replace("\"StageNumber\":9001", $"\"StageNumber\":{stage}");
        using var s = TestWorld.Game().WithLayout(stage, layout).OpenStage(stage);
        var data = s.H.Find<DataContainer>()!.LoadMapData(stage);
        Assert.NotNull(data);
        Assert.Equal(stage, data.StageNumber);
        // A stage without a layout gives null, not an exception.
        Assert.Null(s.H.Find<DataContainer>()!.LoadMapData(stage + 1));
    }

    [Fact]
    public void Reader_takes_keys_in_any_order_and_leaves_missing_ones_empty()
    {
        // The text shuffles the keys, sets BossHps to null, leaves out StageNumber, MissionData
        // and MoveBlockDatas, and adds an unknown key, which is ignored.
        const string text = """{"ObjectColor":[3],"BossHps":null,"ObjectID":[1],"MapSize":2,"ObjectXY":[204],"ObjectHP":[2],"Extra":5}""";
        Assert.True(ResourceLoader<MapData>.TryParse(text, out var data, out var error), error);
        Assert.Equal(0, data!.StageNumber);
        Assert.Equal(2, data.MapSize);
        Assert.Equal([204], data.ObjectXY);
        Assert.Equal([1], data.ObjectID);
        Assert.Equal([2], data.ObjectHP);
        Assert.Equal([3], data.ObjectColor);
        // Absent lists and a list given as null both come back empty, so code that loops over them
        // needs no null check.
        Assert.Empty(data.MissionData);
        Assert.Empty(data.MoveBlockDatas);
        Assert.Empty(data.BossHps);
    }

    /// <summary>
    /// Covers cut-off text, plain words, a list as root, a string for a number and a fraction in a
    /// list of whole numbers. The last case, null, is well-formed JSON but still counts as a
    /// failure.
    /// </summary>
    [Theory]
    [InlineData("{\"MapSize\":1,")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"MapSize\":\"two\"}")]
    [InlineData("{\"ObjectXY\":[1.5]}")]
    [InlineData("null")]
    public void Reader_reports_text_that_is_no_layout(string text)
    {
        Assert.False(ResourceLoader<MapData>.TryParse(text, out var data, out var error));
        Assert.Null(data);
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Writer_emits_the_keys_in_file_order_without_whitespace_and_queues_move_and_boss_values()
    {
        // Of the three objects only 305 has a move code and only 500 a boss total. The zeros of
        // the others are left out, so each queue is written with one entry.
        var stage = new StageData { StageNumber = 3, MapSize = 5, Missions = { 1002, 6001 } };
        stage.Objects_Data.Add(new ObjectsData(101, new BlockData(1, 1, 2, 0, 0)));
        stage.Objects_Data.Add(new ObjectsData(305, new BlockData(2, 2, 3, 10302, 0)));
        stage.Objects_Data.Add(new ObjectsData(500, new BlockData(6, 1, 1, 0, 40)));
        var text = MapDataWriter.Write(MapDataWriter.FromStage(stage));
        Assert.Equal(
            "{\"StageNumber\":3,\"MapSize\":5,\"MissionData\":[1002,6001],\"ObjectXY\":[101,305,500],\"ObjectID\":[1,2,6]," +
            "\"ObjectHP\":[1,2,1],\"ObjectColor\":[2,3,1],\"MoveBlockDatas\":[10302],\"BossHps\":[40]}", text);
        Assert.True(ResourceLoader<MapData>.TryParse(text, out var back, out _));
        // Reading puts the omitted zeros back, so the whole list matches. The comparison relies on
        // ObjectsData being equal by value.
        Assert.Equal(stage.Objects_Data, back!.GetObjectsData());
    }

    [Fact]
    public void Move_codes_and_boss_totals_go_to_their_objects_in_order()
    {
        // The two moving blocks stand apart on purpose: the block at 305 takes the first code and
        // the one at 910 the second, and the boss between them does not advance the move queue.
        var data = new MapData
        {
            MapSize = 5,
            ObjectXY = { 100, 305, 600, 910 },
            ObjectID = { (int)EID.NORMAL, (int)EID.MOVE, (int)EID.BOSS, (int)EID.MOVE },
            ObjectHP = { 1, 1, 1, 1 },
            ObjectColor = { 1, 1, 1, 1 },
            MoveBlockDatas = { 10302, 20201 },
            BossHps = { 77 },
        };
        var objects = data.GetObjectsData();
        Assert.Equal([0, 10302, 0, 20201], objects.Select(o => o.blockData.MoveProperty));
        Assert.Equal([0, 0, 77, 0], objects.Select(o => o.blockData.BossHP));
    }

    /// <summary>
    /// A valid breakable block, used where the fault lies in the missions, or listed twice to make
    /// two objects share a cell.
    /// </summary>
    private static readonly (int, EID, int, EColor) Red101 = (101, EID.NORMAL, 1, EColor.RED);

    /// <summary>
    /// The default mission asks for one normal block, which a single breakable block can meet, so
    /// cases about cells or objects need not name a mission.
    /// </summary>
    private static string Nine(IEnumerable<(int cell, EID id, int hp, EColor color)> objects, int[]? missions = null, int[]? moves = null, int[]? bosses = null)
        => TestLayouts.Board(EMapSize.NINE_THIRTEEN, objects, missions ?? [1001], moves, bosses);

    // Every layout that cannot be read, built or played to its end, with what the stage-cannot-start panel must say.
    public static TheoryData<string?, string> BadLayouts => new()
    {
        { null, "MapData/0042 is missing" },
        { "{\"MapSize\":1,\"ObjectXY\":[", "MapData/0042 is not valid layout JSON" },
        { "{\"MapSize\":1,\"ObjectXY\":[101,102],\"ObjectID\":[1,1],\"ObjectHP\":[1],\"ObjectColor\":[1,1]}", "ObjectHP has 1 entries for 2 objects" },
        // objects outside the grid
        { Nine([(109, EID.NORMAL, 1, EColor.RED)]), "object 0 (NORMAL) at cell 109 lies outside the 9 × 13 grid" },
        { Nine([(1300, EID.NORMAL, 1, EColor.RED)]), "cell 1300 lies outside" },
        { Nine([(-5, EID.NORMAL, 1, EColor.RED)]), "object 0 (NORMAL) at cell -5 lies outside" },
        { Nine([(1200, EID.RELIC, 1, EColor.RED), (1100, EID.NORMAL, 1, EColor.RED)]), "object 0 (RELIC) at cell 1200 lies outside" },
        { Nine([(301, EID.MOVE, 1, EColor.RED)], moves: [10303]), "its track runs outside the grid (columns -1 to 1)" },
        { Nine([(307, EID.MOVE, 1, EColor.RED)], moves: [10301]), "columns 7 to 9" },
        { Nine([(301, EID.MOVE, 1, EColor.RED)]), "MoveBlockDatas has 0 entries for 1 moving blocks" },
        // shared cells, and more objects than cells
        { Nine([Red101, Red101]), "object 1 (NORMAL) at cell 101 shares cell 101 with object 0" },
        { Nine([(100, EID.RELIC, 1, EColor.RED), (200, EID.NORMAL, 1, EColor.RED)]), "object 1 (NORMAL) at cell 200 shares cell 200 with object 0" },
        { Nine([(0, EID.BOSS, 1, EColor.RED), (502, EID.NORMAL, 1, EColor.RED)], bosses: [10]), "object 1 (NORMAL) at cell 502 shares cell 502 with object 0" },
        { Nine([(404, EID.NORMAL, 1, EColor.RED), (402, EID.MOVE, 1, EColor.RED)], moves: [10301]), "object 1 (MOVE) at cell 402 shares cell 404 with object 0" },
        { Nine(Enumerable.Range(0, 118).Select(i => (i % 9 + i / 9 % 13 * 100, EID.NORMAL, 1, EColor.RED))), "it has 118 objects for the 117 cells of its 9 × 13 grid" },
        // unknown kinds and colours, hit points of 0 or less
        { Nine([(101, (EID)9, 1, EColor.RED)]), "object 0 at cell 101 has the unknown kind 9" },
        { Nine([(101, EID.NONE, 1, EColor.RED)]), "object 0 at cell 101 has the unknown kind 0" },
        { Nine([(101, (EID)8, 1, EColor.RED)]), "object 0 at cell 101 has the unknown kind 8" },
        { Nine([(101, EID.NORMAL, 1, (EColor)15)]), "object 0 (NORMAL) at cell 101 has the unknown colour 15" },
        { Nine([(101, EID.NORMAL, 1, EColor.NONE)]), "has the unknown colour 0" },
        { Nine([(101, EID.NORMAL, 0, EColor.RED)]), "object 0 (NORMAL) at cell 101 has 0 hit points, so it can never break" },
        { Nine([(101, EID.NORMAL, -3, EColor.RED)]), "has -3 hit points, so it can never break" },
        { Nine([(0, EID.BOSS, 1, EColor.RED)], [6001], bosses: [0]), "object 0 (BOSS) at cell 0 has a boss total of 0 hit points" },
        // missions met before play, or never
        { Nine([Red101], [1000]), "mission 1000 (NORMAL) asks for 0, so it is met before play" },
        { Nine([Red101], [-1001]), "mission code -1001 is negative" },
        { Nine([Red101], [1001, -5]), "mission code -5 is negative" },
        { Nine([Red101], [9001]), "mission 9001 asks for the unknown kind 9" },
        { Nine([Red101], [1]), "mission 1 asks for the unknown kind 0" },
        { Nine([Red101, (102, EID.NORMAL, 1, EColor.BARRICADE)], [1002]), "mission 1002 (NORMAL, 2) can never be met: the board has 1 blocks that can break" },
        { Nine([(301, EID.MOVE, 1, EColor.RED)], [2001], moves: [10101]), "mission 2001 (MOVE, 1) can never be met: moving blocks count for NORMAL missions" },
        { Nine([Red101], [3001]), "mission 3001 (RELIC, 1) can never be met: the board has no relic" },
        { Nine([Red101], [4002]), "mission 4002 (LIGHT, 2) can never be met: the board has no light" },
        { Nine([(0, EID.BOSS, 1, EColor.RED)], [6002], bosses: [10]), "mission 6002 (BOSS, 2) can never be met: the board has 1 bosses" },
        { Nine([Red101], [7005]), "mission 7005 (MOB, 5) can never be met: the board has no mob, spawner or boss" },
    };

    /// <summary>
    /// Worked cases on the 9-column grid: a block at 301 with code 10303 is at place 3 of 3, so its
    /// track starts at column 1 - 2 = -1. One at 307 with code 10301 is at place 1, so its track
    /// ends at column 9, one past the last. Big objects claim further cells: a relic at 100 also
    /// takes 200, and a boss at 0 reaches 502.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadLayouts))]
    public void A_bad_layout_stops_the_stage_start_with_a_message_naming_file_and_fault(string? layout, string fault)
    {
        // A null layout stands for a missing file. The predicate names the log line that this test
        // provokes on purpose.
        using var s = TestWorld.Game().WithLayout(42, layout).ExpectingErrors("the layout is broken on purpose", l => l.Contains("Stage layout MapData/0042")).OpenStage(42);
        var overlay = s.H.Find<StageErrorOverlay>()!;
        Assert.NotNull(overlay.Shown);
        Assert.Contains("MapData/0042", overlay.Shown);
        Assert.Contains(fault, overlay.Shown);
        Assert.True(overlay.panel!.ActiveSelf);
        // With line breaks turned back into spaces the panel must equal the full message, so
        // wrapping may only replace spaces and must not drop or add text.
        Assert.Equal(overlay.Shown, overlay.message!.Value.Replace('\n', ' '));
        var lines = overlay.message.Value.Split('\n');
        // A line may be wider than the panel only when it is a single word, since there is no
        // space to break it at.
        Assert.All(lines, l => Assert.True(s.H.Host.TextMeasurer.Measure(l, overlay.message.FontSize).X <= overlay.message.RectTransform!.Width || !l.Contains(' ')));
        Assert.Contains(s.H.Host.Log.Lines, l => l.Contains(overlay.Shown));
        Assert.Empty(s.Board.blocks);
        s.H.Step(30); // the screen keeps running
    }

    [Fact]
    public void A_refused_layout_writes_nothing_to_the_save_and_spends_no_booster()
    {
        var store = new Progress.RecordingStore();
        // Mission 1000 asks for 0 blocks, which is enough to have the layout refused.
        using var s = TestWorld.Game().WithLayout(42, Nine([Red101], [1000])).ExpectingErrors("the layout is refused on purpose", l => l.Contains("Stage layout MapData/0042")).BeforeOpen(host =>
        {
            host.Services.Set<IPreferenceStore>(store);
            host.Services.Set(SettingsFile.FromJson(Progress.SaveFixture.SettingsJson()));
            Brickfall.Game.Progress.PlayerDataObject.Ensure(host).LoadData();
            // Clears what loading the player data may have recorded, so that the list holds only
            // operations made from opening the stage onwards.
            store.Ops.Clear();
            // Both boosters are switched on, so a start that went ahead would have something to
            // spend.
            BoosterManager.isUseBoosterLife = true;
            BoosterManager.isUseBoosterLong = true;
        }).OpenStage(42);
        Assert.NotNull(s.H.Find<StageErrorOverlay>()!.Shown);
        // Sixty steps give a delayed write time to show up before the store is checked.
        s.H.Step(60);
        Assert.Empty(store.Ops);
        Assert.Equal(3, Brickfall.Game.Progress.PlayerData.GetInstance!.BoosterLife);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_board_size_outside_one_to_five_plays_on_nine_by_thirteen_at_scale_one(int size)
    {
        // Cell 1208 is row 12, column 8, the last cell of a 9 by 13 grid, so a smaller fallback
        // grid would refuse it.
        using var s = TestWorld.Game().WithLayout(42, TestLayouts.Board((EMapSize)size, [(1208, EID.NORMAL, 1, EColor.RED)], [1001])).OpenStage(42);
        Assert.Null(s.H.Find<StageErrorOverlay>()!.Shown);
        // Scale 1 tells the fallback apart from size NINE_THIRTEEN, which has the same grid at
        // 0.993.
        Assert.Equal(1f, s.Scale);
        Assert.Equal(9, s.Board.blockCreaters.Count(c => c.GameObject.ActiveSelf));
        Assert.Single(s.Board.blocks);
        Assert.Equal(new GridPoint(8, 12), s.Board.blocks[0].position);
    }

    [Fact]
    public void A_good_layout_shows_no_message()
    {
        using var s = TestWorld.Game().WithLayout(1, TestLayouts.Board(EMapSize.NINE_THIRTEEN, [(101, EID.NORMAL, 1, EColor.RED)])).OpenStage(1);
        Assert.Null(s.H.Find<StageErrorOverlay>()!.Shown);
        // The panel must be off as well as the text unset, the reverse of what a refused layout
        // shows.
        Assert.False(s.H.Find<StageErrorOverlay>()!.panel!.ActiveSelf);
        Assert.Single(s.Board.blocks);
    }

    [Fact]
    public void Every_shipped_stage_layout_loads_and_names_its_own_number()
    {
        var h = new HeadlessHost();
        var files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "MapData"), "*.json");
        // Without this check an empty folder would skip the loop and pass.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            // The file name is the stage number, so 0012 gives 12. A JSON file with any other kind
            // of name makes the parse throw and fails the test.
            var stage = int.Parse(Path.GetFileNameWithoutExtension(file), System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(StageLoader.TryLoad(stage, out var data, out var error), error);
            Assert.Equal(stage, data!.StageNumber);
            // Stricter than play, which accepts other sizes by falling back to 9 by 13: a shipped
            // layout must name a real size.
            Assert.InRange(data.MapSize, 1, 5);
            Assert.NotEmpty(data.ObjectXY);
        }
        GC.KeepAlive(h);
    }

    [Fact]
    public void Files_are_written_in_their_encodings_and_read_back()
    {
        // A fresh GUID gives each run its own folder, so runs side by side do not touch each
        // other's files.
        var dir = Path.Combine(Path.GetTempPath(), "brickfall-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var h = new HeadlessHost();
            // Both settings point to one folder without a clash, because SaveMapInfo writes
            // 0012.json directly into it and SaveMapInfoSA writes into its MapData subfolder.
            h.Host.Record<ResourceLoaderSettings>().SaveDirectory = dir;
            h.Host.Record<ResourceLoaderSettings>().RawAssetDirectory = dir;
            var text = TestLayouts.Board(EMapSize.TEN_FOURTEEN, [(203, EID.NORMAL, 2, EColor.BLUE)]);

            ResourceLoader<MapData>.SaveMapInfo(text, 12);
            // Comparing the whole file shows that it is UTF-8 with neither a byte order mark nor a
            // closing line break.
            Assert.Equal(Encoding.UTF8.GetBytes(text), File.ReadAllBytes(Path.Combine(dir, "0012.json")));

            ResourceLoader<MapData>.SaveMapInfoSA(text, 12);
            var bytes = File.ReadAllBytes(Path.Combine(dir, "MapData", "0012.json"));
            // FF FE is the little-endian UTF-16 byte order mark. It is cut off before decoding,
            // and the text after it ends with one line break.
            Assert.Equal(new byte[] { 0xFF, 0xFE }, bytes[..2]);
            Assert.Equal(text + "\n", Encoding.Unicode.GetString(bytes[2..]));

            var back = ResourceLoader<MapData>.LoadDataSA("0012");
            Assert.Equal([203], back!.ObjectXY);
            Assert.Null(ResourceLoader<MapData>.LoadDataSA("0013"));
            // From MapData this name leads up to the 0012.json written first, which does exist,
            // yet the result is still null.
            Assert.Null(ResourceLoader<MapData>.LoadDataSA("../0012"));
            // Searches the subfolders too, so neither way of saving may leave a temporary file
            // behind.
            Assert.Empty(Directory.GetFiles(dir, "*.tmp", SearchOption.AllDirectories));
        }
        finally
        {
            // Runs after a failed assertion as well, so the folder does not outlive the test.
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Stage_status_starts_at_zero_in_every_host()
    {
        var a = new HeadlessHost();
        Assert.Equal(0, StageStatus.StageNumber);
        StageStatus.StageNumber = 37;
        Assert.Equal(37, StageStatus.StageNumber);
        // Making a host also makes it current, so StageStatus now reads from this one and starts
        // at 0 again.
        var b = new HeadlessHost();
        Assert.Equal(0, StageStatus.StageNumber);
        a.Host.MakeCurrent();
        // The 37 is back once the first host is current, so the number is held per host and not
        // shared by all of them.
        Assert.Equal(37, StageStatus.StageNumber);
        Assert.Equal(500, StageStatus.TotalStage);
        GC.KeepAlive(b);
    }
}
