namespace Brickfall.Engine.Platform;

/// <summary>
/// Answers of outside services waiting for the main thread. Any thread may post; the host pumps the queue once a
/// frame (the desktop wiring does it at the end of each frame), so callbacks reach the game on its own thread.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly Queue<Action> pending = new();
    private readonly Log? log;

    public MainThreadQueue(Log? log = null) => this.log = log;

    /// <summary>Number of answers waiting.</summary>
    public int Count
    {
        get { lock (pending) return pending.Count; }
    }

    /// <summary>Queues an answer for the next pump.</summary>
    public void Post(Action action)
    {
        lock (pending) pending.Enqueue(action);
    }

    /// <summary>Runs the answers queued before this call; one that throws is logged and the rest still run.</summary>
    public void Pump()
    {
        Action[] batch;
        lock (pending)
        {
            if (pending.Count == 0) return;
            batch = pending.ToArray();
            pending.Clear();
        }
        foreach (var action in batch)
        {
            try { action(); }
            catch (Exception e) { log?.Error($"A service callback failed: {e.GetType().Name}: {e.Message}"); }
        }
    }
}
