/*
 * Builds the two screens of a test run and ties them to the EditorManager. Build creates the play
 * board first, because the touch surface needs the play area that comes with it, and then lays the
 * bar and the mission panel on top. The board gets the editor as its listener, and the buttons
 * call the editor's TestGame and EndTest. Neither public method shows or hides what it makes; the
 * caller gets the root object and has to keep it.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Hud;
using Brickfall.Game.Content.Pictures;
using Brickfall.Game.Content.Stage;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Editor;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Editor;

/// <summary>
/// The test-play screen: the game's own play area (board, ball, paddle) and touch surface, a bar with the stage
/// and the way back, and the mission panel; and the popup shown when the test is cleared.
/// </summary>
public static class EditorTestScreen
{
    public static GameObject Build(Transform canvas, EditorManager editor)
    {
        var root = Widgets.Node("Testing", canvas, 0, 0, CanvasSpace.Width, CanvasSpace.Height);
        root.AddComponent<Image>().Sprite = BallPictures.Background();

        var board = PlayBoardBuilder.Build(root.Transform, out var playArea);
        board.testPlayListener = editor;
        editor.gameBoard = board;

        // The surface reaches from TouchTop down to the bottom of the canvas, so its centre lies
        // half of this height below TouchTop.
        var touchHeight = CanvasSpace.Height - StageScreenLayout.TouchTop;
        var touchGo = Widgets.Node("TouchBoard", root.Transform, 0, StageScreenLayout.FromTop(StageScreenLayout.TouchTop + touchHeight / 2),
            StageScreenLayout.TouchWidth, touchHeight);
        // The clear image gives the pointer something to hit while the board stays visible
        // beneath. The bar is built later and so stays in front, which keeps its button within
        // reach.
        touchGo.AddComponent<Image>().Color = Color.Clear;
        var touch = touchGo.AddComponent<TouchBoard>();
        // The cast gives null for a plain Transform, so the canvas passed in must have a
        // RectTransform.
        touch.canvasTransform = canvas as RectTransform;
        touch.playArea = playArea;
        editor.gameTouch = touch;

        BuildBar(root.Transform, editor);
        BuildMissionPanel(root.Transform, board);
        return root;
    }

    private static void BuildBar(Transform parent, EditorManager editor)
    {
        var h = StageScreenLayout.TopBarHeight;
        var bar = Widgets.Node("TestBar", parent, 0, StageScreenLayout.FromTop(h / 2), CanvasSpace.Width, h);
        var img = bar.AddComponent<Image>();
        img.Color = HudPalette.Bar;
        img.RaycastTarget = false;
        // Positions are counted from -375 as the left edge: a centre 130 further in with a width
        // of 240 covers 10 to 250. The button mirrors this from 375 on the right.
        EditorWidgets.Label(bar.Transform, "TEST PLAY · stage", -375 + 130, 0, 240, 34, EditorWidgets.LabelSize, Palette.Gold);
        // Stays blank until the editor writes the stage number into it.
        editor.TestingStageNumber = EditorWidgets.Label(bar.Transform, "", -375 + 290, 0, 100, 34, UiMetrics.BodySize, Palette.TextOnDark);
        EditorWidgets.Button(bar.Transform, "Back to editing", "Esc", Palette.Danger, 375 - 130, 0, 240, 64, "EndTest").OnClick += editor.EndTest;
    }

    private static void BuildMissionPanel(Transform parent, BlockManager board)
    {
        var top = StageScreenLayout.TopBarHeight;
        var h = StageScreenLayout.MissionPanelHeight;
        var band = Widgets.Node("MissionPanel", parent, 0, StageScreenLayout.FromTop(top + h / 2), 640, 72);
        var back = band.AddComponent<Image>();
        back.Sprite = StyleSprites.SoftBox(24, 72);
        back.Color = HudPalette.PanelBand;
        back.RaycastTarget = false;
        // The slots are centred at -240, -80, 80 and 240. Each is 150 wide, which leaves gaps of
        // 10, and the outer edges at 315 either side stay inside the band's 320.
        for (var i = 0; i < 4; i++)
        {
            var slot = Widgets.Node("Mission" + i, band.Transform, -240 + i * 160, 0, 150, 64);
            var pic = Widgets.Node("Picture", slot.Transform, -40, 0, 56, 56).AddComponent<Image>();
            pic.RaycastTarget = false;
            var text = Widgets.Label(slot.Transform, "0/0", 32, 0, 90, 40, EditorWidgets.LabelSize, HudPalette.TextDark, TextAlignment.Center, "Count");
            // Picture and text are added in the same pass, so equal positions in the two lists
            // belong to the same mission slot.
            board.missionImages.Add(pic);
            board.missionTexts.Add(text);
        }
    }

    /// <summary>The popup of a cleared test: play again, or go back to editing.</summary>
    public static GameObject ClearPopup(Transform canvas, EditorManager editor)
    {
        var root = Widgets.Node("ClearPopup", canvas, 0, 0, CanvasSpace.Width, CanvasSpace.Height);
        // Unlike the decorative images, the dimmer keeps its raycast setting, so it catches clicks
        // meant for the screen behind the popup.
        var dim = root.AddComponent<Image>();
        dim.Color = Palette.Dim;
        var panel = Widgets.Node("Panel", root.Transform, 0, 0, UiMetrics.PopupWidth, 380);
        panel.AddComponent<Image>().Sprite = StyleSprites.SoftPanel(UiMetrics.PopupWidth);
        // The panel is 380 high, so its top edge is at 190 and the title sits half a header below
        // it.
        Widgets.Label(panel.Transform, "Test play", 0, 190 - UiMetrics.HeaderHeight / 2, 560, 60, UiMetrics.HeadingSize, Palette.TextOnLight);
        Widgets.Label(panel.Transform, "Stage cleared!", 0, 20, 560, 60, UiMetrics.TitleSize, Palette.Primary);
        Widgets.Button(panel.Transform, "Again", Palette.Secondary, -150, -120, 260).OnClick += editor.TestGame;
        Widgets.Button(panel.Transform, "Edit", Palette.Primary, 150, -120, 260).OnClick += editor.EndTest;
        return root;
    }
}
