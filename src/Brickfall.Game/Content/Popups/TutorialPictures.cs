/*
 * Draws the tutorial pictures in code from simple shapes, as lists whose order is their meaning:
 * callers pick a picture by index, so entries must not be moved or inserted in between. Capsules
 * joins three badge styles, made by Capsule, Booster and Stock, which paint a background and then
 * call the entry's icon delegate with a centre, a size and a tint. Obstacles draws straight into
 * its rectangle. Everything goes through Picture, and each call to either list method makes new
 * sprites.
 */
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Content.Popups;

/// <summary>
/// Pictures of the tutorial pages. Capsules 0–17: long bar, short bar, fast ball, slow ball, big ball, fire ball,
/// lightning ball, three balls, missile, magnet, life; the boosters life, long bar, three balls; the stock items
/// big ball, lightning ball, fire ball, missile. Obstacles 0–3: relic, spawner, lamp, moving block.
/// </summary>
public static class TutorialPictures
{
    /// <summary>
    /// Fill and icon colours shared by the entries below. The badge helpers derive their darker
    /// rims and highlights from these, so a change here carries through.
    /// </summary>
    private static readonly Color Red = Color.Hex("#E84A5F"), Orange = Color.Hex("#F5883A"), Yellow = Color.Hex("#F7C948"),
        Green = Color.Hex("#3DB46D"), LightBlue = Color.Hex("#5CC8F0"), Blue = Color.Hex("#3D6FE0"), Purple = Color.Hex("#9B59D6"),
        Grey = Color.Hex("#9AA3AD"), Navy = Color.Hex("#2A3B8F"), Gold = Color.Hex("#B8860B");

    /// <summary>The 18 capsule pictures in order.</summary>
    public static List<Sprite> Capsules() =>
    [
        Capsule("Long", Green, (p, c, s, t) => IconShapes.Bar(p, c, s * 1.5f, s * 0.32f, Color.White, t)),
        Capsule("Short", Orange, (p, c, s, t) => IconShapes.Bar(p, c, s * 0.6f, s * 0.32f, Color.White, t)),
        Capsule("Fast", Red, (p, c, s, t) => { IconShapes.Ball(p, c + new Vector2(-s * 0.35f, 0), s * 0.3f, Color.White, t); IconShapes.Chevron(p, c + new Vector2(s * 0.2f, 0), s * 0.5f, true, Color.White, t); IconShapes.Chevron(p, c + new Vector2(s * 0.5f, 0), s * 0.5f, true, Color.White, t); }),
        Capsule("Slow", LightBlue, (p, c, s, t) => { IconShapes.Ball(p, c + new Vector2(s * 0.3f, 0), s * 0.3f, Color.White, t); IconShapes.Chevron(p, c + new Vector2(-s * 0.3f, 0), s * 0.5f, false, Color.White, t); }),
        Capsule("Big", Purple, (p, c, s, t) => IconShapes.Ball(p, c, s * 0.42f, Color.White, t)),
        Capsule("Fire", Orange, (p, c, s, t) => IconShapes.Flame(p, c, s * 0.8f, t)),
        Capsule("Lightning", Blue, (p, c, s, t) => IconShapes.Bolt(p, c, s * 0.9f, Yellow, t)),
        Capsule("Three", Yellow, (p, c, s, t) => { for (var i = -1; i <= 1; i++) IconShapes.Ball(p, c + new Vector2(i * s * 0.42f, 0), s * 0.2f, Color.White, t); }),
        Capsule("Missile", Grey, (p, c, s, t) => IconShapes.Missile(p, c, s * 0.85f, t)),
        Capsule("Magnet", LightBlue, (p, c, s, t) => IconShapes.Magnet(p, c, s * 0.8f, t)),
        Capsule("Life", Red, (p, c, s, t) => IconShapes.Heart(p, c, s * 0.8f, Color.White, t)),
        Booster("BoosterLife", (p, c, s, t) => IconShapes.Heart(p, c, s * 0.8f, Red, t)),
        Booster("BoosterLong", (p, c, s, t) => IconShapes.Bar(p, c, s * 1.4f, s * 0.3f, Green, t)),
        Booster("BoosterThree", (p, c, s, t) => { for (var i = -1; i <= 1; i++) IconShapes.Ball(p, c + new Vector2(i * s * 0.42f, 0), s * 0.2f, Yellow, t); }),
        Stock("StockBig", (p, c, s, t) => IconShapes.Ball(p, c, s * 0.42f, Purple.Lerp(Color.White, 0.3f), t)),
        Stock("StockLightning", (p, c, s, t) => IconShapes.Bolt(p, c, s * 0.9f, Yellow, t)),
        Stock("StockFire", (p, c, s, t) => IconShapes.Flame(p, c, s * 0.8f, t)),
        Stock("StockMissile", (p, c, s, t) => IconShapes.Missile(p, c, s * 0.85f, t)),
    ];

