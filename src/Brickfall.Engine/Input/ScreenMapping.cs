using System.Numerics;

namespace Brickfall.Engine.Input;

/// <summary>The window's size in pixels and how the canvas is letterboxed into it.</summary>
public sealed class ScreenMapping
{
    /// <summary>When true the display is kept from dimming or sleeping; the window back end applies it.</summary>
    public bool NeverSleep { get; set; }

    /// <summary>Window width in pixels.</summary>
    public int Width { get; private set; } = (int)CanvasSpace.Width;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; private set; } = (int)CanvasSpace.Height;

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale => MathF.Min(Width / CanvasSpace.Width, Height / CanvasSpace.Height);

    /// <summary>Pixel position of the canvas's top-left corner.</summary>
    public Vector2 Origin => new((Width - CanvasSpace.Width * Scale) / 2, (Height - CanvasSpace.Height * Scale) / 2);

    /// <summary>Sets the window size.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Screen pixel to canvas point.</summary>
    public Vector2 ScreenToCanvas(Vector2 px) => (px - Origin) / Scale;

    /// <summary>Canvas point to screen pixel.</summary>
    public Vector2 CanvasToScreen(Vector2 c) => c * Scale + Origin;
}
