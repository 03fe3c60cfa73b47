/*
 * Converts the player's progress to a cloud record and back, driven by one table, CloudFields, in
 * which each row pairs a record field with the matching private field. ToSaveData walks the table
 * from player to record, and ToJsonData turns that record into text. SetCloudData walks it the
 * other way, passing each incoming number through the row's fitting function before assigning it.
 * Star counts form a list rather than a single number, so both directions handle them apart from
 * the table. A restore changes memory first and writes to the store at the end, inside one
 * EncryptedPlayerPrefs.Batch.
 */
namespace Brickfall.Game.Progress;

// The cloud copy: the whole save as one record, and its restore.
public sealed partial class PlayerData
{
    // A restored value is kept in the range the game itself would ever write, so a doctored copy cannot plant a
    // negative stock or a stage beyond the last one.
    private static int Count(int v) => Math.Max(0, v);
    /// <summary>
    /// The bool properties test for exactly 1, so any other non-zero number has to become 1 here: a
    /// restored 2 kept as it is would read as false.
    /// </summary>
    private static int Flag(int v) => v != 0 ? 1 : 0;
    /// <summary>
    /// Used by the year, month, day and hour rows, which take the number unchanged; it exists so
    /// that every row can supply a Fit. Zero passes too, and is what those fields hold before they
    /// are first set.
    /// </summary>
    private static int Plain(int v) => v;
    /// <summary>
    /// The upper bound is the same StarStageCount that limits the restored star list. A level of -3
    /// becomes 0, and one above the bound becomes the bound.
    /// </summary>
    private static int Level(int v) => Math.Clamp(v, 0, StarStageCount);

    /// <summary>
    /// Read and Write act on the record, Get and Set on the player. Key is the name handed to the
    /// record's Has, so it follows the record's field names, not the preference keys such as
    /// "PresentLevel". The rows' Set delegates assign private fields directly, which skips the
    /// property setters: no store write per field, no item-stock notification, and no rule that
    /// keeps PresentLevel from going down.
    /// </summary>
    private sealed record CloudField(string Key, Func<SaveDataClass, int> Read, Action<SaveDataClass, int> Write,
        Func<PlayerData, int> Get, Action<PlayerData, int> Set, Func<int, int> Fit);

