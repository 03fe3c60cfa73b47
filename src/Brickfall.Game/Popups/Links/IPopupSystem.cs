namespace Brickfall.Game.Popups.Links;

/// <summary>The operating-system calls the popups make.</summary>
public interface IPopupSystem
{
    /// <summary>Opens a web page or a mail link in the system's application for it.</summary>
    void OpenUrl(string url);

    /// <summary>The device model, for support mail.</summary>
    string DeviceModel { get; }

    /// <summary>The operating system's description, for support mail.</summary>
    string OperatingSystemText { get; }

    /// <summary>The local date and time.</summary>
    DateTime LocalNow { get; }
}
