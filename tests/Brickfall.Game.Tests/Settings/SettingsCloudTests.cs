/*
 * Exercises the settings popup's games-service rows and its outside pages against a service
 * double. OpenSettings opens the popup, Tap presses a button by its path, and Children lists the
 * live popups by name. The double normally answers by itself, but with HoldAnswers it waits for
 * DeliverAnswers, which lets a test look at the popup between request and answer. The tests
 * compare what the popup shows with the service's own state and the saved login flag.
 */
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Popups.Cloud;
using Brickfall.Game.Popups.Settings;
using Brickfall.Game.Services.Games;
using Brickfall.Game.Tests.Frontend;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Settings;

/// <summary>The settings popup's games-service block and outside pages, through the real main scene.</summary>
public class SettingsCloudTests
{
    // The shipped kind of settings: identifiers for the reports and the outside addresses.
    private static TestWorld WithSettings() => TestWorld.Game(seed: 3).BeforeInstall(host => host.Services.Set(PlatformSettings.From(SettingsFile.FromJson(
        Progress.SaveFixture.SettingsJson().TrimEnd().TrimEnd('}') + "," + Cloud.CloudWorld.Ids +
        """, "links": { "privacyPolicyPage": "https://example.org/privacy", "supportEmail": "help@example.org" } }""")))).Prepare();

    /// <summary>
    /// Needs an open main scene. What the popup should show on opening, such as the network state,
    /// has to be set before this call.
    /// </summary>
    private static SetupPopup OpenSettings(TestWorld f)
    {
        f.H.Step();
        f.Popups.OnClickSetup();
        f.H.Step();
        return f.H.Find<SetupPopup>() ?? throw new InvalidOperationException("no settings popup");
    }

    /// <summary>
    /// The path starts below Panel/Content, so the sign-in buttons need their "ServiceRow/" prefix
    /// and the others do not. A wrong path fails with its name in the message.
    /// </summary>
    private static void Tap(SetupPopup setup, string path)
        => (setup.Transform.Find("Panel/Content/" + path) ?? throw new InvalidOperationException("no " + path))
            .GameObject.GetComponent<Button>()!.Click();

    /// <summary>
    /// Objects marked for destruction can still be listed as children, so they are filtered out.
    /// The order of the children is kept, so the last entry is the last popup in the list.
    /// </summary>
    private static List<string> Children(TestWorld f)
        => f.Popups.Transform.Children.Select(t => t.GameObject).Where(g => !g.IsDestroying).Select(g => g.Name).ToList();

    [Fact]
    public void Sign_in_and_sign_out_swap_with_the_service_and_the_player_name_is_shown()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene();
        // The name is set before signing in, yet the popup must say "Not signed in" until the
        // service confirms the login.
        f.Platform.GamesService.PlayerName = "Ada";
        var setup = OpenSettings(f);
        Assert.True(setup.LoginButton!.ActiveSelf);
        Assert.False(setup.LogoutButton!.ActiveSelf);
        Assert.Equal("Not signed in", setup.playerText!.Value);

        Tap(setup, "ServiceRow/LoginButton");
        f.H.Step();
        Assert.True(f.Platform.GamesService.IsSignedIn);
        Assert.True(f.Player.IsServiceLogin);
        Assert.False(setup.LoginButton.ActiveSelf);
        Assert.True(setup.LogoutButton.ActiveSelf);
        Assert.Equal("Signed in as Ada", setup.playerText.Value);

