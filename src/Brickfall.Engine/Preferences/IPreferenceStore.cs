namespace Brickfall.Engine.Preferences;

/// <summary>
/// A persistent key-value store of int, float and string entries. A missing key reads as the given default. Reads
/// see every write at once; how soon a write is on disk is the store's business (<see cref="Flush"/> waits for it).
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

    /// <summary>Runs several writes as one unit: on disk they are all there or none is (one transaction).</summary>
    void Batch(Action writes);

    /// <summary>Asks the store to bring its file up to date; never waits for the disk.</summary>
    void Save();

    /// <summary>Waits until every write so far is on disk; false when that did not happen within the time.</summary>
    bool Flush(TimeSpan timeout) => true;

    /// <summary>Why writes are not reaching the disk (a read-only or locked file, a full disk), or null while they do.</summary>
    string? WriteProblem => null;
}
