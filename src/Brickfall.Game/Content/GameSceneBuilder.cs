using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Pictures;
using Brickfall.Game.Content.Stage;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content;

/// <summary>
/// Builds "GameScene", the stage screen, top to bottom: the top bar, the mission panel, the play area (board hanging
/// from the top wall, balls, the paddle), the controller bar; then the registries and the error overlay.
/// </summary>
public static class GameSceneBuilder
{
    public static void Build(EngineHost host, GameOptions options)
    {
        if (StageStatus.StageNumber == 0) StageStatus.StageNumber = options.Stage;
        var canvas = UiCanvas.Create("Canvas");
        var bg = GameObject.CreateUi("Background", canvas.Transform, CanvasSpace.Width, CanvasSpace.Height);
        bg.AddComponent<Image>().Sprite = BallPictures.Background();

        var playArea = GameObject.CreateUi("PlayArea", canvas.Transform, CanvasSpace.Width, StageLayout.PlayAreaHeight);
        playArea.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        playArea.Transform.LocalPosition = new Vector3(0, -CanvasSpace.Height / 2, 0);

        var boardObject = GameObject.CreateUi("Board", playArea.Transform, 9 * BoardSizes.CellWidth, 13 * BoardSizes.CellHeight);
        boardObject.RectTransform!.Pivot = new Vector2(0, 1);
        boardObject.Transform.LocalPosition = new Vector3(-StageLayout.WallX, StageLayout.TopWall, 0);
        var board = boardObject.AddComponent<BlockManager>();
        board.blockYPosition_Master = BlockTemplates.Column();
        board.ballObject = BallTemplate.Build();
        board.player = PaddleBuilder.Build(playArea.Transform);

        BuildTopBar(canvas.Transform, options);
        MissionPanelBuilder.Build(canvas.Transform, board);
        BuildControllerBar(canvas.Transform);

        StageRegistries.Build(canvas.Transform);
        GameObject.Create("StageManager", canvas.Transform).AddComponent<StageManager>();
        ErrorOverlayBuilder.Build(canvas.Transform);
        GameObject.Create("StageStart", canvas.Transform).AddComponent<StageBoardStarter>();
    }

    // The bar's contents (pause, score gauge, gold) come with the stage HUD; their places are kept here.
    private static void BuildTopBar(Transform canvas, GameOptions options)
    {
        var bar = Band(canvas, "TopBar", StageLayout.TopBarHeight, CanvasSpace.Height / 2 - StageLayout.TopBarHeight / 2);
        Slot(bar, "PauseSlot", 80, -320);
        var stage = Slot(bar, "StageNumberSlot", 160, -190).AddComponent<Text>();
        stage.Value = $"Stage {StageStatus.StageNumber}";
        stage.FontSize = 32;
        stage.Outline = new Color(0, 0, 0, 0.6f);
        Slot(bar, "ScoreGaugeSlot", 260, 40);
        Slot(bar, "GoldSlot", 150, 285);
    }

    private static void BuildControllerBar(Transform canvas)
    {
        var bar = Band(canvas, "ControllerBar", StageLayout.ControllerBarHeight, -CanvasSpace.Height / 2 + StageLayout.ControllerBarHeight / 2);
        Slot(bar, "LivesSlot", 150, -285);
        Slot(bar, "ControllerSlot", 400, 0);
        Slot(bar, "ItemBarSlot", 150, 285);
    }

    private static Transform Band(Transform canvas, string name, float height, float y)
    {
        var go = GameObject.CreateUi(name, canvas, CanvasSpace.Width, height);
        go.Transform.LocalPosition = new Vector3(0, y, 0);
        go.AddComponent<Image>().Color = StagePalette.BackgroundBottom.WithAlpha(0.7f);
        return go.Transform;
    }

    private static GameObject Slot(Transform bar, string name, float width, float x)
    {
        var go = GameObject.CreateUi(name, bar, width, 70);
        go.Transform.LocalPosition = new Vector3(x, 0, 0);
        return go;
    }
}
