namespace Brickfall.EndToEnd.Tests;

public class BossStageRun : ObstacleStageRun
{
    [Fact]
    public void The_boss_stage_is_cleared_and_its_gauge_shows_in_the_window()
    {
        using var dir = new TempFolder();
        var (_, shot) = Play(dir, "boss", 2500, 1100);
        // The red filling of the health gauge along the boss's top edge, just under the mission panel (a partly
        // filled image once drew nothing in the window). The band lies above the boss's red eyes.
        var png = PngImage.Load(shot);
        var red = 0;
        for (var y = png.Height * 116 / 800; y < png.Height * 130 / 800; y++)
            for (var x = 0; x < png.Width; x++)
            {
                var (r, g, b, _) = png[x, y];
                if (r > 200 && g < 110 && b < 130) red++;
            }
        Assert.True(red > 40, $"only {red} red pixels where the gauge is");
    }
}
