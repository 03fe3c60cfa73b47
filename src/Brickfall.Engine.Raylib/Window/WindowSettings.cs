namespace Brickfall.Engine.RaylibBackend;

/// <summary>How the window opens.</summary>
public sealed record WindowSettings
{
    /// <summary>Initial client width in pixels.</summary>
    public int Width { get; init; } = 450;

    /// <summary>Initial client height in pixels.</summary>
    public int Height { get; init; } = 800;

    /// <summary>Window title.</summary>
    public string Title { get; init; } = "Brickfall";

    /// <summary>
    /// Ask for 4× multisampling; the window falls back without it. Off by default: pictures are smoothed when they
    /// are drawn into their textures, and a multisampled window costs every pixel several times on software renderers.
    /// </summary>
    public bool Multisample { get; init; }

    /// <summary>
    /// Folder for raylib's built-in F12 capture (it writes "screenshotNNN.png" into the folder that is current when
    /// the window opens); null leaves it in the working folder.
    /// </summary>
    public string? CaptureFolder { get; init; }

    /// <summary>Colour of the bars beside or above the letterboxed canvas.</summary>
    public Color BarColor { get; init; } = Color.Hex("#07091A");
}
