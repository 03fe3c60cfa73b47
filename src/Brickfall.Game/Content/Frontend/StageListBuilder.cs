/*
 * Assembles the scrolling stage list and hands its parts to a DynamicScrollList component, which
 * runs it afterwards. Build nests content in a masked viewport in a view, wires the ScrollRect to
 * them, then adds the list component. The banner and the scroll bar come after that, because both
 * are given the list: one as its click target, the other as the thing it scrolls. The builder
 * keeps no state of its own, and its sizes follow from the constants here and the stage button's
 * size.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Frontend;

namespace Brickfall.Game.Content.Frontend;

/// <summary>
/// The stage-select list: a clipped scroll view with the 36-button pool, the next-stage marker, reward badges,
/// the banner block and the closing sign, plus the scroll bar at the screen's right edge.
/// </summary>
public static class StageListBuilder
{
    public const float ViewWidth = 660;
    public const float ViewHeight = 920;
    public const float CellSpacing = 18;
    public const float TopMargin = 16;
    public const int BadgeCount = 4;

    /// <summary>Builds the list centred at (x, y) on the canvas; the scroll bar goes on the canvas itself.</summary>
    public static DynamicScrollList Build(Transform canvas, float x, float y, IFrontPopups popups)
    {
        var view = Widgets.Node("StageList", canvas, x, y, ViewWidth, ViewHeight);
        // Catches presses and the wheel between buttons.
        view.AddComponent<Image>().Color = Color.Clear;
        var viewport = Widgets.Node("Viewport", view.Transform, 0, 0, ViewWidth, ViewHeight);
        viewport.AddComponent<RectMask>();
        // The node sits half a view left of and above the viewport's centre, at (-330, 460), which
        // is the top-left corner. The pivot set next pins the content's own top-left corner there,
        // so taller content extends downwards while its top edge stays put.
        var content = Widgets.Node("Content", viewport.Transform, -ViewWidth / 2, ViewHeight / 2, ViewWidth, ViewHeight);
        content.RectTransform!.Pivot = new Vector2(0f, 1f);
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(StageButtonPrefab.Size, StageButtonPrefab.Size);
        grid.Spacing = new Vector2(CellSpacing, CellSpacing);
        grid.PaddingTop = TopMargin;
        grid.Columns = DynamicScrollList.Columns;
        // The grid only carries the spacing; the list places its buttons itself.
        grid.Enabled = false;

        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Viewport = viewport.RectTransform;
        scroll.MovementType = ScrollMovement.Elastic;
        scroll.ScrollSensitivity = 90f;

        var list = view.AddComponent<DynamicScrollList>();
        list._stageButton = StageButtonPrefab.Prefab;
        list.StageButtonRect = new Vector2(StageButtonPrefab.Size, StageButtonPrefab.Size);
        list._myViewPort = content.RectTransform;
        list.Layout = grid;
        list.scrollRect = scroll;
        list.popupManager = popups;
        // ToArray gives the list arrays of its own, so replacing an entry in them leaves the
        // shared picture sets unchanged.
        list.StageImage = FrontPictures.StageButtons.ToArray();
        list.StarImage = FrontPictures.StarRows.ToArray();

        // The marker and the badges hang from the view, not the viewport, so the viewport's mask
        // does not clip them.
        list._stageButton_Tint = NextStageMarkerBuilder.Build(view.Transform);
        for (var i = 0; i < BadgeCount; i++)
        {
            var badge = Widgets.Node("RewardBox", view.Transform, 0, 0, 52, 52);
            var image = badge.AddComponent<Image>();
            image.Sprite = FrontPictures.RewardBox;
            image.RaycastTarget = false;
            badge.SetActive(false);
            list._moreRewardBox.Add(badge);
        }
        Banner(view.Transform, list);
        list._tobeContinue = Sign(view.Transform);
        // For a list centred at x = 0 the bar is centred at 330 + 20 = 350 and is 38 wide, so it
        // spans 331 to 369 and stays just clear of the view's edge at 330.
        list._scrollBar = ScrollBar(canvas, x + ViewWidth / 2 + 20, y, list);
        return list;
    }

    private static void Banner(Transform parent, DynamicScrollList list)
    {
        // Two button rows with the gap between them, less 20: 2 * (140 + 18) - 18 - 20 = 278. A
        // new button size or spacing therefore resizes the banner too.
        const float width = 620, height = 2 * (StageButtonPrefab.Size + CellSpacing) - CellSpacing - 20;
        var frame = Widgets.Node("BannerFrame", parent, 0, 0, width, height);
        var image = frame.AddComponent<Image>();
        image.Sprite = StyleSprites.SoftBox(28, height);
        image.Color = Palette.Panel;
        // The window covers x from -290 to -50 and the text box from -45 to 285, so they stay 5
        // apart inside a frame that reaches 310 to either side.
        var window = Widgets.Node("BannerWindow", frame.Transform, -170, 0, 240, height - 36);
        window.AddComponent<RectMask>();
        var art = Widgets.Node("BannerArt", window.Transform, 0, 0, 240, height - 36).AddComponent<Image>();
        art.Sprite = TransitionPictures.All[0];
        art.RaycastTarget = false;
        var text = Widgets.Label(frame.Transform, FrontTexts.Get("Banner_NextStage", "Your next stage is waiting below!"),
            120, 0, 330, height - 40, UiMetrics.BodySize, Palette.TextOnLight);
        text.Wrap = true;
        // This key must match the one given to FrontTexts.Get above, or the label would be tied to
        // a different text.
        Widgets.Localized(text, "Banner_NextStage");
        var button = frame.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick += list.OnClickCrossBanner;
        list._imageFrame = frame.RectTransform;
        list._bannerButton = frame;
        list._textBox = text;
    }

    private static RectTransform Sign(Transform parent)
    {
        var sign = Widgets.Node("ToBeContinue", parent, 0, 0, 560, 110);
        var image = sign.AddComponent<Image>();
        image.Sprite = StyleSprites.SoftBox(30, 110);
        image.Color = Palette.Yellow;
        image.RaycastTarget = false;
        // Two lines fit, for the languages that say it at length.
        var label = Widgets.Label(sign.Transform, FrontTexts.Get("ToBeContinue", "More stages are on the way!"), 0, 0, 540, 80, UiMetrics.BodySize, Palette.TextOnLight);
        label.Wrap = true;
        Widgets.Localized(label, "ToBeContinue");
        return sign.RectTransform!;
    }

    /// <summary>
    /// The root carries a clear image 16 wider than the knob, so presses beside the thin track
    /// still land on the bar. Track and knob ignore presses and sit under Visual, apart from that
    /// press area.
    /// </summary>
    private static StageScrollBar ScrollBar(Transform canvas, float x, float y, DynamicScrollList list)
    {
        const float width = 22, height = ViewHeight - 20, handle = 110;
        var bar = Widgets.Node("StageScrollBar", canvas, x, y, width + 16, height);
        bar.AddComponent<Image>().Color = Color.Clear;
        var visual = Widgets.Node("Visual", bar.Transform, 0, 0, width + 16, height);
        var track = Widgets.Node("Track", visual.Transform, 0, 0, width - 10, height).AddComponent<Image>();
        track.Sprite = StyleSprites.Pill;
        track.Color = Color.White.WithAlpha(0.25f);
        track.RaycastTarget = false;
        // The pivot moves to the knob's bottom edge, so y is where it starts: 450 - 110 = 340. It
        // then reaches up to 450, flush with the top of the track.
        var knob = Widgets.Node("Handle", visual.Transform, 0, height / 2 - handle, width, handle);
        knob.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        var knobImage = knob.AddComponent<Image>();
        knobImage.Sprite = StyleSprites.Pill;
        knobImage.Color = Palette.Gold;
        knobImage.RaycastTarget = false;
        var scrollBar = bar.AddComponent<StageScrollBar>();
        scrollBar._stageViewPort = list;
        scrollBar.ScrollButton = knob.RectTransform;
        scrollBar.Rect = bar.RectTransform;
        scrollBar.Visual = visual;
        return scrollBar;
    }
}
