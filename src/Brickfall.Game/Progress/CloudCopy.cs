/*
 * Converts the save values in memory to a cloud record and back, driven by one table of fields.
 * ToSaveData walks the table to fill a record and Restore walks it to copy a record back, so a new
 * row takes part in both directions. The star list, the push setting and the sign-in flag are
 * handled outside the table. Values are fitted to their range on restore only; the record receives
 * them as they stand in memory. Neither method stores or sends anything itself.
 */
namespace Brickfall.Game.Progress;

/// <summary>The cloud copy of a save: the whole save as one record, and its restore.</summary>
internal static class CloudCopy
{
    // A restored value is kept in the range the game itself would ever write, so a doctored copy cannot plant a
    // negative stock or a stage beyond the last one.
    private static int Count(int v) => Math.Max(0, v);
    /// <summary>
    /// Folds any non-zero number to 1, so both 5 and -1 come back as 1.
    /// </summary>
    private static int Flag(int v) => v != 0 ? 1 : 0;
    /// <summary>
    /// Used for the parts of dates and the notification hour, which come back exactly as the record
    /// has them, with no range applied.
    /// </summary>
    private static int Plain(int v) => v;
    /// <summary>
    /// Both ends are allowed: -3 becomes 0, and anything above StarStageCount becomes
    /// StarStageCount.
    /// </summary>
    private static int Level(int v) => Math.Clamp(v, 0, PlayerData.StarStageCount);

    /// <summary>
    /// One row of the table. Read and Write work on the record, Get and Set on the values in
    /// memory, and all four must name the same field: every field is an int, so a mix-up between
    /// two rows still compiles. Key is what Restore passes to Has, so a misspelt key would leave
    /// its field out of a restore without any error. Fit is applied between Read and Set.
    /// </summary>
    private sealed record CloudField(string Key, Func<SaveDataClass, int> Read, Action<SaveDataClass, int> Write,
        Func<SaveValues, int> Get, Action<SaveValues, int> Set, Func<int, int> Fit);

