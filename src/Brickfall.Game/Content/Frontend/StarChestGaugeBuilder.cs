/*
 * Lays out the star gauge and the chest button side by side on the canvas and connects both to one
 * StarChestStatus component. That component receives the fill image, the count label, the star and
 * the popup manager, and it handles the chest's click.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Hud;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Rewards;

namespace Brickfall.Game.Content.Frontend;

/// <summary>The star gauge of the main screen: a star, the bar with its count, and the chest that opens the star chest.</summary>
public static class StarChestGaugeBuilder
{
    public static StarChestStatus Build(Transform canvas, PopupManager manager)
    {
        var gauge = Widgets.Node("StarChestGauge", canvas, 10, 590, 380, 96);
        var panel = gauge.AddComponent<Image>();
        panel.Sprite = StyleSprites.Pill;
        panel.Color = Palette.MainBottom.Lerp(Color.Black, 0.25f);
        var star = Widgets.Node("Star", gauge.Transform, -150, 0, 64, 64).AddComponent<Image>();
        star.Sprite = HudPictures.Star(Palette.Star);
        var track = Widgets.Node("Track", gauge.Transform, 10, 0, 220, 30).AddComponent<Image>();
        track.Sprite = StyleSprites.Pill;
        track.Color = Color.White.WithAlpha(0.2f);
        // It has the track's place and size and is created after it, so a partial horizontal fill
        // leaves the rest of the track showing.
        var fill = Widgets.Node("Fill", gauge.Transform, 10, 0, 220, 30).AddComponent<Image>();
        fill.Sprite = StyleSprites.Pill;
        fill.Color = Palette.Star;
        fill.FillMethod = FillMethod.Horizontal;
        var count = Widgets.OutlinedLabel(gauge.Transform, "0 / 20", 10, 0, 220, 40, UiMetrics.SmallLabelSize);
        var status = gauge.AddComponent<StarChestStatus>();
        status.StarGauge = fill;
        status.StarText = count;
        status.starIcon = star;
        status.popupManager = manager;
        // The chest is a child of the canvas, not of the gauge. It comes after the status
        // component, whose method is its click handler.
        var chest = MainSceneBuilder.IconButton(canvas, "StarChestButton", FrontPictures.Chest, 250, 590, 100);
        chest.OnClick += status.OpenStarChest;
        status.chestButton = chest;
        return status;
    }
}
