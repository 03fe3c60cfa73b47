using Brickfall.Engine;
using Brickfall.Game.Frontend;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Services;

namespace Brickfall.Game.Popups.Settings;

/// <summary>
/// A short notice about saving, loading or the network. The loaded-from-the-cloud notice also brings the screen
/// in step with what was loaded: the waiting popup goes, gold, language and the stage list show the new progress.
/// </summary>
public sealed class TextLogPopup : PopupSetting, ITextLogPopup
{
    /// <summary>Notice terms by number.</summary>
    public static readonly string[] Terms = ["SuccessSave", "SuccessLoad", "Failed Save", "Failed Load", "LoadDataSelect", "NotConnectNetwork"];

    public LocalizedText? localization;

    public void SetString(int num)
    {
        if (num < 0 || num >= Terms.Length || localization is null) return;
        localization.SetTerm(Terms[num]);
        if (num != 1) return;
        var manager = ParentManager;
        if (manager is null) return;
        for (var i = 0; i < manager.Transform.ChildCount; i++)
        {
            if (manager.Transform.GetChild(i).GameObject.GetComponent<LoadingPopup>() is not { } loading) continue;
            loading.OffPopupSetting();
            break;
        }
        manager.GoldFix();
        LanguageManager.GetInstance?.Init();
        (manager.GetStageScrollInfo as DynamicScrollList)?.ResettingButton();
        // The star gauge counts from the save only when it starts: it is told the loaded stars too.
        if (Rewards.StarChestStatus.GetInstance is { } gauge && Progress.PlayerData.GetInstance is { } player)
        {
            gauge._totalStar = player.GetTotalStarCount();
            gauge._boxColumnCount = player.StarBoxOpenCount;
            gauge.SwitchingBoxButton();
        }
    }

    public override void PressedBackKey() => OffPopupSetting();

    public override void OffPopupSetting() => Destroy(GameObject);
}
