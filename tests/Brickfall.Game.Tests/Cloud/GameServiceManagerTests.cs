/*
 * Exercises sign-in, achievements, the leaderboard and the save and load buttons on a main screen
 * with real popups. Most tests use the test double, whose recorded requests, scores and progress
 * are checked directly; the refused sign-in and the service's own screens run over the desktop
 * service in a temporary folder. Actions start from the manager, the popups or the settings
 * buttons, and the game is stepped wherever an answer or a popup needs a later frame. The notices
 * recorded by the world tell which outcome the player was shown.
 */
using Brickfall.Engine.Platform;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Cloud;
using Brickfall.Game.Services.Games;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Cloud;

public class GameServiceManagerTests
{
    /// <summary>
    /// Stage marks depend on the stage reached and star marks on the total of stars, which is stage
    /// times stars each. Stage 9 gives 27 stars and reaches no mark; stage 100 at 3 stars gives
    /// 300, which is enough for the 300-star mark; stage 500 at 1 star gives 500. Stage marks are
    /// reported before star marks, both in rising order.
    /// </summary>
    [Theory]
    // stage, stars on each stage up to it, the achievements reported
    [InlineData(9, 3, "")]
    [InlineData(40, 3, "ach10stage star100")] // 120 stars: the 100-star one, not the 300-star one
    [InlineData(100, 3, "ach10stage ach50stage ach100stage star100 star300")]
    [InlineData(500, 1, "ach10stage ach50stage ach100stage ach300stage ach500stage star100 star300 star500")]
    public void Opening_the_achievements_reports_every_mark_reached(int stage, int starsEach, string expected)
    {
        var w = new CloudWorld();
        for (var level = 1; level <= stage; level++) w.Player.RecordClear(level, starsEach);
        w.SignIn();
        // The stage number is static state outside the player's record, so it is set to match the
        // levels cleared above. The score expected below is this same number.
        StageStatus.StageNumber = stage;

        w.Game.Find<PopupManager>()!.OpenAchievement();

        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries), w.Fake.Progress.Select(p => p.Id));
        Assert.All(w.Fake.Progress, p => Assert.Equal(100, p.Percent));
        Assert.Equal([("bestscore", (long)stage)], w.Fake.Scores);
        Assert.Equal(1, w.Fake.AchievementScreens);
    }

    /// <summary>
    /// Stage and star marks are separate lists, looked up by exact value. 10 is a stage mark only,
    /// 900 and 5000 are star marks only, 1000 is in both, and 11 is in neither and gives null
    /// rather than the nearest lower mark.
    /// </summary>
    [Theory]
    [InlineData(10, "ach10stage", null)]
    [InlineData(1000, "ach1000stage", "star1000")]
    [InlineData(11, null, null)]
    [InlineData(900, null, "star900")]
    [InlineData(5000, null, "star5000")]
    public void Identifiers_exist_only_for_the_exact_marks(int num, string? stage, string? star)
    {
        var w = new CloudWorld();
        Assert.Equal((stage, star), (w.Manager.SetAchievementString(num), w.Manager.SetAchievementStarString(num)));
    }

    /// <summary>
    /// InitService signs in by itself only when an earlier sign-in was remembered. The count of
    /// requests proves it: 0 after the first start, then 1 for the explicit sign-in and 1 for the
    /// next start, which makes 2. Signing out clears the remembered flag along with the session.
    /// </summary>
    [Fact]
    public void Sign_in_is_remembered_and_retried_at_start_up_and_sign_out_forgets_it()
    {
        var w = new CloudWorld();
        w.Manager.InitService();
        w.Game.Step(2);
        Assert.Equal(0, w.Fake.SignInRequests); // never signed in before: no attempt

        w.SignIn();
        Assert.True(w.Player.IsServiceLogin && w.Manager.bLogin && w.Fake.SavedGamesEnabled && !w.Fake.DebugLog);
        Assert.Equal("Tester", w.Manager.GetNameService());

        // Only the service's state is reset; the player's record still says that a sign-in took
        // place, and that is what makes the next InitService try again.
        w.Fake.IsSignedIn = false; // the next run starts signed out
        w.Manager.InitService();
        w.Game.Step(2);
        Assert.Equal(2, w.Fake.SignInRequests);

        w.Manager.LogoutService();
        Assert.False(w.Player.IsServiceLogin || w.Manager.bLogin || w.Fake.IsSignedIn);
        Assert.Null(w.Manager.GetNameService());
    }

    [Theory]
    [InlineData(GamesServiceFailure.NoNetwork)]
    [InlineData(GamesServiceFailure.NotSignedIn)]
    public void A_refused_sign_in_leaves_the_player_signed_out_and_a_save_fails(GamesServiceFailure failure)
    {
        var folder = Directory.CreateTempSubdirectory("brickfall-cloud-").FullName;
        try
        {
            var w = new CloudWorld(folder);
            // Set before the sign-in, because it is the sign-in request itself that has to be
            // refused.
            w.Local!.Failures = failure;
            w.SignIn();
            Assert.False(w.Player.IsServiceLogin || w.Saves.Authenticated);
            Assert.Null(w.Manager.GetNameService());

            w.Spinner();
            w.Saves.SaveToCloud(GameServiceSaveManager.SaveName);
            w.Game.Step(2);
            Assert.Equal([GameServiceSaveManager.NoticeSaveFailed], w.Notices);
            // The folder need not exist at all after a refused save; if it does, it must hold no
            // file.
            Assert.False(Directory.Exists(w.Local.SavedGamesFolder) && Directory.EnumerateFiles(w.Local.SavedGamesFolder).Any());
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// The network is checked when the load is confirmed, not when the question opens, so the
    /// question popup still appears here. Confirming then shows notice 5 and closes the question,
    /// and LastOpen stays null because no saved game was ever requested.
    /// </summary>
    [Fact]
    public void Confirming_a_load_without_network_says_so_and_sends_nothing()
    {
        var w = new CloudWorld();
        w.SignIn();
        w.Platform.OperatingSystem.Reachability = NetworkReachability.NotReachable;
        w.Game.Find<PopupManager>()!.OnClickLoadQuestion();
        w.Game.Step();

        w.Game.Find<LoadQuestionPopup>()!.OnClickLoadButton();
        w.Game.Step();

        Assert.Equal([5], w.Notices);
        Assert.Null(w.Fake.SavedGamesClient.LastOpen);
        Assert.DoesNotContain("Popup_LoadQuestion", w.PopupNames);
        Assert.DoesNotContain("Popup_Loading", w.PopupNames);
    }

    [Fact]
    public void Confirming_a_load_opens_the_spinner_and_restores_the_copy()
    {
        var w = new CloudWorld();
        w.SignIn();
        // The copy holds nothing but gold, which is enough to show that the load was applied.
        w.Fake.SavedGamesClient.Seed(GameServiceSaveManager.SaveName, System.Text.Encoding.UTF8.GetBytes("""{"_gold":321}"""));
        w.Game.Find<PopupManager>()!.OnClickLoadQuestion();
        w.Game.Step();

        w.Game.Find<LoadQuestionPopup>()!.OnClickLoadButton();
        w.Game.Step(3);

        // The name and the conflict strategy are part of the request, so changing either one in
        // the save manager breaks this test.
        Assert.Equal(("SaveData", Engine.Platform.GamesService.ConflictResolutionStrategy.UseLongestPlaytime),
            (w.Fake.SavedGamesClient.LastOpen!.Value.Name, w.Fake.SavedGamesClient.LastOpen.Value.Strategy));
        Assert.Equal([GameServiceSaveManager.NoticeLoaded], w.Notices);
        Assert.Equal(321, w.Player.Gold);
        Assert.DoesNotContain("Popup_LoadQuestion", w.PopupNames);
    }

    /// <summary>
    /// Clearing 40 levels with 3 stars each gives 120 stars, so the 100-star line is ticked and the
    /// 300-star line is not. The leaderboard shows 40 because its score is the best stage, not the
    /// number of stars.
    /// </summary>
    [Theory]
    [InlineData(false, "[x]  Collect 100 stars", "[  ]  Collect 300 stars")]
    [InlineData(true, "1.  Ada  40", "Best stage")]
    public void The_desktop_service_shows_its_own_screens_with_what_was_reported(bool leaderboard, string shown, string alsoShown)
    {
        var folder = Directory.CreateTempSubdirectory("brickfall-cloud-").FullName;
        try
        {
            var w = new CloudWorld(folder);
            for (var level = 1; level <= 40; level++) w.Player.RecordClear(level, 3);
            w.SignIn();

            if (leaderboard) w.Manager.ShowLeaderboardUI();
            else w.Manager.ShowAchievementUI();
            w.Game.Step(2);

            var board = w.Game.Find<GamesBoardPopup>()!;
            var lines = board.body!.Value.Split('\n');
            Assert.Contains(shown, lines);
            Assert.Contains(alsoShown, lines);
            Assert.Equal(leaderboard ? "Leaderboard" : "Achievements", board.title!.Value);
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// A save without network gives notice 5, and without a sign-in gives 2; a load without a
    /// sign-in gives 3. Only when both checks pass does a save run to its success notice 0, while a
    /// load stops at the question popup and shows no notice yet.
    /// </summary>
    [Theory]
    // signed in, network, button, the notice shown, the popup left on top
    [InlineData(true, false, "save", 5, null)]
    [InlineData(false, true, "save", 2, null)]
    [InlineData(true, true, "save", 0, null)]
    [InlineData(false, true, "load", 3, null)]
    [InlineData(true, true, "load", null, "Popup_LoadQuestion")]
    public void The_settings_buttons_check_before_they_start(bool signedIn, bool network, string button, int? notice, string? top)
    {
        var w = new CloudWorld();
        if (signedIn) w.SignIn();
        if (!network) w.Platform.OperatingSystem.Reachability = NetworkReachability.NotReachable;
        var buttons = CloudButtons.ForCurrentScene(w.Game.Find<PopupManager>()!)!;

        if (button == "save") buttons.Save();
        else buttons.Load();
        w.Game.Step(3);

        Assert.Equal(notice is { } n ? [n] : [], w.Notices);
        // Notices are left out of the search, so a null here also means that no spinner was left
        // open.
        Assert.Equal(top, w.PopupNames.LastOrDefault(n => n != "Popup_TextLog"));
        // Data is in the cloud in the successful save row and in no other: when no notice is
        // expected, the comparison with 0 is false and the cloud must be empty.
        Assert.Equal(notice == 0, w.Fake.SavedGamesClient.Data(GameServiceSaveManager.SaveName) is not null);
    }
}
