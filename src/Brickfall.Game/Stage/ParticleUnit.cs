using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>Ends an effect object a fixed time after it is switched on (back to its pool when it came from one).</summary>
public sealed class ParticleUnit : Component
{
    /// <summary>Seconds before the effect ends.</summary>
    public float Timer = 0.5f;

    private float left;

    protected override void OnEnable() => left = Timer;

    protected override void Update()
    {
        left -= Time.DeltaTime;
        if (left <= 0) PooledInstance.Finish(GameObject);
    }
}
