using System.Numerics;

namespace Brickfall.Engine.Input;

/// <summary>
/// Routes pointer events to UI: a press goes to the top-most graphic under the pointer (reverse drawing order)
/// and from there up to the first object that handles it. Drag and release go to the objects the press found.
/// A drag that another object takes over (a scroll view around a button) cancels the button's click.
/// </summary>
public sealed class UiEventSystem
{
    private readonly EngineHost host;
    private PointerEventData? press;
    private GameObject? downTarget, upTarget, clickTarget, dragTarget;
    private Vector2 lastPosition;

    internal UiEventSystem(EngineHost host) => this.host = host;

    /// <summary>
    /// Raised after every tap on a button, once its own handlers ran: true when it was interactable (a click), false
    /// when it refused. One place for the feedback every button shares (its sound, a refusal's shake).
    /// </summary>
    public event Action<Button, bool>? ButtonTapped;

    internal void ReportButton(Button button, bool clicked) => ButtonTapped?.Invoke(button, clicked);

    /// <summary>Movement in screen pixels before a press counts as a drag.</summary>
    public float DragThreshold { get; set; } = 6f;

    /// <summary>The top-most raycast target under a screen pixel, or null.</summary>
    public GameObject? Raycast(Vector2 screenPx)
    {
        var world = CanvasSpace.CanvasToWorld(host.Screen.ScreenToCanvas(screenPx));
        var scenes = host.Scenes.RunningScenes.Reverse().ToList();
        foreach (var scene in scenes)
            for (var i = scene.Roots.Count - 1; i >= 0; i--)
            {
                var hit = Hit(scene.Roots[i].Transform, world);
                if (hit is not null) return hit;
            }
        return null;
    }

    private static GameObject? Hit(Transform t, Vector2 world)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return null;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is CanvasGroup { Enabled: true, BlocksRaycasts: false }) return null;
            if (comps[i] is IClipper { ClipsChildren: true } && comps[i].Enabled && t is RectTransform crt && !crt.ContainsWorldPoint(world))
                return null;
        }
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = Hit(t.GetChild(i), world);
            if (hit is not null) return hit;
        }
        if (t is RectTransform rt)
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is Graphic { RaycastTarget: true, Enabled: true } && rt.ContainsWorldPoint(world)) return go;
        return null;
    }

    private static GameObject? Bubble<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is T && c.Enabled && !c.IsDestroyed) return t.GameObject;
        return null;
    }

    private static void Each<T>(GameObject? target, Action<T> call) where T : class
    {
        if (target is null || !target.IsAlive()) return;
        foreach (var c in target.Components.ToList())
            if (c is T h && c.Enabled && !c.IsDestroyed) call(h);
    }

    internal void Dispatch(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown: Down(e.Position); break;
            case InputEventKind.PointerMove: Move(e.Position); break;
            case InputEventKind.PointerUp: Up(e.Position); break;
            case InputEventKind.Wheel:
                var target = Bubble<IScrollHandler>(Raycast(e.Position));
                var data = MakeData(e.Position);
                Each<IScrollHandler>(target, h => h.OnScroll(e.Wheel, data));
                break;
        }
    }

    private PointerEventData MakeData(Vector2 px)
    {
        var canvas = host.Screen.ScreenToCanvas(px);
        return new PointerEventData { Position = px, CanvasPosition = canvas, WorldPosition = CanvasSpace.CanvasToWorld(canvas) };
    }

    private void Update(PointerEventData d, Vector2 px)
    {
        var canvas = host.Screen.ScreenToCanvas(px);
        d.Delta = px - lastPosition;
        d.Position = px;
        d.CanvasPosition = canvas;
        d.WorldPosition = CanvasSpace.CanvasToWorld(canvas);
        d.Used = false;
        lastPosition = px;
    }

    private void Down(Vector2 px)
    {
        if (press is not null) Up(lastPosition);
        var hit = Raycast(px);
        press = MakeData(px);
        press.PressPosition = px;
        lastPosition = px;
        downTarget = Bubble<IPointerDownHandler>(hit);
        clickTarget = Bubble<IPointerClickHandler>(hit);
        upTarget = downTarget is not null && downTarget.GetComponent<IPointerUpHandler>() is not null ? downTarget : Bubble<IPointerUpHandler>(hit);
        dragTarget = Bubble<IDragHandler>(hit);
        press.PressTarget = downTarget ?? clickTarget ?? upTarget;
        var d = press;
        Each<IPointerDownHandler>(downTarget, h => h.OnPointerDown(d));
    }

    private void Move(Vector2 px)
    {
        if (press is null) return;
        var d = press;
        Update(d, px);
        if (!d.Dragging)
        {
            if (Vector2.Distance(px, d.PressPosition) < DragThreshold) return;
            d.Dragging = true;
            if (dragTarget is not null && dragTarget != upTarget && dragTarget != downTarget)
            {
                // Another object takes the drag: the press ends without a click.
                Each<IPointerUpHandler>(upTarget, h => h.OnPointerUp(d));
                upTarget = null;
                clickTarget = null;
            }
            Each<IBeginDragHandler>(dragTarget, h => h.OnBeginDrag(d));
        }
        Each<IDragHandler>(dragTarget, h => h.OnDrag(d));
    }

    private void Up(Vector2 px)
    {
        if (press is null) return;
        var d = press;
        Update(d, px);
        Each<IPointerUpHandler>(upTarget, h => h.OnPointerUp(d));
        if (clickTarget is not null && Bubble<IPointerClickHandler>(Raycast(px)) == clickTarget)
            Each<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(d));
        if (d.Dragging) Each<IEndDragHandler>(dragTarget, h => h.OnEndDrag(d));
        press = null;
        downTarget = upTarget = clickTarget = dragTarget = null;
    }
}
