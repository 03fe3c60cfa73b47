using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Hud;

namespace Brickfall.Game.Content.Popups;

/// <summary>Pictures of the in-stage popups: the seven items on sale, their shadows, and the sound switch icons.</summary>
internal static class InStagePictures
{
    /// <summary>The picture of a purchase item value: 0 big ball, 1 fire ball, 2 lightning ball, 3 missile, 4–6 the boosters.</summary>
    public static Sprite Item(int value) => value switch
    {
        0 => HudPictures.Items[0],
        1 => HudPictures.Items[2],
        2 => HudPictures.Items[1],
        3 => HudPictures.Items[3],
        _ => StageInfoPopupBuilder.BoosterPicture(value - 4),
    };

    /// <summary>A soft oval shadow under an item.</summary>
    public static readonly Sprite Shadow = new PictureSprite("ItemShadow").Layer((p, r, tint) =>
        p.FillRoundedRect(r, r.Height / 2, new Color(0, 0, 0, 0.18f) * tint));

    /// <summary>The music icon: a note, struck through when off.</summary>
    public static Sprite Music(bool on) => new PictureSprite(on ? "MusicOn" : "MusicOff").Layer((p, r, tint) =>
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        var ink = (on ? PopupTheme.Secondary : PopupTheme.StarEmpty) * tint;
        p.FillCircle(c + new Vector2(-s * 0.18f, s * 0.22f), s * 0.16f, ink);
        p.Line(c + new Vector2(-s * 0.04f, s * 0.22f), c + new Vector2(-s * 0.04f, -s * 0.32f), s * 0.08f, ink);
        p.Line(c + new Vector2(-s * 0.04f, -s * 0.32f), c + new Vector2(s * 0.26f, -s * 0.2f), s * 0.08f, ink);
        if (!on) Slash(p, r, tint);
    });

    /// <summary>The sound icon: a speaker with waves, struck through when off.</summary>
    public static Sprite Sound(bool on) => new PictureSprite(on ? "SoundOn" : "SoundOff").Layer((p, r, tint) =>
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        var ink = (on ? PopupTheme.Secondary : PopupTheme.StarEmpty) * tint;
        p.FillRect(new RectF(c.X - s * 0.32f, c.Y - s * 0.12f, s * 0.16f, s * 0.24f), ink);
        p.FillTriangle(c + new Vector2(-s * 0.18f, -s * 0.12f), c + new Vector2(s * 0.04f, -s * 0.32f), c + new Vector2(s * 0.04f, s * 0.32f), ink);
        p.FillTriangle(c + new Vector2(-s * 0.18f, -s * 0.12f), c + new Vector2(s * 0.04f, s * 0.32f), c + new Vector2(-s * 0.18f, s * 0.12f), ink);
        if (on)
        {
            p.StrokeCircle(c + new Vector2(s * 0.06f, 0), s * 0.18f, s * 0.05f, ink);
            p.StrokeCircle(c + new Vector2(s * 0.06f, 0), s * 0.3f, s * 0.05f, ink);
        }
        else Slash(p, r, tint);
    });

    private static void Slash(IPainter p, RectF r, Color tint)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        p.Line(c + new Vector2(-s * 0.38f, -s * 0.38f), c + new Vector2(s * 0.38f, s * 0.38f), s * 0.09f, PopupTheme.Danger * tint);
    }
}
