namespace Brickfall.Game.Popups.Links;

/// <summary>The outside addresses the popups open; settings, empty until configured (an empty one opens nothing).</summary>
public sealed record PopupAddresses
{
    /// <summary>The game's page in the application store.</summary>
    public string StorePage { get; init; } = "";

    /// <summary>The store page that lists the maker's other games.</summary>
    public string MoreGamesPage { get; init; } = "";

    /// <summary>The maker's social-network page.</summary>
    public string SocialPage { get; init; } = "";

    /// <summary>The maker's video channel.</summary>
    public string VideoChannel { get; init; } = "";

    /// <summary>The privacy-policy web page.</summary>
    public string PrivacyPolicyPage { get; init; } = "";

    /// <summary>The support e-mail address (without "mailto:").</summary>
    public string SupportEmail { get; init; } = "";
}
