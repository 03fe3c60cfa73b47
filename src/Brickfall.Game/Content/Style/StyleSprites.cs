using Brickfall.Engine;

namespace Brickfall.Game.Content.Style;

/// <summary>The shared pictures of the house style, drawn in the image's colour (so tints and fades apply).</summary>
public static class StyleSprites
{
    /// <summary>A soft rounded box (blocks, tiles, cards): the radius is for a box <paramref name="height"/> tall and scales with it.</summary>
    public static Sprite SoftBox(float radius, float height) =>
        new PictureSprite($"SoftBox{radius}/{height}").Layer((p, r, tint) => SoftShapes.RoundedBox(p, r, radius * r.Height / height, tint));

    /// <summary>A soft pill: a rounded box whose radius is half its height (buttons).</summary>
    public static readonly Sprite Pill =
        new PictureSprite("Pill").Layer((p, r, tint) => SoftShapes.RoundedBox(p, r, r.Height / 2, tint));

    /// <summary>The panel: white, radius 36, with the header band; <paramref name="width"/> is its width on the canvas at rest.</summary>
    public static Sprite SoftPanel(float width = UiMetrics.PopupWidth, float headerHeight = UiMetrics.HeaderHeight) =>
        new PictureSprite("SoftPanel").Layer((p, r, tint) =>
        {
            // Radius and band scale with the panel as it pops in.
            var k = r.Width / width;
            SoftShapes.Panel(p, r, UiMetrics.PanelRadius * k, headerHeight * k, tint);
        });

    /// <summary>A vertical gradient background between two colours (the tint fades it).</summary>
    public static Sprite Gradient(Color top, Color bottom) =>
        new PictureSprite("Gradient").Layer((p, r, tint) => p.FillGradient(r, top * tint, bottom * tint));
}
