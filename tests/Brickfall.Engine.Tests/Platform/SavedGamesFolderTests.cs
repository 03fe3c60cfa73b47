/*
 * Checks the saved games folder of LocalGamesService from the outside: which names it accepts,
 * what it writes, and that nothing outside the folder is read or changed. Rig signs in and opens
 * games through the queue, since callbacks are delivered by Pump and not inside the call. The
 * order is Activate, SignIn, then open, read or commit; the tests also cover leaving out each of
 * the first two. Scores and achievements live in the same data folder and are checked by a second
 * service on it.
 */
using System.Text;
using Brickfall.Engine.Platform;

namespace Brickfall.Engine.Tests.Platform;

public class SavedGamesFolderTests
{
    private sealed class Rig : IDisposable
    {
        public readonly TempDirectory Dir = new();
        public readonly MainThreadQueue Queue = new();
        public readonly Log Log = new();
        public readonly LocalGamesService Service;

        public Rig()
        {
            Service = new LocalGamesService(Path.Combine(Dir.Path, "data"), Queue, new GamesServiceSettings { LocalPlayerName = "Ada" }, Log);
            Service.Activate(enableSavedGames: true, debugLog: false);
        }

        /// <summary>
        /// Non-null only because the constructor activates the service with saved games enabled.
        /// </summary>
        public ISavedGamesClient Saves => Service.SavedGames!;

        public bool SignIn()
        {
            bool? result = null;
            Service.SignIn(ok => result = ok);
            Assert.Null(result); // answers come on the next pump, not inside the call
            Queue.Pump();
            return result!.Value;
        }

        /// <summary>
        /// The tuple starts as default, so Open relies on the pump to bring the real answer before
        /// it returns.
        /// </summary>
        public (SavedGameStatus, SavedGame?) Open(string name)
        {
            (SavedGameStatus, SavedGame?) answer = default;
            Saves.OpenWithAutomaticConflictResolution(name, SavedGameDataSource.ReadCacheOrNetwork, ConflictResolutionStrategy.UseLongestPlaytime, (s, g) => answer = (s, g));
            Queue.Pump();
            return answer;
        }

        public void Dispose() => Dir.Dispose();
    }

    /// <summary>
    /// The list covers parent and current folder, separators of both kinds, an absolute path, the
    /// home sign, dots, a null character, letters outside ASCII, and an empty name.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/tmp/abs")]
    [InlineData("~")]
    [InlineData("name.with.dots")]
    [InlineData("nul\0byte")]
    [InlineData("Ünïcode")]
    public void Names_that_could_leave_the_folder_are_refused(string name)
    {
        using var rig = new Rig();
        // Signing in first makes sure that the refusal below is about the name and not about a
        // missing player.
        Assert.True(rig.SignIn());
        // Taken after sign-in, which may itself write files, so that any difference afterwards
        // could only come from the refused open. It lists the whole temporary folder, one level
        // above the data folder, where "../escape" could show up.
        var before = Directory.GetFileSystemEntries(rig.Dir.Path, "*", SearchOption.AllDirectories).ToHashSet();

        var (status, game) = rig.Open(name);

        Assert.Equal(SavedGameStatus.BadInputError, status);
        Assert.Null(game);
        // The path helper is asked directly as well: it gives null for such a name instead of a
        // path.
        Assert.Null(SavedGameNames.PathInside(rig.Service.SavedGamesFolder, name, ".save"));
        Assert.Equal(before, Directory.GetFileSystemEntries(rig.Dir.Path, "*", SearchOption.AllDirectories).ToHashSet());
        Assert.Contains(rig.Log.Lines, l => l.Contains("Saved game name refused"));
    }

