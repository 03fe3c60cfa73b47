using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Powerups;
using Brickfall.Game.Services;

namespace Brickfall.Game.Stage.Obstacles;

/// <summary>
/// An unbreakable 1 × 2 portal that releases a mob whenever the board's summon schedule picks it: its summon
/// animation calls <see cref="CreateMob"/> when the mob is to appear.
/// </summary>
public sealed class SpawnerObstacle : GameBlock
{
    /// <summary>The portal's animation controller (trigger "Summon").</summary>
    public Animator? animator;

    /// <summary>The second cell, one row below.</summary>
    public BigObjectSupport? subPart;

    /// <summary>Mobs this spawner has released.</summary>
    public int Summoned { get; private set; }

    protected override void Awake() => BlockManager.GetInstance?.AddSpawner(this);

    public override void SettingBlock(BlockData data, int MoveProperty)
    {
        base.SettingBlock(data, MoveProperty);
        FireBallBouns = true;
        subPart?.SetMain(this, new GridPoint(position.x, position.y + 1));
    }

    /// <summary>Starts the summon animation.</summary>
    public void Summon() => animator?.SetTrigger("Summon");

    /// <summary>Makes one mob at the spawner, in the block area; called by the summon animation.</summary>
    public void CreateMob()
    {
        var template = BlockContainer.GetInstance?.GetBlockOrNull(EID.MOB);
        var board = BlockManager.GetInstance;
        if (template is null || board is null || Transform.Parent is not { } column) return;
        var go = Instantiate(template, board.Transform);
        var mob = go.GetComponent<GameBlock>()
            ?? throw new InvalidOperationException($"Mob template {template.Name} has no GameBlock.");
        mob.SettingBlock(new BlockData((int)EID.MOB, 1, (int)EColor.NONE, 0, 0), 0);
        var scale = column.LocalScale;
        go.Transform.LocalPosition = new Vector3(column.LocalPosition.X, Transform.LocalPosition.Y * scale.Y, 0);
        go.Transform.LocalScale = scale;
        Summoned++;
    }

    /// <summary>The portal takes no damage: it flashes and rings.</summary>
    public override void Damaged(bool isFire)
    {
        lightingAnimator?.Invoke("Action");
        hitFlash?.Play();
        SoundManager.PlayClip(s => s.Metal);
    }

    public override void BigBallDamaged(bool isFire) => Damaged(isFire);
}
