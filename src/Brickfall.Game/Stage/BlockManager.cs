using System.Collections;
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage.Obstacles;

namespace Brickfall.Game.Stage;

/// <summary>
/// Owner of the board: its columns, blocks, mobs and balls. The board's other concerns are collaborators of their
/// own (layout, missions, drops, summons, lives, power-ups); the members the rules call on the board stay here and
/// hand over to them. The component sits on the board object itself.
/// </summary>
public sealed class BlockManager : Singleton<BlockManager>
{
    /// <summary>The column template.</summary>
    public Prefab? blockYPosition_Master;
    /// <summary>The board's columns, left to right.</summary>
    public readonly List<BlockCreater> blockCreaters = new();
    /// <summary>The live blocks of the board (mobs are kept apart).</summary>
    public readonly List<GameBlock> blocks = new();
    /// <summary>The live mobs of the board.</summary>
    public readonly List<GameBlock> mobs = new();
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

    public BlockManager()
    {
        Layout = new BoardLayout(this);
        Missions = new BoardMissions(this);
        Drops = new FallingDrops(this);
        Summons = new SummonSchedule(this);
        Lives = new BallLives(this);
        Powers = new BallPowers();
        Items = new PowerupActions(this);
    }

    /// <summary>Builds and clears the board of a layout.</summary>
    public BoardLayout Layout { get; }
    /// <summary>The stage's missions, their panel and the clear rule.</summary>
    public BoardMissions Missions { get; }
    /// <summary>Item and gold drops currently falling.</summary>
    public FallingDrops Drops { get; }
    /// <summary>The spawners and the schedule of their summons.</summary>
    public SummonSchedule Summons { get; }
    /// <summary>Losing the last ball and starting the next life.</summary>
    public BallLives Lives { get; }
    /// <summary>The balls' power-up switches and timers.</summary>
    public BallPowers Powers { get; }
    /// <summary>The power-up operations of capsules and the item bar.</summary>
    public PowerupActions Items { get; }

    // missions
    public List<MissionData> missionDatas => Missions.missionDatas;
    public List<int> missionProgress => Missions.missionProgress;
    /// <summary>The mission panel's pictures, one per slot.</summary>
    public List<Image> missionImages => Missions.missionImages;
    /// <summary>The mission panel's "done/needed" texts, one per slot.</summary>
    public List<Text> missionTexts => Missions.missionTexts;
    public int BossDeathAnimation { get => Missions.BossDeathAnimation; set => Missions.BossDeathAnimation = value; }
    public int RelicDropAnimation { get => Missions.RelicDropAnimation; set => Missions.RelicDropAnimation = value; }

    // drops
    /// <summary>Item and gold drops currently falling.</summary>
    public List<GameObject> dropItems => Drops.dropItems;

    // obstacles
    public List<SpawnerObstacle> spawners => Summons.spawners;
    public float missionSummonDelayMin { get => Summons.missionSummonDelayMin; set => Summons.missionSummonDelayMin = value; }
    public float missionSummonDelayMax { get => Summons.missionSummonDelayMax; set => Summons.missionSummonDelayMax = value; }
    public float summonDelayMin { get => Summons.summonDelayMin; set => Summons.summonDelayMin = value; }
    public float summonDelayMax { get => Summons.summonDelayMax; set => Summons.summonDelayMax = value; }
    /// <summary>Summons made by the current board's schedule.</summary>
    public int SummonCount => Summons.SummonCount;

