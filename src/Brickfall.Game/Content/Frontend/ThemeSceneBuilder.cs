/*
 * Builds the themed map scene: background, popup layer, scrolling map, back button and title.
 * Build creates the popup layer first because the map and the exit component both need it, and
 * moves it to the front at the end. Map prepares the scroll view and a DynamicScrollList_Marrowen,
 * then fills that component with strips, marker, badges, banner and end sign. Strips, banner and
 * sign use a bottom-centre pivot, as the content does, because the map is stacked from the bottom
 * upwards. They are all created at the content's origin, and their places in the stack are not set
 * here.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Frontend;
using Brickfall.Game.Services;

namespace Brickfall.Game.Content.Frontend;

/// <summary>
/// Builds "ThemeScene": the themed stage map under a bar with the back button and the title. The map is a clipped
/// scroll view holding the wallpaper, the ground, nine strips made from three templates (meadow, lake, hills), the
/// banner and the end sign; stage presses open the stage info popup of the scene's own popup node.
/// </summary>
public static class ThemeSceneBuilder
{
    public const float ViewWidth = CanvasSpace.Width;
    public const float ViewHeight = 1180;
    /// <summary>
    /// Puts the view's bottom edge on the canvas's bottom edge. With a canvas height of 1334 this
    /// is -667 + 590 = -77, so the view's top edge is at 513.
    /// </summary>
    public const float ViewCentreY = -CanvasSpace.Height / 2 + ViewHeight / 2;
    public const float StripHeight = 200;
    public const float SlotInset = 40;
    public const int BadgeCount = 4;

    /// <summary>One strip template: its slots, the height of their centres and the colour of its band.</summary>
    public sealed record Template(string Name, ButtonKined[] Slots, float SlotY, Color Band);

    /// <summary>The templates, used in turn from the bottom of the map.</summary>
    public static readonly Template[] Templates =
    [
        new("Meadow", [ButtonKined.Button, ButtonKined.Button, ButtonKined.Decoration1, ButtonKined.Button], 100, Palette.LightGreen),
        new("Lake", [ButtonKined.Decoration2, ButtonKined.Button, ButtonKined.Button, ButtonKined.Decoration3], 112, Palette.LightBlue),
        new("Hills", [ButtonKined.Button, ButtonKined.Decoration3, ButtonKined.Button, ButtonKined.Button], 92, Palette.LightBrown),
    ];

    /// <summary>How many times the templates repeat in the strip stack: enough strips to cover the view and a spare.</summary>
    public const int Repeats = 3;

    /// <summary>The decoration template: a picture that sways a little.</summary>
    public static readonly Prefab Decoration = new("MapDecoration", parent =>
    {
        var go = GameObject.CreateUi("MapDecoration", parent, 120, 120);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        // The swing starts and ends at -3 degrees, so the loop repeats without a jump.
        AnimatorBuilder.On(go)
            .Int("Kind")
            .State("Sway", c => c.Duration(2.6f).Looping().Rotate(AnimationCurve.Smooth((0f, -3f), (0.5f, 3f), (1f, -3f))))
            .Build();
        return go;
    });

    public static void Build(EngineHost host, Scene scene)
    {
        var canvas = UiCanvas.Create("Canvas");
        var bg = Widgets.Node("Background", canvas.Transform, 0, 0, CanvasSpace.Width, CanvasSpace.Height).AddComponent<Image>();
        bg.Sprite = StyleSprites.Gradient(Palette.MainTop, Palette.MainBottom);

        var popups = Popups.PopupLayerBuilder.Build(canvas.Transform, Popups.PopupLayerBuilder.SceneKind.Main, scene);
        Map(canvas.Transform, popups);

        // Midway between the view's top edge and the canvas's top edge: (513 + 667) / 2 = 590. The
        // back button and the title share this height.
        var bar = (ViewCentreY + ViewHeight / 2 + CanvasSpace.Height / 2) / 2;
        var exit = canvas.AddComponent<ThemeSceneExit>();
        exit.popupNode = popups.Transform;
        var back = Widgets.Node("BackButton", canvas.Transform, -310, bar, 92, 92);
        var backImage = back.AddComponent<Image>();
        backImage.Sprite = ThemePictures.Back;
        var button = back.AddComponent<Button>();
        button.TargetGraphic = backImage;
        // Handlers run in the order they are added, so the click sound is requested before the
        // scene is left.
        button.OnClick += () => SoundManager.PlayClip(s => s.ButtonPush);
        button.OnClick += exit.Leave;
        Widgets.Localized(Widgets.OutlinedLabel(canvas.Transform, FrontTexts.Get("Map_Title", "Stage Map"), 0, bar, 420, 70, UiMetrics.TitleSize), "Map_Title")
            .GameObject.Name = "Title";
        // The layer was created before the map, the button and the title, so without this step
        // they would be drawn over an open popup.
        popups.Transform.SetAsLastSibling();
    }

    /// <summary>The map's scroll view, centred under the bar.</summary>
    public static DynamicScrollList_Marrowen Map(Transform canvas, IFrontPopups popups)
    {
        var view = Widgets.Node("ThemeMap", canvas, 0, ViewCentreY, ViewWidth, ViewHeight);
        view.AddComponent<Image>().Color = Color.Clear;
        var viewport = Widgets.Node("Viewport", view.Transform, 0, 0, ViewWidth, ViewHeight);
        viewport.AddComponent<RectMask>();

        // Both tiles start at the same spot; the map component receives them through wallPaper.
        // Wallpaper, ground and content are created in this order so that each is drawn over the
        // one before.
        var tiles = new RectTransform[2];
        for (var i = 0; i < 2; i++)
        {
            // A little taller than their spacing, so no hairline shows where they meet.
            var tile = Widgets.Node($"Wallpaper{i}", viewport.Transform, 0, -ViewHeight / 2, ViewWidth, ViewHeight + 4);
            var image = tile.AddComponent<Image>();
            image.Sprite = ThemePictures.Wallpaper;
            image.RaycastTarget = false;
            tiles[i] = tile.RectTransform!;
        }
        // The picture reaches 40 below the view, where the mask cuts it off. Its hill crests are
        // 60 below its top, which puts them 200 above the view's bottom, the height of one strip.
        var ground = Widgets.Node("Ground", viewport.Transform, 0, -ViewHeight / 2 + 110, ViewWidth, 300).AddComponent<Image>();
        ground.Sprite = ThemePictures.Ground;
        ground.RaycastTarget = false;

        // The pivot set next fixes the content's bottom edge to the viewport's bottom, so taller
        // content extends upwards.
        var content = Widgets.Node("Content", viewport.Transform, 0, -ViewHeight / 2, ViewWidth, ViewHeight);
        content.RectTransform!.Pivot = new Vector2(0.5f, 0f);

        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Viewport = viewport.RectTransform;
        scroll.MovementType = ScrollMovement.Clamped;
        scroll.ScrollSensitivity = 90f;

        var map = view.AddComponent<DynamicScrollList_Marrowen>();
        map._myViewPort = content.RectTransform;
        map.scrollRect = scroll;
        map.popupManager = popups;
        map.wallPaper = tiles;
        map.wallBackground = ground.GameObject.RectTransform;
        map.StageImage = FrontPictures.StageButtons.ToArray();
        map.StarImage = FrontPictures.StarRows.ToArray();
        map.DecoImage = ThemePictures.Decorations.ToArray();

        // Templates vary fastest, so strip i uses Templates[i % 3]; strip 4, for example, is a
        // Lake. Nine strips of 200 stack to 1800 against a view of 1180, which can touch at most
        // seven at a time.
        for (var repeat = 0; repeat < Repeats; repeat++)
            foreach (var template in Templates)
                map.MoveParents.Add(Strip(content.Transform, template, map));

        // Marker and badges belong to the view and so escape the viewport's mask, while the banner
        // and the sign below belong to the content and scroll with it.
        map._stageButton_Tint = NextStageMarkerBuilder.Build(view.Transform);
        map._stageButton_Tint.SetActive(false);
        for (var i = 0; i < BadgeCount; i++)
        {
            var badge = Widgets.Node("RewardBox", view.Transform, 0, 0, 60, 60);
            var image = badge.AddComponent<Image>();
            image.Sprite = FrontPictures.RewardBox;
            image.RaycastTarget = false;
            badge.SetActive(false);
            map.rewardBoxs.Add(badge);
        }
        map.bannerParent = Banner(content.Transform, map);
        (map.tobeContinueParent, map.tobeContinueTopSpriteObj) = Sign(content.Transform);
        return map;
    }

    private static ScrollMoveParent Strip(Transform content, Template template, DynamicScrollList_Marrowen map)
    {
        var go = Widgets.Node("Strip" + template.Name, content, 0, 0, ViewWidth, StripHeight);
        go.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        var band = Widgets.Node("Band", go.Transform, 0, StripHeight / 2, ViewWidth, StripHeight).AddComponent<Image>();
        band.Sprite = ThemePictures.Band(template.Band);
        band.RaycastTarget = false;
        var strip = go.AddComponent<ScrollMoveParent>();
        // ToList gives each strip a list of its own. The templates are shared by three strips
        // each, so handing over one list would let a change in one strip show up in the others.
        strip.myButtons = template.Slots.ToList();
        strip.scrollList = map;
        strip.stageButton = StageButtonPrefab.Prefab;
        strip.decoObject = Decoration;
        strip.mPadding = new Vector2(SlotInset, template.SlotY);
        // Decorations are set 4 higher than the buttons of the same strip, for example 104 against
        // 100 in Meadow.
        strip.DecoPadding = new Vector2(SlotInset, template.SlotY + 4);
        return strip;
    }

    private static RectTransform Banner(Transform content, DynamicScrollList_Marrowen map)
    {
        var holder = Widgets.Node("Banner", content, 0, 0, ViewWidth, StripHeight);
        holder.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        const float width = 620, height = 150;
        // The 150-high frame is centred in a holder of full strip height, leaving 25 above and
        // below. The holder is what gets returned, so the banner takes up one strip's height in
        // the stack.
        var frame = Widgets.Node("BannerFrame", holder.Transform, 0, StripHeight / 2, width, height);
        var image = frame.AddComponent<Image>();
        image.Sprite = StyleSprites.SoftBox(28, height);
        image.Color = Palette.Panel;
        var icon = Widgets.Node("BannerIcon", frame.Transform, -225, 0, 110, 110).AddComponent<Image>();
        icon.Sprite = FrontPictures.Link(social: false);
        icon.RaycastTarget = false;
        var text = Widgets.Label(frame.Transform, FrontTexts.Get("Banner_MoreGames", "Try our other puzzle game!"),
            60, 0, 440, height - 30, UiMetrics.BodySize, Palette.TextOnLight);
        text.Wrap = true;
        Widgets.Localized(text, "Banner_MoreGames");
        var button = frame.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick += map.OnClickCrossBanner;
        return holder.RectTransform;
    }

    /// <summary>
    /// Returns two separate roots, the board and the flag that goes above it, each one strip high,
    /// so the map can place them independently.
    /// </summary>
    private static (RectTransform Sign, RectTransform Top) Sign(Transform content)
    {
        var sign = Widgets.Node("ToBeContinue", content, 0, 0, ViewWidth, StripHeight);
        sign.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        var board = Widgets.Node("Board", sign.Transform, 0, StripHeight / 2, 580, 120);
        var image = board.AddComponent<Image>();
        image.Sprite = StyleSprites.SoftBox(30, 120);
        image.Color = Palette.Yellow;
        image.RaycastTarget = false;
        Widgets.Localized(Widgets.Label(board.Transform, FrontTexts.Get("ToBeContinue", "More stages are on the way!"), 0, 0, 540, 90, UiMetrics.BodySize, Palette.TextOnLight), "ToBeContinue");

        var top = Widgets.Node("ToBeContinueTop", content, 0, 0, ViewWidth, StripHeight);
        top.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        // Centred at 80 and 160 high, the flag's picture starts at the holder's bottom edge, so it
        // stands directly on whatever lies below the holder.
        var flag = Widgets.Node("Flag", top.Transform, 0, StripHeight / 2 - 20, 160, 160).AddComponent<Image>();
        flag.Sprite = ThemePictures.Flag;
        flag.RaycastTarget = false;
        return (sign.RectTransform, top.RectTransform!);
    }
}
