using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Frontend;

/// <summary>
/// The large padlock over a locked stage that was tapped: it pops in (0.4 → 1.15 → 1.0 over 0.2 s), stays for
/// 0.6 s and fades out over 0.25 s, then hides again.
/// </summary>
public sealed class LockHint : Component
{
    public const float PopSeconds = 0.2f;
    public const float HoldSeconds = 0.6f;
    public const float FadeSeconds = 0.25f;

    /// <summary>The padlock picture.</summary>
    public Image? image;

    private float elapsed;

    /// <summary>Shows the padlock from the start of its pop.</summary>
    public void Show()
    {
        elapsed = 0f;
        GameObject.SetActive(true);
        Apply();
    }

    protected override void Update()
    {
        elapsed += Time.FrameDelta;
        if (elapsed >= PopSeconds + HoldSeconds + FadeSeconds)
        {
            GameObject.SetActive(false);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        var k = Math.Clamp(elapsed / PopSeconds, 0f, 1f);
        var s = k < 0.7f ? 0.4f + (1.15f - 0.4f) * (k / 0.7f) : 1.15f - 0.15f * ((k - 0.7f) / 0.3f);
        Transform.LocalScale = new Vector3(s, s, 1);
        var fade = Math.Clamp((elapsed - PopSeconds - HoldSeconds) / FadeSeconds, 0f, 1f);
        if (image.IsAlive()) image.Color = Color.White.WithAlpha(1f - fade);
    }
}
