using System.Collections;
using System.Globalization;
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>
/// The points of a break, shown where it happened: "+300" rises 40 units and fades over 0.6 s.
/// </summary>
public sealed class ScorePops : Component
{
    /// <summary>Where the pops are drawn (over the board, under the popups).</summary>
    public Transform? layer;

    /// <summary>Look of the pop's digits.</summary>
    public float fontSize = 40f;
    public string? font;
    public Color color = Color.White;
    public Color? outline;

    public const float Rise = 40f;
    public const float Life = 0.6f;

    /// <summary>Shows <paramref name="points"/> at a scene position; nothing for no points.</summary>
    public GameObject? Show(Vector3 at, int points)
    {
        if (layer is null || points <= 0 || !IsActiveAndEnabled) return null;
        var go = GameObject.CreateUi("ScorePop", layer, 260, 56);
        go.Transform.Position = at;
        var p = go.Transform.LocalPosition;
        go.Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
        var text = go.AddComponent<Text>();
        text.Value = "+" + points.ToString(CultureInfo.InvariantCulture);
        text.FontSize = fontSize;
        text.Font = font;
        text.Color = color;
        text.Outline = outline;
        text.Alignment = TextAlignment.Center;
        StartCoroutine(Play(go, text));
        return go;
    }

    private IEnumerator Play(GameObject go, Text text)
    {
        var start = go.Transform.LocalPosition;
        var began = Time.Time;
        while (go.IsAlive())
        {
            var k = (float)Math.Clamp((Time.Time - began) / Life, 0.0, 1.0);
            // Quick out, then drifting: the number jumps up and settles while it fades.
            var ease = 1f - (1f - k) * (1f - k);
            go.Transform.LocalPosition = start + new Vector3(0, Rise * ease, 0);
            text.Color = color.WithAlpha(color.A * (1f - k * k));
            if (outline is { } o) text.Outline = o.WithAlpha(o.A * (1f - k * k));
            if (k >= 1f) break;
            yield return null;
        }
        if (go.IsAlive()) Destroy(go);
    }
}
