/*
 * Checks that the stage list and its scroll bar follow each other in both directions and that the
 * bar hides when left alone. Fraction 0 is the top of the list and 1 the bottom, while the
 * handle's height counts up from the bar's lower end, so the two run opposite ways. Tests either
 * call the bar directly or press and drag at screen points worked out from its rectangle on the
 * 750 by 1334 canvas.
 */
using System.Numerics;
using Brickfall.Game.Frontend;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Frontend;

public class ScrollBarTests
{
    /// <summary>
    /// The way the handle can move: a bar 1000 high with a handle of 100 leaves 900.
    /// </summary>
    private static float Travel(StageScrollBar bar) => bar.Rect!.Height - bar.ScrollButton!.Height;

    /// <summary>
    /// The share is one minus the fraction, and fractions outside 0 to 1 are held at the ends: 1.7
    /// puts the handle at the bottom like 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(-0.5f, 1f)]
    [InlineData(1.7f, 0f)]
    public void The_handle_stands_for_the_scroll_fraction_top_at_0_bottom_at_1(float fraction, float handleShare)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var bar = f.OpenMainScene()._scrollBar!;
        bar.ScrollRectValueChange(fraction);
        Assert.Equal(handleShare * Travel(bar), bar.HandleY, 2);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(0.8f)]
    public void Pressing_the_bar_scrolls_the_list_to_that_place(float fraction)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var list = f.OpenMainScene();
        var bar = list._scrollBar!;
        // The canvas height of the point where the handle's centre stands for the fraction, measured from the bottom.
        var barBottom = bar.Rect!.LocalPosition.Y - bar.Rect.Height / 2 + 667;
        var p = barBottom + (1 - fraction) * Travel(bar) + bar.ScrollButton!.Height / 2;
        // Pointer positions count from the top left corner: 375 moves x over from the centre, and
        // 1334 - p turns the height upside down.
        f.H.Press(bar.Rect.LocalPosition.X + 375, 1334 - p);
        f.H.Release(bar.Rect.LocalPosition.X + 375, 1334 - p);
        Assert.Equal(fraction, list.ScrollFraction, 2);
        f.H.Step();
        // Checked again after a frame, since the handle and the list update each other and must
        // not shift the place just reached.
        Assert.Equal(fraction, list.ScrollFraction, 2);
    }

    [Fact]
    public void Dragging_the_handle_down_the_bar_scrolls_the_list_with_it()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var list = f.OpenMainScene();
        var bar = list._scrollBar!;
        var x = bar.Rect!.LocalPosition.X + 375;
        // Distance from the top of the screen to the handle's centre when the handle is at its
        // upper end, so the press itself scrolls nowhere.
        var top = 667 - (bar.Rect.LocalPosition.Y + bar.Rect.Height / 2) + bar.ScrollButton!.Height / 2;
        f.H.Press(x, top);
        Assert.Equal(0f, list.ScrollFraction, 2);
        var fractions = new List<float>();
        for (var y = top; y <= top + Travel(bar); y += Travel(bar) / 5)
        {
            f.H.Drag(x, y);
            fractions.Add(list.ScrollFraction);
        }
        f.H.Release(x, top + Travel(bar));
        // Equal to its own sorted copy, so the list did not jump back up during the drag.
        Assert.Equal(fractions.OrderBy(v => v), fractions);
        Assert.True(fractions[^1] > 0.95f, $"ended at {fractions[^1]}");
        Assert.True(list._LowLevel > 100, "the pool did not follow the drag");
    }

    [Fact]
    public void Pressing_beyond_the_ends_of_the_bar_scrolls_to_the_ends()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var list = f.OpenMainScene(presentLevel: 200);
        var bar = list._scrollBar!;
        // The first argument is the height above the bottom and the second the screen height, so
        // 1334 of 1334 lies above the bar and 0 below it.
        bar.OnClickScrollBar(1334, 1334);
        Assert.Equal(0f, list.ScrollFraction, 3);
        bar.OnClickScrollBar(0, 1334);
        Assert.Equal(1f, list.ScrollFraction, 3);
    }

    [Fact]
    public void The_bar_hides_4_seconds_after_the_last_scroll_and_comes_back_on_the_next()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var list = f.OpenMainScene();
        f.H.StepSeconds(0.3);
        Assert.False(list._scrollBar!.IsShown, "a fresh list shows its bar for only a moment");

        var scroll = list.scrollRect!;
        // Moves the content itself, so the bar must notice a scroll that did not come from it.
        scroll.ContentPosition += new Vector2(0, 200);
        f.H.Step();
        Assert.True(list._scrollBar.IsShown);
        f.H.StepSeconds(3.8);
        Assert.True(list._scrollBar.IsShown);
        // The two waits add up to 4.3 seconds, which places the hiding between 3.8 and 4.3.
        f.H.StepSeconds(0.5);
        Assert.False(list._scrollBar.IsShown);
        scroll.ContentPosition += new Vector2(0, 200);
        f.H.Step(2);
        Assert.True(list._scrollBar.IsShown);
    }
}
