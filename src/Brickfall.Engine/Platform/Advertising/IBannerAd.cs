namespace Brickfall.Engine.Platform.Advertising;

/// <summary>A banner: load once, then show and hide as often as needed.</summary>
public interface IBannerAd
{
    /// <summary>The unit identifier it was created with.</summary>
    string UnitId { get; }

    BannerSize Size { get; }
    BannerPosition Position { get; }

    /// <summary>True once a load has succeeded.</summary>
    bool IsLoaded { get; }

    /// <summary>True while it is shown.</summary>
    bool IsVisible { get; }

    /// <summary>Raised when a load has succeeded.</summary>
    event Action? Loaded;

    /// <summary>Raised when the player opens the banner.</summary>
    event Action? Opening;

    /// <summary>Raised when a load failed, with the service's message.</summary>
    event Action<string>? FailedToLoad;

    void Load();
    void Show();
    void Hide();

    /// <summary>Removes the banner; it raises nothing afterwards.</summary>
    void Destroy();
}
