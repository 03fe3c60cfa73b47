/*
 * Builds the stage info popup from the top down: stars, mission rows, booster tiles and buttons,
 * with positions computed from a few height constants. Build fills the lists and fields of a
 * StageInfoPop component with the parts whose content depends on the stage; captions and mission
 * pictures are left empty here. The same parts are sorted into the above and below lists of a
 * PanelFit component. Booster makes one tile, and its number ties together the click, the stored
 * fields and the picture.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Frontend;
using Brickfall.Game.Popups;

namespace Brickfall.Game.Content.Popups;

/// <summary>
/// The stage info popup: the stars earned so far, up to four mission rows from the stage's layout, the three
/// boosters (extra life, long paddle, three balls) as tiles to switch on, and the close and start buttons.
/// </summary>
public static class StageInfoPopupBuilder
{
    private const int MissionSlots = 4;
    private const float StarRow = 110f, SlotHeight = 70f, SlotGap = 10f, BoosterRow = 190f, Tile = 150f;
    /// <summary>
    /// With the present values this is 110 + 4 * 80 + 190 = 620, so the content runs from 310 down
    /// to -310. A change to the slot count or a row height moves everything below it.
    /// </summary>
    private static float ContentHeight => StarRow + MissionSlots * (SlotHeight + SlotGap) + BoosterRow;

    /// <summary>The template.</summary>
    public static Prefab Prefab { get; } = new("Popup_StageInfo", Build);

    /// <summary>Booster tile pictures: [0] not chosen, [1] chosen.</summary>
    public static readonly Sprite[] TileSprites = [TileSprite(PopupTheme.HeaderBand, "BoosterTile"), TileSprite(Color.Hex("#BFF0D0"), "BoosterTileOn")];

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_StageInfo", Texts.Get("Result_Stage", "Stage"), ContentHeight);
        var popup = frame.Root.AddComponent<StageInfoPop>();
        // The frame's title doubles as the stage label, so the component can replace the general
        // "Stage" text.
        popup.stageText = frame.Title;
        popup.missionPictures = Hud.MissionIcons.Of;
        // Index 0 is the unchosen tile and index 1 the chosen one. Booster starts its tiles with
        // index 0, in step with the hidden check mark.
        popup.buttonSprites = [TileSprites[0], TileSprites[1]];
        var content = frame.Content.Transform;
        var top = ContentHeight / 2;

        // Kept apart from popup.starImages, which holds the filled stars alone. The empty ones are
        // remembered only so that they can be given to PanelFit along with the rest.
        var emptyStars = new List<Transform>();
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * 120f;
            // The middle star sits 12 higher than its neighbours: 263 against 251.
            var y = top - StarRow / 2 + (i == 1 ? 8 : -4);
            // The empty star shares its position with the filled one added after it, so hiding a
            // filled star reveals the empty one.
            emptyStars.Add(PopupWidgets.Picture(content, "StarEmpty" + i, PopupPictures.Star(false), 96, 96, x, y).Transform);
            popup.starImages.Add(PopupWidgets.Picture(content, "Star" + i, PopupPictures.Star(true), 96, 96, x, y).GameObject);
        }

        for (var i = 0; i < MissionSlots; i++)
        {
            // Row centres step down by 80: 165, 85, 5 and -75 for the four slots.
            var y = top - StarRow - SlotHeight / 2 - i * (SlotHeight + SlotGap);
            var slot = GameObject.CreateUi("Mission" + i, content, 520, SlotHeight);
            slot.Transform.LocalPosition = new Vector3(0, y, 0);
            var back = slot.AddComponent<Image>();
            back.Color = PopupTheme.HeaderBand;
            back.CornerRadius = SlotHeight / 2;
            back.RaycastTarget = false;
            popup.missionImages.Add(PopupWidgets.Picture(slot.Transform, "Picture", null, 56, 56, -520 / 2f + 48, 0));
            popup.missionText.Add(PopupWidgets.Label(slot.Transform, "Caption", "", PopupTheme.BodySize, PopupTheme.TextDark,
                400, SlotHeight, 30, 0, TextAlignment.Left));
        }

        var fit = frame.Root.AddComponent<Brickfall.Game.Popups.Controls.PanelFit>();
        fit.panel = frame.Panel.RectTransform;
        fit.rows = MissionSlots;
        // Must equal the step used to place the rows above, slot height plus gap, or PanelFit
        // would work with a different spacing than the one on screen.
        fit.rowPitch = SlotHeight + SlotGap;
        fit.above.Add(frame.Title.Transform);
        foreach (var star in popup.starImages) fit.above.Add(star.Transform);
        fit.above.AddRange(emptyStars);
        // The list holds the pictures, but the parent is what gets registered, so that the band
        // and caption belong to the same entry as the picture.
        foreach (var image in popup.missionImages) fit.above.Add(image.Transform.Parent!);
        fit.below.Add(frame.ButtonRow.Transform);

        // The middle of the bottom strip: -310 + 95 = -215. A tile of 150 then reaches from -140
        // to -290 and stays inside the content.
        var boosterY = -top + BoosterRow / 2;
        (popup.boosterLifeImage, popup.boosterLifeText, popup.boosterLifeChecker) = Booster(content, popup, 0, -180, boosterY, BoosterIcon.Life);
        (popup.boosterLongImage, popup.boosterLongText, popup.boosterLongChecker) = Booster(content, popup, 1, 0, boosterY, BoosterIcon.Long);
        (popup.boosterThreeImage, popup.boosterThreeText, popup.boosterThreeChecker) = Booster(content, popup, 2, 180, boosterY, BoosterIcon.Three);

        // Can only come after the three Booster calls, which create these images. The tiles join
        // the button row in the below list.
        foreach (var tile in new[] { popup.boosterLifeImage!, popup.boosterLongImage!, popup.boosterThreeImage! }) fit.below.Add(tile.Transform);

        popup.closeButton = frame.AddButton("Close", Texts.Get("Close", "Close"), PopupTheme.Secondary, () => { popup.OnButtonClick(); popup.OffPopupSetting(); }).GameObject;
        popup.startButton = frame.AddButton("Start", Texts.Get("Start", "Start"), PopupTheme.Primary, () => { popup.OnButtonClick(); popup.GameStart(); }).GameObject;
        // In the first mission row's place: a stage not built yet has no missions to show.
        var soon = PopupWidgets.Label(content, "ComingSoon", Texts.Get("Stage_ComingSoon", "Coming soon"), PopupTheme.BodySize, PopupTheme.TextDark,
            520, SlotHeight, 0, top - StarRow - SlotHeight / 2);
        // Localized returns the label it was given a term for, and the popup keeps its object to
        // switch the notice on and off.
        popup.comingSoon = Widgets.Localized(soon, "Stage_ComingSoon").GameObject;
        popup.comingSoon.SetActive(false);

        // Attached once the whole tree exists; the returned animator is kept for the popup's own
        // use.
        popup.animator = PopupMotion.Attach(frame);
        return frame.Root;
    }

    /// <summary>
    /// The order is part of the contract: BoosterPicture casts a booster number straight to this
    /// enum, so 0, 1 and 2 must stay Life, Long and Three.
    /// </summary>
    private enum BoosterIcon { Life, Long, Three }

    private static readonly Color BallBlue = Color.Hex("#7FB2FF");

    // A tile button with the booster's picture, a stock badge in its corner and a check mark shown while chosen.
    private static (Image tile, Text stock, GameObject check) Booster(Transform parent, StageInfoPop popup, int number, float x, float y, BoosterIcon icon)
    {
        var go = GameObject.CreateUi("Booster" + number, parent, Tile, Tile);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        var tile = go.AddComponent<Image>();
        tile.Sprite = TileSprites[0];
        var button = go.AddComponent<Button>();
        button.TargetGraphic = tile;
        // The handler captures number, so each tile reports its own booster to BoosterSelect.
        button.OnClick += () => { popup.OnButtonClick(); popup.BoosterSelect(number); };

        PopupWidgets.Picture(go.Transform, "Icon", IconSprite(icon), Tile * 0.62f, Tile * 0.62f, 0, 6);

        var badge = PopupWidgets.Picture(go.Transform, "StockBadge", PopupPictures.Pill(PopupTheme.Secondary), 64, 44, Tile / 2 - 20, -Tile / 2 + 16);
        var stock = PopupWidgets.Label(badge.Transform, "Stock", "0", PopupTheme.SmallSize, PopupTheme.TextLight, 60, 44,
            outline: PopupTheme.Secondary.Scaled(0.5f));

        // Has the same centre as the stock badge, (55, -59), and at 66 by 66 is larger than the
        // badge's 64 by 44. While it shows, the check therefore takes the place of the stock
        // count.
        var check = PopupWidgets.Picture(go.Transform, "Check", CheckSprite, 66, 66, Tile / 2 - 20, -Tile / 2 + 16).GameObject;
        check.SetActive(false);
        return (tile, stock, check);
    }

    /// <summary>The picture of booster 0 (extra life), 1 (long paddle) or 2 (three balls).</summary>
    internal static Sprite BoosterPicture(int number) => IconSprite((BoosterIcon)number);

    private static Sprite IconSprite(BoosterIcon icon) => new PictureSprite("Booster" + icon).Layer((p, r, tint) =>
    {
        var c = r.Center;
        var s = MathF.Min(r.Width, r.Height);
        switch (icon)
        {
            case BoosterIcon.Life:
                IconShapes.Heart(p, c, s * 0.9f, PopupTheme.Danger, tint);
                break;
            case BoosterIcon.Long:
                // The bar is lowered by 0.15 of the size to make room for the two chevrons, which
                // sit 0.2 above the centre and differ in their direction flag.
                IconShapes.Bar(p, c + new Vector2(0, s * 0.15f), s * 0.95f, s * 0.22f, Color.Hex("#5CC8F0"), tint);
                IconShapes.Chevron(p, c + new Vector2(-s * 0.3f, -s * 0.2f), s * 0.28f, false, PopupTheme.TextDark, tint);
                IconShapes.Chevron(p, c + new Vector2(s * 0.3f, -s * 0.2f), s * 0.28f, true, PopupTheme.TextDark, tint);
                break;
            // Three balls is the default branch, so a number outside 0 to 2 cast by BoosterPicture
            // also draws this picture instead of failing.
            default:
                IconShapes.Ball(p, c + new Vector2(-s * 0.26f, s * 0.16f), s * 0.2f, BallBlue, tint);
                IconShapes.Ball(p, c + new Vector2(s * 0.26f, s * 0.16f), s * 0.2f, BallBlue, tint);
                IconShapes.Ball(p, c + new Vector2(0, -s * 0.22f), s * 0.2f, BallBlue, tint);
                break;
        }
    });

    private static readonly Sprite CheckSprite = new PictureSprite("BoosterCheck").Layer((p, r, tint) =>
    {
        var c = r.Center;
        var s = MathF.Min(r.Width, r.Height);
        p.FillCircle(c, s / 2, PopupTheme.Primary.Scaled(0.7f) * tint);
        p.FillCircle(c, s / 2 - 3, PopupTheme.Primary * tint);
        // The two strokes of the tick share the point (-0.05, 0.18), its lowest corner because y
        // grows downwards when painting.
        p.Line(c + new Vector2(-s * 0.22f, 0), c + new Vector2(-s * 0.05f, s * 0.18f), s * 0.1f, Color.White * tint);
        p.Line(c + new Vector2(-s * 0.05f, s * 0.18f), c + new Vector2(s * 0.24f, -s * 0.16f), s * 0.1f, Color.White * tint);
    });

    private static Sprite TileSprite(Color fill, string name) => new PictureSprite(name).Layer((p, r, tint) =>
    {
        // The corner radius follows the height: 27 for a tile of 150. Shadow, fill and border use
        // the same value so their corners line up.
        var radius = r.Height * 0.18f;
        p.FillRoundedRect(r with { Y = r.Y + 5 }, radius, PopupTheme.Shadow * tint);
        p.FillRoundedRect(r, radius, fill * tint);
        p.StrokeRoundedRect(r, radius, 3, fill.Scaled(0.75f) * tint);
    });
}
