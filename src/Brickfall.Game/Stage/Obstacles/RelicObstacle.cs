using Brickfall.Engine;
using Brickfall.Game.Powerups;
using Brickfall.Game.Services;

namespace Brickfall.Game.Stage.Obstacles;

/// <summary>
/// An unbreakable 1 × 2 relic. While the relic mission is open each hit sends a mission item flying to its panel
/// icon; once it is met a hit only knocks on wood. A hit is shown by the damage animation, which re-arms the relic
/// (<see cref="SetDamaged"/>) when it ends, so one animation releases one item at most.
/// </summary>
public sealed class RelicObstacle : GameBlock
{
    /// <summary>A hit is being shown; further hits are ignored until it ends.</summary>
    public bool isDamaged;

    /// <summary>The relic's animation controller (trigger "Damage").</summary>
    public Animator? animator;

    /// <summary>The second cell, one row below.</summary>
    public BigObjectSupport? subPart;

    public override void SettingBlock(BlockData data, int MoveProperty)
    {
        base.SettingBlock(data, MoveProperty);
        FireBallBouns = true;
        subPart?.SetMain(this, new GridPoint(position.x, position.y + 1));
    }

    public override void Damaged(bool isFire)
    {
        if (isDamaged || GameObject.IsDestroying) return;
        isDamaged = true;
        lightingAnimator?.Invoke("Action");
        var board = BlockManager.GetInstance;
        var centre = (GetBlockCenter() ?? Transform).Position;
        if (board is not null && board.RelicDelivery(centre)) SoundManager.PlayClip(s => s.Drop_Relic);
        else SoundManager.PlayClip(s => s.Wood);
        if (StageManager.GetInstance is { } stage)
        {
            stage.Combo += 1;
            stage.Score += returnScore;
        }
        hitFlash?.Play();
        if (animator is not null) animator.SetTrigger("Damage");
        else SetDamaged();
    }

    public override void BigBallDamaged(bool isFire) => Damaged(isFire);

    /// <summary>Re-arms the relic; called by the end of its damage animation.</summary>
    public void SetDamaged() => isDamaged = false;
}
