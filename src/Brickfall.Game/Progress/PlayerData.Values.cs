namespace Brickfall.Game.Progress;

// The stored values: each setter assigns its field and writes it at once under its key.
public sealed partial class PlayerData
{
    private int _presentLevel;
    private int _gold;
    private int _itemBigBall;
    private int _itemFireBall;
    private int _itemLightningBall;
    private int _itemMissile;
    private int _boosterLognBar;
    private int _boosterLife;
    private int _boosterThreeBall;
    private int _language;
    private int _dailyYear;
    private int _dailyMonth;
    private int _dailyDay;
    private int _RouletteYear;
    private int _RouletteMonth;
    private int _RouletteDay;
    private int _isDailyRoulette;
    private int _isAdsRoulette;
    private int _weeklyXDay;
    private int _rateUsYear;
    private int _rateUsMonth;
    private int _rateUsDay;
    private int _faceBookYear;
    private int _faceBookMonth;
    private int _faceBookDay;
    private int _moreGameYear;
    private int _moreGameMonth;
    private int _moreGameDay;
    private int _notificationYear;
    private int _notificationMonth;
    private int _notificationDay;
    private int _notificationHour;
    private int _isPlayBGM = 1;
    private int _isPlaySFX = 1;
    private int _isPush = 1;
    private int _isTermsOfUse_KR;
    private int _isTermsOfUse_EU;
    private int _isRateUs;
    private int _isServiceLogin;
    private int _starBoxOpenCount;

