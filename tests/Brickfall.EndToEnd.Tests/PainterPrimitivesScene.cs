using System.Numerics;

namespace Brickfall.EndToEnd.Tests;

/// <summary>
/// A test picture with every painter primitive at a known canvas place, drawn by one full-canvas graphic.
/// With a 750 × 1334 window a canvas unit is one pixel, so the tests below can look at exact pixels.
/// </summary>
public sealed class PainterPrimitivesScene : Graphic
{
    public static readonly Color Background = Color.Hex("#202020");
    public static readonly Color Red = Color.Hex("#E84A5F"), Green = Color.Hex("#3DB46D"), Blue = Color.Hex("#3D6FE0");
    public static readonly Color Yellow = Color.Hex("#F7C948"), Magenta = Color.Hex("#FF00FF"), Cyan = Color.Hex("#00FFFF");
    public static readonly Color Orange = Color.Hex("#F5883A"), Lime = Color.Hex("#9BDB5A"), Teal = Color.Hex("#008080");
    public static readonly Color Purple = Color.Hex("#9B59D6"), Brown = Color.Hex("#8A5A3B");

    public const string SceneName = "Primitives";

    /// <summary>Registers the scene: a canvas and one graphic covering it.</summary>
    public static void Register(EngineHost host) => host.Scenes.Register(SceneName, _ =>
    {
        var canvas = UiCanvas.Create("Canvas");
        GameObject.CreateUi("Picture", canvas.Transform, CanvasSpace.Width, CanvasSpace.Height).AddComponent<PainterPrimitivesScene>();
    });

    public override void Draw(IPainter p, RectF r, float alpha)
    {
        // r is centred on the painter's origin; move to canvas coordinates (origin top-left).
        p.PushTransform(new Vector2(r.X, r.Y), 0);
        p.FillRect(new RectF(0, 0, 750, 1334), Background);

        p.FillRoundedRect(new RectF(50, 50, 200, 120), 40, Red);
        p.StrokeRoundedRect(new RectF(300, 50, 200, 120), 30, 8, Green);
        p.FillGradient(new RectF(550, 50, 150, 200), Color.White, Color.Black);

        p.FillCircle(new Vector2(150, 350), 80, Blue);
        p.StrokeCircle(new Vector2(400, 350), 80, 10, Yellow);
        p.FillSector(new Vector2(625, 350), 0, 80, 0, 90, Magenta);
        p.FillSector(new Vector2(150, 600), 40, 80, 90, 270, Cyan);

        // One triangle clockwise on screen, the other counter-clockwise: both must show.
        p.FillTriangle(new Vector2(300, 520), new Vector2(500, 520), new Vector2(400, 680), Orange);
        p.FillTriangle(new Vector2(550, 520), new Vector2(650, 680), new Vector2(700, 520), Brown);

        p.Line(new Vector2(50, 750), new Vector2(350, 750), 10, Color.White);
        p.DrawText("HELLO", new Vector2(400, 730), 40, Color.White);

        p.PushClip(new RectF(50, 850, 100, 100));
        p.FillRect(new RectF(0, 800, 300, 300), Lime);
        p.PopClip();

        p.PushClip(new RectF(400, 850, 100, 100));
        p.PushClip(new RectF(450, 820, 200, 100));
        p.FillRect(new RectF(350, 780, 400, 300), Teal);
        p.PopClip();
        p.PopClip();

        p.PushTransform(new Vector2(200, 1150), 45);
        p.FillRect(new RectF(-80, -10, 160, 20), Color.White);
        p.PopTransform();

        p.PushTransform(new Vector2(550, 1150), 0);
        p.PushClip(new RectF(-50, -50, 100, 100));
        p.FillRect(new RectF(-200, -200, 400, 400), Purple);
        p.PopClip();
        p.PopTransform();

        p.PopTransform();
    }
}
