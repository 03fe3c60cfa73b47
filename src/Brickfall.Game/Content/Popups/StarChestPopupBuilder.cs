/*
 * Builds the star chest popup as a prefab: Build makes the frame, adds a StarChestPopup component
 * and hands it the objects laid out here. Slot 0 of the reward row is gold and slots 1 and 2 are
 * items. Pictures, texts, arrival stars and flyers are appended in the same loop, so one index
 * fits all four lists. A flyer starts at its reward picture and ends at its counter on top, and
 * the buttons call back into the popup component.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Frontend;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Rewards;

namespace Brickfall.Game.Content.Popups;

/// <summary>
/// The star chest: the player's gold and two item counters on top, the chest in the middle, the prize row below it,
/// and Close / One more, shown once the prize has flown to the counters.
/// </summary>
public static class StarChestPopupBuilder
{
    private const float ContentHeight = 560f;

    /// <summary>The gold amounts a chest may pay, equally likely.</summary>
    public static readonly int[] GoldAmounts = [50, 100, 150, 200, 300];

    /// <summary>
    /// Static initialisers run in textual order, so OpenChest below is still null at this point.
    /// That works as long as Build runs after the class is initialised and not from within this
    /// line.
    /// </summary>
    public static Prefab Prefab { get; } = new("Popup_StarChestOpen", Build);

    // The opened chest: light pouring out, the lid thrown back and coins heaped inside.
    private static readonly Sprite OpenChest = new PictureSprite("ChestOpen").Layer((p, r, t) =>
    {
        // Sizes are fractions of the shorter side, so the chest keeps its shape in any rectangle.
        // Painter y grows downwards here, so a negative offset is higher up, the reverse of
        // LocalPosition in Build.
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        for (var i = 0; i < 8; i++)
        {
            // Eight rays in steps of 45 degrees; i = 2 gives 90 degrees, which is straight down on
            // the painter.
            var a = MathF.PI * i / 4f;
            var tip = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.5f;
            p.FillCircle(tip, s * 0.05f, Palette.Star.WithAlpha(0.55f) * t);
        }
        p.FillCircle(c + new Vector2(0, -0.02f * s), s * 0.36f, Palette.Star.WithAlpha(0.35f) * t);
        // The lid spans -0.46 to -0.26 of s, clear above the chest body, which starts at -0.05,
        // and the coins show in the gap.
        SoftShapes.RoundedBox(p, RectF.FromCenter(c + new Vector2(0, -0.36f * s), new Vector2(0.9f * s, 0.2f * s)), 0.08f * s, Palette.LightBrown * t);
        p.FillCircle(c + new Vector2(-0.18f * s, -0.02f * s), 0.13f * s, Palette.GoldOutline * t);
        p.FillCircle(c + new Vector2(0.16f * s, -0.04f * s), 0.13f * s, Palette.GoldOutline * t);
        p.FillCircle(c + new Vector2(0, -0.08f * s), 0.14f * s, Palette.Gold * t);
        // Drawn after the coins so that it hides their lower parts: the middle coin reaches down
        // to 0.06 of s and the body covers it from -0.05, which makes the heap look as if it sits
        // inside.
        SoftShapes.RoundedBox(p, RectF.FromCenter(c + new Vector2(0, 0.16f * s), new Vector2(0.86f * s, 0.42f * s)), 0.08f * s, Palette.Brown * t);
        p.FillRect(RectF.FromCenter(c + new Vector2(0, 0.06f * s), new Vector2(0.16f * s, 0.16f * s)), Palette.Gold * t);
    });

    /// <summary>The picture of an item kind (1–4 the items, 5 long bar, 6 life, 7 three balls).</summary>
    public static Sprite ItemPicture(int kind) => kind switch
    {
        >= 1 and <= 4 => InStagePictures.Item(kind - 1),
        5 => StageInfoPopupBuilder.BoosterPicture(1),
        6 => StageInfoPopupBuilder.BoosterPicture(0),
        _ => StageInfoPopupBuilder.BoosterPicture(2),
    };

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_StarChestOpen", Texts.Get("StarChest", "Chest"), ContentHeight);
        var popup = frame.Root.AddComponent<StarChestPopup>();
        popup.getGoldList.AddRange(GoldAmounts);
        // itemSprites is indexed by the kind itself, so index 0 is not filled here.
        for (var kind = 1; kind <= 7; kind++) popup.itemSprites[kind] = ItemPicture(kind);
        var content = frame.Content.Transform;
        // Content positions are measured from the centre with y upwards, so the top edge is 280
        // and the counters sit at 244.
        var top = ContentHeight / 2;

        popup.userGold = InStageWidgets.GoldChip(content, -180, top - 36);
        var counter0 = Counter(content, "Item0", 70, top - 36);
        var counter1 = Counter(content, "Item1", 210, top - 36);
        popup.showItemSprite_0 = counter0.Icon;
        popup.showItemValue_0 = counter0.Value;
        popup.showItemSprite_1 = counter1.Icon;
        popup.showItemValue_1 = counter1.Value;

        // Both chests are created around the same spot, and neither is hidden here.
        popup.chestClosed = PopupWidgets.Picture(content, "Chest", FrontPictures.Chest, 220, 220, 0, 30).GameObject;
        popup.chestOpened = PopupWidgets.Picture(content, "ChestOpen", OpenChest, 260, 260, 0, 40).GameObject;

        // The order must match the reward slots: gold flies to the gold chip, slot 1 to counter 0
        // and slot 2 to counter 1.
        var ends = new[] { popup.userGold.Transform, counter0.Root, counter1.Root };
        var xs = new[] { -170f, 0f, 170f };
        for (var i = 0; i < 3; i++)
        {
            var image = PopupWidgets.Picture(content, "Reward" + i, i == 0 ? PopupPictures.Coin() : null, 96, 96, xs[i], -150);
            popup.rewardImages.Add(image);
            var label = PopupWidgets.Label(content, "RewardText" + i, "+1", PopupTheme.BodySize, PopupTheme.TextDark, 160, 44, xs[i], -220);
            popup.rewardTexts.Add(label);
            // The gold text is reachable both by name and as rewardTexts[0]; it is the same
            // object.
            if (i == 0) popup.rewardGoldText = label;
            // A small star flashes on the counter the reward lands on.
            var glow = PopupWidgets.Picture(content, "Arrived" + i, PopupPictures.Star(true), 34, 34,
                ends[i].LocalPosition.X + (i == 0 ? 90 : 50), ends[i].LocalPosition.Y + 24);
            // Offset from the counter's own position, up and to the right: counter 0 at (70, 244)
            // gets its star at (120, 268).
            popup.showParticles.Add(glow.GameObject);
            // The flyer is a separate picture laid exactly over the reward picture, so the
            // original can stay in the row while the copy travels. It has no sprite yet.
            var flyer = PopupWidgets.Picture(content, "Flying" + i, null, 80, 80, xs[i], -150);
            var move = flyer.GameObject.AddComponent<StarChestMoveObject>();
            move.starchestPopup = popup;
            move.image = flyer;
            move.startTransform = image.Transform;
            move.endTransform = ends[i];
            popup.moveObjects.Add(move);
        }

        popup.openButton = frame.AddButton("OneMore", Texts.Get("OneMore", "One more"), PopupTheme.Primary,
            () => { popup.OnButtonClick(); popup.OneMoreOpen(); }).GameObject;
        popup.closeButton = frame.AddButton("Close", Texts.Get("Close", "Close"), PopupTheme.Secondary,
            () => { popup.OnButtonClick(); popup.OneMoreClose(); }).GameObject;
        PopupMotion.Attach(frame);
        return frame.Root;
    }

    /// <summary>
    /// Makes one item counter and returns its root, used as a flight target, with the icon and
    /// value the popup fills in. The icon starts without a sprite and the value at 0.
    /// </summary>
    private static (Transform Root, Image Icon, Text Value) Counter(Transform parent, string name, float x, float y)
    {
        var chip = GameObject.CreateUi(name, parent, 120, 56);
        chip.Transform.LocalPosition = new Vector3(x, y, 0);
        var back = chip.AddComponent<Image>();
        back.Color = PopupTheme.HeaderBand;
        // Half of the 56 height, which rounds the ends into a full pill.
        back.CornerRadius = 28;
        back.RaycastTarget = false;
        // The icon covers x from -53 to -7 and the value from -4 to 56, so the two do not overlap
        // inside the 120 wide chip.
        var icon = PopupWidgets.Picture(chip.Transform, "Icon", null, 46, 46, -30, 0);
        var value = PopupWidgets.Label(chip.Transform, "Value", "0", PopupTheme.BodySize, PopupTheme.TextDark, 60, 50, 26, 0, TextAlignment.Left);
        return (chip.Transform, icon, value);
    }
}
