using Brickfall.Engine;

namespace Brickfall.Game.Stage;

// OWNER: stage-play engineer (missions). Placeholder members other code already calls; keep their signatures.
public sealed partial class BlockManager
{
    /// <summary>Counts one event for every mission of a kind and checks for the clear.</summary>
    public void MissionCount(EID eID) { }

    /// <summary>Decides whether the stage is cleared.</summary>
    public void MissionClearCheck() { }

    /// <summary>Records a falling drop.</summary>
    public void AddDropItems(GameObject obj) => dropItems.Add(obj);

    /// <summary>Forgets a drop that was caught or lost.</summary>
    public void RemoveDropItems(GameObject obj) => dropItems.Remove(obj);
}
