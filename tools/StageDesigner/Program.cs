/*
 * Runs in one of two modes, chosen by whether --chart is given: it either reports on finished runs
 * through DifficultyChart or builds layouts through StageCatalog and writes one file per stage.
 * Building first gathers the bodies of the stages below the range, then makes the stages in
 * ascending order, with one shared set of bodies keeping repeats out. The exit code is 2 for bad
 * arguments, 1 when a stage finds no acceptable layout and 0 on success.
 */
using System.Globalization;
using System.Text;
using Brickfall.Game.Stage;
using Brickfall.Tools.StageDesigner;

// Rebuilds stage layouts: StageDesigner [--out DIR] [--from N] [--to N] [--seed S]
//                         StageDesigner --chart RESULTS.json --table OUT.md --png OUT.png
var outDir = Path.Combine("content", "MapData");
int from = 1, to = StageCatalog.Last, seed = 20261223;
string? chart = null, table = null, png = null;
// Options come as name and value pairs, hence the step of two.
for (var i = 0; i < args.Length - 1; i += 2)
{
    switch (args[i])
    {
        case "--out": outDir = args[i + 1]; break;
        case "--from": from = Parse(args[i + 1]); break;
        case "--to": to = Parse(args[i + 1]); break;
        case "--seed": seed = Parse(args[i + 1]); break;
        case "--chart": chart = args[i + 1]; break;
        case "--table": table = args[i + 1]; break;
        case "--png": png = args[i + 1]; break;
        default:
            Console.Error.WriteLine($"Unknown option {args[i]}.");
            return 2;
    }
}
// Chart mode leaves before the range check and reads its layouts from the --out folder.
if (chart is not null)
    return DifficultyChart.Write(chart, outDir, table ?? Path.Combine("content", "StageRuns.md"), png ?? Path.Combine("content", "difficulty.png"), seed);
if (from < 1 || to > StageCatalog.Last || from > to)
{
    Console.Error.WriteLine($"Stages must lie within 1 to {StageCatalog.Last}.");
    return 2;
}

Directory.CreateDirectory(outDir);
// Earlier stages count against repeats too, so a partial rebuild still keeps every layout its own.
var seen = new HashSet<string>();
for (var stage = 1; stage < from; stage++)
{
    var file = Path.Combine(outDir, $"{stage:D4}.json");
    // Body cuts off the stage number, without which two equal layouts would still compare as
    // different.
    if (File.Exists(file)) seen.Add(StageCatalog.Body(File.ReadAllText(file)));
}
Console.WriteLine("stage  size  objects  missions            picture");
for (var stage = from; stage <= to; stage++)
{
    // Make adds the accepted layout to seen, so later stages in this loop are checked against it
    // as well.
    var made = StageCatalog.Make(stage, seed, seen);
    // Stopping here leaves the files of the stages already made in place.
    if (made is null)
    {
        Console.Error.WriteLine($"Stage {stage}: no layout of its own passes the checks.");
        return 1;
    }
    var file = Path.Combine(outDir, string.Format(CultureInfo.InvariantCulture, "{0:D4}.json", stage));
    File.WriteAllText(file, MapDataWriter.Write(made.Layout), new UTF8Encoding(false));
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,5}  {1,4}  {2,7}  {3,-18}  {4}",
        stage, made.Layout.MapSize, made.Layout.ObjectXY.Count, string.Join(",", made.Layout.MissionData), made.Picture));
}
return 0;

static int Parse(string s) => int.Parse(s, CultureInfo.InvariantCulture);
