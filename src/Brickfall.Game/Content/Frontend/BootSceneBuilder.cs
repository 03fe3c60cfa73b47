using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Frontend;

namespace Brickfall.Game.Content.Frontend;

/// <summary>Builds the boot scene: the main screen's colours and the starter that moves on to "LoadScene".</summary>
public static class BootSceneBuilder
{
    public static void Build(EngineHost host, Scene scene)
    {
        var canvas = UiCanvas.Create("Canvas");
        var bg = Widgets.Node("Background", canvas.Transform, 0, 0, CanvasSpace.Width, CanvasSpace.Height).AddComponent<Image>();
        bg.Sprite = StyleSprites.Gradient(Palette.MainTop, Palette.MainBottom);
        scene.Set(canvas.AddComponent<LoadScript>());
    }
}
