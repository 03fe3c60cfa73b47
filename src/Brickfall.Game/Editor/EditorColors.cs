using Brickfall.Engine;

namespace Brickfall.Game.Editor;

/// <summary>Colours the editor's code sets at run time (the builders colour everything else).</summary>
public static class EditorColors
{
    /// <summary>A message about a problem.</summary>
    public static readonly Color Problem = Color.Hex("#E84A5F");

    /// <summary>An ordinary message.</summary>
    public static readonly Color Note = Color.Hex("#FFFFFF");
}
