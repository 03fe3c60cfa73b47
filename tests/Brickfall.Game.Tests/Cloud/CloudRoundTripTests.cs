using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Frontend;
using Brickfall.Game.Popups.Cloud;
using Brickfall.Game.Popups.Rewards;
using Brickfall.Game.Popups.Settings;
using Brickfall.Game.Tests.Frontend;

namespace Brickfall.Game.Tests.Cloud;

/// <summary>
/// Sign in, save to the cloud, wipe the device, sign in again and load, all through the settings of the real main
/// scene over the desktop games service: the screen shows the loaded progress at once.
/// </summary>
public class CloudRoundTripTests
{
    private static FrontFixture Device(string cloudFolder)
    {
        var f = new FrontFixture(beforeInstall: host =>
        {
            var queue = new MainThreadQueue(host.Log);
            host.Services.Set<IGamesService>(new LocalGamesService(cloudFolder, queue, new GamesServiceSettings(), host.Log));
            host.FrameEnded += queue.Pump;
        });
        f.OpenMainScene();
        f.Headless.Step();
        return f;
    }

    private static SetupPopup Settings(FrontFixture f)
    {
        f.Popups.OnClickSetup();
        f.Headless.Step();
        return f.Headless.Find<SetupPopup>()!;
    }

    private static void Tap(Component within, string path)
    {
        within.Host.MakeCurrent();
        within.Transform.Find(path)!.GameObject.GetComponent<Button>()!.Click();
    }

    private static string Notice(FrontFixture f) => f.Headless.Find<TextLogPopup>()?.localization?.Term ?? "(none)";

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
            first.Headless.Step();
            var panel = first.Headless.Find<SignInPopup>()!;
            panel.login!.nameField!.Text = "Ada";
            Tap(panel, "Panel/Buttons/SignIn");
            first.Headless.Step(2);
            Assert.Equal("Signed in as Ada", setup.playerText!.Value);
            Tap(setup, "Panel/Content/SaveButton");
            first.Headless.Step(3);
            Assert.Equal("SuccessSave", Notice(first));

            var second = Device(cloud); // a fresh store: the device was wiped
            Assert.Equal((0, 1), (second.Player.PresentLevel, second.List.MyLevel));
            setup = Settings(second);
            Tap(setup, "Panel/Content/ServiceRow/LoginButton");
            second.Headless.Step(2);
            Assert.Null(second.Headless.Find<SignInPopup>()); // Ada is remembered by the service
            Tap(setup, "Panel/Content/LoadButton");
            second.Headless.Step();
            Tap(second.Headless.Find<LoadQuestionPopup>()!, "Panel/Buttons/Load");
            second.Headless.Step(3);

            Assert.Equal("SuccessLoad", Notice(second));
            Assert.DoesNotContain(second.Popups.Transform.Children, t => !t.GameObject.IsDestroying && t.GameObject.GetComponent<LoadingPopup>() is not null);
            Assert.Equal((3, 777), (second.Player.PresentLevel, second.Player.Gold));
            Assert.Equal(4, second.List.MyLevel);
            Assert.Equal(9, StarChestStatus.GetInstance!._totalStar);
            Assert.Equal("9 / 20", StarChestStatus.GetInstance.StarText!.Value);
        }
        finally { Directory.Delete(cloud, recursive: true); }
    }
}