    /// <summary>The highest stage ever cleared (0 before the first clear); a lower value leaves it unchanged.</summary>
    public int PresentLevel { get => _presentLevel; set => Store(ref _presentLevel, Math.Max(_presentLevel, value), "PresentLevel"); }
    /// <summary>Gold; never below 0.</summary>
    public int Gold { get => _gold; set => Store(ref _gold, Math.Max(0, value), "Gold"); }
    /// <summary>Big-ball items in stock; never below 0.</summary>
    public int ItemBigBall { get => _itemBigBall; set { Store(ref _itemBigBall, Math.Max(0, value), "ItemBigBall"); NotifyItemStock(); } }
    /// <summary>Fire-ball items in stock; never below 0.</summary>
    public int ItemFireBall { get => _itemFireBall; set { Store(ref _itemFireBall, Math.Max(0, value), "ItemFireBall"); NotifyItemStock(); } }
    /// <summary>Lightning-ball items in stock; never below 0.</summary>
    public int ItemLightningBall { get => _itemLightningBall; set { Store(ref _itemLightningBall, Math.Max(0, value), "ItemLightningBall"); NotifyItemStock(); } }
    /// <summary>Missile items in stock; never below 0.</summary>
    public int ItemMissile { get => _itemMissile; set { Store(ref _itemMissile, Math.Max(0, value), "ItemMissile"); NotifyItemStock(); } }
    /// <summary>Long-paddle boosters in stock; never below 0.</summary>
    public int BoosterLongBar { get => _boosterLognBar; set => Store(ref _boosterLognBar, Math.Max(0, value), "BoosterLongBar"); }
    /// <summary>Extra-life boosters in stock; never below 0.</summary>
    public int BoosterLife { get => _boosterLife; set => Store(ref _boosterLife, Math.Max(0, value), "BoosterLife"); }
    /// <summary>Three-ball boosters in stock; never below 0.</summary>
    public int BoosterThreeBall { get => _boosterThreeBall; set => Store(ref _boosterThreeBall, Math.Max(0, value), "BoosterThreeBall"); }
    /// <summary>The chosen language's number.</summary>
    public int NumLanguage { get => _language; set => Store(ref _language, value, "Language"); }
    /// <summary>Year of the last daily bonus.</summary>
    public int DailyYear { get => _dailyYear; set => Store(ref _dailyYear, value, "DailyYear"); }
    /// <summary>Month of the last daily bonus.</summary>
    public int DailyMonth { get => _dailyMonth; set => Store(ref _dailyMonth, value, "DailyMonth"); }
    /// <summary>Day of the last daily bonus.</summary>
    public int DailyDay { get => _dailyDay; set => Store(ref _dailyDay, value, "DailyDay"); }
    /// <summary>Year of the last roulette allowance.</summary>
    public int RouletteYear { get => _RouletteYear; set => Store(ref _RouletteYear, value, "RouletteYear"); }
    /// <summary>Month of the last roulette allowance.</summary>
    public int RouletteMonth { get => _RouletteMonth; set => Store(ref _RouletteMonth, value, "RouletteMonth"); }
    /// <summary>Day of the last roulette allowance.</summary>
    public int RouletteDay { get => _RouletteDay; set => Store(ref _RouletteDay, value, "RouletteDay"); }
    /// <summary>Whether today's free spin is used.</summary>
    public bool IsDailyRoulette { get => _isDailyRoulette == 1; set => Store(ref _isDailyRoulette, value ? 1 : 0, "IsDailyRoulette"); }
    /// <summary>Whether today's advertisement spin is used.</summary>
    public bool IsAdsRoulette { get => _isAdsRoulette == 1; set => Store(ref _isAdsRoulette, value ? 1 : 0, "IsAdsRoulette"); }
    /// <summary>Position in the weekly bonus cycle.</summary>
    public int WeeklyXDay { get => _weeklyXDay; set => Store(ref _weeklyXDay, value, "WeeklyXDay"); }
    /// <summary>Year of the last review offer.</summary>
    public int RateUsYear { get => _rateUsYear; set => Store(ref _rateUsYear, value, "RateUsYear"); }
    /// <summary>Month of the last review offer.</summary>
    public int RateUsMonth { get => _rateUsMonth; set => Store(ref _rateUsMonth, value, "RateUsMonth"); }
    /// <summary>Day of the last review offer.</summary>
    public int RateUsDay { get => _rateUsDay; set => Store(ref _rateUsDay, value, "RateUsDay"); }
    /// <summary>Year of the last social-page reward.</summary>
    public int FaceBookYear { get => _faceBookYear; set => Store(ref _faceBookYear, value, "FaceBookYear"); }
    /// <summary>Month of the last social-page reward.</summary>
    public int FaceBookMonth { get => _faceBookMonth; set => Store(ref _faceBookMonth, value, "FaceBookMonth"); }
    /// <summary>Day of the last social-page reward.</summary>
    public int FaceBookDay { get => _faceBookDay; set => Store(ref _faceBookDay, value, "FaceBookDay"); }
    /// <summary>Year of the last other-games reward.</summary>
    public int MoreGameYear { get => _moreGameYear; set => Store(ref _moreGameYear, value, "MoreGameYear"); }
    /// <summary>Month of the last other-games reward.</summary>
    public int MoreGameMonth { get => _moreGameMonth; set => Store(ref _moreGameMonth, value, "MoreGameMonth"); }
    /// <summary>Day of the last other-games reward.</summary>
    public int MoreGameDay { get => _moreGameDay; set => Store(ref _moreGameDay, value, "MoreGameDay"); }
    /// <summary>Year of the notification stamp.</summary>
    public int NotificationYear { get => _notificationYear; set => Store(ref _notificationYear, value, "NotificationYear"); }
    /// <summary>Month of the notification stamp.</summary>
    public int NotificationMonth { get => _notificationMonth; set => Store(ref _notificationMonth, value, "NotificationMonth"); }
    /// <summary>Day of the notification stamp.</summary>
    public int NotificationDay { get => _notificationDay; set => Store(ref _notificationDay, value, "NotificationDay"); }
    /// <summary>Hour of the notification stamp.</summary>
    public int NotificationHour { get => _notificationHour; set => Store(ref _notificationHour, value, "NotificationHour"); }
    /// <summary>Whether music plays.</summary>
    public bool IsPlayBGM { get => _isPlayBGM == 1; set => Store(ref _isPlayBGM, value ? 1 : 0, "IsPlayBGM"); }
    /// <summary>Whether sound effects play.</summary>
    public bool IsPlaySFX { get => _isPlaySFX == 1; set => Store(ref _isPlaySFX, value ? 1 : 0, "IsPlaySFX"); }
    /// <summary>Whether push messages are wanted.</summary>
    public bool IsPush { get => _isPush == 1; set => Store(ref _isPush, value ? 1 : 0, "IsPush"); }
    /// <summary>Whether the Korean privacy terms were accepted.</summary>
    public bool IsTermsOfUse_KR { get => _isTermsOfUse_KR == 1; set => Store(ref _isTermsOfUse_KR, value ? 1 : 0, "IsTermsOfUse_KR"); }
    /// <summary>Whether the other privacy terms were accepted.</summary>
    public bool IsTermsOfUse_EU { get => _isTermsOfUse_EU == 1; set => Store(ref _isTermsOfUse_EU, value ? 1 : 0, "IsTermsOfUse_EU"); }
    /// <summary>Whether the player went to the review page.</summary>
    public bool IsRateUs { get => _isRateUs == 1; set => Store(ref _isRateUs, value ? 1 : 0, "IsRateUs"); }
    /// <summary>Whether the player was signed in to the games service last time.</summary>
    public bool IsServiceLogin { get => _isServiceLogin == 1; set => Store(ref _isServiceLogin, value ? 1 : 0, "IsServiceLogin"); }
    /// <summary>How many star chests were opened.</summary>
    public int StarBoxOpenCount { get => _starBoxOpenCount; set => Store(ref _starBoxOpenCount, value, "StarBoxOpenCount"); }