    // power-ups
    public float fireBallTime { get => Powers.fireBallTime; set => Powers.fireBallTime = value; }
    public float lightningBallTime { get => Powers.lightningBallTime; set => Powers.lightningBallTime = value; }
    public float bigBallTime { get => Powers.bigBallTime; set => Powers.bigBallTime = value; }
    public float magnetTime { get => Powers.magnetTime; set => Powers.magnetTime = value; }
    public float speedTime { get => Powers.speedTime; set => Powers.speedTime = value; }
    public bool isFire { get => Powers.isFire; set => Powers.isFire = value; }
    public bool isLightning { get => Powers.isLightning; set => Powers.isLightning = value; }
    public bool isBig { get => Powers.isBig; set => Powers.isBig = value; }
    public bool isMagnet { get => Powers.isMagnet; set => Powers.isMagnet = value; }
    public bool isFireBallCoroutine { get => Powers.isFireBallCoroutine; set => Powers.isFireBallCoroutine = value; }
    public bool isLightningBallCoroutine { get => Powers.isLightningBallCoroutine; set => Powers.isLightningBallCoroutine = value; }
    public bool isBigBallCoroutine { get => Powers.isBigBallCoroutine; set => Powers.isBigBallCoroutine = value; }
    public bool isMagnetCoroutine { get => Powers.isMagnetCoroutine; set => Powers.isMagnetCoroutine = value; }
    public bool isSpeedCoroutine { get => Powers.isSpeedCoroutine; set => Powers.isSpeedCoroutine = value; }
    public ESpeedItem eSpeed { get => Powers.eSpeed; set => Powers.eSpeed = value; }

    /// <summary>The stage score total of the current board (hit points and mission bonuses), handed to the stage manager.</summary>
    public int StageScoreTotal => Layout.StageScoreTotal;

    /// <summary>0.1 while the item bar slows play, else 1.</summary>
    public float ItemableSpeed => StageManager.GetInstance is { Itemable: true } ? 0.1f : 1f;

    /// <summary>The paddle this board plays with.</summary>
    internal PlayerManager? Paddle => player.IsAlive() ? player : PlayerManager.GetInstance;

    // board
    /// <summary>Builds the board of a layout: columns, blocks, missions and their panel, the first ball and the paddle.</summary>
    public void CreateBlocks(EMapSize mapSize, List<int> missions, List<ObjectsData> objects) => Layout.CreateBlocks(mapSize, missions, objects);

    /// <summary>Removes the board: blocks, mobs, columns and balls, and the missions.</summary>
    public void Clear() => Layout.Clear();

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

    /// <summary>The first ball, or null when none is in play.</summary>
    public Ball? GetBall()
    {
        foreach (var b in balls)
            if (b.IsAlive()) return b;
        return null;
    }

    /// <summary>A new list of the balls the magnet holds.</summary>
    public List<Ball> GetMagnetBall()
    {
        var list = new List<Ball>();
        foreach (var b in balls)
            if (b.IsAlive() && b.IsMagnet) list.Add(b);
        return list;
    }

    /// <summary>(columns, rows) of a board size.</summary>
    public Vector2 GetMapSize(EMapSize mapSize) => BoardSizes.GetMapSize(mapSize);

    /// <summary>The map scale of a board size.</summary>
    public float GetMapScale(EMapSize mapSize) => BoardSizes.GetMapScale(mapSize);

    /// <summary>The current board's map scale.</summary>
    public float GetMapScale() => mapScale;

    /// <summary>Takes a breaking block off the board (a MOVE block counts as NORMAL, a mob as MOB) and checks the missions.</summary>
    public void RemoveBlock(GameBlock Block)
    {
        if (blocks.Contains(Block))
        {
            var kind = Block.property.ID == EID.MOVE ? EID.NORMAL : Block.property.ID;
            MissionCount(kind);
            blocks.Remove(Block);
        }
        else if (mobs.Contains(Block))
        {
            MissionCount(EID.MOB);
            mobs.Remove(Block);
        }
        MissionClearCheck();
    }

    /// <summary>The board blocks one cell left, right, above or below a grid position, in list order.</summary>
    public List<GameBlock> GetSideBlocks(GridPoint Position)
    {
        var list = new List<GameBlock>();
        foreach (var b in blocks)
        {
            var dx = Math.Abs(b.position.x - Position.x);
            var dy = Math.Abs(b.position.y - Position.y);
            if (dx + dy == 1 && b.IsAlive()) list.Add(b);
        }
        return list;
    }

    /// <summary>Records a live mob.</summary>
    public void AddMob(GameBlock Mob)
    {
        if (!mobs.Contains(Mob)) mobs.Add(Mob);
    }

    /// <summary>Records a spawner.</summary>
    public void AddSpawner(SpawnerObstacle Spawner) => Summons.AddSpawner(Spawner);

