using System.Collections;
using Brickfall.Engine;
using Brickfall.Game.Services.Ads;

namespace Brickfall.Game.Popups.Ads;

/// <summary>
/// The wait behind the "video not ready" popup: frame by frame, at most <see cref="Seconds"/>, for a video of one
/// kind to load; then the waiting popups close (loaded) or turn into their failure notice (not loaded).
/// </summary>
public static class VideoLoadWait
{
    /// <summary>Longest wait for a video to load.</summary>
    public const float Seconds = 5f;

    /// <summary>Runs the wait; <paramref name="loaded"/> is called once the video is there, after the popups closed.</summary>
    public static IEnumerator Run(ERewardType type, Transform popupManager, Func<float> frameTime, Action loaded)
    {
        var waited = 0f;
        while (waited < Seconds && !IsLoaded(type))
        {
            yield return null;
            waited += frameTime();
        }
        var ready = IsLoaded(type);
        foreach (var waiting in WaitingPopups(popupManager))
        {
            if (ready) waiting.OffPopupSetting();
            else waiting.LoadFail();
        }
        if (ready) loaded();
    }

    private static bool IsLoaded(ERewardType type) => AdsManager.GetInstance?.IsNewVideoLoaded(type) ?? false;

    private static List<NotRewardedAdsPopup> WaitingPopups(Transform manager)
    {
        var list = new List<NotRewardedAdsPopup>();
        for (var i = 0; i < manager.ChildCount; i++)
            if (manager.GetChild(i).GameObject.GetComponent<NotRewardedAdsPopup>() is { } p && !p.GameObject.IsDestroying) list.Add(p);
        return list;
    }
}
