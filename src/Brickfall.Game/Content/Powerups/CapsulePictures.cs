using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Powerups;

/// <summary>
/// The item capsules: a rounded pill in the item's colour with its icon, so the kind reads at a glance. Good
/// items are bright; the short paddle is a dull grey.
/// </summary>
public static class CapsulePictures
{
    /// <summary>Size of a capsule in canvas units.</summary>
    public const float Width = 112f, Height = 52f;

    /// <summary>The pill colour of a kind.</summary>
    public static Color ColorOf(EDropItem kind) => kind switch
    {
        EDropItem.BIGBALL => Palette.Purple,
        EDropItem.FIREBALL => Palette.Orange,
        EDropItem.LIGHTNINGBALL => Palette.LightBlue,
        EDropItem.MISSILE => Palette.Black,
        EDropItem.THREEBALL => Palette.Green,
        EDropItem.LONGBAR => Palette.Blue,
        EDropItem.SHORTBAR => Palette.Grey,
        EDropItem.FESTBALL => Palette.Yellow,
        EDropItem.SLOWBALL => Palette.LightGreen,
        EDropItem.MAGNET => Palette.Red,
        EDropItem.LIFE => Palette.Panel,
        _ => Palette.Grey,
    };

    /// <summary>The pictures of every kind from big ball to life.</summary>
    public static List<DropItemSprite> All()
    {
        var list = new List<DropItemSprite>();
        for (var k = EDropItem.BIGBALL; k < EDropItem.LAST; k++)
            list.Add(new DropItemSprite { eItem = k, itemSprite = Capsule(k) });
        return list;
    }

    /// <summary>The capsule of a kind.</summary>
    public static Sprite Capsule(EDropItem kind) => new PictureSprite("Capsule_" + kind).Layer((p, r, t) =>
    {
        var fill = ColorOf(kind);
        var radius = r.Height / 2;
        p.FillRoundedRect(r with { Y = r.Y + 5 }, radius, Palette.Shadow * t);
        p.FillRoundedRect(r, radius, fill * t);
        p.Line(new Vector2(r.X + radius, r.Y + 4), new Vector2(r.XMax - radius, r.Y + 4), 3, Color.White.WithAlpha(0.55f * t.A));
        p.StrokeRoundedRect(r, radius, 2.5f, fill.Scaled(0.6f) * t);
        var ink = kind is EDropItem.FESTBALL or EDropItem.LIFE or EDropItem.SLOWBALL ? Palette.TextOnLight : Color.White;
        ItemIcons.Draw(p, kind, RectF.FromCenter(r.Center, new Vector2(r.Height * 0.8f, r.Height * 0.8f)), ink * t, t);
    });
}
