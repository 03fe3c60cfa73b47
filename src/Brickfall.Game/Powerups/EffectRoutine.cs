/*
 * Runs each timed power-up as a coroutine on the board, at most one per effect. Start launches
 * Run, which switches the effect on through Begin, counts its seconds down frame by frame, and
 * switches it off through End. The class keeps no state: the on flag, the running flag and the
 * seconds left of each effect live in BlockManager, where other code sets or clears them too. The
 * seconds, and for SPEED also eSpeed, must be set on the board before Start, since Run only reads
 * them.
 */
using System.Collections;
using Brickfall.Engine;
using Brickfall.Game.Services;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Powerups;

/// <summary>
/// The timer of one timed power-up, run on the board. Taking the power-up again only sets its remaining time
/// (set, never added); a running timer carries on with it. Time stands still while play is held or after the
/// clear and runs at a tenth in slow motion; a flag cleared from outside (the last ball lost) ends it at once.
/// </summary>
public static class EffectRoutine
{
    /// <summary>Starts the timer of an effect unless it is already running.</summary>
    public static void Start(BlockManager board, ETimedEffect kind)
    {
        // A second coroutine would take time off the same field twice a frame. Begin is skipped
        // for a running effect, so a retake changes nothing here but the time the loop reads.
        if (IsRunning(board, kind)) return;
        board.StartCoroutine(Run(board, kind));
    }

    private static IEnumerator Run(BlockManager board, ETimedEffect kind)
    {
        // Must come before the loop, whose IsActive check would otherwise find the flag unset and
        // stop on the first pass.
        Begin(board, kind);
        var wait = new WaitForEndOfFrame();
        // Read afresh from the board on each pass, so a time set by a retake counts from the next
        // frame. With 0.05 left and frames of 0.016 it goes 0.034, 0.018, 0.002, -0.014 and stops,
        // so the field can end slightly below zero.
        while (Remaining(board, kind) > 0)
        {
            var stage = StageManager.GetInstance;
            // No stage manager counts as play going on.
            if (stage is not null && (!stage.MoveAble || stage.isClear))
            {
                // Without this yield the loop would spin inside one frame and hang the game. The
                // flag check below is skipped meanwhile, so a flag cleared during a hold is
                // noticed once play moves again.
                yield return wait;
                continue;
            }
            // Leaves the remaining seconds as they are; End still runs.
            if (!IsActive(board, kind)) break;
            SetRemaining(board, kind, Remaining(board, kind) - board.Time.FrameDelta * board.ItemableSpeed);
            yield return wait;
        }
        // Reached both by time running out and by a cleared flag. End is what drops the running
        // flag, without which Start would refuse this effect from then on.
        End(board, kind);
    }

    /// <summary>
    /// Marks the balls in play now; balls added later by ExtraBalls copy the fire, lightning and
    /// big flags from the board.
    /// </summary>
    private static void Begin(BlockManager board, ETimedEffect kind)
    {
        switch (kind)
        {
            case ETimedEffect.FIRE:
                board.isFire = board.isFireBallCoroutine = true;
                SoundManager.PlayClip(s => s.Item_FireBall_On);
                foreach (var b in LiveBalls(board)) b.IsFire = true;
                break;
            case ETimedEffect.LIGHTNING:
                board.isLightning = board.isLightningBallCoroutine = true;
                foreach (var b in LiveBalls(board)) b.IsLightning = true;
                break;
            case ETimedEffect.BIG:
                board.isBig = board.isBigBallCoroutine = true;
                SoundManager.PlayClip(s => s.Item_BigBall);
                foreach (var b in LiveBalls(board)) b.IsBig = true;
                break;
            case ETimedEffect.MAGNET:
                board.isMagnet = board.isMagnetCoroutine = true;
                if (Paddle(board) is { } paddle) paddle.IsMagnet = true;
                break;
            case ETimedEffect.SPEED:
                // SPEED has no on flag of its own: eSpeed other than NONE plays that part.
                board.isSpeedCoroutine = true;
                foreach (var b in LiveBalls(board)) b.SetESpeed = board.eSpeed;
                break;
        }
    }

