using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Obstacles;

/// <summary>
/// The obstacle entries of the block picture table. A lamp's 1-hit-point picture is the lit one, any other the dark
/// one; relics, spawners and mobs look the same whatever their colour and hit points.
/// </summary>
public static class ObstacleSprites
{
    /// <summary>The picture of an obstacle kind, or null for the kinds drawn as blocks.</summary>
    public static Sprite? Picture(EID id, EColor color, int hp) => id switch
    {
        EID.RELIC => ObstaclePictures.Relic(),
        EID.LIGHT => ObstaclePictures.Lamp(hp == 1, color),
        EID.SPAWNER => ObstaclePictures.Portal(),
        EID.MOB => ObstaclePictures.Mob(),
        _ => null,
    };
}