    /// <summary>The restored fields; "_isPush" and "_isServiceLogin" are absent: the device keeps its own.</summary>
    private static readonly CloudField[] CloudFields =
    [
        new("_presentLevel", r => r._presentLevel, (r, v) => r._presentLevel = v, p => p._presentLevel, (p, v) => p._presentLevel = v, Level),
        new("_gold", r => r._gold, (r, v) => r._gold = v, p => p._gold, (p, v) => p._gold = v, Count),
        new("_itemBigBall", r => r._itemBigBall, (r, v) => r._itemBigBall = v, p => p._itemBigBall, (p, v) => p._itemBigBall = v, Count),
        new("_itemFireBall", r => r._itemFireBall, (r, v) => r._itemFireBall = v, p => p._itemFireBall, (p, v) => p._itemFireBall = v, Count),
        new("_itemLightningBall", r => r._itemLightningBall, (r, v) => r._itemLightningBall = v, p => p._itemLightningBall, (p, v) => p._itemLightningBall = v, Count),
        new("_itemMissile", r => r._itemMissile, (r, v) => r._itemMissile = v, p => p._itemMissile, (p, v) => p._itemMissile = v, Count),
        new("_boosterLongBar", r => r._boosterLongBar, (r, v) => r._boosterLongBar = v, p => p._boosterLognBar, (p, v) => p._boosterLognBar = v, Count),
        new("_boosterLife", r => r._boosterLife, (r, v) => r._boosterLife = v, p => p._boosterLife, (p, v) => p._boosterLife = v, Count),
        new("_boosterThreeBall", r => r._boosterThreeBall, (r, v) => r._boosterThreeBall = v, p => p._boosterThreeBall, (p, v) => p._boosterThreeBall = v, Count),
        new("_dailyYear", r => r._dailyYear, (r, v) => r._dailyYear = v, p => p._dailyYear, (p, v) => p._dailyYear = v, Plain),
        new("_dailyMonth", r => r._dailyMonth, (r, v) => r._dailyMonth = v, p => p._dailyMonth, (p, v) => p._dailyMonth = v, Plain),
        new("_dailyDay", r => r._dailyDay, (r, v) => r._dailyDay = v, p => p._dailyDay, (p, v) => p._dailyDay = v, Plain),
        new("_weeklyXDay", r => r._weeklyXDay, (r, v) => r._weeklyXDay = v, p => p._weeklyXDay, (p, v) => p._weeklyXDay = v, Count),
        new("_rateUsYear", r => r._rateUsYear, (r, v) => r._rateUsYear = v, p => p._rateUsYear, (p, v) => p._rateUsYear = v, Plain),
        new("_rateUsMonth", r => r._rateUsMonth, (r, v) => r._rateUsMonth = v, p => p._rateUsMonth, (p, v) => p._rateUsMonth = v, Plain),
        new("_rateUsDay", r => r._rateUsDay, (r, v) => r._rateUsDay = v, p => p._rateUsDay, (p, v) => p._rateUsDay = v, Plain),
        new("_faceBookYear", r => r._faceBookYear, (r, v) => r._faceBookYear = v, p => p._faceBookYear, (p, v) => p._faceBookYear = v, Plain),
        new("_faceBookMonth", r => r._faceBookMonth, (r, v) => r._faceBookMonth = v, p => p._faceBookMonth, (p, v) => p._faceBookMonth = v, Plain),
        new("_faceBookDay", r => r._faceBookDay, (r, v) => r._faceBookDay = v, p => p._faceBookDay, (p, v) => p._faceBookDay = v, Plain),
        new("_moreGameYear", r => r._moreGameYear, (r, v) => r._moreGameYear = v, p => p._moreGameYear, (p, v) => p._moreGameYear = v, Plain),
        new("_moreGameMonth", r => r._moreGameMonth, (r, v) => r._moreGameMonth = v, p => p._moreGameMonth, (p, v) => p._moreGameMonth = v, Plain),
        new("_moreGameDay", r => r._moreGameDay, (r, v) => r._moreGameDay = v, p => p._moreGameDay, (p, v) => p._moreGameDay = v, Plain),
        new("_notificationYear", r => r._notificationYear, (r, v) => r._notificationYear = v, p => p._notificationYear, (p, v) => p._notificationYear = v, Plain),
        new("_notificationMonth", r => r._notificationMonth, (r, v) => r._notificationMonth = v, p => p._notificationMonth, (p, v) => p._notificationMonth = v, Plain),
        new("_notificationDay", r => r._notificationDay, (r, v) => r._notificationDay = v, p => p._notificationDay, (p, v) => p._notificationDay = v, Plain),
        new("_notificationHour", r => r._notificationHour, (r, v) => r._notificationHour = v, p => p._notificationHour, (p, v) => p._notificationHour = v, Plain),
        new("_isPlayBGM", r => r._isPlayBGM, (r, v) => r._isPlayBGM = v, p => p._isPlayBGM, (p, v) => p._isPlayBGM = v, Flag),
        new("_isPlaySFX", r => r._isPlaySFX, (r, v) => r._isPlaySFX = v, p => p._isPlaySFX, (p, v) => p._isPlaySFX = v, Flag),
        new("_language", r => r._language, (r, v) => r._language = v, p => p._language, (p, v) => p._language = v, Count),
        new("_isTermsOfUse_KR", r => r._isTermsOfUse_KR, (r, v) => r._isTermsOfUse_KR = v, p => p._isTermsOfUse_KR, (p, v) => p._isTermsOfUse_KR = v, Flag),
        new("_isTermsOfUse_EU", r => r._isTermsOfUse_EU, (r, v) => r._isTermsOfUse_EU = v, p => p._isTermsOfUse_EU, (p, v) => p._isTermsOfUse_EU = v, Flag),
        new("_isRateUs", r => r._isRateUs, (r, v) => r._isRateUs = v, p => p._isRateUs, (p, v) => p._isRateUs = v, Flag),
        new("_RouletteYear", r => r._RouletteYear, (r, v) => r._RouletteYear = v, p => p._RouletteYear, (p, v) => p._RouletteYear = v, Plain),
        new("_RouletteMonth", r => r._RouletteMonth, (r, v) => r._RouletteMonth = v, p => p._RouletteMonth, (p, v) => p._RouletteMonth = v, Plain),
        new("_RouletteDay", r => r._RouletteDay, (r, v) => r._RouletteDay = v, p => p._RouletteDay, (p, v) => p._RouletteDay = v, Plain),
        new("_isDailyRoulette", r => r._isDailyRoulette, (r, v) => r._isDailyRoulette = v, p => p._isDailyRoulette, (p, v) => p._isDailyRoulette = v, Flag),
        new("_isAdsRoulette", r => r._isAdsRoulette, (r, v) => r._isAdsRoulette = v, p => p._isAdsRoulette, (p, v) => p._isAdsRoulette = v, Flag),
        new("_starBoxOpenCount", r => r._starBoxOpenCount, (r, v) => r._starBoxOpenCount = v, p => p._starBoxOpenCount, (p, v) => p._starBoxOpenCount = v, Count),
    ];