    private static void End(BlockManager board, ETimedEffect kind)
    {
        switch (kind)
        {
            case ETimedEffect.FIRE:
                // Only a fire that burnt out hisses; one put out by a lost ball is silent.
                if (board.isFire) SoundManager.PlayClip(s => s.Item_FireBall_Off);
                // Cleared after the sound check, which needs the old value to tell a timeout from
                // a lost ball.
                board.isFire = false;
                foreach (var b in LiveBalls(board)) b.IsFire = false;
                board.isFireBallCoroutine = false;
                break;
            case ETimedEffect.LIGHTNING:
                board.isLightning = false;
                foreach (var b in LiveBalls(board)) b.IsLightning = false;
                board.isLightningBallCoroutine = false;
                break;
            case ETimedEffect.BIG:
                board.isBig = false;
                foreach (var b in LiveBalls(board)) b.IsBig = false;
                board.isBigBallCoroutine = false;
                break;
            case ETimedEffect.MAGNET:
                board.isMagnet = false;
                // Begin gives the magnet to the paddle alone, but balls can carry the flag by now,
                // so both are reset.
                foreach (var b in LiveBalls(board))
                    if (b.IsMagnet) b.IsMagnet = false;
                if (Paddle(board) is { } paddle) paddle.IsMagnet = false;
                board.isMagnetCoroutine = false;
                break;
            case ETimedEffect.SPEED:
                board.eSpeed = ESpeedItem.NONE;
                foreach (var b in LiveBalls(board)) b.SetESpeed = ESpeedItem.NONE;
                board.isSpeedCoroutine = false;
                break;
        }
    }

    /// <summary>The effect's timer is running.</summary>
    public static bool IsRunning(BlockManager board, ETimedEffect kind) => kind switch
    {
        ETimedEffect.FIRE => board.isFireBallCoroutine,
        ETimedEffect.LIGHTNING => board.isLightningBallCoroutine,
        ETimedEffect.BIG => board.isBigBallCoroutine,
        ETimedEffect.MAGNET => board.isMagnetCoroutine,
        ETimedEffect.SPEED => board.isSpeedCoroutine,
        _ => false,
    };

    private static bool IsActive(BlockManager board, ETimedEffect kind) => kind switch
    {
        ETimedEffect.FIRE => board.isFire,
        ETimedEffect.LIGHTNING => board.isLightning,
        ETimedEffect.BIG => board.isBig,
        ETimedEffect.MAGNET => board.isMagnet,
        ETimedEffect.SPEED => board.eSpeed != ESpeedItem.NONE,
        _ => false,
    };

    /// <summary>Seconds left of an effect.</summary>
    public static float Remaining(BlockManager board, ETimedEffect kind) => kind switch
    {
        ETimedEffect.FIRE => board.fireBallTime,
        ETimedEffect.LIGHTNING => board.lightningBallTime,
        ETimedEffect.BIG => board.bigBallTime,
        ETimedEffect.MAGNET => board.magnetTime,
        ETimedEffect.SPEED => board.speedTime,
        _ => 0f,
    };

    private static void SetRemaining(BlockManager board, ETimedEffect kind, float value)
    {
        // A kind outside the five, such as LAST, is ignored here and has 0 seconds in Remaining,
        // so its Run ends without effect.
        switch (kind)
        {
            case ETimedEffect.FIRE: board.fireBallTime = value; break;
            case ETimedEffect.LIGHTNING: board.lightningBallTime = value; break;
            case ETimedEffect.BIG: board.bigBallTime = value; break;
            case ETimedEffect.MAGNET: board.magnetTime = value; break;
            case ETimedEffect.SPEED: board.speedTime = value; break;
        }
    }

    /// <summary>
    /// Walks the board's own list lazily, so a loop over it must not add or remove balls.
    /// </summary>
    private static IEnumerable<Ball> LiveBalls(BlockManager board)
    {
        foreach (var b in board.balls)
            if (b.IsAlive() && !b.IsDestroying) yield return b;
    }

    /// <summary>
    /// Falls back to the global paddle when the board's is gone; the result can still be null,
    /// hence the pattern checks at the callers.
    /// </summary>
    private static PlayerManager? Paddle(BlockManager board) => board.player.IsAlive() ? board.player : PlayerManager.GetInstance;
}
