using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Brickfall.Engine;

namespace Brickfall.Game.Progress;

/// <summary>
/// The preference store with a tamper check: every value K is written with K + "_encryption_check" (the MD5 of
/// type, private key, one of five keys and the value text, joined by "_") and K + "_used_key" (which key). A value
/// whose check fails, or whose entries are incomplete, reads as the caller's default. Static in its API; the state
/// belongs to the current host (see <see cref="EncryptedPrefsContext"/>). Store failures are logged, never thrown.
/// </summary>
public static class EncryptedPlayerPrefs
{
    /// <summary>Suffix of the checksum entry.</summary>
    public const string CheckSuffix = "_encryption_check";

    /// <summary>Suffix of the key-index entry.</summary>
    public const string UsedKeySuffix = "_used_key";

    private static EncryptedPrefsContext? Context => EngineHost.Current?.Record<EncryptedPrefsContext>();

    /// <summary>The private key of the current host (installed from the settings).</summary>
    public static string privateKey
    {
        get => Context?.PrivateKey ?? "";
        set { if (Context is { } c) c.PrivateKey = value ?? ""; }
    }

    /// <summary>The five keys of the current host (installed by <see cref="PlayerData"/> from the settings).</summary>
    public static string[] keys
    {
        get => Context?.Keys.ToArray() ?? [];
        set { if (Context is { } c) c.Keys = value?.ToArray() ?? []; }
    }

    /// <summary>Installs the store, the secrets and the key picker for the current host.</summary>
    public static void Install(IPreferenceStore store, string privateKeyValue, IReadOnlyList<string> keyValues, RandomSource keyPicker)
    {
        var c = Context ?? throw new InvalidOperationException("No host is running on this thread.");
        c.Store = store;
        c.PrivateKey = privateKeyValue;
        c.Keys = keyValues.ToArray();
        c.KeyPicker = keyPicker;
    }

    public static void SetInt(string key, int value)
        => Write(key, s => s.SetInt(key, value), "int", IntText(value));

    public static void SetFloat(string key, float value)
        => Write(key, s => s.SetFloat(key, value), "float", FloatText(value));

