/*
 * Describes the stage character as data and wraps it in a UI object. Build chains bones, the parts
 * drawn on them and six clips into a new skeleton, and Create shows one and starts the idle loop.
 * The clips are tied to the bones by name and to their listeners by events: Idle raises Blink,
 * Wave raises nothing, and the other four raise an end event at their full length, so a changed
 * length needs a changed event time. Both eyes take their idle keys from Blinking, whose times
 * must fit Idle's 1.6 seconds.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using static Brickfall.Game.Content.Figures.FigureAnimations;

namespace Brickfall.Game.Content.Figures;

/// <summary>
/// The stage character: a cheerful round yellow figure with big eyes, rosy cheeks, little arms and feet and a sprout
/// on top. Built in a 200 × 200 box around its centre; it idles, cheers a clear, droops at a fail, falls over when the
/// paddle dies, spins back for a continue and waves.
/// </summary>
public static class CharacterFigure
{
    /// <summary>
    /// Fills the torso and arms, and the lighter belly patch is blended from it, so they change
    /// colour together.
    /// </summary>
    private static readonly Color Body = Palette.Yellow;
    /// <summary>
    /// Used for the pupils as well as the eye outlines; the mouth has a brown of its own.
    /// </summary>
    private static readonly Color Ink = Palette.TextOnLight;

    /// <summary>A fresh skeleton of the character.</summary>
    public static Skeleton Build()
    {
        // Serves the torso and arms only. The feet are orange and work out their outline from that
        // colour instead.
        var outline = Palette.OutlineOf(Body);
        // Feet hang from root and everything else from body, so moving body leaves the feet
        // planted, as in Idle and MissionFail, while moving root lifts the whole figure, as in the
        // MissionClear jump. Feet, arms and sprout are listed before the torso and drawn behind
        // it; the face comes after. Key values are offsets from a bone's placement. In MissionFail
        // the mouth turns 180 degrees, which makes the smile a frown, and then goes on to 360, so
        // it ends upright without turning back. Death tips the body by 85 degrees and has it
        // upright again at 1.0.
        return new SkeletonBuilder()
            .Bone("root", y: -70)
            .Bone("footL", "root", x: -32, y: 0)
            .Bone("footR", "root", x: 32, y: 0)
            .Bone("body", "root", y: 72)
            .Bone("sprout", "body", y: 66)
            .Bone("armL", "body", x: -62, y: -6, rotation: -20)
            .Bone("armR", "body", x: 62, y: -6, rotation: 20)
            .Bone("eyeL", "body", x: -24, y: 14)
            .Bone("eyeR", "body", x: 24, y: 14)
            .Bone("mouth", "body", y: -16)
            .Part("footL", BoneShape.RoundedRect, 38, 20, Palette.Orange, outline: Palette.OutlineOf(Palette.Orange))
            .Part("footR", BoneShape.RoundedRect, 38, 20, Palette.Orange, outline: Palette.OutlineOf(Palette.Orange))
            .Part("armL", BoneShape.RoundedRect, 44, 20, Body, x: -14, outline: outline)
            .Part("armR", BoneShape.RoundedRect, 44, 20, Body, x: 14, outline: outline)
            .Part("sprout", BoneShape.RoundedRect, 8, 26, Palette.Green, y: 8)
            .Part("sprout", BoneShape.Triangle, 26, 22, Palette.LightGreen, x: 12, y: 20, rotation: -50)
            .Part("sprout", BoneShape.Triangle, 26, 22, Palette.LightGreen, x: -12, y: 20, rotation: 50)
            .Part("body", BoneShape.Circle, 140, 140, Body, outline: outline)
            .Part("body", BoneShape.Circle, 92, 92, Body.Lerp(Color.White, 0.35f), y: -18)
            .Part("body", BoneShape.Circle, 24, 24, Palette.Red.WithAlpha(0.45f), x: -44, y: -8)
            .Part("body", BoneShape.Circle, 24, 24, Palette.Red.WithAlpha(0.45f), x: 44, y: -8)
            .Part("eyeL", BoneShape.Circle, 30, 30, Color.White, outline: Ink)
            .Part("eyeL", BoneShape.Circle, 16, 16, Ink, x: 3, y: -2)
            .Part("eyeL", BoneShape.Circle, 6, 6, Color.White, x: 6, y: 2)
            .Part("eyeR", BoneShape.Circle, 30, 30, Color.White, outline: Ink)
            .Part("eyeR", BoneShape.Circle, 16, 16, Ink, x: -3, y: -2)
            .Part("eyeR", BoneShape.Circle, 6, 6, Color.White, x: 0, y: 2)
            .Part("mouth", BoneShape.Smile, 36, 9, Palette.Brown)
            .Animation(Idle, 1.6f, c => c
                .Key("body", BoneProperty.Y, (0f, 0f), (0.8f, 6f), (1.6f, 0f))
                .Key("body", BoneProperty.ScaleY, (0f, 1f), (0.8f, 1.03f), (1.6f, 1f))
                .Key("armL", BoneProperty.Rotation, (0f, 0f), (0.8f, -10f), (1.6f, 0f))
                .Key("armR", BoneProperty.Rotation, (0f, 0f), (0.8f, 10f), (1.6f, 0f))
                .Key("sprout", BoneProperty.Rotation, (0f, -6f), (0.8f, 6f), (1.6f, -6f))
                .Key("eyeL", BoneProperty.ScaleY, Blinking())
                .Key("eyeR", BoneProperty.ScaleY, Blinking())
                .Event(1.3f, Blink))
            .Animation(MissionClear, 1.4f, c => c
                .Key("root", BoneProperty.Y, (0f, 0f), (0.15f, -8f), (0.45f, 70f), (0.75f, 0f), (0.95f, 30f), (1.15f, 0f), (1.4f, 0f))
                .Key("body", BoneProperty.ScaleY, (0f, 1f), (0.15f, 0.85f), (0.3f, 1.1f), (0.75f, 0.9f), (0.9f, 1.05f), (1.4f, 1f))
                .Key("armL", BoneProperty.Rotation, (0f, 0f), (0.3f, -130f), (1.1f, -130f), (1.4f, 0f))
                .Key("armR", BoneProperty.Rotation, (0f, 0f), (0.3f, 130f), (1.1f, 130f), (1.4f, 0f))
                .Key("mouth", BoneProperty.ScaleY, (0f, 1f), (0.2f, 2.2f), (1.2f, 2.2f), (1.4f, 1f))
                .Key("mouth", BoneProperty.ScaleX, (0f, 1f), (0.2f, 1.25f), (1.2f, 1.25f), (1.4f, 1f))
                .Key("sprout", BoneProperty.Rotation, (0f, 0f), (0.45f, 20f), (0.75f, -20f), (1.4f, 0f))
                .Event(1.4f, MissionClearEnd))
            .Animation(MissionFail, 1.6f, c => c
                .Key("body", BoneProperty.Y, (0f, 0f), (0.4f, -12f), (1.3f, -12f), (1.6f, 0f))
                .Key("body", BoneProperty.ScaleY, (0f, 1f), (0.4f, 0.9f), (1.3f, 0.9f), (1.6f, 1f))
                .Key("body", BoneProperty.Rotation, (0f, 0f), (0.5f, 6f), (0.8f, -6f), (1.1f, 4f), (1.6f, 0f))
                .Key("armL", BoneProperty.Rotation, (0f, 0f), (0.4f, 45f), (1.3f, 45f), (1.6f, 0f))
                .Key("armR", BoneProperty.Rotation, (0f, 0f), (0.4f, -45f), (1.3f, -45f), (1.6f, 0f))
                .Key("eyeL", BoneProperty.ScaleY, (0f, 1f), (0.3f, 0.45f), (1.3f, 0.45f), (1.6f, 1f))
                .Key("eyeR", BoneProperty.ScaleY, (0f, 1f), (0.3f, 0.45f), (1.3f, 0.45f), (1.6f, 1f))
                .Key("mouth", BoneProperty.Rotation, AnimationCurve.Polyline((0f, 0f), (0.25f, 180f), (1.35f, 180f), (1.6f, 360f)))
                .Key("mouth", BoneProperty.ScaleX, (0f, 1f), (0.3f, 0.7f), (1.3f, 0.7f), (1.6f, 1f))
                .Key("sprout", BoneProperty.Rotation, (0f, 0f), (0.5f, 60f), (1.3f, 60f), (1.6f, 0f))
                .Event(1.6f, MissionFailEnd))
            .Animation(Death, 1.0f, c => c
                .Key("body", BoneProperty.Rotation, (0f, 0f), (0.35f, 85f), (0.8f, 85f), (1f, 0f))
                .Key("body", BoneProperty.X, (0f, 0f), (0.35f, 30f), (0.8f, 30f), (1f, 0f))
                .Key("body", BoneProperty.Y, (0f, 0f), (0.35f, -40f), (0.8f, -40f), (1f, 0f))
                .Key("eyeL", BoneProperty.ScaleY, (0f, 1f), (0.3f, 0.1f), (0.85f, 0.1f), (1f, 1f))
                .Key("eyeR", BoneProperty.ScaleY, (0f, 1f), (0.3f, 0.1f), (0.85f, 0.1f), (1f, 1f))
                .Event(1.0f, DeathEnd))
            .Animation(LifeContinue, 0.8f, c => c
                .Key("root", BoneProperty.Rotation, AnimationCurve.EaseInOut(0f, 0f, 0.6f, 360f))
                .Key("root", BoneProperty.Y, (0f, 0f), (0.3f, 40f), (0.6f, 0f), (0.8f, 0f))
                .Key("body", BoneProperty.Scale, (0f, 1f), (0.6f, 1f), (0.7f, 1.12f), (0.8f, 1f))
                .Event(0.8f, LifeContinueEnd))
            .Animation(Wave, 1.2f, c => c
                .Key("armR", BoneProperty.Rotation, (0f, 0f), (0.2f, 140f), (0.4f, 100f), (0.6f, 140f), (0.8f, 100f), (1f, 140f), (1.2f, 0f))
                .Key("body", BoneProperty.Rotation, (0f, 0f), (0.3f, -5f), (1f, -5f), (1.2f, 0f)))
            .Build();
    }

    // Eyes open, a quick blink near the end of the loop.
    private static (float, float)[] Blinking() => [(0f, 1f), (1.25f, 1f), (1.3f, 0.1f), (1.36f, 1f), (1.6f, 1f)];

    /// <summary>The character as a UI object of a size, idling.</summary>
    public static SkeletonAnimation Create(Transform parent, float x, float y, float size = 200)
    {
        // The node keeps the 200 by 200 box the figure is drawn for, whatever size is asked for;
        // the scale below does the resizing.
        var go = Widgets.Node("Character", parent, x, y, 200, 200);
        // A size of 100 gives a scale of 0.5, and the default 200 gives 1. Jumps and swings shrink
        // with the figure, because the keys are measured in the same box.
        go.Transform.LocalScale = new System.Numerics.Vector3(size / 200f, size / 200f, 1);
        var figure = go.AddComponent<SkeletonAnimation>();
        // A new skeleton for each call, so characters on screen at the same time do not share one.
        // It must be in place before an animation is set.
        figure.Skeleton = Build();
        // Idle repeats until another clip is set on track 0. Its tracks end on their starting
        // values, the sprout at -6 and not at 0, so the repeat does not jerk. The eyes are nearly
        // shut at 1.3, the moment at which Blink is raised.
        figure.AnimationState.SetAnimation(0, Idle, true);
        return figure;
    }
}
