namespace Brickfall.Engine.Platform.Testing;

/// <summary>A banner for tests: loads at once or when the test says; tests raise failures and openings.</summary>
public sealed class FakeBannerAd : IBannerAd
{
    private readonly FakeAdvertisingService service;

    internal FakeBannerAd(FakeAdvertisingService service, string unitId, BannerSize size, BannerPosition position)
    {
        this.service = service;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public string UnitId { get; }
    public BannerSize Size { get; }
    public BannerPosition Position { get; }
    public bool IsLoaded { get; private set; }
    public bool IsVisible { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>How many loads were asked for.</summary>
    public int LoadRequests { get; private set; }

    public event Action? Loaded;
    public event Action? Opening;
    public event Action<string>? FailedToLoad;

    public void Load()
    {
        LoadRequests++;
        if (service.AutoLoad) CompleteLoad();
    }

    public void Show() => IsVisible = !IsDestroyed;
    public void Hide() => IsVisible = false;

    public void Destroy()
    {
        IsDestroyed = true;
        IsVisible = false;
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

    /// <summary>The player opened the banner.</summary>
    public void RaiseOpening() => Opening?.Invoke();
}
