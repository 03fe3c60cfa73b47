using System.Globalization;
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>
/// The points of a break, shown where it happened: "+300" rises 40 units and fades over 0.6 s. A pop that has
/// faded is switched off and shown again by a later break, so breaks cost no garbage.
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
    private const int MaxLabels = 512;

    private sealed class Pop(GameObject go, Text text)
    {
        public readonly GameObject Go = go;
        public readonly Text Text = text;
        public Vector3 Start;
        public double Began;
        public bool Live;
    }

    private readonly List<Pop> pops = new();
    private readonly Dictionary<int, string> labels = new();

    /// <summary>Shows <paramref name="points"/> at a scene position; nothing for no points.</summary>
    public GameObject? Show(Vector3 at, int points)
    {
        if (layer is null || points <= 0 || !IsActiveAndEnabled) return null;
        var pop = Free() ?? Make(layer);
        var go = pop.Go;
        go.Transform.SetAsLastSibling();
        go.Transform.Position = at;
        var p = go.Transform.LocalPosition;
        go.Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
        var text = pop.Text;
        text.Value = Label(points);
        text.FontSize = fontSize;
        text.Font = font;
        text.Color = color;
        text.Outline = outline;
        pop.Start = go.Transform.LocalPosition;
        pop.Began = Time.Time;
        pop.Live = true;
        go.SetActive(true);
        return go;
    }

    protected override void Update()
    {
        for (var i = pops.Count - 1; i >= 0; i--)
        {
            var pop = pops[i];
            if (!pop.Go.IsAlive() || pop.Go.IsDestroying)
            {
                pops.RemoveAt(i);
                continue;
            }
            if (!pop.Live) continue;
            var k = (float)Math.Clamp((Time.Time - pop.Began) / Life, 0.0, 1.0);
            // Quick out, then drifting: the number jumps up and settles while it fades.
            var ease = 1f - (1f - k) * (1f - k);
            pop.Go.Transform.LocalPosition = pop.Start + new Vector3(0, Rise * ease, 0);
            pop.Text.Color = color.WithAlpha(color.A * (1f - k * k));
            if (outline is { } o) pop.Text.Outline = o.WithAlpha(o.A * (1f - k * k));
            if (k < 1f) continue;
            pop.Live = false;
            pop.Go.SetActive(false);
        }
    }

    private Pop? Free()
    {
        foreach (var pop in pops)
            if (!pop.Live && pop.Go.IsAlive() && !pop.Go.IsDestroying && pop.Go.Transform.Parent == layer) return pop;
        return null;
    }

    private Pop Make(Transform parent)
    {
        var go = GameObject.CreateUi("ScorePop", parent, 260, 56);
        var text = go.AddComponent<Text>();
        text.Alignment = TextAlignment.Center;
        var pop = new Pop(go, text);
        pops.Add(pop);
        return pop;
    }

    // The same few numbers come again and again (hit points times the combo).
    private string Label(int points)
    {
        if (labels.TryGetValue(points, out var label)) return label;
        label = "+" + points.ToString(CultureInfo.InvariantCulture);
        if (labels.Count < MaxLabels) labels[points] = label;
        return label;
    }
}
