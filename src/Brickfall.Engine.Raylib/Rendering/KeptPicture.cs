using Raylib_cs;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>One picture drawn into a texture: where it lies there, and where its ink lies around the rectangle it was drawn for.</summary>
internal sealed class KeptPicture
{
    public required PictureKey Key { get; init; }

    /// <summary>The page it lies on; null for a picture with no ink.</summary>
    public PicturePage? Page { get; set; }

    /// <summary>Its slot on the page (whole pixels, y down), at least as large as the ink.</summary>
    public PixelRect Slot { get; set; }

    /// <summary>The texels of the picture (flipped, as render textures are stored bottom up).</summary>
    public Rectangle Source { get; set; }

    /// <summary>The ink box in canvas units, relative to the top-left of the rectangle drawn into.</summary>
    public RectF Ink { get; set; }

    /// <summary>The rectangle's size in canvas units when it was drawn.</summary>
    public float Width { get; init; }
    public float Height { get; init; }

    /// <summary>The painted frame it was last shown in.</summary>
    public long LastUsed { get; set; }
}
