using System.Collections;
using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Progress;
using Brickfall.Game.Services;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>
/// The daily bonus: a row of day cards, the days already taken turned over. Set-up takes today's card: the cycle
/// moves on and the card's rewards are written to the save at once. Then today's card is stamped and its reward
/// flies to the middle (gold goes to the coin popup instead); the claim presents it once, however the popup is left.
/// </summary>
public sealed class WeeklyBonusPop : PopupSetting, IDailyBonusPopup
{
    /// <summary>Card triggers: claimed, still to come, today's stamp.</summary>
    public const string ClaimedTrigger = "On", AheadTrigger = "Off", TodayTrigger = "DDay";

    /// <summary>The card's state once it is claimed.</summary>
    public const string ClaimedState = "Claimed";

    /// <summary>Seconds from the claim to the closing.</summary>
    public const float CloseDelay = 1.3f;

    /// <summary>Size of a flying picture, in units of 200 canvas units: today's reward, and each of the last day's set.</summary>
    public const float ItemSize = 0.6f, SetItemSize = 0.45f;

    /// <summary>Seconds a landed item waits before it closes.</summary>
    public const float ItemCloseDelay = 0.7f;

    public bool _backKeyable;
    public readonly List<Animator> DailyBonusItem_Cover = new();
    public GameObject? AdsButton, NoAdsButton, ConfirmButton, X_Button, CloseButton;
    public readonly List<RectTransform> _DailyTransform = new();
    public readonly List<RewardItem> _DailyBonusCount = new();

    /// <summary>Picture of each reward kind, indexed by its value (0 gold, 1–7 the stocks).</summary>
    public readonly List<Sprite?> _RewardItemSpriteList = new();

    public WeeklyGetItem? getItem;
    public readonly List<WeeklyGetItem> LastGetItem = new();
    public readonly List<RewardItem> LastDayRewardItem = new();
    public readonly List<RectTransform> LastDayRewardTransform = new();

    /// <summary>The reward picture of each card (hidden when the claim cuts the flight short).</summary>
    public readonly List<GameObject> cardPictures = new();

    public int _xDay;
    public bool _isGetCoin, _close, _isChecking;

    /// <summary>Today's card was taken and paid at set-up.</summary>
    public bool Paid { get; private set; }

    private bool closing;
    private DateTime? day;
    private bool restartCycle;

    public void TakeDay(DateTime day, bool restartCycle)
    {
        this.day = day;
        this.restartCycle = restartCycle;
    }

    /// <summary>Number of cards: the length of the cycle.</summary>
    public int CycleLength => DailyBonusItem_Cover.Count;

    /// <summary>Today is the cycle's last card, which pays the set.</summary>
    public bool IsLastDay => _xDay + 1 == CycleLength;

    /// <summary>What today's card pays.</summary>
    public IReadOnlyList<RewardItem> TodaysRewards => IsLastDay
        ? LastDayRewardItem
        : _xDay < _DailyBonusCount.Count ? [_DailyBonusCount[_xDay]] : [];

    private PopupManager? Manager => ParentManager ?? PopupManager.GetInstance;

    protected override void Start()
    {
        SoundManager.PlayClip(s => s.Popup);
        XDailyBonus();
    }

    /// <summary>Shows which days are taken, takes today's card and pays it, and moves the cycle on (wrapping after the last card).</summary>
    public void XDailyBonus()
    {
        var data = PlayerData.GetInstance;
        var n = CycleLength;
        if (data is null || n == 0)
        {
            // Nothing to give: the popup can still be closed.
            _backKeyable = true;
            _isGetCoin = true;
            return;
        }
        var d = restartCycle ? 0 : data.WeeklyXDay;
        // A day outside the cycle (a save from another table) starts it again.
        if (d < 0 || d >= n) d = 0;
        for (var i = 0; i < n; i++)
        {
            if (i < d) DailyBonusItem_Cover[i].SetTrigger(ClaimedTrigger);
            else if (i > d) DailyBonusItem_Cover[i].SetTrigger(AheadTrigger);
        }
        _xDay = d;
        data.Rewards.PayWeeklyDay(d + 1 < n ? d + 1 : 0, TodaysRewards, day);
        Paid = true;
    }

