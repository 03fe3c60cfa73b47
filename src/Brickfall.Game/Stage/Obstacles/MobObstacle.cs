using System.Collections;
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Services;

namespace Brickfall.Game.Stage.Obstacles;

/// <summary>
/// A small creature released by a spawner or the boss. It wanders inside the block area, bouncing off its edges
/// and turning every few seconds, and dies from one hit. Mobs are kept in the board's mob list, apart from the
/// blocks, so blasts on neighbouring blocks never reach them.
/// </summary>
public sealed class MobObstacle : GameBlock
{
    /// <summary>Length of a wandering step in scene units per frame.</summary>
    public const float WanderStep = 0.008f;

    /// <summary>The mob's animation controller (trigger "Summon" when it is released by the boss).</summary>
    public Animator? animator;

    /// <summary>The mob's own rectangle.</summary>
    public RectTransform? rect;

    /// <summary>Step per frame in scene units.</summary>
    public Vector2 MoveForce;

    /// <summary>Seconds until the next random turn.</summary>
    public float ChangeDelay;

    private Coroutine? wander;
    private bool dying;

    /// <summary>True from the killing hit until the mob is gone.</summary>
    public bool IsDying => dying;

    protected override void Awake()
    {
        rect ??= RectTransform;
        BlockManager.GetInstance?.AddMob(this);
    }

    protected override void Start() => wander = StartCoroutine(Wander());

    /// <summary>Sets the step and draws a new time until the next turn.</summary>
    public void SetMoveForce(Vector2 value)
    {
        MoveForce = value;
        ChangeDelay = Random.Range(3f, 8f);
    }

    private IEnumerator Wander()
    {
        while (true)
        {
            yield return null;
            if (StageManager.GetInstance is { MoveAble: false }) continue;
            if (ChangeDelay <= 0)
            {
                ChangeDelay = Random.Range(3f, 8f);
                var d = new Vector2(Random.Range(-1f, 1f), Random.Range(-1f, 1f));
                MoveForce = d.LengthSquared() > 1e-8f ? Vector2.Normalize(d) * WanderStep : new Vector2(WanderStep, 0);
            }
            else
            {
                // The plain frame time: mobs keep their pace in slow motion.
                ChangeDelay -= Time.DeltaTime;
                KeepInside();
            }
            Transform.Position += new Vector3(MoveForce, 0);
        }
    }

    // The block area's local origin is its top-left corner; x grows right, y grows up (so the area is y ≤ 0).
    private void KeepInside()
    {
        if (Transform.Parent is not RectTransform area) return;
        var p = Transform.LocalPosition;
        var s = Transform.LocalScale;
        var w = rect?.Width ?? 0f;
        var h = rect?.Height ?? 0f;
        var reflected = false;
        var right = area.Width - s.X * w;
        if (p.X <= 0) { p.X = 0; MoveForce.X = MathF.Abs(MoveForce.X); reflected = true; }
        else if (p.X >= right) { p.X = right; MoveForce.X = -MathF.Abs(MoveForce.X); reflected = true; }
        var bottom = s.Y * h - area.Height;
        if (p.Y <= bottom) { p.Y = bottom; MoveForce.Y = MathF.Abs(MoveForce.Y); reflected = true; }
        else if (p.Y >= 0) { p.Y = 0; MoveForce.Y = -MathF.Abs(MoveForce.Y); reflected = true; }
        if (!reflected) return;
        Transform.LocalPosition = p;
        if (MoveForce.LengthSquared() > 1e-12f) MoveForce = Vector2.Normalize(MoveForce) * WanderStep;
    }

    /// <summary>One hit point per normal hit, all of them for a fire hit; at none left the mob dies.</summary>
    public override void Damaged(bool isFire)
    {
        if (dying || GameObject.IsDestroying) return;
        lightingAnimator?.Invoke("Action");
        do
        {
            property.HP -= 1;
            returnScore += 100;
        } while (isFire && property.HP > 0);
        if (property.HP > 0)
        {
            ApplyImage();
            hitFlash?.Play();
            return;
        }
        Die();
    }

    /// <summary>A big-ball blast centred on a mob is the same as an ordinary hit.</summary>
    public override void BigBallDamaged_Master(bool isFire) => Damaged(isFire);

    private void Die()
    {
        dying = true;
        StopCoroutine(wander);
        if (animator is not null) animator.Speed = 0;
        if (GameObject.GetComponent<Collider2D>() is { } body) body.Enabled = false;
        if (StageManager.GetInstance is { } stage)
        {
            stage.Combo += 1;
            stage.Score += returnScore * stage.Combo;
        }
        SoundManager.PlayClip(s => s.MobDeath);
        PlayEffect(EID.MOB, EColor.NONE, Transform.LocalScale.Y);
        BlockManager.GetInstance?.RemoveBlock(this);
        StartCoroutine(Vanish());
    }

    private IEnumerator Vanish()
    {
        yield return new WaitForSeconds(0.2f);
        Destroy(GameObject);
    }
}
