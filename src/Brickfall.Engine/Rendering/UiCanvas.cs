using System.Numerics;

namespace Brickfall.Engine.Rendering;

/// <summary>Makes the root of a screen's UI: a 750 × 1334 rect at the world origin, scaled to world units.</summary>
public static class UiCanvas
{
    /// <summary>A new canvas root in the scene being built (or the active scene).</summary>
    public static GameObject Create(string name)
    {
        var go = GameObject.CreateUi(name, null, CanvasSpace.Width, CanvasSpace.Height);
        go.Transform.LocalScale = new Vector3(CanvasSpace.WorldPerCanvas, CanvasSpace.WorldPerCanvas, 1);
        return go;
    }
}
