using System.Numerics;

namespace Brickfall.Engine.Physics;

/// <summary>
/// Draws interpolating bodies between their last two physics steps: after each step it records where they are;
/// for the draw it puts each one at the point the unstepped time reaches, and puts it back right after, so nothing
/// but the picture sees that point. A body moved outside a step (a jump, a reset) is drawn where it is.
/// </summary>
public sealed class MotionInterpolation
{
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<(Rigidbody2D Body, Vector3 Stepped)> moved = new();

    internal void Add(Rigidbody2D body)
    {
        if (!bodies.Contains(body)) bodies.Add(body);
    }

    internal void Remove(Rigidbody2D body) => bodies.Remove(body);

    /// <summary>Records the stepped positions; called after each physics step.</summary>
    internal void AfterStep()
    {
        foreach (var b in bodies)
        {
            if (!b.Interpolate) continue;
            var now = b.Transform.LocalPosition;
            b.StepBefore = b.HasStep ? b.StepAfter : now;
            b.StepAfter = now;
            b.HasStep = true;
        }
    }

    /// <summary>Puts the bodies at their drawn positions for the draw.</summary>
    internal void BeginDraw(float fraction)
    {
        moved.Clear();
        foreach (var b in bodies)
        {
            if (!b.Interpolate || !b.HasStep || !b.IsActiveAndEnabled) continue;
            var stepped = b.Transform.LocalPosition;
            // Moved since the last step by something else than a step: drawn where it is.
            if (stepped != b.StepAfter) continue;
            // The drawn point trails the stepped one by less than a step, so the motion is even.
            b.Transform.LocalPosition = Vector3.Lerp(b.StepBefore, b.StepAfter, fraction);
            moved.Add((b, stepped));
        }
    }

    /// <summary>Puts the bodies back at their stepped positions after the draw.</summary>
    internal void EndDraw()
    {
        foreach (var (b, stepped) in moved) b.Transform.LocalPosition = stepped;
        moved.Clear();
    }
}
