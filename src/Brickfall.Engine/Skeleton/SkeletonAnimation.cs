/*
 * Draws a tree of bones as simple shapes through a painter and drives their pose from an animation
 * state. Each `Animate` call advances the tracks and then rewrites the bone poses; `Draw` only
 * reads those poses, walking the parts in list order so later ones cover earlier ones. The figure
 * and its animation state are replaced together, so that the state poses the bones being drawn.
 */
using System.Numerics;

namespace Brickfall.Engine.Skeleton;

/// <summary>
/// Shows a skeleton in its object's rect and plays its animations (advanced in the host's animators phase). The
/// skeleton's origin is the rect's centre; its units are the object's local units.
/// </summary>
public sealed class SkeletonAnimation : Graphic, IFrameAnimated
{
    private Skeleton skeleton = new();

    public SkeletonAnimation()
    {
        RaycastTarget = false;
        AnimationState = new AnimationState(skeleton, LogOrNull);
    }

    /// <summary>The figure shown; setting it starts a fresh animation state.</summary>
    public Skeleton Skeleton
    {
        get => skeleton;
        // Handlers subscribed to the previous `AnimationState` and its playing tracks don't carry
        // over, so subscribe and set animations after assigning the figure.
        set
        {
            skeleton = value;
            AnimationState = new AnimationState(value, LogOrNull);
            skeleton.SetToSetupPose();
        }
    }

    /// <summary>
    /// Passed as a delegate and looked up at each use, because the constructor runs before a host
    /// can be relied on.
    /// </summary>
    private Log? LogOrNull() => GameObjectOrNull?.Host.Log;

    /// <summary>Plays the animations.</summary>
    public AnimationState AnimationState { get; private set; }

    /// <summary>Playback speed; 0 freezes the figure.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <inheritdoc />
    public void Animate(float deltaTime)
    {
        AnimationState.Update(deltaTime * TimeScale);
        // Event handlers run inside `Update` and may destroy this object, hence the check before
        // posing.
        if (!IsDestroying) AnimationState.Apply();
    }

    public override void Draw(IPainter painter, RectF r, float alpha)
    {
        // A zero width would make the division below meaningless.
        if (RectTransform is not { Width: > 0 } rt) return;
        var scale = r.Width / rt.Width;
        var center = r.Center;
        foreach (var part in skeleton.Parts)
        {
            if (!part.Visible) continue;
            var m = part.Bone.WorldMatrix();
            var at = Vector2.Transform(part.Offset, m);
            // The matrix rows are the bone's transformed axes, so their lengths give the
            // accumulated scale of the bone and its parents.
            var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
            var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
            var turn = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI + part.Rotation;
            var size = new Vector2(part.Size.X * sx, part.Size.Y * sy) * scale;
            if (size.X <= 0.1f || size.Y <= 0.1f) continue;
            // Bones are y up and the painter y down, so both y and the angle flip: at scale 0.5, a
            // part at (0, 10) lands 5 above the centre.
            painter.PushTransform(center + new Vector2(at.X, -at.Y) * scale, -turn);
            DrawPart(painter, part, size, alpha, scale * MathF.Min(sx, sy));
            painter.PopTransform();
        }
    }

    // scale: canvas units per skeleton unit at this part, for radii and lines.
    private void DrawPart(IPainter painter, BonePart part, Vector2 size, float alpha, float scale)
    {
        var fill = Color * part.Color;
        fill = fill.WithAlpha(fill.A * alpha);
        var outline = part.Outline is { } o ? (Color * o).WithAlpha(o.A * Color.A * alpha) : (Color?)null;
        var rect = RectF.FromCenter(Vector2.Zero, size);
        var line = MathF.Max(1f, 3f * scale);
        switch (part.Shape)
        {
            case BoneShape.Circle:
                painter.FillCircle(Vector2.Zero, size.X / 2, fill);
                if (outline is { } oc) painter.StrokeCircle(Vector2.Zero, size.X / 2, line, oc);
                break;
            case BoneShape.RoundedRect:
                // Capped at half the shorter drawn side, since uneven bone scaling or a large
                // `CornerRadius` could exceed it.
                var radius = MathF.Min((part.CornerRadius ?? MathF.Min(part.Size.X, part.Size.Y) / 2) * scale, MathF.Min(size.X, size.Y) / 2);
                painter.FillRoundedRect(rect, radius, fill);
                if (outline is { } orr) painter.StrokeRoundedRect(rect, radius, line, orr);
                break;
            case BoneShape.Rect:
                painter.FillRect(rect, fill);
                break;
            case BoneShape.Triangle:
                // Pointing up in the bone's axes.
                painter.FillTriangle(new Vector2(0, -size.Y / 2), new Vector2(size.X / 2, size.Y / 2), new Vector2(-size.X / 2, size.Y / 2), fill);
                break;
            case BoneShape.Smile:
                var outer = size.X / 2;
                // Raising the centre by half the radius centres the half ring on the part: width
                // 40 and height 6 give radii 14 to 20, spanning y -10 to 10.
                painter.FillSector(new Vector2(0, -outer / 2), MathF.Max(0f, outer - size.Y), outer, 90f, 270f, fill);
                break;
            case BoneShape.Star:
                ParticleShapes.Star(painter, size.X / 2, size.X * 0.22f, fill);
                break;
        }
    }
}