        Tap(setup, "ServiceRow/LogoutButton");
        f.H.Step();
        Assert.False(f.Platform.GamesService.IsSignedIn);
        Assert.False(f.Player.IsServiceLogin);
        Assert.True(setup.LoginButton.ActiveSelf);
        Assert.Equal("Not signed in", setup.playerText.Value);
    }

    [Fact]
    public void A_sign_in_that_ends_while_the_popup_is_open_shows_at_once_and_a_refused_one_keeps_sign_in()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene();
        var service = f.Platform.GamesService;
        // Answers stay held for the rest of this test, which is why the second sign-in needs its
        // own DeliverAnswers call.
        service.HoldAnswers = true;
        var setup = OpenSettings(f);
        Tap(setup, "ServiceRow/LoginButton");
        f.H.Step(3);
        Assert.True(setup.LoginButton!.ActiveSelf); // no answer yet
        service.DeliverAnswers();
        f.H.Step();
        Assert.True(setup.LogoutButton!.ActiveSelf);

        Tap(setup, "ServiceRow/LogoutButton");
        // The refusal is set up after the first login has gone through. The popup is neither
        // closed nor reopened between the steps, so it has to follow each answer while it is open.
        service.SignInResult = false;
        Tap(setup, "ServiceRow/LoginButton");
        service.DeliverAnswers();
        f.H.Step();
        Assert.True(setup.LoginButton.ActiveSelf);
        Assert.False(f.Player.IsServiceLogin);
    }

    /// <summary>
    /// The last number is an index into TextLogPopup.Terms. Offline gives 5 for both buttons, even
    /// when sign-in was tapped first. Online without a sign-in, saving gives 2 and loading gives 3,
    /// so the two buttons explain the same lack with different texts.
    /// </summary>
    [Theory]
    [InlineData("SaveButton", false, false, 5)]
    [InlineData("LoadButton", false, false, 5)]
    [InlineData("LoadButton", false, true, 5)]
    [InlineData("SaveButton", true, false, 2)]
    [InlineData("LoadButton", true, false, 3)]
    public void Save_and_load_say_why_they_cannot_run(string button, bool online, bool signedIn, int notice)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene();
        if (!online) f.Platform.OperatingSystem.Reachability = NetworkReachability.NotReachable;
        var setup = OpenSettings(f);
        if (signedIn) { Tap(setup, "ServiceRow/LoginButton"); f.H.Step(); }
        Tap(setup, button);
        f.H.Step();
        var log = f.H.Find<TextLogPopup>() ?? throw new InvalidOperationException("no notice");
        Assert.Equal(TextLogPopup.Terms[notice], log.localization!.Term);
        // Not only the notice counts: no saved game may have been opened, and no loading popup may
        // be left over the screen.
        Assert.Null(f.Platform.GamesService.SavedGamesClient.LastOpen);
        Assert.DoesNotContain("Popup_Loading", Children(f));
    }

    [Fact]
    public void Signed_in_the_buttons_save_ask_before_loading_and_open_both_screens()
    {
        var f = WithSettings();
        f.OpenMainScene(presentLevel: 12);
        var service = f.Platform.GamesService;
        var setup = OpenSettings(f);
        Tap(setup, "ServiceRow/LoginButton");
        f.H.Step();

        Tap(setup, "SaveButton");
        // Saving goes through the service and back, so it gets a few frames before the stored data
        // and the success notice, index 0, are looked for.
        f.H.Step(3);
        Assert.NotNull(service.SavedGamesClient.Data(GameServiceSaveManager.SaveName));
        Assert.Equal(TextLogPopup.Terms[0], f.H.Find<TextLogPopup>()!.localization!.Term);

        Tap(setup, "LoadButton");
        f.H.Step();
        // Loading must stop at a question, since it could replace the player's progress. The
        // question has to be the last popup in the list.
        Assert.Equal("Popup_LoadQuestion", Children(f)[^1]);

        Tap(setup, "AchievementsButton");
        Tap(setup, "LeaderboardButton");
        Assert.Equal((1, 1), (service.AchievementScreens, service.LeaderboardScreens));
        // Each screen reports first: stage 12 reaches the 10-stage mark and is the leaderboard's score.
        Assert.Contains(service.Progress, p => p.Id == "ach10stage");
        Assert.Contains(service.Scores, s => s == ("bestscore", 12));
    }

    [Fact]
    public void Without_a_games_service_its_buttons_are_not_shown()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene();
        // The manager is destroyed after the scene has opened and before the settings do, with a
        // frame between so that the destruction takes effect. The popup then finds no manager when
        // it is built.
        f.Host.Destroy(GameServiceManager.GetInstance!.GameObject);
        f.H.Step();
        var setup = OpenSettings(f);
        Assert.All(new[] { setup.LoginButton, setup.LogoutButton, setup.SaveButton, setup.LoadButton, setup.AchievementsButton,
            setup.LeaderboardButton, setup.playerText!.GameObject }, b => Assert.False(b!.ActiveSelf));
    }

    [Fact]
    public void Privacy_policy_and_support_open_their_addresses_through_the_system()
    {
        var f = WithSettings();
        f.OpenMainScene();
        var setup = OpenSettings(f);
        Tap(setup, "PrivacyButton");
        Tap(setup, "SupportButton");
        var opened = f.Platform.OperatingSystem.OpenedUrls;
        Assert.Equal(2, opened.Count);
        Assert.Equal("https://example.org/privacy", opened[0]);
        // Subject and body are percent-encoded, so a space appears as %20. The body is checked for
        // the device name alone, which is encoded the same way: "Test Device" becomes
        // "Test%20Device".
        Assert.StartsWith("mailto:help@example.org?subject=Plinthar%20Cs%20Report&body=", opened[1]);
        Assert.Contains("Test%20Device", opened[1]);
    }
}
