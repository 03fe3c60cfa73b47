using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Services;

namespace Brickfall.Game.Popups;

/// <summary>The popups of a stage run: combo banners, offers and notices, the clear ceremony, results, pause and guide.</summary>
public sealed class StagePopups
{
    private readonly PopupManager manager;

    internal StagePopups(PopupManager manager) => this.manager = manager;

    private static PopupList? List => PopupManager.List;

    /// <summary>The banner of a combo: 6 "Nice", 7 "Perfect", 8 or more "Fantastic"; fewer nothing.</summary>
    public void OnComboPop(int ComboCount)
    {
        if (ComboCount < 6) return;
        var (template, clip) = ComboCount switch
        {
            6 => (List?.Popup_Combo_Nice, (Func<SoundManager, AudioClip?>)(s => s.Combo_Nice)),
            7 => (List?.Popup_Combo_Perfect, s => s.Combo_Perfect),
            _ => (List?.Popup_Combo_Fantastic, s => s.Combo_Fantastic),
        };
        manager.OpenBeside(template);
        SoundManager.PlayClip(clip);
    }

    /// <summary>Opens the shuffle popup.</summary>
    public void OnShufflePop() => manager.Open(List?.Popup_Shuffle);

    /// <summary>Opens the continue offer; while the game has none, the run ends on the fail result instead of waiting.</summary>
    public void OnBuyToRemainMove()
    {
        if (List?.Popup_BuyToRemainMove is null) OnMissionFail();
        else manager.Open(List.Popup_BuyToRemainMove);
    }

    /// <summary>Shows the warning banner beside the manager.</summary>
    public void OnMoveWarring() => manager.OpenBeside(List?.Popup_MoveWarring);

    /// <summary>Opens the impossible-mission notice.</summary>
    public void OnImpossibleMission() => manager.Open(List?.Popup_ImpossibleMission);

    /// <summary>Opens the extra-move notice: type 1 plays "Reward", 0 "Continue", others nothing.</summary>
    public void OnClickMovePlus(int type)
    {
        var copy = manager.Open(List?.Popup_RemainMovePlus);
        var animator = copy?.GetComponent<Animator>();
        if (animator is null) return;
        if (type == 1) animator.SetTrigger("Reward");
        else if (type == 0) animator.SetTrigger("Continue");
    }

    /// <summary>The stage was cleared: open popups close, the congratulation opens and the music pauses.</summary>
    public void OnCongratulationClear()
    {
        foreach (var popup in manager.ChildrenFromLast<PopupSetting>())
        {
            if (popup.GameObject.GetComponent<ILoadingCoverPopup>() is not null) continue;
            if (popup.GameObject.GetComponent<IGamePausePopup>() is { } pause) pause.isOffValue = true;
            popup.OffPopupSetting();
        }
        manager.Open(List?.Popup_CongratulationClear);
        PopupSound.PauseBGM();
    }

    /// <summary>Ends the ceremony and opens the clear popup with the stage manager's stars.</summary>
    public void OnMissionClear(int star, int GetCoin)
    {
        UnLockTouch();
        var copy = manager.Open(List?.Popup_MissionClear);
        // Outside a stage there is no score to count stars from; then the caller's count is used.
        var stars = manager.Host.Scenes.Get<IPopupStage>()?.GetStarCount() ?? star;
        copy?.GetComponent<MissionClearPopup>()?.GetStars(stars, GetCoin);
    }

    /// <summary>Opens the fail popup and returns it.</summary>
    public GameObject? OnMissionFail() => manager.Open(List?.Popup_MissionFail);

    /// <summary>The pause button: every popup closes and the pause popup opens (not during an item animation).</summary>
    public void OnGamePause()
    {
        if (manager.IsItemAnimation || manager.ChildrenFromLast<IGamePausePopup>().Count > 0) return;
        foreach (var popup in manager.ChildrenFromLast<PopupSetting>())
            if (popup.GameObject.GetComponent<ILoadingCoverPopup>() is null) popup.OffPopupSetting();
        manager.Open(List?.Popup_GamePause);
    }

    /// <summary>Shows an item (0 big ball, 1 fire ball, 2 lightning ball, 3 missile): to use it, or to buy it when none is left.</summary>
    public void OnClickUseItem(int WhatItem)
    {
        var data = manager.Host.Scenes.Require<IPopupPlayerData>();
        int? stock = WhatItem switch
        {
            0 => data.ItemBigBall,
            1 => data.ItemFireBall,
            2 => data.ItemLightningBall,
            3 => data.ItemMissile,
            _ => null,
        };
        if (stock is null) return;
        if (stock > 0) manager.Open(List?.Popup_ItemUse)?.GetComponent<IItemSettingPopup>()?.ItemSetting(WhatItem);
        else OnClickBuyItem(WhatItem);
    }

    /// <summary>Opens the buy offer for an item.</summary>
    public void OnClickBuyItem(int WhatItem)
        => manager.Open(List?.Popup_ItemBuy)?.GetComponent<IItemSettingPopup>()?.ItemSetting(WhatItem);

    /// <summary>Opens the mission guide with the stage's mission codes and returns it.</summary>
    public GameObject? OnClickMissionGuid(IReadOnlyList<int>? missionData)
    {
        var copy = manager.Open(List?.Popup_MissionGuid);
        copy?.GetComponent<PopupMissionGuid>()?.SettingMission(missionData);
        return copy;
    }

    /// <summary>Opens the stage's tutorial popup.</summary>
    public GameObject? OnTutorial() => manager.Open(List?.Popup_Tutorial);

    /// <summary>Closes the congratulation popups and ends the ceremony's back-key lock.</summary>
    public void UnLockTouch()
    {
        foreach (var popup in manager.ChildrenFromLast<CongratulationClearPopup>()) popup.OffPopupSetting();
        manager.IsStageClear = false;
    }

    /// <summary>Tells every clear popup, first to last, that the chest opened.</summary>
    public void ChestOpen()
    {
        var transform = manager.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            transform.GetChild(i).GameObject.GetComponent<MissionClearPopup>()?.InStars();
    }
}
