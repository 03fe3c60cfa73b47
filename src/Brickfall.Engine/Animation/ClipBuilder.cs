namespace Brickfall.Engine.Animation;

/// <summary>
/// Fluent description of a clip. Curves go to the object the builder currently targets: the animated object, or a
/// child handed over by reference with <see cref="For"/>.
/// </summary>
public sealed class ClipBuilder
{
    private readonly GameObject target;

    internal ClipBuilder(AnimationClip clip, GameObject target)
    {
        Clip = clip;
        this.target = target;
    }

    /// <summary>The clip being described.</summary>
    public AnimationClip Clip { get; }

    /// <summary>Sets the length in seconds.</summary>
    public ClipBuilder Duration(float seconds)
    {
        Clip.Duration = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Makes the clip start over at its end.</summary>
    public ClipBuilder Looping(bool loop = true)
    {
        Clip.Loop = loop;
        return this;
    }

    /// <summary>Curves for another object (a child of the animated one), given by reference.</summary>
    public ClipBuilder For(GameObject other, Action<ClipBuilder> describe)
    {
        describe(new ClipBuilder(Clip, other));
        return this;
    }

    public ClipBuilder MoveX(AnimationCurve c) => Bind(ClipProperty.PositionX, c);
    public ClipBuilder MoveY(AnimationCurve c) => Bind(ClipProperty.PositionY, c);
    public ClipBuilder Scale(AnimationCurve c) => Bind(ClipProperty.Scale, c);
    public ClipBuilder ScaleX(AnimationCurve c) => Bind(ClipProperty.ScaleX, c);
    public ClipBuilder ScaleY(AnimationCurve c) => Bind(ClipProperty.ScaleY, c);
    public ClipBuilder Rotate(AnimationCurve c) => Bind(ClipProperty.Rotation, c);
    public ClipBuilder Active(AnimationCurve c) => Bind(ClipProperty.Active, c);

    /// <summary>Fades the target with its children (through its canvas group, added when missing).</summary>
    public ClipBuilder Alpha(AnimationCurve c)
    {
        var group = target.GetComponent<CanvasGroup>() ?? target.AddComponent<CanvasGroup>();
        Clip.Bind(new CurveBinding(ClipProperty.Alpha, c, target, group: group));
        return this;
    }

    /// <summary>Drives the colour of a graphic from one colour to another along a 0..1 curve.</summary>
    public ClipBuilder Tint(Graphic graphic, Color from, Color to, AnimationCurve amount)
    {
        Clip.Bind(new CurveBinding(ClipProperty.ColorR, Mix(amount, from.R, to.R), graphic.GameObject, graphic));
        Clip.Bind(new CurveBinding(ClipProperty.ColorG, Mix(amount, from.G, to.G), graphic.GameObject, graphic));
        Clip.Bind(new CurveBinding(ClipProperty.ColorB, Mix(amount, from.B, to.B), graphic.GameObject, graphic));
        Clip.Bind(new CurveBinding(ClipProperty.ColorA, Mix(amount, from.A, to.A), graphic.GameObject, graphic));
        return this;
    }

    /// <summary>Drives one colour channel (or the fill amount) of a graphic.</summary>
    public ClipBuilder Graphic(Graphic graphic, ClipProperty property, AnimationCurve c)
    {
        Clip.Bind(new CurveBinding(property, c, graphic.GameObject, graphic));
        return this;
    }

    /// <summary>Calls a delegate when the playhead passes a time.</summary>
    public ClipBuilder Event(float time, string name, Action callback)
    {
        Clip.AddEvent(new AnimationEvent(time, name, callback));
        return this;
    }

    private ClipBuilder Bind(ClipProperty p, AnimationCurve c)
    {
        Clip.Bind(new CurveBinding(p, c, target));
        return this;
    }

    // The same keys with values and slopes mapped from 0..1 onto a..b.
    private static AnimationCurve Mix(AnimationCurve amount, float a, float b)
    {
        var d = b - a;
        var keys = amount.Keys.Select(k => new Keyframe(k.Time, a + d * k.Value, k.InTangent * d, k.OutTangent * d)).ToArray();
        return new AnimationCurve(keys);
    }
}
