using Brickfall.Engine;
using Brickfall.Game.Content.Popups;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Powerups;

/// <summary>
/// The item capsules in play: the same pills the tutorial pages teach (the item's icon in a rounded pill of its
/// colour), so a capsule is known at a glance.
/// </summary>
public static class CapsulePictures
{
    /// <summary>Size of a capsule in canvas units.</summary>
    public const float Width = 112f, Height = 52f;

    /// <summary>Where each kind's capsule sits among the tutorial's pictures.</summary>
    public static int TutorialIndex(EDropItem kind) => kind switch
    {
        EDropItem.LONGBAR => 0,
        EDropItem.SHORTBAR => 1,
        EDropItem.FESTBALL => 2,
        EDropItem.SLOWBALL => 3,
        EDropItem.BIGBALL => 4,
        EDropItem.FIREBALL => 5,
        EDropItem.LIGHTNINGBALL => 6,
        EDropItem.THREEBALL => 7,
        EDropItem.MISSILE => 8,
        EDropItem.MAGNET => 9,
        EDropItem.LIFE => 10,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no capsule for this kind"),
    };

    /// <summary>The pictures of every kind from big ball to life.</summary>
    public static List<DropItemSprite> All()
    {
        var pictures = TutorialPictures.Capsules();
        var list = new List<DropItemSprite>();
        for (var k = EDropItem.BIGBALL; k < EDropItem.LAST; k++)
            list.Add(new DropItemSprite { eItem = k, itemSprite = pictures[TutorialIndex(k)] });
        return list;
    }
}
