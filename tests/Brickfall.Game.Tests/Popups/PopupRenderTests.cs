/*
 * Draws whole scenes to SVG and looks for the texts a player should read, so a popup that exists
 * but is hidden, empty or not yet faded in is noticed. Each popup gets its own PopupWorld and some
 * time to finish opening before Render is called.
 */
using Brickfall.Engine;

namespace Brickfall.Game.Tests.Popups;

public class PopupRenderTests
{
    /// <summary>
    /// Takes one picture of the scene as it stands and steps no frame, so the caller must let
    /// animations run first.
    /// </summary>
    private static string Render(PopupWorld world)
    {
        var painter = new SvgPainter();
        SceneRenderer.Render(world.Game.Host, painter);
        return painter.Svg;
    }

    [Fact]
    public void Every_popup_draws_its_frame_and_texts()
    {
        var guide = new PopupWorld(7);
        guide.Manager.OnClickMissionGuid([1030, 6001, 3005]);
        guide.Game.StepSeconds(0.5);
        Assert.All(["Missions", "Break blocks", "Defeat the boss", "Collect relics", "× 30", "Tap anywhere to start"], t => Assert.Contains(t, Render(guide)));

        var page = new PopupWorld(3);
        page.Manager.OnTutorial();
        page.Game.StepSeconds(0.5);
        // The angle brackets make OK match only as the complete text of an element, not as part of
        // a longer word; >900< below works the same way.
        Assert.All(["How to play", "Big Ball", "Two more balls join in.", ">OK<"], t => Assert.Contains(t, Render(page)));

        var lesson = new PopupWorld(1);
        lesson.Manager.OnTutorial();
        lesson.Game.StepSeconds(0.5);
        Assert.Contains("Slide to aim and release to launch!", Render(lesson));

        var clear = new PopupWorld(7);
        clear.Stage.Score = 12345;
        clear.Stage.Gold = 40;
        clear.Manager.OnCongratulationClear();
        // The ceremony comes in two parts: the title is there at 0.7 s, the score, gold and
        // buttons only after a further three seconds.
        clear.Game.StepSeconds(0.7);
        Assert.Contains("Stage Clear!", Render(clear));
        clear.Game.StepSeconds(3);
        Assert.All(["Stage 7", "12,345", "+40", "Home", "Retry", "Next", "Free gold"], t => Assert.Contains(t, Render(clear)));

        var fail = new PopupWorld(7);
        fail.Stage.Score = 900;
        fail.Manager.OnMissionFail();
        fail.Game.StepSeconds(0.5);
        Assert.All(["Stage Failed", ">900<", "Home", "Retry", "Shop"], t => Assert.Contains(t, Render(fail)));
    }

    [Fact]
    public void A_closed_popup_no_longer_draws()
    {
        var world = new PopupWorld(7);
        world.Manager.OnClickMissionGuid([1030]);
        world.Game.StepSeconds(0.5);
        world.TapBackdrop();
        // Leaves time for the closing animation, during which the popup would still be drawn.
        world.Game.StepSeconds(0.5);
        Assert.DoesNotContain("Missions", Render(world));
    }
}
