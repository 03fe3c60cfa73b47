using System.Globalization;
using System.Text.Json;
using Brickfall.Engine;

namespace Brickfall.Game.Frontend;

/// <summary>
/// The first mission code of each stage's layout, read once per run (kept per host), so scrolling the stage list
/// never reads a file twice. A missing or unreadable layout counts as having no mission.
/// </summary>
public sealed class StageLayoutCache
{
    private readonly Dictionary<int, int?> firstMission = new();

    /// <summary>The run's cache.</summary>
    public static StageLayoutCache Of(EngineHost host) => host.Record<StageLayoutCache>();

    /// <summary>The first mission code (block kind × 1000 + detail) of a stage, or null when it has none.</summary>
    public int? FirstMissionCode(EngineHost host, int stageNumber)
    {
        if (firstMission.TryGetValue(stageNumber, out var known)) return known;
        var code = Read(host, stageNumber);
        firstMission[stageNumber] = code;
        return code;
    }

    private static int? Read(EngineHost host, int stageNumber)
    {
        var name = "MapData/" + stageNumber.ToString("D4", CultureInfo.InvariantCulture);
        var text = host.Resources.Load(name);
        if (text is null) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("MissionData", out var missions)
                && missions.ValueKind == JsonValueKind.Array)
                foreach (var m in missions.EnumerateArray())
                    return m.TryGetInt32(out var v) ? v : null;
        }
        catch (JsonException e)
        {
            host.Log.Info($"Stage layout {name} is unreadable: {e.Message}");
        }
        return null;
    }
}
