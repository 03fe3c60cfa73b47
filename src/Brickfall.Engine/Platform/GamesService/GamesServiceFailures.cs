namespace Brickfall.Engine.Platform.GamesService;

/// <summary>Reads the failure names of the settings ("noNetwork", "notSignedIn", "open", "read", "commit").</summary>
public static class GamesServiceFailures
{
    /// <summary>The failures named in the list; an unknown name is reported and skipped.</summary>
    public static GamesServiceFailure Parse(IEnumerable<string>? names, Log? log = null)
    {
        var result = GamesServiceFailure.None;
        foreach (var name in names ?? [])
        {
            if (Enum.TryParse<GamesServiceFailure>(name, ignoreCase: true, out var f) && f != GamesServiceFailure.None
                && Enum.IsDefined(f)) result |= f;
            else log?.Info($"Games service: unknown failure \"{name}\" in the settings is ignored.");
        }
        return result;
    }
}
