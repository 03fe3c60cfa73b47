using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Powerups;

/// <summary>A missile from the paddle: rises until it meets a block (one normal hit) or leaves the play area.</summary>
public sealed class Missile : Component, ITriggerHandler
{
    /// <summary>Rise per displayed frame, in scene units.</summary>
    public float MoveForce = 0.07f;

    private bool spent;

    /// <summary>0.1 while the item bar slows play, else 1.</summary>
    public float ItemableSpeed => StageManager.GetInstance is { Itemable: true } ? 0.1f : 1f;

    protected override void Update()
    {
        if (spent) return;
        if (StageManager.GetInstance is { MoveAble: false }) return;
        Transform.Position += new Vector3(0, MoveForce * ItemableSpeed, 0);
        var top = (Transform.Parent as RectTransform)?.Height ?? float.MaxValue;
        if (Transform.LocalPosition.Y >= top) Gone();
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (spent || GameObject.IsDestroying) return;
        if (other.GameObject.GetComponent<GameBlock>() is not { } block || block.GameObject.IsDestroying) return;
        Gone();
        block.Damaged(false);
    }

    private void Gone()
    {
        spent = true;
        PlayerManager.GetInstance?.RemoveMissiles(GameObject);
        Destroy(GameObject);
    }
}
