using System.Collections;
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Services;

namespace Brickfall.Game.Stage.Obstacles;

/// <summary>
/// The summoning boss: a 3 × 6 creature with its own hit counter (the layout's boss total) and a health gauge. It
/// paces left and right across the block area and every 8 to 10 seconds plays its summon animation, which releases a
/// fan of six mobs one second apart. It takes at most one hit a frame; the last one plays its death, which holds the
/// clear back until the death animation has ended.
/// </summary>
public sealed class SummonBossObstacle : GameBlock
{
    /// <summary>Pacing step in scene units per frame.</summary>
    public const float PaceStep = 0.01f;

    /// <summary>Mobs released per summon.</summary>
    public const int FanSize = 6;

    /// <summary>The object that carries the skeletal figure.</summary>
    public GameObject? skeletonObject;

    /// <summary>The figure, its animation state and its skeleton, read from <see cref="skeletonObject"/>.</summary>
    public SkeletonAnimation? skeletonAnimation;
    public AnimationState? animationState;
    public Skeleton? skeleton;

    /// <summary>The health gauge (a filled image); its parent is hidden when the boss has died.</summary>
    public Image? HPGaugeImages;

    /// <summary>The boss's own animator (trigger "Death"; its death clip ends by calling <see cref="DeathAnimationEnd"/>).</summary>
    public Animator? animator;

    /// <summary>Animation names.</summary>
    public string idle = "idle", summon = "summon", death = "death";

    /// <summary>A short flinch played over the other animations on each hit; empty for none.</summary>
    public string hit = "hit";

    /// <summary>Event names raised by the animations.</summary>
    public string summon_Start = "summon_Start", summon_End = "summon_End", death_End = "death_End", hit_End = "hit_End";

    /// <summary>Accepted hits.</summary>
    public int TotalDamage;

    /// <summary>Seconds between summons.</summary>
    public float summonDelay_Min = 8, summonDelay_Max = 10;

    /// <summary>From the summon animation's start until its end event.</summary>
    public bool isSummoning;

    /// <summary>A hit was taken this frame, or the boss is dead.</summary>
    public bool isDamagedDelay;

    private Vector2 step;
    private float summonTimer;
    private Coroutine? pacing;
    private Coroutine? fan;
    private AnimationState? subscribed;

    /// <summary>Seconds until the next summon.</summary>
    public float SummonTimer => summonTimer;

    /// <summary>True from the last hit on.</summary>
    public bool IsDead { get; private set; }

    protected override void Awake()
    {
        if (skeletonObject?.GetComponent<SkeletonAnimation>() is not { } figure) return;
        skeletonAnimation = figure;
        animationState = figure.AnimationState;
        skeleton = figure.Skeleton;
    }

    public override void SettingBlock(BlockData data, int MoveProperty)
    {
        base.SettingBlock(data, MoveProperty);
        FireBallBouns = true;
        SetGauge();
    }

    /// <summary>The boss keeps its own picture.</summary>
    public override void ApplyImage() { }

    protected override void Start()
    {
        // Out of its column into the block area, where it paces; it keeps the column's shape.
        if (Transform.Parent is { } column && column.Parent is { } area)
        {
            var scale = column.LocalScale;
            Transform.SetParent(area, worldPositionStays: true);
            Transform.LocalScale = scale;
        }
        animationState?.SetAnimation(0, idle, true);
        if (animationState is not null)
        {
            animationState.Event += HandleEvent;
            subscribed = animationState;
        }
        pacing = StartCoroutine(Pace());
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.Event -= HandleEvent;
        subscribed = null;
    }

    private static bool PlayHeld => StageManager.GetInstance is { MoveAble: false };

    private static bool Launched => TouchBoard.GetInstance is { isStart: true };

    private IEnumerator Pace()
    {
        var area = Transform.Parent as RectTransform;
        var width = RectTransform?.Width ?? 0f;
        step = new Vector2(Random.Range(0, 2) == 0 ? PaceStep : -PaceStep, 0);
        summonTimer = Random.Range(summonDelay_Min, summonDelay_Max);
        while (true)
        {
            yield return null;
            if (isSummoning || PlayHeld || !Launched) continue;
            if (summonTimer <= 0)
            {
                isSummoning = true;
                summonTimer = Random.Range(summonDelay_Min, summonDelay_Max);
                animationState?.SetAnimation(0, summon, false);
                continue;
            }
            // The plain frame time: the boss keeps its pace in slow motion.
            summonTimer -= Time.DeltaTime;
            var x = Transform.LocalPosition.X;
            if (x < 0) step = new Vector2(PaceStep, 0);
            else if (area is not null && x > area.Width - width) step = new Vector2(-PaceStep, 0);
            Transform.Position += new Vector3(step, 0);
        }
    }

