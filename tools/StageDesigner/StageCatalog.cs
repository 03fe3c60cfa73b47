using Brickfall.Game.Stage;

namespace Brickfall.Tools.StageDesigner;

/// <summary>Every stage's layout from its seed, checked by the game's own layout check and the reach check.</summary>
public static class StageCatalog
{
    public const int Last = 500;

    /// <summary>Seed of one stage, from the seed of the whole set.</summary>
    public static int StageSeed(int stage, int seed) => seed + stage * 7919;

    /// <summary>The layout of a stage that is not among <paramref name="seen"/> and passes the checks (then added to it); null if none.</summary>
    public static StageMaker.Made? Make(int stage, int seed, HashSet<string> seen)
    {
        var stageSeed = StageSeed(stage, seed);
        if (stage <= PatternLibrary.FirstStages.Length)
        {
            var first = StageDesign.Build(stage, PatternLibrary.FirstStages[stage - 1], stageSeed);
            return Accept(first.Layout) ? new StageMaker.Made(first.Layout, first.Pattern.Name) : null;
        }
        var plan = Progression.Plan(stage, stageSeed);
        for (var variant = 0; variant < 40; variant++)
        {
            var made = StageMaker.Build(plan, variant, stageSeed);
            if (Accept(made.Layout)) return made;
        }
        return null;

        bool Accept(MapData layout)
        {
            if (Faults(layout).Count > 0) return false;
            return seen.Add(Body(MapDataWriter.Write(layout)));
        }
    }

    /// <summary>What is wrong with a layout: the game's layout check, then any object the ball cannot reach.</summary>
    public static List<string> Faults(MapData layout)
    {
        var faults = MapDataValidator.Validate(layout);
        if (faults.Count > 0) return faults;
        var reach = LayoutReach.Of(layout);
        for (var i = 0; i < reach.Length; i++)
            if (!reach[i] && layout.ObjectColor[i] != (int)EColor.BARRICADE) faults.Add($"object {i} at cell {layout.ObjectXY[i]} cannot be reached");
        return faults;
    }

    /// <summary>A layout's text without its stage number: what must differ between any two stages.</summary>
    public static string Body(string json) => json[json.IndexOf("\"MapSize\"", StringComparison.Ordinal)..];
}
