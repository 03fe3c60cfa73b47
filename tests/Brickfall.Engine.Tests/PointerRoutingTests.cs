/*
 * Drives pointer input through a headless host and checks which UI component receives it, in what
 * order and at which canvas position. Small components record the calls made to them, and Screen
 * builds the scene several tests share: one 400 by 400 element with a recorder. Each test creates
 * its host before the scene, then presses, drags or taps in canvas units. The point (375, 667)
 * used throughout is the middle of the 750 by 1334 canvas.
 */
using Brickfall.Engine;

namespace Brickfall.Engine.Tests;

public class PointerRoutingTests
{
    private sealed class Pad : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// F0 rounds to whole units, so the expected strings do not depend on small float errors.
        /// </summary>
        public void OnPointerDown(PointerEventData e) => Events.Add($"down {e.CanvasPosition.X:F0},{e.CanvasPosition.Y:F0}");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnDrag(PointerEventData e) => Events.Add($"drag {e.CanvasPosition.X:F0}");
    }

    private sealed class Scroller : Component, IDragHandler
    {
        public int Drags;
        public void OnDrag(PointerEventData e) => Drags++;
    }

    private static (GameObject canvas, Pad pad) Screen(HeadlessHost h)
    {
        var canvas = UiCanvas.Create("Canvas");
        var area = GameObject.CreateUi("Area", canvas.Transform, 400, 400);
        area.AddComponent<Image>();
        return (canvas, area.AddComponent<Pad>());
    }

    [Fact]
    public void Press_drag_release_reach_the_element_with_canvas_positions()
    {
        var h = new HeadlessHost();
        var (_, pad) = Screen(h);
        h.Press(375, 667);
        h.Drag(420, 667);
        h.Release(420, 667);
        // The click follows the release although the pointer moved 45 units: a drag handled by the
        // pressed element itself does not cost it the click.
        Assert.Equal(["down 375,667", "drag 420", "up", "click"], pad.Events);
    }

    [Fact]
    public void Top_most_element_wins_and_a_child_without_handler_passes_to_its_parent()
    {
        var h = new HeadlessHost();
        var (canvas, pad) = Screen(h);
        var label = GameObject.CreateUi("Label", pad.Transform, 50, 50);
        label.AddComponent<Image>(); // no handler: the press bubbles to the pad
        h.Tap(375, 667);
        Assert.Contains("click", pad.Events);

        var cover = GameObject.CreateUi("Cover", canvas.Transform, 750, 1334);
        // Being see-through makes no difference: at 0.6 alpha the cover still keeps the press from
        // the pad.
        cover.AddComponent<Image>().Color = Color.Black.WithAlpha(0.6f); // drawn later, so on top
        var covered = cover.AddComponent<Pad>();
        pad.Events.Clear();
        h.Tap(375, 667);
        Assert.Empty(pad.Events);
        Assert.Contains("click", covered.Events);
    }

    [Fact]
    public void Press_outside_every_element_goes_nowhere_and_inactive_elements_are_skipped()
    {
        var h = new HeadlessHost();
        var (_, pad) = Screen(h);
        // An element 400 high that contains y 667 cannot start above y 267, so y 20 is outside it.
        h.Tap(20, 20);
        Assert.Empty(pad.Events);
        pad.GameObject.SetActive(false);
        h.Tap(375, 667);
        Assert.Empty(pad.Events);
    }

    [Fact]
    public void A_drag_taken_by_a_parent_cancels_the_childs_click()
    {
        var h = new HeadlessHost();
        var canvas = UiCanvas.Create("Canvas");
        var view = GameObject.CreateUi("View", canvas.Transform, 600, 600);
        view.AddComponent<Image>();
        var scroller = view.AddComponent<Scroller>();
        var button = GameObject.CreateUi("Button", view.Transform, 200, 100);
        button.AddComponent<Image>();
        var clicks = 0;
        var b = button.AddComponent<ClickCounter>();
        b.OnClick = () => clicks++;
        // The press lands on the button, which handles clicks but not drags, so the 53-unit drag
        // goes to the scroller above it.
        h.Press(375, 667);
        h.Drag(375, 720);
        h.Release(375, 720);
        Assert.Equal(0, clicks);
        Assert.True(scroller.Drags > 0);
        // A new tap at the same point counts, so the cancelled click belongs to that one gesture
        // only.
        h.Tap(375, 667);
        Assert.Equal(1, clicks);
    }

    private sealed class ClickCounter : Component, IPointerClickHandler
    {
        public Action? OnClick;
        public void OnPointerClick(PointerEventData e) => OnClick?.Invoke();
    }

    [Fact]
    public void Letterboxed_window_maps_pixels_back_to_canvas_points()
    {
        var h = new HeadlessHost();
        // The height sets the scale, 800 / 1334 or about 0.6, so the canvas is about 450 pixels
        // wide with bars of about 225. The canvas middle then falls on the window middle, (450,
        // 400).
        h.Host.Screen.Resize(900, 800); // wider than the canvas: bars left and right
        var (_, pad) = Screen(h);
        var px = h.Host.Screen.CanvasToScreen(new System.Numerics.Vector2(375, 667));
        Assert.Equal(450, px.X, 3);
        Assert.Equal(400, px.Y, 3);
        h.Tap(375, 667);
        Assert.Equal("down 375,667", pad.Events[0]);
    }
}
