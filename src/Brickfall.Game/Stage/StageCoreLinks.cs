using System.Text.Json;
using Brickfall.Engine;
using Brickfall.Game.Content.Hud;

namespace Brickfall.Game.Stage;

/// <summary>
/// The calls the paddle, touch surface, stage manager and missions make into the board, the ball and the block
/// registries, kept in one place so each is a single line to connect to the board owner's own members.
/// </summary>
internal static class StageCoreLinks
{
    private sealed class StageChoice
    {
        public int StageNumber;
    }

    /// <summary>The stage chosen for play (0 at start-up).</summary>
    public static int StageNumber
    {
        get => EngineHost.Current?.Record<StageChoice>().StageNumber ?? 0;
        set { if (EngineHost.Current is { } h) h.Record<StageChoice>().StageNumber = value; }
    }

    /// <summary>A new ball from the ball template beside the board, drawn beneath the paddle; null without a template.</summary>
    public static Ball? CreateBall(BlockManager board)
    {
        if (board.ballObject is null) return null;
        var paddle = board.player.IsAlive() ? board.player : PlayerManager.GetInstance;
        var parent = paddle?.Transform.Parent ?? board.Transform.Parent;
        var go = board.Host.Instantiate(board.ballObject, parent);
        if (paddle is not null && paddle.Transform.Parent == parent) go.Transform.SetSiblingIndex(paddle.Transform.GetSiblingIndex());
        return go.GetComponent<Ball>();
    }

    /// <summary>The first live ball, or null.</summary>
    public static Ball? GetBall(BlockManager board)
    {
        foreach (var b in board.balls)
            if (b.IsAlive()) return b;
        return null;
    }

    /// <summary>The balls the magnet holds.</summary>
    public static List<Ball> GetMagnetBall(BlockManager board)
    {
        var list = new List<Ball>();
        foreach (var b in board.balls)
            if (b.IsAlive() && b.IsMagnet) list.Add(b);
        return list;
    }

    /// <summary>The three-ball item; its effect belongs to the power-ups, which are not part of this build yet.</summary>
    public static void ItemThreeBall(BlockManager board)
    {
        board.Host.Log.Once("Three-ball booster taken; extra balls arrive with the power-ups.");
    }

    /// <summary>Kind of a block.</summary>
    public static EID KindOf(GameBlock block) => block is IBoardPieceFacts f ? f.Kind : EID.NORMAL;

    /// <summary>Colour of a block.</summary>
    public static EColor ColorOf(GameBlock block) => block is IBoardPieceFacts f ? f.Color : EColor.NONE;

    /// <summary>True when a light reports itself switched.</summary>
    public static bool IsLightSwitched(GameBlock block) => block is IBoardPieceFacts { Kind: EID.LIGHT, IsSwitched: true };

    /// <summary>The flying mission-item template.</summary>
    public static Prefab MissionItemTemplate() => MissionItemBuilder.Template;

    /// <summary>The mission-panel picture of a kind.</summary>
    public static Sprite? MissionSprite(EID kind) => HudPictures.Mission(kind);

    /// <summary>The life picture.</summary>
    public static Sprite LifeSprite() => HudPictures.Life;

    /// <summary>
    /// Reads the stage's layout and returns its mission codes (empty when the layout is missing or unreadable).
    /// Building the board from it is the board owner's part.
    /// </summary>
    public static List<int> LoadToGameStart(EngineHost host, int stageNumber)
    {
        var name = "MapData/" + string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D4}", stageNumber);
        var text = host.Resources.Load(name);
        var codes = new List<int>();
        if (text is null)
        {
            host.Log.Info($"Stage layout {name} is missing.");
            return codes;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.TryGetProperty("MissionData", out var m) && m.ValueKind == JsonValueKind.Array)
                foreach (var e in m.EnumerateArray())
                    if (e.TryGetInt32(out var v)) codes.Add(v);
        }
        catch (JsonException e)
        {
            host.Log.Info($"Stage layout {name} is unreadable: {e.Message}");
        }
        return codes;
    }

    /// <summary>Tells the editor's test play that the stage was cleared; the editor is not part of this build yet.</summary>
    public static void TellEditorCleared() { }
}
