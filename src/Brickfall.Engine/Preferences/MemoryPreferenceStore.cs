/*
 * Keeps preferences in one dictionary of boxed values, where the type last set for a key decides
 * which getter finds it. Writes take effect at once, so Save has nothing to do.
 */
namespace Brickfall.Engine.Preferences;

/// <summary>An in-memory store with the same behaviour as the desktop one, for tests.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> entries = new();

    /// <summary>
    /// A value of another type reads as the default: after SetFloat("a", 2f), GetInt("a", 5) gives
    /// 5 although HasKey("a") is true.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => entries.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => entries.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => entries.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetInt(string key, int value) => entries[key] = value;
    public void SetFloat(string key, float value) => entries[key] = value;
    public void SetString(string key, string value) => entries[key] = value;
    public bool HasKey(string key) => entries.ContainsKey(key);
    public void DeleteKey(string key) => entries.Remove(key);
    public void DeleteAll() => entries.Clear();
    /// <summary>
    /// With no disk to reach, the writes run directly, and reads inside the batch already see them.
    /// </summary>
    public void Batch(Action writes) => writes();
    public void Save() { }

    /// <summary>Every key, for tests that look at what was written.</summary>
    public IReadOnlyCollection<string> Keys => entries.Keys;
}
