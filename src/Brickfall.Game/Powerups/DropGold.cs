using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Services;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Powerups;

/// <summary>A gold coin: tossed up, it falls along an arc, bounces off the side walls and is worth 5 gold.</summary>
public sealed class DropGold : Component, ITriggerHandler
{
    /// <summary>Side limits of the play area in its local units.</summary>
    public const float WallX = 375f;

    /// <summary>A coin's worth.</summary>
    public const int Worth = 5;

    /// <summary>Vertical term: the coin moves by −moveForce a frame, so it rises while this is negative.</summary>
    public float moveForce = -0.02f;

    /// <summary>Sideways movement per frame, in scene units.</summary>
    public float xForce;

    /// <summary>The board's map scale, taken at creation.</summary>
    public float mapScale = 1f;

    private bool spent;

    /// <summary>0.1 while the item bar slows play, else 1.</summary>
    public float ItemableSpeed => StageManager.GetInstance is { Itemable: true } ? 0.1f : 1f;

    // Every time it is switched on: a coin reused from the pool is tossed anew.
    protected override void OnEnable()
    {
        spent = false;
        var board = BlockManager.GetInstance;
        board?.AddDropItems(GameObject);
        xForce = Random.Range(-0.02f, 0.02f);
        moveForce = Random.Range(-0.025f, -0.015f);
        mapScale = board?.GetMapScale() ?? 1f;
    }

    protected override void Update()
    {
        if (spent) return;
        var stage = StageManager.GetInstance;
        if (stage is not null && !stage.MoveAble) return;
        if (stage is { isClear: true })
        {
            Vanish();
            return;
        }
        if (Transform.LocalPosition.Y <= 0)
        {
            Vanish();
            return;
        }
        Magnet();
        var s = ItemableSpeed;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + xForce * s, p.Y - moveForce * s, p.Z);
        moveForce += 0.002f * s;
        // Checked after the move, so the coin is never seen beyond a wall.
        Walls();
    }

    private void Walls()
    {
        var sx = Transform.LocalScale.X;
        var rx = RectTransform is { } rt ? -rt.Pivot.X * rt.Width : 0f;
        var left = -WallX - sx * rx;
        var right = WallX + sx * rx;
        var p = Transform.LocalPosition;
        if (p.X > left && p.X < right) return;
        Transform.LocalPosition = new Vector3(p.X <= left ? left : right, p.Y, 0);
        xForce = -xForce;
    }

    // The magnet paddle draws coins above it and close by sideways towards itself.
    private void Magnet()
    {
        if (PlayerManager.GetInstance is not { IsMagnet: true } paddle) return;
        var me = Transform.Position;
        var at = paddle.Transform.Position;
        if (at.Y >= me.Y) return;
        var d = new Vector2(at.X - me.X, at.Y - me.Y);
        if (d.LengthSquared() >= 4 * mapScale) return;
        xForce += me.X < at.X ? 0.005f : -0.005f;
        xForce = Math.Clamp(xForce, -0.1f, 0.1f);
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (spent || GameObject.IsDestroying || other.GameObject.GetComponent<PlayerManager>() is null) return;
        spent = true;
        BlockManager.GetInstance?.RemoveDropItems(GameObject);
        var stage = StageManager.GetInstance;
        var progress = stage?.Progress;
        if (stage is not null && progress is not null)
        {
            stage.Gold += Worth;
            progress.Gold += Worth;
        }
        SoundManager.PlayClip(s => s.DropGold);
        PooledInstance.Finish(GameObject);
    }

    private void Vanish()
    {
        spent = true;
        BlockManager.GetInstance?.RemoveDropItems(GameObject);
        PooledInstance.Finish(GameObject);
    }
}
