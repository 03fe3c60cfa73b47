using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>
/// The stage start's layout step: loads and checks the layout, and either builds the board or shows what is wrong
/// with the file in the window and the log.
/// </summary>
public static class StageLoader
{
    /// <summary>The mission codes of a stage's layout (empty when it is missing or unreadable; the log says why).</summary>
    public static List<int> MissionCodesOf(EngineHost host, int stageNumber)
    {
        host.MakeCurrent();
        if (TryLoad(stageNumber, out var data, out var error)) return new List<int>(data!.MissionData);
        host.Log.Info(error);
        return new List<int>();
    }

    /// <summary>The layout of a stage, or false and a message naming the file and its fault.</summary>
    public static bool TryLoad(int stageNumber, out MapData? data, out string error)
    {
        data = null;
        var name = DataContainer.MapDataName(stageNumber);
        var host = EngineHost.Current;
        string? text;
        try
        {
            text = host?.Resources.Load(name);
        }
        catch (IOException e)
        {
            error = $"Stage layout {name} could not be read: {e.Message}";
            return false;
        }
        catch (UnauthorizedAccessException e)
        {
            error = $"Stage layout {name} could not be read: {e.Message}";
            return false;
        }
        if (text is null)
        {
            error = $"Stage layout {name} is missing.";
            return false;
        }
        return TryRead(name, text, out data, out error);
    }

    /// <summary>
    /// Reads and checks layout text from <paramref name="source"/> (a resource name or a file path, named in the
    /// message): the layout, or false and a message saying what is wrong.
    /// </summary>
    public static bool TryRead(string source, string text, out MapData? data, out string error)
    {
        var name = source;
        if (!ResourceLoader<MapData>.TryParse(text, out data, out var parseError))
        {
            error = $"Stage layout {name} is {parseError}.";
            return false;
        }
        var faults = MapDataValidator.Validate(data!);
        if (faults.Count > 0)
        {
            data = null;
            error = $"Stage layout {name} cannot be played: {string.Join("; ", faults.Take(4))}{(faults.Count > 4 ? $" (and {faults.Count - 4} more)" : "")}.";
            return false;
        }
        error = "";
        return true;
    }

    /// <summary>
    /// Loads the layout of a stage and builds its board; on a fault shows the message overlay, logs it and returns
    /// null, leaving everything else as it was.
    /// </summary>
    public static MapData? BuildBoard(int stageNumber)
    {
        if (!TryLoad(stageNumber, out var data, out var error))
        {
            EngineHost.Current?.Log.Error(error);
            StageErrorOverlay.GetInstance?.Show(error);
            return null;
        }
        BlockManager.GetInstance?.CreateBlocks((EMapSize)data!.MapSize, data.MissionData, data.GetObjectsData());
        return data;
    }
}
