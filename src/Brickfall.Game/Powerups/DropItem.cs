using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Powerups;

/// <summary>An item capsule: chooses its kind once, falls straight down and grants its power-up to the paddle.</summary>
public sealed class DropItem : Component, ITriggerHandler
{
    /// <summary>Fall per displayed frame, in scene units.</summary>
    public float moveForce = 0.03f;

    /// <summary>The kind the capsule carries.</summary>
    public EDropItem item;

    /// <summary>Shows the kind's picture; hidden until the kind is chosen.</summary>
    public Image? itemImage;

    private bool settled;
    private bool spent;

    /// <summary>0.1 while the item bar slows play, else 1.</summary>
    public float ItemableSpeed => StageManager.GetInstance is { Itemable: true } ? 0.1f : 1f;

    // Every time it is switched on: a capsule reused from the pool chooses its kind again, hidden until then.
    protected override void OnEnable()
    {
        settled = spent = false;
        itemImage?.GameObject.SetActive(false);
        BlockManager.GetInstance?.AddDropItems(GameObject);
    }

    protected override void Start()
    {
        if (!settled) SettingItem();
    }

    /// <summary>Chooses the kind by the stage's rules and shows it; without a picture for it the capsule goes.</summary>
    public void SettingItem()
    {
        if (settled) return;
        settled = true;
        item = ChooseKind();
        var sprite = SpriteManager.GetInstance?.GetDropItemSprite(item);
        if (sprite is null)
        {
            Vanish();
            return;
        }
        if (itemImage is not null)
        {
            itemImage.Sprite = sprite;
            itemImage.GameObject.SetActive(true);
        }
    }

    private EDropItem ChooseKind()
    {
        var balls = BlockManager.GetInstance?.GetBallCount() ?? 0;
        int? lives = StageManager.GetInstance is { } stage ? stage.Life : null;
        return DropKinds.Choose(() => Random.Range(0, 100), StageStatus.StageNumber, lives, balls);
    }

    protected override void Update()
    {
        if (spent) return;
        var stage = StageManager.GetInstance;
        if (stage is not null && !stage.MoveAble) return;
        if (stage is { isClear: true } || Transform.LocalPosition.Y <= 0)
        {
            Vanish();
            return;
        }
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y - moveForce * ItemableSpeed, p.Z);
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (spent || !settled || GameObject.IsDestroying || other.GameObject.GetComponent<PlayerManager>() is null) return;
        var board = BlockManager.GetInstance;
        spent = true;
        if (board is not null) Grant(board, item);
        Vanish();
    }

    /// <summary>The power-up of a caught capsule of a kind.</summary>
    public static void Grant(BlockManager board, EDropItem kind)
    {
        switch (kind)
        {
            case EDropItem.BIGBALL: board.Item_BigBall(true); break;
            case EDropItem.FIREBALL: board.Item_FireBall(true); break;
            case EDropItem.LIGHTNINGBALL: board.Item_LightningBall(true); break;
            case EDropItem.MISSILE: board.Item_Missile(true); break;
            case EDropItem.THREEBALL: board.Item_ThreeBall(true); break;
            case EDropItem.LONGBAR: board.Item_Long_Bar(true); break;
            case EDropItem.SHORTBAR: board.Item_Short_Bar(); break;
            case EDropItem.FESTBALL: board.Item_Speed(ESpeedItem.FEST); break;
            case EDropItem.SLOWBALL: board.Item_Speed(ESpeedItem.SLOW); break;
            case EDropItem.MAGNET: board.Item_Magnet(false); break;
            case EDropItem.LIFE: board.Item_Life(); break;
        }
    }

    private void Vanish()
    {
        spent = true;
        BlockManager.GetInstance?.RemoveDropItems(GameObject);
        PooledInstance.Finish(GameObject);
    }
}
