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

    /// <summary>Adds the layer under the canvas, registers its manager and templates in the scene, and returns the manager.</summary>
    public static PopupManager Build(Transform canvas, SceneKind kind, Scene? scene = null)
    {
        var list = PopupListBuilder.Build(canvas);
        var node = GameObject.CreateUi(PopupManager.NodeName, canvas, CanvasSpace.Width, CanvasSpace.Height);
        var manager = node.AddComponent<PopupManager>();
        manager.BackKeyPop = kind == SceneKind.Game ? list.Popup_GamePause : list.Pop_GameExit;
        if (scene is not null)
        {
            scene.Set(list);
            scene.Set(manager);
            scene.Set<Game.Frontend.IFrontPopups>(manager);
            if (kind == SceneKind.Game) scene.Set<Game.Stage.IStagePopups>(manager);
        }
        return manager;
    }
}
