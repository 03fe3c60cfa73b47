using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;

namespace Brickfall.Game.Progress;

/// <summary>
/// Everything that outlives a run: progress, stars per stage, gold, item and booster stocks, calendar stamps,
/// settings and consents. Every change is written at once through <see cref="EncryptedPlayerPrefs"/>. One instance
/// lives for the whole run on an object kept across scene changes (see <see cref="PlayerDataObject"/>). The values
/// in memory, the star table, the cloud copy and the multi-value rewards are collaborators of their own.
/// </summary>
public sealed class PlayerData : Singleton<PlayerData>, Services.ISoundSettings, IPopupPlayerData, Stage.IStageProgress
{
    /// <summary>Stages with a star entry (the stage count, 500).</summary>
    public const int StarStageCount = 500;

    /// <summary>Most stars one stage can earn.</summary>
    public const int MaxStars = 3;

    /// <summary>Prefix of the star keys: "Star_Level1" … "Star_Level500".</summary>
    public const string StarKeyPrefix = "Star_Level";

    private readonly SaveValues values = new();

    public PlayerData() => Rewards = new RewardRecords(this);

    /// <summary>The best stars of each stage.</summary>
    public StarTable Stars { get; } = new();

    /// <summary>Rewards that change several stored values at once.</summary>
    public RewardRecords Rewards { get; }

    /// <summary>Installs the store and the checksum secrets for this host, before anything is read or written.</summary>
    protected override void Awake() => SaveKeysInstaller.Install(Host);

    /// <summary>
    /// Records a result: a stage without an entry gets one; an entry only ever goes up. Then every star entry is
    /// written again (one store unit). Stars are kept within 0 to 3; a stage outside 1 to 500 is ignored.
    /// </summary>
    public void SetLevelStartCount(int level, int count)
    {
        if (level < 1 || level > StarStageCount)
        {
            Host.Log.Error($"Stars for stage {level} ignored: stages are 1 to {StarStageCount}.");
            return;
        }
        Stars.Raise(level, Math.Clamp(count, 0, MaxStars));
        SaveLevel();
    }

    /// <summary>
    /// Records a clear: the stage's stars and the raised progress, written as one store unit, so the save holds both
    /// or neither whatever happens to the program meanwhile.
    /// </summary>
    public void RecordClear(int level, int stars) => EncryptedPlayerPrefs.Batch(() =>
    {
        SetLevelStartCount(level, stars);
        PresentLevel = level;
    });

    /// <summary>The stars recorded for a stage, 0 when it has no entry.</summary>
    public int GetLevelStartCount(int level) => Stars.Get(level);

    /// <summary>The sum of every star entry.</summary>
    public int GetTotalStarCount() => Stars.Total();

    /// <summary>The star table's entries in their own order (stage, stars).</summary>
    public IReadOnlyCollection<KeyValuePair<int, int>> StarEntries => Stars.Entries;

    /// <summary>Fills every field from the store; a missing or tampered value takes its default.</summary>
    public void LoadData()
    {
        foreach (var f in SaveFieldOrder.FieldsBeforeStars) f.Set(values, LoadGameInt(f.Key, f.Default));
        for (var n = 1; n <= StarStageCount; n++)
        {
            var stars = LoadGameInt(StarKey(n), 0);
            if (stars != 0) Stars.Put(n, stars);
        }
        foreach (var f in SaveFieldOrder.FieldsAfterStars) f.Set(values, LoadGameInt(f.Key, f.Default));
    }

    /// <summary>Writes every star entry, as one store unit.</summary>
    public void SaveLevel() => EncryptedPlayerPrefs.Batch(() =>
    {
        foreach (var (level, stars) in Stars.Entries) SaveGameInt(StarKey(level), stars);
    });

    /// <summary>Writes every field and star entry in load order, as one store unit (after a cloud restore).</summary>
    public void SaveAllData() => EncryptedPlayerPrefs.Batch(() =>
    {
        foreach (var f in SaveFieldOrder.FieldsBeforeStars) SaveGameInt(f.Key, f.Get(values));
        foreach (var (level, stars) in Stars.Entries) SaveGameInt(StarKey(level), stars);
        foreach (var f in SaveFieldOrder.FieldsAfterStars) SaveGameInt(f.Key, f.Get(values));
    });

    /// <summary>Writes one integer under a key.</summary>
    public void SaveData(string key, int value) => SaveGameInt(key, value);

    public void SaveGameInt(string key, int value) => EncryptedPlayerPrefs.SetInt(key, value);

    public int LoadGameInt(string key, int defaultValue) => EncryptedPlayerPrefs.GetInt(key, defaultValue);

    public void SaveGameFloat(string key, float value) => EncryptedPlayerPrefs.SetFloat(key, value);

    public float LoadGameFloat(string key) => EncryptedPlayerPrefs.GetFloat(key, 0f);

    /// <summary>The store key of a stage's stars: "Star_Level" + the stage number without leading zeros.</summary>
    public static string StarKey(int level) => StarKeyPrefix + EncryptedPlayerPrefs.IntText(level);

