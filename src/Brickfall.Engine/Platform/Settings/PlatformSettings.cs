namespace Brickfall.Engine.Platform.Settings;

/// <summary>The platform sections of the run's settings.</summary>
public sealed record PlatformSettings
{
    /// <summary>Outside addresses.</summary>
    public LinkSettings Links { get; init; } = new();

    /// <summary>Advertising identifiers.</summary>
    public AdvertisingSettings Advertising { get; init; } = new();

    /// <summary>Games-service identifiers.</summary>
    public GamesServiceSettings GamesService { get; init; } = new();

    /// <summary>Reads the platform sections ("links", "advertising", "gamesService").</summary>
    public static PlatformSettings From(SettingsFile settings, Log? log = null) => new()
    {
        Links = settings.Section<LinkSettings>("links", log),
        Advertising = settings.Section<AdvertisingSettings>("advertising", log),
        GamesService = settings.Section<GamesServiceSettings>("gamesService", log),
    };
}
