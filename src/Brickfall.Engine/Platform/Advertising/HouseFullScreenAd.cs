namespace Brickfall.Engine.Platform.Advertising;

/// <summary>What an interstitial and a rewarded house ad share: the loaded flag and the closed notification.</summary>
public abstract class HouseFullScreenAd
{
    private readonly HouseAdvertisingService service;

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

    public event Action? Loaded;
    /// <summary>Never raised: a house ad is always at hand.</summary>
    public event Action<string>? FailedToLoad { add { } remove { } }
    public event Action? Closed;

    /// <summary>A house ad is always at hand: it loads at once.</summary>
    public void Load()
    {
        if (IsDestroyed) return;
        IsLoaded = true;
        Loaded?.Invoke();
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
        IsDestroyed = true;
        IsLoaded = false;
        if (service.OnScreen == this) service.Dismiss();
        Loaded = null;
        Closed = null;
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
