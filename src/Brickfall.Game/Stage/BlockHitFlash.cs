using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>
/// A hit that does not break a block: a white flash of 0.05 s while the picture shakes 2 units. Switched on only
/// while it plays, so a board at rest has no per-frame work for it, and a hit costs no garbage.
/// </summary>
public sealed class BlockHitFlash : Component
{
    /// <summary>The white overlay.</summary>
    public Image? flash;

    /// <summary>What shakes (the picture).</summary>
    public Transform? target;

    public float duration = 0.05f;
    public float shake = 2f;

    private Vector3 rest;
    private bool hasRest;
    private double end;
    private float side;

    protected override void Awake() => Enabled = false;

    /// <summary>Starts (or restarts) the flash.</summary>
    public void Play()
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        Settle();
        if (target is not null)
        {
            rest = target.LocalPosition;
            hasRest = true;
        }
        if (flash is not null) flash.Color = flash.Color.WithAlpha(0.85f);
        end = Time.Time + duration;
        side = 1f;
        Shake();
        Enabled = true;
    }

    protected override void Update()
    {
        if (Time.Time < end)
        {
            Shake();
            return;
        }
        Settle();
        Enabled = false;
    }

    private void Shake()
    {
        if (target is not null) target.LocalPosition = rest + new Vector3(shake * side, 0, 0);
        side = -side;
    }

    private void Settle()
    {
        if (flash is not null) flash.Color = flash.Color.WithAlpha(0);
        if (target is not null && hasRest) target.LocalPosition = rest;
    }
}
