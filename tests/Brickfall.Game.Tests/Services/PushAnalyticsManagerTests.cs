/*
 * Runs the analytics and push manager against a service double that counts checks and logins and
 * can raise tokens and messages. Started brings the game to the main scene and waits until the
 * manager has taken up the answer to its dependency check, so each test begins with that check
 * settled. What the service raises on another thread is expected in the log after the next frame,
 * whereas a direct call to OnMessageReceived logs at once.
 */
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Services;
using Brickfall.Game.Tests.Frontend;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Services;

/// <summary>The analytics and push manager, started by the real start-up sequence over the service double.</summary>
public class PushAnalyticsManagerTests
{
    /// <summary>
    /// The check result and the expected error must be set before the start, since the start-up
    /// sequence itself triggers the check. Returns once PendingCheck is null again, which means
    /// that a frame has consumed the answer.
    /// </summary>
    private static TestWorld Started(AnalyticsDependencyStatus check = AnalyticsDependencyStatus.Available, bool expectError = false)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.Platform.Analytics.CheckResult = check;
        if (expectError) f.H.ExpectErrors("the analytics check fails on purpose", l => l.Contains("Analytics"));
        f.StartGameUntilMainScene();
        var manager = PushAnalyticsManager.GetInstance!;
        // The check answers on a service thread: wait for it, then let a frame take the answer up.
        Assert.True(f.H.StepUntil(() => manager.PendingCheck is not null || manager.IsActive, 600), "the check never started");
        // PendingCheck may already be null here if the manager became active while stepping, hence
        // the conditional call. The time limit keeps a stuck check from hanging the test run.
        manager.PendingCheck?.Wait(TimeSpan.FromSeconds(30));
        f.H.Step();
        Assert.Null(manager.PendingCheck);
        return f;
    }

    [Fact]
    public void Start_up_checks_the_service_once_logs_the_login_and_follows_its_notifications()
    {
        var f = Started();
        Assert.Equal((1, 1), (f.Platform.Analytics.CheckCount, f.Platform.Analytics.LoginEvents));
        Assert.True(f.Platform.Analytics.HasSubscribers);
        PushAnalyticsManager.GetInstance!.Init(); // a second start changes nothing
        // A second check would need some frames to start, so three are given before the count is
        // read again.
        f.H.Step(3);
        Assert.Equal(1, f.Platform.Analytics.CheckCount);
    }

    [Fact]
    public void A_failed_check_leaves_push_off_and_the_game_runs_on()
    {
        // The error has to be announced to the harness through expectError, because the failed
        // check is logged as one. Apart from that log line the failure must leave no trace: no
        // subscription, no login event, and the main scene still reached.
        var f = Started(AnalyticsDependencyStatus.UnavailableMissing, expectError: true);
        Assert.False(PushAnalyticsManager.GetInstance!.IsActive);
        Assert.False(f.Platform.Analytics.HasSubscribers);
        Assert.Equal(0, f.Platform.Analytics.LoginEvents);
        Assert.Contains(f.Host.Log.Lines, l => l.Contains("UnavailableMissing"));
        Assert.Equal("MainScene", f.ActiveScene);
    }

    [Fact]
    public void The_token_is_never_written_and_messages_are_logged_line_by_line_from_another_thread()
    {
        var f = Started();
        const string token = "fcm-secret-token-0123456789";
        // The body holds a line break to show that it is replaced by a space: "Two\nlines" must
        // come out as the single log line "body: Two lines".
        var message = new PushMessage("sender-7", new PushNotification("Sale!", "Two\nlines"),
            new Dictionary<string, string> { ["stage"] = "12", ["kind"] = "gift" });
        Task.Run(() =>
        {
            f.Platform.Analytics.RaiseToken(token);
            f.Platform.Analytics.RaiseMessage(message);
        }).Wait();
        // The count is taken after the worker has finished but before the frame. Lines written
        // directly on the worker's thread would fall before this mark and be missing below, so the
        // test proves that the events are held until the game's own frame.
        var before = f.Host.Log.Lines.Count;
        f.H.Step();
        var lines = f.Host.Log.Lines.Skip(before).ToList();

        // The whole log is searched, not just the new lines. The registration line is still
        // written, but with nothing after its colon.
        Assert.DoesNotContain(f.Host.Log.Lines, l => l.Contains(token));
        Assert.Equal(
        [
            "Received Registration Token: ", "Received a new message from: sender-7", "title: Sale!", "body: Two lines",
            "from: sender-7", "data:", "  stage: 12", "  kind: gift",
        ], lines);
    }

    [Fact]
    public void A_message_without_sender_notification_or_data_logs_only_its_first_line()
    {
        // The sender is empty, the notification null and the data empty, so each optional part is
        // left out, including the "data:" heading.
        var f = Started();
        var before = f.Host.Log.Lines.Count;
        PushAnalyticsManager.GetInstance!.OnMessageReceived(new PushMessage("", null, new Dictionary<string, string>()));
        Assert.Single(f.Host.Log.Lines.Skip(before));
    }
}
