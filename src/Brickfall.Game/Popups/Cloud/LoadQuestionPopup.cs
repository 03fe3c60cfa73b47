using Brickfall.Game.Services.Games;

namespace Brickfall.Game.Popups.Cloud;

/// <summary>
/// Asks before the cloud copy replaces the local progress. Confirming opens the spinner and starts the load, or,
/// without a network, only says so; the question closes either way.
/// </summary>
public sealed class LoadQuestionPopup : PopupSetting
{
    /// <summary>The operating system (for the network check) and the save manager, set by the builder.</summary>
    public IOperatingSystemService? system;
    public GameServiceSaveManager? saveManager;

    public override void OnPopupSetting() { }

    public override void OffPopupSetting() => Destroy(GameObject);

    public override void PressedBackKey() => OffPopupSetting();

    /// <summary>The confirm button.</summary>
    public void OnClickLoadButton()
    {
        var manager = ParentManager ?? PopupManager.GetInstance;
        if (system is { Reachability: NetworkReachability.NotReachable })
        {
            manager?.CallTextLog(5);
        }
        else
        {
            manager?.CallLoadingPop();
            var saves = saveManager ?? GameServiceSaveManager.GetInstance;
            if (saves is null) Host.Log.Error("No cloud save manager is running; the load cannot start.");
            else saves.LoadFromCloud(GameServiceSaveManager.SaveName);
        }
        OffPopupSetting();
    }
}
