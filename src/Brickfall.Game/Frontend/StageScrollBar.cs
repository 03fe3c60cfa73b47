using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Frontend;

/// <summary>
/// The stage list's scroll bar: its handle shows the list's position, a press or drag on it scrolls the list there,
/// and it hides itself 4 s after the last scroll.
/// </summary>
public sealed class StageScrollBar : Component, IPointerDownHandler, IDragHandler
{
    /// <summary>Seconds without scrolling after which the bar hides.</summary>
    public const float HideAfter = 4f;

    /// <summary>The list the bar scrolls, wired by the builder.</summary>
    public DynamicScrollList? _stageViewPort;

    /// <summary>The handle (pivot at its bottom edge), wired by the builder.</summary>
    public RectTransform? ScrollButton;

    /// <summary>The bar's own rectangle (pivot at its centre), wired by the builder.</summary>
    public RectTransform? Rect;

    /// <summary>What is shown and hidden: the track and handle, wired by the builder.</summary>
    public GameObject? Visual;

    /// <summary>Seconds since the last scroll.</summary>
    public float ScrollActiveDelay = 3.9f;

    /// <summary>Resets the hide timer.</summary>
    public float SetScrollActiveDelay { set => ScrollActiveDelay = value; }

    /// <summary>Shows the bar now (a scroll happened).</summary>
    public void Show()
    {
        if (Visual is not null && !Visual.ActiveSelf) Visual.SetActive(true);
    }

    /// <summary>True while the bar is shown.</summary>
    public bool IsShown => Visual?.ActiveSelf ?? false;

    /// <summary>The handle's height above the bar's bottom edge.</summary>
    public float HandleY => ScrollButton is null || Rect is null ? 0f : ScrollButton.LocalPosition.Y + Rect.Height * 0.5f;

    private float Travel => Rect is null || ScrollButton is null ? 0f : Rect.Height - ScrollButton.Height;

    protected override void Update()
    {
        ScrollActiveDelay += Time.DeltaTime;
        var show = ScrollActiveDelay <= HideAfter;
        if (Visual is not null && Visual.ActiveSelf != show) Visual.SetActive(show);
    }

    /// <summary>Places the handle for a scroll fraction (0 top, 1 bottom).</summary>
    public void ScrollRectValueChange(float ScrollRectValue) => PlaceHandle((1f - Math.Clamp(ScrollRectValue, 0f, 1f)) * Travel);

    /// <summary>
    /// A press or drag at a height: <paramref name="YPosition"/> measured up from the bottom of the bar's parent,
    /// which is <paramref name="YPixel"/> high in the same measure. The handle centres on it and the list follows.
    /// </summary>
    public void OnClickScrollBar(float YPosition, float YPixel)
    {
        ScrollActiveDelay = 0f;
        if (Rect is null || ScrollButton is null || YPixel <= 0f) return;
        var parentHeight = Rect.Parent is RectTransform pr ? pr.Height : CanvasSpace.Height;
        var p = YPosition / YPixel * parentHeight;
        var bottom = BottomEdge(parentHeight);
        var half = ScrollButton.Height * 0.5f;
        float y;
        if (p - half < bottom) y = 0f;
        else if (p - (bottom - half) > Rect.Height) y = Travel;
        else y = p - bottom - half;
        y = Math.Clamp(y, 0f, Travel);
        PlaceHandle(y);
        if (Travel > 0f) _stageViewPort?.ScrollBarValueChange(1f - y / Travel);
    }

    public void OnPointerDown(PointerEventData e) => OnClickScrollBar(CanvasSpace.Height - e.CanvasPosition.Y, CanvasSpace.Height);

    public void OnDrag(PointerEventData e) => OnClickScrollBar(CanvasSpace.Height - e.CanvasPosition.Y, CanvasSpace.Height);

    // The bar's bottom edge measured up from its parent's bottom edge.
    private float BottomEdge(float parentHeight)
    {
        var parentBottom = Rect!.Parent is RectTransform pr ? pr.LocalRect.Y : -parentHeight * 0.5f;
        return Rect.LocalPosition.Y + Rect.LocalRect.Y - parentBottom;
    }

    private void PlaceHandle(float y)
    {
        if (ScrollButton is null || Rect is null) return;
        var p = ScrollButton.LocalPosition;
        ScrollButton.LocalPosition = new Vector3(p.X, y - Rect.Height * 0.5f, p.Z);
    }
}
