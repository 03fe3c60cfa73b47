using Brickfall.Engine;
using Brickfall.Engine.Platform;

namespace Brickfall.Game.Progress;

/// <summary>
/// Everything that outlives a run: progress, stars per stage, gold, item and booster stocks, calendar stamps,
/// settings and consents. Every change is written at once through <see cref="EncryptedPlayerPrefs"/>. One instance
/// lives for the whole run on an object kept across scene changes (see <see cref="PlayerDataObject"/>).
/// </summary>
public sealed partial class PlayerData : Singleton<PlayerData>, Services.ISoundSettings, Popups.Links.IPopupPlayerData, Stage.IStageProgress
{
    /// <summary>Stages with a star entry (the stage count, 500).</summary>
    public const int StarStageCount = 500;

    /// <summary>Most stars one stage can earn.</summary>
    public const int MaxStars = 3;

    /// <summary>Prefix of the star keys: "Star_Level1" … "Star_Level500".</summary>
    public const string StarKeyPrefix = "Star_Level";

    // Stage number → best stars, in the order the entries were made (entries are never removed).
    private readonly Dictionary<int, int> _levelStarCount = new();

    /// <summary>Installs the store and the checksum secrets for this host, before anything is read or written.</summary>
    protected override void Awake()
    {
        var log = Host.Log;
        var store = Host.Services.Get<IPreferenceStore>();
        // Only the shipped keys: other keys would turn an existing save into a fresh game and then overwrite it.
        var secrets = Host.Services.Get<SettingsFile>()?.ShippedSection<SaveKeySettings>(SaveKeySettings.SectionName, log) ?? new SaveKeySettings();
        if (store is null)
        {
            log.Error("No preference store is installed; progress is kept for this run only.");
            store = new MemoryPreferenceStore();
        }
        if (!secrets.IsValid)
        {
            // Checksums made with other keys would turn the existing save into defaults; leave it untouched.
            log.Error("The save keys are missing or malformed in the settings; the save is not touched and progress is kept for this run only.");
            store = new MemoryPreferenceStore();
            secrets = RunOnlySecrets;
        }
        // Its own random stream, so saving never shifts the game's random rolls.
        var keyPicker = new RandomSource(Host.Random.Range(0, int.MaxValue));
        EncryptedPlayerPrefs.Install(store, secrets.PrivateKey, secrets.Keys, keyPicker);
    }

    private static SaveKeySettings RunOnlySecrets => new()
    {
        PrivateKey = "RunOnly0000000000000",
        Keys = ["RunOnly1", "RunOnly2", "RunOnl3", "RunOnl4", "RunOnl5"],
    };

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
        count = Math.Clamp(count, 0, MaxStars);
        if (!_levelStarCount.TryGetValue(level, out var before) || count > before) _levelStarCount[level] = count;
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
    public int GetLevelStartCount(int level) => _levelStarCount.TryGetValue(level, out var stars) ? stars : 0;

    /// <summary>The sum of every star entry.</summary>
    public int GetTotalStarCount() => _levelStarCount.Values.Sum();

    /// <summary>The star table's entries in their own order (stage, stars).</summary>
    public IReadOnlyCollection<KeyValuePair<int, int>> StarEntries => _levelStarCount;

    /// <summary>Fills every field from the store; a missing or tampered value takes its default.</summary>
    public void LoadData()
    {
        foreach (var f in FieldsBeforeStars) f.Set(this, LoadGameInt(f.Key, f.Default));
        for (var n = 1; n <= StarStageCount; n++)
        {
            var stars = LoadGameInt(StarKey(n), 0);
            if (stars != 0) _levelStarCount[n] = stars;
        }
        foreach (var f in FieldsAfterStars) f.Set(this, LoadGameInt(f.Key, f.Default));
    }

    /// <summary>Writes every star entry, as one store unit.</summary>
    public void SaveLevel() => EncryptedPlayerPrefs.Batch(() =>
    {
        foreach (var (level, stars) in _levelStarCount) SaveGameInt(StarKey(level), stars);
    });

    /// <summary>Writes every field and star entry in load order, as one store unit (after a cloud restore).</summary>
    public void SaveAllData() => EncryptedPlayerPrefs.Batch(() =>
    {
        foreach (var f in FieldsBeforeStars) SaveGameInt(f.Key, f.Get(this));
        foreach (var (level, stars) in _levelStarCount) SaveGameInt(StarKey(level), stars);
        foreach (var f in FieldsAfterStars) SaveGameInt(f.Key, f.Get(this));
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
}
