using Brickfall.Engine;

namespace Brickfall.Game.Stage;

// OWNER: stage-core engineer (board). Fields of every group are declared here once; each group's behaviour lives in
// its own partial file (Lives, Missions, Damage...).
/// <summary>Owner of the board: columns, blocks, balls, missions, falling drops and power-up timers.</summary>
public sealed partial class BlockManager : Singleton<BlockManager>
{
    // board
    public Prefab? blockYPosition_Master;
    public readonly List<BlockCreater> blockCreaters = new();
    public readonly List<GameBlock> blocks = new();
    public float mapScale = 1f;
    public Prefab? ballObject;
    public readonly List<Ball> balls = new();
    public PlayerManager? player;

    // missions
    public readonly List<MissionData> missionDatas = new();
    public readonly List<int> missionProgress = new();
    public readonly List<Image> missionImages = new();
    public readonly List<Text> missionTexts = new();

    // drops
    public readonly List<GameObject> dropItems = new();

    // obstacles
    public readonly List<GameBlock> mobs = new();
    public readonly List<GameBlock> spawners = new();
    public float missionSummonDelayMin = 2, missionSummonDelayMax = 5, summonDelayMin = 7, summonDelayMax = 10;
    public int BossDeathAnimation;
    public int RelicDropAnimation;

    // power-ups
    public float fireBallTime = 5, lightningBallTime = 7, bigBallTime = 10, magnetTime = 10, speedTime = 10;
    public bool isFire, isLightning, isBig, isMagnet;
    public bool isFireBallCoroutine, isLightningBallCoroutine, isBigBallCoroutine, isMagnetCoroutine, isSpeedCoroutine;
    public ESpeedItem eSpeed;
}
