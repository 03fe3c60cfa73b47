/*
 * Drives the main screen's back key through the popup manager and follows the exit question it
 * opens. PressBack returns the open popup, and the tests then close it, press its buttons or watch
 * the end banner. Leaving is read from the application's QuitRequested flag, so the test can go on
 * after the exit button.
 */
using Brickfall.Engine;
using Brickfall.Game.Popups.Settings;
using Brickfall.Game.Services.Ads;
using Brickfall.Game.Tests.Frontend;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Settings;

/// <summary>The main screen's back key: the exit question, its end banner, and leaving.</summary>
public class GameExitPopupTests
{
    /// <summary>
    /// Needs an open main scene. The first frame lets that scene settle before the key, the second
    /// lets the new popup appear, and a missing popup fails here with a clear message instead of as
    /// a null later.
    /// </summary>
    private static GameExitPopup PressBack(TestWorld f)
    {
        f.H.Step();
        f.Popups.OnBackKey();
        f.H.Step();
        return f.H.Find<GameExitPopup>() ?? throw new InvalidOperationException("the back key opened no exit question");
    }

    [Fact]
    public void The_back_key_asks_before_leaving_and_a_second_press_closes_the_question()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene();
        PressBack(f);
        Assert.Single(f.Popups.Transform.Children);

        // The same call that opened the question now closes it. Half a second is stepped so that
        // the closing can finish before the popup is looked for.
        f.Popups.OnBackKey();
        f.H.StepSeconds(0.5);
        Assert.Null(f.H.Find<GameExitPopup>());
        Assert.False(f.Host.Application.QuitRequested);
    }

    [Theory]
    [InlineData("Cancel", false)]
    [InlineData("Exit", true)]
    public void Cancel_stays_and_the_exit_button_ends_the_program(string button, bool quits)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene();
        var popup = PressBack(f);
        popup.Transform.Find("Panel/Buttons/" + button)!.GameObject.GetComponent<Button>()!.Click();
        f.H.StepSeconds(0.5);
        Assert.Equal(quits, f.Host.Application.QuitRequested);
        // One value covers both outcomes: Cancel removes the popup and requests no quit, while
        // Exit requests the quit and leaves the popup in place.
        Assert.Equal(quits, f.H.Find<GameExitPopup>() is not null);
    }

    [Fact]
    public void The_end_banner_is_shown_while_the_question_is_open_and_hidden_when_it_closes()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        // The ads layer is created here if the world has none yet, before the main scene opens, so
        // that the popup has a manager to show its banner through.
        var ads = AdsManager.GetInstance ?? Brickfall.Game.Content.Ads.AdsLayerBuilder.Create(f.Host);
        f.OpenMainScene();
        var popup = PressBack(f);
        Assert.True(ads._isBannerEndShow);
        // No frame is stepped after this call, so the banner flag must drop as soon as closing
        // begins, not when the popup is gone.
        popup.OffPopupSetting();
        Assert.False(ads._isBannerEndShow);
    }
}
