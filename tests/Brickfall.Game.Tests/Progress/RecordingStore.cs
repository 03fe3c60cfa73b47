/*
 * Logs store traffic as short texts in Ops, such as "int Gold" or "delete Gold", while Inner holds
 * the actual data. Each change passes through Write before it reaches Inner, so with FailWrites
 * set it throws and leaves both the log and the data as they were. Reads go straight to Inner and
 * are not logged.
 */
using Brickfall.Engine;

namespace Brickfall.Game.Tests.Progress;

/// <summary>A memory store that records every write, delete and batch, and can be made to fail.</summary>
internal sealed class RecordingStore : IPreferenceStore
{
    public MemoryPreferenceStore Inner { get; } = new();
    public List<string> Ops { get; } = new();
    public int Batches { get; private set; }
    public bool FailWrites { get; set; }

    public int GetInt(string key, int defaultValue = 0) => Inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0) => Inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => Inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) { Write("int " + key); Inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { Write("float " + key); Inner.SetFloat(key, value); }
    public void SetString(string key, string value) { Write("string " + key); Inner.SetString(key, value); }
    public bool HasKey(string key) => Inner.HasKey(key);
    public void DeleteKey(string key) { Write("delete " + key); Inner.DeleteKey(key); }
    public void DeleteAll() { Write("delete all"); Inner.DeleteAll(); }
    public void Save() { }

    /// <summary>
    /// Runs the writes at once and does not undo anything: if one throws, the exception goes on to
    /// the caller and no "end" is logged. A nested call would add a "begin" of its own, which is
    /// how tests notice missing grouping.
    /// </summary>
    public void Batch(Action writes)
    {
        Batches++;
        Ops.Add("begin");
        writes();
        Ops.Add("end");
    }

    /// <summary>The value keys set with SetInt, in order (companion entries left out).</summary>
    public List<string> IntValueWrites() => Ops
        .Where(o => o.StartsWith("int ") && !o.EndsWith("_used_key"))
        .Select(o => o[4..]).ToList();

    private void Write(string op)
    {
        if (FailWrites) throw new IOException("disk full");
        Ops.Add(op);
    }
}
