using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;

namespace Brickfall.Game.Popups.Ads;

/// <summary>
/// Shown while a video loads; when it has not loaded in time it becomes a notice ("NoReward_0", "NoReward_1") with
/// a close button. Only the notice closes with the back key.
/// </summary>
public sealed class NotRewardedAdsPopup : PopupSetting, IRewardLoadingPopup
{
    /// <summary>True once the popup is in its failure state.</summary>
    public bool isLoaded;

    public Text? localize_0, localize_1;
    public GameObject? CloseButton;

    /// <summary>Shown while waiting, hidden in the failure state.</summary>
    public GameObject? WaitingMark, CancelButton;

    public RewardAdsButton? requestAdsButton;

    /// <summary>A roulette that asked for a video (its routines stop on cancel).</summary>
    public Component? requestRouletteButton;

    public override void OnPopupSetting() => CloseButton?.SetActive(false);

    public void SetRequestAdsButton(RewardAdsButton button) => requestAdsButton = button;

    public void SetRequestAdsButton(Component adsButton)
    {
        if (adsButton is RewardAdsButton button) requestAdsButton = button;
        else requestRouletteButton = adsButton;
    }

    /// <summary>The video did not load: says so and offers the close button.</summary>
    public void LoadFail()
    {
        isLoaded = true;
        CloseButton?.SetActive(true);
        WaitingMark?.SetActive(false);
        CancelButton?.SetActive(false);
        if (localize_0 is not null) localize_0.Value = Texts.Get("NoReward_0", "No video is ready right now.");
        if (localize_1 is not null) localize_1.Value = Texts.Get("NoReward_1", "Please try again later.");
    }

    /// <summary>The cancel button: the requester stops waiting and the popup goes.</summary>
    public void CancelShowReward()
    {
        requestAdsButton?.CancelReward();
        requestRouletteButton?.StopAllCoroutines();
        OffPopupSetting();
    }

    public override void OffPopupSetting()
    {
        if (requestAdsButton.IsAlive()) requestAdsButton!.CloseRewardPopup();
        Destroy(GameObject);
    }

    public override void PressedBackKey()
    {
        if (isLoaded) OffPopupSetting();
    }
}