    /// <summary>Raised when one of the four item stocks changes (the stage screen's counters subscribe when built).</summary>
    public event Action? ItemStockChanged;

    private void NotifyItemStock() => ItemStockChanged?.Invoke();

    // cloud copy
    /// <summary>The whole save as a record ("_isPush" carries the local value, "_isServiceLogin" is always 0).</summary>
    public SaveDataClass ToSaveData() => CloudCopy.ToSaveData(values, Stars);

    /// <summary>The whole save as the record's JSON text.</summary>
    public string ToJsonData() => ToSaveData().ToJson();

    /// <summary>
    /// Replaces the local progress with a cloud record: every field the record carries is copied as it is (progress
    /// and stars may go down), stars of stages past the record's list stay, and the push setting and the sign-in
    /// choice stay the device's. Everything is then written as one store unit, so the save never holds half of it.
    /// </summary>
    public void SetCloudData(SaveDataClass data) => EncryptedPlayerPrefs.Batch(() =>
    {
        CloudCopy.Restore(data, values, Stars);
        SaveAllData();
    });

    // rewards
    /// <summary>Pays a daily link reward: the day's stamp and the gold land in the save together or not at all.</summary>
    public void RecordLinkReward(DailyLink link, DateTime day, int gold) => Rewards.RecordLinkReward(link, day, gold);

    /// <summary>The stock of an item kind (1–7); 0 for any other number.</summary>
    public int GetItemStock(int kind) => Rewards.GetItemStock(kind);

    /// <summary>Pays a star chest: gold, one of each item and the opened count land together.</summary>
    public void RecordStarChest(Popups.Rewards.StarChestPrize prize) => Rewards.RecordStarChest(prize);

