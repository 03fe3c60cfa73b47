/*
 * Describes the boss as data and wraps it in a UI object. Build chains bones, then the parts drawn
 * on them, then four clips, and returns a new skeleton; Create puts one into a SkeletonAnimation
 * and starts the idle loop. Parts and keys refer to bones by name, so a renamed bone has to be
 * renamed in all of them. Clips also raise named events, and the end events of Summon, Hit and
 * Death sit at the clip's full length, so the length and the event time must be changed together.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using static Brickfall.Game.Content.Figures.FigureAnimations;

namespace Brickfall.Game.Content.Figures;

/// <summary>
/// The boss: a big, square-shouldered purple brute with horns, angry red eyes under heavy brows, a toothy grin and
/// claws. Built in a 300 × 300 box around its centre; it breathes, raises its claws to summon, flinches when hit and
/// shrinks away when it dies.
/// </summary>
public static class BossFigure
{
    /// <summary>
    /// Torso and claws use this colour, and the belly patch and the outline are worked out from it,
    /// so one change here recolours them all.
    /// </summary>
    private static readonly Color Body = Palette.Purple.Scaled(0.8f);
    /// <summary>
    /// Shared by the eye outlines, the brows and the mouth.
    /// </summary>
    private static readonly Color Dark = Palette.Black;

    /// <summary>A fresh skeleton of the boss.</summary>
    public static Skeleton Build()
    {
        // Taken from Body rather than fixed, so the edges of torso and claws keep matching the
        // fill; the horns have a grey outline of their own.
        var outline = Palette.OutlineOf(Body);
        // Root sits at -120 and body 120 above it, so the body's centre is at 0 while scaling root
        // shrinks the figure towards its base. Horns and claws come before the torso and are drawn
        // behind it; eyes, brows and jaw come after. Key values are offsets from a bone's
        // placement: claws at y -20 with a key of 90 rise to 70. In Summon the claws are up from
        // 0.4 to 1.1, and SummonStart fires at 0.5, when the body reaches full swell. Death ends
        // at scale 0.02 and does not return to rest, unlike Summon and Hit.
        return new SkeletonBuilder()
            .Bone("root", y: -120)
            .Bone("body", "root", y: 120)
            .Bone("hornL", "body", x: -70, y: 95, rotation: 20)
            .Bone("hornR", "body", x: 70, y: 95, rotation: -20)
            .Bone("clawL", "body", x: -125, y: -20)
            .Bone("clawR", "body", x: 125, y: -20)
            .Bone("browL", "body", x: -42, y: 46, rotation: -18)
            .Bone("browR", "body", x: 42, y: 46, rotation: 18)
            .Bone("eyeL", "body", x: -42, y: 22)
            .Bone("eyeR", "body", x: 42, y: 22)
            .Bone("jaw", "body", y: -45)
            .Part("hornL", BoneShape.Triangle, 40, 70, Palette.EmptyStar, y: 20, outline: Palette.Grey)
            .Part("hornR", BoneShape.Triangle, 40, 70, Palette.EmptyStar, y: 20, outline: Palette.Grey)
            .Part("clawL", BoneShape.RoundedRect, 60, 90, Body, outline: outline)
            .Part("clawL", BoneShape.Triangle, 16, 22, Color.White, x: -14, y: 52)
            .Part("clawL", BoneShape.Triangle, 16, 22, Color.White, x: 14, y: 52)
            .Part("clawR", BoneShape.RoundedRect, 60, 90, Body, outline: outline)
            .Part("clawR", BoneShape.Triangle, 16, 22, Color.White, x: -14, y: 52)
            .Part("clawR", BoneShape.Triangle, 16, 22, Color.White, x: 14, y: 52)
            .Part("body", BoneShape.RoundedRect, 220, 210, Body, outline: outline, radius: 60)
            .Part("body", BoneShape.RoundedRect, 150, 110, Body.Lerp(Color.White, 0.18f), y: -40, radius: 50)
            .Part("eyeL", BoneShape.Circle, 38, 38, Color.White, outline: Dark)
            .Part("eyeL", BoneShape.Circle, 18, 18, Palette.Red, x: 4)
            .Part("eyeR", BoneShape.Circle, 38, 38, Color.White, outline: Dark)
            .Part("eyeR", BoneShape.Circle, 18, 18, Palette.Red, x: -4)
            .Part("browL", BoneShape.RoundedRect, 56, 14, Dark)
            .Part("browR", BoneShape.RoundedRect, 56, 14, Dark)
            .Part("jaw", BoneShape.RoundedRect, 110, 36, Dark, radius: 14)
            .Part("jaw", BoneShape.Triangle, 16, 16, Color.White, x: -36, y: 10, rotation: 180)
            .Part("jaw", BoneShape.Triangle, 16, 16, Color.White, x: -12, y: 10, rotation: 180)
            .Part("jaw", BoneShape.Triangle, 16, 16, Color.White, x: 12, y: 10, rotation: 180)
            .Part("jaw", BoneShape.Triangle, 16, 16, Color.White, x: 36, y: 10, rotation: 180)
            .Animation(Idle, 2.0f, c => c
                .Key("body", BoneProperty.ScaleY, (0f, 1f), (1f, 1.04f), (2f, 1f))
                .Key("body", BoneProperty.ScaleX, (0f, 1f), (1f, 0.98f), (2f, 1f))
                .Key("clawL", BoneProperty.Y, (0f, 0f), (1f, 8f), (2f, 0f))
                .Key("clawR", BoneProperty.Y, (0f, 0f), (1f, 8f), (2f, 0f))
                .Key("hornL", BoneProperty.Rotation, (0f, 0f), (1f, 4f), (2f, 0f))
                .Key("hornR", BoneProperty.Rotation, (0f, 0f), (1f, -4f), (2f, 0f))
                .Key("eyeL", BoneProperty.ScaleY, (0f, 1f), (1.7f, 1f), (1.76f, 0.15f), (1.82f, 1f), (2f, 1f))
                .Key("eyeR", BoneProperty.ScaleY, (0f, 1f), (1.7f, 1f), (1.76f, 0.15f), (1.82f, 1f), (2f, 1f))
                .Event(1.76f, Blink))
            .Animation(Summon, 1.5f, c => c
                .Key("clawL", BoneProperty.Y, (0f, 0f), (0.4f, 90f), (1.1f, 90f), (1.5f, 0f))
                .Key("clawR", BoneProperty.Y, (0f, 0f), (0.4f, 90f), (1.1f, 90f), (1.5f, 0f))
                .Key("clawL", BoneProperty.Rotation, (0f, 0f), (0.4f, -25f), (1.1f, -25f), (1.5f, 0f))
                .Key("clawR", BoneProperty.Rotation, (0f, 0f), (0.4f, 25f), (1.1f, 25f), (1.5f, 0f))
                .Key("body", BoneProperty.Scale, (0f, 1f), (0.5f, 1.1f), (1.1f, 1.1f), (1.5f, 1f))
                .Key("jaw", BoneProperty.ScaleY, (0f, 1f), (0.5f, 1.8f), (1.1f, 1.8f), (1.5f, 1f))
                .Key("eyeL", BoneProperty.Scale, (0f, 1f), (0.5f, 1.25f), (1.1f, 1.25f), (1.5f, 1f))
                .Key("eyeR", BoneProperty.Scale, (0f, 1f), (0.5f, 1.25f), (1.1f, 1.25f), (1.5f, 1f))
                .Event(0.5f, SummonStart)
                .Event(1.5f, SummonEnd))
            .Animation(Hit, 0.4f, c => c
                .Key("body", BoneProperty.X, AnimationCurve.Polyline((0f, 0f), (0.05f, -14f), (0.1f, 14f), (0.15f, -10f), (0.2f, 10f), (0.3f, 0f)))
                .Key("body", BoneProperty.Rotation, (0f, 0f), (0.1f, -6f), (0.4f, 0f))
                .Key("eyeL", BoneProperty.ScaleY, (0f, 1f), (0.05f, 0.2f), (0.3f, 0.2f), (0.4f, 1f))
                .Key("eyeR", BoneProperty.ScaleY, (0f, 1f), (0.05f, 0.2f), (0.3f, 0.2f), (0.4f, 1f))
                .Event(0.4f, HitEnd))
            .Animation(Death, 1.5f, c => c
                .Key("body", BoneProperty.Rotation, AnimationCurve.EaseInOut(0f, 0f, 1.2f, -25f))
                .Key("root", BoneProperty.Y, (0f, 0f), (0.3f, 20f), (1.5f, -60f))
                .Key("root", BoneProperty.Scale, (0f, 1f), (0.3f, 1.08f), (1.5f, 0.02f))
                .Key("eyeL", BoneProperty.ScaleY, (0f, 1f), (0.2f, 0.1f))
                .Key("eyeR", BoneProperty.ScaleY, (0f, 1f), (0.2f, 0.1f))
                .Event(1.5f, BossDeathEnd))
            .Build();
    }

    /// <summary>The boss as a UI object of a size, idling.</summary>
    public static SkeletonAnimation Create(Transform parent, float x, float y, float size = 300)
    {
        var go = Widgets.Node("Boss", parent, x, y, 300, 300);
        // The figure is always built for a 300 box and only its transform is scaled: a size of 150
        // gives 0.5, so bones, parts and movements shrink together. The node's own width and
        // height stay 300.
        go.Transform.LocalScale = new System.Numerics.Vector3(size / 300f, size / 300f, 1);
        var figure = go.AddComponent<SkeletonAnimation>();
        // Each call builds its own skeleton, so two bosses do not share one. It has to be set
        // before the animation below is started on it.
        figure.Skeleton = Build();
        // The loop shows no jump because each Idle track ends on the value it starts with; keep
        // that when changing keys.
        figure.AnimationState.SetAnimation(0, Idle, true);
        return figure;
    }
}
