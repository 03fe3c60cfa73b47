/*
 * Assembles the stage display in code and hands its widgets to the stage manager through public
 * fields. Build makes the StageManager first, because the part builders store their labels, gauge,
 * stars and lives in it as they go. The parts are made in drawing order, since later siblings lie
 * on top: touch surface, top bar, mission panel, bottom strip, fly layer, end overlay. What the
 * scene builder still has to connect, such as the mission slots and the pause button, is returned
 * in a HudRefs. UiAt, Decor and Label are the shared helpers that place, paint and letter the
 * objects.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Hud;

/// <summary>
/// The stage screen around the board: the top bar (pause, stage number, score gauge with three star marks, gold),
/// the mission panel with the character, the touch surface over the lower screen, and the bottom strip with the
/// controller bar, reserve lives and the item bar that slides up in slow motion. Also the stage manager itself.
/// </summary>
public static class HudBuilder
{
    /// <summary>
    /// Shared by the score label, the gauge's back and fill, and the star positions, so that the
    /// marks stay in line with the fill when the width changes.
    /// </summary>
    private const float GaugeWidth = 300f;

    /// <summary>Builds the display on a canvas above a play area made with <see cref="StageScreenLayout.CreatePlayArea"/>.</summary>
    /// <param name="canvas">The screen canvas.</param>
    /// <param name="playArea">The play area holding board, balls and paddle.</param>
    /// <param name="autoplay">Adds the automatic player, which plays through the touch surface.</param>
    public static HudRefs Build(Transform canvas, RectTransform playArea, bool autoplay = false)
    {
        // The manager must exist before the bars are built, as BuildTopBar and BuildBottomStrip
        // write straight into its fields.
        var stageGo = GameObject.Create("StageManager", canvas);
        var stage = stageGo.AddComponent<StageManager>();
        if (autoplay) stageGo.AddComponent<AutoPlayer>();

        // Made before the bars and buttons, so the touch surface lies beneath them where they
        // overlap.
        var touch = BuildTouchSurface(canvas, playArea);
        BuildTopBar(canvas, stage, out var pause);
        var (images, texts, character, figure) = BuildMissionPanel(canvas);
        stage.character = character;
        var (controller, itemBar, buttons) = BuildBottomStrip(canvas, stage);

        // An empty full-canvas object without an image of its own. The stage's popup layer and the
        // score pops share it, and being made after the bars it shows their contents above the
        // display.
        var fly = GameObject.CreateUi("FlyLayer", canvas, CanvasSpace.Width, CanvasSpace.Height);
        stage.popupLayer = fly.Transform;
        var pops = fly.AddComponent<ScorePops>();
        pops.layer = fly.Transform;
        pops.fontSize = UiMetrics.ScoreDigitsSize;
        pops.font = UiMetrics.BoldFont;
        pops.outline = UiMetrics.LabelOutline;
        stage.scorePops = pops;
        var overlay = BuildOverlay(canvas);
        // This is only the first setting: GameSceneBuilder later replaces popupManager with the
        // popup layer it builds, while HudRefs.Overlay still refers to this overlay.
        stage.popupManager = overlay;

        return new HudRefs
        {
            Stage = stage, Touch = touch, Controller = controller, Overlay = overlay, ItemBar = itemBar,
            Character = character, Figure = figure, MissionImages = images, MissionTexts = texts,
            ItemButtons = buttons, PauseButton = pause,
        };
    }

    /// <summary>
    /// Makes the surface that takes touches and gives it both the canvas and the play area as
    /// references.
    /// </summary>
    private static TouchBoard BuildTouchSurface(Transform canvas, RectTransform playArea)
    {
        // The surface reaches from TouchTop down to the canvas's lower edge; UiAt places by the
        // centre, hence the added half height.
        var height = CanvasSpace.Height - StageScreenLayout.TouchTop;
        var go = UiAt("TouchBoard", canvas, StageScreenLayout.TouchWidth, height, 0, StageScreenLayout.TouchTop + height / 2);
        var surface = go.AddComponent<Image>();
        // Invisible, but RaycastTarget is left as it is, unlike on the images made by Decor, which
        // switch it off to let touches by.
        surface.Color = Color.Clear;
        var touch = go.AddComponent<TouchBoard>();
        touch.canvasTransform = canvas as RectTransform;
        touch.playArea = playArea;
        return touch;
    }

    /// <summary>
    /// Fills the stage manager's score, star, stage number and gold fields. Children are placed
    /// from the bar's centre, so -375 + n and 375 - n count inwards from 375 units to either side;
    /// these numbers do not follow CanvasSpace.Width by themselves.
    /// </summary>
    private static void BuildTopBar(Transform canvas, StageManager stage, out GameObject pause)
    {
        var bar = UiAt("TopBar", canvas, CanvasSpace.Width, StageScreenLayout.TopBarHeight, 0, StageScreenLayout.TopBarHeight / 2);
        Decor(bar, HudPalette.Bar, 0);

        // Only the picture is made here. GameSceneBuilder adds the Button once the popups it calls
        // exist, and uses this image as the target graphic, so its raycasts are not switched off.
        pause = UiAt("Pause", bar.Transform, 64, 64, -375 + 48, 0, fromTop: false);
        pause.AddComponent<Image>().Sprite = HudPictures.Pause;

        var caption = UiAt("StageCaption", bar.Transform, 140, 28, -375 + 160, 24, fromTop: false);
        var captionText = Label(caption, 24, TextAlignment.Center);
        captionText.Value = "Stage";
        Widgets.Localized(captionText, "Result_Stage");
        var stageLabel = UiAt("StageNumber", bar.Transform, 140, 48, -375 + 160, -12, fromTop: false);
        stage.StageText = Label(stageLabel, 40, TextAlignment.Center);

        var scoreLabel = UiAt("ScoreNumber", bar.Transform, GaugeWidth, 44, 40, 18, fromTop: false);
        stage.scoreText = Label(scoreLabel, UiMetrics.ScoreDigitsSize, TextAlignment.Center);
        stage.scoreText.Value = "0";
        var gaugeBack = UiAt("ScoreGauge", bar.Transform, GaugeWidth, 24, 40, -22, fromTop: false);
        Decor(gaugeBack, Color.Hex("#0E1330"), 12);
        // Fill has the same size and centre as its back, so a full gauge covers it exactly. It
        // starts at 0, and the stage manager holds it as scoreStarGauge.
        var fill = UiAt("Fill", gaugeBack.Transform, GaugeWidth, 24, 0, 0, fromTop: false);
        var gauge = fill.AddComponent<Image>();
        gauge.Color = HudPalette.Star;
        gauge.CornerRadius = 12;
        gauge.FillMethod = FillMethod.Horizontal;
        gauge.FillAmount = 0;
        gauge.RaycastTarget = false;
        stage.scoreStarGauge = gauge;
        // Marks at the share of the third threshold each star needs: one half and one of one and a half, and the end.
        foreach (var share in new[] { 1f / 3f, 2f / 3f, 1f })
        {
            // The 20 is half the mark's width, which puts the mark's right edge on the threshold.
            // With a width of 300 the centres are -70, 30 and 130, and the last mark ends at 150,
            // the gauge's own end.
            var x = -GaugeWidth / 2 + share * GaugeWidth - 20;
            // The earned star sits under the empty mark and shows once the mark goes.
            var earned = UiAt("Star", gaugeBack.Transform, 44, 44, x, 0, fromTop: false);
            var earnedImage = earned.AddComponent<Image>();
            earnedImage.Sprite = HudPictures.Star(HudPalette.Star);
            earnedImage.RaycastTarget = false;
            var mark = UiAt("StarMark", gaugeBack.Transform, 40, 40, x, 0, fromTop: false);
            var img = mark.AddComponent<Image>();
            img.Sprite = HudPictures.Star(HudPalette.StarEmpty);
            img.RaycastTarget = false;
            // Added from the lowest threshold to the highest, so an index in scoreStarImages is
            // also the star's rank.
            stage.scoreStarImages.Add(mark);
            earned.AddComponent<StarPop>().cover = mark;
        }
        stage.scoreStarParticle = BurstEffect.Template("ScoreStarParticle", HudPalette.Star);

        var coin = UiAt("GoldIcon", bar.Transform, 44, 44, 375 - 150, 0, fromTop: false);
        var coinImage = coin.AddComponent<Image>();
        coinImage.Sprite = HudPictures.Coin;
        coinImage.RaycastTarget = false;
        var goldLabel = UiAt("Gold", bar.Transform, 110, 48, 375 - 70, 0, fromTop: false);
        stage.goldText = Label(goldLabel, 40, TextAlignment.Center);
        stage.goldText.Color = HudPalette.Gold;
        stage.goldText.Outline = HudPalette.GoldOutline;
    }

    /// <summary>
    /// Returns pictures and texts as two lists filled in the same loop, so that index i in both
    /// belongs to the same slot; HudRefs.WireBoard passes them on to the board in that order.
    /// </summary>
    private static (List<Image>, List<Text>, CharacterSkeleton, Figures.StageCharacterFigure) BuildMissionPanel(Transform canvas)
    {
        var panel = UiAt("MissionPanel", canvas, CanvasSpace.Width, StageScreenLayout.MissionPanelHeight, 0,
            StageScreenLayout.TopBarHeight + StageScreenLayout.MissionPanelHeight / 2);
        // The 580 is the length for four cards: 2 * 6 + 136 + 3 * 144. MissionBandFit computes the
        // same sum from its margin, cardWidth and step, and shortens the band when fewer slots are
        // active, so sizes changed here must be changed there too.
        var band = UiAt("Band", panel.Transform, 580, 76, -75, 0, fromTop: false);
        Decor(band, HudPalette.Bar, 24);
        var fit = band.AddComponent<MissionBandFit>();
        var images = new List<Image>();
        var texts = new List<Text>();
        for (var i = 0; i < 4; i++)
        {
            // Each mission is a card of its own: the kind's picture and the "done/needed" count.
            var slot = UiAt("Mission" + i, band.Transform, 136, 64, -290 + 74 + i * 144, 0, fromTop: false);
            fit.slots.Add(slot);
            Decor(slot, HudPalette.Panel, 18);
            var pic = UiAt("Picture", slot.Transform, 52, 52, -38, 0, fromTop: false);
            var img = pic.AddComponent<Image>();
            img.RaycastTarget = false;
            images.Add(img);
            var label = UiAt("Count", slot.Transform, 84, 40, 26, 0, fromTop: false);
            var text = Label(label, 26, TextAlignment.Center);
            text.Color = HudPalette.TextDark;
            // Label gives light text with an outline; dark text on a light card goes without it.
            text.Outline = null;
            text.Value = "0/0";
            texts.Add(text);
        }
        var charGo = UiAt("Character", panel.Transform, 120, 84, 375 - 70, 0, fromTop: false);
        var character = charGo.AddComponent<CharacterSkeleton>();
        // The gallery's character, with its animations, standing in the panel's corner.
        var skeleton = Figures.CharacterFigure.Create(charGo.Transform, 0, -4, 92);
        // StageCharacterFigure sits on the same object as the skeleton it animates, while the
        // CharacterSkeleton on the parent refers to both that object's transform and the figure.
        var figureGo = skeleton.GameObject;
        figureGo.Name = "Figure";
        var figure = figureGo.AddComponent<Figures.StageCharacterFigure>();
        figure.Animation = skeleton;
        character.SkeletonTransform = figureGo.Transform;
        character.figure = figure;
        return (images, texts, character, figure);
    }

    /// <summary>
    /// Builds the item bar, the reserve lives and the controller bar. The item bar is a child of
    /// the canvas, not of the strip, because it moves on its own between two heights given in
    /// canvas space.
    /// </summary>
    private static (PlayerController, ItemBarSlide, List<GameObject>) BuildBottomStrip(Transform canvas, StageManager stage)
    {
        var h = StageScreenLayout.BottomStripHeight;
        var itemRoot = UiAt("ItemList", canvas, 560, 104, 0, 0);
        var slide = itemRoot.AddComponent<ItemBarSlide>();
        // The bar is placed by its centre and is 104 high, so 60 units below the canvas's lower
        // edge leaves its top 8 units out of sight.
        slide.hiddenY = StageScreenLayout.FromTop(CanvasSpace.Height + 60);
        // The centre is 58 units above the strip's top edge, which leaves a gap of 6 under the
        // bar's half height of 52.
        slide.shownY = StageScreenLayout.FromTop(StageScreenLayout.PlayAreaBottom - 58);
        // Overrides the position given by UiAt, so the bar starts hidden and does not slide away
        // when the stage opens.
        itemRoot.Transform.LocalPosition = new Vector3(0, slide.hiddenY, 0);
        Decor(itemRoot, HudPalette.Panel, 28);
        var buttons = new List<GameObject>();
        var itemTexts = new Text[4];
        for (var i = 0; i < 4; i++)
        {
            var button = UiAt("Item" + (i + 1), itemRoot.Transform, 110, 88, -210 + i * 140, 0, fromTop: false);
            var img = button.AddComponent<Image>();
            img.Color = HudPalette.PanelBand;
            img.CornerRadius = 20;
            var icon = UiAt("Icon", button.Transform, 56, 56, 0, 8, fromTop: false);
            var iconImage = icon.AddComponent<Image>();
            // Button, picture and count are matched by position alone: index 0 is Item1 with
            // HudPictures.Items[0] and item1_Text. Reordering one of them means reordering the
            // others.
            iconImage.Sprite = HudPictures.Items[i];
            iconImage.RaycastTarget = false;
            var count = UiAt("Count", button.Transform, 60, 30, 30, -26, fromTop: false);
            itemTexts[i] = Label(count, 24, TextAlignment.Center);
            itemTexts[i].Color = HudPalette.TextDark;
            itemTexts[i].Outline = null;
            itemTexts[i].Value = "0";
            buttons.Add(button);
        }
        stage.item1_Text = itemTexts[0];
        stage.item2_Text = itemTexts[1];
        stage.item3_Text = itemTexts[2];
        stage.item4_Text = itemTexts[3];
        // The slide stands in as the animator through IAnimatorParameters; of the parameters it is
        // sent, it acts on the bool "ItemEnable" alone.
        stage.itemListAnimator = slide;

        var strip = UiAt("BottomStrip", canvas, CanvasSpace.Width, h, 0, StageScreenLayout.PlayAreaBottom + h / 2);
        Decor(strip, HudPalette.Bar, 0);
        for (var i = 0; i < 2; i++)
        {
            var life = UiAt("Life" + i, strip.Transform, 44, 44, -375 + 44 + i * 52, 0, fromTop: false);
            var img = life.AddComponent<Image>();
            img.Sprite = HudPictures.Life;
            img.RaycastTarget = false;
            // The hearts are added from left to right, at x -331 and -279.
            stage.lifeImages.Add(life);
        }

        var controllerGo = UiAt("PlayerController", strip.Transform, 360, 40, 40, 0, fromTop: false);
        var controller = controllerGo.AddComponent<PlayerController>();
        var track = UiAt("Bar", controllerGo.Transform, 360, 14, 0, 0, fromTop: false);
        Decor(track, Color.Hex("#0E1330"), 7);
        var icon2 = UiAt("Icon", controllerGo.Transform, 60, 28, 0, 0, fromTop: false);
        Decor(icon2, HudPalette.LightBlue, 14);
        // The controller works on three rectangles: its whole 360 by 40 area, the thin track and
        // the handle, which starts in the middle.
        controller.totalRect = controllerGo.RectTransform;
        controller.iconBarRect = track.RectTransform;
        controller.iconRect = icon2.RectTransform;

        // The bar slides up from below the strip, so it is drawn on top of it.
        itemRoot.Transform.SetAsLastSibling();
        return (controller, slide, buttons);
    }

    /// <summary>
    /// Made last, so the end screen covers the rest of this display.
    /// </summary>
    private static StageEndOverlay BuildOverlay(Transform canvas)
    {
        var root = GameObject.CreateUi("StageEnd", canvas, CanvasSpace.Width, CanvasSpace.Height);
        var overlay = root.AddComponent<StageEndOverlay>();
        // Passed as a function, so the flag is read when the overlay asks and not while the scene
        // is being built.
        overlay.enteredBehindCoverCheck = () => Game.Frontend.LoadingImageManager.CallLoadingPopup;
        var banner = GameObject.CreateUi("Banner", root.Transform, CanvasSpace.Width, CanvasSpace.Height);
        // Decor switches raycasts off, and here they are switched on again so that the full-canvas
        // shade catches touches meant for what lies under it.
        Decor(banner, new Color(0, 0, 0, 0.6f), 0).RaycastTarget = true;
        var panel = GameObject.CreateUi("Panel", banner.Transform, 640, 240);
        Decor(panel, HudPalette.Panel, 36);
        var label = GameObject.CreateUi("Text", panel.Transform, 600, 80);
        var text = Label(label, 56, TextAlignment.Center);
        text.Color = HudPalette.TextDark;
        text.Outline = null;
        overlay.banner = banner;
        overlay.bannerText = text;
        return overlay;
    }

    // A UI object placed by its centre, measured from the canvas's top (or, with fromTop false, in its parent's space).
    private static GameObject UiAt(string name, Transform parent, float w, float h, float x, float y, bool fromTop = true)
    {
        var go = GameObject.CreateUi(name, parent, w, h);
        // FromTop converts a distance from the canvas's top, so the default suits direct children
        // of the canvas only; deeper children must pass fromTop false. In both cases the point is
        // the object's centre.
        go.Transform.LocalPosition = new Vector3(x, fromTop ? StageScreenLayout.FromTop(y) : y, 0);
        return go;
    }

    /// <summary>
    /// Paints a plain shape that takes no touches, and returns the image for callers that need to
    /// change that.
    /// </summary>
    private static Image Decor(GameObject go, Color color, float radius)
    {
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>
    /// Sets the common look, light bold text with an outline; callers change colour or outline
    /// afterwards.
    /// </summary>
    private static Text Label(GameObject go, float size, TextAlignment alignment)
    {
        var t = go.AddComponent<Text>();
        t.FontSize = size;
        t.Alignment = alignment;
        t.Font = UiMetrics.BoldFont;
        t.Color = HudPalette.TextLight;
        t.Outline = UiMetrics.LabelOutline;
        return t;
    }
}