    /// <summary>The restored fields; "_isPush" and "_isServiceLogin" are absent: the device keeps its own.</summary>
    private static readonly CloudField[] CloudFields =
    [
        new("_presentLevel", r => r._presentLevel, (r, v) => r._presentLevel = v, p => p.presentLevel, (p, v) => p.presentLevel = v, Level),
        new("_gold", r => r._gold, (r, v) => r._gold = v, p => p.gold, (p, v) => p.gold = v, Count),
        new("_itemBigBall", r => r._itemBigBall, (r, v) => r._itemBigBall = v, p => p.itemBigBall, (p, v) => p.itemBigBall = v, Count),
        new("_itemFireBall", r => r._itemFireBall, (r, v) => r._itemFireBall = v, p => p.itemFireBall, (p, v) => p.itemFireBall = v, Count),
        new("_itemLightningBall", r => r._itemLightningBall, (r, v) => r._itemLightningBall = v, p => p.itemLightningBall, (p, v) => p.itemLightningBall = v, Count),
        new("_itemMissile", r => r._itemMissile, (r, v) => r._itemMissile = v, p => p.itemMissile, (p, v) => p.itemMissile = v, Count),
        new("_boosterLongBar", r => r._boosterLongBar, (r, v) => r._boosterLongBar = v, p => p.boosterLongBar, (p, v) => p.boosterLongBar = v, Count),
        new("_boosterLife", r => r._boosterLife, (r, v) => r._boosterLife = v, p => p.boosterLife, (p, v) => p.boosterLife = v, Count),
        new("_boosterThreeBall", r => r._boosterThreeBall, (r, v) => r._boosterThreeBall = v, p => p.boosterThreeBall, (p, v) => p.boosterThreeBall = v, Count),
        new("_dailyYear", r => r._dailyYear, (r, v) => r._dailyYear = v, p => p.dailyYear, (p, v) => p.dailyYear = v, Plain),
        new("_dailyMonth", r => r._dailyMonth, (r, v) => r._dailyMonth = v, p => p.dailyMonth, (p, v) => p.dailyMonth = v, Plain),
        new("_dailyDay", r => r._dailyDay, (r, v) => r._dailyDay = v, p => p.dailyDay, (p, v) => p.dailyDay = v, Plain),
        new("_weeklyXDay", r => r._weeklyXDay, (r, v) => r._weeklyXDay = v, p => p.weeklyXDay, (p, v) => p.weeklyXDay = v, Count),
        new("_rateUsYear", r => r._rateUsYear, (r, v) => r._rateUsYear = v, p => p.rateUsYear, (p, v) => p.rateUsYear = v, Plain),
        new("_rateUsMonth", r => r._rateUsMonth, (r, v) => r._rateUsMonth = v, p => p.rateUsMonth, (p, v) => p.rateUsMonth = v, Plain),
        new("_rateUsDay", r => r._rateUsDay, (r, v) => r._rateUsDay = v, p => p.rateUsDay, (p, v) => p.rateUsDay = v, Plain),
        new("_faceBookYear", r => r._faceBookYear, (r, v) => r._faceBookYear = v, p => p.faceBookYear, (p, v) => p.faceBookYear = v, Plain),
        new("_faceBookMonth", r => r._faceBookMonth, (r, v) => r._faceBookMonth = v, p => p.faceBookMonth, (p, v) => p.faceBookMonth = v, Plain),
        new("_faceBookDay", r => r._faceBookDay, (r, v) => r._faceBookDay = v, p => p.faceBookDay, (p, v) => p.faceBookDay = v, Plain),
        new("_moreGameYear", r => r._moreGameYear, (r, v) => r._moreGameYear = v, p => p.moreGameYear, (p, v) => p.moreGameYear = v, Plain),
        new("_moreGameMonth", r => r._moreGameMonth, (r, v) => r._moreGameMonth = v, p => p.moreGameMonth, (p, v) => p.moreGameMonth = v, Plain),
        new("_moreGameDay", r => r._moreGameDay, (r, v) => r._moreGameDay = v, p => p.moreGameDay, (p, v) => p.moreGameDay = v, Plain),
        new("_notificationYear", r => r._notificationYear, (r, v) => r._notificationYear = v, p => p.notificationYear, (p, v) => p.notificationYear = v, Plain),
        new("_notificationMonth", r => r._notificationMonth, (r, v) => r._notificationMonth = v, p => p.notificationMonth, (p, v) => p.notificationMonth = v, Plain),
        new("_notificationDay", r => r._notificationDay, (r, v) => r._notificationDay = v, p => p.notificationDay, (p, v) => p.notificationDay = v, Plain),
        new("_notificationHour", r => r._notificationHour, (r, v) => r._notificationHour = v, p => p.notificationHour, (p, v) => p.notificationHour = v, Plain),
        new("_isPlayBGM", r => r._isPlayBGM, (r, v) => r._isPlayBGM = v, p => p.isPlayBGM, (p, v) => p.isPlayBGM = v, Flag),
        new("_isPlaySFX", r => r._isPlaySFX, (r, v) => r._isPlaySFX = v, p => p.isPlaySFX, (p, v) => p.isPlaySFX = v, Flag),
        new("_language", r => r._language, (r, v) => r._language = v, p => p.language, (p, v) => p.language = v, Count),
        new("_isTermsOfUse_KR", r => r._isTermsOfUse_KR, (r, v) => r._isTermsOfUse_KR = v, p => p.isTermsOfUse_KR, (p, v) => p.isTermsOfUse_KR = v, Flag),
        new("_isTermsOfUse_EU", r => r._isTermsOfUse_EU, (r, v) => r._isTermsOfUse_EU = v, p => p.isTermsOfUse_EU, (p, v) => p.isTermsOfUse_EU = v, Flag),
        new("_isRateUs", r => r._isRateUs, (r, v) => r._isRateUs = v, p => p.isRateUs, (p, v) => p.isRateUs = v, Flag),
        new("_RouletteYear", r => r._RouletteYear, (r, v) => r._RouletteYear = v, p => p.rouletteYear, (p, v) => p.rouletteYear = v, Plain),
        new("_RouletteMonth", r => r._RouletteMonth, (r, v) => r._RouletteMonth = v, p => p.rouletteMonth, (p, v) => p.rouletteMonth = v, Plain),
        new("_RouletteDay", r => r._RouletteDay, (r, v) => r._RouletteDay = v, p => p.rouletteDay, (p, v) => p.rouletteDay = v, Plain),
        new("_isDailyRoulette", r => r._isDailyRoulette, (r, v) => r._isDailyRoulette = v, p => p.isDailyRoulette, (p, v) => p.isDailyRoulette = v, Flag),
        new("_isAdsRoulette", r => r._isAdsRoulette, (r, v) => r._isAdsRoulette = v, p => p.isAdsRoulette, (p, v) => p.isAdsRoulette = v, Flag),
        new("_starBoxOpenCount", r => r._starBoxOpenCount, (r, v) => r._starBoxOpenCount = v, p => p.starBoxOpenCount, (p, v) => p.starBoxOpenCount = v, Count),
    ];

