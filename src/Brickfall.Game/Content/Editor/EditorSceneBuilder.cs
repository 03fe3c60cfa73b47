/*
 * Puts the editor scene together in one pass around a single EditorManager. Build makes the canvas
 * and the stage registries, then passes that manager to one section builder after another, and
 * these store the controls the editor needs in its fields. The order counts: the drops and the
 * scene registrations near the end read gameBoard, board and gameTouch, which BuildGrid and
 * EditorTestScreen.Build have to assign first. Editing and testing parts hang under two separate
 * roots, listed in EditingObjects and TestingObjects, so each screen can be handled as one object.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Hud;
using Brickfall.Game.Content.Stage;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Editor;
using Brickfall.Game.Stage;
using static Brickfall.Game.Content.Editor.EditorLayout;

namespace Brickfall.Game.Content.Editor;

/// <summary>
/// Builds "PC_EditorScene": the stage editor's grid, selector rows, missions and tool panels, action buttons and
/// message lines while editing; the game's own board, paddle and touch surface with a small bar while testing;
/// and the clear popup. The editor controller gets every part it works with.
/// </summary>
public static class EditorSceneBuilder
{
    public static void Build(EngineHost host, GameOptions options, Scene scene)
    {
        // The command line's stage counts only for the first opening; stepping may then reach any number, 0 too.
        var session = host.Record<EditorSession>();
        // A stage number of 0 counts as not chosen yet. On the first opening, 0 with an option of
        // 12 gives stage 12, while a 5 set beforehand is kept. On a later opening Opened is true,
        // so a 0 reached by stepping stays 0.
        if (!session.Opened && StageStatus.StageNumber == 0) StageStatus.StageNumber = options.Stage;
        session.Opened = true;
        var canvas = UiCanvas.Create("Canvas");
        var registries = StageRegistries.Build(canvas.Transform, scene);
        var sprites = registries.GetComponent<SpriteManager>()!;
        sprites.blockSprites.Add(EditorPictures.EmptyEntry());
        sprites.lifeSprite = HudPictures.Life;
        registries.GetComponent<BlockContainer>()!.MissionRootingObject = MissionItemBuilder.Template;

        var managerGo = GameObject.Create("EditorManager", canvas.Transform);
        var editor = scene.Set(managerGo.AddComponent<EditorManager>());
        editor.autoRun = managerGo.AddComponent<EditorAutoRun>();

        var editing = Widgets.Node("Editing", canvas.Transform, 0, 0, CanvasSpace.Width, CanvasSpace.Height);
        var bg = editing.AddComponent<Image>();
        bg.Sprite = StyleSprites.Gradient(Palette.MainTop, Palette.MainBottom);
        bg.RaycastTarget = false;
        editor.EditingObjects.Add(editing);

        EditorTitleBar.Build(editing.Transform, editor);
        BuildGrid(editing.Transform, editor);
        EditorSelectorRows.Build(editing.Transform, editor);
        EditorPanels.Build(editing.Transform, editor);
        EditorActions.Build(editing.Transform, editor);

        var testing = EditorTestScreen.Build(canvas.Transform, editor);
        Powerups.PowerupContent.InstallDrops(registries, editor.gameBoard!);
        scene.Set(editor.gameBoard!);
        scene.Set(editor.board!);
        scene.Set(editor.gameTouch!);
        editor.TestingObjects.Add(testing);
        // The popup hangs from the canvas, not from the testing root, and is not put in
        // TestingObjects, so the editor has to handle it through clearPopup. Being created last,
        // it lies over both screens.
        editor.clearPopup = EditorTestScreen.ClearPopup(canvas.Transform, editor);
    }

    private sealed class EditorSession
    {
        /// <summary>
        /// False until the first Build; nothing here sets it back.
        /// </summary>
        public bool Opened;
    }

    private static void BuildGrid(Transform parent, EditorManager editor)
    {
        // The 4 leaves a margin of 2 at each end: the area starts 2 below the title bar and ends 2
        // above GridAreaBottom.
        var height = GridAreaBottom - TitleBarHeight - 4;
        var area = Widgets.Node("GridArea", parent, 0, Top(TitleBarHeight + 2 + height / 2), CanvasSpace.Width, height);
        var back = area.AddComponent<Image>();
        back.Sprite = StyleSprites.Gradient(Palette.StageTop, Palette.StageBottom);
        back.RaycastTarget = false;

        // With the pivot moved to the top-left corner, the position given is that corner, not the
        // centre. The box is 9 by 13 cells, but a column template is 19 cells high, so this size
        // does not bound the columns.
        var gridGo = EditorWidgets.TopLeft(Widgets.Node("Grid", parent, Left(0), Top(GridTop), 9 * BoardSizes.CellWidth, 13 * BoardSizes.CellHeight));
        var grid = gridGo.AddComponent<EditorBlockManager>();
        grid.blockYPosition_Master = EditorTemplates.Column;
        grid.blockObject = EditorTemplates.Cell;
        editor.board = grid;

        // The previews sit above the grid; the editor moves them onto the cell under the mouse.
        var bigGo = EditorWidgets.TopLeft(Widgets.Node("BigObjectPreview", parent, Left(0), Top(GridTop), BoardSizes.CellWidth, BoardSizes.CellHeight));
        var big = bigGo.AddComponent<EditorBigObjecter>();
        // The frame is created before the picture so that the picture is drawn over it; the track
        // and block below follow the same order.
        big.frame = PreviewImage(bigGo.Transform, "Frame");
        big.frame.CornerRadius = 8;
        big.image = PreviewImage(bigGo.Transform, "Picture");
        bigGo.SetActive(false);
        editor.editorBigObjecter = big;

        var moveGo = EditorWidgets.TopLeft(Widgets.Node("MoveBlockPreview", parent, Left(0), Top(GridTop), BoardSizes.CellWidth, BoardSizes.CellHeight));
        var move = moveGo.AddComponent<EditorMoveBlockHelper>();
        move.image = PreviewImage(moveGo.Transform, "Track");
        move.image.CornerRadius = 8;
        move.blockImage = PreviewImage(moveGo.Transform, "Block");
        moveGo.SetActive(false);
        editor.editorMoveBlockHelper = move;
    }

    /// <summary>
    /// Makes a one-cell image with the same top-left pivot as its parent. It must not take the
    /// pointer: the preview lies on the cell under the mouse and would otherwise block that cell.
    /// </summary>
    private static Image PreviewImage(Transform parent, string name)
    {
        var go = EditorWidgets.TopLeft(GameObject.CreateUi(name, parent, BoardSizes.CellWidth, BoardSizes.CellHeight));
        var img = go.AddComponent<Image>();
        img.RaycastTarget = false;
        return img;
    }
}
