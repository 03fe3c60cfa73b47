namespace Brickfall.Engine.Platform.Advertising;

/// <summary>A rewarded video: one load serves one show; watching it to the end earns the reward.</summary>
public interface IRewardedAd
{
    /// <summary>The unit identifier it was created with.</summary>
    string UnitId { get; }

    /// <summary>True when loaded and not yet shown.</summary>
    bool IsLoaded { get; }

    event Action? Loaded;

    /// <summary>Raised when a load failed, with the service's message.</summary>
    event Action<string>? FailedToLoad;

    /// <summary>Raised when the player has earned the reward; may come from a service thread.</summary>
    event Action<AdReward>? EarnedReward;

    /// <summary>Raised when the video has left the screen, earned or not.</summary>
    event Action? Closed;

    void Load();

    /// <summary>Shows it when loaded; otherwise does nothing.</summary>
    void Show();
}
