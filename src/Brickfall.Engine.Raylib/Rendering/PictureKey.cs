namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// What a kept picture was drawn for: the picture and its version, the tint's colour (its alpha only fades the
/// texture), the size in quarter pixels and the window's scale in thousandths.
/// </summary>
internal readonly record struct PictureKey(Sprite Sprite, int Version, uint Tint, int Width, int Height, int Scale);
