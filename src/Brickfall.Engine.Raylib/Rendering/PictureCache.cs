using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// Pictures drawn once and shown many times. A picture is drawn for its size at the window's scale, up to four
/// times larger in each direction, then halved with bilinear filtering down to window pixels (smooth edges without
/// multisampling the window), into a slot of a shared page texture. While a picture's size or tint changes from
/// frame to frame (a popup growing, a colour blinking) the nearest kept copy is shown, or the picture is drawn from
/// its shapes, until it holds still; a new version (a changed text) is drawn at once.
/// </summary>
internal sealed class PictureCache : IDisposable
{
    private const int PageSize = 1024;
    private const int MaxPages = 6;
    private const int ScratchSize = 1024;
    private const int MaxRendersPerFrame = 96;
    private const int ForgetAfterFrames = 600;

    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private readonly RaylibPainter owner;
    private readonly RaylibPainter recorder;
    private readonly Dictionary<PictureKey, KeptPicture> kept = new();
    private readonly Dictionary<Sprite, Recent> recent = new(ReferenceEqualityComparer.Instance);
    private readonly List<PicturePage> pages = new();
    private readonly List<PicturePage> ownPages = new();
    private readonly List<PictureKey> forget = new();
    private RenderTexture2D scratch, half;
    private bool broken;
    private long frame;
    private int rendersThisFrame;
    private float windowScale = 1;

    public PictureCache(RaylibPainter owner)
    {
        this.owner = owner;
        recorder = new RaylibPainter(owner.Text, keepPictures: false);
    }

    /// <summary>Pictures drawn into textures so far.</summary>
    public long Rendered { get; private set; }

    /// <summary>Pictures kept now.</summary>
    public int Count => kept.Count;

    private sealed class Recent
    {
        public int Version;
        public uint Tint;
        public int Width, Height, Scale;
        public long Frame;
        public KeptPicture? Last;
    }

    public void BeginFrame(float scale)
    {
        frame++;
        rendersThisFrame = 0;
        windowScale = scale;
    }

    public void EndFrame()
    {
        if (frame % 120 != 0) return;
        forget.Clear();
        foreach (var (key, pic) in kept)
            if (frame - pic.LastUsed > ForgetAfterFrames) forget.Add(key);
        foreach (var key in forget)
        {
            var pic = kept[key];
            kept.Remove(key);
            if (pic.Page is { } page && ownPages.Remove(page)) page.Dispose();
            if (recent.TryGetValue(key.Sprite, out var r) && r.Last == pic) recent.Remove(key.Sprite);
        }
    }

    /// <summary>Shows a kept copy of the picture, drawing it first when needed; false when it should be drawn from its shapes.</summary>
    public bool TryDraw(Sprite sprite, RectF r, Color tint, Matrix3x2 transform)
    {
        if (broken) return false;
        var pixels = windowScale;
        var key = new PictureKey(sprite, sprite.Version, Pack(tint), Quarter(r.Width * pixels), Quarter(r.Height * pixels),
            (int)MathF.Round(pixels * 1000));
        if (!recent.TryGetValue(sprite, out var seen))
        {
            seen = new Recent();
            recent[sprite] = seen;
        }
        var stable = seen.Last is not null && seen.Frame >= frame - 1 && seen.Version == key.Version && seen.Tint == key.Tint &&
            seen.Width == key.Width && seen.Height == key.Height && seen.Scale == key.Scale;
        var fresh = seen.Last is null || seen.Version != key.Version;
        seen.Version = key.Version;
        seen.Tint = key.Tint;
        seen.Width = key.Width;
        seen.Height = key.Height;
        seen.Scale = key.Scale;
        seen.Frame = frame;
        if (!kept.TryGetValue(key, out var pic))
        {
            if (!stable && !fresh)
            {
                // Still changing: a larger copy of the same look shrinks well; anything else is drawn from its shapes.
                var last = seen.Last!;
                if (last.Key.Version != key.Version || last.Key.Tint != key.Tint || last.Key.Scale != key.Scale ||
                    last.Key.Width < key.Width * 9 / 10 || last.Key.Height < key.Height * 9 / 10) return false;
                last.LastUsed = frame;
                Show(last, r, tint.A, snap: false);
                return true;
            }
            if (rendersThisFrame >= MaxRendersPerFrame) return false;
            pic = Render(sprite, key, r.Width, r.Height, tint, pixels, seen.Last);
            if (pic is null) return false;
            kept[key] = pic;
        }
        seen.Last = pic;
        pic.LastUsed = frame;
        Show(pic, r, tint.A, snap: true);
        return true;
    }

