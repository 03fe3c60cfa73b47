/*
 * Covers the review request from two sides. The first test opens it on the main screen and leaves
 * it by each of its three ways, comparing the saved IsRateUs flag and the opened addresses. The
 * second reaches it from the clear popup, where the way home has to wait until the request is
 * closed.
 */
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Settings;
using Brickfall.Game.Tests.Frontend;
using Brickfall.Game.Tests.Popups;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Settings;

/// <summary>The review request: its buttons on the real main screen, and the clear popup's way home through it.</summary>
public class RateUsPopupTests
{
    /// <summary>
    /// "Review" and "Later" are names of buttons below Panel/Buttons, while "BackKey" is no button
    /// but selects the OnBackKey branch.
    /// </summary>
    [Theory]
    [InlineData("Review", true)]
    [InlineData("Later", false)]
    [InlineData("BackKey", false)]
    public void Rate_us_opens_the_store_page_and_ends_the_offer_and_the_other_ways_only_close(string how, bool reviewed)
    {
        // The store address is added by replacing the closing brace of the shared settings text,
        // and it must be in place before the game is installed.
        var f = TestWorld.Game(seed: 3).BeforeInstall(host => host.Services.Set(PlatformSettings.From(SettingsFile.FromJson(
            Progress.SaveFixture.SettingsJson().TrimEnd().TrimEnd('}') + """, "links": { "storePageAndroid": "https://store.example.org/brickfall" } }""")))).Prepare();
        f.OpenMainScene();
        f.H.Step();
        var popup = f.Popups.OnClickRateUs()!.GetComponent<RateUsPopup>()!;
        f.H.Step();
        if (how == "BackKey") f.Popups.OnBackKey();
        else popup.Transform.Find("Panel/Buttons/" + how)!.GameObject.GetComponent<Button>()!.Click();
        f.H.StepSeconds(0.5);

        Assert.Null(f.H.Find<RateUsPopup>());
        Assert.Equal(reviewed, f.Player.IsRateUs);
        // Comparing the whole list also shows that the page is opened once, and that closing the
        // request opens nothing.
        Assert.Equal(reviewed ? ["https://store.example.org/brickfall"] : Array.Empty<string>(), f.Platform.OperatingSystem.OpenedUrls);
    }

    [Fact]
    public void The_clear_popup_waits_for_the_review_request_and_goes_home_when_it_closes()
    {
        var world = new PopupWorld(15);
        world.Data.PresentLevel = 15;
        world.List.Popup_LoadingTutorial = null;
        world.Manager.OnMissionClear(2, 40);
        world.Game.Step();
        var clear = world.Popup<MissionClearPopup>()!;
        // The clock moves on a day between the clear and the way home, so the request is
        // considered on a later local date than the clear.
        world.Platform.LocalNow = world.Platform.LocalNow.AddDays(1);

        clear.OnClickGoMain();
        world.Game.StepSeconds(1.0);
        var review = world.Popup<RateUsPopup>() ?? throw new InvalidOperationException("no review request");
        // A full second has passed and still no scene was activated, so the open request really
        // holds the change back. Closing it with Later must then lead to the main scene exactly
        // once.
        Assert.Empty(world.Activated);

        world.TapOn(review.Transform.Find("Panel/Buttons/Later")!.GameObject);
        world.Game.Step(3);
        Assert.Equal(["MainScene"], world.Activated);
    }
}
