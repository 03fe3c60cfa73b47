/*
 * Builds the mission guide as a template whose object tree is put together when Build runs. The
 * shared frame comes first, then a loop adds the slots and fills the guide's parallel lists, where
 * index i of pictures, counts and captions means the same slot. Those lists are next handed to the
 * fitting component, so the loop has to be finished by then. The motion is attached last and calls
 * the guide's own methods from the open and close clips.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Popups;

namespace Brickfall.Game.Content.Popups;

/// <summary>The mission guide: four mission slots in a two-by-two grid; a tap anywhere starts the stage.</summary>
public static class MissionGuidPopupBuilder
{
    private const int Slots = 4;
    private const float SlotWidth = 560f, SlotHeight = 96f, SlotGap = 12f, HintHeight = 56f;

    /// <summary>The template.</summary>
    public static Prefab Prefab { get; } = new("Popup_MissionGuid", Build);

    private static GameObject Build(Transform? parent)
    {
        // Each slot takes its height plus one gap: 4 * (96 + 12) + 56 = 488. The frame adds the
        // header and bottom margin on top of this.
        var contentHeight = Slots * (SlotHeight + SlotGap) + HintHeight;
        // Without buttons the frame still creates the row object but leaves it inactive, so
        // ButtonRow can be used further down.
        var frame = PopupFrameBuilder.Build(parent, "Popup_MissionGuid", Texts.Get("Mission", "Missions"), contentHeight, withButtons: false);
        var guide = frame.Root.AddComponent<PopupMissionGuid>();
        // Passed as a delegate, so the guide can ask for a picture by mission kind, and it gets
        // null for a kind that has none.
        guide.missionSprites = MissionPictures.GetMissionSpriteOrNull;
        var content = frame.Content.Transform;

        for (var i = 0; i < Slots; i++)
        {
            // The content's origin is its centre and y points up, so slots run downwards from the
            // top edge: 196, 88, -20 and -128.
            var y = contentHeight / 2 - SlotHeight / 2 - i * (SlotHeight + SlotGap);
            var slot = GameObject.CreateUi("Slot" + i, content, SlotWidth, SlotHeight);
            slot.Transform.LocalPosition = new Vector3(0, y, 0);
            var back = slot.AddComponent<Image>();
            back.Color = PopupTheme.HeaderBand;
            back.CornerRadius = SlotHeight / 2;
            back.RaycastTarget = false;
            // The picture starts without a sprite and the texts start empty. The x offsets keep
            // the three apart in a 560 wide slot: picture -264 to -184, caption -168 to 132, count
            // 136 to 256.
            guide.mImages.Add(PopupWidgets.Picture(slot.Transform, "Picture", null, 80, 80, -SlotWidth / 2 + 56, 0));
            guide.mCounts.Add(PopupWidgets.Label(slot.Transform, "Count", "", PopupTheme.BodySize, PopupTheme.TextDark, 120, 48, SlotWidth / 2 - 84, 0, TextAlignment.Right));
            // The caption is not part of its slot: hiding a slot and hiding its caption are separate steps.
            guide.mTexts.Add(PopupWidgets.Label(content, "Caption" + i, "", PopupTheme.BodySize, PopupTheme.TextDark, 300, 48, -SlotWidth / 2 + 262, y, TextAlignment.Left));
        }
        // The hint sits in the 56 units kept free at the bottom: its centre is at -244 + 28 =
        // -216, below the last slot's lower edge at -176.
        var hint = PopupWidgets.Label(content, "Hint", Texts.Get("TapToStart", "Tap anywhere to start"), PopupTheme.SmallSize,
            PopupTheme.TextDark.WithAlpha(0.6f), 560, 40, 0, -contentHeight / 2 + HintHeight / 2);

        // The panel shrinks to the stage's missions.
        var fit = frame.Root.AddComponent<Brickfall.Game.Popups.Controls.PanelFit>();
        fit.panel = frame.Panel.RectTransform;
        fit.rows = Slots;
        // Has to equal the step used for y in the loop, 108, or the fitted panel would no longer
        // match the slot spacing.
        fit.rowPitch = SlotHeight + SlotGap;
        fit.above.Add(frame.Title.Transform);
        // The picture's parent is the slot object, so this lists whole slots. Captions hang under
        // the content instead and need the loop of their own.
        foreach (var image in guide.mImages) fit.above.Add(image.Transform.Parent!);
        foreach (var caption in guide.mTexts) fit.above.Add(caption.Transform);
        fit.below.Add(hint.Transform);
        fit.below.Add(frame.ButtonRow.Transform);

        // The second close event falls on CloseTime, the very end of the closing clip, so a change
        // to that constant moves it along.
        PopupMotion.Attach(frame,
            openEvents: c => c.Event(0f, "StartAnimation", guide.StartAnimation),
            closeEvents: c => c.Event(0.02f, "SerchTutorial", guide.SerchTutorial)
                .Event(PopupMotion.CloseTime, "EndAnimation", guide.EndAnimation));
        return frame.Root;
    }
}
