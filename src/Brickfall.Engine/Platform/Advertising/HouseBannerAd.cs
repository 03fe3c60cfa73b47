namespace Brickfall.Engine.Platform.Advertising;

/// <summary>A house banner: loads at once; shows and hides on request.</summary>
public sealed class HouseBannerAd : IBannerAd
{
    internal HouseBannerAd(string unitId, BannerSize size, BannerPosition position)
    {
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public string UnitId { get; }
    public BannerSize Size { get; }
    public BannerPosition Position { get; }
    public bool IsLoaded { get; private set; }
    public bool IsVisible { get; private set; }

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    public event Action? Loaded;
    public event Action? Opening;
    /// <summary>Never raised: a house ad is always at hand.</summary>
    public event Action<string>? FailedToLoad { add { } remove { } }

    public void Load()
    {
        if (IsDestroyed) return;
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void Show()
    {
        if (!IsDestroyed) IsVisible = true;
    }

    public void Hide() => IsVisible = false;

    /// <summary>The player clicked the banner (called by whatever draws it).</summary>
    public void Open()
    {
        if (IsVisible) Opening?.Invoke();
    }

    public void Destroy()
    {
        IsDestroyed = true;
        IsVisible = false;
        IsLoaded = false;
    }
}
