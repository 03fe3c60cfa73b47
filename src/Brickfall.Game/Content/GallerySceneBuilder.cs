using Brickfall.Engine;

namespace Brickfall.Game.Content;

/// <summary>Builds "Gallery": every toolkit control on one screen, for people to look at.</summary>
public static class GallerySceneBuilder
{
    public static void Build(EngineHost host)
    {
        var canvas = UiCanvas.Create("Canvas");
        var bg = GameObject.CreateUi("Background", canvas.Transform, CanvasSpace.Width, CanvasSpace.Height);
        bg.AddComponent<Image>().Color = Color.Hex("#2A3B8F");
    }
}
