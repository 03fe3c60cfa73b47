using Brickfall.Engine;

namespace Brickfall.Game.Stage;

// OWNER: stage-play engineer (touch control). Placeholder members other code already calls; keep their signatures.
/// <summary>The touch surface: aims and launches the ball, steers the paddle, opens the item bar.</summary>
public sealed class TouchBoard : Singleton<TouchBoard>
{
    /// <summary>True once the ball of the current life has been launched.</summary>
    public bool isStart { get; set; }

    /// <summary>Scene units per board unit (the canvas's x-scale).</summary>
    public float GetCanvasScale() => CanvasSpace.WorldPerCanvas;
}
