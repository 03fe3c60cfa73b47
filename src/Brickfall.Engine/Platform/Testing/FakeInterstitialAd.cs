namespace Brickfall.Engine.Platform.Testing;

/// <summary>An interstitial for tests: shown ones stay up until the test closes them.</summary>
public sealed class FakeInterstitialAd : IInterstitialAd
{
    private readonly FakeAdvertisingService service;

    internal FakeInterstitialAd(FakeAdvertisingService service, string unitId)
    {
        this.service = service;
        UnitId = unitId;
    }

    public string UnitId { get; }
    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>How many times it went on screen.</summary>
    public int ShowCount { get; private set; }

    /// <summary>True while on screen.</summary>
    public bool IsShowing { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Closed;

    public void Load()
    {
        if (service.AutoLoad) CompleteLoad();
    }

    public void Show()
    {
        if (IsDestroyed || !IsLoaded) return;
        IsLoaded = false;
        IsShowing = true;
        ShowCount++;
    }

    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
    }

    /// <summary>Finishes a pending load.</summary>
    public void CompleteLoad()
    {
        if (IsDestroyed) return;
        IsLoaded = true;
        Loaded?.Invoke();
    }

    /// <summary>Fails a pending load.</summary>
    public void FailLoad(string message = "No fill") => FailedToLoad?.Invoke(message);

    /// <summary>The player closed the ad.</summary>
    public void Close()
    {
        if (!IsShowing || IsDestroyed) return;
        IsShowing = false;
        Closed?.Invoke();
    }
}
