/*
 * Checks scrolling of a long list by drag, fling, wheel and code. The nested List builds the view,
 * its masked viewport and a grid of button rows, and runs two frames so that the layout is done
 * before a test starts. Its Y is the content's position, which runs from 300 at the top of the
 * list to 900 at the bottom. Tests drag with DragBy or set the position, step the clock and
 * compare Y, the velocity and the reported changes.
 */
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Engine.Tests.UI;

public class ScrollRectTests
{
    // A 400 × 600 view centred on the canvas with a 1200-tall list of 20 rows, top-aligned.
    private sealed class List
    {
        public readonly UiFixture F = new();
        public readonly ScrollRect Scroll;
        public readonly RectTransform Content;
        public readonly List<Button> Rows = new();
        public readonly List<Vector2> Changes = new();

        public List(ScrollMovement movement)
        {
            var view = F.Panel("Scroll", 0, 0, 400, 600);
            var viewport = GameObject.CreateUi("Viewport", view.Transform, 400, 600);
            viewport.AddComponent<RectMask>();
            var content = GameObject.CreateUi("Content", viewport.Transform, 400, 100);
            Content = content.RectTransform!;
            // With the pivot on the top edge, the content's Y is the height of its top. At 300,
            // half the view's height, it meets the top of the view, and growth in height goes
            // downwards only.
            Content.Pivot = new Vector2(0.5f, 1f);
            Content.LocalPosition = new Vector3(0, 300, 0);
            var grid = content.AddComponent<GridLayout>();
            grid.CellSize = new Vector2(400, 60);
            grid.Columns = 1;
            // Lets the grid stretch the content from the 100 it was created with to 20 × 60 =
            // 1200.
            grid.FitHeight = true;
            for (var i = 0; i < 20; i++)
            {
                var row = F.Panel("Row" + i, 0, 0, 400, 60, content.Transform);
                Rows.Add(row.AddComponent<Button>());
            }
            Scroll = view.AddComponent<ScrollRect>();
            Scroll.Content = Content;
            Scroll.Viewport = viewport.RectTransform;
            Scroll.MovementType = movement;
            Scroll.ValueChanged += Changes.Add;
            F.H.Step(2);
        }

        public float Y => Content.LocalPosition.Y;

        // Drags from the view's centre by dy canvas units (positive is down the screen) over a few frames.
        public void DragBy(float dy, int frames = 6, bool release = true)
        {
            // The middle of the 750 × 1334 screen, which lies over the rows, so each drag starts
            // on a button.
            var start = new Vector2(375, 667);
            F.H.Press(start.X, start.Y);
            // Moves in equal parts, so fewer frames make a faster drag: -240 over 4 frames is 60 a
            // frame.
            for (var i = 1; i <= frames; i++) F.H.Drag(start.X, start.Y + dy * i / frames);
            if (release) F.H.Release(start.X, start.Y + dy);
        }
    }

