namespace Brickfall.Engine.Preferences;

/// <summary>
/// One copy of the game at a time per data folder: the first copy holds an exclusive lock on "brickfall.lock"
/// there for its whole run, and a second copy finds it held and leaves the folder alone (two copies would each
/// write back what they read at start, and the last to finish would undo the other's progress). The operating
/// system drops the lock when the holder ends, however it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "brickfall.lock";

    // What .NET reports when another open holds the file's lock: the errno EWOULDBLOCK (11 on Linux, 35 on macOS)
    // on Unix, a sharing violation on Windows.
    private static bool IsHeld(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream, bool heldElsewhere)
    {
        this.stream = stream;
        HeldElsewhere = heldElsewhere;
    }

    /// <summary>True when another copy of the game holds the folder: this one must not open the save.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>
    /// Takes the folder's lock. When the lock file cannot be made at all (a read-only folder) the game goes on
    /// without it, with a line in the log: the save there cannot be written by any copy anyway.
    /// </summary>
    public static DataFolderLock Acquire(string dataDirectory, Log log)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            var note = System.Text.Encoding.ASCII.GetBytes($"pid {Environment.ProcessId}\n");
            stream.Write(note);
            stream.Flush();
            return new DataFolderLock(stream, heldElsewhere: false);
        }
        catch (IOException e) when (IsHeld(e))
        {
            log.Error($"Another copy of Brickfall is using the data folder {dataDirectory}; close it first, or give this one its own folder with --data-dir.");
            return new DataFolderLock(null, heldElsewhere: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"The data folder {dataDirectory} cannot be locked ({e.Message}); going on without the lock.");
            return new DataFolderLock(null, heldElsewhere: false);
        }
    }

    public void Dispose() => stream?.Dispose();
}
