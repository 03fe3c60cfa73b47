using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Frontend;

/// <summary>
/// The first mission code of each stage's layout, read once per run (kept per host), so scrolling the stage list
/// never reads a file twice. A missing, unreadable or unplayable layout counts as having no mission.
/// </summary>
public sealed class StageLayoutCache
{
    private readonly Dictionary<int, int?> firstMission = new();
    private readonly Dictionary<int, bool> hasLayout = new();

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

    /// <summary>
    /// Whether the stage has a layout file; one without is not built yet: the list shows it as coming soon and its
    /// info popup offers no start.
    /// </summary>
    public bool HasLayout(EngineHost host, int stageNumber)
    {
        if (hasLayout.TryGetValue(stageNumber, out var known)) return known;
        return hasLayout[stageNumber] = host.Resources.PathOf(DataContainer.MapDataName(stageNumber)) is not null;
    }

    // The stage loader is the one reader of the layout format; a layout it refuses shows no mission.
    private static int? Read(EngineHost host, int stageNumber)
    {
        // Stages not built yet are simply without a mission; only a faulty layout is worth a log line.
        if (host.Resources.PathOf(DataContainer.MapDataName(stageNumber)) is null) return null;
        host.MakeCurrent();
        if (!StageLoader.TryLoad(stageNumber, out var data, out var error))
        {
            host.Log.Info(error);
            return null;
        }
        return data!.MissionData.Count > 0 ? data.MissionData[0] : null;
    }
}
