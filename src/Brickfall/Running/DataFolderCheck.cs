using System.Runtime.InteropServices;

namespace Brickfall.Running;

/// <summary>
/// The data folder must be a folder the game can at least read: one it cannot list or enter is named with the way
/// out instead of failing later on the save with a stack trace. A folder that can be read but not written still
/// runs; the save says that it cannot write.
/// </summary>
public static partial class DataFolderCheck
{
    private const int ReadOk = 4, ExecuteOk = 1;

    /// <summary>Why the folder cannot be used, or null.</summary>
    public static string? Problem(string dataDir)
    {
        var kind = FileIdentity.Resolved(dataDir).Kind;
        if (kind == FileKind.Missing) return null;
        if (kind != FileKind.Directory) return $"The data folder {dataDir} is not a folder; give another with --data-dir.";
        var readable = OperatingSystem.IsWindows() || access(dataDir, ReadOk | ExecuteOk) == 0;
        if (readable)
        {
            try
            {
                using var entries = Directory.EnumerateFileSystemEntries(dataDir).GetEnumerator();
                entries.MoveNext();
            }
            catch (Exception ex) when (ex is UnauthorizedAccessException or IOException)
            {
                readable = false;
            }
        }
        return readable
            ? null
            : $"The data folder {dataDir} cannot be read (permission denied), so the save in it cannot be loaded; give it read permission or choose another with --data-dir.";
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int access(string path, int mode);
}