    private void Store(ref int field, int value, string key)
    {
        field = value;
        SaveGameInt(key, field);
    }
    /// <summary>Stored in this order before the star entries.</summary>
    private static readonly PlayerDataField[] FieldsBeforeStars =
    [
        new("PresentLevel", 0, p => p._presentLevel, (p, v) => p._presentLevel = v),
        new("Gold", 0, p => p._gold, (p, v) => p._gold = v),
        new("ItemBigBall", 3, p => p._itemBigBall, (p, v) => p._itemBigBall = v),
        new("ItemFireBall", 3, p => p._itemFireBall, (p, v) => p._itemFireBall = v),
        new("ItemLightningBall", 3, p => p._itemLightningBall, (p, v) => p._itemLightningBall = v),
        new("ItemMissile", 3, p => p._itemMissile, (p, v) => p._itemMissile = v),
        new("BoosterLongBar", 3, p => p._boosterLognBar, (p, v) => p._boosterLognBar = v),
        new("BoosterLife", 3, p => p._boosterLife, (p, v) => p._boosterLife = v),
        new("BoosterThreeBall", 3, p => p._boosterThreeBall, (p, v) => p._boosterThreeBall = v),
        new("Language", 0, p => p._language, (p, v) => p._language = v),
    ];
    /// <summary>Stored in this order after the star entries.</summary>
    private static readonly PlayerDataField[] FieldsAfterStars =
    [
        new("DailyYear", 0, p => p._dailyYear, (p, v) => p._dailyYear = v),
        new("DailyMonth", 0, p => p._dailyMonth, (p, v) => p._dailyMonth = v),
        new("DailyDay", 0, p => p._dailyDay, (p, v) => p._dailyDay = v),
        new("RouletteYear", 0, p => p._RouletteYear, (p, v) => p._RouletteYear = v),
        new("RouletteMonth", 0, p => p._RouletteMonth, (p, v) => p._RouletteMonth = v),
        new("RouletteDay", 0, p => p._RouletteDay, (p, v) => p._RouletteDay = v),
        new("IsDailyRoulette", 0, p => p._isDailyRoulette, (p, v) => p._isDailyRoulette = v),
        new("IsAdsRoulette", 0, p => p._isAdsRoulette, (p, v) => p._isAdsRoulette = v),
        new("WeeklyXDay", 0, p => p._weeklyXDay, (p, v) => p._weeklyXDay = v),
        new("RateUsYear", 0, p => p._rateUsYear, (p, v) => p._rateUsYear = v),
        new("RateUsMonth", 0, p => p._rateUsMonth, (p, v) => p._rateUsMonth = v),
        new("RateUsDay", 0, p => p._rateUsDay, (p, v) => p._rateUsDay = v),
        new("FaceBookYear", 0, p => p._faceBookYear, (p, v) => p._faceBookYear = v),
        new("FaceBookMonth", 0, p => p._faceBookMonth, (p, v) => p._faceBookMonth = v),
        new("FaceBookDay", 0, p => p._faceBookDay, (p, v) => p._faceBookDay = v),
        new("MoreGameYear", 0, p => p._moreGameYear, (p, v) => p._moreGameYear = v),
        new("MoreGameMonth", 0, p => p._moreGameMonth, (p, v) => p._moreGameMonth = v),
        new("MoreGameDay", 0, p => p._moreGameDay, (p, v) => p._moreGameDay = v),
        new("NotificationYear", 0, p => p._notificationYear, (p, v) => p._notificationYear = v),
        new("NotificationMonth", 0, p => p._notificationMonth, (p, v) => p._notificationMonth = v),
        new("NotificationDay", 0, p => p._notificationDay, (p, v) => p._notificationDay = v),
        new("NotificationHour", 0, p => p._notificationHour, (p, v) => p._notificationHour = v),
        new("IsPlayBGM", 1, p => p._isPlayBGM, (p, v) => p._isPlayBGM = v),
        new("IsPlaySFX", 1, p => p._isPlaySFX, (p, v) => p._isPlaySFX = v),
        new("IsPush", 1, p => p._isPush, (p, v) => p._isPush = v),
        new("IsTermsOfUse_KR", 0, p => p._isTermsOfUse_KR, (p, v) => p._isTermsOfUse_KR = v),
        new("IsTermsOfUse_EU", 0, p => p._isTermsOfUse_EU, (p, v) => p._isTermsOfUse_EU = v),
        new("IsRateUs", 0, p => p._isRateUs, (p, v) => p._isRateUs = v),
        new("IsServiceLogin", 0, p => p._isServiceLogin, (p, v) => p._isServiceLogin = v),
        new("StarBoxOpenCount", 0, p => p._starBoxOpenCount, (p, v) => p._starBoxOpenCount = v),
    ];
}
