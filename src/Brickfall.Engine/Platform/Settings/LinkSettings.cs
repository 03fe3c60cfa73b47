namespace Brickfall.Engine.Platform.Settings;

/// <summary>The outside addresses the game opens (section "links" of the settings).</summary>
public sealed record LinkSettings
{
    /// <summary>The game's page in the Android application store.</summary>
    public string StorePageAndroid { get; init; } = "";

    /// <summary>The game's page in the iOS application store.</summary>
    public string StorePageIos { get; init; } = "";

    /// <summary>The maker's page listing its other games.</summary>
    public string MoreGamesPage { get; init; } = "";

    /// <summary>The game's social-network page.</summary>
    public string SocialPage { get; init; } = "";

    /// <summary>The game's video channel.</summary>
    public string VideoChannel { get; init; } = "";

    /// <summary>The privacy-policy web page.</summary>
    public string PrivacyPolicyPage { get; init; } = "";

    /// <summary>The support e-mail address (without "mailto:").</summary>
    public string SupportEmail { get; init; } = "";
}
