using System.Collections;
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Services;

namespace Brickfall.Game.Stage;

/// <summary>The paddle: position limits, bounce angle, size and missile power-ups, death.</summary>
public sealed class PlayerManager : Singleton<PlayerManager>
{
    private const float ScaleStep = 0.02f;

    /// <summary>The paddle's own rectangle, taken at <see cref="Init"/>.</summary>
    public RectTransform? rect;

    /// <summary>Width of the play area, taken at <see cref="Init"/>.</summary>
    public float parentWidth;

    /// <summary>Allowed centre positions.</summary>
    public float minX, maxX;

    /// <summary>The board's map scale.</summary>
    public float mapScale = 1f;

    /// <summary>Horizontal offset used by the automatic move.</summary>
    public float randomValue;

    private bool isMagnet;
    private bool isBoosterLong;

    /// <summary>Current size power-up.</summary>
    public ELongItem eLong = ELongItem.NONE;

    /// <summary>Seconds left of the size power-up.</summary>
    public float itemScaleTime = 10f;

    /// <summary>Live missiles.</summary>
    public readonly List<GameObject> missiles = new();

    /// <summary>The missile template; a volley makes one per launcher point.</summary>
    public Prefab? missile;

    /// <summary>Launcher points on the paddle.</summary>
    public readonly List<RectTransform> missileParts = new();

    /// <summary>Seconds left of the missile power-up.</summary>
    public float itemMissileTime = 3f;

    /// <summary>Seconds until the next volley.</summary>
    public float missileDelay = 0.15f;

    /// <summary>The missile routine is running.</summary>
    public bool isMissieItemCoroutine;

    /// <summary>Carries the bool "isMissile".</summary>
    public IAnimatorParameters? animator;

    /// <summary>Effect made where the paddle dies.</summary>
    public Prefab? deathParticle;

    /// <summary>The paddle's collider; off while dead.</summary>
    public BoxCollider2D? bcollider;

    /// <summary>The paddle's pictures; hidden while dead.</summary>
    public readonly List<GameObject> PlayerImages = new();

    /// <summary>Effect shown while the magnet is on.</summary>
    public GameObject? MagnetParticle;

    /// <summary>The paddle accepts moves.</summary>
    public bool isStart { get; set; }

    /// <summary>Shows or hides the magnet effect.</summary>
    public bool IsMagnet
    {
        get => isMagnet;
        set
        {
            isMagnet = value;
            MagnetParticle?.SetActive(value);
        }
    }

    /// <summary>The long-bar booster is in force for the whole stage.</summary>
    public bool IsBoosterLong { set => isBoosterLong = value; }

    /// <summary>0.1 while the item bar is open, else 1.</summary>
    public float ItemableSpeed => StageManager.GetInstance is { Itemable: true } ? 0.1f : 1f;

    private float Width => (rect ?? RectTransform)?.Width ?? 0f;

    private float ScaledHalfWidth => 0.5f * Width * Transform.LocalScale.X;

    private RectTransform? PlayArea => Transform.Parent as RectTransform;

    /// <summary>Bounce angle in degrees for a ball that hits the paddle: 0 at the centre, ±60 at the ends.</summary>
    public float Angles(Ball? ball)
    {
        if (!ball.IsAlive()) return 0f;
        var half = ScaledHalfWidth;
        if (half <= 0) return 0f;
        var px = Transform.LocalPosition.X;
        var bx = LocalX(ball.Transform);
        return Math.Clamp(60f * (px - bx) / half, -60f, 60f);
    }

    // A ball's x in the paddle's parent space, wherever the ball sits in the tree.
    private float LocalX(Transform t)
    {
        if (t.Parent == Transform.Parent) return t.LocalPosition.X;
        var p = t.Position;
        return Transform.Parent?.InverseTransformPoint(new Vector2(p.X, p.Y)).X ?? p.X;
    }

    /// <summary>Makes the paddle ready for a new life.</summary>
    public void Init()
    {
        isStart = true;
        IsMagnet = false;
        if (bcollider is not null) bcollider.Enabled = true;
        randomValue = 0;
        rect = RectTransform;
        var area = PlayArea;
        var h = area?.Height ?? 0f;
        Transform.LocalPosition = new Vector3(0, 0.22f * h, Transform.LocalPosition.Z);
        parentWidth = area?.Width ?? CanvasSpace.Width;
        minX = 0.5f * Width - 0.5f * parentWidth;
        maxX = 0.5f * parentWidth - 0.5f * Width;
        StopAllCoroutines();
        StartCoroutine(SizeRoutine());
        isMissieItemCoroutine = false;
        foreach (var img in PlayerImages) img.SetActive(true);
    }

    /// <summary>Scales the paddle to the board's map scale.</summary>
    public void SetScales(float MapScale)
    {
        Transform.LocalScale = new Vector3(MapScale, MapScale, 1);
        mapScale = MapScale;
    }

