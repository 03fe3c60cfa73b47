namespace Brickfall.Game.Progress;

/// <summary>One stored integer of the save: its key, load default and raw field access (no setter rules).</summary>
internal sealed record PlayerDataField(string Key, int Default, Func<SaveValues, int> Get, Action<SaveValues, int> Set);
