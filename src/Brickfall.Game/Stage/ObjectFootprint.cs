namespace Brickfall.Game.Stage;

/// <summary>Cells covered by the big objects, counted from their stored top-left cell.</summary>
public static class ObjectFootprint
{
    /// <summary>The big objects and their (width, height) in cells.</summary>
    public static IReadOnlyDictionary<EID, (int width, int height)> BigObjects { get; } = new Dictionary<EID, (int, int)>
    {
        [EID.RELIC] = (1, 2),
        [EID.LIGHT] = (1, 2),
        [EID.SPAWNER] = (1, 2),
        [EID.BOSS] = (3, 6),
    };

    /// <summary>(width, height) in cells; 1 × 1 for every kind that is not big.</summary>
    public static (int width, int height) Of(EID id) => BigObjects.TryGetValue(id, out var s) ? s : (1, 1);
}
