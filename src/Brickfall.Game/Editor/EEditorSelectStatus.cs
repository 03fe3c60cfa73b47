namespace Brickfall.Game.Editor;

/// <summary>Which choice a selector row of the editor makes.</summary>
public enum EEditorSelectStatus
{
    NONE = 0,
    COLOR = 1,
    HP = 2,
    EID = 3,
    MAPSIZE = 4,
    MOVEBLOCK = 5,
    LAST = 6,
}
