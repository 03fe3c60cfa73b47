using System.Text;

namespace Brickfall.Running;

/// <summary>
/// Reads a file the player names (a script, a layout) as a stream with a size limit, so a huge file, a device
/// such as /dev/zero or a pipe that never ends is refused with a message instead of filling the memory.
/// </summary>
public static class InputFile
{
    /// <summary>
    /// The file's text (UTF-8); throws <see cref="IOException"/> with a plain message when it is missing, a folder,
    /// unreadable or larger than <paramref name="maxBytes"/>.
    /// </summary>
    public static string ReadText(string path, long maxBytes)
    {
        var shown = Path.GetFileName(path) is { Length: > 0 } name ? name : path;
        if (Directory.Exists(path)) throw new IOException($"{path} is a folder, not a file.");
        if (!File.Exists(path)) throw new IOException($"{path} does not exist.");
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            if (stream.CanSeek && stream.Length > maxBytes) throw TooLarge(shown, maxBytes);
            using var bytes = new MemoryStream();
            var chunk = new byte[64 * 1024];
            int read;
            while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                if (bytes.Length + read > maxBytes) throw TooLarge(shown, maxBytes);
                bytes.Write(chunk, 0, read);
            }
            bytes.Position = 0;
            using var reader = new StreamReader(bytes, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (UnauthorizedAccessException)
        {
            throw new IOException($"{path} cannot be read: permission denied.");
        }
    }

    private static IOException TooLarge(string name, long maxBytes) =>
        new($"{name} is larger than {Megabytes(maxBytes)}, more than this input can be; nothing of it was used.");

    /// <summary>A size in the units a person reads.</summary>
    public static string Megabytes(long bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes >> 10} KB";
}
