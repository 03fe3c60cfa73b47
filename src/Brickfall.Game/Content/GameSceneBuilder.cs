using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Hud;
using Brickfall.Game.Content.Pictures;
using Brickfall.Game.Content.Powerups;
using Brickfall.Game.Content.Stage;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content;

/// <summary>
/// Builds "GameScene", the stage screen: the background, the play area (board hanging from the top wall, balls, the
/// paddle), the registries, then the heads-up display around it (top bar, mission panel, touch surface, bottom strip,
/// item bar) and the layout-error overlay on top. The stage manager's start loads the layout and builds the board.
/// </summary>
public static class GameSceneBuilder
{
    public static void Build(EngineHost host, GameOptions options)
    {
        if (StageStatus.StageNumber == 0) StageStatus.StageNumber = options.Stage;
        var canvas = UiCanvas.Create("Canvas");
        var bg = GameObject.CreateUi("Background", canvas.Transform, CanvasSpace.Width, CanvasSpace.Height);
        bg.AddComponent<Image>().Sprite = BallPictures.Background();

        var board = PlayBoardBuilder.Build(canvas.Transform, out var playArea);

        var registries = StageRegistries.Build(canvas.Transform);
        registries.GetComponent<BlockContainer>()!.MissionRootingObject = MissionItemBuilder.Template;
        registries.GetComponent<SpriteManager>()!.lifeSprite = HudPictures.Life;

        var hud = HudBuilder.Build(canvas.Transform, playArea, options.Autoplay);
        hud.WireBoard(board);
        PowerupContent.Install(registries, board, hud);
        ErrorOverlayBuilder.Build(canvas.Transform);
        var popups = Popups.PopupLayerBuilder.Build(canvas.Transform, Popups.PopupLayerBuilder.SceneKind.Game);
        hud.Stage.popupManager = popups;
        var pause = hud.PauseButton.AddComponent<Button>();
        pause.TargetGraphic = hud.PauseButton.GetComponent<Image>();
        pause.OnClick += popups.OnGamePause;
    }
}
