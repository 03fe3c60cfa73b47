using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>
/// Builds the board of the chosen stage when the stage screen starts. A stand-in for the stage manager's stage
/// start, which will call <see cref="StageLoader.BuildBoard"/> itself.
/// </summary>
public sealed class StageBoardStarter : Component
{
    protected override void Start() => StageLoader.BuildBoard(StageStatus.StageNumber);
}
