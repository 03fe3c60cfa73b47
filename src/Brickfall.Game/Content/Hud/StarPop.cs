using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Content.Hud;

/// <summary>An earned gauge star: when the empty mark over it goes, it pops (1.6 → 0.9 → 1.0 over 0.3 s).</summary>
public sealed class StarPop : Component
{
    /// <summary>The empty mark covering this star until it is earned.</summary>
    public GameObject? cover;

    public const float Seconds = 0.3f;

    private bool covered = true;
    private float elapsed = -1f;

    protected override void Update()
    {
        var nowCovered = cover.IsAlive() && cover.ActiveSelf;
        if (covered && !nowCovered) elapsed = 0f;
        covered = nowCovered;
        if (elapsed < 0f) return;
        elapsed += Time.DeltaTime;
        var k = Math.Clamp(elapsed / Seconds, 0f, 1f);
        var s = k < 0.5f ? 1.6f - 1.4f * k : 0.9f + 0.2f * (k - 0.5f);
        Transform.LocalScale = new Vector3(s, s, 1);
        if (k >= 1f)
        {
            Transform.LocalScale = Vector3.One;
            elapsed = -1f;
        }
    }
}
