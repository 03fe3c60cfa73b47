/*
 * Turns the current state of the game into nested dictionaries of plain values for the --report
 * summary. Build begins with the scene name and frame number, then asks in turn for the stage, the
 * editor, the popup manager and the player data, and adds a section for those that exist. A reader
 * of the report must therefore treat a missing key as "not present in this scene", not as zero.
 */
using Brickfall.Engine;
using Brickfall.Game.Progress;
using Brickfall.Game.Stage;

namespace Brickfall.Game;

/// <summary>Builds the state summary the program writes with --report.</summary>
public static class StageReport
{
    /// <summary>How many stages of the save the report lists from the first.</summary>
    public const int SavedStagesListed = 20;

    public static Dictionary<string, object?> Build(EngineHost host)
    {
        var report = new Dictionary<string, object?>
        {
            ["scene"] = host.Scenes.ActiveScene.Name,
            ["frame"] = host.Time.FrameCount,
        };
        if (StageManager.GetInstance is { } stage)
        {
            var board = BlockManager.GetInstance;
            // With no board, liveBalls and blocksLeft fall back to 0. Blocks already being
            // destroyed are left out of blocksLeft even while they count as alive. The star count
            // is taken whether or not the stage is cleared, unlike StageOutcome, which gives 0
            // until then.
            report["stage"] = new Dictionary<string, object?>
            {
                ["number"] = StageStatus.StageNumber,
                ["score"] = stage.Score,
                ["stars"] = stage.GetStarCount(),
                ["cleared"] = stage.isClear,
                ["lives"] = stage.Life,
                ["liveBalls"] = board?.GetBallCount() ?? 0,
                ["blocksLeft"] = board?.blocks.Count(b => b.IsAlive() && !b.GameObject.IsDestroying) ?? 0,
                ["playing"] = stage.MoveAble,
            };
        }
        if (Editor.EditorManager.GetInstance is { } editor) report["editor"] = Editor.EditorReport.Build(editor);
        if (Popups.PopupManager.GetInstance is { } popups)
        {
            var open = new List<string>();
            for (var i = 0; i < popups.Transform.ChildCount; i++) open.Add(popups.Transform.GetChild(i).GameObject.Name);
            report["popups"] = open;
        }
        if (PlayerData.GetInstance is { } player)
        {
            // The list position is one less than the stage number: entry 0 holds stage 1 and entry
            // 19 holds stage 20.
            report["save"] = new Dictionary<string, object?>
            {
                ["presentLevel"] = player.PresentLevel,
                ["gold"] = player.Gold,
                ["stars"] = Enumerable.Range(1, SavedStagesListed).Select(player.GetLevelStartCount).ToList(),
            };
        }
        return report;
    }
}
