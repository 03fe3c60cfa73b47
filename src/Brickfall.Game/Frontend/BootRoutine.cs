using System.Collections;
using Brickfall.Engine;

namespace Brickfall.Game.Frontend;

/// <summary>The boot starters' routine.</summary>
public static class BootRoutine
{
    /// <summary>Seconds the boot scene waits.</summary>
    public const float Delay = 0.1f;

    /// <summary>Waits, then loads "LoadScene" at once (not in the background).</summary>
    public static IEnumerator LoadAfterDelay(EngineHost host)
    {
        yield return new WaitForSeconds(Delay);
        host.Scenes.LoadScene(FrontScenes.LoadScene);
    }
}
