using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Brickfall.Engine.Platform.OperatingSystem;

/// <summary>
/// The desktop's operating system. <see cref="OpenUrl"/> logs the address and, when xdg-open is on the PATH,
/// starts it with the address as its single argument (no shell is involved).
/// </summary>
public sealed class DesktopOperatingSystem : IOperatingSystemService
{
    private readonly Log? log;
    private readonly TimeProvider clock;
    private readonly Func<string?> findOpener;
    private readonly Action<ProcessStartInfo> start;

    /// <param name="log">Where the opened addresses are written.</param>
    /// <param name="applicationVersion">The version text; null for the entry program's version.</param>
    /// <param name="clock">The local clock (tests replace it); null for the system clock.</param>
    /// <param name="findOpener">Finds the opener program (tests replace it); null looks for xdg-open on the PATH.</param>
    /// <param name="start">Starts a process (tests replace it); null starts it for real.</param>
    public DesktopOperatingSystem(Log? log = null, string? applicationVersion = null, TimeProvider? clock = null,
        Func<string?>? findOpener = null, Action<ProcessStartInfo>? start = null)
    {
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
        this.findOpener = findOpener ?? (() => FindOnPath("xdg-open", Environment.GetEnvironmentVariable("PATH")));
        this.start = start ?? StartDetached;
        ApplicationVersion = applicationVersion ?? EntryVersion();
        DeviceModel = ReadDeviceModel();
    }

    public string DeviceModel { get; }

    public string OperatingSystemText => RuntimeInformation.OSDescription;

    public string ApplicationVersion { get; }

    public NetworkReachability Reachability
    {
        get
        {
            try
            {
                if (!NetworkInterface.GetIsNetworkAvailable()) return NetworkReachability.NotReachable;
                var up = NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                    n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
                return up ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }

    public string SystemLanguage
    {
        get
        {
            var name = CultureInfo.CurrentUICulture.Name;
            return string.IsNullOrEmpty(name) ? "en" : name; // the invariant culture has no name
        }
    }

    public DateTime LocalNow => clock.GetLocalNow().DateTime;

    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        QuitRequested = true;
        log?.Info("Quit requested");
    }

    public void OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            log?.Error("Open URL refused: not an http, https or mailto address");
            return;
        }
        log?.Info("Open URL: " + url);
        var opener = findOpener();
        if (opener is null) return;
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        try { start(info); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log?.Error($"Open URL: {Path.GetFileName(opener)} could not be started ({e.GetType().Name})");
        }
    }

    /// <summary>The full path of an executable file of that name in a PATH-style list, or null.</summary>
    public static string? FindOnPath(string program, string? pathVariable)
    {
        if (string.IsNullOrEmpty(pathVariable)) return null;
        foreach (var dir in pathVariable.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathRooted(dir)) continue; // a relative PATH entry would run whatever sits in the working folder
            var candidate = Path.Combine(dir, program);
            try
            {
                if (File.Exists(candidate) && (System.OperatingSystem.IsWindows() ||
                    (File.GetUnixFileMode(candidate) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0))
                    return candidate;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return null;
    }

    // The opener outlives nothing of ours: disposing the handle does not stop it.
    private static void StartDetached(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
    }

    private static string EntryVersion()
    {
        var asm = System.Reflection.Assembly.GetEntryAssembly();
        var info = asm?.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            .OfType<System.Reflection.AssemblyInformationalVersionAttribute>().FirstOrDefault()?.InformationalVersion;
        if (!string.IsNullOrEmpty(info)) return info.Split('+')[0];
        return asm?.GetName().Version?.ToString(3) ?? "0.0.0";
    }

    private static string ReadDeviceModel()
    {
        try
        {
            const string dmi = "/sys/devices/virtual/dmi/id/product_name";
            if (File.Exists(dmi))
            {
                var text = File.ReadAllText(dmi).Trim();
                if (text.Length > 0) return text.Length > 80 ? text[..80] : text;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return "Desktop " + RuntimeInformation.OSArchitecture;
    }
}
