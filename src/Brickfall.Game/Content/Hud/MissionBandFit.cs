using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Content.Hud;

/// <summary>
/// Keeps the mission panel's dark band as long as the mission cards it holds, its left end fixed, so a stage with
/// one mission shows one card on a short band rather than a card at the end of an empty bar.
/// </summary>
public sealed class MissionBandFit : Component
{
    /// <summary>The band's own slots, in order.</summary>
    public readonly List<GameObject> slots = new();

    /// <summary>Room from the band's ends to the first and last card, and the step between cards.</summary>
    public float margin = 6f, step = 144f, cardWidth = 136f;

    private int shown = -1;
    private float left;

    protected override void Start()
    {
        if (RectTransform is { } rt) left = Transform.LocalPosition.X - rt.Width / 2;
    }

    protected override void LateUpdate()
    {
        var count = 0;
        foreach (var s in slots) if (s.IsAlive() && s.ActiveSelf) count++;
        if (count == shown || RectTransform is not { } rt) return;
        shown = count;
        var width = count == 0 ? 0f : 2 * margin + cardWidth + (count - 1) * step;
        var oldCentre = Transform.LocalPosition.X;
        rt.Size = new Vector2(width, rt.Height);
        var centre = left + width / 2;
        Transform.LocalPosition = new Vector3(centre, Transform.LocalPosition.Y, Transform.LocalPosition.Z);
        // The cards keep their places on screen: they move back by what the band's centre moved.
        foreach (var s in slots)
            if (s.IsAlive()) s.Transform.LocalPosition -= new Vector3(centre - oldCentre, 0, 0);
    }
}
