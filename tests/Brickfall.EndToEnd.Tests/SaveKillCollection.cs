namespace Brickfall.EndToEnd.Tests;

/// <summary>The kill test's own collection, run with no other test beside it.</summary>
[CollectionDefinition(nameof(SaveKillTests), DisableParallelization = true)]
public sealed class SaveKillCollection;