    /// <summary>The 4 obstacle pictures in order.</summary>
    public static List<Sprite> Obstacles() =>
    [
        Picture("Relic", (p, r, t) => { IconShapes.Block(p, r.Center, r.Width * 0.9f, r.Height * 0.9f, Color.Hex("#C89B6D"), t); IconShapes.Gem(p, r.Center, r.Width * 0.6f, t); }),
        Picture("Spawner", (p, r, t) =>
        {
            // Painted from back to front: the block, then the dark hole, then the creature, which
            // would vanish behind the hole if drawn earlier.
            IconShapes.Block(p, r.Center, r.Width * 0.9f, r.Height * 0.9f, Color.Hex("#3A3F4B"), t);
            // The hole is centred a tenth of the height below the middle, since painter y grows
            // downwards, and the creature slightly above it, so it seems to rise out.
            p.FillCircle(r.Center + new Vector2(0, r.Height * 0.1f), r.Width * 0.26f, Color.Hex("#0E1330") * t);
            IconShapes.Mob(p, r.Center + new Vector2(0, -r.Height * 0.05f), r.Width * 0.45f, Color.Hex("#9BDB5A"), t);
        }),
        Picture("Lamp", (p, r, t) => IconShapes.Lamp(p, r.Center, r.Width * 0.9f, true, t)),
        Picture("MovingBlock", (p, r, t) =>
        {
            // Kept to 0.56 of the width, so its sides end at 0.28 from the centre and the chevrons
            // centred at 0.4 have room beside it.
            IconShapes.Block(p, r.Center, r.Width * 0.56f, r.Height * 0.56f, Color.Hex("#3D6FE0"), t);
            // The left chevron gets false and the right one true, the same flag that tells the
            // Slow capsule from the Fast one.
            IconShapes.Chevron(p, r.Center + new Vector2(-r.Width * 0.4f, 0), r.Width * 0.3f, false, Color.Hex("#1E2440"), t);
            IconShapes.Chevron(p, r.Center + new Vector2(r.Width * 0.4f, 0), r.Width * 0.3f, true, Color.Hex("#1E2440"), t);
        }),
    ];

    /// <summary>
    /// Wraps a draw delegate in a one-layer sprite. The delegate gets the target rectangle and a
    /// tint; colours have to be multiplied by that tint, or passed on with it, for the picture to
    /// fade and colour as a whole.
    /// </summary>
    private static Sprite Picture(string name, Action<IPainter, RectF, Color> draw) => new PictureSprite(name).Layer(draw);

    // A capsule: the item's icon in a rounded pill of the item's colour.
    private static Sprite Capsule(string name, Color fill, Action<IPainter, Vector2, float, Color> icon)
        => Picture("Capsule" + name, (p, r, t) =>
        {
            // Half the height gives round ends. In a 150 by 72 picture the radius is 36 and the
            // icon size below is 57.6, so the Long bar is 86.4 wide and the Short one about 34.6.
            var radius = r.Height / 2;
            // A drop shadow: a copy of the rectangle moved 4 down, leaving r itself unchanged for
            // the next layers.
            p.FillRoundedRect(r with { Y = r.Y + 4 }, radius, new Color(0, 0, 0, 0.35f) * t);
            // The darker full-size pill shows as a 3 wide rim once the lighter one is painted over
            // it.
            p.FillRoundedRect(r, radius, fill.Scaled(0.6f) * t);
            // The radius shrinks by the same 3 as the inset, which keeps the curves concentric: 36
            // becomes 33, half of the remaining 66 height.
            p.FillRoundedRect(r.Inset(3), radius - 3, fill * t);
            // The highlight runs along the straight part of the top edge, from 36 to 114 in a 150
            // wide picture. It relies on the rectangle being wider than it is high.
            p.Line(new Vector2(r.X + radius, r.Y + 7), new Vector2(r.XMax - radius, r.Y + 7), 3, fill.Lerp(Color.White, 0.5f) * t);
            // The icon comes last so that it lies on top; its size follows the height alone, and a
            // wide icon may use more than that size sideways.
            icon(p, r.Center, r.Height * 0.8f, t);
        });

    // A booster: a gold-rimmed badge.
    private static Sprite Booster(string name, Action<IPainter, Vector2, float, Color> icon)
        => Picture(name, (p, r, t) =>
        {
            var radius = r.Height / 2;
            p.FillRoundedRect(r with { Y = r.Y + 4 }, radius, new Color(0, 0, 0, 0.35f) * t);
            p.FillRoundedRect(r, radius, Gold * t);
            // Inset and radius both drop by 4 so the gold rim stays even around the curve, a
            // little wider than the capsule's 3.
            p.FillRoundedRect(r.Inset(4), radius - 4, Color.White * t);
            icon(p, r.Center, r.Height * 0.8f, t);
        });

    // A stock item: a navy badge like the item bar's buttons.
    private static Sprite Stock(string name, Action<IPainter, Vector2, float, Color> icon)
        => Picture(name, (p, r, t) =>
        {
            var radius = r.Height / 2;
            p.FillRoundedRect(r with { Y = r.Y + 4 }, radius, new Color(0, 0, 0, 0.35f) * t);
            // Same rim method as the capsule, but with one fixed navy for all stock items, so only
            // the icon tells them apart.
            p.FillRoundedRect(r, radius, Navy.Scaled(0.6f) * t);
            p.FillRoundedRect(r.Inset(3), radius - 3, Navy * t);
            icon(p, r.Center, r.Height * 0.8f, t);
        });
}
