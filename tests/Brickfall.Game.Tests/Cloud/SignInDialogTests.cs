/*
 * Drives the sign-in panel through a whole game on a headless host, with the local games service
 * storing its profile in a temporary folder. World builds the game, opens the main scene and asks
 * for a sign-in; the tests then type a name, press buttons and step frames before they look at the
 * service, the player and the panel. Calling Start again on the same folder plays the part of a
 * restart, which is how the silent sign-in is tested.
 */
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Popups.Cloud;
using Brickfall.Game.Tests.Frontend;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Cloud;

/// <summary>The desktop games service's sign-in panel, opened from the real main scene's settings.</summary>
public class SignInDialogTests
{
    /// <summary>
    /// Owns the temporary folder and deletes it with its contents on Dispose. The folder outlives
    /// each run, while the game and the service do not.
    /// </summary>
    private sealed class World : IDisposable
    {
        public readonly string Folder = Directory.CreateTempSubdirectory("brickfall-signin-").FullName;
        /// <summary>
        /// Start replaces both this and Service, so after a restart they must be read through the
        /// World again, not from an earlier local.
        /// </summary>
        public TestWorld F = null!;
        public LocalGamesService Service = null!;

        public World() => Start();

        // A run of the game on the folder: a fresh host and service, as after a restart.
        public void Start()
        {
            // The service is registered before the game is installed, in the hook meant for that.
            // Its queue is pumped at the end of a frame, so work posted there waits until a frame
            // is stepped; that is why the tests step after each action.
            F = TestWorld.Game(seed: 3).BeforeInstall(host =>
            {
                var queue = new MainThreadQueue(host.Log);
                Service = new LocalGamesService(Folder, queue, new GamesServiceSettings(), host.Log);
                host.Services.Set<IGamesService>(Service);
                host.FrameEnded += queue.Pump;
            }).Prepare();
            F.OpenMainScene();
            F.H.Step();
        }

        /// <summary>
        /// Searches again on each read, so it turns null once the panel is gone. A local copy would
        /// not show that.
        /// </summary>
        public SignInPopup? Panel => F.H.Find<SignInPopup>();

        public void SignIn()
        {
            Brickfall.Game.Services.Games.GameServiceManager.GetInstance!.LoginService(null);
            F.H.Step(2);
        }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    [Fact]
    public void The_first_sign_in_asks_for_the_name_and_signs_in_as_the_name_typed()
    {
        using var w = new World();
        w.SignIn();
        var panel = w.Panel ?? throw new InvalidOperationException("no sign-in panel");
        var login = panel.login!;
        Assert.False(string.IsNullOrEmpty(login.nameField!.Text)); // a suggestion
        Assert.False(login._iosSignInObj!.ActiveSelf);
        Assert.False(w.Service.IsSignedIn);

        // The outer blanks go and the inner run of space, tab and space becomes one space, which
        // gives "Bea Kim".
        login.nameField.Text = "  Bea \t Kim ";
        panel.Transform.Find("Panel/Buttons/SignIn")!.GameObject.GetComponent<Button>()!.Click();
        w.F.H.StepSeconds(0.5);

        Assert.Equal("Bea Kim", w.Service.UserName);
        Assert.True(w.F.Player.IsServiceLogin);
        Assert.Null(w.Panel);
        Assert.Contains("Bea Kim", File.ReadAllText(Path.Combine(w.Folder, "profile.json")));
    }

    [Theory]
    [InlineData("Cancel")]
    [InlineData("BackKey")]
    public void Cancelling_signs_in_nobody_and_closes_the_panel(string how)
    {
        using var w = new World();
        w.SignIn();
        var panel = w.Panel!;
        // The back key goes through the popup stack and the button through its own click; both
        // must end in the same state.
        if (how == "BackKey") w.F.Popups.OnBackKey();
        else panel.Transform.Find("Panel/Buttons/Cancel")!.GameObject.GetComponent<Button>()!.Click();
        w.F.H.StepSeconds(0.5);
        Assert.False(w.Service.IsSignedIn);
        Assert.False(w.F.Player.IsServiceLogin);
        Assert.Null(w.Panel);
    }

    [Fact]
    public void An_empty_name_keeps_the_panel_open()
    {
        using var w = new World();
        w.SignIn();
        var panel = w.Panel!;
        // The zero-width space U+200B is not white space to .NET, so trimming alone would leave a
        // name of one invisible character. It must still count as empty.
        panel.login!.nameField!.Text = " \u200B ";
        panel.OnClickSignIn();
        w.F.H.StepSeconds(0.5);
        Assert.NotNull(w.Panel);
        Assert.False(w.Service.IsSignedIn);
    }

    [Fact]
    public void A_returning_player_signs_in_silently_until_signing_out()
    {
        using var w = new World();
        w.SignIn();
        w.Panel!.login!.nameField!.Text = "Bea";
        w.Panel.OnClickSignIn();
        w.F.H.StepSeconds(0.5);

        // Host and service are new and only the folder is kept, so the name has to come from what
        // the first run stored there.
        w.Start();
        w.SignIn();
        Assert.Null(w.Panel);
        Assert.Equal("Bea", w.Service.UserName);

        Brickfall.Game.Services.Games.GameServiceManager.GetInstance!.LogoutService();
        w.SignIn();
        Assert.Equal("Bea", w.Panel!.login!.nameField!.Text); // asks again, suggesting the last name
    }
}
