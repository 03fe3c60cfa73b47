/*
 * Removes the write bits in the constructor, adds the immutable attribute for root, and then tries
 * a real write; Dispose takes the steps back in reverse order. It relies on Linux, through /proc
 * and the chattr command.
 */
using System.Diagnostics;

namespace Brickfall.Engine.Tests.Preferences;

/// <summary>
/// Makes a file or folder unwritable for this process and undoes it. Permission bits do not stop root, so as root the
/// immutable attribute is set as well; the constructor checks that a write really fails.
/// </summary>
internal sealed class WriteProtection : IDisposable
{
    private readonly string path;
    /// <summary>
    /// The mode as it was found, so that Dispose restores exactly that.
    /// </summary>
    private readonly UnixFileMode mode;
    /// <summary>
    /// Set only after chattr has succeeded.
    /// </summary>
    private readonly bool immutable;

    public WriteProtection(string path)
    {
        this.path = path;
        mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        if (Environment.UserName == "root" || Environment.GetEnvironmentVariable("USER") == "root" || IsRoot())
        {
            Chattr("+i");
            immutable = true;
        }
        if (CanWrite()) throw new InvalidOperationException($"{path} could not be made read-only for the test.");
    }

    public void Dispose()
    {
        // The attribute has to go first, because an immutable file refuses a change of mode even
        // from root.
        if (immutable) Chattr("-i");
        File.SetUnixFileMode(path, mode);
    }

    /// <summary>
    /// The line reads like "Uid:", 1000, 1000, 1000, 1000 with tabs between, so item 1 is the real
    /// user id, and 0 is root.
    /// </summary>
    private static bool IsRoot() => File.ReadAllLines("/proc/self/status").Any(l => l.StartsWith("Uid:") && l.Split('\t', StringSplitOptions.RemoveEmptyEntries)[1] == "0");

    /// <summary>
    /// A folder is tested by creating a file in it, a file by opening it for writing, which leaves
    /// its content alone.
    /// </summary>
    private bool CanWrite()
    {
        try
        {
            if (Directory.Exists(path))
            {
                var probe = Path.Combine(path, ".probe");
                File.WriteAllText(probe, "");
                File.Delete(probe);
            }
            else
                using (new FileStream(path, FileMode.Open, FileAccess.Write)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Chattr(string flag)
    {
        using var p = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true, UseShellExecute = false })!;
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"chattr {flag} {path} failed: {p.StandardError.ReadToEnd()}");
    }
}
