using Brickfall.Engine;
using Brickfall.Game.Content.Hud;

namespace Brickfall.Game.Stage;

/// <summary>
/// The calls the paddle, touch surface, stage manager and missions make into the board, the ball and the block
/// registries, kept in one place so each is a single line to connect to the board owner's own members.
/// </summary>
internal static class StageCoreLinks
{
    /// <summary>The stage chosen for play (0 at start-up).</summary>
    public static int StageNumber
    {
        get => StageStatus.StageNumber;
        set => StageStatus.StageNumber = value;
    }

    /// <summary>A new ball from the ball template beside the board, drawn beneath the paddle; null without a template.</summary>
    public static Ball? CreateBall(BlockManager board) => board.CreateBall()?.GetComponent<Ball>();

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

    /// <summary>The three-ball item: two more balls through the extra-ball power-up.</summary>
    public static void ItemThreeBall(BlockManager board) => board.Item_ThreeBall(false);

    /// <summary>Kind of a block.</summary>
    public static EID KindOf(GameBlock block) => block.property.ID;

    /// <summary>Colour of a block.</summary>
    public static EColor ColorOf(GameBlock block) => block.property.color;

    /// <summary>True for a lamp that is lit.</summary>
    public static bool IsLightSwitched(GameBlock block) => block is Obstacles.LightObstacle lamp && lamp.GetIsDamaged();

    /// <summary>The flying mission-item template.</summary>
    public static Prefab MissionItemTemplate() => BlockContainer.GetInstance?.GetMissionRootObject() ?? MissionItemBuilder.Template;

    /// <summary>The mission-panel picture of a kind.</summary>
    public static Sprite? MissionSprite(EID kind) => SpriteManager.GetInstance?.GetMissionSpriteOrNull(kind) ?? HudPictures.Mission(kind);

    /// <summary>The life picture.</summary>
    public static Sprite LifeSprite() => SpriteManager.GetInstance?.GetLife() ?? HudPictures.Life;

    /// <summary>The mission codes of a stage's layout (empty when it is missing or unreadable; the log says why).</summary>
    public static List<int> LoadToGameStart(EngineHost host, int stageNumber)
    {
        host.MakeCurrent();
        if (StageLoader.TryLoad(stageNumber, out var data, out var error)) return new List<int>(data!.MissionData);
        host.Log.Info(error);
        return new List<int>();
    }
}
