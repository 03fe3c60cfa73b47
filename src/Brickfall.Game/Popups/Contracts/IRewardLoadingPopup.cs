using Brickfall.Engine;

namespace Brickfall.Game.Popups.Contracts;

/// <summary>The popup shown while a rewarded video is not ready, told who asked for the video.</summary>
public interface IRewardLoadingPopup
{
    void SetRequestAdsButton(Component adsButton);
}
