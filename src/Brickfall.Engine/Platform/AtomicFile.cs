namespace Brickfall.Engine.Platform;

/// <summary>Whole-file writes that a crash cannot leave half done: a temporary file beside the target, then a rename.</summary>
public static class AtomicFile
{
    /// <summary>Replaces the file's contents with the bytes.</summary>
    public static void WriteAllBytes(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }
}
