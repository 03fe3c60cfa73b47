using Brickfall.Engine;

namespace Brickfall.Game.Stage;

// OWNER: stage-core engineer.
/// <summary>One column of the board; makes its blocks.</summary>
public sealed class BlockCreater : Component { }
