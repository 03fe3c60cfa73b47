using Raylib_cs;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// A render texture with a colour attachment only. raylib's own adds a depth buffer as large as the colour one,
/// which pictures never use; on a software renderer it is real memory (4 MB for a 1024² page).
/// </summary>
internal static class ColorTarget
{
    /// <summary>A render target of the size; its id is 0 when it could not be made.</summary>
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) return default;
        Rlgl.EnableFramebuffer(target.Id);
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        target.Texture = texture;
        Rlgl.FramebufferAttach(target.Id, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (complete && texture.Id != 0) return target;
        if (texture.Id != 0) Rlgl.UnloadTexture(texture.Id);
        Rlgl.UnloadFramebuffer(target.Id);
        return default;
    }
}
