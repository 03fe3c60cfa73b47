/*
 * Builds the bar and connects it both ways: the step buttons call the editor's BeforeStage and
 * NextStage, while the stage number text and the entry field are stored on the editor for it to
 * write and read.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Hud;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Editor;
using static Brickfall.Game.Content.Editor.EditorLayout;

namespace Brickfall.Game.Content.Editor;

/// <summary>The editor's title bar: its name, the stage being edited and the stage field with its step buttons.</summary>
public static class EditorTitleBar
{
    public static void Build(Transform parent, EditorManager editor)
    {
        var bar = Widgets.Node("TitleBar", parent, 0, Top(TitleBarHeight / 2), CanvasSpace.Width, TitleBarHeight);
        var img = bar.AddComponent<Image>();
        img.Color = HudPalette.Bar;
        img.RaycastTarget = false;

        EditorWidgets.Label(bar.Transform, "STAGE EDITOR", Left(20) + 110, 12, 220, 34, UiMetrics.BodySize, Palette.Gold, name: "Title")
            .Outline = Palette.GoldOutline;
        // The caption covers 20 to 100 from the left edge and the number 100 to 200, so the two
        // meet without a gap.
        EditorWidgets.Label(bar.Transform, "stage", Left(20) + 40, -20, 80, 26, EditorWidgets.HintSize, EditorWidgets.HintOnDark, name: "StageCaption");
        editor.EditingStageNumber = EditorWidgets.Label(bar.Transform, "", Left(20) + 130, -20, 100, 26, EditorWidgets.LabelSize, Palette.TextOnDark, name: "StageNumber");

        // PgUp and PgDn are only captions on the buttons; no key is bound here.
        var before = EditorWidgets.Button(bar.Transform, "<", "PgUp", Palette.Secondary, 70, 0, 76, 60, "BeforeStage");
        before.OnClick += editor.BeforeStage;
        // The field takes up to seven characters of the Standard content type, so its text need
        // not be a number.
        editor.stageField = EditorWidgets.NumberField(bar.Transform, 175, 0, 120, 52, "StageField");
        var next = EditorWidgets.Button(bar.Transform, ">", "PgDn", Palette.Secondary, 280, 0, 76, 60, "NextStage");
        next.OnClick += editor.NextStage;
        EditorWidgets.Label(bar.Transform, "go to", 175, 33, 120, 16, 16, EditorWidgets.HintOnDark, TextAlignment.Center, "FieldHint");
    }
}
