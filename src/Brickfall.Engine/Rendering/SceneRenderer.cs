using System.Numerics;

namespace Brickfall.Engine.Rendering;

/// <summary>Draws the running scenes: every active graphic in drawing order (parents before children, siblings in order).</summary>
public static class SceneRenderer
{
    /// <summary>Paints all running scenes with the given painter; returns the number of graphics drawn.</summary>
    public static int Render(EngineHost host, IPainter painter)
    {
        var count = 0;
        // The active scene, then the persistent one, as the running scenes are listed (without an enumerator a frame).
        foreach (var scene in (ReadOnlySpan<Scene>)[host.Scenes.ActiveScene, host.Scenes.Persistent])
            for (var i = 0; i < scene.Roots.Count; i++)
                count += Walk(scene.Roots[i].Transform, painter, 1f);
        return count;
    }

    private static int Walk(Transform t, IPainter painter, float alpha)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return 0;
        var drawn = 0;
        var clip = false;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is CanvasGroup g && g.Enabled) alpha *= g.Alpha;
        if (alpha <= 0.001f) return 0;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Graphic graphic && graphic.Enabled && !graphic.IsDestroyed && t is RectTransform rt)
            {
                Place(rt, out var center, out var size, out var rotation);
                painter.PushTransform(center, rotation);
                graphic.Draw(painter, new RectF(-size.X / 2, -size.Y / 2, size.X, size.Y), alpha);
                painter.PopTransform();
                drawn++;
            }
            if (c is IClipper { ClipsChildren: true } && c.Enabled && t is RectTransform crt && !clip)
            {
                painter.PushClip(CanvasRect(crt));
                clip = true;
            }
        }
        for (var i = 0; i < t.ChildCount; i++) drawn += Walk(t.GetChild(i), painter, alpha);
        if (clip) painter.PopClip();
        return drawn;
    }

    /// <summary>A rect transform's centre, size (canvas units) and clockwise rotation on screen.</summary>
    public static void Place(RectTransform rt, out Vector2 center, out Vector2 size, out float rotation)
    {
        var m = rt.WorldMatrix;
        var wc = Vector2.Transform(rt.LocalCenter, m);
        center = CanvasSpace.WorldToCanvas(wc);
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12) / CanvasSpace.WorldPerCanvas;
        var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22) / CanvasSpace.WorldPerCanvas;
        size = new Vector2(rt.Size.X * sx, rt.Size.Y * sy);
        rotation = -MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
    }

    /// <summary>The axis-aligned canvas rectangle a rect transform covers (ignoring rotation).</summary>
    public static RectF CanvasRect(RectTransform rt)
    {
        Place(rt, out var c, out var s, out _);
        return RectF.FromCenter(c, s);
    }
}
