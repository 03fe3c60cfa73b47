/*
 * Checks where things lie on the stage screen, first by raycasting for what a touch would hit and
 * then by measuring the drawn rectangles. Positions are compared in canvas units, with Y growing
 * downwards from the top edge. World positions are converted to canvas points first, and canvas
 * points to screen points before a raycast.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Hud;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Play;

public class StageScreenTests
{
    private static Vector2 CanvasPointOf(Transform t)
    {
        var p = t.Position;
        return CanvasSpace.WorldToCanvas(new Vector2(p.X, p.Y));
    }

    [Fact]
    public void The_lower_screen_reaches_the_touch_surface_except_the_margins_and_the_item_bar()
    {
        var f = PlayScreen.World().OpenStage();
        var events = f.Host.EventSystem;
        var touch = f.Touch.GameObject;
        // Raycast takes screen coordinates while the points below are canvas units, so each one
        // passes through here.
        Vector2 Px(Vector2 canvas) => f.Host.Screen.CanvasToScreen(canvas);

        Assert.Same(touch, events.Raycast(Px(CanvasPointOf(f.Paddle.Transform))));          // over the paddle
        Assert.Same(touch, events.Raycast(Px(CanvasPointOf(f.FirstBall!.Transform))));      // over the ball
        Assert.Same(touch, events.Raycast(Px(new Vector2(375, 1300))));                      // over the controller bar
        Assert.NotSame(touch, events.Raycast(Px(new Vector2(10, 1000))));                    // side margin
        Assert.NotSame(touch, events.Raycast(Px(new Vector2(375, 300))));                    // the board

        // Itemable drives the bar's slide; half a second of steps lets it arrive before its
        // position is compared to one decimal.
        f.Stage.Itemable = true;
        f.H.StepSeconds(0.5);
        var bar = f.Hud.ItemBar;
        Assert.Equal(bar.shownY, bar.Transform.LocalPosition.Y, 1);
        var item = f.Hud.ItemButtons[0];
        Assert.Same(item, events.Raycast(Px(CanvasPointOf(item.Transform))));               // items take their own presses
        f.Stage.Itemable = false;
        f.H.StepSeconds(0.5);
        Assert.Equal(bar.hiddenY, bar.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void Display_parts_sit_inside_the_canvas_in_their_bands()
    {
        var f = PlayScreen.World().OpenStage();
        // The search starts at the root to take in the whole display, not just the manager's own
        // children. Objects named Shard are left out.
        foreach (var rt in f.Stage.GameObject.Transform.Root.GameObject.GetComponentsInChildren<Graphic>()
                     .Select(g => g.RectTransform!).Where(r => r.GameObject.Name != "Shard"))
        {
            var r = SceneRenderer.CanvasRect(rt);
            Assert.True(r.X >= -0.5f && r.XMax <= CanvasSpace.Width + 0.5f, $"{rt.GameObject.Name} leaves the canvas sideways: {r}");
            // The && binds before the ||, so the top and bottom limits are waived for anything
            // under the item bar, which may rest outside the canvas when hidden. The sideways
            // limit above still applies to it. Half a unit allows for rounding.
            Assert.True(r.Y >= -0.5f && r.YMax <= CanvasSpace.Height + 0.5f || rt.GameObject.GetComponentInParent<ItemBarSlide>() is not null,
                $"{rt.GameObject.Name} leaves the canvas: {r}");
        }
        var gauge = SceneRenderer.CanvasRect(f.Stage.scoreStarGauge!.RectTransform!);
        // Only the centre has to lie in the band, so a part may overlap the band's edge.
        Assert.InRange(gauge.Center.Y, 0, StageScreenLayout.TopBarHeight);
        foreach (var img in f.Board.missionImages)
            Assert.InRange(SceneRenderer.CanvasRect(img.RectTransform!).Center.Y, StageScreenLayout.TopBarHeight, StageScreenLayout.PlayAreaTop);
        foreach (var life in f.Stage.lifeImages)
            Assert.InRange(SceneRenderer.CanvasRect(life.RectTransform!).Center.Y, StageScreenLayout.PlayAreaBottom, CanvasSpace.Height);
    }
}
