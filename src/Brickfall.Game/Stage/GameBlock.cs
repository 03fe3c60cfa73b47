using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Services;

namespace Brickfall.Game.Stage;

/// <summary>
/// A block on the board: its kind, hit points and colour, its picture, and the three kinds of hit (ordinary,
/// fire ball, big-ball crush). Obstacles derive from it.
/// </summary>
public class GameBlock : Component
{
    /// <summary>The block's picture.</summary>
    public Image? image;

    /// <summary>The point marking the visual centre.</summary>
    public Transform? imageCenter;

    /// <summary>Optional animation hook fired with the trigger "Action" on every hit.</summary>
    public Action<string>? lightingAnimator;

    /// <summary>The move code of a moving block, else 0.</summary>
    public int moveProperty;

    /// <summary>Score collected by hits: 100 per hit point lost, paid out when the block breaks.</summary>
    public int returnScore;

    /// <summary>Kind, current hit points, colour and boss total.</summary>
    public BlockProperty property = new();
    /// <summary>Backing flag of <see cref="FireBallBouns"/>.</summary>
    public bool isFireballBouns;

    /// <summary>The grid cell the block was created in.</summary>
    public GridPoint position;

    /// <summary>Shown once the block has lost a hit point.</summary>
    public GameObject? crack;

    /// <summary>White over the picture, one step lighter per lost hit point (the picture itself is full strength).</summary>
    public Image? wear;

    /// <summary>White laid over a block per lost point, up to four steps.</summary>
    public const float WearStep = 0.12f;

    /// <summary>The white flash and shake of a hit that does not break the block.</summary>
    public BlockHitFlash? hitFlash;

    private int startHp;

    /// <summary>A fire ball bounces off this block instead of passing through it.</summary>
    public bool FireBallBouns
    {
        get => isFireballBouns;
        set => isFireballBouns = value;
    }

    /// <summary>Takes the layout values, shows the matching picture; BARRICADE blocks make fire balls bounce.</summary>
    public virtual void SettingBlock(BlockData data, int MoveProperty)
    {
        property.ID = (EID)data.Objects_ID;
        property.HP = data.Objects_HP;
        property.color = (EColor)data.Objects_Color;
        property.BossHP = data.BossHP;
        moveProperty = MoveProperty;
        startHp = data.Objects_HP;
        ApplyImage();
        if (property.color == EColor.BARRICADE) isFireballBouns = true;
    }

    /// <summary>Shows the picture for the current hit points; keeps the current one when there is none.</summary>
    public virtual void ApplyImage()
    {
        var sprite = SpriteManager.GetInstance?.GetSpriteOrNull(property.ID, property.HP, property.color);
        if (sprite is not null && image is not null) image.Sprite = sprite;
        var damaged = property.HP < startHp && property.color != EColor.BARRICADE;
        crack?.SetActive(damaged);
        if (wear is not null)
        {
            // Off while undamaged: a full board would otherwise draw a clear overlay per block.
            wear.Color = wear.Color.WithAlpha(damaged ? Math.Clamp(startHp - property.HP, 0, 4) * WearStep : 0);
            wear.GameObject.SetActive(damaged);
        }
    }

    /// <summary>An ordinary hit, or a fire-ball hit that takes every hit point.</summary>
    public virtual void Damaged(bool isFire)
    {
        if (GameObject.IsDestroying) return;
        lightingAnimator?.Invoke("Action");
        if (property.color == EColor.BARRICADE)
        {
            SoundManager.PlayClip(s => s.Barricade);
            return;
        }
        if (isFire && !FireBallBouns)
        {
            while (property.HP > 0) LoseHitPoint();
        }
        else LoseHitPoint();

        // Only an exact 0 breaks: a block already below 0 keeps losing points and stays.
        if (property.HP == 0)
        {
            Break(bigBall: false);
            return;
        }
        ApplyImage();
        hitFlash?.Play();
        SoundManager.PlayClip(HitClip);
    }

    /// <summary>The big-ball crush: takes every hit point at once; BARRICADE blocks are not hurt.</summary>
    public virtual void BigBallDamaged(bool isFire)
    {
        if (GameObject.IsDestroying) return;
        lightingAnimator?.Invoke("Action");
        if (property.color == EColor.BARRICADE)
        {
            SoundManager.PlayClip(s => s.Barricade);
            return;
        }
        while (property.HP > 0) LoseHitPoint();
        if (property.HP == 0)
        {
            Break(bigBall: true);
            return;
        }
        ApplyImage();
        hitFlash?.Play();
        SoundManager.PlayClip(HitClip);
    }

    /// <summary>The block's visual centre.</summary>
    public virtual Transform? GetBlockCenter() => imageCenter;

    /// <summary>The big ball's hit: crushes this block and its four grid neighbours.</summary>
    public virtual void BigBallDamaged_Master(bool isFire)
    {
        var list = BlockManager.GetInstance?.GetSideBlocks(position) ?? new List<GameBlock>();
        list.Add(this);
        foreach (var b in list) b.BigBallDamaged(false);
    }

    /// <summary>The drop roll of a breaking block: maybe an item capsule, maybe gold.</summary>
    protected virtual void DropRoll(bool bigBall) => Powerups.DropRoll.OnBreak(this, bigBall);

    /// <summary>Takes the block off the board, pays its score times the new combo, drops, bursts and goes.</summary>
    protected void Break(bool bigBall)
    {
        BlockManager.GetInstance?.RemoveBlock(this);
        var stage = StageManager.GetInstance;
        if (stage is not null)
        {
            stage.Combo += 1;
            stage.Score += returnScore * stage.Combo;
            stage.scorePops?.Show((GetBlockCenter() ?? Transform).Position, returnScore * stage.Combo);
        }
        DropRoll(bigBall);
        BreakEffect();
        if (bigBall) SoundManager.PlayClip(HitClip);
        Destroy(GameObject);
        if (!bigBall) SoundManager.PlayClip(HitClip);
    }

    private void BreakEffect() => PlayEffect(property.ID, property.color, Transform.Parent?.LocalScale.Y ?? 1f);

    /// <summary>Plays the effect of a kind and colour at the visual centre, beside the board, scaled by <paramref name="scale"/>.</summary>
    protected void PlayEffect(EID id, EColor color, float scale)
    {
        var particles = ParticleManager.GetInstance;
        var template = particles?.GetParticleObject(id, color);
        var boardParent = BlockManager.GetInstance?.Transform.Parent;
        if (template is null || boardParent is null) return;
        var effect = particles!.Spawn(template, boardParent);
        var centre = (GetBlockCenter() ?? Transform).Position;
        effect.Transform.Position = new Vector3(centre.X, centre.Y, effect.Transform.Position.Z);
        var s = effect.Transform.LocalScale;
        effect.Transform.LocalScale = new Vector3(s.X * scale, s.Y * scale, s.Z);
    }

    private void LoseHitPoint()
    {
        property.HP -= 1;
        returnScore += 100;
    }

    // Grey and black blocks sound harder than the rest.
    private Func<SoundManager, AudioClip?> HitClip => property.color is EColor.GREY or EColor.BLACK
        ? static s => s.Block_Hard
        : static s => s.Block_Normal;
}
