/*
 * Assembles the player's paddle as a root object with child pictures and wires them to a
 * PlayerManager. Build adds that component first, then fills in its fields as the parts are made,
 * ending with the collider and the death effect. The children are created back to front, so their
 * order decides what covers what. Width and Height size both the pictures and the collider, so
 * changing them alters the contact area too.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Hud;

/// <summary>The paddle: a rounded bar with two missile launchers, a magnet glow and its collider.</summary>
public static class PaddleBuilder
{
    public const float Width = 200f;
    public const float Height = 32f;

    /// <summary>Builds the paddle in the play area.</summary>
    public static PlayerManager Build(RectTransform playArea)
    {
        var go = GameObject.CreateUi("Player", playArea, Width, Height);
        var paddle = go.AddComponent<PlayerManager>();

        var glow = GameObject.CreateUi("MagnetParticle", go.Transform, Width + 24, Height + 24);
        var glowImage = glow.AddComponent<Image>();
        glowImage.Color = HudPalette.Purple.WithAlpha(0.45f);
        // Half of the glow's own height, 56 / 2 = 28, gives it fully round ends; it is 12 units
        // larger than the bar on each side.
        glowImage.CornerRadius = (Height + 24) / 2;
        glowImage.RaycastTarget = false;
        glow.SetActive(false);
        paddle.MagnetParticle = glow;

        var shadow = GameObject.CreateUi("Shadow", go.Transform, Width, Height);
        shadow.Transform.LocalPosition = new Vector3(0, -5, 0);
        var shadowImage = shadow.AddComponent<Image>();
        shadowImage.Color = HudPalette.Shadow;
        shadowImage.CornerRadius = Height / 2;
        shadowImage.RaycastTarget = false;

        var body = GameObject.CreateUi("Body", go.Transform, Width, Height);
        body.AddComponent<Image>().Picture(PaddlePicture, Color.White);
        // PlayerImages takes the shadow, the body and both launchers, while the glow is reached
        // through MagnetParticle alone.
        paddle.PlayerImages.Add(shadow);
        paddle.PlayerImages.Add(body);

        foreach (var side in new[] { -1f, 1f })
        {
            var launcher = GameObject.CreateUi(side < 0 ? "LauncherL" : "LauncherR", go.Transform, 14, 18);
            // The launchers stand 22 units in from the ends, at x = -78 and 78, level with the
            // bar's top edge at y = 16. The left one is made first and so comes first in
            // missileParts.
            launcher.Transform.LocalPosition = new Vector3(side * (Width / 2 - 22), Height / 2, 0);
            var img = launcher.AddComponent<Image>();
            img.Color = HudPalette.Grey;
            img.CornerRadius = 4;
            img.RaycastTarget = false;
            paddle.missileParts.Add(launcher.RectTransform!);
            paddle.PlayerImages.Add(launcher);
        }

        var collider = go.AddComponent<BoxCollider2D>();
        collider.Layer = ContactLayers.Paddle;
        collider.Size = new Vector2(Width, Height);
        paddle.bcollider = collider;
        paddle.deathParticle = BurstEffect.Template("PlayerDeathParticle", HudPalette.LightBlue, 14);
        return paddle;
    }

    private static readonly Sprite PaddlePicture = new PictureSprite("Paddle").Layer((p, r, t) =>
    {
        var radius = r.Height / 2;
        p.FillRoundedRect(r, radius, HudPalette.LightBlue * t);
        p.StrokeRoundedRect(r, radius, 2, HudPalette.LightBlue.Scaled(0.6f) * t);
        // The white highlights use only the tint's alpha, so they fade with the paddle but keep
        // their colour under a coloured tint.
        p.Line(new Vector2(r.X + radius, r.Y + 4), new Vector2(r.XMax - radius, r.Y + 4), 3, Color.White.WithAlpha(0.6f * t.A));
        p.FillRoundedRect(RectF.FromCenter(r.Center, new Vector2(r.Width * 0.3f, r.Height * 0.3f)), r.Height * 0.15f, Color.White.WithAlpha(0.35f * t.A));
    });

    private static Image Picture(this Image image, Sprite sprite, Color color)
    {
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
