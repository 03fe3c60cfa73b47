namespace Brickfall.Game.Progress;

/// <summary>
/// Implemented by the scene component that shows the in-stage item counters (the stage manager): told when one of
/// the four item stocks changes.
/// </summary>
public interface IItemStockListener
{
    /// <summary>An item stock changed; refresh the counters.</summary>
    void ItemValueChange();
}
