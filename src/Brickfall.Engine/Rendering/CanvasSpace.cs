using System.Numerics;

namespace Brickfall.Engine.Rendering;

/// <summary>
/// The fixed spaces: the 750 × 1334 portrait canvas and the world an orthographic camera 10 units tall shows,
/// both centred on the origin. Canvas points here are "screen-like" (origin top-left, y down); world points have y up.
/// </summary>
public static class CanvasSpace
{
    public const float Width = 750f;
    public const float Height = 1334f;

    /// <summary>World units per canvas unit (10 / 1334).</summary>
    public const float WorldPerCanvas = 10f / 1334f;

    /// <summary>World point to canvas point.</summary>
    public static Vector2 WorldToCanvas(Vector2 w) => new(w.X / WorldPerCanvas + Width / 2, Height / 2 - w.Y / WorldPerCanvas);

    /// <summary>Canvas point to world point.</summary>
    public static Vector2 CanvasToWorld(Vector2 c) => new((c.X - Width / 2) * WorldPerCanvas, (Height / 2 - c.Y) * WorldPerCanvas);
}
