namespace Brickfall.Engine.Preferences;

/// <summary>
/// Changes not yet on disk, folded to one entry per key (a later change of a key replaces an earlier one; deleting
/// everything drops what came before it). Written in one transaction, so the file moves from one state the game
/// has been in to a later one, never to a mix.
/// </summary>
internal sealed class PendingChanges
{
    // Key → new entry, or null for a deleted key.
    private readonly Dictionary<string, PreferenceEntry?> net = new(StringComparer.Ordinal);

    /// <summary>True when every key is deleted before the changes apply.</summary>
    public bool ClearFirst { get; private set; }

    public bool IsEmpty => !ClearFirst && net.Count == 0;

    public int Count => net.Count + (ClearFirst ? 1 : 0);

    public IEnumerable<KeyValuePair<string, PreferenceEntry?>> Entries => net;

    public bool Touches(string key) => net.ContainsKey(key);

    public void Set(string key, PreferenceEntry entry) => net[key] = entry;

    public void Delete(string key) => net[key] = null;

    public void DeleteEverything()
    {
        ClearFirst = true;
        net.Clear();
    }

    /// <summary>Adds later changes on top of these.</summary>
    public void Add(PendingChanges later)
    {
        if (later.ClearFirst) DeleteEverything();
        foreach (var (key, entry) in later.net) net[key] = entry;
    }

    /// <summary>Applies the changes to a table of entries.</summary>
    public void ApplyTo(Dictionary<string, PreferenceEntry> table)
    {
        if (ClearFirst) table.Clear();
        foreach (var (key, entry) in net)
        {
            if (entry is { } e) table[key] = e;
            else table.Remove(key);
        }
    }

    public void Clear()
    {
        ClearFirst = false;
        net.Clear();
    }
}