    // missions
    /// <summary>Counts one event for every mission of a kind and checks for the clear.</summary>
    public void MissionCount(EID eID) => Missions.MissionCount(eID);

    /// <summary>Progress shown for a mission: relics and bosses only once their item has arrived or death has ended.</summary>
    public int ShownMissionProgress(int index) => Missions.ShownMissionProgress(index);

    /// <summary>Decides whether the stage is cleared; waits for relic items and boss deaths still playing.</summary>
    public void MissionClearCheck() => Missions.MissionClearCheck();

    /// <summary>True when a hit of this kind should send an item to the panel: an open relic mission exists.</summary>
    public bool MissionDropCheck(EID eID) => Missions.MissionDropCheck(eID);

    /// <summary>The panel image a relic item flies to: that of the last relic mission; null for other kinds.</summary>
    public Transform? MissionDropTransform(EID eID) => Missions.MissionDropTransform(eID);

    /// <summary>A relic item started flying to the panel.</summary>
    public void RelicDropStart() => Missions.RelicDropStart();

    /// <summary>A relic item arrived; the clear may now happen.</summary>
    public void RelicDropEnd() => Missions.RelicDropEnd();

    /// <summary>A boss death animation started.</summary>
    public void BossDeathAnimationStart() => Missions.BossDeathAnimationStart();

    /// <summary>A boss death animation ended; the clear may now happen.</summary>
    public void BossDeathAnimationEnd() => Missions.BossDeathAnimationEnd();

    /// <summary>Sends a relic item to the relic mission's panel image and counts the relic; false when none is open.</summary>
    public bool RelicDelivery(Vector3 from) => Missions.RelicDelivery(from);

    // drops
    /// <summary>Records a falling drop.</summary>
    public void AddDropItems(GameObject obj) => Drops.Add(obj);

    /// <summary>Forgets a drop that was caught or lost.</summary>
    public void RemoveDropItems(GameObject obj) => Drops.Remove(obj);

    /// <summary>Destroys every falling drop (at death and at clear).</summary>
    public void ClearDropItems() => Drops.Clear();

    // lives
    /// <summary>Takes a lost ball off the list; the last one kills the paddle and starts the pause before the next life.</summary>
    public void RemoveBall(Ball ball) => Lives.RemoveBall(ball);

    /// <summary>The board's part of the paddle's death: ball power-ups off, controller back to the middle.</summary>
    public void PlayerDeath() => Lives.PlayerDeath();

    /// <summary>Waits two seconds, spends a reserve life and continues; with none left the popups take over.</summary>
    public IEnumerator DeathCoroutine() => Lives.DeathCoroutine();

    /// <summary>Starts the next life: paddle ready, a new ball waiting to be aimed.</summary>
    public void LifeContinue() => Lives.LifeContinue();

    // power-ups
    /// <summary>Big balls for 10 s.</summary>
    public void Item_BigBall(bool Drop) => Items.BigBall(Drop);

    /// <summary>Fire balls for 5 s.</summary>
    public void Item_FireBall(bool Drop) => Items.FireBall(Drop);

    /// <summary>Lightning balls for 7 s.</summary>
    public void Item_LightningBall(bool Drop) => Items.LightningBall(Drop);

    /// <summary>The paddle fires missiles for 3 s.</summary>
    public void Item_Missile(bool Drop) => Items.Missile(Drop);

    /// <summary>Up to two extra balls, never more than six in play.</summary>
    public void Item_ThreeBall(bool Drop) => Items.ThreeBall();

    /// <summary>A longer paddle for 10 s.</summary>
    public void Item_Long_Bar(bool Drop) => Items.LongBar();

    /// <summary>A shorter paddle for 10 s.</summary>
    public void Item_Short_Bar() => Items.ShortBar();

    /// <summary>Faster or slower balls for 10 s; balls take the kind only when the effect starts.</summary>
    public void Item_Speed(ESpeedItem item) => Items.Speed(item);

    /// <summary>A magnet paddle for 10 s.</summary>
    public void Item_Magnet(bool Drop) => Items.Magnet();

    /// <summary>One more life, only while the player holds one or none.</summary>
    public void Item_Life() => Items.Life();
}
