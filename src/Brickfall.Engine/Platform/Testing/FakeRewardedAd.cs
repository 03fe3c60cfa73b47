namespace Brickfall.Engine.Platform.Testing;

/// <summary>A rewarded video for tests: shown ones stay up until the test earns the reward and/or closes them.</summary>
public sealed class FakeRewardedAd : IRewardedAd
{
    private readonly FakeAdvertisingService service;

    internal FakeRewardedAd(FakeAdvertisingService service, string unitId)
    {
        this.service = service;
        UnitId = unitId;
    }

    public string UnitId { get; }
    public bool IsLoaded { get; private set; }
    public bool IsShowing { get; private set; }
    public int ShowCount { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action<AdReward>? EarnedReward;
    public event Action? Closed;

    public void Load()
    {
        if (service.AutoLoad) CompleteLoad();
    }

    public void Show()
    {
        if (!IsLoaded) return;
        IsLoaded = false;
        IsShowing = true;
        ShowCount++;
    }

    /// <summary>Finishes a pending load.</summary>
    public void CompleteLoad()
    {
        IsLoaded = true;
        Loaded?.Invoke();
    }

    /// <summary>Fails a pending load.</summary>
    public void FailLoad(string message = "No fill") => FailedToLoad?.Invoke(message);

    /// <summary>Raises the earned-reward notification on this thread.</summary>
    public void Earn(double amount = 1, string type = "coins") => EarnedReward?.Invoke(new AdReward(amount, type));

    /// <summary>Raises the earned-reward notification from a worker thread and waits for it, as a real service may.</summary>
    public void EarnOnWorkerThread(double amount = 1, string type = "coins")
    {
        var thread = new Thread(() => Earn(amount, type)) { IsBackground = true };
        thread.Start();
        thread.Join();
    }

    /// <summary>The video left the screen.</summary>
    public void Close()
    {
        if (!IsShowing) return;
        IsShowing = false;
        Closed?.Invoke();
    }

    /// <summary>Watches to the end: earns the reward, then closes.</summary>
    public void WatchToEnd()
    {
        if (!IsShowing) return;
        Earn();
        Close();
    }
}
