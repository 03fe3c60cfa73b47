using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Popups;
using Brickfall.Game.Powerups;

namespace Brickfall.Game.Content.Popups;

/// <summary>The mission guide: four mission slots in a two-by-two grid; a tap anywhere starts the stage.</summary>
public static class MissionGuidPopupBuilder
{
    private const int Slots = 4;
    private const float SlotWidth = 280f, SlotHeight = 140f;

    /// <summary>The template.</summary>
    public static Prefab Prefab { get; } = new("Popup_MissionGuid", Build);

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_MissionGuid", Texts.Get("Mission", "Missions"), 2 * SlotHeight + 90, withButtons: false);
        var guide = frame.Root.AddComponent<PopupMissionGuid>();
        guide.missionSprites = MissionPictures.GetMissionSpriteOrNull;
        var content = frame.Content.Transform;

        for (var i = 0; i < Slots; i++)
        {
            var x = (i % 2 == 0 ? -1 : 1) * (SlotWidth / 2 + 8);
            var y = (i < 2 ? 1 : -1) * (SlotHeight / 2 + 6) + 40;
            var slot = GameObject.CreateUi("Slot" + i, content, SlotWidth, SlotHeight);
            slot.Transform.LocalPosition = new Vector3(x, y, 0);
            var back = slot.AddComponent<Image>();
            back.Color = PopupTheme.HeaderBand;
            back.CornerRadius = 24;
            back.RaycastTarget = false;
            guide.mImages.Add(PopupWidgets.Picture(slot.Transform, "Picture", null, 96, 96, -SlotWidth / 2 + 66, 0));
            guide.mCounts.Add(PopupWidgets.Label(slot.Transform, "Count", "", PopupTheme.BodySize, PopupTheme.TextDark, 150, 44, 60, -28, TextAlignment.Left));
            // The caption sits beside its slot, not in it, so hiding a slot and its caption are separate steps.
            guide.mTexts.Add(PopupWidgets.Label(content, "Caption" + i, "", PopupTheme.SmallSize, PopupTheme.TextDark, 160, 60, x + 60, y + 26, TextAlignment.Left));
        }
        PopupWidgets.Label(content, "Hint", Texts.Get("TapToStart", "Tap anywhere to start"), PopupTheme.SmallSize,
            PopupTheme.TextDark.WithAlpha(0.6f), 560, 40, 0, -(2 * SlotHeight + 90) / 2 + 24);

        PopupMotion.Attach(frame,
            openEvents: c => c.Event(0f, "StartAnimation", guide.StartAnimation),
            closeEvents: c => c.Event(0.02f, "SerchTutorial", guide.SerchTutorial)
                .Event(PopupMotion.CloseTime, "EndAnimation", guide.EndAnimation));
        return frame.Root;
    }
}
