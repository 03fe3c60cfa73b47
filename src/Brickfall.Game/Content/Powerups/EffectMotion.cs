using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Content.Powerups;

/// <summary>
/// Small looping motion for the power-up pictures: a coin's spin (its width swings), a flame's flicker, a
/// crackle's jumps and a field's pulse. Looks only; it changes nothing in play.
/// </summary>
public sealed class EffectMotion : Component
{
    /// <summary>The kinds of motion.</summary>
    public enum EMotion { SPIN, FLICKER, CRACKLE, PULSE }

    /// <summary>Which motion this object makes.</summary>
    public EMotion motion;

    /// <summary>Cycles per second.</summary>
    public float rate = 1.5f;

    private float phase;
    private Vector3 baseScale = Vector3.One;
    private bool hasBase;

    protected override void Start()
    {
        baseScale = Transform.LocalScale;
        hasBase = true;
        phase = Random.Range(0f, 1f);
    }

    // Switched off, the picture is left at rest, so a copy that starts again (from a pool) starts from its own size.
    protected override void OnDisable()
    {
        if (hasBase && motion != EMotion.CRACKLE) Transform.LocalScale = baseScale;
    }

    protected override void Update()
    {
        phase += Time.FrameDelta * rate;
        var a = phase * 2 * MathF.PI;
        switch (motion)
        {
            case EMotion.SPIN:
                // Never quite edge-on, so the coin is always seen.
                Transform.LocalScale = baseScale with { X = baseScale.X * MathF.Max(0.12f, MathF.Abs(MathF.Cos(a))) };
                break;
            case EMotion.FLICKER:
                var f = 1f + 0.08f * MathF.Sin(a) + 0.05f * MathF.Sin(a * 2.7f);
                Transform.LocalScale = new Vector3(baseScale.X * f, baseScale.Y * f, baseScale.Z);
                break;
            case EMotion.CRACKLE:
                if (Time.FrameCount % 4 == 0) Transform.LocalRotation = Random.Range(0f, 360f);
                break;
            case EMotion.PULSE:
                var k = 1f + 0.06f * MathF.Sin(a);
                Transform.LocalScale = new Vector3(baseScale.X * k, baseScale.Y * k, baseScale.Z);
                break;
        }
    }
}
