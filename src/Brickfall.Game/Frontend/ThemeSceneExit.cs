using Brickfall.Engine;

namespace Brickfall.Game.Frontend;

/// <summary>Leaves the themed map for the main screen: its back button, or the back key when no popup is open.</summary>
public sealed class ThemeSceneExit : Component
{
    /// <summary>The scene's popup node; the back key is the popups' while one is open.</summary>
    public Transform? popupNode;

    protected override void Update()
    {
        if (popupNode is null) throw new InvalidOperationException("the map's exit has no popup node");
        if (popupNode.ChildCount > 0 || Host.Scenes.IsChanging) return;
        if (Host.Input.GetKeyDown(Key.Escape)) Leave();
    }

    /// <summary>Back to the main screen.</summary>
    public void Leave()
    {
        if (Host.Scenes.IsChanging) return;
        SceneStates.Change(FrontScenes.MainScene);
        Host.Scenes.LoadScene(FrontScenes.MainScene);
    }
}
