namespace Brickfall.Engine.Preferences;

/// <summary>
/// A persistent key-value store of int, float and string entries. Every setter is durable when it returns
/// (<see cref="Save"/> is kept for callers that flush explicitly). A missing key reads as the given default.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Runs several writes as one durable unit (one transaction on disk).</summary>
    void Batch(Action writes);

    /// <summary>Flushes pending writes (every write is already durable; kept for explicit callers).</summary>
    void Save();
}
