using System.Collections;
using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>Removes an effect object a fixed time after it starts.</summary>
public sealed class ParticleUnit : Component
{
    /// <summary>Seconds before the effect removes itself.</summary>
    public float Timer = 0.5f;

    protected override void Start() => StartCoroutine(Expire());

    private IEnumerator Expire()
    {
        yield return new WaitForSeconds(Timer);
        Destroy(GameObject);
    }
}
