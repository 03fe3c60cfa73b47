using System.Collections;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;

namespace Brickfall.Game.Content.Gallery;

/// <summary>Opens a popup from its template, lets it stand, closes it through its animator's "Off", and starts over.</summary>
public sealed class PopupLoop : Component
{
    /// <summary>The popup template (wired by the builder).</summary>
    public Prefab? Popup { get; set; }

    /// <summary>Where copies are placed (wired by the builder).</summary>
    public Transform? Parent { get; set; }

    /// <summary>Seconds the popup stays open.</summary>
    public float OpenSeconds { get; set; } = 2.5f;

    /// <summary>Seconds between a close and the next open.</summary>
    public float PauseSeconds { get; set; } = 1.5f;

    /// <summary>The copy on screen, or null.</summary>
    public GameObject? Current { get; private set; }

    /// <summary>How many copies were opened so far.</summary>
    public int Opened { get; private set; }

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        while (Popup is not null)
        {
            yield return new WaitForSeconds(PauseSeconds);
            Current = Instantiate(Popup, Parent ?? Transform);
            Opened++;
            yield return new WaitForSeconds(OpenSeconds);
            if (Current.IsAlive()) Current.GetComponent<Animator>()?.SetTrigger(PopupMotion.Off);
            yield return new WaitUntil(() => !Current.IsAlive());
            Current = null;
        }
    }
}
