using System.Numerics;

namespace Brickfall.Engine.Input;

/// <summary>Kinds of queued input. A hover is the mouse moving with no button held: it only moves the pointer.</summary>
public enum InputEventKind { PointerDown, PointerMove, PointerUp, Wheel, KeyDown, KeyUp, Text, PointerHover }
