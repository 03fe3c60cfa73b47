using System.Text.Json;

namespace Brickfall.Tools.StageDesigner;

/// <summary>A stage layout as the game reads it; properties in the file's key order.</summary>
public sealed class LayoutFile
{
    public int StageNumber { get; set; }
    public int MapSize { get; set; }
    public List<int> MissionData { get; set; } = new();
    public List<int> ObjectXY { get; set; } = new();
    public List<int> ObjectID { get; set; } = new();
    public List<int> ObjectHP { get; set; } = new();
    public List<int> ObjectColor { get; set; } = new();
    public List<int> MoveBlockDatas { get; set; } = new();
    public List<int> BossHps { get; set; } = new();

    private static readonly JsonSerializerOptions Compact = new() { WriteIndented = false };

    /// <summary>The layout's text: keys in order, no whitespace.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, Compact);
}