    [Fact]
    public void A_saved_game_round_trips_through_the_folder()
    {
        using var rig = new Rig();
        rig.SignIn();
        var (status, game) = rig.Open("SaveData");
        Assert.Equal(SavedGameStatus.Success, status);

        byte[]? empty = null;
        rig.Saves.ReadBinaryData(game!, (_, d) => empty = d);
        rig.Queue.Pump();
        // A game that was opened but never committed reads as an empty array, not as null or an
        // error.
        Assert.Empty(empty!);

        var data = Encoding.UTF8.GetBytes("""{"_gold":120}""");
        // Starts as an error so that a callback that never runs cannot look like a successful
        // write.
        SavedGameStatus written = SavedGameStatus.InternalError;
        rig.Saves.CommitUpdate(game!, SavedGameMetadataUpdate.None, data, (s, _) => written = s);
        rig.Queue.Pump();
        Assert.Equal(SavedGameStatus.Success, written);
        Assert.True(File.Exists(Path.Combine(rig.Service.SavedGamesFolder, "SaveData.save")));

        // A second service on the same folder (the next run) reads the same bytes.
        var next = new LocalGamesService(Path.Combine(rig.Dir.Path, "data"), rig.Queue);
        next.Activate(true, false);
        // The new service starts signed out even though the first is still signed in; sign-in
        // state is not shared through the folder. It is given no settings, so this also covers the
        // default player name.
        next.SignIn(_ => { });
        rig.Queue.Pump();
        SavedGame? reopened = null;
        next.SavedGames!.OpenWithAutomaticConflictResolution("SaveData", SavedGameDataSource.ReadCacheOrNetwork, ConflictResolutionStrategy.UseLongestPlaytime, (_, g) => reopened = g);
        rig.Queue.Pump();
        byte[]? read = null;
        next.SavedGames.ReadBinaryData(reopened!, (_, d) => read = d);
        rig.Queue.Pump();
        Assert.Equal(data, read);
    }

    [Fact]
    public void Saved_games_need_a_signed_in_player()
    {
        using var rig = new Rig();
        // No SignIn before this, so even a valid name is refused.
        Assert.Equal(SavedGameStatus.AuthenticationError, rig.Open("SaveData").Item1);
    }

    [Fact]
    public void A_link_planted_in_the_folder_is_not_followed()
    {
        using var rig = new Rig();
        rig.SignIn();
        var outside = rig.Dir.File("outside.txt");
        File.WriteAllText(outside, "private");
        Directory.CreateDirectory(rig.Service.SavedGamesFolder);
        // The link sits exactly where the save file would be, so following it would expose or
        // overwrite the text outside the folder.
        File.CreateSymbolicLink(Path.Combine(rig.Service.SavedGamesFolder, "SaveData.save"), outside);
        var (_, game) = rig.Open("SaveData");

        // Both start as Success, the opposite of what is expected, so a missing callback fails the
        // test.
        SavedGameStatus read = SavedGameStatus.Success, commit = SavedGameStatus.Success;
        rig.Saves.ReadBinaryData(game!, (s, _) => read = s);
        rig.Saves.CommitUpdate(game!, SavedGameMetadataUpdate.None, [1, 2, 3], (s, _) => commit = s);
        rig.Queue.Pump();

        Assert.Equal(SavedGameStatus.InternalError, read);
        Assert.Equal(SavedGameStatus.InternalError, commit);
        // The direct read proves that the commit did not write through the link.
        Assert.Equal("private", File.ReadAllText(outside));
    }

    [Fact]
    public void Without_saved_games_enabled_there_is_no_client()
    {
        using var dir = new TempDirectory();
        // Activation alone does not create the client; enableSavedGames decides, and callers must
        // expect null.
        var service = new LocalGamesService(dir.Path, new MainThreadQueue());
        service.Activate(enableSavedGames: false, debugLog: false);
        Assert.Null(service.SavedGames);
    }

    [Fact]
    public void The_local_profile_signs_in_and_keeps_best_scores_and_achievements()
    {
        using var rig = new Rig();
        // There is no user name until sign-in, although the settings already hold one.
        Assert.Null(rig.Service.UserName);
        Assert.True(rig.SignIn());
        Assert.Equal("Ada", rig.Service.UserName);

        rig.Service.ReportScore("board", 40);
        // 25 comes after 40 and is lower, so the best score stays 40. The 90 reported after
        // signing out must not count either.
        rig.Service.ReportScore("board", 25);
        rig.Service.ReportProgress("ach", 100);
        rig.Service.SignOut();
        rig.Service.ReportScore("board", 90); // not signed in: dropped

        // A fresh service on the same folder proves that the values were stored. It is neither
        // activated nor signed in, so reading them needs neither step.
        var reopened = new LocalGamesService(Path.Combine(rig.Dir.Path, "data"), rig.Queue);
        Assert.Equal(40, reopened.BestScore("board"));
        Assert.Equal(100, reopened.AchievementProgress("ach"));
    }

    [Fact]
    public void Sign_in_before_activation_fails()
    {
        using var dir = new TempDirectory();
        var queue = new MainThreadQueue();
        var service = new LocalGamesService(dir.Path, queue);
        bool? result = null;
        // A sign-in that cannot work still answers, with false, through the queue.
        service.SignIn(ok => result = ok);
        queue.Pump();
        Assert.False(result);
        Assert.False(service.IsSignedIn);
    }
}
