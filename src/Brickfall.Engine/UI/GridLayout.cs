using System.Numerics;

namespace Brickfall.Engine.UI;

/// <summary>
/// Lays out the active children of its object in a grid from the top-left: a fixed cell size, spacing between
/// cells, a column count and padding. It lays out when it starts, when the number of active children changes and
/// when asked (<see cref="Layout"/>); children may be moved by hand in between. Optionally it grows its own height
/// to fit the rows (scroll view content).
/// </summary>
public sealed class GridLayout : Component
{
    private int laidOutCount = -1;

    /// <summary>Size of every cell; children are resized to it.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Gap between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Number of columns (at least 1).</summary>
    public int Columns { get; set; } = 1;

    /// <summary>Space left free at the left edge.</summary>
    public float PaddingLeft { get; set; }

    /// <summary>Space left free at the top edge.</summary>
    public float PaddingTop { get; set; }

    /// <summary>Space kept under the last row when fitting the height.</summary>
    public float PaddingBottom { get; set; }

    /// <summary>When true, the columns are centred in the rect's width instead of starting at the left padding.</summary>
    public bool CenterColumns { get; set; }

    /// <summary>When true, the object's height becomes what the rows need (the top edge stays where it is).</summary>
    public bool FitHeight { get; set; }

    protected internal override void Start() => Layout();

    protected internal override void LateUpdate()
    {
        if (ActiveChildren().Count() != laidOutCount) Layout();
    }

    /// <summary>Places the active children now.</summary>
    public void Layout()
    {
        if (RectTransform is not { } rt) return;
        var children = ActiveChildren().ToList();
        laidOutCount = children.Count;
        var columns = Math.Max(1, Columns);
        var rows = (children.Count + columns - 1) / columns;
        if (FitHeight)
        {
            var needed = PaddingTop + PaddingBottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
            var top = rt.LocalRect.YMax;
            rt.Height = needed;
            // Keep the top edge in place whatever the pivot.
            var shift = top - rt.LocalRect.YMax;
            if (shift != 0f) rt.LocalPosition += new Vector3(0, shift, 0);
        }
        var rect = rt.LocalRect;
        var used = columns * CellSize.X + (columns - 1) * Spacing.X;
        var left = CenterColumns ? rect.X + (rect.Width - used) / 2 : rect.X + PaddingLeft;
        for (var i = 0; i < children.Count; i++)
        {
            var col = i % columns;
            var row = i / columns;
            var center = new Vector2(
                left + col * (CellSize.X + Spacing.X) + CellSize.X / 2,
                rect.YMax - PaddingTop - row * (CellSize.Y + Spacing.Y) - CellSize.Y / 2);
            var child = children[i];
            child.Size = CellSize;
            var p = center - child.LocalCenter;
            child.LocalPosition = new Vector3(p, child.LocalPosition.Z);
        }
    }

    private IEnumerable<RectTransform> ActiveChildren()
    {
        if (RectTransform is not { } rt) yield break;
        foreach (var c in rt.Children)
            if (c is RectTransform r && c.GameObject.ActiveSelf && !c.GameObject.IsDestroying) yield return r;
    }
}
