namespace Brickfall.Game.Progress;

/// <summary>The order, keys and load defaults of the stored integers around the star entries.</summary>
internal static class SaveFieldOrder
{
    /// <summary>Stored in this order before the star entries.</summary>
    public static readonly PlayerDataField[] FieldsBeforeStars =
    [
        new("PresentLevel", 0, p => p.presentLevel, (p, v) => p.presentLevel = v),
        new("Gold", 0, p => p.gold, (p, v) => p.gold = v),
        new("ItemBigBall", 3, p => p.itemBigBall, (p, v) => p.itemBigBall = v),
        new("ItemFireBall", 3, p => p.itemFireBall, (p, v) => p.itemFireBall = v),
        new("ItemLightningBall", 3, p => p.itemLightningBall, (p, v) => p.itemLightningBall = v),
        new("ItemMissile", 3, p => p.itemMissile, (p, v) => p.itemMissile = v),
        new("BoosterLongBar", 3, p => p.boosterLongBar, (p, v) => p.boosterLongBar = v),
        new("BoosterLife", 3, p => p.boosterLife, (p, v) => p.boosterLife = v),
        new("BoosterThreeBall", 3, p => p.boosterThreeBall, (p, v) => p.boosterThreeBall = v),
        new("Language", 0, p => p.language, (p, v) => p.language = v),
    ];
    /// <summary>Stored in this order after the star entries.</summary>
    public static readonly PlayerDataField[] FieldsAfterStars =
    [
        new("DailyYear", 0, p => p.dailyYear, (p, v) => p.dailyYear = v),
        new("DailyMonth", 0, p => p.dailyMonth, (p, v) => p.dailyMonth = v),
        new("DailyDay", 0, p => p.dailyDay, (p, v) => p.dailyDay = v),
        new("RouletteYear", 0, p => p.rouletteYear, (p, v) => p.rouletteYear = v),
        new("RouletteMonth", 0, p => p.rouletteMonth, (p, v) => p.rouletteMonth = v),
        new("RouletteDay", 0, p => p.rouletteDay, (p, v) => p.rouletteDay = v),
        new("IsDailyRoulette", 0, p => p.isDailyRoulette, (p, v) => p.isDailyRoulette = v),
        new("IsAdsRoulette", 0, p => p.isAdsRoulette, (p, v) => p.isAdsRoulette = v),
        new("WeeklyXDay", 0, p => p.weeklyXDay, (p, v) => p.weeklyXDay = v),
        new("RateUsYear", 0, p => p.rateUsYear, (p, v) => p.rateUsYear = v),
        new("RateUsMonth", 0, p => p.rateUsMonth, (p, v) => p.rateUsMonth = v),
        new("RateUsDay", 0, p => p.rateUsDay, (p, v) => p.rateUsDay = v),
        new("FaceBookYear", 0, p => p.faceBookYear, (p, v) => p.faceBookYear = v),
        new("FaceBookMonth", 0, p => p.faceBookMonth, (p, v) => p.faceBookMonth = v),
        new("FaceBookDay", 0, p => p.faceBookDay, (p, v) => p.faceBookDay = v),
        new("MoreGameYear", 0, p => p.moreGameYear, (p, v) => p.moreGameYear = v),
        new("MoreGameMonth", 0, p => p.moreGameMonth, (p, v) => p.moreGameMonth = v),
        new("MoreGameDay", 0, p => p.moreGameDay, (p, v) => p.moreGameDay = v),
        new("NotificationYear", 0, p => p.notificationYear, (p, v) => p.notificationYear = v),
        new("NotificationMonth", 0, p => p.notificationMonth, (p, v) => p.notificationMonth = v),
        new("NotificationDay", 0, p => p.notificationDay, (p, v) => p.notificationDay = v),
        new("NotificationHour", 0, p => p.notificationHour, (p, v) => p.notificationHour = v),
        new("IsPlayBGM", 1, p => p.isPlayBGM, (p, v) => p.isPlayBGM = v),
        new("IsPlaySFX", 1, p => p.isPlaySFX, (p, v) => p.isPlaySFX = v),
        new("IsPush", 1, p => p.isPush, (p, v) => p.isPush = v),
        new("IsTermsOfUse_KR", 0, p => p.isTermsOfUse_KR, (p, v) => p.isTermsOfUse_KR = v),
        new("IsTermsOfUse_EU", 0, p => p.isTermsOfUse_EU, (p, v) => p.isTermsOfUse_EU = v),
        new("IsRateUs", 0, p => p.isRateUs, (p, v) => p.isRateUs = v),
        new("IsServiceLogin", 0, p => p.isServiceLogin, (p, v) => p.isServiceLogin = v),
        new("StarBoxOpenCount", 0, p => p.starBoxOpenCount, (p, v) => p.starBoxOpenCount = v),
    ];
}
