using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Powerups;

/// <summary>
/// One of the extra cells a large obstacle covers. It holds no hit points of its own: every hit it takes is passed
/// to <see cref="mainObject"/>, so an obstacle is hurt the same wherever it is struck.
/// </summary>
/// <remarks>
/// What reaches the obstacle: a normal or fire hit on the cell calls <c>mainObject.Damaged(isFire)</c>; a big-ball
/// crush of the cell (<see cref="BigBallDamaged"/>) is one hit, <c>mainObject.Damaged(isFire)</c>. A big-ball blast
/// centred on the cell (<see cref="BigBallDamaged_Master"/>) depends on the obstacle's kind: relics, lights and
/// spawners get the plus-shaped blast around the cell (the cell's share is one normal hit on the obstacle, each
/// grid neighbour takes its own <c>BigBallDamaged(false)</c>); the boss and mobs take one
/// <c>Damaged(isFire)</c>; other kinds nothing. An obstacle that wants its own answer to these overrides
/// <c>Damaged</c> (and, for neighbours, <c>BigBallDamaged</c>) on its main block.
/// </remarks>
public class BigObjectSupport : GameBlock
{
    /// <summary>The obstacle this cell belongs to.</summary>
    public GameBlock? mainObject;

    protected override void Awake()
    {
        // Obstacle cells send a fire ball back like any ball.
        isFireballBouns = true;
    }

    /// <summary>Makes this cell part of an obstacle at a grid position.</summary>
    public void SetMain(GameBlock main, GridPoint cell)
    {
        mainObject = main;
        position = cell;
        property.ID = main.property.ID;
        property.color = main.property.color;
        isFireballBouns = true;
    }

    /// <summary>The cell has no picture of its own; the obstacle draws itself.</summary>
    public override void ApplyImage() { }

    public override void Damaged(bool isFire)
    {
        if (Main is { } main) main.Damaged(isFire);
    }

    public override void BigBallDamaged(bool isFire)
    {
        if (Main is { } main) main.Damaged(isFire);
    }

    public override void BigBallDamaged_Master(bool isFire)
    {
        if (Main is not { } main) return;
        switch (main.property.ID)
        {
            case EID.RELIC or EID.LIGHT or EID.SPAWNER:
                var around = BlockManager.GetInstance?.GetSideBlocks(position) ?? new List<GameBlock>();
                BigBallDamaged(false);
                foreach (var b in around) b.BigBallDamaged(false);
                break;
            case EID.BOSS or EID.MOB:
                main.Damaged(isFire);
                break;
        }
    }

    /// <summary>The cell's own centre when it has one, else the obstacle's.</summary>
    public override Transform? GetBlockCenter() => imageCenter ?? Main?.GetBlockCenter() ?? Transform;

    private GameBlock? Main => mainObject.IsAlive() && !mainObject.GameObject.IsDestroying ? mainObject : null;
}
