using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Frontend;

namespace Brickfall.Game.Content.Frontend;

/// <summary>
/// The stage button template: a soft square tile with its number, a star row along the bottom and the first
/// mission's icon in the top corner. Pivot at the top-left corner, as the list places buttons.
/// </summary>
public static class StageButtonPrefab
{
    /// <summary>Width and height of a button.</summary>
    public const float Size = 140;

    /// <summary>The template.</summary>
    public static readonly Prefab Prefab = new("StageButton", Build);

    private static GameObject Build(Transform? parent)
    {
        var go = GameObject.CreateUi("StageButton", parent, Size, Size);
        go.RectTransform!.Pivot = new Vector2(0f, 1f);
        var image = go.AddComponent<Image>();
        image.Sprite = FrontPictures.StageButtons[0];
        image.Color = Color.White;

        var mission = Widgets.Node("Mission", go.Transform, 30, -30, 34, 34).AddComponent<Image>();
        mission.RaycastTarget = false;
        var number = Widgets.OutlinedLabel(go.Transform, "0", Size / 2, -Size / 2 + 4, Size - 20, 70, UiMetrics.HeadingSize);
        number.GameObject.Name = "Number";
        number.Shadow = new Color(0, 0, 0, 0.3f);
        var stars = Widgets.Node("Stars", go.Transform, Size / 2, -Size + 26, Size - 30, 38).AddComponent<Image>();
        stars.RaycastTarget = false;
        stars.GameObject.SetActive(false);

        // A stage not built yet: the caption takes the middle, the number moves to the mission icon's corner
        // (such a stage has no mission), clear of the lock and the gift badge.
        var soon = Widgets.Node("ComingSoon", go.Transform, Size / 2, -Size / 2, Size, Size);
        Widgets.Localized(Widgets.OutlinedLabel(soon.Transform, "Coming soon", 0, -4, Size - 8, 36, 23), "Stage_ComingSoon").GameObject.Name = "Caption";
        var soonNumber = Widgets.OutlinedLabel(soon.Transform, "0", -Size / 2 + 32, Size / 2 - 28, 60, 36, 28);
        soonNumber.GameObject.Name = "Number";
        soon.SetActive(false);

        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var stage = go.AddComponent<StageButton>();
        stage.editButton = EditControl(go.Transform);
        stage.buttonImage = image;
        stage._childStars = stars;
        stage._childMission = mission;
        stage.missionPictures = Hud.MissionIcons.Of;
        stage.comingSoon = soon;
        stage.comingSoonNumber = soonNumber;
        stage.stageNumberText = number;
        stage.beforeTextColorList = [Color.White, Color.Hex("#1E2E7A").WithAlpha(0.6f), Color.Hex("#223A8A")];
        stage.nowTextColorList = [Color.White, Color.Hex("#8A3A00").WithAlpha(0.6f), Color.Hex("#A24E0C")];
        // Locked numbers stay white on a deep outline so they read as clearly as the rest.
        stage.futureTextColorList = [Color.White, new Color(0, 0, 0, 0.25f), Color.Hex("#1E2660")];
        return go;
    }

    // A small pill in the top-right corner, over the button, hidden unless the editor is enabled.
    private static Button EditControl(Transform parent)
    {
        var edit = Widgets.Node("Edit", parent, Size - 38, -24, 68, 38);
        var img = edit.AddComponent<Image>();
        img.Sprite = StyleSprites.Pill;
        img.Color = Palette.Orange;
        Widgets.OutlinedLabel(edit.Transform, "Edit", 0, 0, 64, 34, 24);
        var b = edit.AddComponent<Button>();
        b.TargetGraphic = img;
        edit.SetActive(false);
        return b;
    }
}
