using Brickfall.Engine;
using Brickfall.Game.Frontend;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Popups;

/// <summary>Scene changes behind the picture cover, the cover left over after one, and the waiting spinner.</summary>
public sealed class SceneChangePopups
{
    private readonly PopupManager manager;

    internal SceneChangePopups(PopupManager manager) => this.manager = manager;

    private static PopupList? List => PopupManager.List;

    /// <summary>Records the stage chosen for play.</summary>
    public void InputStageNumber(int num) => StageStatus.StageNumber = num;

    /// <summary>
    /// Changes the scene behind the picture cover. Without a cover template the scene is changed at once, so a
    /// stage can still be left or replayed.
    /// </summary>
    public void CallLoadingTutorialPop(string SceneName, int SceneImage)
    {
        SceneStates.Change(SceneName);
        var host = manager.Host;
        var drawn = host.Random.Range(0, 10);
        LoadingImageManager.LoadingImageNumber = SceneImage != 0 ? SceneImage : drawn;
        var cover = manager.Open(List?.Popup_LoadingTutorial)?.GetComponent<ILoadingCoverPopup>();
        if (cover is not null)
        {
            cover.FadeIn(LoadingImageManager.SceneTransTime, LoadingImageManager.LoadingImageNumber, SceneName);
            return;
        }
        if (host.Scenes.IsRegistered(SceneName)) host.Scenes.LoadScene(SceneName);
        else host.Log.Once($"No scene \"{SceneName}\" to change to");
    }

    /// <summary>Fades away the cover left over from the scene change.</summary>
    public void CallLoadingTutorialPop()
        => manager.Open(List?.Popup_LoadingTutorial)?.GetComponent<ILoadingCoverPopup>()
            ?.FadeOut(LoadingImageManager.SceneTransTime, LoadingImageManager.LoadingImageNumber);

    /// <summary>Changes to a scene behind the cover (nothing for no name).</summary>
    public void OnClickStageSelectScene(string? SceneName)
    {
        if (SceneName is not null) CallLoadingTutorialPop(SceneName, 0);
    }

    /// <summary>Opens the loading popup.</summary>
    public GameObject? CallLoadingPop() => manager.Open(List?.Popup_Loading);
}
