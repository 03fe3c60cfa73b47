namespace Brickfall.Game.Popups;

/// <summary>One entry of a tutorial page: name and info terms (with their English texts) and a picture.</summary>
public sealed record TutorialEntry(string NameTerm, string Name, string InfoTerm, string Info, bool IsCapsule, int PictureIndex, float PictureScale = 1f);
