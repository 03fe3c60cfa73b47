using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>Loads stage layouts from the game's resources.</summary>
public sealed class DataContainer : Singleton<DataContainer>
{
    /// <summary>The resource name of a stage's layout: "MapData/" + the number in four digits.</summary>
    public static string MapDataName(int stageNumber) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "MapData/{0:D4}", stageNumber);

    /// <summary>The layout of a stage, or null when it is missing or unreadable.</summary>
    public MapData? LoadMapData(int stageNumber) => ResourceLoader<MapData>.LoadResource(MapDataName(stageNumber));
}
