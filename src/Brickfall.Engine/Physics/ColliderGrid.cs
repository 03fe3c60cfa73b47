using System.Numerics;

namespace Brickfall.Engine.Physics;

/// <summary>
/// A uniform grid over the colliders' boxes, rebuilt every step, so a moving collider is tested only against those
/// sharing a cell with it. Cells are sized from the colliders themselves; its arrays are kept from step to step.
/// </summary>
internal sealed class ColliderGrid
{
    private const int MaxCellsPerSide = 64;

    private (Vector2 Min, Vector2 Max)[] boxes = new (Vector2, Vector2)[64];
    private int[] stamp = new int[64];
    private int[] cellStart = new int[1];
    private int[] items = new int[64];
    private int count, columns, rows, entries, query;
    private Vector2 origin;
    private float cell = 1;

    /// <summary>Starts a step with room for <paramref name="n"/> colliders.</summary>
    public void Clear(int n)
    {
        count = 0;
        if (boxes.Length < n)
        {
            boxes = new (Vector2, Vector2)[Math.Max(n, boxes.Length * 2)];
            stamp = new int[boxes.Length];
        }
    }

    /// <summary>Adds collider <paramref name="index"/> (added in order 0, 1, 2 …) with its box.</summary>
    public void Add(int index, (Vector2 Min, Vector2 Max) box)
    {
        boxes[index] = box;
        count = index + 1;
    }

    /// <summary>Sorts the added boxes into cells.</summary>
    public void Build()
    {
        if (count == 0) return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var size = 0f;
        for (var i = 0; i < count; i++)
        {
            var (lo, hi) = boxes[i];
            min = Vector2.Min(min, lo);
            max = Vector2.Max(max, hi);
            size += MathF.Max(hi.X - lo.X, hi.Y - lo.Y);
        }
        // About two average colliders a cell, and never more cells than the cap across.
        var span = max - min;
        cell = MathF.Max(2 * size / count, MathF.Max(span.X, span.Y) / MaxCellsPerSide);
        if (!(cell > 1e-6f) || !float.IsFinite(cell)) cell = MathF.Max(1, MathF.Max(span.X, span.Y));
        origin = min;
        columns = Math.Clamp((int)(span.X / cell) + 1, 1, MaxCellsPerSide);
        rows = Math.Clamp((int)(span.Y / cell) + 1, 1, MaxCellsPerSide);
        var cells = columns * rows;
        if (cellStart.Length < cells + 1) cellStart = new int[cells + 1];
        Array.Clear(cellStart, 0, cells + 1);
        entries = 0;
        for (var i = 0; i < count; i++)
        {
            Cover(boxes[i], out var x0, out var y0, out var x1, out var y1);
            for (var y = y0; y <= y1; y++)
                for (var x = x0; x <= x1; x++)
                {
                    cellStart[y * columns + x + 1]++;
                    entries++;
                }
        }
        for (var c = 0; c < cells; c++) cellStart[c + 1] += cellStart[c];
        if (items.Length < entries) items = new int[Math.Max(entries, items.Length * 2)];
        // cellStart[c] is used as the fill position of cell c and ends at the next cell's start.
        for (var i = 0; i < count; i++)
        {
            Cover(boxes[i], out var x0, out var y0, out var x1, out var y1);
            for (var y = y0; y <= y1; y++)
                for (var x = x0; x <= x1; x++)
                    items[cellStart[y * columns + x]++] = i;
        }
        for (var c = cells; c > 0; c--) cellStart[c] = cellStart[c - 1];
        cellStart[0] = 0;
        Array.Clear(stamp, 0, count);
        query = 0;
    }

    /// <summary>Fills <paramref name="near"/> with the colliders (other than <paramref name="self"/>) sharing a cell with the box, in ascending order.</summary>
    public void Near(int self, (Vector2 Min, Vector2 Max) box, List<int> near)
    {
        near.Clear();
        if (count == 0) return;
        query++;
        Cover(box, out var x0, out var y0, out var x1, out var y1);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var c = y * columns + x;
                for (var k = cellStart[c]; k < cellStart[c + 1]; k++)
                {
                    var j = items[k];
                    if (j == self || stamp[j] == query) continue;
                    stamp[j] = query;
                    if (Touch(boxes[j], box)) near.Add(j);
                }
            }
        // Gathered cell by cell: often in order already (one cell, or cells in index order), and then left as it is.
        for (var i = 1; i < near.Count; i++)
            if (near[i] < near[i - 1])
            {
                near.Sort();
                break;
            }
    }

    private static bool Touch((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y;

    private void Cover((Vector2 Min, Vector2 Max) box, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Cell(box.Min.X - origin.X, columns);
        y0 = Cell(box.Min.Y - origin.Y, rows);
        x1 = Cell(box.Max.X - origin.X, columns);
        y1 = Cell(box.Max.Y - origin.Y, rows);
    }

    private int Cell(float offset, int cells)
    {
        var c = offset / cell;
        if (!(c >= 0)) return 0;
        return c >= cells - 1 ? cells - 1 : (int)c;
    }
}
