using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>The block templates per kind, the big objects' footprints and the drop and mission-item templates.</summary>
public sealed class BlockContainer : Singleton<BlockContainer>
{
    public readonly List<BlockObject> blockList = new();
    public readonly Dictionary<EID, (int width, int height)> bigObjectSize = new();
    public Prefab? dropItemObject;
    public Prefab? dropGoldObject;
    public Prefab? MissionRootingObject;
    private InstancePool? drops;

    /// <summary>Caught and lost drops waiting to fall again: a break that drops something costs no garbage.</summary>
    public InstancePool Drops => drops ??= new InstancePool(Host);

    /// <summary>Fills the footprint table of the big objects.</summary>
    public void Init()
    {
        bigObjectSize.Clear();
        foreach (var (id, size) in ObjectFootprint.BigObjects) bigObjectSize[id] = size;
    }

    protected override void Awake() => Init();

    /// <summary>The template of the first entry of that kind, or null.</summary>
    public Prefab? GetBlockOrNull(EID eID)
    {
        foreach (var b in blockList)
            if (b.ID == eID) return b.Block;
        return null;
    }

    /// <summary>(width, height) in cells; 1 × 1 for kinds not in the table.</summary>
    public (int width, int height) GetBigObjectSize(EID eID) => bigObjectSize.TryGetValue(eID, out var s) ? s : (1, 1);

    /// <summary>True for kinds that cover more than one cell.</summary>
    public bool isBigObject(EID eID) => bigObjectSize.ContainsKey(eID);

    public Prefab? GetDropItemObject() => dropItemObject;
    public Prefab? GetDropGoldObject() => dropGoldObject;
    public Prefab? GetMissionRootObject() => MissionRootingObject;

    /// <summary>The flying mission-item template; a container without one is a fault of its builder.</summary>
    public Prefab RequireMissionRootObject()
        => MissionRootingObject ?? throw new InvalidOperationException("The block container has no mission item template: its builder did not set one.");
}
