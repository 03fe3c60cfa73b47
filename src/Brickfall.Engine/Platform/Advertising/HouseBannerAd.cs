namespace Brickfall.Engine.Platform.Advertising;

/// <summary>A house banner: loads like every house ad; shows and hides on request.</summary>
public sealed class HouseBannerAd : IBannerAd, IHouseLoadable
{
    private readonly HouseAdvertisingService service;

    internal HouseBannerAd(HouseAdvertisingService service, string unitId, BannerSize size, BannerPosition position)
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

    /// <summary>True while it is asked to be shown (drawn only once loaded).</summary>
    public bool IsVisible { get; private set; }

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    public event Action? Loaded;
    public event Action? Opening;
    public event Action<string>? FailedToLoad;

    public void Load()
    {
        if (!IsDestroyed) service.RequestLoad(this);
    }

    public void Show()
    {
        if (!IsDestroyed) IsVisible = true;
    }

    public void Hide() => IsVisible = false;

    /// <summary>The player clicked the banner (called by whatever draws it).</summary>
    public void Open()
    {
        if (IsVisible && IsLoaded) Opening?.Invoke();
    }

    public void Destroy()
    {
        service.CancelLoad(this);
        IsDestroyed = true;
        IsVisible = false;
        IsLoaded = false;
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
}
