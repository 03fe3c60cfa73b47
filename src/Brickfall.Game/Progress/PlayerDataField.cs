namespace Brickfall.Game.Progress;

/// <summary>One stored integer of <see cref="PlayerData"/>: its key, load default and raw field access (no setter rules).</summary>
internal sealed record PlayerDataField(string Key, int Default, Func<PlayerData, int> Get, Action<PlayerData, int> Set);
