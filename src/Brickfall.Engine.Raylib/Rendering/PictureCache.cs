using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// Pictures drawn once and shown many times. A picture is drawn for its size at the window's scale, up to four
/// times larger in each direction, then halved with bilinear filtering down to window pixels (smooth edges without
/// multisampling the window), into a slot of a shared page texture. Pictures met for the first time are drawn from
/// their shapes in that frame and put into textures together at its end, so a screen full of new pictures costs
/// a few render-target switches, not a few per picture. While a picture's size or tint changes from frame to frame
/// (a popup growing, a colour blinking) a larger kept copy is shown shrunk, or the picture is drawn from its shapes,
/// until it holds still; a new version (a changed text) is kept at once.
/// </summary>
internal sealed class PictureCache : IDisposable
{
    private const int PageSize = 1024;
    private const int MaxPages = 6;
    private const int ScratchSize = 1024;
    private const int MaxRendersPerFrame = 24;
    private const int ForgetAfterFrames = 600;
    private const float GrowthAhead = 1.25f;

    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private readonly RaylibPainter owner;
    private readonly RaylibPainter recorder;
    private readonly Dictionary<PictureKey, KeptPicture> kept = new();
    private readonly Dictionary<Sprite, Recent> recent = new(ReferenceEqualityComparer.Instance);
    private readonly List<PicturePage> pages = new();
    private readonly List<PicturePage> ownPages = new();
    private readonly List<PictureKey> forget = new();
    private readonly List<Sprite> forgetSeen = new();
    private readonly List<Pending> pending = new();
    private readonly HashSet<PictureKey> queued = new();
    private readonly List<Pending> batch = new();
    private RenderTexture2D scratch, half;
    private bool broken;
    private long frame;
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

        // The largest kept copy of the current look, shown scaled while the size keeps changing.
        public KeptPicture? Largest;

