using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Obstacles;
using Brickfall.Game.Content.Pictures;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Stage;

/// <summary>
/// The block template of each kind and the board's column template. A block's origin is the top-left corner of
/// its cell; its picture and collider cover the kind's whole footprint.
/// </summary>
public static class BlockTemplates
{
    /// <summary>The column template: an 84-wide strip hanging down from the board's top edge.</summary>
    public static Prefab Column() => new("Column", parent =>
    {
        var go = GameObject.CreateUi("Column", parent, BoardSizes.CellWidth, BoardSizes.CellHeight * 19);
        go.RectTransform!.Pivot = new Vector2(0, 1);
        go.AddComponent<BlockCreater>();
        return go;
    });

    /// <summary>Every kind's template: obstacles have their own, the rest are plain blocks.</summary>
    public static List<BlockObject> All()
    {
        var list = new List<BlockObject>();
        for (var id = EID.NORMAL; id < EID.LAST; id++)
        {
            var kind = id;
            var template = ObstacleTemplates.For(kind) ?? Block(kind, go => go.AddComponent<GameBlock>());
            list.Add(new BlockObject { ID = kind, Block = template });
        }
        return list;
    }

    /// <summary>A block template of a kind whose behaviour component is added by <paramref name="behaviour"/>.</summary>
    public static Prefab Block(EID id, Func<GameObject, GameBlock> behaviour) => new($"Block_{id}", parent =>
    {
        var (w, h) = ObjectFootprint.Of(id);
        var width = w * BoardSizes.CellWidth;
        var height = h * BoardSizes.CellHeight;
        var centre = new Vector3(width / 2, -height / 2, 0);

        var go = GameObject.CreateUi($"Block_{id}", parent, width, height);
        go.RectTransform!.Pivot = new Vector2(0, 1);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        box.Offset = new Vector2(width / 2, -height / 2);

        var picture = GameObject.CreateUi("Image", go.Transform, width - 4, height - 4);
        picture.Transform.LocalPosition = centre;
        var image = picture.AddComponent<Image>();
        image.Sprite = BlockPictures.Block(id, EColor.GREY, 1);
        image.RaycastTarget = false;

        var wearObject = GameObject.CreateUi("Wear", picture.Transform, width - 4, height - 8);
        wearObject.Transform.LocalPosition = new Vector3(0, 2, 0);
        var wear = wearObject.AddComponent<Image>();
        wear.Color = Color.White.WithAlpha(0);
        wear.CornerRadius = MathF.Min(8f, (height - 4) * 0.28f);
        wear.RaycastTarget = false;
        wearObject.SetActive(false);

        var crack = GameObject.CreateUi("Crack", picture.Transform, width - 4, height - 8);
        crack.Transform.LocalPosition = new Vector3(0, 2, 0);
        crack.AddComponent<Image>().Sprite = BlockPictures.Crack();
        crack.SetActive(false);

        var flashObject = GameObject.CreateUi("Flash", picture.Transform, width - 4, height - 4);
        var flash = flashObject.AddComponent<Image>();
        flash.Color = Color.White.WithAlpha(0);
        flash.CornerRadius = MathF.Min(8f, height * 0.28f);

        var center = GameObject.Create("Center", go.Transform);
        center.Transform.LocalPosition = centre;

        var hit = go.AddComponent<BlockHitFlash>();
        hit.flash = flash;
        hit.target = picture.Transform;

        var block = behaviour(go);
        block.image = image;
        block.imageCenter = center.Transform;
        block.crack = crack;
        block.wear = wear;
        block.hitFlash = hit;
        return go;
    });
}
