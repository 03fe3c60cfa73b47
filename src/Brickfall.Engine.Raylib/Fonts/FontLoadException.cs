namespace Brickfall.Engine.RaylibBackend;

/// <summary>A font of the game could not be loaded (raylib would otherwise draw with its built-in font).</summary>
public sealed class FontLoadException : Exception
{
    public FontLoadException(string message) : base(message) { }
    public FontLoadException(string message, Exception inner) : base(message, inner) { }
}
