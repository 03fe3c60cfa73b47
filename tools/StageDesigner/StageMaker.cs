using Brickfall.Game.Stage;

namespace Brickfall.Tools.StageDesigner;

/// <summary>
/// Builds a stage from its plan: a figure or a geometric pattern centred on the board, moving blocks on lanes
/// beneath it, relics, lamps and spawners set into it in mirrored pairs, a boss at the top, tougher blocks in mirrored
/// pairs, and the missions the board can meet.
/// </summary>
public static class StageMaker
{
    /// <summary>The built stage and the name of its picture.</summary>
    public sealed record Made(MapData Layout, string Picture);

    // Rows under the picture kept free for the ball and the paddle.
    private const int FreeBottom = 6;

    private sealed class Obj
    {
        public int X, Y, Hp, Color, Move;
        public EID Id;
    }

    public static Made Build(StagePlan plan, int variant, int seed)
    {
        var rng = new Random(seed * 31 + variant);
        var grid = BoardSizes.GetMapSize(plan.Size);
        int cols = (int)grid.X, rows = (int)grid.Y;
        var top = 1;
        var bossRows = plan.Boss ? 6 : 0;
        var maxHeight = Math.Max(4, rows - top - FreeBottom - (plan.MovePairs > 0 ? plan.MovePairs + 1 : 0));

        // The picture: a figure when one fits and the roll says so, else a pattern drawn for this board.
        var figures = Pictures.All.Where(p => p.Width <= cols && p.Height <= maxHeight).ToList();
        Pattern picture;
        var named = plan.Picture is null ? null : Pictures.All.FirstOrDefault(p => p.Name == plan.Picture);
        if (named is not null) picture = named;
        else if (!plan.Boss && figures.Count > 0 && rng.Next(100) < 45)
        {
            picture = figures[rng.Next(figures.Count)];
            if (rng.Next(3) == 0) picture = Recolour(picture, Shapes.Palettes[rng.Next(Shapes.Palettes.Length)]);
        }
        else
        {
            var shapes = Shapes.All.Where(s => s.MinRows <= maxHeight && (!plan.Boss || s.MaxRows > bossRows)).ToList();
            var shape = shapes.FirstOrDefault(s => s.Name == plan.Picture) ?? shapes[rng.Next(shapes.Count)];
            var lo = Math.Max(shape.MinRows, plan.Boss ? bossRows + 1 : 0);
            var h = Math.Min(Math.Min(shape.MaxRows, maxHeight), Math.Max(lo, shape.MinRows + 2 + (int)(6 * Progression.Difficulty(plan.Stage))));
            h = Math.Max(Math.Min(h, maxHeight), 1);
            var narrow = cols >= 11 && rng.Next(3) == 0 ? 2 : 0;
            picture = Shapes.Draw(shape, cols - narrow, h, Shapes.Palettes[rng.Next(Shapes.Palettes.Length)], rng.Next(6));
        }

        if ((cols - picture.Width) % 2 != 0 && picture.Width < cols) picture = Widen(picture);
        var left = (cols - picture.Width) / 2;
        var objs = new List<Obj>();
        var taken = new Obj?[cols, rows];
        int bossX = (cols - 3) / 2;
        bool InBoss(int x, int y) => plan.Boss && x >= bossX - 1 && x <= bossX + 3 && y <= top + bossRows;
        for (var r = 0; r < picture.Height; r++)
            for (var c = 0; c < picture.Rows[r].Length; c++)
            {
                var ch = picture.Rows[r][c];
                int x = left + c, y = top + r;
                if (ch == '.' || InBoss(x, y)) continue;
                var color = Pattern.Colors[char.ToUpperInvariant(ch)];
                var o = new Obj { X = x, Y = y, Id = EID.NORMAL, Hp = char.IsLower(ch) ? 2 : 1, Color = color };
                objs.Add(o);
                taken[x, y] = o;
            }
        var bottom = top + picture.Height - 1;

        if (plan.Boss)
        {
            var b = new Obj { X = bossX, Y = top, Id = EID.BOSS, Hp = 1, Color = (int)EColor.PUBBLE };
            objs.Add(b);
            for (var dx = 0; dx < 3; dx++)
                for (var dy = 0; dy < 6; dy++) taken[bossX + dx, top + dy] = b;
            bottom = Math.Max(bottom, top + 5);
        }

        // Moving blocks: a mirrored pair on each lane under the picture, sliding towards each other.
        var lane = bottom + 2;
        for (var p = 0; p < plan.MovePairs && lane < rows - FreeBottom + 2; p++, lane++)
        {
            var size = Math.Min(3 + rng.Next(3), cols / 2 - 1);
            var color = Pattern.Colors["RLCBPOY"[rng.Next(7)]];
            var hp = 1 + rng.Next(Math.Min(2, plan.MaxHp));
            var a = new Obj { X = 0, Y = lane, Id = EID.MOVE, Hp = hp, Color = color, Move = new MoveCode(0, EMoveVector.X, size, 1).Encode() };
            var m = new Obj { X = cols - 1, Y = lane, Id = EID.MOVE, Hp = hp, Color = color, Move = new MoveCode(1, EMoveVector.X, size, size).Encode() };
            objs.Add(a);
            objs.Add(m);
            for (var k = 0; k < size; k++)
            {
                taken[k, lane] = a;
                taken[cols - 1 - k, lane] = m;
            }
        }

        // Two-cell objects set into the picture in mirrored pairs (or in free cells beside it).
        Place(EID.RELIC, plan.RelicPairs, (int)EColor.YELLO, 1);
        Place(EID.LIGHT, plan.LampPairs, (int)EColor.YELLO, 2);
        Place(EID.SPAWNER, plan.SpawnerPairs, (int)EColor.PUBBLE, 1);

        // A few barricades as shoulders under the picture's outer edge, never closing a way in.
        if (plan.Stage >= 17 && plan.Picture is null && !plan.Boss && rng.Next(4) == 0)
        {
            var y = bottom + 1;
            if (y < rows - FreeBottom && taken[0, y] is null && taken[cols - 1, y] is null)
                foreach (var x in new[] { 0, cols - 1 })
                {
                    var o = new Obj { X = x, Y = y, Id = EID.NORMAL, Hp = 1, Color = Pattern.Barricade };
                    objs.Add(o);
                    taken[x, y] = o;
                }
        }

        // Tougher blocks in mirrored pairs; the top hit points come up more often later on.
        var normals = objs.Where(o => o.Id == EID.NORMAL && o.Color != Pattern.Barricade).ToList();
        foreach (var o in normals.Where(o => 2 * o.X <= cols - 1))
        {
            if (rng.NextDouble() >= plan.ToughShare) continue;
            var extra = 1 + (plan.MaxHp > 2 && rng.NextDouble() < 0.3 + Progression.Difficulty(plan.Stage) * 0.4 ? 1 : 0)
                          + (plan.MaxHp > 3 && rng.NextDouble() < Progression.Difficulty(plan.Stage) * 0.5 ? 1 : 0);
            var hp = Math.Min(plan.MaxHp, o.Hp + extra);
            o.Hp = hp;
            if (taken[cols - 1 - o.X, o.Y] is { Id: EID.NORMAL } twin && twin.Color != Pattern.Barricade) twin.Hp = hp;
        }

        var data = new MapData { StageNumber = plan.Stage, MapSize = (int)plan.Size };
        foreach (var o in objs.OrderBy(o => o.Y).ThenBy(o => o.X))
        {
            data.ObjectXY.Add(o.Y * 100 + o.X);
            data.ObjectID.Add((int)o.Id);
            data.ObjectHP.Add(o.Hp);
            data.ObjectColor.Add(o.Color);
            if (o.Id == EID.MOVE) data.MoveBlockDatas.Add(o.Move);
            if (o.Id == EID.BOSS) data.BossHps.Add(plan.BossHp);
        }

        var reach = LayoutReach.Of(data);
        var breakable = 0;
        for (var i = 0; i < data.ObjectXY.Count; i++)
            if (data.ObjectID[i] is (int)EID.NORMAL or (int)EID.MOVE && data.ObjectColor[i] != Pattern.Barricade && reach[i]) breakable++;
        if (plan.Boss) data.MissionData.Add((int)EID.BOSS * 1000 + 1);
        if (plan.RelicPairs > 0) data.MissionData.Add((int)EID.RELIC * 1000 + Count(data, EID.RELIC));
        if (plan.LampPairs > 0) data.MissionData.Add((int)EID.LIGHT * 1000 + Count(data, EID.LIGHT));
        if (plan.SpawnerPairs > 0) data.MissionData.Add((int)EID.MOB * 1000 + 2 * Count(data, EID.SPAWNER) + plan.Stage / 100);
        if (plan.NormalMission || data.MissionData.Count == 0)
            data.MissionData.Add((int)EID.NORMAL * 1000 + Math.Max(1, (int)(breakable * plan.MissionShare)));
        return new Made(data, picture.Name);

        void Place(EID id, int pairs, int color, int hp)
        {
            if (pairs == 0) return;
            var spots = new List<(int x, int y)>();
            for (var y = top; y + 1 <= Math.Min(bottom, rows - FreeBottom - 1); y++)
                for (var x = 0; 2 * x < cols - 1; x++)
                {
                    int mx = cols - 1 - x;
                    if (Free(x, y) && Free(x, y + 1) && Free(mx, y) && Free(mx, y + 1)) spots.Add((x, y));
                }
            for (var n = 0; n < pairs && spots.Count > 0; n++)
            {
                var (x, y) = spots[rng.Next(spots.Count)];
                foreach (var px in new[] { x, cols - 1 - x })
                {
                    foreach (var py in new[] { y, y + 1 })
                        if (taken[px, py] is { } old) objs.Remove(old);
                    var o = new Obj { X = px, Y = y, Id = id, Hp = hp, Color = color };
                    objs.Add(o);
                    taken[px, y] = taken[px, y + 1] = o;
                }
                spots.RemoveAll(s => Math.Abs(s.x - x) <= 1 && Math.Abs(s.y - y) <= 2);
            }
        }

        // A cell an object may take: empty or a plain block of the picture.
        bool Free(int x, int y) => taken[x, y] is null or { Id: EID.NORMAL, Color: not Pattern.Barricade };
    }

    // One column more, the middle one doubled, so an odd figure sits symmetric on an even board.
    private static Pattern Widen(Pattern p)
    {
        var mid = p.Width / 2;
        return new Pattern(p.Name, p.Rows.Select(r => r.PadRight(p.Width, '.').Insert(mid, r.PadRight(p.Width, '.')[mid].ToString())).ToArray());
    }

    private static int Count(MapData data, EID id) => data.ObjectID.Count(k => k == (int)id);

    // The same figure in other colours: each colour of the figure takes the next colour of the palette in turn.
    private static Pattern Recolour(Pattern p, string palette)
    {
        var map = new Dictionary<char, char>();
        var rows = p.Rows.Select(r => new string(r.Select(ch =>
        {
            if (ch == '.' || char.ToUpperInvariant(ch) is 'X' or 'K' or 'W') return ch;
            var up = char.ToUpperInvariant(ch);
            if (!map.TryGetValue(up, out var to)) map[up] = to = palette[map.Count % palette.Length];
            return char.IsLower(ch) ? char.ToLowerInvariant(to) : to;
        }).ToArray())).ToArray();
        return new Pattern(p.Name + " recoloured", rows);
    }
}