    private void Show(KeptPicture pic, RectF r, float alpha, bool snap)
    {
        if (pic.Page is null) return;
        var sx = r.Width / pic.Width;
        var sy = r.Height / pic.Height;
        var exact = MathF.Abs(sx - 1) < 0.002f && MathF.Abs(sy - 1) < 0.002f;
        var dest = new RectF(r.X + pic.Ink.X * sx, r.Y + pic.Ink.Y * sy, pic.Ink.Width * sx, pic.Ink.Height * sy);
        owner.DrawKept(pic.Page.Target.Texture, pic.Source, dest, alpha, snap && exact);
    }

    private KeptPicture? Render(Sprite sprite, PictureKey key, float width, float height, Color tint, float pixels, KeptPicture? previous)
    {
        var solid = tint.WithAlpha(1f);
        var rect = new RectF(0, 0, width, height);
        var ink = new InkBounds(owner.Text);
        sprite.Draw(ink, rect, solid);
        if (!ink.Any) return new KeptPicture { Key = key, Width = width, Height = height };
        // A pixel of room for the smoothed edge, and never more than a screenful round the rectangle.
        var box = ink.Box;
        var room = 1.5f / pixels;
        box = new RectF(box.X - room, box.Y - room, box.Width + 2 * room, box.Height + 2 * room)
            .Intersect(new RectF(-CanvasSpace.Width, -CanvasSpace.Height, width + 2 * CanvasSpace.Width, height + 2 * CanvasSpace.Height));
        var pw = (int)MathF.Ceiling(box.Width * pixels);
        var ph = (int)MathF.Ceiling(box.Height * pixels);
        if (pw <= 0 || ph <= 0 || pw > 4096 || ph > 4096) return null;
        var ink1 = new RectF(box.X, box.Y, pw / pixels, ph / pixels);

        var place = Place(pw, ph, previous, key);
        if (place is not var (page, whole)) return null;
        var slot = whole with { Width = pw, Height = ph };
        var factor = pw * 4 <= ScratchSize && ph * 4 <= ScratchSize ? 4 : pw * 2 <= ScratchSize && ph * 2 <= ScratchSize ? 2 : 1;
        if (factor > 1 && !EnsureScratch()) factor = 1;

        rendersThisFrame++;
        Rendered++;
        owner.Suspend();
        try
        {
            recorder.Text = owner.Text;
            var s = pixels * factor;
            if (factor == 1)
            {
                DrawInto(page.Target, slot, sprite, rect, solid, new Vector2(slot.X, slot.Y) - new Vector2(box.X, box.Y) * s, s);
            }
            else
            {
                var big = new PixelRect(0, 0, pw * factor, ph * factor);
                DrawInto(scratch, big, sprite, rect, solid, -new Vector2(box.X, box.Y) * s, s);
                var from = scratch;
                var fromSize = factor;
                if (factor == 4)
                {
                    Copy(scratch, big, half, new PixelRect(0, 0, pw * 2, ph * 2));
                    from = half;
                    fromSize = 2;
                }
                Copy(from, new PixelRect(0, 0, pw * fromSize, ph * fromSize), page.Target, slot);
            }
        }
        finally
        {
            owner.Resume();
        }
        var tex = page.Target.Texture;
        return new KeptPicture
        {
            Key = key, Page = page, Slot = whole, Width = width, Height = height, Ink = ink1,
            Source = new Rectangle(slot.X, tex.Height - slot.Y - ph, pw, -ph),
        };
    }

