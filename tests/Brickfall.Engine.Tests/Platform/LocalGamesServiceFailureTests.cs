/*
 * Covers how LocalGamesService and its saved games answer when something goes wrong: switched-on
 * failures, two competing copies, and a save owned by another player. Rig keeps a temporary
 * folder, a queue and the current service, and turns each callback call into a plain return value
 * by pumping the queue right after it. Services made by the same Rig share the data folder and
 * queue, which is how a test changes player while keeping the files. SignIn has to come before
 * Open, Read or Commit for these to succeed.
 */
using System.Text;
using Brickfall.Engine.Platform;

namespace Brickfall.Engine.Tests.Platform;

public class LocalGamesServiceFailureTests
{
    private sealed class Rig : IDisposable
    {
        public readonly TempDirectory Dir = new();
        public readonly MainThreadQueue Queue = new();
        /// <summary>
        /// Not readonly, because a test replaces it with a service for another player on the same
        /// folder.
        /// </summary>
        public LocalGamesService Service;

        public Rig(string player = "Ada", params string[] failures)
        {
            Service = Make(player, failures);
        }

        /// <summary>
        /// Builds and activates a service but does not sign in; saved games are enabled, so
        /// SavedGames is not null afterwards.
        /// </summary>
        public LocalGamesService Make(string player, params string[] failures)
        {
            var s = new LocalGamesService(Path.Combine(Dir.Path, "data"), Queue,
                new GamesServiceSettings { LocalPlayerName = player, Failures = failures.ToList() });
            s.Activate(true, false);
            return s;
        }

        public bool SignIn()
        {
            bool? ok = null;
            Service.SignIn(r => ok = r);
            Queue.Pump();
            // The value is set only by the pumped callback, so a missing answer throws here
            // instead of passing for a refusal.
            return ok!.Value;
        }

        /// <summary>
        /// Gives the status together with the game, which is null when opening was refused.
        /// </summary>
        public (SavedGameStatus, SavedGame?) Open(ConflictResolutionStrategy strategy = ConflictResolutionStrategy.UseLongestPlaytime)
        {
            (SavedGameStatus, SavedGame?) answer = default;
            Service.SavedGames!.OpenWithAutomaticConflictResolution("SaveData", SavedGameDataSource.ReadCacheOrNetwork, strategy, (s, g) => answer = (s, g));
            Queue.Pump();
            return answer;
        }

        /// <summary>
        /// The played seconds are stored as the total play time, the figure that later decides
        /// between two copies.
        /// </summary>
        public SavedGameStatus Commit(SavedGame game, string text, double played)
        {
            var status = SavedGameStatus.InternalError;
            Service.SavedGames!.CommitUpdate(game, new SavedGameMetadataUpdate(TotalTimePlayed: TimeSpan.FromSeconds(played)),
                Encoding.UTF8.GetBytes(text), (s, _) => status = s);
            Queue.Pump();
            return status;
        }

        public (SavedGameStatus, string?) Read(SavedGame game)
        {
            (SavedGameStatus, string?) answer = default;
            // Null data stays null, so a failed read can be told apart from an empty save.
            Service.SavedGames!.ReadBinaryData(game, (s, d) => answer = (s, d is null ? null : Encoding.UTF8.GetString(d)));
            Queue.Pump();
            return answer;
        }

        public void Dispose() => Dir.Dispose();
    }

    [Theory]
    // switched-on failure, what open, read and commit answer
    [InlineData("noNetwork", SavedGameStatus.TimeoutError, SavedGameStatus.TimeoutError, SavedGameStatus.TimeoutError)]
    [InlineData("open", SavedGameStatus.InternalError, SavedGameStatus.Success, SavedGameStatus.Success)]
    [InlineData("read", SavedGameStatus.Success, SavedGameStatus.InternalError, SavedGameStatus.Success)]
    [InlineData("commit", SavedGameStatus.Success, SavedGameStatus.Success, SavedGameStatus.InternalError)]
    public void A_switched_on_failure_answers_only_its_own_step(string failure, SavedGameStatus open, SavedGameStatus read, SavedGameStatus commit)
    {
        using var rig = new Rig();
        Assert.True(rig.SignIn());
        var (_, game) = rig.Open();
        // A good save is written before the failure is switched on, so there is a valid game
        // handle and known content to compare with later.
        Assert.Equal(SavedGameStatus.Success, rig.Commit(game!, "before", 10));
        // Failures can be changed on a running service; the player stays signed in, so the
        // statuses below come from the failure and not from a lost sign-in.
        rig.Service.Failures = GamesServiceFailures.Parse([failure]);

        Assert.Equal(open, rig.Open().Item1);
        Assert.Equal(read, rig.Read(game!).Item1);
        Assert.Equal(commit, rig.Commit(game!, "after", 20));
        // With failures off again, the read shows what is really stored. A commit that answered an
        // error must have left "before" in place, while in the "open" and "read" rows the commit
        // went through and "after" is expected.
        rig.Service.Failures = GamesServiceFailure.None;
        Assert.Equal(commit == SavedGameStatus.Success ? "after" : "before", rig.Read(game!).Item2);
    }

