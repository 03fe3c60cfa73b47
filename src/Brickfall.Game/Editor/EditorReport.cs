/*
 * Gathers the editor's current state into named values, reading it afresh on each call.
 */
namespace Brickfall.Game.Editor;

/// <summary>The editor's part of the program's --report summary.</summary>
public static class EditorReport
{
    /// <summary>
    /// While the board or the missions panel is null, its getter is skipped and 0 or an empty list
    /// stands in.
    /// </summary>
    public static Dictionary<string, object?> Build(EditorManager editor) => new()
    {
        ["stage"] = Stage.StageStatus.StageNumber,
        ["mapSize"] = (int)editor.GetEMapSize(),
        ["objects"] = editor.board is null ? 0 : editor.GetStageData().Objects_Data.Count,
        ["missions"] = editor.mission_Status is null ? new List<int>() : editor.GetMissionData(),
        ["testing"] = editor.IsTesting,
        ["testClears"] = editor.TestClears,
        ["message"] = editor.Message,
        ["warnings"] = editor.Warnings,
    };
}
