using Brickfall.Game.Stage;

namespace Brickfall.Running;

/// <summary>
/// A stage layout file from anywhere (the format of content/MapData), read and checked by the game's own layout
/// reader before the run, and served to the game as the layout of the stage it is played as.
/// </summary>
public sealed class LayoutFile
{
    /// <summary>Largest layout file read; a full 13 × 19 board is a few kilobytes.</summary>
    public const long MaxBytes = 1L << 20;

    private LayoutFile(string file, int stage, string text)
    {
        File = file;
        Stage = stage;
        Text = text;
    }

    /// <summary>The file as given.</summary>
    public string File { get; }

    /// <summary>The stage it is played as.</summary>
    public int Stage { get; }

    /// <summary>The file's text.</summary>
    public string Text { get; }

    /// <summary>
    /// Reads and checks a layout: played as <paramref name="stage"/> when given, else as the stage number in the
    /// file (stage 1 when that is not a stage). Null with the reason when it cannot be read or played.
    /// </summary>
    public static LayoutFile? TryRead(string path, int? stage, out string error)
    {
        string text;
        try
        {
            text = InputFile.ReadText(path, MaxBytes);
        }
        catch (IOException ex)
        {
            error = $"The layout cannot be read: {ex.Message}";
            return null;
        }
        if (!StageLoader.TryRead(path, text, out var data, out error)) return null;
        var number = stage ?? (data!.StageNumber is >= 1 and <= StageStatus.TotalStage ? data.StageNumber : 1);
        return new LayoutFile(path, number, text);
    }

    /// <summary>Makes the host's resources give this file as the layout of its stage.</summary>
    public void InstallIn(EngineHost host) => host.Resources.Provide(DataContainer.MapDataName(Stage), Text);
}
