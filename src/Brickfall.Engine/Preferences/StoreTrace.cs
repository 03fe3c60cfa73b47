namespace Brickfall.Engine.Preferences;

/// <summary>What the store's writer tells about its transactions (see <see cref="SqlitePreferenceStore.TraceVariable"/>).</summary>
internal enum StoreTrace
{
    /// <summary>Nothing.</summary>
    Off,

    /// <summary>A log line before and after each transaction.</summary>
    Lines,

    /// <summary>The lines, and 2 ms taken over each change inside the transaction.</summary>
    Slow,
}
