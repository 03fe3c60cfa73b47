/*
 * Plays two devices one after the other over a single temporary folder, so that folder is the only
 * thing that carries progress from the first to the second. Device builds each world with its own
 * store, and the helpers press the real buttons by their path in the popup. Each press is followed
 * by frame steps, because popups open and service answers arrive on later frames. The folder is
 * deleted at the end even when an assertion fails.
 */
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Frontend;
using Brickfall.Game.Popups.Cloud;
using Brickfall.Game.Popups.Rewards;
using Brickfall.Game.Popups.Settings;
using Brickfall.Game.Tests.Frontend;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Cloud;

/// <summary>
/// Sign in, save to the cloud, wipe the device, sign in again and load, all through the settings of the real main
/// scene over the desktop games service: the screen shows the loaded progress at once.
/// </summary>
public class CloudRoundTripTests
{
    /// <summary>
    /// Starts a game on the main scene whose games service keeps its data in the given folder. The
    /// service has to be registered before the game is installed, and its queue is pumped at the
    /// end of each frame, so answers reach the game only when the test steps the host.
    /// </summary>
    private static TestWorld Device(string cloudFolder)
    {
        var f = TestWorld.Game(seed: 3).BeforeInstall(host =>
        {
            var queue = new MainThreadQueue(host.Log);
            host.Services.Set<IGamesService>(new LocalGamesService(cloudFolder, queue, new GamesServiceSettings(), host.Log));
            host.FrameEnded += queue.Pump;
        }).Prepare();
        f.OpenMainScene();
        f.H.Step();
        return f;
    }

    private static SetupPopup Settings(TestWorld f)
    {
        f.Popups.OnClickSetup();
        f.H.Step();
        return f.H.Find<SetupPopup>()!;
    }

    /// <summary>
    /// Clicks the button at a path below the component. Its host is made current first, because two
    /// hosts exist in this test and the click must act on the one that owns the button.
    /// </summary>
    private static void Tap(Component within, string path)
    {
        within.Host.MakeCurrent();
        within.Transform.Find(path)!.GameObject.GetComponent<Button>()!.Click();
    }

    /// <summary>
    /// The term of the notice on screen, or "(none)" when no notice is open or it has no
    /// localization, so a failed comparison prints something readable.
    /// </summary>
    private static string Notice(TestWorld f) => f.H.Find<TextLogPopup>()?.localization?.Term ?? "(none)";

    [Fact]
    public void Saved_progress_comes_back_on_a_wiped_device_and_the_list_and_star_gauge_show_it()
    {
        var cloud = Directory.CreateTempSubdirectory("brickfall-roundtrip-").FullName;
        try
        {
            var first = Device(cloud);
            for (var level = 1; level <= 3; level++) first.Player.RecordClear(level, 3);
            first.Player.Gold = 777;
            var setup = Settings(first);
            Tap(setup, "Panel/Content/ServiceRow/LoginButton");
            first.H.Step();
            var panel = first.H.Find<SignInPopup>()!;
            panel.login!.nameField!.Text = "Ada";
            Tap(panel, "Panel/Buttons/SignIn");
            first.H.Step(2);
            Assert.Equal("Signed in as Ada", setup.playerText!.Value);
            Tap(setup, "Panel/Content/SaveButton");
            first.H.Step(3);
            Assert.Equal("SuccessSave", Notice(first));

            var second = Device(cloud); // a fresh store: the device was wiped
            // Guards the premise of the test: with no level cleared the list stands at level 1, so
            // nothing has leaked over from the first device before the load.
            Assert.Equal((0, 1), (second.Player.PresentLevel, second.List.MyLevel));
            setup = Settings(second);
            Tap(setup, "Panel/Content/ServiceRow/LoginButton");
            second.H.Step(2);
            Assert.Null(second.H.Find<SignInPopup>()); // Ada is remembered by the service
            Tap(setup, "Panel/Content/LoadButton");
            second.H.Step();
            Tap(second.H.Find<LoadQuestionPopup>()!, "Panel/Buttons/Load");
            second.H.Step(3);

            Assert.Equal("SuccessLoad", Notice(second));
            // Objects already marked for destruction are skipped, since they can still be listed
            // as children although the spinner counts as closed.
            Assert.DoesNotContain(second.Popups.Transform.Children, t => !t.GameObject.IsDestroying && t.GameObject.GetComponent<LoadingPopup>() is not null);
            Assert.Equal((3, 777), (second.Player.PresentLevel, second.Player.Gold));
            // The list points at the level after the last one cleared, 3 + 1, and the gauge counts
            // 3 levels of 3 stars each, which gives 9.
            Assert.Equal(4, second.List.MyLevel);
            Assert.Equal(9, StarChestStatus.GetInstance!._totalStar);
            Assert.Equal("9 / 20", StarChestStatus.GetInstance.StarText!.Value);
        }
        finally { Directory.Delete(cloud, recursive: true); }
    }
}
