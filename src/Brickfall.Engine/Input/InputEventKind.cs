using System.Numerics;

namespace Brickfall.Engine.Input;

/// <summary>Kinds of queued input.</summary>
public enum InputEventKind { PointerDown, PointerMove, PointerUp, Wheel, KeyDown, KeyUp, Text }
