/*
 * Scatters shards from one point for effects such as an earned star. Template supplies a prefab
 * that sets the colour and count on a new component; Start then turns those into shards, and
 * Update moves them until their shared age reaches Timer, when the whole object goes.
 */
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Content.Hud;

/// <summary>A short burst of shards of one colour that fly out, fall and fade, then remove themselves.</summary>
public sealed class BurstEffect : Component
{
    private readonly List<(Transform shard, Image image, Vector2 velocity)> shards = new();
    private float age;

    /// <summary>Seconds the burst lasts.</summary>
    public float Timer = 0.5f;

    /// <summary>The shards' colour.</summary>
    public Color Color = Color.White;

    /// <summary>Number of shards.</summary>
    public int Count = 10;

    /// <summary>
    /// Reads Color and Count once, so both must be set before it runs; a Count of 0 makes no
    /// shards, yet the object still lives out Timer.
    /// </summary>
    protected override void Start()
    {
        for (var i = 0; i < Count; i++)
        {
            var go = GameObject.CreateUi("Shard", Transform, 12, 12);
            var img = go.AddComponent<Image>();
            img.Color = Color;
            img.CornerRadius = 3;
            img.RaycastTarget = false;
            var a = Random.Range(0f, MathF.PI * 2);
            var speed = Random.Range(120f, 320f);
            shards.Add((go.Transform, img, new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed));
        }
    }

    protected override void Update()
    {
        var dt = Time.FrameDelta;
        age += dt;
        for (var i = 0; i < shards.Count; i++)
        {
            // Deconstructing copies the tuple, so the new velocity must be written back or the
            // fall would never build up.
            var (t, img, v) = shards[i];
            v.Y -= 900f * dt;
            shards[i] = (t, img, v);
            t.LocalPosition += new Vector3(v * dt, 0);
            // With the default Timer of 0.5, a shard is half transparent at 0.25 seconds.
            img.Color = Color.WithAlpha(Math.Clamp(1 - age / Timer, 0, 1));
        }
        if (age >= Timer) Destroy(GameObject);
    }

    /// <summary>A template of a burst in a colour.</summary>
    public static Prefab Template(string name, Color color, int count = 10) => new(name, parent =>
    {
        var go = GameObject.CreateUi(name, parent, 10, 10);
        var fx = go.AddComponent<BurstEffect>();
        fx.Color = color;
        fx.Count = count;
        return go;
    });
}
