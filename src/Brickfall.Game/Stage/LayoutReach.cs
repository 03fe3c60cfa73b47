namespace Brickfall.Game.Stage;

/// <summary>
/// Which objects of a layout the ball can get at from the paddle. The ball enters the board from the bottom row and
/// passes every cell a block can be broken out of; barricades and the objects that never leave the board (relics,
/// lamps, spawners, bosses) stand in its way. An object counts as reachable when one of its cells is open or borders
/// an open cell.
/// </summary>
public static class LayoutReach
{
    /// <summary>For each object of a validated layout, in object order: true when the ball can reach it.</summary>
    public static bool[] Of(MapData data)
    {
        var grid = BoardSizes.GetMapSize((EMapSize)data.MapSize);
        int cols = (int)grid.X, rows = (int)grid.Y;
        var owner = new int[cols * rows];
        Array.Fill(owner, -1);
        var walls = new bool[cols * rows];
        var objects = data.GetObjectsData();
        for (var i = 0; i < objects.Count; i++)
            foreach (var (x, y) in Cells(objects[i], cols, rows))
            {
                owner[y * cols + x] = i;
                walls[y * cols + x] = IsWall(objects[i].blockData);
            }

        var open = new bool[cols * rows];
        var queue = new Queue<int>();
        for (var x = 0; x < cols; x++) queue.Enqueue((rows - 1) * cols + x);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            if (open[c] || walls[c]) continue;
            open[c] = true;
            int x = c % cols, y = c / cols;
            if (x > 0) queue.Enqueue(c - 1);
            if (x < cols - 1) queue.Enqueue(c + 1);
            if (y > 0) queue.Enqueue(c - cols);
            if (y < rows - 1) queue.Enqueue(c + cols);
        }

        var reached = new bool[objects.Count];
        for (var c = 0; c < open.Length; c++)
        {
            if (!open[c]) continue;
            int x = c % cols, y = c / cols;
            Mark(c);
            if (x > 0) Mark(c - 1);
            if (x < cols - 1) Mark(c + 1);
            if (y > 0) Mark(c - cols);
            if (y < rows - 1) Mark(c + cols);
        }
        return reached;

        void Mark(int cell)
        {
            if (owner[cell] >= 0) reached[owner[cell]] = true;
        }
    }

    /// <summary>Barricades and the objects that stay on the board however often they are hit.</summary>
    public static bool IsWall(BlockData b) =>
        b.Objects_Color == (int)EColor.BARRICADE && b.Objects_ID is (int)EID.NORMAL or (int)EID.MOVE
        || b.Objects_ID is (int)EID.RELIC or (int)EID.LIGHT or (int)EID.SPAWNER or (int)EID.BOSS;

    /// <summary>The cells an object covers; a moving block its whole track.</summary>
    public static IEnumerable<(int x, int y)> Cells(ObjectsData o, int cols, int rows)
    {
        int x = o.Objects_XY % 100, y = o.Objects_XY / 100;
        var id = (EID)o.blockData.Objects_ID;
        if (id == EID.MOVE)
        {
            var m = MoveCode.Decode(o.blockData.MoveProperty);
            var start = (m.Axis == EMoveVector.X ? x : y) - (m.Position - 1);
            for (var k = 0; k < m.Size; k++)
            {
                var (cx, cy) = m.Axis == EMoveVector.X ? (start + k, y) : (x, start + k);
                if (cx >= 0 && cy >= 0 && cx < cols && cy < rows) yield return (cx, cy);
            }
            yield break;
        }
        var (w, h) = ObjectFootprint.Of(id);
        for (var dx = 0; dx < w; dx++)
            for (var dy = 0; dy < h; dy++)
                if (x + dx < cols && y + dy < rows) yield return (x + dx, y + dy);
    }
}