    // stored values: each setter assigns its value and writes it at once under its key
    /// <summary>The highest stage ever cleared (0 before the first clear); a lower value leaves it unchanged.</summary>
    public int PresentLevel { get => values.presentLevel; set => Store(ref values.presentLevel, Math.Max(values.presentLevel, value), "PresentLevel"); }
    /// <summary>Gold; never below 0.</summary>
    public int Gold { get => values.gold; set => Store(ref values.gold, Math.Max(0, value), "Gold"); }
    /// <summary>Big-ball items in stock; never below 0.</summary>
    public int ItemBigBall { get => values.itemBigBall; set { Store(ref values.itemBigBall, Math.Max(0, value), "ItemBigBall"); NotifyItemStock(); } }
    /// <summary>Fire-ball items in stock; never below 0.</summary>
    public int ItemFireBall { get => values.itemFireBall; set { Store(ref values.itemFireBall, Math.Max(0, value), "ItemFireBall"); NotifyItemStock(); } }
    /// <summary>Lightning-ball items in stock; never below 0.</summary>
    public int ItemLightningBall { get => values.itemLightningBall; set { Store(ref values.itemLightningBall, Math.Max(0, value), "ItemLightningBall"); NotifyItemStock(); } }
    /// <summary>Missile items in stock; never below 0.</summary>
    public int ItemMissile { get => values.itemMissile; set { Store(ref values.itemMissile, Math.Max(0, value), "ItemMissile"); NotifyItemStock(); } }
    /// <summary>Long-paddle boosters in stock; never below 0.</summary>
    public int BoosterLongBar { get => values.boosterLongBar; set => Store(ref values.boosterLongBar, Math.Max(0, value), "BoosterLongBar"); }
    /// <summary>Extra-life boosters in stock; never below 0.</summary>
    public int BoosterLife { get => values.boosterLife; set => Store(ref values.boosterLife, Math.Max(0, value), "BoosterLife"); }
    /// <summary>Three-ball boosters in stock; never below 0.</summary>
    public int BoosterThreeBall { get => values.boosterThreeBall; set => Store(ref values.boosterThreeBall, Math.Max(0, value), "BoosterThreeBall"); }
    /// <summary>The chosen language's number.</summary>
    public int NumLanguage { get => values.language; set => Store(ref values.language, value, "Language"); }
    /// <summary>Year of the last daily bonus.</summary>
    public int DailyYear { get => values.dailyYear; set => Store(ref values.dailyYear, value, "DailyYear"); }
    /// <summary>Month of the last daily bonus.</summary>
    public int DailyMonth { get => values.dailyMonth; set => Store(ref values.dailyMonth, value, "DailyMonth"); }
    /// <summary>Day of the last daily bonus.</summary>
    public int DailyDay { get => values.dailyDay; set => Store(ref values.dailyDay, value, "DailyDay"); }
    /// <summary>Year of the last roulette allowance.</summary>
    public int RouletteYear { get => values.rouletteYear; set => Store(ref values.rouletteYear, value, "RouletteYear"); }
    /// <summary>Month of the last roulette allowance.</summary>
    public int RouletteMonth { get => values.rouletteMonth; set => Store(ref values.rouletteMonth, value, "RouletteMonth"); }
    /// <summary>Day of the last roulette allowance.</summary>
    public int RouletteDay { get => values.rouletteDay; set => Store(ref values.rouletteDay, value, "RouletteDay"); }
    /// <summary>Whether today's free spin is used.</summary>
    public bool IsDailyRoulette { get => values.isDailyRoulette == 1; set => Store(ref values.isDailyRoulette, value ? 1 : 0, "IsDailyRoulette"); }
    /// <summary>Whether today's advertisement spin is used.</summary>
    public bool IsAdsRoulette { get => values.isAdsRoulette == 1; set => Store(ref values.isAdsRoulette, value ? 1 : 0, "IsAdsRoulette"); }
    /// <summary>Position in the weekly bonus cycle.</summary>
    public int WeeklyXDay { get => values.weeklyXDay; set => Store(ref values.weeklyXDay, value, "WeeklyXDay"); }
    /// <summary>Year of the last review offer.</summary>
    public int RateUsYear { get => values.rateUsYear; set => Store(ref values.rateUsYear, value, "RateUsYear"); }
    /// <summary>Month of the last review offer.</summary>
    public int RateUsMonth { get => values.rateUsMonth; set => Store(ref values.rateUsMonth, value, "RateUsMonth"); }
    /// <summary>Day of the last review offer.</summary>
    public int RateUsDay { get => values.rateUsDay; set => Store(ref values.rateUsDay, value, "RateUsDay"); }
    /// <summary>Year of the last social-page reward.</summary>
    public int FaceBookYear { get => values.faceBookYear; set => Store(ref values.faceBookYear, value, "FaceBookYear"); }
    /// <summary>Month of the last social-page reward.</summary>
    public int FaceBookMonth { get => values.faceBookMonth; set => Store(ref values.faceBookMonth, value, "FaceBookMonth"); }
    /// <summary>Day of the last social-page reward.</summary>
    public int FaceBookDay { get => values.faceBookDay; set => Store(ref values.faceBookDay, value, "FaceBookDay"); }
    /// <summary>Year of the last other-games reward.</summary>
    public int MoreGameYear { get => values.moreGameYear; set => Store(ref values.moreGameYear, value, "MoreGameYear"); }
    /// <summary>Month of the last other-games reward.</summary>
    public int MoreGameMonth { get => values.moreGameMonth; set => Store(ref values.moreGameMonth, value, "MoreGameMonth"); }
    /// <summary>Day of the last other-games reward.</summary>
    public int MoreGameDay { get => values.moreGameDay; set => Store(ref values.moreGameDay, value, "MoreGameDay"); }
    /// <summary>Year of the notification stamp.</summary>
    public int NotificationYear { get => values.notificationYear; set => Store(ref values.notificationYear, value, "NotificationYear"); }
    /// <summary>Month of the notification stamp.</summary>
    public int NotificationMonth { get => values.notificationMonth; set => Store(ref values.notificationMonth, value, "NotificationMonth"); }
    /// <summary>Day of the notification stamp.</summary>
    public int NotificationDay { get => values.notificationDay; set => Store(ref values.notificationDay, value, "NotificationDay"); }
    /// <summary>Hour of the notification stamp.</summary>
    public int NotificationHour { get => values.notificationHour; set => Store(ref values.notificationHour, value, "NotificationHour"); }
    /// <summary>Whether music plays.</summary>
    public bool IsPlayBGM { get => values.isPlayBGM == 1; set => Store(ref values.isPlayBGM, value ? 1 : 0, "IsPlayBGM"); }
    /// <summary>Whether sound effects play.</summary>
    public bool IsPlaySFX { get => values.isPlaySFX == 1; set => Store(ref values.isPlaySFX, value ? 1 : 0, "IsPlaySFX"); }
    /// <summary>Whether push messages are wanted.</summary>
    public bool IsPush { get => values.isPush == 1; set => Store(ref values.isPush, value ? 1 : 0, "IsPush"); }
    /// <summary>Whether the Korean privacy terms were accepted.</summary>
    public bool IsTermsOfUse_KR { get => values.isTermsOfUse_KR == 1; set => Store(ref values.isTermsOfUse_KR, value ? 1 : 0, "IsTermsOfUse_KR"); }
    /// <summary>Whether the other privacy terms were accepted.</summary>
    public bool IsTermsOfUse_EU { get => values.isTermsOfUse_EU == 1; set => Store(ref values.isTermsOfUse_EU, value ? 1 : 0, "IsTermsOfUse_EU"); }
    /// <summary>Whether the player went to the review page.</summary>
    public bool IsRateUs { get => values.isRateUs == 1; set => Store(ref values.isRateUs, value ? 1 : 0, "IsRateUs"); }
    /// <summary>Whether the player was signed in to the games service last time.</summary>
    public bool IsServiceLogin { get => values.isServiceLogin == 1; set => Store(ref values.isServiceLogin, value ? 1 : 0, "IsServiceLogin"); }
    /// <summary>How many star chests were opened.</summary>
    public int StarBoxOpenCount { get => values.starBoxOpenCount; set => Store(ref values.starBoxOpenCount, value, "StarBoxOpenCount"); }


    private void Store(ref int field, int value, string key)
    {
        field = value;
        SaveGameInt(key, field);
    }
}