    [Fact]
    public void Grid_lays_rows_out_top_down_and_the_content_fits_them()
    {
        var l = new List(ScrollMovement.Clamped);
        Assert.Equal(1200f, l.Content.Height);
        // Row positions are measured from the content's top edge to the row's middle: 30 for the
        // first, then 60 more for each next row.
        Assert.Equal(-30f, l.Rows[0].Transform.LocalPosition.Y);
        Assert.Equal(-90f, l.Rows[1].Transform.LocalPosition.Y);
        // The normalized position is 1 at the top and 0 at the bottom.
        Assert.Equal(1f, l.Scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Clamped_content_stops_at_both_ends()
    {
        var l = new List(ScrollMovement.Clamped);
        l.DragBy(200); // pulling down at the top
        Assert.Equal(300f, l.Y, 3);
        l.DragBy(-2000);
        l.F.H.StepSeconds(2);
        // The content is 600 taller than the view, so that is all the way it can travel, though
        // the drag asked for 2000.
        Assert.Equal(300f + 600f, l.Y, 3); // bottom edge of the content at the bottom of the view
        Assert.Equal(0f, l.Scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(Vector2.Zero, l.Scroll.Velocity);
    }

    [Fact]
    public void Elastic_content_follows_with_resistance_past_the_edge_and_springs_back()
    {
        var l = new List(ScrollMovement.Elastic);
        // The finger stays down, because a release would let the content spring back before the
        // overshoot could be read.
        l.DragBy(200, release: false);
        var pulled = 300f - l.Y; // moved down past the top edge
        // The drag was 200, so a pull of 150 at most shows the resistance past the edge.
        Assert.InRange(pulled, 20f, 150f);
        // Overshoot is negative when the content is pulled down past the top.
        Assert.Equal(pulled, -l.Scroll.Overshoot.Y, 2);
        l.F.H.Release(375, 867);
        l.F.H.StepSeconds(1);
        Assert.Equal(300f, l.Y, 2);
        Assert.Equal(Vector2.Zero, l.Scroll.Velocity);
    }

    [Fact]
    public void Inertia_keeps_the_content_moving_after_a_fling_and_it_settles()
    {
        var l = new List(ScrollMovement.Elastic);
        l.DragBy(-240, frames: 4);
        var atRelease = l.Y;
        l.F.H.Step(5);
        Assert.True(l.Y > atRelease + 1, "coasts on after the release");
        Assert.True(l.Scroll.Velocity.Y > 0);
        l.F.H.StepSeconds(6);
        Assert.Equal(Vector2.Zero, l.Scroll.Velocity);
        var rest = l.Y;
        l.F.H.Step(10);
        // Compared exactly: once the velocity is zero, the content may not creep any further.
        Assert.Equal(rest, l.Y);
        Assert.InRange(rest, 300f, 900f);
        Assert.NotEmpty(l.Changes);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_does_not_click_while_a_tap_clicks()
    {
        var l = new List(ScrollMovement.Elastic);
        var clicks = new List<int>();
        for (var i = 0; i < l.Rows.Count; i++)
        {
            // A for loop's variable is shared by all its closures, so without this copy each
            // handler would report 20, the value after the loop.
            var n = i;
            l.Rows[i].OnClick += () => clicks.Add(n);
        }
        l.DragBy(-120);
        Assert.Empty(clicks);
        Assert.True(l.Y > 380f);
        Assert.All(l.Rows, r => Assert.False(r.IsPressed));
        // Waits for the list to come to rest, so that the row is still where the tap is aimed.
        l.F.H.StepSeconds(6);
        // Row 10 starts 600 below the content's top, just outside the view at first, so it can be
        // tapped only because the drag has scrolled the list.
        l.F.Tap(l.Rows[10].GameObject);
        Assert.Equal([10], clicks);
    }

    [Fact]
    public void Wheel_and_setters_move_the_content_and_report_changes()
    {
        var l = new List(ScrollMovement.Clamped);
        l.F.H.Host.Input.Enqueue(new InputEvent(InputEventKind.Wheel, new Vector2(375, 667), Wheel: -2));
        l.F.H.Step();
        // A negative wheel value moves on down the list, which raises the content's Y.
        Assert.Equal(300f + 2 * l.Scroll.ScrollSensitivity, l.Y, 3);
        l.Scroll.VerticalNormalizedPosition = 0.5f;
        // Half of the 600 units of travel, added to the 300 at the top.
        Assert.Equal(600f, l.Y, 3);
        l.Scroll.ContentPosition = new Vector2(0, 5000);
        Assert.Equal(900f, l.Y, 3); // clamped
        l.Changes.Clear();
        l.F.H.Step();
        // Two setters ran before the list was cleared, yet the next frame reports one change,
        // holding the final position: 0, the bottom.
        Assert.Single(l.Changes);
        Assert.Equal(0f, l.Changes[0].Y, 3);
        // A row scrolled out of the view cannot be hit through the mask.
        Assert.Null(l.F.H.Host.EventSystem.Raycast(UiFixture.At(l.Rows[0].GameObject)));
    }
}
