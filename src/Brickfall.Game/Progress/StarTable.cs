namespace Brickfall.Game.Progress;

/// <summary>The best stars of each stage, in the order the entries were made (entries are never removed).</summary>
public sealed class StarTable
{
    private readonly Dictionary<int, int> entries = new();

    /// <summary>How many stages have an entry.</summary>
    public int Count => entries.Count;

    /// <summary>The highest stage with an entry (0 when there is none).</summary>
    public int LastStage => entries.Count == 0 ? 0 : entries.Keys.Max();

    /// <summary>The entries in their own order (stage, stars).</summary>
    public IReadOnlyCollection<KeyValuePair<int, int>> Entries => entries;

    /// <summary>The stars recorded for a stage, 0 when it has no entry.</summary>
    public int Get(int level) => entries.TryGetValue(level, out var stars) ? stars : 0;

    /// <summary>The sum of every entry.</summary>
    public int Total() => entries.Values.Sum();

    /// <summary>A stage without an entry gets one; an entry only ever goes up.</summary>
    public void Raise(int level, int count)
    {
        if (!entries.TryGetValue(level, out var before) || count > before) entries[level] = count;
    }

    /// <summary>Sets an entry as it is (a load or a cloud restore).</summary>
    public void Put(int level, int stars) => entries[level] = stars;
}
