namespace Brickfall.Game.Stage;

// OWNER: stage-play engineer (lives). Placeholder members other code already calls; keep their signatures.
public sealed partial class BlockManager
{
    /// <summary>Takes a lost ball off the list; the last one kills the paddle.</summary>
    public void RemoveBall(Ball ball) => balls.Remove(ball);
}