    public static void SetString(string key, string value)
        => Write(key, s => s.SetString(key, value ?? ""), "string", value ?? "");

    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int defaultValue)
        => Read(key, defaultValue, s => ReadOfType(s.GetInt(key, 0), s.GetInt(key, 1)), v => CheckFault(key, "int", IntText(v)));

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float defaultValue)
        => Read(key, defaultValue, s => ReadOfType(s.GetFloat(key, 0f), s.GetFloat(key, 1f)), v => CheckFault(key, "float", FloatText(v)));

    public static string GetString(string key) => GetString(key, "");

    public static string GetString(string key, string defaultValue)
        => Read(key, defaultValue, s => ReadOfType(s.GetString(key, ""), s.GetString(key, "\u0001")), v => CheckFault(key, "string", v));

    /// <summary>Whether the value entry exists (its companions are not looked at).</summary>
    public static bool HasKey(string key)
    {
        var store = StoreOrNull();
        try { return store?.HasKey(key) ?? false; }
        catch (Exception e) { Report("read", e); return false; }
    }

    /// <summary>Deletes K, its checksum entry and its key-index entry, in that order, as one unit.</summary>
    public static void DeleteKey(string key) => Batch(() =>
    {
        var store = Context!.Store!;
        store.DeleteKey(key);
        store.DeleteKey(key + CheckSuffix);
        store.DeleteKey(key + UsedKeySuffix);
    });

    /// <summary>The lowercase hexadecimal MD5 of the UTF-8 bytes of the text.</summary>
    public static string Md5(string strToEncrypt)
        => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt ?? "")));

    /// <summary>Writes the checksum and key-index entries of a value, with a freshly drawn key.</summary>
    public static void SaveEncryption(string key, string type, string value)
    {
        var c = Context;
        if (c?.Store is null || c.Keys.Length == 0) { NotInstalled(); return; }
        var index = c.KeyPicker.Range(0, c.Keys.Length);
        var check = Md5(type + "_" + c.PrivateKey + "_" + c.Keys[index] + "_" + value);
        c.Store.SetString(key + CheckSuffix, check);
        c.Store.SetInt(key + UsedKeySuffix, index);
    }

    /// <summary>
    /// Whether the stored checksum of K matches the value text. False when either companion entry is missing or the
    /// key index is out of range.
    /// </summary>
    public static bool CheckEncryption(string key, string type, string value) => CheckFault(key, type, value) is null;

    // Why the value text does not pass its check (null when it does); names no secret and no value.
    private static string? CheckFault(string key, string type, string value)
    {
        var c = Context;
        if (c?.Store is null || c.Keys.Length == 0) return "the save keys are not installed";
        var store = c.Store;
        if (!store.HasKey(key + CheckSuffix)) return "its checksum entry is missing";
        if (!store.HasKey(key + UsedKeySuffix)) return "its key-index entry is missing";
        var index = store.GetInt(key + UsedKeySuffix, -1);
        if (index < 0 || index >= c.Keys.Length) return $"its key index {index} is out of range";
        var expected = Md5(type + "_" + c.PrivateKey + "_" + c.Keys[index] + "_" + value);
        return string.Equals(store.GetString(key + CheckSuffix, ""), expected, StringComparison.Ordinal)
            ? null
            : "its checksum does not match (edited outside the game, or written with other save keys)";
    }

    /// <summary>
    /// Runs several writes as one durable unit of the store (nested calls join the outer unit). A store failure is
    /// logged; the game goes on with its values in memory.
    /// </summary>
    public static void Batch(Action writes)
    {
        var c = Context;
        if (c?.Store is null || c.Keys.Length == 0) { NotInstalled(); return; }
        if (c.BatchDepth > 0) { writes(); return; }
        c.BatchDepth++;
        try { c.Store.Batch(writes); }
        catch (Exception e) { Report("write", e); }
        finally { c.BatchDepth--; }
    }

    /// <summary>The value text of an integer: its invariant decimal text.</summary>
    public static string IntText(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The value text of a float: floor(value × 1000) as a float in the general format, invariant culture.</summary>
    public static string FloatText(float value) => MathF.Floor(value * 1000f).ToString(CultureInfo.InvariantCulture);

    private static void Write(string key, Action<IPreferenceStore> writeValue, string type, string text) => Batch(() =>
    {
        writeValue(Context!.Store!);
        SaveEncryption(key, type, text);
    });

    // The store answers its default for an entry of another type; two reads with different defaults tell the cases apart.
    private static Typed<T> ReadOfType<T>(T first, T second) => new(first, EqualityComparer<T>.Default.Equals(first, second));

    private readonly record struct Typed<T>(T Value, bool IsOfType);

    private static T Read<T>(string key, T defaultValue, Func<IPreferenceStore, Typed<T>> readValue, Func<T, string?> fault)
    {
        var store = StoreOrNull();
        if (store is null) return defaultValue;
        try
        {
            // A missing value entry is a missing value, even when a stale check would match its zero.
            if (!store.HasKey(key)) return defaultValue;
            var read = readValue(store);
            var why = read.IsOfType ? fault(read.Value) : "it is stored as another type";
            if (why is null) return read.Value;
            ReportDefault(key, why);
            return defaultValue;
        }
        catch (Exception e)
        {
            Report("read", e);
            return defaultValue;
        }
    }

    /// <summary>Most values a run names in the log when they read as their defaults; a summary line follows.</summary>
    public const int MostDefaultLines = 20;

    // One line per key and run: which value was thrown away and why (never the secrets, never the value).
    private static void ReportDefault(string key, string why)
    {
        var c = Context!;
        if (!c.DefaultedKeys.Add(key)) return;
        var log = EngineHost.Current?.Log;
        if (c.DefaultedKeys.Count <= MostDefaultLines) log?.Info($"Save: \"{key}\" reads as its default: {why}.");
        else if (c.DefaultedKeys.Count == MostDefaultLines + 1) log?.Info($"Save: more values read as their defaults; only the first {MostDefaultLines} are named.");
    }

    private static IPreferenceStore? StoreOrNull()
    {
        var c = Context;
        if (c?.Store is null || c.Keys.Length == 0) { NotInstalled(); return null; }
        return c.Store;
    }

    private static void NotInstalled()
        => EngineHost.Current?.Log.Once("EncryptedPlayerPrefs was used before PlayerData installed its keys; nothing was read or written.");

    private static void Report(string what, Exception e)
        => EngineHost.Current?.Log.Once($"Progress could not be {(what == "read" ? "read" : "saved")}: {e.GetType().Name}: {e.Message}");
}
