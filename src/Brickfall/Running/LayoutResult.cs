using System.Globalization;

namespace Brickfall.Running;

/// <summary>What the automatic player made of one layout file: refused (with why), or played to an end.</summary>
public sealed record LayoutResult(string File, int Stage, string? Refused, bool Cleared, bool Lost, long Frames, int Stars, int LivesLost, string? Fault, int ItemsUsed = 0)
{
    /// <summary>The line a designer reads.</summary>
    public string Line(int nameWidth)
    {
        var name = Path.GetFileName(File).PadRight(nameWidth);
        if (Refused is not null) return $"{name}  refused: {Refused}";
        if (Fault is not null) return $"{name}  stage {Stage,3}  failed: {Fault}";
        var outcome = Cleared ? "cleared" : Lost ? "lost" : "not cleared (frame limit)";
        var frames = Frames.ToString(CultureInfo.InvariantCulture);
        return $"{name}  stage {Stage,3}  {outcome,-7}  {frames,7} frames  {Stars} star{(Stars == 1 ? " " : "s")}  {LivesLost} {(LivesLost == 1 ? "life" : "lives")} lost  {ItemsUsed} item{(ItemsUsed == 1 ? "" : "s")} used";
    }

    /// <summary>The result as the --report file lists it.</summary>
    public Dictionary<string, object?> ToReport() => new()
    {
        ["file"] = File,
        ["stage"] = Stage,
        ["refused"] = Refused,
        ["fault"] = Fault,
        ["cleared"] = Cleared,
        ["lost"] = Lost,
        ["frames"] = Frames,
        ["stars"] = Stars,
        ["livesLost"] = LivesLost,
        ["itemsUsed"] = ItemsUsed,
    };
}
