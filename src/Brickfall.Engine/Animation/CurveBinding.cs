using System.Numerics;

namespace Brickfall.Engine.Animation;

/// <summary>One curve of a clip and what it drives: a property of an object (or of its graphic or canvas group) held by reference.</summary>
public sealed class CurveBinding
{
    public CurveBinding(ClipProperty property, AnimationCurve curve, GameObject target, Graphic? graphic = null, CanvasGroup? group = null)
    {
        Property = property;
        Curve = curve;
        Target = target;
        Graphic = graphic;
        Group = group;
    }

    /// <summary>What the curve drives.</summary>
    public ClipProperty Property { get; }

    /// <summary>Values over the clip's time.</summary>
    public AnimationCurve Curve { get; }

    /// <summary>The object whose transform (or components) is driven.</summary>
    public GameObject Target { get; }

    /// <summary>The graphic for colour and fill properties.</summary>
    public Graphic? Graphic { get; }

    /// <summary>The canvas group for alpha.</summary>
    public CanvasGroup? Group { get; }

    /// <summary>Writes the curve's value at a time into the target; a destroyed target is skipped.</summary>
    public void Apply(float time)
    {
        if (!Target.IsAlive()) return;
        var v = Curve.Evaluate(time);
        var t = Target.Transform;
        switch (Property)
        {
            case ClipProperty.PositionX: t.LocalPosition = t.LocalPosition with { X = v }; break;
            case ClipProperty.PositionY: t.LocalPosition = t.LocalPosition with { Y = v }; break;
            case ClipProperty.ScaleX: t.LocalScale = t.LocalScale with { X = v }; break;
            case ClipProperty.ScaleY: t.LocalScale = t.LocalScale with { Y = v }; break;
            case ClipProperty.Scale: t.LocalScale = new Vector3(v, v, t.LocalScale.Z); break;
            case ClipProperty.Rotation: t.LocalRotation = v; break;
            case ClipProperty.Alpha: if (Group.IsAlive()) Group.Alpha = Math.Clamp(v, 0f, 1f); break;
            case ClipProperty.ColorR: if (Graphic.IsAlive()) Graphic.Color = Graphic.Color with { R = v }; break;
            case ClipProperty.ColorG: if (Graphic.IsAlive()) Graphic.Color = Graphic.Color with { G = v }; break;
            case ClipProperty.ColorB: if (Graphic.IsAlive()) Graphic.Color = Graphic.Color with { B = v }; break;
            case ClipProperty.ColorA: if (Graphic.IsAlive()) Graphic.Color = Graphic.Color with { A = v }; break;
            case ClipProperty.FillAmount: if (Graphic is Image image && image.IsAlive()) image.FillAmount = v; break;
            case ClipProperty.Active: Target.SetActive(v >= 0.5f); break;
        }
    }
}
