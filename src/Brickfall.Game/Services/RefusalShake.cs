using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Services;

/// <summary>
/// A quick sideways shake (8 units, dying out over 0.35 s) of a control that refused a tap. It moves the object by
/// its own offset only, so a press, a layout or an animation meanwhile keeps its place.
/// </summary>
public sealed class RefusalShake : Component
{
    public const float Seconds = 0.35f;
    public const float Amplitude = 8f;
    private const float Swings = 3f;

    private float elapsed = -1f;
    private float offset;

    /// <summary>True while the shake runs.</summary>
    public bool IsShaking => elapsed >= 0f;

    /// <summary>Starts (or restarts) the shake.</summary>
    public void Begin() => elapsed = 0f;

    protected override void Update()
    {
        if (elapsed < 0f) return;
        elapsed += Time.FrameDelta;
        var k = Math.Clamp(elapsed / Seconds, 0f, 1f);
        var next = k >= 1f ? 0f : Amplitude * (1f - k) * MathF.Sin(k * Swings * 2f * MathF.PI);
        Transform.LocalPosition += new Vector3(next - offset, 0, 0);
        offset = next;
        if (k >= 1f) elapsed = -1f;
    }

    protected override void OnDisable()
    {
        Transform.LocalPosition -= new Vector3(offset, 0, 0);
        offset = 0f;
        elapsed = -1f;
    }
}
