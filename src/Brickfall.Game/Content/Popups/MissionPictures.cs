/*
 * Holds one drawn sprite per mission kind in a table built once, when the class is first used, and
 * shared by later lookups. The table keeps drawing callbacks rather than image files; each
 * callback places its shapes as fractions of the rect it is given, so the picture scales with its
 * size. The mission guide receives the lookup method as a delegate.
 */
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Popups;

/// <summary>The picture of each mission kind, as the mission guide shows it.</summary>
public static class MissionPictures
{
    private static readonly Dictionary<EID, Sprite> pictures = new()
    {
        [EID.NORMAL] = Make("MissionBlocks", (p, r, t) =>
        {
            // Offsets are in picture space, where y points down, so this block lies to the lower
            // left. In an 80 by 80 rect it is shifted by 11.2 each way and measures 44 by 32.
            IconShapes.Block(p, r.Center + new System.Numerics.Vector2(-r.Width * 0.14f, r.Height * 0.14f), r.Width * 0.55f, r.Height * 0.4f, Color.Hex("#3D6FE0"), t);
            // Drawn second, so it covers the first block where the two overlap, up and to the
            // right.
            IconShapes.Block(p, r.Center + new System.Numerics.Vector2(r.Width * 0.12f, -r.Height * 0.16f), r.Width * 0.55f, r.Height * 0.4f, Color.Hex("#E84A5F"), t);
        }),
        [EID.RELIC] = Make("MissionRelic", (p, r, t) => IconShapes.Gem(p, r.Center, r.Width * 0.8f, t)),
        [EID.LIGHT] = Make("MissionLamp", (p, r, t) => IconShapes.Lamp(p, r.Center, r.Width, true, t)),
        [EID.MOB] = Make("MissionMob", (p, r, t) => IconShapes.Mob(p, r.Center, r.Width * 0.9f, Color.Hex("#9BDB5A"), t)),
        [EID.BOSS] = Make("MissionBoss", (p, r, t) =>
        {
            // The body is moved down by 8 % of the height to make room for the crown, which is
            // drawn afterwards and so lies on top of it.
            IconShapes.Mob(p, r.Center + new System.Numerics.Vector2(0, r.Height * 0.08f), r.Width * 0.9f, Color.Hex("#9B59D6"), t);
            IconShapes.Crown(p, r.Center + new System.Numerics.Vector2(0, -r.Height * 0.32f), r.Width * 0.7f, t);
        }),
    };

    /// <summary>The picture of a mission kind, or null for kinds without one (moving blocks count as blocks).</summary>
    public static Sprite? GetMissionSpriteOrNull(EID kind)
        => pictures.TryGetValue(kind == EID.MOVE ? EID.NORMAL : kind, out var s) ? s : null;

    private static Sprite Make(string name, Action<IPainter, RectF, Color> draw) => new PictureSprite(name).Layer(draw);
}
