using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>
/// The missions a board asks for: ordinary and moving blocks count as ordinary blocks (barricades not), spawners
/// give one mob mission, relics one relic mission, unlit lamps and bosses one each.
/// </summary>
public static class MissionDerivation
{
    public static List<MissionData> From(IEnumerable<ObjectsData> objects)
    {
        var list = new List<MissionData>();
        foreach (var o in objects)
        {
            var d = o.blockData;
            if (d.Objects_Color == (int)EColor.BARRICADE) continue;
            var kind = (EID)d.Objects_ID switch
            {
                EID.NORMAL or EID.MOVE => EID.NORMAL,
                EID.SPAWNER => EID.MOB,
                EID.LIGHT when d.Objects_HP == 1 => EID.NONE,
                var k => k,
            };
            if (kind == EID.NONE) continue;
            var found = list.Find(m => m.Objects_ID == (int)kind);
            if (found is null) list.Add(new MissionData { Objects_ID = (int)kind, missionCount = 1 });
            else if (kind is not (EID.RELIC or EID.MOB)) found.missionCount++;
        }
        return list;
    }
}
