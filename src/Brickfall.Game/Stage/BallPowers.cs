namespace Brickfall.Game.Stage;

/// <summary>The switches and timers of the power-ups the balls and the paddle are under.</summary>
public sealed class BallPowers
{
    public float fireBallTime = 5, lightningBallTime = 7, bigBallTime = 10, magnetTime = 10, speedTime = 10;
    public bool isFire, isLightning, isBig, isMagnet;
    public bool isFireBallCoroutine, isLightningBallCoroutine, isBigBallCoroutine, isMagnetCoroutine, isSpeedCoroutine;
    public ESpeedItem eSpeed;
}
