/*
 * Builds the mission strip below the top bar and registers its slots with the board. Each slot's
 * picture and text are appended to two lists on the BlockManager, which must therefore exist
 * before Build is called. The slots start switched off, and the character's place is an empty
 * object at the right end.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Stage;

/// <summary>The mission panel under the top bar: four slots (picture and "done/needed") and the character's place.</summary>
public static class MissionPanelBuilder
{
    public const int Slots = 4;

    public static GameObject Build(Transform canvas, BlockManager board)
    {
        var panel = GameObject.CreateUi("MissionPanel", canvas, 730, StageLayout.MissionPanelHeight);
        panel.Transform.LocalPosition = FromTop(StageLayout.MissionPanelTop + StageLayout.MissionPanelHeight / 2);
        var back = panel.AddComponent<Image>();
        back.Color = Color.White.WithAlpha(0.08f);
        back.CornerRadius = 24;

        for (var i = 0; i < Slots; i++)
        {
            var slot = GameObject.CreateUi($"MissionSlot{i}", panel.Transform, 120, 150);
            // Centres fall at -290, -160, -30 and 100; with slots 120 wide that leaves gaps of 10,
            // and the last ends at 160, short of the character's place, which starts at 175.
            slot.Transform.LocalPosition = new Vector3(-290 + i * 130, 0, 0);
            var icon = GameObject.CreateUi("Image", slot.Transform, 64, 64);
            icon.Transform.LocalPosition = new Vector3(0, 24, 0);
            var image = icon.AddComponent<Image>();
            image.RaycastTarget = false;
            var label = GameObject.CreateUi("Text", slot.Transform, 120, 40);
            label.Transform.LocalPosition = new Vector3(0, -40, 0);
            var text = label.AddComponent<Text>();
            text.FontSize = 32;
            text.Color = Color.White;
            text.Outline = new Color(0, 0, 0, 0.6f);
            // Both lists grow together, so one index finds the picture and text of the same slot.
            board.missionImages.Add(image);
            board.missionTexts.Add(text);
            slot.SetActive(false);
        }

        var character = GameObject.CreateUi("CharacterSlot", panel.Transform, 180, 180);
        character.Transform.LocalPosition = new Vector3(265, 0, 0);
        return panel;
    }

    private static Vector3 FromTop(float y) => new(0, CanvasSpace.Height / 2 - y, 0);
}
