/*
 * Builds the missile prefab that PowerupContent.InstallDrops gives the paddle. The root holds the
 * body, the trigger box and the Missile component, and two children hold the pictures, so the
 * exhaust's flicker scales neither the box nor the rocket.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Powerups;

namespace Brickfall.Game.Content.Powerups;

/// <summary>The paddle's missile: a small rocket with a flickering exhaust and a trigger box.</summary>
public static class MissileTemplate
{
    public const float Width = 18f, Height = 44f;

    public static Prefab Build() => new("Missile", parent =>
    {
        var go = GameObject.CreateUi("Missile", parent, Width, Height);
        // The origin is the middle of the tail, so the box and the rocket picture are both raised
        // by half the height, 22 units, to cover 0 to 44 above it.
        go.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        go.AddComponent<Rigidbody2D>();
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(Width, Height);
        box.Offset = new Vector2(0, Height / 2);
        box.IsTrigger = true;

        var flame = GameObject.CreateUi("Exhaust", go.Transform, Width * 0.8f, 22);
        flame.Transform.LocalPosition = new Vector3(0, -10, 0);
        var flameImage = flame.AddComponent<Image>();
        flameImage.Sprite = EffectPictures.Exhaust;
        flameImage.RaycastTarget = false;
        var flicker = flame.AddComponent<EffectMotion>();
        flicker.motion = EffectMotion.EMotion.FLICKER;
        // Nine cycles a second, each changing the flame's size by at most 13%.
        flicker.rate = 9f;

        var body = GameObject.CreateUi("Body", go.Transform, Width, Height);
        body.Transform.LocalPosition = new Vector3(0, Height / 2, 0);
        var image = body.AddComponent<Image>();
        image.Sprite = EffectPictures.Missile;
        image.RaycastTarget = false;

        go.AddComponent<Missile>();
        return go;
    });
}
