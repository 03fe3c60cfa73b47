using Brickfall.Engine;
using Brickfall.Game.Popups;

namespace Brickfall.Game.Content.Popups;

/// <summary>
/// The popup layer of a scene: the template registry and the "PopupManager" node, a full-canvas rect added as the
/// canvas's last child so popups draw over everything else. Build it after the rest of the screen.
/// </summary>
public static class PopupLayerBuilder
{
    /// <summary>Which scene the layer is for: the back key opens the pause popup in a stage, the exit question on the main screen.</summary>
    public enum SceneKind { Main, Game }

    /// <summary>Adds the layer under the canvas and returns its manager.</summary>
    public static PopupManager Build(Transform canvas, SceneKind kind)
    {
        var list = PopupListBuilder.Build(canvas);
        var node = GameObject.CreateUi(PopupManager.NodeName, canvas, CanvasSpace.Width, CanvasSpace.Height);
        var manager = node.AddComponent<PopupManager>();
        manager.BackKeyPop = kind == SceneKind.Game ? list.Popup_GamePause : list.Pop_GameExit;
        return manager;
    }
}
