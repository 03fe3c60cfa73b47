using Brickfall.Engine;

namespace Brickfall.Game.Content;

/// <summary>Builds "GameScene": the stage screen. (The board and ball arrive with the stage core.)</summary>
public static class GameSceneBuilder
{
    public static void Build(EngineHost host, GameOptions options)
    {
        var canvas = UiCanvas.Create("Canvas");
        var bg = GameObject.CreateUi("Background", canvas.Transform, CanvasSpace.Width, CanvasSpace.Height);
        bg.AddComponent<Image>().Color = Color.Hex("#1B2450");
        var label = GameObject.CreateUi("StageLabel", canvas.Transform, 700, 80);
        var t = label.AddComponent<Text>();
        t.Value = $"Stage {options.Stage}";
        t.FontSize = 56;
        Popups.PopupLayerBuilder.Build(canvas.Transform, Popups.PopupLayerBuilder.SceneKind.Game);
    }
}
