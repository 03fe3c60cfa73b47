/*
 * Checks what saving to and loading from the cloud does to the player's record: a full round trip,
 * an older copy, unusable data, values out of range and each way a request can fail. Tests that
 * need real persistence run over the desktop service in a temporary folder, while the others seed
 * the test double's saved-games client or set its status codes. Requests answer on later frames,
 * so each test opens the spinner, makes the request and steps the game before it looks at notices,
 * popups or player data.
 */
using System.Text;
using Brickfall.Engine.Platform;
using Brickfall.Game.Progress;
using Brickfall.Game.Services.Games;
using Brickfall.Game.Tests.Progress;

namespace Brickfall.Game.Tests.Cloud;

public class CloudSaveTests
{
    private static string TempFolder() => Directory.CreateTempSubdirectory("brickfall-cloud-").FullName;

    /// <summary>
    /// Puts raw text in the cloud under the name the game loads from, bypassing the save path, so a
    /// test can supply copies the game itself would not write.
    /// </summary>
    private static void Seed(CloudWorld w, string text) => w.Fake.SavedGamesClient.Seed(GameServiceSaveManager.SaveName, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Runs a whole load: the spinner opens first, as it does before a real request, and three
    /// frames give the answer time to arrive and be applied.
    /// </summary>
    private static void Load(CloudWorld w)
    {
        w.Spinner();
        w.Saves.LoadFromCloud(GameServiceSaveManager.SaveName);
        w.Game.Step(3);
    }

    [Fact]
    public void Saving_then_loading_on_a_fresh_store_brings_the_progress_back_but_not_the_push_setting()
    {
        var folder = TempFolder();
        try
        {
            var first = new CloudWorld(folder);
            var p = first.Player;
            // Stars follow level % 3 + 1, so levels 1, 2 and 3 get 2, 3 and 1. The varied pattern
            // would expose a list that came back shifted or filled with one value.
            for (var level = 1; level <= 12; level++) p.RecordClear(level, level % 3 + 1);
            p.Gold = 480;
            p.ItemFireBall = 9;
            p.BoosterLife = 0;
            p.NumLanguage = 5;
            p.IsPlayBGM = false;
            p.IsPush = false;
            p.StarBoxOpenCount = 2;
            // Taken before the sign-in and compared with the text that was sent, so the comparison
            // also requires that signing in leaves the record's JSON unchanged.
            var saved = p.ToJsonData();
            first.SignIn();
            first.Spinner();
            first.Saves.SaveToCloud(GameServiceSaveManager.SaveName);
            Assert.Empty(first.Notices); // the answer comes on a later frame
            first.Game.Step(3);
            Assert.Equal([GameServiceSaveManager.NoticeSaved], first.Notices);
            Assert.Equal(saved, first.Saves.saveString);

            // The store is kept in a variable so that a second fixture can read it again after the
            // load.
            var store = new MemoryPreferenceStore();
            var second = new CloudWorld(folder, store);
            second.SignIn();
            Load(second);

            Assert.Equal([GameServiceSaveManager.NoticeLoaded], second.Notices);
            // A later run on the same store reads the restored progress: it was written, not only set in memory.
            var reread = new SaveFixture(store).Loaded();
            foreach (var q in new[] { second.Player, reread })
            {
                Assert.Equal((12, 480, 9, 0, 5, false, 2), (q.PresentLevel, q.Gold, q.ItemFireBall, q.BoosterLife, q.NumLanguage, q.IsPlayBGM, q.StarBoxOpenCount));
                Assert.Equal(Enumerable.Range(1, 12).Select(l => l % 3 + 1), Enumerable.Range(1, 12).Select(q.GetLevelStartCount));
                Assert.True(q.IsPush);        // the device's own choice
                Assert.True(q.IsServiceLogin); // signed in here, whatever the copy says
            }
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// A load replaces progress even when the local progress is further on: level 20 drops to 5 and
    /// gold 900 to 100. The copy lists stars for five levels only, so levels 1 to 5 fall to 1 star
    /// and levels 6 to 20 keep their 3.
    /// </summary>
    [Fact]
    public void An_older_cloud_copy_lowers_progress_and_stars_but_keeps_stars_past_its_list()
    {
        var w = new CloudWorld();
        for (var level = 1; level <= 20; level++) w.Player.RecordClear(level, 3);
        w.Player.Gold = 900;
        w.SignIn();
        Seed(w, """{"_presentLevel":5,"_gold":100,"_levelStarCount":[1,1,1,1,1]}""");

        Load(w);

        Assert.Equal([GameServiceSaveManager.NoticeLoaded], w.Notices);
        Assert.Equal((5, 100), (w.Player.PresentLevel, w.Player.Gold));
        Assert.Equal(Enumerable.Repeat(1, 5).Concat(Enumerable.Repeat(3, 15)), Enumerable.Range(1, 20).Select(w.Player.GetLevelStartCount));
        Assert.Equal(3, w.Player.ItemBigBall); // a key the copy lacks keeps the local value
    }

    /// <summary>
    /// The rows cover empty data, text that is not JSON, JSON whose keys lack the leading
    /// underscore, a known key holding a string instead of a number, and unreadable characters. All
    /// must leave the record exactly as it was.
    /// </summary>
    [Theory]
    [InlineData("")] // nothing saved yet
    [InlineData("this is not a saved game")]
    [InlineData("""{"Gold":5000,"PresentLevel":500}""")]
    [InlineData("""{"_gold":"5000"}""")]
    [InlineData("\uFEFF\u0000\u0001")]
    public void A_copy_that_is_not_the_record_changes_nothing_and_shows_no_notice(string text)
    {
        var w = new CloudWorld();
        w.Player.RecordClear(1, 2);
        w.Player.Gold = 40;
        var before = w.Player.ToJsonData();
        w.SignIn();
        Seed(w, text);

        Load(w);

        Assert.Equal(before, w.Player.ToJsonData());
        Assert.Empty(w.Notices);
        Assert.Contains("Popup_Loading", w.PopupNames); // left to its own time limit
    }

    /// <summary>
    /// The restore must reach the store as one batch, with "begin" as the first new operation and
    /// "end" as the last. A write outside that pair, or a second batch, fails the test.
    /// </summary>
    [Fact]
    public void A_restore_is_one_store_unit_and_keeps_values_in_the_game_s_ranges()
    {
        var store = new RecordingStore();
        var w = new CloudWorld(store: store);
        var record = SaveDataClass.Parse("""{"_presentLevel":9000,"_gold":-50,"_isPlaySFX":7,"_levelStarCount":[9,-1,2]}""")!;
        // Building the world has already used the store, so both counters are noted here and only
        // what follows them is judged.
        var batches = store.Batches;
        var from = store.Ops.Count;

        w.Player.SetCloudData(record);

        var ops = store.Ops.Skip(from).ToList();
        Assert.Equal(batches + 1, store.Batches);
        Assert.Equal(("begin", "end"), (ops[0], ops[^1]));
        Assert.Contains("int Gold", ops);
        // Values are pulled into range: level 9000 becomes StarStageCount, gold -50 becomes 0 and
        // the sound flag 7 reads as true. In the star list 9 becomes 3 and -1 becomes 0, while 2
        // is kept.
        Assert.Equal((PlayerData.StarStageCount, 0, true), (w.Player.PresentLevel, w.Player.Gold, w.Player.IsPlaySFX));
        Assert.Equal([3, 0, 2], Enumerable.Range(1, 3).Select(w.Player.GetLevelStartCount));
    }

    public static TheoryData<string, bool, int> Failures => new()
    {
        // what fails, save (or load), the notice
        { "not signed in", true, GameServiceSaveManager.NoticeSaveFailed },
        { "open", true, GameServiceSaveManager.NoticeSaveFailed },
        { "commit", true, GameServiceSaveManager.NoticeSaveFailed },
        { "open", false, GameServiceSaveManager.NoticeLoadFailed },
        { "read", false, GameServiceSaveManager.NoticeLoadFailed },
        { "no client", false, GameServiceSaveManager.NoticeLoadFailed },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_failure_closes_the_spinner_and_shows_its_notice(string failure, bool saving, int notice)
    {
        var w = new CloudWorld();
        w.Player.Gold = 33;
        var before = w.Player.ToJsonData();
        // Both of these cases are made by leaving out the sign-in; one then tries a save and the
        // other a load. The remaining cases sign in normally and fail later, at the step whose
        // status is set below.
        if (failure != "not signed in" && failure != "no client") w.SignIn();
        var client = w.Fake.SavedGamesClient;
        if (failure == "open") client.OpenStatus = Engine.Platform.GamesService.SavedGameStatus.InternalError;
        if (failure == "read") client.ReadStatus = Engine.Platform.GamesService.SavedGameStatus.TimeoutError;
        if (failure == "commit") client.CommitStatus = Engine.Platform.GamesService.SavedGameStatus.InternalError;
        w.Spinner();

        if (saving) w.Saves.SaveToCloud(GameServiceSaveManager.SaveName);
        else w.Saves.LoadFromCloud(GameServiceSaveManager.SaveName);
        w.Game.Step(3);

        // Exactly one notice may appear. Together with the checks below it shows that a failed
        // request closes the spinner, leaves the local record alone and stores nothing in the
        // cloud.
        Assert.Equal([notice], w.Notices);
        Assert.DoesNotContain("Popup_Loading", w.PopupNames);
        Assert.Equal(before, w.Player.ToJsonData());
        Assert.Null(client.Data(GameServiceSaveManager.SaveName));
    }
}
