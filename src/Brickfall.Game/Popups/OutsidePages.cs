using System.Text;
using Brickfall.Game.Popups.Contracts;

namespace Brickfall.Game.Popups;

/// <summary>Pages outside the game: the maker's web addresses, the support mail and the games service's achievements.</summary>
public sealed class OutsidePages
{
    /// <summary>Subject of the support mail.</summary>
    public const string SupportMailSubject = "Plinthar Cs Report";

    private readonly PopupManager manager;

    internal OutsidePages(PopupManager manager) => this.manager = manager;

    /// <summary>Opens the privacy-policy page.</summary>
    public void OnClickPrivacyPolicy() => OpenAddress(manager.Host.Services.Require<PlatformSettings>().Links.PrivacyPolicyPage, "privacy policy");

    /// <summary>Opens the store page of the maker's other games.</summary>
    public void OnClickMoreGame() => OpenAddress(manager.Host.Services.Require<PlatformSettings>().Links.MoreGamesPage, "more games");

    /// <summary>Opens the maker's social-network page.</summary>
    public void FaceBookLike() => OpenAddress(manager.Host.Services.Require<PlatformSettings>().Links.SocialPage, "social page");

    /// <summary>Opens the maker's video channel.</summary>
    public void VelkorYoutubeCannel() => OpenAddress(manager.Host.Services.Require<PlatformSettings>().Links.VideoChannel, "video channel");

    /// <summary>Opens a new support mail with the device model and operating system in its body.</summary>
    public void OnClickServiceCenter()
    {
        var address = manager.Host.Services.Require<PlatformSettings>().Links.SupportEmail;
        var system = manager.Host.Services.Require<IOperatingSystemService>();
        if (string.IsNullOrWhiteSpace(address))
        {
            manager.Host.Log.Once("No support e-mail address is set");
            return;
        }
        var body = "_____\n\nDevice Model : " + system.DeviceModel + "\n\nDevice OS : " + system.OperatingSystemText + "\n\n_____";
        // The address is a setting; escaping it keeps a stray "?" or "&" from changing the link's fields.
        var link = "mailto:" + EscapeURL(address.Trim()).Replace("%40", "@") + "?subject=" + EscapeURL(SupportMailSubject) + "&body=" + EscapeURL(body);
        system.OpenUrl(link);
    }

    /// <summary>Shows the games service's achievements.</summary>
    public void OpenAchievement() => manager.Host.Services.Get<IPopupAchievements>()?.ShowAchievementUI();

    /// <summary>
    /// Escapes text for a URL query: UTF-8, unreserved characters (letters, digits, "-", "_", ".", "~") kept,
    /// everything else as %XX; a space comes out as "%20".
    /// </summary>
    public static string EscapeURL(string url)
    {
        var sb = new StringBuilder();
        foreach (var b in Encoding.UTF8.GetBytes(url ?? ""))
        {
            var c = (char)b;
            if (c is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9' or '-' or '_' or '.' or '~') sb.Append(c);
            else if (c == ' ') sb.Append('+');
            else sb.Append('%').Append(b.ToString("X2"));
        }
        return sb.Replace("+", "%20").ToString();
    }

    private void OpenAddress(string address, string what)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            manager.Host.Log.Once($"No address is set for the {what}");
            return;
        }
        manager.Host.Services.Require<IOperatingSystemService>().OpenUrl(address);
    }
}
