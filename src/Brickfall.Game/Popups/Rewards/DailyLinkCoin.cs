using System.Collections;
using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>
/// A main-screen button that opens an outside page and, once per calendar day, pays gold presented by the coin
/// popup. The badge shows that today's reward is still to be had.
/// </summary>
public abstract class DailyLinkCoin : Component
{
    /// <summary>Seconds between the click and the payment (the page opens first).</summary>
    public const float PayDelay = 0.1f;

    public PopupManager? PopupManager;
    public GameObject? CoinImage;
    public int rewardCoin = 100;

    private bool paying;

    protected abstract DailyLink Link { get; }

    protected abstract void OpenPage(PopupManager manager);

    protected override void Start() => DailyCoinCheck();

    /// <summary>Shows the badge when the reward has not been claimed today (a stamp in the future does not pay).</summary>
    public void DailyCoinCheck() => CoinImage?.SetActive(IsDue());

    protected void OnClick()
    {
        if (PopupManager is null) throw new InvalidOperationException($"{GameObject.Name} has no popup manager.");
        OpenPage(PopupManager);
        if (CoinImage is { ActiveSelf: true } && !paying) StartCoroutine(GetCoin());
    }

    public IEnumerator GetCoin()
    {
        paying = true;
        yield return new WaitForSeconds(PayDelay);
        paying = false;
        // Asked again at payment time: the save is the only judge of whether today is paid.
        if (!IsDue()) yield break;
        var data = Host.Scenes.Require<IPopupPlayerData>();
        var today = Host.Services.Require<IOperatingSystemService>().LocalNow.Date;
        data.RecordLinkReward(Link, today, rewardCoin);
        DailyCoinCheck();
        PopupManager!.GetCoin(rewardCoin);
    }

    private bool IsDue()
    {
        var data = Host.Scenes.Require<IPopupPlayerData>();
        var system = Host.Services.Require<IOperatingSystemService>();
        var (y, m, d) = Link == DailyLink.FaceBook
            ? (data.FaceBookYear, data.FaceBookMonth, data.FaceBookDay)
            : (data.MoreGameYear, data.MoreGameMonth, data.MoreGameDay);
        return !CalendarStamp.IsStamped(y, m, d) || CalendarStamp.DaysFrom(y, m, d, system.LocalNow) < 0;
    }
}