    /// <summary>Moves the paddle to the place of a touch ratio (−0.5 … 0.5 across the touch surface).</summary>
    public void PlayerMoved(float Ratio)
    {
        if (!isStart) return;
        var half = ScaledHalfWidth;
        minX = half - 0.5f * parentWidth;
        maxX = 0.5f * parentWidth - half;
        var x = Ratio < 0 ? MathF.Max(minX, parentWidth * Ratio) : MathF.Min(maxX, parentWidth * Ratio);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>Starts a size power-up for ten seconds.</summary>
    public void Item_LongItem(ELongItem iLong)
    {
        eLong = iLong;
        itemScaleTime = 10f;
    }

    private IEnumerator SizeRoutine()
    {
        var wait = new WaitForEndOfFrame();
        while (true)
        {
            yield return wait;
            var stage = StageManager.GetInstance;
            if (stage is not null && !stage.MoveAble) continue;
            if (eLong != ELongItem.LONG && isBoosterLong)
            {
                eLong = ELongItem.LONG;
                SoundManager.PlayClip(s => s.LongBar);
                itemScaleTime = float.PositiveInfinity;
            }
            itemScaleTime -= Time.FrameDelta * ItemableSpeed;
            var s = Transform.LocalScale;
            var x = s.X;
            // One step a frame towards the size, landing on it exactly rather than a rounding step past it.
            switch (eLong)
            {
                case ELongItem.SHORT:
                    if (x > 0.8f * mapScale) x = MathF.Max(0.8f * mapScale, x - ScaleStep);
                    break;
                case ELongItem.LONG:
                    if (x < 1.2f * mapScale) x = MathF.Min(1.2f * mapScale, x + ScaleStep);
                    break;
                default:
                    if (x < mapScale) x = MathF.Min(mapScale, x + ScaleStep);
                    else if (x > mapScale) x = MathF.Max(mapScale, x - ScaleStep);
                    break;
            }
            Transform.LocalScale = new Vector3(x, s.Y, s.Z);
            if (itemScaleTime <= 0) eLong = ELongItem.NONE;
        }
    }

    /// <summary>Starts the missile power-up, or gives a running one its full three seconds again.</summary>
    public void Item_Missile()
    {
        itemMissileTime = 3f;
        if (isMissieItemCoroutine) return;
        animator?.SetBool("isMissile", true);
        StartCoroutine(MissileRoutine());
    }

    private IEnumerator MissileRoutine()
    {
        isMissieItemCoroutine = true;
        missileDelay = 0.15f;
        while (true)
        {
            if (itemMissileTime <= 0)
            {
                isMissieItemCoroutine = false;
                animator?.SetBool("isMissile", false);
                yield break;
            }
            var stage = StageManager.GetInstance;
            if (stage is null || (stage.MoveAble && !stage.isClear))
            {
                var dt = Time.FrameDelta * ItemableSpeed;
                itemMissileTime -= dt;
                missileDelay -= dt;
                if (missileDelay < 0)
                {
                    FireVolley();
                    missileDelay = 0.15f;
                    SoundManager.PlayClip(s => s.Item_Missile);
                }
            }
            yield return null;
        }
    }

    /// <summary>Number of volleys fired so far (one per launcher set).</summary>
    public int VolleyCount { get; private set; }

    private void FireVolley()
    {
        VolleyCount++;
        if (missile is null) return;
        var parent = Transform.Parent;
        var index = Transform.GetSiblingIndex();
        foreach (var part in missileParts)
        {
            if (!part.GameObject.IsAlive()) continue;
            var lp = part.LocalPosition;
            var side = lp.X > 0 ? -1f : 1f;
            var offset = new Vector2(lp.X + side * 0.5f * part.Width, lp.Y + part.Height) * mapScale;
            var go = Host.Instantiate(missile, parent);
            go.Transform.SetSiblingIndex(index + 1);
            var p = Transform.LocalPosition;
            go.Transform.LocalPosition = new Vector3(p.X + offset.X, p.Y + offset.Y, p.Z);
            go.Transform.LocalScale = new Vector3(mapScale, mapScale, 1);
            missiles.Add(go);
        }
    }

    /// <summary>Forgets a missile that has gone.</summary>
    public void RemoveMissiles(GameObject obj) => missiles.Remove(obj);

    /// <summary>Removes every live missile when the stage is cleared.</summary>
    public void GameClear() => DestroyMissiles();

    private void DestroyMissiles()
    {
        foreach (var m in missiles.ToList()) Destroy(m);
        missiles.Clear();
    }

    /// <summary>The paddle's part of losing the last ball.</summary>
    public void Death()
    {
        foreach (var img in PlayerImages) img.SetActive(false);
        DestroyMissiles();
        StopAllCoroutines();
        animator?.SetBool("isMissile", false);
        isMissieItemCoroutine = false;
        eLong = ELongItem.NONE;
        if (deathParticle is not null)
        {
            var fx = Host.Instantiate(deathParticle, Transform.Parent);
            fx.Transform.LocalPosition = Transform.LocalPosition;
        }
        if (bcollider is not null) bcollider.Enabled = false;
        var board = BlockManager.GetInstance;
        board?.ClearDropItems();
        board?.PlayerDeath();
        var stage = StageManager.GetInstance;
        if (stage is not null)
        {
            stage.Itemable = false;
            stage.SetCharacterAnimation(ECharacterAnimation.DEATH);
        }
        SoundManager.PlayClip(s => s.PlayerDeath);
        PlayerController.GetInstance?.Init();
    }

    /// <summary>Starts the automatic move: the paddle follows the ball, offset by <see cref="randomValue"/>.</summary>
    public void StartOutoMove(Ball ball) => StartCoroutine(OutoMove(ball));

    private IEnumerator OutoMove(Ball ball)
    {
        while (ball.IsAlive())
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(LocalX(ball.Transform) + randomValue, p.Y, p.Z);
            yield return null;
        }
    }

    /// <summary>Draws a new offset for the automatic move, within ±0.4 of the paddle's scaled width.</summary>
    public void ChangeRandomValue()
    {
        var w = Width * Transform.LocalScale.X;
        randomValue = Random.Range(-0.4f * w, 0.4f * w);
    }
}
