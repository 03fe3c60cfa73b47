namespace Brickfall.Game.Popups;

/// <summary>What the tutorial popup shows on one stage: its entries and an optional hint line.</summary>
public sealed record TutorialPage(IReadOnlyList<TutorialEntry> Entries, string? HintTerm = null, string? Hint = null);
