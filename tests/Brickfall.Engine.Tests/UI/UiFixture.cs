using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Engine.Tests.UI;

/// <summary>A fresh host with a canvas, and helpers to place UI and find where it is on the canvas.</summary>
internal sealed class UiFixture
{
    public readonly HeadlessHost H = new();
    public readonly GameObject Canvas;

    public UiFixture() => Canvas = UiCanvas.Create("Canvas");

    /// <summary>A UI object at a local position (canvas units from the centre, y up) with a raycastable image.</summary>
    public GameObject Panel(string name, float x, float y, float w, float h, Transform? parent = null)
    {
        var go = GameObject.CreateUi(name, parent ?? Canvas.Transform, w, h);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        go.AddComponent<Image>();
        return go;
    }

    /// <summary>The canvas point (origin top-left, y down) at an object's centre.</summary>
    public static Vector2 At(GameObject go) => SceneRenderer.CanvasRect(go.RectTransform!).Center;

    public void Tap(GameObject go)
    {
        var p = At(go);
        H.Tap(p.X, p.Y);
    }

    public void Type(string text)
    {
        foreach (var ch in text) H.Host.Input.Enqueue(new InputEvent(InputEventKind.Text, Character: ch));
        H.Step();
    }
}
