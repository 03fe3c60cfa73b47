namespace Brickfall.Running;

/// <summary>What is at a path, as the file system says (a link is reported as itself, not as what it points to).</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    SymbolicLink,
    NamedPipe,
    CharacterDevice,
    BlockDevice,
    Socket,
    Other,
}
