namespace Brickfall.Engine.Platform.Settings;

/// <summary>The advertising service's identifiers (section "advertising" of the settings).</summary>
public sealed record AdvertisingSettings
{
    /// <summary>The application identifier passed when the service starts.</summary>
    public string ApplicationId { get; init; } = "";

    /// <summary>Ad unit identifiers by the game's name for each slot (for example "Ads_Reward_Main").</summary>
    public Dictionary<string, string> Units { get; init; } = new();

    /// <summary>How long a shown house ad stays on screen, in seconds.</summary>
    public double HouseAdSeconds { get; init; } = 3.0;

    /// <summary>How long a house ad takes to load, in seconds.</summary>
    public double HouseAdLoadSeconds { get; init; } = 1.0;

    /// <summary>When true every house ad load fails, as an ad network without ads to give does.</summary>
    public bool HouseAdLoadsFail { get; init; }

    /// <summary>The unit identifier of a slot, or an empty text when the settings do not name it.</summary>
    public string Unit(string slot) => Units.TryGetValue(slot, out var id) ? id : "";
}
