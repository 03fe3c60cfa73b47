using System.Numerics;

namespace Brickfall.Engine.Input;

/// <summary>One queued input event; pointer positions are in screen pixels.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, float Wheel = 0, Key Key = Key.None, char Character = '\0');
