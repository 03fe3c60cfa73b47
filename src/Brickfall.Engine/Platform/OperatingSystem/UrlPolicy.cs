namespace Brickfall.Engine.Platform.OperatingSystem;

/// <summary>Which addresses may be handed to the system opener: absolute http, https and mailto links only.</summary>
public static class UrlPolicy
{
    /// <summary>The longest address passed on.</summary>
    public const int MaxLength = 4096;

    /// <summary>True when the address may be opened.</summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > MaxLength) return false;
        // A leading '-' could be read as an option by the opener; control characters have no place in a link.
        if (url[0] == '-' || url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return uri.Scheme is "http" or "https" ? !string.IsNullOrEmpty(uri.Host) : uri.Scheme == "mailto";
    }
}
