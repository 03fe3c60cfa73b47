/*
 * Checks that the player is told on screen, and the log too, when the save can't be written. A
 * store whose write problem can be switched on and off sits under an installed game, and stepping
 * the host lets the notice pick up the change and later hide itself.
 */
using Brickfall.Engine;
using Brickfall.Game.Frontend;
using Brickfall.Game.Tests.Progress;

namespace Brickfall.Game.Tests.Frontend;

public class SaveProblemNoticeTests
{
    /// <summary>
    /// Keeps values in memory like a working store; the test reports trouble only through
    /// WriteProblem.
    /// </summary>
    private sealed class TroubledStore : IPreferenceStore
    {
        private readonly MemoryPreferenceStore inner = new();
        /// <summary>
        /// Null means that writing works; any text is the reason, which the log line repeats in
        /// brackets.
        /// </summary>
        public string? WriteProblem { get; set; }
        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public float GetFloat(string key, float defaultValue = 0) => inner.GetFloat(key, defaultValue);
        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public void SetFloat(string key, float value) => inner.SetFloat(key, value);
        public void SetString(string key, string value) => inner.SetString(key, value);
        public bool HasKey(string key) => inner.HasKey(key);
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();
        /// <summary>
        /// Runs the writes at once, with no grouping or rollback.
        /// </summary>
        public void Batch(Action writes) => writes();
        public void Save() { }
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_said_on_screen_once_and_in_the_log()
    {
        var store = new TroubledStore();
        var fx = new SaveFixture(store);
        GameApp.Install(fx.Host, new GameOptions());
        var notice = fx.Headless.Find<SaveProblemNotice>()!;
        // Half a minute of nothing is not needed: thirty steps without a problem are enough to
        // show that the strip starts hidden and stays so.
        fx.Headless.Step(30);
        Assert.False(notice.strip!.ActiveSelf);

        store.WriteProblem = "it is read-only";
        fx.Headless.Step();
        Assert.True(notice.strip.ActiveSelf);
        Assert.Equal("Could not save.", notice.message!.Value);
        Assert.Single(fx.Host.Log.Lines, l => l.Contains("cannot be saved (it is read-only)"));

        // Half a second past the display time, with the problem still present, so the strip must
        // go by time and not because saving works again.
        fx.Headless.StepSeconds(SaveProblemNotice.ShowSeconds + 0.5);
        Assert.False(notice.strip.ActiveSelf);
        // Clears the problem for a step and then sets another, so the notice sees a fresh one. It
        // must still stay hidden, since the player is told only once.
        store.WriteProblem = null;
        fx.Headless.Step();
        store.WriteProblem = "another program holds a lock on it";
        fx.Headless.StepSeconds(1);
        Assert.False(notice.strip.ActiveSelf);
        Assert.Single(fx.Host.Log.Lines, l => l.Contains("Told the player"));
    }
}
