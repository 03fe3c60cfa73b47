using Brickfall.Engine;

namespace Brickfall.Game.Stage;

// OWNER: stage-core engineer. Base of every block and obstacle.
/// <summary>A block on the board.</summary>
public class GameBlock : Component
{
    public virtual void Damaged(bool isFire) { }
    public virtual void BigBallDamaged(bool isFire) { }
    public virtual void BigBallDamaged_Master(bool isFire) { }
}
