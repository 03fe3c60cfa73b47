using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Popups.Controls;

/// <summary>
/// Shrinks a popup panel built for its most rows to the rows in use: the panel loses the hidden rows' height, what
/// sits above the gap moves down by half of it and what sits below moves up by half, so the panel stays centred.
/// </summary>
public sealed class PanelFit : Component
{
    /// <summary>The panel whose height changes.</summary>
    public RectTransform? panel;

    /// <summary>Height of one row, gap included.</summary>
    public float rowPitch;

    /// <summary>How many rows the panel was built for.</summary>
    public int rows;

    /// <summary>Everything above the unused rows (title, header items, the rows themselves).</summary>
    public readonly List<Transform> above = new();

    /// <summary>Everything below the unused rows (the items after the list, the button row).</summary>
    public readonly List<Transform> below = new();

    private float fullHeight;
    private readonly Dictionary<Transform, Vector3> home = new();
    private bool measured;

    /// <summary>Fits the panel to <paramref name="usedRows"/> rows (at least one row's room is kept).</summary>
    public void Fit(int usedRows)
    {
        if (panel is null) return;
        if (!measured)
        {
            fullHeight = panel.Height;
            foreach (var t in above.Concat(below)) home[t] = t.LocalPosition;
            measured = true;
        }
        var removed = Math.Clamp(rows - Math.Max(1, usedRows), 0, rows) * rowPitch;
        panel.Height = fullHeight - removed;
        foreach (var t in above) t.LocalPosition = home[t] - new Vector3(0, removed / 2, 0);
        foreach (var t in below) t.LocalPosition = home[t] + new Vector3(0, removed / 2, 0);
    }
}
