/*
 * Turns mission codes into layout JSON by placing objects on a grid. Each code gives a kind and a
 * count, Place asks FreeCell for the first gap that holds the object's footprint, and the shared
 * taken grid keeps later objects off it. The finished MapData goes through MapDataWriter.
 */
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Stage;

/// <summary>
/// A 9 × 13 layout holding the given missions and just the objects that let play meet them (blocks, relics, lights,
/// spawners, bosses), for tests about what a screen shows of a stage's missions.
/// </summary>
internal static class PlayableLayout
{
    public static string Json(int stage, params int[] missions)
    {
        const int cols = 9, rows = 13;
        var taken = new bool[cols, rows];
        var data = new MapData { StageNumber = stage, MapSize = (int)EMapSize.NINE_THIRTEEN };
        data.MissionData.AddRange(missions);
        void Place(EID id, int count)
        {
            var (w, h) = ObjectFootprint.Of(id);
            for (var placed = 0; placed < count; placed++)
            {
                var cell = FreeCell(w, h) ?? throw new InvalidOperationException($"no room for {count} × {id}");
                for (var dx = 0; dx < w; dx++)
                    for (var dy = 0; dy < h; dy++) taken[cell.x + dx, cell.y + dy] = true;
                // The four object lists are parallel, so each object adds one entry to each. The
                // cell is the footprint's lowest x and y, packed as row times 100 plus column: x
                // 3, y 2 gives 203.
                data.ObjectXY.Add(cell.y * 100 + cell.x);
                data.ObjectID.Add((int)id);
                data.ObjectHP.Add(1);
                data.ObjectColor.Add((int)EColor.RED);
                if (id == EID.BOSS) data.BossHps.Add(10);
            }
        }
        (int x, int y)? FreeCell(int w, int h)
        {
            // The bounds keep the whole footprint on the board: one 2 wide starts at column 7 at
            // the latest.
            for (var y = 0; y + h <= rows; y++)
                for (var x = 0; x + w <= cols; x++)
                {
                    var free = true;
                    for (var dx = 0; dx < w && free; dx++)
                        for (var dy = 0; dy < h && free; dy++) free = !taken[x + dx, y + dy];
                    if (free) return (x, y);
                }
            return null;
        }
        // Big objects first, while there is room for them.
        foreach (var code in missions.OrderByDescending(c => c / 1000))
        {
            // 1003 splits into kind 1 and count 3.
            var (kind, count) = ((EID)(code / 1000), code % 1000);
            switch (kind)
            {
                case EID.BOSS: Place(EID.BOSS, count); break;
                case EID.RELIC: Place(EID.RELIC, 1); break;
                case EID.LIGHT: Place(EID.LIGHT, count); break;
                // One spawner is placed whatever the count; a kind with no case here places
                // nothing.
                case EID.MOB: Place(EID.SPAWNER, 1); break;
                case EID.NORMAL: Place(EID.NORMAL, count); break;
            }
        }
        return MapDataWriter.Write(data);
    }
}
