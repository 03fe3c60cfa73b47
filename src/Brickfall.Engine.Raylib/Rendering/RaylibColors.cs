using RColor = Raylib_cs.Color;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>Converts the engine's colours to raylib's bytes.</summary>
internal static class RaylibColors
{
    public static RColor ToRaylib(this Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>The colour with its red, green and blue multiplied by its alpha.</summary>
    public static RColor ToPremultiplied(this Color c) => new(Byte(c.R * c.A), Byte(c.G * c.A), Byte(c.B * c.A), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
