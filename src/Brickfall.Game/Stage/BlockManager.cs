using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Stage;

// Fields of every group are declared here once; each group's behaviour lives in its own partial file
// (Damage, Lives, Missions...). The component sits on the board object itself.
/// <summary>Owner of the board: columns, blocks, balls, missions, falling drops and power-up timers.</summary>
public sealed partial class BlockManager : Singleton<BlockManager>
{
    // board
    /// <summary>The column template.</summary>
    public Prefab? blockYPosition_Master;
    /// <summary>The board's columns, left to right.</summary>
    public readonly List<BlockCreater> blockCreaters = new();
    /// <summary>The live blocks of the board (mobs are kept apart).</summary>
    public readonly List<GameBlock> blocks = new();
    /// <summary>The board's map scale.</summary>
    public float mapScale = 1f;
    /// <summary>The ball template.</summary>
    public Prefab? ballObject;
    /// <summary>The balls in play; the first is the one aimed and launched.</summary>
    public readonly List<Ball> balls = new();
    /// <summary>The paddle.</summary>
    public PlayerManager? player;
    /// <summary>Told when the board is cleared in the editor's test play (null in the game).</summary>
    public IStageClearListener? testPlayListener;

    // missions
    public readonly List<MissionData> missionDatas = new();
    public readonly List<int> missionProgress = new();
    /// <summary>The mission panel's pictures, one per slot.</summary>
    public readonly List<Image> missionImages = new();
    /// <summary>The mission panel's "done/needed" texts, one per slot.</summary>
    public readonly List<Text> missionTexts = new();

    // drops
    /// <summary>Item and gold drops currently falling.</summary>
    public readonly List<GameObject> dropItems = new();

    // obstacles
    public readonly List<GameBlock> mobs = new();
    public readonly List<Obstacles.SpawnerObstacle> spawners = new();
    public float missionSummonDelayMin = 2, missionSummonDelayMax = 5, summonDelayMin = 7, summonDelayMax = 10;
    public int BossDeathAnimation;
    public int RelicDropAnimation;

    // power-ups
    public float fireBallTime = 5, lightningBallTime = 7, bigBallTime = 10, magnetTime = 10, speedTime = 10;
    public bool isFire, isLightning, isBig, isMagnet;
    public bool isFireBallCoroutine, isLightningBallCoroutine, isBigBallCoroutine, isMagnetCoroutine, isSpeedCoroutine;
    public ESpeedItem eSpeed;

    /// <summary>The stage score total of the current board (hit points and mission bonuses), handed to the stage manager.</summary>
    public int StageScoreTotal { get; private set; }

    /// <summary>0.1 while the item bar slows play, else 1.</summary>
    public float ItemableSpeed => StageManager.GetInstance is { Itemable: true } ? 0.1f : 1f;

    /// <summary>Builds the board of a layout: columns, blocks, missions and their panel, the first ball and the paddle.</summary>
    public void CreateBlocks(EMapSize mapSize, List<int> missions, List<ObjectsData> objects)
    {
        Clear();
        BossDeathAnimation = 0;
        RelicDropAnimation = 0;
        mapScale = GetMapScale(mapSize);
        var size = GetMapSize(mapSize);
        int columns = (int)size.X, rows = (int)size.Y;
        BuildColumns(columns, rows);
        Transform.LocalScale = new Vector3(mapScale, 1, 1);
        if (RectTransform is { } rt) rt.Size = new Vector2(columns * BoardSizes.CellWidth, rows * BoardSizes.CellHeight);

        var total = 0;
        foreach (var o in objects) total += PlaceObject(o);
        foreach (var t in missions)
        {
            int count = t % 1000, kind = t / 1000;
            total += (EID)kind switch
            {
                EID.RELIC => count * 1500,
                EID.MOB => count * 100,
                EID.LIGHT => count * 200,
                EID.BOSS => count * 2000,
                _ => 0,
            };
            missionDatas.Add(new MissionData { Objects_ID = kind, missionCount = count });
            missionProgress.Add(0);
        }
        FillMissionPanel();
        RecountLightMissions();

        balls.RemoveAll(b => !b.IsAlive() || b.GameObject.IsDestroying);
        if (balls.Count == 0 && CreateBall()?.GetComponent<Ball>() is { } ball) balls.Add(ball);
        if (balls.Count > 0)
        {
            balls[0].SetScales(mapScale);
            balls[0].Init();
        }
        var paddle = Paddle;
        paddle?.Init();
        paddle?.SetScales(mapScale);
        StartSummon();
        StageScoreTotal = total;
        StageManager.GetInstance?.SetStageScore(total);
    }

    /// <summary>The summoning schedule of spawners and the boss; the obstacles fill it in.</summary>
    partial void StartSummon();

