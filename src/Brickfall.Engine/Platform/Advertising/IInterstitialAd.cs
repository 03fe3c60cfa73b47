namespace Brickfall.Engine.Platform.Advertising;

/// <summary>A full-screen interstitial: one load serves one show.</summary>
public interface IInterstitialAd
{
    /// <summary>The unit identifier it was created with.</summary>
    string UnitId { get; }

    /// <summary>True when loaded and not yet shown.</summary>
    bool IsLoaded { get; }

    event Action? Loaded;

    /// <summary>Raised when a load failed, with the service's message.</summary>
    event Action<string>? FailedToLoad;

    /// <summary>Raised when the shown ad has left the screen.</summary>
    event Action? Closed;

    void Load();

    /// <summary>Shows it when loaded; otherwise does nothing.</summary>
    void Show();

    /// <summary>Releases it; it raises nothing afterwards.</summary>
    void Destroy();
}
