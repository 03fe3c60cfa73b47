using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Content.Frontend;

/// <summary>
/// One title tile: it falls into place with a small bounce after its delay, then rocks gently around its resting
/// tilt, so the logo keeps a little life while the player looks at it.
/// </summary>
public sealed class TileSettle : Component
{
    private Vector3 rest;
    private float restTilt;
    private double began;

    /// <summary>Seconds before this tile starts to fall (the letters land one after another).</summary>
    public float Delay { get; set; }

    /// <summary>How far above its place the tile starts.</summary>
    public float Drop { get; set; } = 260f;

    public const float FallSeconds = 0.55f;

    protected override void Start()
    {
        rest = Transform.LocalPosition;
        restTilt = Transform.LocalRotation;
        began = Time.Time;
        Place(0f);
    }

    protected override void Update() => Place((float)(Time.Time - began) - Delay);

    private void Place(float t)
    {
        var k = Math.Clamp(t / FallSeconds, 0f, 1f);
        Transform.LocalPosition = rest + new Vector3(0, Drop * (1f - Bounce(k)), 0);
        var rock = t > FallSeconds ? MathF.Sin((t - FallSeconds) * 2.2f + Delay * 9f) * 2.5f : 0f;
        Transform.LocalRotation = restTilt + rock;
    }

    // Lands, hops back up a little twice, and rests.
    private static float Bounce(float k)
    {
        const float n = 7.5625f, d = 2.75f;
        if (k < 1 / d) return n * k * k;
        if (k < 2 / d) { k -= 1.5f / d; return n * k * k + 0.75f; }
        if (k < 2.5f / d) { k -= 2.25f / d; return n * k * k + 0.9375f; }
        k -= 2.625f / d;
        return n * k * k + 0.984375f;
    }
}
