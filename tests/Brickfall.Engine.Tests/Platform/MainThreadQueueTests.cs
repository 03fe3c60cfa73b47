/*
 * Checks the queue that carries answers from any thread to the one that calls Pump. Posting never
 * runs the action; pumping runs what was posted, and an exception in one action is logged without
 * stopping the others.
 */
using Brickfall.Engine.Platform;

namespace Brickfall.Engine.Tests.Platform;

public class MainThreadQueueTests
{
    [Fact]
    public void Answers_posted_from_other_threads_run_at_the_pump_on_the_pumping_thread()
    {
        var queue = new MainThreadQueue();
        // A plain list is enough, because the actions add to it during the pump, on a single
        // thread.
        var ran = new List<int>();
        Parallel.For(0, 50, i => queue.Post(() => ran.Add(Environment.CurrentManagedThreadId)));
        Assert.Empty(ran);

        queue.Pump();

        Assert.Equal(50, ran.Count);
        Assert.All(ran, id => Assert.Equal(Environment.CurrentManagedThreadId, id));
    }

    [Fact]
    public void A_failing_answer_is_logged_and_the_rest_still_run()
    {
        var log = new Log();
        var queue = new MainThreadQueue(log);
        var after = false;
        queue.Post(() => throw new InvalidOperationException("boom"));
        queue.Post(() => after = true);

        queue.Pump();

        Assert.True(after);
        Assert.Contains(log.Lines, l => l.Contains("boom"));
    }
}
