using System.Collections;
using Brickfall.Engine;

namespace Brickfall.Game.Powerups;

/// <summary>A sheen that sweeps once across a picture: on the object's own sheen and on that of an extra picture.</summary>
public sealed class ShiningItem : Component
{
    /// <summary>Seconds the sweep takes.</summary>
    public float shiningTime = 1f;

    /// <summary>Width of the band while it sweeps.</summary>
    public float width = 0.2f;

    /// <summary>An extra picture that shines with this one.</summary>
    public GameObject? spriteObject;

    private Sheen? own;
    private Sheen? extra;
    private Coroutine? running;

    protected override void Awake() => own = GameObject.GetComponent<Sheen>();

    /// <summary>Starts a sweep (a running one starts over).</summary>
    public void StartShine()
    {
        extra = spriteObject?.GetComponent<Sheen>();
        StopCoroutine(running);
        running = StartCoroutine(Shine());
    }

    /// <summary>
    /// The hook of an animation state: starts the sheen of the animated object, or failing that of the first one
    /// among its children.
    /// </summary>
    public static void CallShining(GameObject animated)
    {
        var item = animated.GetComponent<ShiningItem>() ?? animated.GetComponentInChildren<ShiningItem>();
        item?.StartShine();
    }

    private IEnumerator Shine()
    {
        SetWidth(width);
        var elapsed = 0f;
        while (elapsed < shiningTime)
        {
            SetTime(elapsed / shiningTime);
            yield return null;
            elapsed += Time.FrameDelta;
        }
        SetTime(1f);
        yield return new WaitForSeconds(0.1f);
        SetWidth(0f);
    }

    // Plain setters rather than a delegate, so a sweep costs nothing per frame.
    private void SetWidth(float w)
    {
        if (own.IsAlive()) own.Width = w;
        if (extra.IsAlive()) extra.Width = w;
    }

    private void SetTime(float t)
    {
        if (own.IsAlive()) own.TimeController = t;
        if (extra.IsAlive()) extra.TimeController = t;
    }

    // A sweep cut short by switching off leaves no band behind.
    protected override void OnDisable() => SetWidth(0f);

    protected override void OnDestroy()
    {
        foreach (var s in new[] { own, extra })
        {
            if (!s.IsAlive()) continue;
            s.Width = 0.2f;
            s.TimeController = 0f;
        }
    }
}
