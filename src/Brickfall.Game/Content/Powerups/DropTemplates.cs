/*
 * Builds the two prefabs that PowerupContent.InstallDrops gives the block container, a capsule and
 * a coin. Both follow one plan: the root carries the body, a trigger collider on the drops layer
 * that meets the paddle layer, and the drop's own component, while the picture sits on a child.
 * The picture can so be animated or switched off without touching the collider.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Hud;
using Brickfall.Game.Powerups;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Powerups;

/// <summary>The falling drops: the item capsule (picture chosen by its kind, a sheen now and then) and the gold coin.</summary>
public static class DropTemplates
{
    /// <summary>The item capsule.</summary>
    public static Prefab Capsule() => new("DropItem", parent =>
    {
        var go = GameObject.CreateUi("DropItem", parent, CapsulePictures.Width, CapsulePictures.Height);
        go.AddComponent<Rigidbody2D>();
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(CapsulePictures.Width, CapsulePictures.Height);
        box.IsTrigger = true;
        box.Layer = ContactLayers.Drops;
        box.Meets = ContactLayers.Paddle;

        var picture = GameObject.CreateUi("ItemImage", go.Transform, CapsulePictures.Width, CapsulePictures.Height);
        var image = picture.AddComponent<Image>();
        image.RaycastTarget = false;
        // Starts switched off, and the sheen beneath it too; no sprite is set here, and DropItem
        // gets the image to work with below.
        picture.SetActive(false);
        var sheenObject = GameObject.CreateUi("Sheen", picture.Transform, CapsulePictures.Width, CapsulePictures.Height);
        var sheen = sheenObject.AddComponent<Sheen>();
        // Half the height, 52 / 2 = 26, makes fully round ends, so the sheen keeps to the pill's
        // outline.
        sheen.CornerRadius = CapsulePictures.Height / 2;
        var shine = sheenObject.AddComponent<ShiningItem>();
        shine.shiningTime = 0.6f;
        shine.width = 0.25f;
        picture.AddComponent<ShineLoop>().every = 1.4f;

        var drop = go.AddComponent<DropItem>();
        drop.itemImage = image;
        return go;
    });

    /// <summary>The gold coin: a spinning picture over a still collider.</summary>
    public static Prefab Coin() => new("DropGold", parent =>
    {
        const float size = 40f;
        var go = GameObject.CreateUi("DropGold", parent, size, size);
        go.AddComponent<Rigidbody2D>();
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = size / 2;
        circle.IsTrigger = true;
        circle.Layer = ContactLayers.Drops;
        circle.Meets = ContactLayers.Paddle;
        var picture = GameObject.CreateUi("Coin", go.Transform, size, size);
        var image = picture.AddComponent<Image>();
        image.Sprite = HudPictures.Coin;
        image.RaycastTarget = false;
        // The spin scales the object it sits on, so it belongs on the child: the picture narrows
        // to 12% (4.8 of 40 units) while the root's circle keeps its radius of 20.
        var spin = picture.AddComponent<EffectMotion>();
        spin.motion = EffectMotion.EMotion.SPIN;
        spin.rate = 1.2f;
        go.AddComponent<DropGold>();
        return go;
    });
}
