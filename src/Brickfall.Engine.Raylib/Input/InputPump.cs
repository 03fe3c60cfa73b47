using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// Turns raylib's input state into the engine's events, once a frame. The mouse is one finger: the left button
/// presses, moves (while held, as a finger) and lifts; moves with no button held are hovers, which only move the pointer; positions are window pixels.
/// </summary>
public sealed class InputPump
{
    private Vector2 lastPosition;
    private bool held;

    /// <summary>The events since the previous call, in the order a player would have made them.</summary>
    public List<InputEvent> Poll()
    {
        var events = new List<InputEvent>();
        var pos = Raylib.GetMousePosition();
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (!held && (down || Raylib.IsMouseButtonPressed(MouseButton.Left)))
        {
            events.Add(new InputEvent(InputEventKind.PointerDown, pos));
            held = true;
        }
        else if (held && pos != lastPosition)
            events.Add(new InputEvent(InputEventKind.PointerMove, pos));
        else if (!held && pos != lastPosition)
            events.Add(new InputEvent(InputEventKind.PointerHover, pos));
        if (held && !down)
        {
            events.Add(new InputEvent(InputEventKind.PointerUp, pos));
            held = false;
        }
        lastPosition = pos;

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) events.Add(new InputEvent(InputEventKind.Wheel, pos, Wheel: wheel));

        foreach (var (rk, key, repeats) in KeyMap.Keys)
        {
            if (Raylib.IsKeyPressed(rk) || (repeats && Raylib.IsKeyPressedRepeat(rk)))
                events.Add(new InputEvent(InputEventKind.KeyDown, pos, Key: key));
            if (Raylib.IsKeyReleased(rk)) events.Add(new InputEvent(InputEventKind.KeyUp, pos, Key: key));
        }

        for (var cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
        {
            if (cp < 32 || cp == 127 || !Rune.IsValid(cp)) continue;
            foreach (var ch in char.ConvertFromUtf32(cp)) events.Add(new InputEvent(InputEventKind.Text, pos, Character: ch));
        }
        return events;
    }
}
