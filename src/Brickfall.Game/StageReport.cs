using Brickfall.Engine;

namespace Brickfall.Game;

/// <summary>Builds the state summary the program writes with --report.</summary>
public static class StageReport
{
    public static Dictionary<string, object?> Build(EngineHost host)
    {
        return new Dictionary<string, object?>
        {
            ["scene"] = host.Scenes.ActiveScene.Name,
            ["frame"] = host.Time.FrameCount,
        };
    }
}
