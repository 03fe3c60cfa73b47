using System.Collections;
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>A coin of a reward burst: it wobbles along a freshly drawn rotation curve while it drifts outward.</summary>
public sealed class CoinMoveController : Component
{
    /// <summary>Seconds the wobble lasts.</summary>
    public const float Length = 0.6f;

    public AnimationCurve _curve_rotation = new();

    /// <summary>Outward drift over the wobble, in local units.</summary>
    public Vector3 drift;

    public void StartCurved()
    {
        _curve_rotation = new AnimationCurve(new Keyframe(0f, 0f));
        for (var i = 1; i <= 4; i++) _curve_rotation.AddKey(0.15f * i, Random.Range(-25, 25));
        StartCoroutine(Wobble());
    }

    private IEnumerator Wobble()
    {
        var start = Transform.LocalPosition;
        var t = 0f;
        while (t < Length)
        {
            t += Time.DeltaTime;
            var k = Math.Min(t / Length, 1f);
            Transform.LocalRotation = _curve_rotation.Evaluate(t);
            Transform.LocalPosition = start + drift * (1f - (1f - k) * (1f - k));
            yield return null;
        }
    }
}
