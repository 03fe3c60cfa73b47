using Brickfall.Engine;

namespace Brickfall.Game.Stage;

// OWNER: stage-play engineer (paddle). Placeholder members other code already calls; keep their signatures.
/// <summary>The paddle: position limits, bounce angle, size and missile power-ups, death.</summary>
public sealed class PlayerManager : Singleton<PlayerManager>
{
    /// <summary>Bounce angle in degrees for a ball that hits the paddle.</summary>
    public float Angles(Ball? ball) => 0f;

    /// <summary>Makes the paddle ready for a new life.</summary>
    public void Init() { }

    /// <summary>Scales the paddle to the board's map scale.</summary>
    public void SetScales(float mapScale) { }

    /// <summary>The paddle's part of losing the last ball.</summary>
    public void Death() { }

    /// <summary>Starts the automatic move towards a ball.</summary>
    public void StartOutoMove(Ball ball) { }
}
