namespace Brickfall.Running;

/// <summary>
/// Where the program may write its own files (--report, --screenshot, --record): a new path, or a regular file it
/// replaces. Never through a symbolic link, never onto a pipe, a device or a folder, never over the save, the
/// script, the layout or any other file of the data folder. Checked once before the run and again just before
/// each write, since the data folder gains files while the game runs.
/// </summary>
public sealed class OutputFiles
{
    private readonly string? dataDir;
    private readonly IReadOnlyList<(string What, string Path)> inputs;

    /// <param name="dataDir">The data folder, whose files are never written over.</param>
    /// <param name="inputs">Files the run reads, never written over: what each is ("the --script file") and its path.</param>
    public OutputFiles(string? dataDir, IEnumerable<(string What, string Path)> inputs)
    {
        this.dataDir = dataDir;
        this.inputs = inputs.ToList();
    }

    /// <summary>Why the program must not write to <paramref name="path"/>, or null when it may.</summary>
    public string? Problem(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"\"{path}\" is not a usable path: {ex.Message}";
        }
        if (full.EndsWith(Path.DirectorySeparatorChar)) return $"{path} names a folder, not a file";
        var here = FileIdentity.Of(full);
        switch (here.Kind)
        {
            case FileKind.Missing: break;
            case FileKind.Regular: break;
            case FileKind.SymbolicLink: return $"{path} is a symbolic link; give the file's own path or a new one";
            case FileKind.Directory: return $"{path} is a folder";
            case FileKind.NamedPipe: return $"{path} is a named pipe, not a regular file";
            case FileKind.CharacterDevice or FileKind.BlockDevice: return $"{path} is a device, not a regular file";
            default: return $"{path} is not a regular file";
        }
        foreach (var (what, input) in inputs)
            if (Same(full, here, input)) return $"{path} is {what}, which this run reads";
        if (dataDir is not null && DataFolderFile(full, here) is { } own)
            return $"{path} is the game's own file {own} in the data folder";
        return null;
    }

    private static bool Same(string full, FileIdentity here, string other)
    {
        string otherFull;
        try { otherFull = Path.GetFullPath(other); }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException) { return false; }
        if (string.Equals(full, otherFull, StringComparison.Ordinal)) return true;
        return here.SameFileAs(FileIdentity.Resolved(otherFull));
    }

    // The data folder's file the path would replace: one that is there now (by identity, so another path to it
    // through a link or a hard link counts), or one the game may create there (its save, log and their companions).
    private string? DataFolderFile(string full, FileIdentity here)
    {
        var dir = Path.GetFullPath(dataDir!);
        var parent = Path.GetDirectoryName(full);
        var inDataDir = parent is not null && (string.Equals(parent, dir, StringComparison.Ordinal) ||
                                              FileIdentity.Resolved(parent).SameFileAs(FileIdentity.Resolved(dir)));
        if (inDataDir && IsGameName(Path.GetFileName(full))) return Path.GetFileName(full);
        if (here.Kind == FileKind.Missing || !Directory.Exists(dir)) return null;
        try
        {
            foreach (var file in Directory.EnumerateFiles(dir, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 4 }))
                if (FileIdentity.Of(file).SameFileAs(here)) return Path.GetRelativePath(dir, file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return null;
    }

    // Names the game writes in its data folder, present or not yet.
    private static bool IsGameName(string name) =>
        name.StartsWith(PreferenceStorePaths.FileName, StringComparison.Ordinal) ||
        name.StartsWith(FileLog.FileName, StringComparison.Ordinal) ||
        name is SettingsFile.FileName or LocalEventLog.FileName or DataFolderLock.FileName or "profile.json";

    /// <summary>
    /// Writes a whole file at a path this guard allows: into a new temporary file beside it (created exclusively, so
    /// a link planted there is not followed), then moved over the path. Throws <see cref="IOException"/> naming the
    /// reason when the path is not allowed or the write fails.
    /// </summary>
    public void Write(string path, ReadOnlySpan<byte> contents)
    {
        if (Problem(path) is { } problem) throw new IOException(problem);
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(dir);
        var tmp = Path.Combine(dir, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                stream.Write(contents);
            // Checked again: the path may have changed while the file was written.
            if (Problem(path) is { } late) throw new IOException(late);
            File.Move(tmp, full, overwrite: true);
        }
        finally
        {
            if (File.Exists(tmp)) File.Delete(tmp);
        }
    }
}
