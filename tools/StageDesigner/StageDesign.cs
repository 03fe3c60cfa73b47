using Brickfall.Game.Stage;

namespace Brickfall.Tools.StageDesigner;

/// <summary>Turns a picture into a stage layout by the rules, reproducibly from a seed.</summary>
public static class StageDesign
{
    /// <summary>One placed cell.</summary>
    public readonly record struct Cell(int X, int Y, int Hp, int Color);

    /// <summary>The layout of a stage, with the numbers the summary prints.</summary>
    public sealed record Result(MapData Layout, Pattern Pattern, int Breakable, int Reachable, int Barricades);

    public static Result Build(int stage, Pattern pattern, int seed)
    {
        var mapSize = StageRules.MapSize(stage);
        var (cols, rows) = StageRules.Grid(mapSize);
        if (pattern.Width > cols || StageRules.TopRow + pattern.Height > rows - StageRules.FreeBottomRows)
            throw new InvalidOperationException($"Picture {pattern.Name} does not fit a {cols} × {rows} board.");
        var left = (cols - pattern.Width) / 2;
        var cells = new List<Cell>();
        for (var r = 0; r < pattern.Height; r++)
            for (var c = 0; c < pattern.Rows[r].Length; c++)
            {
                var ch = pattern.Rows[r][c];
                if (ch == '.') continue;
                var upper = char.ToUpperInvariant(ch);
                if (!Pattern.Colors.TryGetValue(upper, out var color))
                    throw new InvalidOperationException($"Picture {pattern.Name} has an unknown letter '{ch}'.");
                var hp = char.IsLower(ch) ? 2 : 1;
                cells.Add(new Cell(left + c, StageRules.TopRow + r, hp, color));
            }

        // Raise a seeded share of the remaining 1-point blocks to 2 points, mirrored so the picture stays symmetric.
        var random = new Random(seed);
        var ones = cells.Where(k => k.Color != Pattern.Barricade && k.Hp == 1 && k.X <= (cols - 1) / 2).ToList();
        var raise = (int)MathF.Round(ones.Count * StageRules.ToughShare(stage));
        var chosen = ones.OrderBy(_ => random.Next()).Take(raise).Select(k => (k.X, k.Y)).ToHashSet();
        for (var i = 0; i < cells.Count; i++)
        {
            var k = cells[i];
            var mirror = (cols - 1 - k.X, k.Y);
            if (k.Hp == 1 && k.Color != Pattern.Barricade && (chosen.Contains((k.X, k.Y)) || chosen.Contains(mirror)))
                cells[i] = k with { Hp = 2 };
        }

        var breakable = cells.Count(k => k.Color != Pattern.Barricade);
        var reachable = Reachable(cells, cols, rows);
        var count = Math.Max(1, (int)MathF.Floor(reachable * StageRules.MissionShare(stage)));
        var layout = new MapData { StageNumber = stage, MapSize = mapSize };
        layout.MissionData.Add(1 * 1000 + count);
        foreach (var k in cells.OrderBy(k => k.Y).ThenBy(k => k.X))
        {
            layout.ObjectXY.Add(k.Y * 100 + k.X);
            layout.ObjectID.Add(1);
            layout.ObjectHP.Add(k.Hp);
            layout.ObjectColor.Add(k.Color);
        }
        return new Result(layout, pattern, breakable, reachable, cells.Count - breakable);
    }

    /// <summary>
    /// Blocks the ball can get at: flood the board from its free bottom rows through every cell that is not a
    /// barricade (a breakable block opens its cell once broken).
    /// </summary>
    public static int Reachable(IReadOnlyList<Cell> cells, int cols, int rows)
    {
        var walls = cells.Where(k => k.Color == Pattern.Barricade).Select(k => (k.X, k.Y)).ToHashSet();
        var seen = new HashSet<(int, int)>();
        var queue = new Queue<(int X, int Y)>();
        for (var x = 0; x < cols; x++) queue.Enqueue((x, rows - 1));
        while (queue.Count > 0)
        {
            var p = queue.Dequeue();
            if (p.X < 0 || p.Y < 0 || p.X >= cols || p.Y >= rows || walls.Contains(p) || !seen.Add(p)) continue;
            queue.Enqueue((p.X + 1, p.Y));
            queue.Enqueue((p.X - 1, p.Y));
            queue.Enqueue((p.X, p.Y + 1));
            queue.Enqueue((p.X, p.Y - 1));
        }
        return cells.Count(k => k.Color != Pattern.Barricade && seen.Contains((k.X, k.Y)));
    }
}
