using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Progress;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>
/// The main screen's roulette button. Each calendar day brings a free spin and one spin for watching a video: the
/// first start on a later day restores both. The button goes once both are used (or the free one, offline).
/// </summary>
public sealed class RouletteStatus : Component
{
    public bool _isDailayRoulette, _isAdsRoulette;

    /// <summary>The scene's popup manager, wired by the builder.</summary>
    public PopupManager? popupManager;

    private IOperatingSystemService? System => Host.Services.Get<IOperatingSystemService>();

    protected override void Start()
    {
        if (PlayerData.GetInstance is not { } data || System is not { } system) return;
        var (y, m, d) = (data.RouletteYear, data.RouletteMonth, data.RouletteDay);
        // A stamp in the future (the clock turned back) restores nothing.
        if (!CalendarStamp.IsStamped(y, m, d) || CalendarStamp.DaysFrom(y, m, d, system.LocalNow) < 0)
            data.Rewards.RestoreRouletteSpins(system.LocalNow);
        Mirror(data);
    }

    protected override void Update()
    {
        if (PlayerData.GetInstance is not { } data) return;
        Mirror(data);
        var offline = System?.Reachability == NetworkReachability.NotReachable;
        if ((_isDailayRoulette && _isAdsRoulette) || (_isDailayRoulette && offline)) GameObject.SetActive(false);
    }

    // The mirrors only ever turn on: a spin used stays used for this button.
    private void Mirror(PlayerData data)
    {
        _isDailayRoulette |= data.IsDailyRoulette;
        _isAdsRoulette |= data.IsAdsRoulette;
    }

    public void OnClickButton()
    {
        if (popupManager is null) throw new InvalidOperationException($"{GameObject.Name} has no popup manager.");
        popupManager.OnClickRoulette(_isDailayRoulette);
    }
}
