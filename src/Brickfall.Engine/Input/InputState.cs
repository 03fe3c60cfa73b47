using System.Numerics;

namespace Brickfall.Engine.Input;

/// <summary>
/// Queued input for the next frame and the state read during a frame: keys pressed this frame, text typed,
/// the pointer. The window back end or a test queues events; the host dispatches them in the input phase.
/// </summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> queue = new();
    private readonly HashSet<Key> down = new();
    private readonly HashSet<Key> pressedThisFrame = new();
    private readonly List<char> typed = new();
    private readonly List<InputEvent> frameEvents = new();

    /// <summary>Queues an event for the next frame.</summary>
    public void Enqueue(InputEvent e)
    {
        lock (queue) queue.Enqueue(e);
    }

    /// <summary>Pointer position in screen pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True while the pointer is pressed.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>True in the frame the pointer went down, even when it was lifted again in the same frame.</summary>
    public bool PointerWentDown { get; private set; }

    /// <summary>True in the frame a key went down.</summary>
    public bool GetKeyDown(Key key) => pressedThisFrame.Contains(key);

    /// <summary>True while a key is held.</summary>
    public bool GetKey(Key key) => down.Contains(key);

    /// <summary>Characters typed this frame.</summary>
    public IReadOnlyList<char> TypedText => typed;

    /// <summary>Takes this frame's events off the queue; the list is reused by the next frame.</summary>
    internal List<InputEvent> BeginFrame()
    {
        pressedThisFrame.Clear();
        typed.Clear();
        PointerWentDown = false;
        var list = frameEvents;
        list.Clear();
        lock (queue)
            while (queue.Count > 0) list.Add(queue.Dequeue());
        foreach (var e in list)
        {
            switch (e.Kind)
            {
                case InputEventKind.KeyDown:
                    down.Add(e.Key);
                    pressedThisFrame.Add(e.Key);
                    break;
                case InputEventKind.KeyUp: down.Remove(e.Key); break;
                case InputEventKind.Text: typed.Add(e.Character); break;
                case InputEventKind.PointerDown: PointerHeld = true; PointerWentDown = true; PointerPosition = e.Position; break;
                case InputEventKind.PointerMove or InputEventKind.PointerHover: PointerPosition = e.Position; break;
                case InputEventKind.PointerUp: PointerHeld = false; PointerPosition = e.Position; break;
            }
        }
        return list;
    }
}
