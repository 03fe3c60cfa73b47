using Raylib_cs;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// A render texture that pictures are packed into in shelves (rows of slots), so many pictures share one texture
/// and draw in one batch. Slots are only given back all at once.
/// </summary>
internal sealed class PicturePage : IDisposable
{
    private readonly List<(int Y, int Height, int Used)> shelves = new();
    private int top;

    public PicturePage(int width, int height)
    {
        Target = ColorTarget.Load(width, height);
        // Nearly every picture is shown at its own size on whole pixels, where nearest sampling gives the same
        // pixels as bilinear for much less work on a software renderer; scaled and turned ones pay with harder edges.
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Point);
        Width = width;
        Height = height;
    }

    public RenderTexture2D Target { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>True when the texture could not be made.</summary>
    public bool Failed => Target.Id == 0;

    /// <summary>A free slot of at least the size, with a pixel of room round it; null when the page is full.</summary>
    public PixelRect? Allocate(int width, int height)
    {
        var w = width + 2;
        var h = height + 2;
        if (w > Width || h > Height) return null;
        for (var i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (s.Height >= h && s.Height <= h + h / 4 + 4 && s.Used + w <= Width)
            {
                shelves[i] = s with { Used = s.Used + w };
                return new PixelRect(s.Used + 1, s.Y + 1, width, height);
            }
        }
        if (top + h > Height) return null;
        shelves.Add((top, h, w));
        top += h;
        return new PixelRect(1, top - h + 1, width, height);
    }

    /// <summary>Forgets every slot (the pixels stay until drawn over).</summary>
    public void Clear()
    {
        shelves.Clear();
        top = 0;
    }

    public void Dispose()
    {
        if (!Failed) Raylib.UnloadRenderTexture(Target);
    }
}
