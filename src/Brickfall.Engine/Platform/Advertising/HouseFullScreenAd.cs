namespace Brickfall.Engine.Platform.Advertising;

/// <summary>What an interstitial and a rewarded house ad share: loading, the loaded flag and the closed notification.</summary>
public abstract class HouseFullScreenAd : IHouseLoadable
{
    private protected readonly HouseAdvertisingService service;

    private protected HouseFullScreenAd(HouseAdvertisingService service, string unitId)
    {
        this.service = service;
        UnitId = unitId;
    }

    /// <summary>The unit identifier it was created with.</summary>
    public string UnitId { get; }

    /// <summary>True when loaded and not yet shown.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>True once destroyed; it raises nothing afterwards.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True for a rewarded video (its card says so and its close button forfeits the reward).</summary>
    public abstract bool IsRewarded { get; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Closed;

    /// <summary>Starts a load; it finishes or fails after the service's load time.</summary>
    public void Load()
    {
        if (!IsDestroyed && !IsLoaded) service.RequestLoad(this);
    }

    /// <summary>Puts it on screen when loaded and no other ad is showing.</summary>
    public void Show()
    {
        if (IsDestroyed || !IsLoaded) return;
        if (service.TryShow(this)) IsLoaded = false;
    }

    /// <summary>Releases it.</summary>
    public void Destroy()
    {
        service.CancelLoad(this);
        IsDestroyed = true;
        IsLoaded = false;
        if (service.OnScreen == this) service.Dismiss();
        Loaded = null;
        FailedToLoad = null;
        Closed = null;
    }

    void IHouseLoadable.CompleteLoad()
    {
        if (IsDestroyed) return;
        IsLoaded = true;
        Loaded?.Invoke();
    }

    void IHouseLoadable.FailLoad(string message)
    {
        if (!IsDestroyed) FailedToLoad?.Invoke(message);
    }

    internal void Finish(bool watched)
    {
        if (IsDestroyed) return;
        if (watched) OnWatched();
        Closed?.Invoke();
    }

    /// <summary>Called when the ad ran its full time, before Closed.</summary>
    private protected virtual void OnWatched() { }
}
