/*
 * Checks when the shade darkens: it has alpha 0 in play and 191 while a popup or the tutorial
 * object is active. The first test goes through the real pause popup, so it also covers the popup
 * manager telling its registered highlights.
 */
using Brickfall.Engine;
using Brickfall.Game.Services;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.InStage;

/// <summary>The shade over the stage screen's top edge, in the real stage scene.</summary>
public class NotchHighlightTests
{
    /// <summary>
    /// Colour alpha runs from 0 to 1; scaling by 255 lets the tests compare with 191.
    /// </summary>
    private static float Alpha(NotchHighlight h) => h.image!.Color.A * 255f;

    [Fact]
    public void The_shade_is_clear_in_play_and_at_191_while_the_pause_popup_or_the_tutorial_shade_shows()
    {
        var w = InStageAds.World().OpenStage();
        var highlight = w.H.Find<NotchHighlight>() ?? throw new InvalidOperationException("no notch highlight in the stage scene");
        Assert.Contains(highlight, w.Popups.notchHighlights);
        w.H.Step();
        Assert.Equal(0f, Alpha(highlight));

        w.Popups.OnGamePause();
        w.H.Step(2);
        Assert.True(highlight.isPopupActive);
        Assert.Equal(191f, Alpha(highlight), 3);

        // A popup refuses to close in its first 0.3 seconds, so the back key has to wait.
        w.H.StepSeconds(0.4);
        w.Popups.OnBackKey();
        w.H.StepSeconds(0.5);
        Assert.Empty(w.OpenPopups);
        Assert.Equal(0f, Alpha(highlight));

        highlight.tutoObj!.SetActive(true);
        w.H.Step();
        Assert.Equal(191f, Alpha(highlight), 3);
    }

    [Fact]
    public void Without_its_tutorial_object_the_shade_is_left_as_it_is()
    {
        var w = InStageAds.World().OpenStage();
        var highlight = w.H.Find<NotchHighlight>()!;
        w.Host.Destroy(highlight.tutoObj!);
        w.H.Step();
        // This flag would normally bring the shade to 191; without the tutorial object the alpha
        // stays at 0.
        highlight.SetPopupActive(true);
        w.H.Step();
        Assert.Equal(0f, Alpha(highlight));
    }
}
