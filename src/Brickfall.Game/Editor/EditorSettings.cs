namespace Brickfall.Game.Editor;

/// <summary>The editor's settings (section "editor"): whether each stage button shows its edit control.</summary>
public sealed record EditorSettings
{
    public const string SectionName = "editor";

    /// <summary>Show the edit control on the stage buttons of the list.</summary>
    public bool Enabled { get; init; }
}