    /// <summary>Removes the board: blocks, mobs, columns and balls, and the missions.</summary>
    public void Clear()
    {
        foreach (var b in blocks) if (b.IsAlive()) Destroy(b.GameObject);
        foreach (var m in mobs) if (m.IsAlive()) Destroy(m.GameObject);
        foreach (var c in blockCreaters) if (c.IsAlive()) Destroy(c.GameObject);
        foreach (var b in balls) if (b.IsAlive()) Destroy(b.GameObject);
        blocks.Clear();
        mobs.Clear();
        blockCreaters.Clear();
        missionDatas.Clear();
        missionProgress.Clear();
        balls.Clear();
    }

    /// <summary>A new ball beside the board, drawn beneath the paddle; null without a ball template.</summary>
    public GameObject? CreateBall()
    {
        if (ballObject is null) return null;
        var go = Instantiate(ballObject, Transform.Parent);
        if (Paddle is { } p && p.Transform.Parent == go.Transform.Parent)
            go.Transform.SetSiblingIndex(p.Transform.GetSiblingIndex());
        return go;
    }

    /// <summary>Number of live balls.</summary>
    public int GetBallCount() => balls.Count(b => b.IsAlive() && !b.GameObject.IsDestroying);

    /// <summary>(columns, rows) of a board size.</summary>
    public Vector2 GetMapSize(EMapSize mapSize) => BoardSizes.GetMapSize(mapSize);

    /// <summary>The map scale of a board size.</summary>
    public float GetMapScale(EMapSize mapSize) => BoardSizes.GetMapScale(mapSize);

    /// <summary>The current board's map scale.</summary>
    public float GetMapScale() => mapScale;

    private PlayerManager? Paddle => player.IsAlive() ? player : PlayerManager.GetInstance;

    private void BuildColumns(int columns, int rows)
    {
        var count = Math.Max(blockCreaters.Count, columns);
        for (var i = 0; i < count; i++)
        {
            if (i < blockCreaters.Count)
            {
                blockCreaters[i].GameObject.SetActive(i < columns);
                blockCreaters[i].RemoveBlockCheck(rows);
                continue;
            }
            if (blockYPosition_Master is null) return;
            var column = Instantiate(blockYPosition_Master, Transform).GetComponent<BlockCreater>();
            if (column is null) return;
            blockCreaters.Add(column);
            column.Transform.LocalPosition = new Vector3(i * BoardSizes.CellWidth, 0, 0);
            column.Transform.LocalScale = new Vector3(1, mapScale, 1);
        }
    }

    /// <summary>Creates one object; returns what its hit points add to the stage score total.</summary>
    private int PlaceObject(ObjectsData o)
    {
        var data = o.blockData;
        var kind = (EID)data.Objects_ID;
        var score = (kind is EID.NORMAL or EID.MOVE) && data.Objects_Color != (int)EColor.BARRICADE ? data.Objects_HP * 100 : 0;
        var template = BlockContainer.GetInstance?.GetBlockOrNull(kind);
        if (template is null) return score;
        int x = o.Objects_XY % 100, y = o.Objects_XY / 100;
        var move = 0;
        if (kind == EID.MOVE)
        {
            move = data.MoveProperty;
            var w = move % 100000;
            var place = (w % 10000) % 100;
            if (w >= 10000 && w < 20000) x -= place - 1;
            else y -= place - 1;
        }
        if (x < 0 || x >= blockCreaters.Count)
        {
            Host.Log.Error($"Board object at cell {o.Objects_XY} lies outside the grid; skipped.");
            return score;
        }
        blocks.Add(blockCreaters[x].CreateBlock(template, y, data, move));
        return score;
    }

    // A block mission shows a block in the colour the board has most of, so the player sees what to break.
    private Sprite? MissionPicture(SpriteManager? sprites, EID kind)
    {
        if (kind == EID.NORMAL)
        {
            var main = blocks.Where(b => b.IsAlive() && b.property.ID == EID.NORMAL && b.property.color != EColor.BARRICADE)
                .GroupBy(b => b.property.color).OrderByDescending(g => g.Count()).ThenBy(g => g.Key).FirstOrDefault()?.Key;
            if (main is { } colour && sprites?.GetSpriteOrNull(EID.NORMAL, 1, colour) is { } block) return block;
        }
        return sprites?.GetMissionSpriteOrNull(kind);
    }

    private void FillMissionPanel()
    {
        var sprites = SpriteManager.GetInstance;
        for (var i = 0; i < missionImages.Count; i++)
        {
            var slot = missionImages[i].Transform.Parent?.GameObject;
            if (i >= missionDatas.Count)
            {
                slot?.SetActive(false);
                continue;
            }
            slot?.SetActive(true);
            missionImages[i].GameObject.SetActive(true);
            missionImages[i].Sprite = MissionPicture(sprites, (EID)missionDatas[i].Objects_ID);
            if (i < missionTexts.Count)
            {
                missionTexts[i].GameObject.SetActive(true);
                missionTexts[i].Value = $"{missionProgress[i]}/{missionDatas[i].missionCount}";
            }
        }
    }
}
