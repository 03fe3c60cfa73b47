using System.Globalization;
using System.Text;
using Brickfall.Tools.StageDesigner;

// Rebuilds stage layouts from the picture library: StageDesigner [--out DIR] [--from N] [--to N] [--seed S]
var outDir = Path.Combine("content", "MapData");
int from = 1, to = PatternLibrary.FirstStages.Length, seed = 20261223;
for (var i = 0; i < args.Length - 1; i += 2)
{
    switch (args[i])
    {
        case "--out": outDir = args[i + 1]; break;
        case "--from": from = Parse(args[i + 1]); break;
        case "--to": to = Parse(args[i + 1]); break;
        case "--seed": seed = Parse(args[i + 1]); break;
        default:
            Console.Error.WriteLine($"Unknown option {args[i]}.");
            return 2;
    }
}
if (from < 1 || to > PatternLibrary.FirstStages.Length || from > to)
{
    Console.Error.WriteLine($"Stages must lie within 1 to {PatternLibrary.FirstStages.Length}.");
    return 2;
}

Directory.CreateDirectory(outDir);
var seen = new HashSet<string>();
Console.WriteLine("stage  picture       size  blocks  reachable  barricades  mission  symmetric");
for (var stage = from; stage <= to; stage++)
{
    var result = StageDesign.Build(stage, PatternLibrary.FirstStages[stage - 1], seed + stage * 7919);
    var json = result.Layout.ToJson();
    var body = json[json.IndexOf("\"MissionData\"", StringComparison.Ordinal)..];
    if (!seen.Add(body[body.IndexOf("\"ObjectXY\"", StringComparison.Ordinal)..]))
    {
        Console.Error.WriteLine($"Stage {stage} repeats an earlier layout.");
        return 1;
    }
    var file = Path.Combine(outDir, string.Format(CultureInfo.InvariantCulture, "{0:D4}.json", stage));
    File.WriteAllText(file, json, new UTF8Encoding(false));
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,5}  {1,-12}  {2,4}  {3,6}  {4,9}  {5,10}  {6,7}  {7}",
        stage, result.Pattern.Name, result.Layout.MapSize, result.Breakable, result.Reachable, result.Barricades,
        result.Layout.MissionData[0], result.Pattern.IsSymmetric ? "yes" : "no"));
}
return 0;

static int Parse(string s) => int.Parse(s, CultureInfo.InvariantCulture);
