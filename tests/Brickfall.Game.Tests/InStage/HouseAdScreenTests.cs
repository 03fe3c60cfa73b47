/*
 * Runs the game on the house advertising service instead of the fake one, and checks what its
 * banner and full-screen card do on screen. The service has no clock of its own here: every
 * finished frame advances it, so loading takes 0.5 and showing 2 seconds of stepped time. Rewards
 * are raised on threads of the service, and the last test checks that they are paid on the thread
 * that runs the game.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Engine.Platform.Advertising;
using Brickfall.Game.Frontend;
using Brickfall.Game.Services.Ads;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.InStage;

public class HouseAdScreenTests
{
    private static (TestWorld World, HouseAdvertisingService Ads) WithHouseAds()
    {
        var house = new HouseAdvertisingService(showSeconds: 2, loadSeconds: 0.5);
        // The service has to be registered before the game installs, hence the hook rather than a
        // later call.
        var w = InStageAds.World().BeforeInstall(h => h.Services.Set<IAdvertisingService>(house)).Prepare();
        w.Host.FrameEnded += () => house.Advance(w.Host.Time.FrameDelta);
        return (w, house);
    }

    [Fact]
    public void The_banner_shows_in_the_list_slot_once_loaded_but_not_under_a_popup_nor_in_a_stage()
    {
        var (w, _) = WithHouseAds();
        w.H.LoadScene(FrontScenes.MainScene);
        var screen = HouseAdScreen.GetInstance!;
        Assert.False(screen.bannerRoot!.ActiveSelf);
        // Passes the 0.5 second load time, before which the banner must stay hidden.
        w.H.StepSeconds(0.7);
        Assert.True(screen.bannerRoot.ActiveSelf);
        var slot = w.H.Find<BannerSlot>()!;
        Assert.True(Vector3.Distance(slot.Transform.Position, screen.bannerRoot.Transform.Position) < 1e-4f);

        w.H.Find<Brickfall.Game.Popups.PopupManager>()!.OnStageInfo(1);
        w.H.Step();
        Assert.False(screen.bannerRoot.ActiveSelf); // a popup covers the screen: the banner steps aside

        w.H.LoadScene(GameApp.GameScene);
        w.H.Step(2);
        Assert.False(screen.bannerRoot.ActiveSelf);
    }

    [Fact]
    public void A_full_screen_card_catches_every_tap_and_its_close_button_forfeits_the_video()
    {
        var (w, house) = WithHouseAds();
        w.H.LoadScene(GameApp.GameScene);
        w.CloseStartPopups();
        w.H.StepSeconds(1);
        var paid = new List<bool>();
        Assert.True(w.Ads.IsNewVideoLoaded(ERewardType.CONTINUE));
        w.Ads.ShowNewRewardVideo(paid.Add, ERewardType.CONTINUE);
        w.H.Step();
        var screen = HouseAdScreen.GetInstance!;
        Assert.True(screen.cardRoot!.ActiveSelf);
        Assert.Equal("Rewarded video", screen.cardKind!.Value);

        w.TapCanvas(47, 43); // the pause button under the card
        // The tap at the pause button's place opened nothing, so the card took it.
        Assert.Empty(w.OpenPopups);
        w.TapOn(screen.cardRoot.Transform.Find("Close")!.GameObject);
        w.H.StepSeconds(1.5);

        Assert.False(screen.cardRoot.ActiveSelf);
        // The callback was not called at all; even an answer of false would have left an entry.
        Assert.Empty(paid);
        Assert.False(w.Ads.IsFullScreenShowing);
    }

    [Fact]
    public void A_video_watched_to_its_end_pays_from_the_service_thread_on_the_main_thread()
    {
        var (w, house) = WithHouseAds();
        w.H.Step(2);
        w.H.StepSeconds(1);
        var paidOn = new List<int>();
        w.Ads.ShowNewRewardVideo(ok => { if (ok) paidOn.Add(Environment.CurrentManagedThreadId); }, ERewardType.MAIN);
        // Just past the 2 second show time, so the video counts as watched.
        w.H.StepSeconds(2.1);
        // Waits for the real threads, which stepped time does not govern; the steps after it let
        // the main thread deliver the reward.
        house.WaitForRewardThreads();
        w.H.StepSeconds(0.6);
        // One entry means one payment, and its id is that of the thread stepping the game.
        Assert.Equal([Environment.CurrentManagedThreadId], paidOn);
    }
}
