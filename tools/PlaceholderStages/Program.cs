// Writes the placeholder layouts of stages 1-5, one per board size, with the game's own layout writer.
// Usage: dotnet run --project tools/PlaceholderStages -- content/MapData
using Brickfall.Game.Stage;

var outDir = args.Length > 0 ? args[0] : Path.Combine("content", "MapData");
Directory.CreateDirectory(outDir);

// Cell takes a position and the board's columns and rows, and answers null for an empty cell or
// the hit points and colour of its block.
var stages = new (int Number, EMapSize Size, Func<int, int, int, int, (int Hp, EColor Color)?> Cell)[]
{
    // A pyramid.
    (1, EMapSize.NINE_THIRTEEN, (x, y, cols, rows) => y is >= 1 and <= 6 && Math.Abs(x - cols / 2) <= y - 1
        ? (1, (EColor)(1 + y % 6)) : null),
    // Stripes, every other one tougher.
    (2, EMapSize.TEN_FOURTEEN, (x, y, cols, rows) => y is >= 1 and <= 7
        ? (y % 2 == 0 ? 2 : 1, y % 2 == 0 ? EColor.BLUE : EColor.LIGHTBLUE) : null),
    // A diamond with a tough core.
    (3, EMapSize.ELEVEN_SIXTEEN, (x, y, cols, rows) =>
    {
        var d = Math.Abs(x - cols / 2) + Math.Abs(y - 5);
        // Counting steps from row 5 of the middle column, 0 and 1 give 3 hit points, 2 and 3 give
        // 2, and 4 gives 1.
        return d <= 4 ? (d <= 1 ? 3 : d <= 3 ? 2 : 1, d <= 1 ? EColor.PUBBLE : d <= 3 ? EColor.RED : EColor.ORANGE) : null;
    }),
    // A checkerboard flanked by barricades.
    (4, EMapSize.TWELVE_SEVENTEEN, (x, y, cols, rows) =>
    {
        if (y is < 1 or > 8) return null;
        if ((x == 0 || x == cols - 1) && y % 3 == 0) return (1, EColor.BARRICADE);
        return (x + y) % 2 == 0 ? (2, EColor.GREEN) : (1, EColor.LIGHTGREEN);
    }),
    // Rings on the largest board.
    (5, EMapSize.THIRTEEN_NINETEEN, (x, y, cols, rows) =>
    {
        var dx = x - cols / 2;
        // Stretching the row distance flattens the rings: a radius of 6.5 reaches 6 columns
        // sideways but 4 rows up and down.
        var dy = (y - 6) * 1.6;
        var r = Math.Sqrt(dx * dx + dy * dy);
        if (r > 6.5) return null;
        var ring = (int)Math.Round(r);
        // Even rings toughen inwards: ring 6 has 1 hit point, ring 4 has 2, ring 2 has 3 and the
        // centre 4.
        return ring % 2 == 0 ? (ring == 0 ? 4 : 3 - ring / 3, ring == 0 ? EColor.BLACK : EColor.YELLO) : (1, EColor.SKIN);
    }),
};

foreach (var (number, size, cell) in stages)
{
    var grid = BoardSizes.GetMapSize(size);
    int cols = (int)grid.X, rows = (int)grid.Y;
    var stage = new StageData { StageNumber = number, MapSize = (int)size };
    var breakable = 0;
    for (var y = 0; y < rows; y++)
        for (var x = 0; x < cols; x++)
        {
            if (cell(x, y, cols, rows) is not { } c) continue;
            var hp = Math.Clamp(c.Hp, 1, 4);
            // Row and column share one number, so row 3, column 7 becomes 307; this needs fewer
            // than 100 columns.
            stage.Objects_Data.Add(new ObjectsData(y * 100 + x, new BlockData((int)EID.NORMAL, hp, (int)c.Color, 0, 0)));
            if (c.Color != EColor.BARRICADE) breakable++;
        }
    // The count sits in the last three digits below the kind, and leaves out barricades.
    stage.Missions.Add((int)EID.NORMAL * 1000 + breakable);
    var data = MapDataWriter.FromStage(stage);
    // A faulty stage stops the run before its file is touched; files of earlier stages stay
    // written.
    var faults = MapDataValidator.Validate(data);
    if (faults.Count > 0) throw new InvalidOperationException($"Stage {number}: {string.Join("; ", faults)}");
    var path = Path.Combine(outDir, $"{number:D4}.json");
    File.WriteAllText(path, MapDataWriter.Write(data));
    Console.WriteLine($"{path}: {cols} x {rows}, {stage.Objects_Data.Count} objects, mission {stage.Missions[0]}");
}
