using System.Runtime.InteropServices;

namespace Brickfall.Running;

/// <summary>
/// The kind of file at a path and its identity (device and inode), read with lstat/stat, so a path can be checked
/// without opening it: opening a named pipe would block and following a link is what must be avoided.
/// </summary>
public readonly partial record struct FileIdentity(FileKind Kind, ulong Device, ulong Inode)
{
    private const uint TypeMask = 0xF000;

    /// <summary>What is at the path itself (a symbolic link is not followed).</summary>
    public static FileIdentity Of(string path) => Read(path, follow: false);

    /// <summary>What the path leads to, links followed.</summary>
    public static FileIdentity Resolved(string path) => Read(path, follow: true);

    /// <summary>True when both name the same existing file.</summary>
    public bool SameFileAs(FileIdentity other) =>
        Kind != FileKind.Missing && other.Kind != FileKind.Missing && Device == other.Device && Inode == other.Inode;

    private static FileIdentity Read(string path, bool follow)
    {
        if (!OperatingSystem.IsLinux()) return Portable(path, follow);
        // struct stat as the kernel lays it out: x86-64 has st_nlink before st_mode, the generic layout after.
        var modeOffset = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 24 : 16;
        Span<byte> buffer = stackalloc byte[256];
        var rc = follow ? stat(path, ref MemoryMarshal.GetReference(buffer)) : lstat(path, ref MemoryMarshal.GetReference(buffer));
        if (rc != 0) return new FileIdentity(FileKind.Missing, 0, 0);
        var mode = BitConverter.ToUInt32(buffer[modeOffset..]) & TypeMask;
        var kind = mode switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0xA000 => FileKind.SymbolicLink,
            0x1000 => FileKind.NamedPipe,
            0x2000 => FileKind.CharacterDevice,
            0x6000 => FileKind.BlockDevice,
            0xC000 => FileKind.Socket,
            _ => FileKind.Other,
        };
        return new FileIdentity(kind, BitConverter.ToUInt64(buffer), BitConverter.ToUInt64(buffer[8..]));
    }

    // Elsewhere only what .NET itself can tell: links, folders and files, compared by full path.
    private static FileIdentity Portable(string path, bool follow)
    {
        var info = new FileInfo(path);
        if (!follow && info.LinkTarget is not null) return new FileIdentity(FileKind.SymbolicLink, 0, (ulong)path.GetHashCode());
        var full = follow ? (info.ResolveLinkTarget(true)?.FullName ?? info.FullName) : info.FullName;
        var kind = Directory.Exists(full) ? FileKind.Directory : File.Exists(full) ? FileKind.Regular : FileKind.Missing;
        return new FileIdentity(kind, 0, (ulong)StringComparer.Ordinal.GetHashCode(full));
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int lstat(string path, ref byte buffer);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int stat(string path, ref byte buffer);
}