    /// <summary>Receives the figure's animation events.</summary>
    public void HandleEvent(TrackEntry trackEntry, SkeletonEvent e)
    {
        if (e.Name == summon_End)
        {
            animationState?.SetAnimation(0, idle, true);
            isSummoning = false;
        }
        else if (e.Name == summon_Start)
        {
            if (!IsDead) fan = StartCoroutine(SummonMob());
        }
        else if (e.Name == death_End)
        {
            HPGaugeImages?.Transform.Parent?.GameObject.SetActive(false);
            BlockManager.GetInstance?.BossDeathAnimationEnd();
            if (animator is not null) animator.SetTrigger("Death");
            else DeathAnimationEnd();
        }
        else if (e.Name == hit_End && trackEntry.TrackIndex == 1)
        {
            animationState?.ClearTrack(1);
        }
    }

    private IEnumerator SummonMob()
    {
        for (var i = 0; i < FanSize; i++)
        {
            while (PlayHeld) yield return null;
            Release(i);
            yield return new WaitForSeconds(1f);
        }
    }

    /// <summary>The direction of the fan's i-th mob: straight left for the first, through straight down, to straight right.</summary>
    public static Vector2 FanDirection(int i)
    {
        var theta = (36f * i + 90f) * MathF.PI / 180f;
        return new Vector2(-MathF.Sin(theta), MathF.Cos(theta));
    }

    private void Release(int i)
    {
        var template = BlockContainer.GetInstance?.GetBlockOrNull(EID.MOB);
        if (template is null || Transform.Parent is not { } area) return;
        var go = Instantiate(template, area);
        go.Transform.LocalPosition = Transform.LocalPosition + new Vector3(BoardSizes.CellWidth, -230, 0);
        var mob = go.GetComponent<MobObstacle>()
            ?? throw new InvalidOperationException($"Mob template {template.Name} has no MobObstacle.");
        mob.animator?.SetTrigger("Summon");
        mob.SettingBlock(new BlockData((int)EID.MOB, 1, (int)EColor.NONE, 0, 0), 0);
        go.Transform.LocalScale = Transform.LocalScale;
        mob.SetMoveForce(FanDirection(i) * PaceStep);
    }

    public override void Damaged(bool isFire)
    {
        if (isDamagedDelay || GameObject.IsDestroying) return;
        TotalDamage++;
        SoundManager.PlayClip(s => s.Boss_hit);
        lightingAnimator?.Invoke("Action");
        if (TotalDamage >= Math.Max(1, property.BossHP)) Die();
        else
        {
            isDamagedDelay = true;
            StartCoroutine(ReleaseAtFrameEnd());
            if (hit.Length > 0) animationState?.SetAnimation(1, hit, false);
        }
        SetGauge();
    }

    public override void BigBallDamaged(bool isFire) => Damaged(isFire);

    public override void BigBallDamaged_Master(bool isFire) => Damaged(isFire);

    /// <summary>Destroys the boss; called by the end of its own death animation.</summary>
    public void DeathAnimationEnd() => Destroy(GameObject);

    private void Die()
    {
        IsDead = true;
        isDamagedDelay = true;
        StopCoroutine(pacing);
        StopCoroutine(fan);
        animationState?.ClearTrack(1);
        animationState?.SetAnimation(0, death, false);
        PlayEffect(EID.BOSS, EColor.NONE, 1f);
        var board = BlockManager.GetInstance;
        board?.BossDeathAnimationStart();
        board?.RemoveBlock(this);
        if (StageManager.GetInstance is { } stage) stage.Score += 5000;
        StartCoroutine(DeathSounds());
    }

    private IEnumerator DeathSounds()
    {
        for (var i = 0; i < 6; i++)
        {
            SoundManager.PlayClip(s => s.Boss_Death);
            yield return new WaitForSeconds(0.3f);
        }
    }

    private IEnumerator ReleaseAtFrameEnd()
    {
        yield return new WaitForEndOfFrame();
        if (!IsDead) isDamagedDelay = false;
    }

    private void SetGauge()
    {
        if (HPGaugeImages is null) return;
        HPGaugeImages.FillAmount = property.BossHP > 0 ? 1f - (float)TotalDamage / property.BossHP : 1f;
    }
}
