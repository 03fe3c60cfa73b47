using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brickfall.Game.Progress;

/// <summary>
/// The whole local save as one record, the text kept in the games service's saved game: a JSON object whose keys are
/// these field names in this order, without white space. Element i of "_levelStarCount" is the stars of stage i + 1.
/// A record read back knows which keys it carried (<see cref="Has"/>), so a partial one restores only what it holds.
/// </summary>
public sealed class SaveDataClass
{
    public int _presentLevel;
    public int _gold;
    public int _itemBigBall;
    public int _itemFireBall;
    public int _itemLightningBall;
    public int _itemMissile;
    public int _boosterLongBar;
    public int _boosterLife;
    public int _boosterThreeBall;
    public int[] _levelStarCount = [];
    public int _dailyYear;
    public int _dailyMonth;
    public int _dailyDay;
    public int _weeklyXDay;
    public int _rateUsYear;
    public int _rateUsMonth;
    public int _rateUsDay;
    public int _faceBookYear;
    public int _faceBookMonth;
    public int _faceBookDay;
    public int _moreGameYear;
    public int _moreGameMonth;
    public int _moreGameDay;
    public int _notificationYear;
    public int _notificationMonth;
    public int _notificationDay;
    public int _notificationHour;
    public int _isPlayBGM;
    public int _isPlaySFX;
    public int _language;
    public int _isTermsOfUse_KR;
    public int _isTermsOfUse_EU;
    public int _isRateUs;
    public int _RouletteYear;
    public int _RouletteMonth;
    public int _RouletteDay;
    public int _isDailyRoulette;
    public int _isAdsRoulette;
    public int _isPush;
    public int _isServiceLogin;
    public int _starBoxOpenCount;

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>Every key of the record, in the written order.</summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        "_presentLevel",
        "_gold",
        "_itemBigBall",
        "_itemFireBall",
        "_itemLightningBall",
        "_itemMissile",
        "_boosterLongBar",
        "_boosterLife",
        "_boosterThreeBall",
        "_levelStarCount",
        "_dailyYear",
        "_dailyMonth",
        "_dailyDay",
        "_weeklyXDay",
        "_rateUsYear",
        "_rateUsMonth",
        "_rateUsDay",
        "_faceBookYear",
        "_faceBookMonth",
        "_faceBookDay",
        "_moreGameYear",
        "_moreGameMonth",
        "_moreGameDay",
        "_notificationYear",
        "_notificationMonth",
        "_notificationDay",
        "_notificationHour",
        "_isPlayBGM",
        "_isPlaySFX",
        "_language",
        "_isTermsOfUse_KR",
        "_isTermsOfUse_EU",
        "_isRateUs",
        "_RouletteYear",
        "_RouletteMonth",
        "_RouletteDay",
        "_isDailyRoulette",
        "_isAdsRoulette",
        "_isPush",
        "_isServiceLogin",
        "_starBoxOpenCount",
    ];

    private static readonly HashSet<string> KeySet = new(Keys, StringComparer.Ordinal);

    // Null for a record built here (it has every key); the keys read otherwise.
    [JsonIgnore]
    private HashSet<string>? present;

    /// <summary>Whether the record carries the key (always, unless it was read from a text that lacked it).</summary>
    public bool Has(string key) => present?.Contains(key) ?? KeySet.Contains(key);

    /// <summary>The record's JSON text.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>
    /// Reads a record. Null when the text is not one: not a JSON object, a known key with a value of the wrong type,
    /// or none of the record's keys at all (a text keyed some other way is not mistaken for an empty record).
    /// Unknown keys are ignored.
    /// </summary>
    public static SaveDataClass? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var keys = new HashSet<string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (!KeySet.Contains(p.Name)) continue;
                if (!ValueFits(p.Name, p.Value)) return null;
                keys.Add(p.Name);
            }
            if (keys.Count == 0) return null;
            var record = doc.RootElement.Deserialize<SaveDataClass>(Options);
            if (record is null) return null;
            record._levelStarCount ??= [];
            record.present = keys;
            return record;
        }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException)
        {
            return null;
        }
    }

    private static bool ValueFits(string key, JsonElement value)
    {
        if (key != "_levelStarCount") return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _);
        if (value.ValueKind != JsonValueKind.Array) return false;
        foreach (var e in value.EnumerateArray())
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out _)) return false;
        return true;
    }
}
