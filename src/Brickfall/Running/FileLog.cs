using System.Globalization;

namespace Brickfall.Running;

/// <summary>
/// The program's log: every line to standard error and, when the data folder can be written, to "brickfall.log"
/// there (the previous log kept as "brickfall.log.1" once it passes 1 MB).
/// </summary>
public sealed class FileLog : IDisposable
{
    public const string FileName = "brickfall.log";
    private const long MaxBytes = 1 << 20;

    private readonly object gate = new();
    private readonly TextWriter errors;
    private StreamWriter? file;

    private FileLog(TextWriter errors, StreamWriter? file, string? path, string? problem)
    {
        this.errors = errors;
        this.file = file;
        Path = path;
        Problem = problem;
    }

    /// <summary>The log file, or null when only standard error is written.</summary>
    public string? Path { get; }

    /// <summary>Why there is no log file, if there is none.</summary>
    public string? Problem { get; }

    /// <summary>Opens the log in a data folder (creating it); falls back to standard error alone.</summary>
    public static FileLog Open(string dataDir, TextWriter errors)
    {
        try
        {
            Directory.CreateDirectory(dataDir);
            var path = System.IO.Path.Combine(dataDir, FileName);
            var info = new FileInfo(path);
            if (info.Exists && info.Length > MaxBytes) File.Move(path, path + ".1", overwrite: true);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return new FileLog(errors, new StreamWriter(stream) { AutoFlush = true }, path, null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new FileLog(errors, null, null, $"The log file cannot be written in {dataDir}: {ex.Message}");
        }
    }

    /// <summary>Writes one line.</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            errors.WriteLine(line);
            if (file is null) return;
            try
            {
                file.WriteLine($"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {line}");
            }
            catch (IOException)
            {
                // A full disk must not stop the game; standard error still has the line.
                file = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