    [Theory]
    [InlineData("noNetwork")]
    [InlineData("notSignedIn")]
    public void Sign_in_fails_while_the_service_is_unreachable_or_refusing(string failure)
    {
        // The failure is on from the start, so sign-in itself is refused and opening then answers
        // an authentication error, not the timeout a signed-in player would get without network.
        using var rig = new Rig("Ada", failure);
        Assert.False(rig.SignIn());
        Assert.False(rig.Service.IsSignedIn);
        Assert.Equal(SavedGameStatus.AuthenticationError, rig.Open().Item1);
    }

    [Theory]
    // play time of the game, of the second copy, which text is read after opening
    [InlineData(100, 400, "theirs")]
    [InlineData(400, 100, "mine")]
    public void Two_copies_settle_on_the_one_played_longest(double mine, double theirs, string expected)
    {
        using var rig = new Rig();
        rig.SignIn();
        var (_, game) = rig.Open();
        rig.Commit(game!, "mine", mine);
        var saves = (LocalSavedGames)rig.Service.SavedGames!;
        // Puts a second copy beside the committed one, as if another device had saved; the
        // conflict is settled at the next open.
        Assert.True(saves.StoreConflictingCopy("SaveData", Encoding.UTF8.GetBytes("theirs"), TimeSpan.FromSeconds(theirs)));

        var (status, reopened) = rig.Open();

        Assert.Equal(SavedGameStatus.Success, status);
        // The play time belongs to the winner: with 100 and 400 seconds the reopened game reports
        // 400 and reads "theirs".
        Assert.Equal(Math.Max(mine, theirs), reopened!.TotalTimePlayed.TotalSeconds);
        Assert.Equal(expected, rig.Read(reopened).Item2);
        // Only the save and its metadata may remain; a leftover conflicting copy would be weighed
        // again on the next open.
        Assert.Equal(["SaveData.meta.json", "SaveData.save"], Directory.GetFiles(saves.Folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Another_player_s_saved_game_is_refused_not_read_or_overwritten()
    {
        using var rig = new Rig("Ada");
        rig.SignIn();
        var (_, game) = rig.Open();
        rig.Commit(game!, "ada's progress", 50);

        // Same data folder and queue, different player name: Bea can sign in, but the save on disk
        // was committed by Ada.
        rig.Service = rig.Make("Bea");
        Assert.True(rig.SignIn());
        Assert.Equal("Bea", rig.Service.UserName);
        var (status, other) = rig.Open();

        Assert.Equal(SavedGameStatus.AuthenticationError, status);
        Assert.Null(other);
        // Uses the handle Ada opened, so ownership has to be checked at the commit too and not
        // just at the open. The file is then read directly to show that its content is unchanged.
        Assert.Equal(SavedGameStatus.AuthenticationError, rig.Commit(game!, "bea's progress", 60));
        Assert.Equal("ada's progress", File.ReadAllText(Path.Combine(rig.Service.SavedGamesFolder, "SaveData.save")));
    }

    /// <summary>
    /// Matching ignores case, as "Commit" shows. Unknown words and bare numbers add nothing, so "3"
    /// does not become a flag value, and "none" leaves the other flags as they are.
    /// </summary>
    [Fact]
    public void Unknown_failure_names_are_skipped()
        => Assert.Equal(GamesServiceFailure.Read | GamesServiceFailure.Commit, GamesServiceFailures.Parse(["read", "Commit", "melt", "3", "none"]));
}
