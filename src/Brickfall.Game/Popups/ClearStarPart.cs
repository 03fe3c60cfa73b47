using Brickfall.Game.Services;
using System.Collections;
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Popups;

/// <summary>
/// One flying star: first to its way point (rising, growing), a pause with a sparkle, then into the star-chest
/// gauge, where it counts one star.
/// </summary>
public sealed class ClearStarPart : Component
{
    /// <summary>Rise of the first flight at its start, world units per second.</summary>
    public const float RiseTangent = 7f;

    public ClearStarAnimation? clearStarAnimation;
    public Transform? wayPoint;
    public AnimationCurve scaleCurve_0 = AnimationCurve.Constant(1f);
    public readonly AnimationCurve xPositionCurved_0 = new();
    public readonly AnimationCurve yPositionCurved_0 = new();
    public AnimationCurve scaleCurve_1 = AnimationCurve.Constant(1f);
    public readonly AnimationCurve xPositionCurved_1 = new();
    public readonly AnimationCurve yPositionCurved_1 = new();
    public float moveTime = 0.25f;
    public GameObject? particle;

    /// <summary>Seconds into the current flight.</summary>
    public float TotalTime;

    /// <summary>Sends the star off.</summary>
    public void StartAnim()
    {
        // A hidden star is shown first: routines run only on shown objects.
        GameObject.SetActive(true);
        StartCoroutine(StartMove());
    }

    /// <summary>The two flights.</summary>
    public IEnumerator StartMove()
    {
        var start = Transform.Position;
        var way = wayPoint?.Position ?? start;
        xPositionCurved_0.Keys = [new Keyframe(0, start.X), new Keyframe(moveTime, way.X)];
        yPositionCurved_0.Keys = [new Keyframe(0, start.Y, 0, RiseTangent), new Keyframe(moveTime, way.Y)];
        SoundManager.PlayClip(s => s.ShowStar);
        yield return Flight(xPositionCurved_0, yPositionCurved_0, scaleCurve_0);
        particle?.SetActive(true);
        yield return new WaitForSeconds(0.5f);

        var gauge = clearStarAnimation?.Gauge as Component;
        var end = gauge.IsAlive() ? gauge.Transform.Position : way;
        xPositionCurved_1.Keys = [new Keyframe(0, way.X), new Keyframe(moveTime, end.X)];
        yPositionCurved_1.Keys = [new Keyframe(0, way.Y), new Keyframe(moveTime, end.Y)];
        yield return Flight(xPositionCurved_1, yPositionCurved_1, scaleCurve_1);

        clearStarAnimation?.Gauge?.GetStar();
        if (clearStarAnimation is not null) clearStarAnimation.AnimationCount--;
        yield return null;
        SoundManager.PlayClip(s => s.ClearStar);
    }

    private IEnumerator Flight(AnimationCurve x, AnimationCurve y, AnimationCurve scale)
    {
        TotalTime = 0;
        while (TotalTime < moveTime)
        {
            TotalTime += Time.DeltaTime;
            Place(x, y, scale, TotalTime);
            yield return new WaitForEndOfFrame();
        }
        Place(x, y, scale, moveTime);
    }

    private void Place(AnimationCurve x, AnimationCurve y, AnimationCurve scale, float t)
    {
        Transform.Position = new Vector3(x.Evaluate(t), y.Evaluate(t), 0);
        var s = scale.Evaluate(t);
        Transform.LocalScale = new Vector3(s, s, 1);
    }
}
