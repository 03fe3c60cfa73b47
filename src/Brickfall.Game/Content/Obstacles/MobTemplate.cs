/*
 * Builds the mob prefab with its collider and MobObstacle on the root and its picture on a child
 * body. The animator moves only that body, so bobbing and popping in leave the root's position and
 * the collider's size alone. A summon plays Appear once, which then hands over to the looping
 * Idle.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;
using Brickfall.Game.Stage.Obstacles;

namespace Brickfall.Game.Content.Obstacles;

/// <summary>The mob: a small round creature that bobs and squashes as it goes, and pops in when summoned.</summary>
public static class MobTemplate
{
    public const float Width = 62f;
    public const float Height = 48f;

    public static Prefab Build() => new("Block_MOB", parent =>
    {
        var go = GameObject.CreateUi("Block_MOB", parent, Width, Height);
        go.RectTransform!.Pivot = new Vector2(0, 1);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(Width - 8, Height - 6);
        // The box is 54 by 42, centred on the picture, which leaves a margin of 4 units at the
        // sides and 3 above and below.
        box.Offset = new Vector2(Width / 2, -Height / 2);

        // The body pivots at its feet, so it squashes onto the ground.
        var body = GameObject.CreateUi("Body", go.Transform, Width, Height);
        body.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        body.Transform.LocalPosition = new Vector3(Width / 2, -Height, 0);
        var image = body.AddComponent<Image>();
        image.Sprite = ObstaclePictures.Mob();
        image.RaycastTarget = false;

        var centre = GameObject.Create("Center", go.Transform);
        centre.Transform.LocalPosition = new Vector3(Width / 2, -Height / 2, 0);

        var mob = go.AddComponent<MobObstacle>();
        mob.image = image;
        mob.imageCenter = centre.Transform;
        mob.rect = go.RectTransform;
        // One idle cycle in seconds. The curves take their key times from it and end on their
        // starting values, so the loop has no jump; the deepest squash comes at 0.275 s.
        var phase = 0.55f;
        // Summon is accepted from any state, so it can restart the pop-in. Appear overshoots to
        // 1.2 and ends at scale 1, where Idle begins.
        mob.animator = AnimatorBuilder.On(go).Trigger("Summon")
            .State("Appear", c => c.Duration(0.3f)
                .For(body, b => b.Scale(AnimationCurve.Smooth((0f, 0.2f), (0.18f, 1.2f), (0.3f, 1f)))))
            .State("Idle", c => c.Duration(phase).Looping()
                .For(body, b => b
                    .ScaleY(AnimationCurve.Smooth((0f, 1f), (phase * 0.5f, 0.86f), (phase, 1f)))
                    .ScaleX(AnimationCurve.Smooth((0f, 1f), (phase * 0.5f, 1.1f), (phase, 1f)))
                    .Rotate(AnimationCurve.Smooth((0f, -5f), (phase * 0.5f, 5f), (phase, -5f)))))
            .AfterEnd("Appear", "Idle")
            .OnTrigger("Summon", "*", "Appear")
            .Build();
        return go;
    });
}