    // Draws the picture's shapes into a cleared area of a render target, keeping premultiplied colour in it.
    private void DrawInto(RenderTexture2D target, PixelRect area, Sprite sprite, RectF rect, Color tint, Vector2 at, float s)
    {
        Raylib.BeginTextureMode(target);
        Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        recorder.BeginInto(at, s, area);
        try
        {
            sprite.Draw(recorder, rect, tint);
        }
        finally
        {
            recorder.End();
            Raylib.EndBlendMode();
            Raylib.EndScissorMode();
            Raylib.EndTextureMode();
        }
    }

    // Halves (or copies) a premultiplied area into a cleared area of another target; bilinear filtering at exactly
    // half size averages each 2 × 2 block of texels.
    private static void Copy(RenderTexture2D from, PixelRect fromArea, RenderTexture2D to, PixelRect toArea)
    {
        Raylib.BeginTextureMode(to);
        Raylib.BeginScissorMode(toArea.X, toArea.Y, toArea.Width, toArea.Height);
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var src = new Rectangle(fromArea.X, from.Texture.Height - fromArea.Y - fromArea.Height, fromArea.Width, -fromArea.Height);
        Raylib.DrawTexturePro(from.Texture, src, new Rectangle(toArea.X, toArea.Y, toArea.Width, toArea.Height), Vector2.Zero, 0, RColor.White);
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
    }

    private bool EnsureScratch()
    {
        if (scratch.Id != 0) return true;
        scratch = Raylib.LoadRenderTexture(ScratchSize, ScratchSize);
        half = Raylib.LoadRenderTexture(ScratchSize / 2, ScratchSize / 2);
        if (scratch.Id == 0 || half.Id == 0) return false;
        Raylib.SetTextureFilter(scratch.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(half.Texture, TextureFilter.Bilinear);
        return true;
    }

    // A slot for a picture: the slot of the copy it replaces when that is large enough (a text that changed), else
    // a new one; when every page is full they are all emptied and the pictures drawn again as they are needed.
    private (PicturePage, PixelRect)? Place(int pw, int ph, KeptPicture? previous, PictureKey key)
    {
        if (previous is { Page: { } prevPage } && previous.Key.Sprite == key.Sprite && previous.Key.Version != key.Version &&
            previous.Slot.Width >= pw && previous.Slot.Height >= ph && kept.Remove(previous.Key))
        {
            previous.Page = null;
            return (prevPage, previous.Slot);
        }
        if (pw + 2 > PageSize || ph + 2 > PageSize)
        {
            var own = new PicturePage(pw + 2, ph + 2);
            if (own.Failed)
            {
                broken = true;
                return null;
            }
            ownPages.Add(own);
            return (own, own.Allocate(pw, ph)!.Value);
        }
        // Slots a little wider than needed, so a text that grows by a letter keeps its slot.
        var w = Math.Min(PageSize - 2, pw + 8);
        foreach (var page in pages)
            if (page.Allocate(w, ph) is { } slot) return (page, slot);
        if (pages.Count < MaxPages)
        {
            var page = new PicturePage(PageSize, PageSize);
            if (page.Failed)
            {
                broken = true;
                return null;
            }
            pages.Add(page);
            return (page, page.Allocate(w, ph)!.Value);
        }
        // Everything kept on the shared pages goes; what is shown is drawn again from the next picture on.
        foreach (var k in kept.Where(p => p.Value.Page is { } pg && pages.Contains(pg)).Select(p => p.Key).ToList()) kept.Remove(k);
        recent.Clear();
        foreach (var page in pages) page.Clear();
        return (pages[0], pages[0].Allocate(w, ph)!.Value);
    }

    private static int Quarter(float pixels) => (int)MathF.Round(pixels * 4);

    private static uint Pack(Color c) =>
        (uint)Byte(c.R) << 16 | (uint)Byte(c.G) << 8 | Byte(c.B);

    private static uint Byte(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        foreach (var p in pages) p.Dispose();
        foreach (var p in ownPages) p.Dispose();
        pages.Clear();
        ownPages.Clear();
        kept.Clear();
        if (scratch.Id != 0) Raylib.UnloadRenderTexture(scratch);
        if (half.Id != 0) Raylib.UnloadRenderTexture(half);
        scratch = half = default;
    }
}
