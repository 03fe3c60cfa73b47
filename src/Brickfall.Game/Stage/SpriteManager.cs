using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>The block, mission, drop and life pictures.</summary>
public sealed class SpriteManager : Singleton<SpriteManager>
{
    public readonly List<GameBlockSprite> blockSprites = new();
    public readonly List<DropItemSprite> dropItemSprites = new();
    public Sprite? lifeSprite;

    /// <summary>
    /// The picture for a kind, hit points and colour from the first entry of the kind; null for hit points or colour
    /// below 1 and for values beyond its lists.
    /// </summary>
    public Sprite? GetSpriteOrNull(EID eID, int HP, EColor color)
    {
        if (HP < 1 || (int)color < 1) return null;
        var entry = First(eID);
        if (entry is null) return null;
        var c = (int)color - 1;
        if (c >= entry.colors.Count) return null;
        var pictures = entry.colors[c].hp;
        return HP - 1 < pictures.Count ? pictures[HP - 1] : null;
    }

    /// <summary>The mission-panel picture of the first entry of that kind, or null.</summary>
    public Sprite? GetMissionSpriteOrNull(EID eID) => First(eID)?.MissionSprite;

    /// <summary>Number of colours listed for the kind (0 if none).</summary>
    public int GetColorsCount(EID eID) => First(eID)?.colors.Count ?? 0;

    /// <summary>Number of hit-point pictures of the kind's first colour (0 if none).</summary>
    public int GetHpCount(EID eID) => First(eID) is { colors.Count: > 0 } e ? e.colors[0].hp.Count : 0;

    /// <summary>The capsule picture of an item, or null.</summary>
    public Sprite? GetDropItemSprite(EDropItem eitem)
    {
        foreach (var d in dropItemSprites)
            if (d.eItem == eitem) return d.itemSprite;
        return null;
    }

    /// <summary>The reserve-life picture.</summary>
    public Sprite? GetLife() => lifeSprite;

    private GameBlockSprite? First(EID eID)
    {
        foreach (var s in blockSprites)
            if (s.eID == eID) return s;
        return null;
    }
}