    /// <summary>The whole save as a record ("_isPush" carries the local value, "_isServiceLogin" is always 0).</summary>
    public SaveDataClass ToSaveData()
    {
        var record = new SaveDataClass();
        // Fit is not applied on the way out; local values are copied as they stand and only
        // incoming ones are fitted.
        foreach (var f in CloudFields) f.Write(record, f.Get(this));
        // Max throws on an empty sequence, so having no star entries is handled first and gives 0,
        // which makes the list below empty.
        var last = _levelStarCount.Count == 0 ? 0 : _levelStarCount.Keys.Max();
        // The list is dense and starts at stage 1, so index i holds stage i + 1. With entries for
        // stages 1 and 4 only, last is 4 and the list has four numbers, stages 2 and 3 being asked
        // for through GetLevelStartCount as well.
        record._levelStarCount = Enumerable.Range(1, last).Select(GetLevelStartCount).ToArray();
        // This field and the next have no row in CloudFields, so the loop above does not fill them
        // and a restore does not read them back.
        record._isPush = _isPush;
        record._isServiceLogin = 0;
        return record;
    }

    /// <summary>The whole save as the record's JSON text.</summary>
    public string ToJsonData() => ToSaveData().ToJson();

    /// <summary>
    /// Replaces the local progress with a cloud record: every field the record carries is copied as it is (progress
    /// and stars may go down), stars of stages past the record's list stay, and the push setting and the sign-in
    /// choice stay the device's. Everything is then written as one store unit, so the save never holds half of it.
    /// </summary>
    public void SetCloudData(SaveDataClass data) => EncryptedPlayerPrefs.Batch(() =>
    {
        // Batch returns without running this body when no store or keys are installed, so memory
        // then stays unchanged too. A field the record lacks keeps its local value; one it carries
        // is fitted first, so a gold value of -50 arrives as 0.
        foreach (var f in CloudFields)
            if (data.Has(f.Key)) f.Set(this, f.Fit(f.Read(data)));
        // Without this entry the local stars are left alone. An empty list has the same effect,
        // since the loop then runs zero times.
        if (data.Has("_levelStarCount"))
        {
            var stars = data._levelStarCount;
            // Index 0 is stage 1, matching ToSaveData. Entries beyond StarStageCount are ignored,
            // and a list of two numbers sets stages 1 and 2 while stage 3 keeps its stars.
            for (var i = 0; i < stars.Length && i < StarStageCount; i++) _levelStarCount[i + 1] = Math.Clamp(stars[i], 0, MaxStars);
        }
        // Must come last: the assignments above reach only memory, so anything changed after this
        // call would miss the save.
        SaveAllData();
    });
}
