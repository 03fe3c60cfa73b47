using System.Collections;
using Brickfall.Engine;
using Brickfall.Game.Powerups;
using Brickfall.Game.Services;

namespace Brickfall.Game.Stage.Obstacles;

/// <summary>
/// An unbreakable 1 × 2 lamp that is switched on or off by every hit; the light mission is met when every lamp on
/// the board is lit. A lamp laid out with 1 hit point starts lit. It toggles at most once a frame, so a ball touching
/// both of its cells at once counts once.
/// </summary>
public sealed class LightObstacle : GameBlock
{
    /// <summary>The second cell, one row below.</summary>
    public BigObjectSupport? subPart;

    /// <summary>Lit (true when the hit points are 1).</summary>
    public bool isDamaged;

    /// <summary>A hit was taken this frame.</summary>
    public bool isDamagedDelay;

    /// <summary>Takes kind, hit points and colour from the layout; boss total and move code do not apply.</summary>
    public override void SettingBlock(BlockData data, int MoveProperty)
    {
        property.ID = (EID)data.Objects_ID;
        property.HP = data.Objects_HP;
        property.color = (EColor)data.Objects_Color;
        isDamaged = property.HP == 1;
        ApplyImage();
        FireBallBouns = true;
        subPart?.SetMain(this, new GridPoint(position.x, position.y + 1));
    }

    /// <summary>The lit or unlit picture (of 1 or 2 hit points), whatever hit points the layout started from.</summary>
    public override void ApplyImage()
    {
        var sprite = SpriteManager.GetInstance?.GetSpriteOrNull(property.ID, isDamaged ? 1 : 2, property.color);
        if (sprite is not null && image is not null) image.Sprite = sprite;
    }

    /// <summary>The lit state, read by the light mission.</summary>
    public bool GetIsDamaged() => isDamaged;

    public override void Damaged(bool isFire)
    {
        if (isDamagedDelay || GameObject.IsDestroying) return;
        lightingAnimator?.Invoke("Action");
        SoundManager.PlayClip(s => s.Change_Light);
        if (isDamaged)
        {
            isDamaged = false;
            property.HP += 1;
        }
        else
        {
            isDamaged = true;
            property.HP -= 1;
        }
        ApplyImage();
        hitFlash?.Play();
        BlockManager.GetInstance?.MissionCount(EID.LIGHT);
        if (StageManager.GetInstance is { } stage)
        {
            stage.Combo += 1;
            stage.Score += 100;
        }
        isDamagedDelay = true;
        StartCoroutine(ReleaseAtFrameEnd());
    }

    public override void BigBallDamaged(bool isFire) => Damaged(isFire);

    private IEnumerator ReleaseAtFrameEnd()
    {
        yield return new WaitForEndOfFrame();
        isDamagedDelay = false;
    }
}
