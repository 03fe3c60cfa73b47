using System.Collections;
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>A hit that does not break a block: a white flash of 0.05 s while the picture shakes 2 units.</summary>
public sealed class BlockHitFlash : Component
{
    /// <summary>The white overlay.</summary>
    public Image? flash;

    /// <summary>What shakes (the picture).</summary>
    public Transform? target;

    public float duration = 0.05f;
    public float shake = 2f;

    private Coroutine? running;
    private Vector3 rest;
    private bool hasRest;

    /// <summary>Starts (or restarts) the flash.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled) return;
        StopCoroutine(running);
        Settle();
        running = StartCoroutine(Flash());
    }

    private IEnumerator Flash()
    {
        if (target is not null)
        {
            rest = target.LocalPosition;
            hasRest = true;
        }
        if (flash is not null) flash.Color = flash.Color.WithAlpha(0.85f);
        var end = Time.Time + duration;
        var side = 1f;
        while (Time.Time < end)
        {
            if (target is not null) target.LocalPosition = rest + new Vector3(shake * side, 0, 0);
            side = -side;
            yield return null;
        }
        Settle();
    }

    private void Settle()
    {
        if (flash is not null) flash.Color = flash.Color.WithAlpha(0);
        if (target is not null && hasRest) target.LocalPosition = rest;
    }
}
