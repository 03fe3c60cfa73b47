using System.Collections;
using Brickfall.Engine;

namespace Brickfall.Game.Content.Gallery;

/// <summary>Plays a particle burst again and again.</summary>
public sealed class BurstLoop : Component
{
    /// <summary>The emitter played (wired by the builder).</summary>
    public ParticleEmitter? Emitter { get; set; }

    /// <summary>Seconds between bursts.</summary>
    public float Interval { get; set; } = 1.2f;

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        while (true)
        {
            if (Emitter.IsAlive()) Emitter.Play();
            yield return new WaitForSeconds(Interval);
        }
    }
}
