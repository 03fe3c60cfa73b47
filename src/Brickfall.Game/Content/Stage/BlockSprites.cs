using Brickfall.Game.Content.Obstacles;
using Brickfall.Game.Content.Pictures;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Stage;

/// <summary>The picture table: every kind, every colour from RED upwards, hit points 1 to 5, and the mission icons; obstacles keep one look whatever their colour.</summary>
public static class BlockSprites
{
    public static List<GameBlockSprite> All()
    {
        var list = new List<GameBlockSprite>();
        for (var id = EID.NORMAL; id < EID.LAST; id++)
        {
            var entry = new GameBlockSprite { eID = id, MissionSprite = MissionPictures.Icon(id) };
            for (var c = EColor.RED; c < EColor.LAST; c++)
            {
                var matrix = new HpColorMatrix { color = c };
                for (var hp = 1; hp <= BlockPictures.HpLevels; hp++) matrix.hp.Add(ObstacleSprites.Picture(id, c, hp) ?? BlockPictures.Block(id, c, hp));
                entry.colors.Add(matrix);
            }
            list.Add(entry);
        }
        return list;
    }
}