        public void Offer(KeptPicture pic)
        {
            Last = pic;
            if (Largest is not { Page: not null } big || big.Key.Version != pic.Key.Version || big.Key.Tint != pic.Key.Tint ||
                big.Key.Scale != pic.Key.Scale || big.Key.Width * big.Key.Height < pic.Key.Width * pic.Key.Height)
                Largest = pic;
        }
    }

    // A picture waiting to be put into a texture at the end of the frame, and where it goes.
    private sealed class Pending
    {
        public required Sprite Sprite;
        public required PictureKey Key;
        public required float Width, Height;
        public required Color Tint;
        public KeptPicture? Previous;
        public RectF Box;
        public int PixelWidth, PixelHeight, Factor;
        public PicturePage? Page;
        public PixelRect Slot;
        public PixelRect Scratch;
    }

    public void BeginFrame(float scale)
    {
        frame++;
        windowScale = scale;
    }

    /// <summary>Puts the pictures met this frame into textures, and now and then forgets those not shown for a while.</summary>
    public void EndFrame()
    {
        if (pending.Count > 0) RenderPending();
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
        forgetSeen.Clear();
        foreach (var (sprite, seen) in recent)
            if (frame - seen.Frame > ForgetAfterFrames) forgetSeen.Add(sprite);
        foreach (var sprite in forgetSeen) recent.Remove(sprite);
    }

    /// <summary>Shows a kept copy of the picture; false when it should be drawn from its shapes this time.</summary>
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
        var stable = seen.Frame >= frame - 1 && seen.Version == key.Version && seen.Tint == key.Tint &&
            seen.Width == key.Width && seen.Height == key.Height && seen.Scale == key.Scale;
        var fresh = seen.Last is null || seen.Version != key.Version;
        var steadyTint = seen.Tint == key.Tint;
        seen.Version = key.Version;
        seen.Tint = key.Tint;
        seen.Width = key.Width;
        seen.Height = key.Height;
        seen.Scale = key.Scale;
        seen.Frame = frame;
        if (kept.TryGetValue(key, out var pic))
        {
            seen.Offer(pic);
            pic.LastUsed = frame;
            Show(pic, r, tint.A, snap: true);
            return true;
        }
        // Still changing, or waiting for its texture: a copy of the same look up to a tenth smaller or any larger
        // one is shown scaled; else the picture is drawn from its shapes, and kept at this size too when it holds
        // still or has grown past its copy (a pulsing button soon has a copy at its largest).
        var usable = seen.Largest is { Page: not null } last && last.Key.Version == key.Version && last.Key.Tint == key.Tint &&
            last.Key.Scale == key.Scale && last.Key.Width >= key.Width * 9 / 10 && last.Key.Height >= key.Height * 9 / 10;
        if ((stable || fresh) && pending.Count < MaxRendersPerFrame && queued.Add(key))
            pending.Add(new Pending { Sprite = sprite, Key = key, Width = r.Width, Height = r.Height, Tint = tint.WithAlpha(1f), Previous = seen.Last });
        else if (!usable && steadyTint && pending.Count < MaxRendersPerFrame)
        {
            // Growing past its copy: kept a quarter larger than asked, so the next frames of the growth are shown
            // from it (shrunk, sampled smoothly) and a growth from nothing costs a few renders, not one a frame.
            var w = r.Width * GrowthAhead;
            var h = r.Height * GrowthAhead;
            var ahead = key with { Width = Quarter(w * pixels), Height = Quarter(h * pixels) };
            if (!kept.ContainsKey(ahead) && queued.Add(ahead))
                pending.Add(new Pending { Sprite = sprite, Key = ahead, Width = w, Height = h, Tint = tint.WithAlpha(1f), Previous = seen.Last });
        }
        if (!usable) return false;
        seen.Largest!.LastUsed = frame;
        Show(seen.Largest, r, tint.A, snap: false);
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

    private void RenderPending()
    {
        var pixels = windowScale;
        recorder.Text = owner.Text;
        batch.Clear();
        var shelfX = 0;
        var shelfY = 0;
        var shelfH = 0;
        foreach (var p in pending)
        {
            if (broken) break;
            if (!Measure(p, pixels)) continue;
            if (p.Factor == 1)
            {
                DrawInto(p.Page!.Target, p.Slot with { Width = p.PixelWidth, Height = p.PixelHeight }, p,
                    new Vector2(p.Slot.X, p.Slot.Y) - new Vector2(p.Box.X, p.Box.Y) * pixels, pixels);
                Keep(p);
                continue;
            }
            // Areas of the scratch texture on shelves, at multiples of four so each halving meets whole texels.
            var w = Align(p.PixelWidth * p.Factor);
            var h = Align(p.PixelHeight * p.Factor);
            if (shelfX + w > ScratchSize)
            {
                shelfY += shelfH;
                shelfX = 0;
                shelfH = 0;
            }
            if (shelfY + h > ScratchSize)
            {
                FlushBatch();
                shelfX = shelfY = shelfH = 0;
            }
            p.Scratch = new PixelRect(shelfX, shelfY, p.PixelWidth * p.Factor, p.PixelHeight * p.Factor);
            shelfX += w;
            shelfH = Math.Max(shelfH, h);
            batch.Add(p);
        }
        FlushBatch();
        pending.Clear();
        queued.Clear();
    }

    private static int Align(int v) => (v + 3) & ~3;

    // The ink box, pixel size, drawing scale and page slot of a waiting picture; false when it is not kept.
    private bool Measure(Pending p, float pixels)
    {
        var rect = new RectF(0, 0, p.Width, p.Height);
        var ink = new InkBounds(owner.Text);
        p.Sprite.Draw(ink, rect, p.Tint);
        if (!ink.Any)
        {
            kept[p.Key] = new KeptPicture { Key = p.Key, Width = p.Width, Height = p.Height };
            return false;
        }
        // A pixel of room for the smoothed edge, and never more than a screenful round the rectangle.
        var room = 1.5f / pixels;
        var box = ink.Box;
        box = new RectF(box.X - room, box.Y - room, box.Width + 2 * room, box.Height + 2 * room)
            .Intersect(new RectF(-CanvasSpace.Width, -CanvasSpace.Height, p.Width + 2 * CanvasSpace.Width, p.Height + 2 * CanvasSpace.Height));
        var pw = (int)MathF.Ceiling(box.Width * pixels);
        var ph = (int)MathF.Ceiling(box.Height * pixels);
        if (pw <= 0 || ph <= 0 || pw > 4096 || ph > 4096) return false;
        if (Place(pw, ph, p.Previous, p.Key) is not var (page, slot)) return false;
        p.Box = box;
        p.PixelWidth = pw;
        p.PixelHeight = ph;
        p.Page = page;
        p.Slot = slot;
        p.Factor = pw * 4 <= ScratchSize && ph * 4 <= ScratchSize ? 4 : pw * 2 <= ScratchSize && ph * 2 <= ScratchSize ? 2 : 1;
        if (p.Factor > 1 && !EnsureScratch()) p.Factor = 1;
        return true;
    }

    // Draws the batch large into the scratch texture, halves the four-times ones into the half texture, and
    // halves everything into the pages: three render-target switches for the whole batch.
    private void FlushBatch()
    {
        if (batch.Count == 0) return;
        var pixels = windowScale;
        Raylib.BeginTextureMode(scratch);
        foreach (var p in batch)
        {
            var s = pixels * p.Factor;
            Draw(p, p.Scratch, new Vector2(p.Scratch.X, p.Scratch.Y) - new Vector2(p.Box.X, p.Box.Y) * s, s);
        }
        Raylib.EndTextureMode();
        var anyFour = false;
        foreach (var p in batch) anyFour |= p.Factor == 4;
        if (anyFour)
        {
            Raylib.BeginTextureMode(half);
            foreach (var p in batch)
                if (p.Factor == 4) Copy(scratch, p.Scratch, Halved(p.Scratch));
            Raylib.EndTextureMode();
        }
        foreach (var p in batch)
        {
            if (p.Page is null) continue;
            Raylib.BeginTextureMode(p.Page.Target);
            // Everything for this page in one go.
            foreach (var q in batch)
            {
                if (q.Page != p.Page) continue;
                var area = q.Slot with { Width = q.PixelWidth, Height = q.PixelHeight };
                if (q.Factor == 4) Copy(half, Halved(q.Scratch), area);
                else Copy(scratch, q.Scratch, area);
            }
            Raylib.EndTextureMode();
            foreach (var q in batch)
                if (q.Page == p.Page) Keep(q);
        }
        batch.Clear();
    }

    private static PixelRect Halved(PixelRect r) => new(r.X / 2, r.Y / 2, r.Width / 2, r.Height / 2);

    private void Keep(Pending p)
    {
        var page = p.Page!;
        var tex = page.Target.Texture;
        var pic = new KeptPicture
        {
            Key = p.Key, Page = page, Slot = p.Slot, Width = p.Width, Height = p.Height,
            Ink = new RectF(p.Box.X, p.Box.Y, p.PixelWidth / windowScale, p.PixelHeight / windowScale),
            Source = new Rectangle(p.Slot.X, tex.Height - p.Slot.Y - p.PixelHeight, p.PixelWidth, -p.PixelHeight),
        };
        kept[p.Key] = pic;
        if (recent.TryGetValue(p.Key.Sprite, out var seen) && seen.Version == p.Key.Version) seen.Offer(pic);
        p.Page = null;
        Rendered++;
    }

    private void DrawInto(RenderTexture2D target, PixelRect area, Pending p, Vector2 at, float s)
    {
        Raylib.BeginTextureMode(target);
        Draw(p, area, at, s);
        Raylib.EndTextureMode();
    }

    // Draws a picture's shapes into a cleared area of the current render target, keeping premultiplied colour.
    private void Draw(Pending p, PixelRect area, Vector2 at, float s)
    {
        Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        recorder.BeginInto(at, s, area);
        try
        {
            p.Sprite.Draw(recorder, new RectF(0, 0, p.Width, p.Height), p.Tint);
        }
        finally
        {
            recorder.End();
            Raylib.EndBlendMode();
            Raylib.EndScissorMode();
        }
    }

    // Halves (or copies) a premultiplied area into a cleared area of the current render target; bilinear filtering
    // at exactly half size averages each 2 × 2 block of texels.
    private static void Copy(RenderTexture2D from, PixelRect fromArea, PixelRect toArea)
    {
        Raylib.BeginScissorMode(toArea.X, toArea.Y, toArea.Width, toArea.Height);
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var src = new Rectangle(fromArea.X, from.Texture.Height - fromArea.Y - fromArea.Height, fromArea.Width, -fromArea.Height);
        Raylib.DrawTexturePro(from.Texture, src, new Rectangle(toArea.X, toArea.Y, toArea.Width, toArea.Height), Vector2.Zero, 0, RColor.White);
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
    }

    private bool EnsureScratch()
    {
        if (scratch.Id != 0) return true;
        scratch = ColorTarget.Load(ScratchSize, ScratchSize);
        half = ColorTarget.Load(ScratchSize / 2, ScratchSize / 2);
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
        // Everything kept on the shared pages goes; what is shown is drawn again from the next frames on.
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
        // Once the window is closed its textures went with it.
        if (!Raylib.IsWindowReady())
        {
            pages.Clear();
            ownPages.Clear();
            kept.Clear();
            scratch = half = default;
            return;
        }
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