    /// <summary>The whole save as a record ("_isPush" carries the local value, "_isServiceLogin" is always 0).</summary>
    public static SaveDataClass ToSaveData(SaveValues values, StarTable stars)
    {
        var record = new SaveDataClass();
        // Fit is not called here, so an out-of-range value in memory goes into the record
        // unchanged and is corrected when it is restored.
        foreach (var f in CloudFields) f.Write(record, f.Get(values));
        // An empty table gives 0 without asking for LastStage, and the range below then yields an
        // empty array.
        var last = stars.Count == 0 ? 0 : stars.LastStage;
        // Stages count from 1 and the array from 0, so the stars of stage 1 land at index 0; with
        // a last stage of 3 the array holds stages 1, 2 and 3. Restore relies on this same shift.
        record._levelStarCount = Enumerable.Range(1, last).Select(stars.Get).ToArray();
        // Written for completeness of the record; Restore never reads it back, nor the sign-in
        // flag below.
        record._isPush = values.isPush;
        record._isServiceLogin = 0;
        return record;
    }

    /// <summary>
    /// Copies a cloud record over the values in memory: every field the record carries as it is (progress and stars
    /// may go down); stars of stages past the record's list stay; the push setting and the sign-in choice stay the
    /// device's. Writing is the caller's.
    /// </summary>
    public static void Restore(SaveDataClass data, SaveValues values, StarTable stars)
    {
        // The Has check keeps the value in memory when the record lacks the field, as one written
        // before the field existed would; without it, whatever Read returns for a missing field
        // would overwrite the player's value. A record with a gold of -50 sets 0, while a record
        // with no gold leaves the gold alone.
        foreach (var f in CloudFields)
            if (data.Has(f.Key)) f.Set(values, f.Fit(f.Read(data)));
        // A record without a star list still restores the fields above and leaves all the stars as
        // they are.
        if (!data.Has("_levelStarCount")) return;
        var list = data._levelStarCount;
        // Index i holds stage i + 1, the reverse of ToSaveData. The loop stops at the shorter of
        // the list and StarStageCount, so surplus entries are dropped and a short list leaves
        // later stages untouched: a list of two entries writes stages 1 and 2 only. Each entry is
        // clamped on its own, so -1 becomes 0 and a number above MaxStars becomes MaxStars.
        for (var i = 0; i < list.Length && i < PlayerData.StarStageCount; i++) stars.Put(i + 1, Math.Clamp(list[i], 0, PlayerData.MaxStars));
    }
}
