using System.Numerics;

namespace Brickfall.Engine.Input;

/// <summary>A pointer event as UI handlers receive it.</summary>
public sealed class PointerEventData
{
    /// <summary>Position in screen pixels (origin top-left, y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Position in canvas units (origin top-left of the 750 × 1334 canvas, y down).</summary>
    public Vector2 CanvasPosition { get; internal set; }

    /// <summary>Position in world units.</summary>
    public Vector2 WorldPosition { get; internal set; }

    /// <summary>Movement since the previous event of this press, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began, in screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object the press went to.</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>True once the press has moved.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Set by a handler to keep the event from a scroll view or another parent.</summary>
    public bool Used { get; set; }
}
