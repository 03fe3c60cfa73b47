using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>The item and gold drops currently falling on a board.</summary>
public sealed class FallingDrops
{
    private readonly BlockManager board;

    internal FallingDrops(BlockManager board) => this.board = board;

    /// <summary>The falling drops, oldest first.</summary>
    public readonly List<GameObject> dropItems = new();

    /// <summary>Records a falling drop.</summary>
    public void Add(GameObject obj) => dropItems.Add(obj);

    /// <summary>Forgets a drop that was caught or lost.</summary>
    public void Remove(GameObject obj) => dropItems.Remove(obj);

    /// <summary>Destroys every falling drop (at death and at clear).</summary>
    public void Clear()
    {
        foreach (var d in dropItems.ToList()) PooledInstance.Finish(d);
        dropItems.Clear();
    }
}
