using System.Collections;
using Brickfall.Engine;

namespace Brickfall.Game.Content.Obstacles;

/// <summary>A hit on a figure: it blinks hot red for a moment, so every hit that counted is seen.</summary>
public sealed class FigureFlash : Component
{
    /// <summary>The figure tinted.</summary>
    public Graphic? figure;

    public Color flashColor = Color.Hex("#FF6A6A");
    public float duration = 0.16f;

    private Coroutine? running;

    /// <summary>Starts (or restarts) the flash.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || figure is null) return;
        StopCoroutine(running);
        running = StartCoroutine(Flash(figure));
    }

    private IEnumerator Flash(Graphic g)
    {
        var end = Time.Time + duration;
        var on = true;
        while (Time.Time < end)
        {
            g.Color = on ? flashColor : Color.White;
            on = !on;
            yield return new WaitForSeconds(duration / 4);
        }
        g.Color = Color.White;
    }
}
