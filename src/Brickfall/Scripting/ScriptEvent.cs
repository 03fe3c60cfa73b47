using System.Numerics;

namespace Brickfall.Scripting;

/// <summary>One scripted input event: the frame it goes into and the event with its position in canvas units.</summary>
public sealed record ScriptEvent(long Frame, InputEventKind Kind, Vector2 Canvas = default, float Wheel = 0, Key Key = Key.None, char Character = '\0')
{
    /// <summary>The event as the host receives it, with the canvas point mapped to window pixels.</summary>
    public InputEvent ToInput(ScreenMapping screen) =>
        new(Kind, screen.CanvasToScreen(Canvas), Wheel, Key, Character);
}