    /// <summary>Animation event once the popup is open: today's card is stamped and its reward flies.</summary>
    public void GetDailyBonus()
    {
        if (!Paid || _isGetCoin) return;
        StartCoroutine(DailyBonusAnimation());
    }

    public IEnumerator DailyBonusAnimation()
    {
        DailyBonusItem_Cover[_xDay].SetTrigger(TodayTrigger);
        yield return new WaitUntil(() => _isChecking);
        if (!IsLastDay)
        {
            var r = TodaysRewards.FirstOrDefault();
            if (r is not null && !r.IsGold && getItem.IsAlive())
            {
                SoundManager.PlayClip(s => s.DailyBonus);
                getItem!.burstCoins = false;
                getItem.StartMove(Picture(r.useItem), r.intValue, _DailyTransform[_xDay].LocalPosition, ItemSize);
            }
            else
            {
                _backKeyable = true;
                GetCoinButton();
            }
        }
        else
        {
            for (var k = 0; k < LastGetItem.Count && k < LastDayRewardItem.Count; k++)
            {
                var r = LastDayRewardItem[k];
                SoundManager.PlayClip(s => s.DailyBonus);
                LastGetItem[k].burstCoins = r.IsGold;
                LastGetItem[k].StartMove(Picture(r.useItem), r.intValue, LastDayRewardTransform[k].LocalPosition, SetItemSize);
            }
        }
        yield return new WaitUntil(() => _backKeyable);
        yield return null;
    }

    private Sprite? Picture(EUseItem kind)
        => (int)kind >= 0 && (int)kind < _RewardItemSpriteList.Count ? _RewardItemSpriteList[(int)kind] : null;

    /// <summary>
    /// The claim (the button, or the end of the flight): presents today's reward once and closes a little later.
    /// Pressed during the flight, it cuts the flight short.
    /// </summary>
    public void GetCoinButton()
    {
        if (!_backKeyable)
        {
            _backKeyable = true;
            if (_xDay < cardPictures.Count) cardPictures[_xDay].SetActive(false);
            if (_xDay < DailyBonusItem_Cover.Count) DailyBonusItem_Cover[_xDay].Play(ClaimedState);
            getItem?.StopAllCoroutines();
            foreach (var item in LastGetItem) item.StopAllCoroutines();
            StopAllCoroutines();
        }
        if (_isGetCoin) return;
        _isGetCoin = true;
        Present();
        ConfirmButton?.SetActive(false);
        StartCoroutine(PopupClose());
    }

    // The rewards are in the save already: gold goes to the coin popup, items close with their burst.
    private void Present()
    {
        if (!Paid) return;
        foreach (var r in TodaysRewards)
        {
            if (!r.IsPayable) continue;
            if (r.IsGold)
            {
                if (!IsLastDay) getItem?.GameObject.SetActive(false);
                Manager?.GetCoin(r.intValue);
            }
            else if (!IsLastDay) getItem?.ItemClose(ItemCloseDelay);
        }
        if (IsLastDay)
            foreach (var item in LastGetItem)
                if (item.GameObject.ActiveSelf) item.ItemClose(ItemCloseDelay);
    }

    public IEnumerator PopupClose()
    {
        yield return new WaitForSeconds(CloseDelay);
        OffPopupSetting();
        yield return null;
    }

    /// <summary>Closes, except while today's reward is still being shown; a reward not yet presented is presented.</summary>
    public override void OffPopupSetting()
    {
        if (!_backKeyable || closing) return;
        closing = true;
        SoundManager.PlayClip(s => s.Popup);
        base.OffPopupSetting();
        if (_isGetCoin) return;
        _isGetCoin = true;
        Present();
    }

    public override void PressedBackKey() => OffPopupSetting();

    /// <summary>The layout's reward event: closing is allowed and the claim button shows.</summary>
    public void GetReward()
    {
        _backKeyable = true;
        AdsButton?.SetActive(false);
        ConfirmButton?.SetActive(true);
    }

    public void AnimationEnd()
    {
        _backKeyable = true;
        GetCoinButton();
    }

    public void CheckAnimationEnd() => _isChecking = true;

    public override void OnPopupSetting() { }

    public void OnRewardClick() { }

    public void OnClickAdsButton() { }
}
