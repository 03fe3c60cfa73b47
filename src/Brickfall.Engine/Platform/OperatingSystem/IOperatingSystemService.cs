namespace Brickfall.Engine.Platform.OperatingSystem;

/// <summary>What the game asks of the operating system. Game code takes the date and time only from here.</summary>
public interface IOperatingSystemService
{
    /// <summary>Opens a web page or a mail link (http, https or mailto); other addresses are refused.</summary>
    void OpenUrl(string url);

    /// <summary>The device model, for support mail.</summary>
    string DeviceModel { get; }

    /// <summary>The operating system's description, for support mail.</summary>
    string OperatingSystemText { get; }

    /// <summary>The application's version text.</summary>
    string ApplicationVersion { get; }

    /// <summary>Whether and how the network can be reached now.</summary>
    NetworkReachability Reachability { get; }

    /// <summary>The system language as a culture name ("ko-KR", "en-US", "ja").</summary>
    string SystemLanguage { get; }

    /// <summary>The local date and time.</summary>
    DateTime LocalNow { get; }

    /// <summary>Asks the application to finish.</summary>
    void Quit();

    /// <summary>True once <see cref="Quit"/> was called (the window loop ends the program).</summary>
    bool QuitRequested { get; }
}
