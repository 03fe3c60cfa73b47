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
/// The scene's main components go into its registry, where their front doors (<c>GetInstance</c>) find them.
/// </summary>
public static class GameSceneBuilder
{
    public static void Build(EngineHost host, GameOptions options, Scene scene)
    {
        if (StageStatus.StageNumber == 0) StageStatus.StageNumber = options.Stage;
        var canvas = UiCanvas.Create("Canvas");
        var bg = GameObject.CreateUi("Background", canvas.Transform, CanvasSpace.Width, CanvasSpace.Height);
        bg.AddComponent<Image>().Sprite = BallPictures.Background();

        var board = PlayBoardBuilder.Build(canvas.Transform, out var playArea);

        var registries = StageRegistries.Build(canvas.Transform, scene);
        registries.GetComponent<BlockContainer>()!.MissionRootingObject = MissionItemBuilder.Template;
        registries.GetComponent<SpriteManager>()!.lifeSprite = HudPictures.Life;

        var hud = HudBuilder.Build(canvas.Transform, playArea, options.Autoplay);
        hud.WireBoard(board);
        PowerupContent.Install(registries, board, hud);
        var overlay = ErrorOverlayBuilder.Build(canvas.Transform);
        var popups = Popups.PopupLayerBuilder.Build(canvas.Transform, Popups.PopupLayerBuilder.SceneKind.Game, scene);
        hud.Stage.popupManager = popups;
        NotchHighlightBuilder.Build(canvas.Transform, popups);
        // The stage knows nothing of the list; the way back to it is handed in here.
        overlay.leaveForStages = () => popups.CallLoadingTutorialPop(Game.Frontend.FrontScenes.MainScene, 0);
        WireItemCounters(hud.Stage);
        scene.Set(hud);
        scene.Set(hud.Stage);
        scene.Set<IPopupStage>(hud.Stage);
        scene.Set(hud.Touch);
        scene.Set(hud.Controller);
        scene.Set(board);
        scene.Set(overlay);
        if (board.player is { } paddle) scene.Set(paddle);
        var pause = hud.PauseButton.AddComponent<Button>();
        pause.TargetGraphic = hud.PauseButton.GetComponent<Image>();
        pause.OnClick += popups.OnGamePause;
    }

    // The item counters follow the save's stocks for as long as this stage screen lives.
    private static void WireItemCounters(StageManager stage)
    {
        if (Progress.PlayerData.GetInstance is not { } data) return;
        void Refresh()
        {
            if (stage.IsAlive()) stage.ItemValueChange();
            else data.ItemStockChanged -= Refresh;
        }
        data.ItemStockChanged += Refresh;
    }
}
