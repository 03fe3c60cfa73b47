namespace Brickfall.Engine.Preferences;

/// <summary>The type of a stored preference; a key holds one type at a time.</summary>
internal enum PreferenceKind
{
    Int = 1,
    Float = 2,
    String = 3,
}
