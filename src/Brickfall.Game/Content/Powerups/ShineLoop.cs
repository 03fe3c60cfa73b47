using Brickfall.Engine;
using Brickfall.Game.Powerups;

namespace Brickfall.Game.Content.Powerups;

/// <summary>Sets a picture's sheen sweeping every so often, as an animation state would on entry.</summary>
public sealed class ShineLoop : Component
{
    /// <summary>Seconds between sweeps.</summary>
    public float every = 1.5f;

    private float wait = 0.2f;

    protected override void Start() => wait = 0.2f;

    protected override void Update()
    {
        wait -= Time.FrameDelta;
        if (wait > 0) return;
        wait = every;
        ShiningItem.CallShining(GameObject);
    }
}
