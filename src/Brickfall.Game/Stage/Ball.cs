using System.Collections;
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Powerups;
using Brickfall.Game.Services;

namespace Brickfall.Game.Stage;

/// <summary>
/// A ball. It is not pushed by a solver: each physics step it moves itself by its velocity and reflects off the
/// side and top walls, the paddle and blocks by its own rules; the engine only reports its contacts.
/// Positions are the play area's local units (walls at x = ±375, top at 1040); the velocity is in scene units.
/// </summary>
public sealed class Ball : Component, IContactHandler
{
    private const float WallX = 375f;
    private const float TopWall = 1040f;
    private const float TopSpeed = 0.15f;
    private const float SpeedStep = 0.0003f;
    private const float MinClimb = 0.035f;

    /// <summary>Displacement per physics step in scene units, before the slow-motion factor.</summary>
    public Vector2 MoveForce;

    /// <summary>The direction just computed by a reflection or launch, before normalising.</summary>
    public Vector2 PowerValue;

    /// <summary>The last surface normal used for a reflection.</summary>
    public Vector2 ChangedContectValue;

    /// <summary>Blocks whose contact began since the last step.</summary>
    public readonly List<GameObject> collisionObjects = new();
    private readonly List<GameObject> damaging = new();

    /// <summary>The most recent contact that began with a block.</summary>
    public Contact2D? singleCollision;

    /// <summary>Base speed; grows with every wall or paddle bounce up to 0.15.</summary>
    public float ballSpeed = 0.075f;

    /// <summary>The ball's picture; hidden while stopped.</summary>
    public Image? ballImage;
    /// <summary>The aim arrow, shown before launch and while the magnet holds the ball.</summary>
    public GameObject? vectorViewer;
    /// <summary>The area that finds blocks for lightning strikes.</summary>
    public LightningBallSupport? lightningsupporter;
    /// <summary>The lightning bolt template.</summary>
    public Prefab? lightningObject;
    /// <summary>Shown while the ball is a fire ball.</summary>
    public GameObject? fireObject;
    /// <summary>The glow shown while the ball is big.</summary>
    public GameObject? bigTrail;
    /// <summary>The trail; its width follows the map scale.</summary>
    public BallTrail? trail;
    /// <summary>Launched and moving.</summary>
    public bool isMove;
    /// <summary>Seconds until the next lightning strike may happen.</summary>
    public float lightningDelay = 0.5f;
    /// <summary>The board's map scale.</summary>
    public float mapScale = 1f;

    /// <summary>Offset from the ball to the paddle while the magnet holds it (scene units).</summary>
    public Vector3 MagnetPosition;

    private bool isFire, isBig, isLightning, isMagnet;
    private Coroutine? scaleRoutine;

    private ESpeedItem speedKind;

    /// <summary>Speed power-up of this ball; a moving ball changes pace at once.</summary>
    public ESpeedItem SetESpeed
    {
        get => speedKind;
        set
        {
            speedKind = value;
            if (MoveForce.LengthSquared() > 1e-12f) MoveForce = Vector2.Normalize(MoveForce) * GetBallSpeed * mapScale;
        }
    }

    /// <summary>The effective speed: the base speed adjusted by the speed power-up.</summary>
    public float GetBallSpeed => SetESpeed switch
    {
        ESpeedItem.SLOW => MathF.Max(0.07f, ballSpeed * 0.8f),
        ESpeedItem.FEST => MathF.Min(TopSpeed, ballSpeed * 1.2f),
        _ => ballSpeed,
    };

    /// <summary>0.1 while the item bar slows play, else 1.</summary>
    public float ItemableSpeed => StageManager.GetInstance is { Itemable: true } ? 0.1f : 1f;

    /// <summary>A fire ball passes through breakable blocks; shows the fire effect.</summary>
    public bool IsFire
    {
        get => isFire;
        set
        {
            isFire = value;
            fireObject?.SetActive(value);
        }
    }

    /// <summary>A lightning ball strikes nearby blocks.</summary>
    public bool IsLightning
    {
        get => isLightning;
        set
        {
            isLightning = value;
            if (!lightningsupporter.IsAlive()) return;
            if (value) lightningsupporter.OnLightning();
            else lightningsupporter.OffLightning();
        }
    }

    /// <summary>A big ball grows, glows and crushes blocks with their neighbours.</summary>
    public bool IsBig
    {
        get => isBig;
        set
        {
            isBig = value;
            bigTrail?.SetActive(value);
        }
    }

    /// <summary>Held by the magnet: motion suspended, aim arrow shown.</summary>
    public bool IsMagnet
    {
        get => isMagnet;
        set
        {
            isMagnet = value;
            vectorViewer?.SetActive(value || !isMove);
        }
    }

    protected override void Awake()
    {
        IsFire = false;
        IsLightning = false;
        IsBig = false;
    }

    /// <summary>Prepares the first ball of a life: flags cleared, straight up, waiting above the paddle.</summary>
    public void Init()
    {
        StopAllCoroutines();
        scaleRoutine = null;
        StartScaleRoutine();
        IsFire = false;
        IsLightning = false;
        IsBig = false;
        IsMagnet = false;
        SetESpeed = ESpeedItem.NONE;
        MoveForce = new Vector2(0, 1) * GetBallSpeed * mapScale;
        var y = 0.22f * PlayHeight + 1.15f * (Height * Transform.LocalScale.Y);
        Transform.LocalPosition = new Vector3(0, y, Transform.LocalPosition.Z);
        ForgetMotion();
        ballImage?.GameObject.SetActive(true);
        fireObject?.SetActive(IsFire);
    }

    /// <summary>Launches the ball.</summary>
    public void MoveStart()
    {
        isMove = true;
        ballImage?.GameObject.SetActive(true);
        if (vectorViewer is { ActiveSelf: true }) vectorViewer.SetActive(false);
    }

    /// <summary>Stops the ball and hides it.</summary>
    public void MoveStop()
    {
        isMove = false;
        ballImage?.GameObject.SetActive(false);
        fireObject?.SetActive(false);
    }

    /// <summary>Scales the ball to the board's map scale.</summary>
    public void SetScales(float MapScale)
    {
        Transform.LocalScale = new Vector3(MapScale, MapScale, 1);
        mapScale = MapScale;
        if (trail is not null) trail.startWidth = 0.3f * MapScale;
    }

    /// <summary>Launches an extra ball in a random upward direction.</summary>
    public void ItemCreateBall()
    {
        StartScaleRoutine();
        MoveForce = Vector2.Zero;
        ballImage?.GameObject.SetActive(true);
        PowerValue = new Vector2(Random.Range(-1f, 1f), Random.Range(0.2f, 1f));
        Rebuild();
        ForgetMotion();
        MoveStart();
    }

    /// <summary>Aims the waiting ball at a point measured from the play area's centre, at most 75° from straight up.</summary>
    public void ChangedVectorViewer(Vector2 Position)
    {
        var b = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y - PlayHeight / 2);
        var d = b - Position;
        var a = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
        float m;
        if (a < 0) m = MathF.Min(a + 180, 75);
        else if (a > 0) m = MathF.Max(a - 180, -75);
        else return;
        var rad = m * MathF.PI / 180f;
        PowerValue = new Vector2(MathF.Sin(rad), MathF.Cos(rad));
        Rebuild();
        if (vectorViewer is not null) vectorViewer.Transform.LocalRotation = -m;
    }

    /// <summary>Keeps a magnet-held ball at its offset from the paddle.</summary>
    public void MoveMagnetPosition()
    {
        var paddle = PlayerManager.GetInstance;
        if (paddle is null) return;
        Transform.Position = paddle.Transform.Position - MagnetPosition;
        ForgetMotion();
    }

    /// <summary>Degrees from straight up (towards +x) of the vector from a point to the ball, in scene space.</summary>
    public float LightningAngle(Vector3 Position)
    {
        var d = Transform.Position - Position;
        return MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
    }

    /// <summary>Asks the paddle to follow this ball by itself.</summary>
    public void OutoMove() => PlayerManager.GetInstance?.StartOutoMove(this);

    protected override void FixedUpdate()
    {
        if (!isMove || IsMagnet) return;
        if (StageManager.GetInstance is { MoveAble: false }) return;
        var topHit = Walls();
        if (!topHit && Transform.LocalPosition.Y <= PlayHeight * GetBallSpeed + HalfY) Lose();
        BounceOffBlocks();
        DamageBlocks();
        if (MoveForce.Y > 0 && MoveForce.Y < MinClimb) MoveForce.Y = MinClimb;
        else if (MoveForce.Y < 0 && MoveForce.Y > -MinClimb) MoveForce.Y = -MinClimb;
        Transform.Position += new Vector3(MoveForce * ItemableSpeed, 0);
        Lightning();
    }

    /// <summary>Side and top walls; true when the top wall was hit.</summary>
    private bool Walls()
    {
        var p = Transform.LocalPosition;
        float rx = HalfX, ry = HalfY;
        Vector2? side = null;
        if (p.X <= -WallX + rx) { p.X = -WallX + rx; side = new Vector2(1, 0); }
        else if (p.X >= WallX - rx) { p.X = WallX - rx; side = new Vector2(-1, 0); }
        if (side is { } n)
        {
            Transform.LocalPosition = p;
            ReflectWith(n);
            GrowSpeed();
        }
        if (p.Y < TopWall - ry) return false;
        p.Y = TopWall - ry;
        Transform.LocalPosition = p;
        var top = new Vector2(0, -1);
        ChangedContectValue = top;
        PowerValue = Reflect(MoveForce, top);
        // The bounce is pushed further to the side it already goes, so a vertical ball never loops.
        var r = Random.Range(0f, 0.05f);
        PowerValue.X += PowerValue.X >= 0 ? r : -r;
        Rebuild();
        if (Random.Range(0, 100) <= 9) DropFromTop();
        GrowSpeed();
        return true;
    }

    private void DropFromTop() => DropRoll.Capsule(Host, Transform.Position);

    private void Lose()
    {
        MoveStop();
        BlockManager.GetInstance?.RemoveBall(this);
        Destroy(GameObject);
    }

    private void BounceOffBlocks()
    {
        var count = collisionObjects.Count;
        if (count == 0) return;
        var points = singleCollision is { } single ? single.Points : default;
        if (count == 1)
        {
            if (points is { Count: > 0 } && !MovingAway(MoveForce, points[0].Normal)) ReflectWith(points[0].Normal);
            return;
        }
        if (count == 2 && Exists(collisionObjects[0]) && Exists(collisionObjects[1]) && points is { Count: > 0 })
        {
            var a = collisionObjects[0].Transform.Position;
            var b = collisionObjects[1].Transform.Position;
            var contact = points[0].Point;
            var me = Transform.Position;
            // Two blocks in one column form a vertical face, two in one row a horizontal face.
            if (MathF.Abs(a.X - b.X) <= 0.1f) { ReflectWith(new Vector2(me.X >= contact.X ? 1 : -1, 0)); return; }
            if (MathF.Abs(a.Y - b.Y) <= 0.1f) { ReflectWith(new Vector2(0, me.Y >= contact.Y ? 1 : -1)); return; }
        }
        MoveForce = -MoveForce;
    }

    private void DamageBlocks()
    {
        if (collisionObjects.Count == 0) return;
        // Damage can start new contacts, which add to the list: work on a copy kept for the next step.
        damaging.Clear();
        damaging.AddRange(collisionObjects);
        collisionObjects.Clear();
        foreach (var obj in damaging)
        {
            if (!Exists(obj) || obj.GetComponent<GameBlock>() is not { } block) continue;
            if (IsBig)
            {
                block.BigBallDamaged_Master(false);
                break;
            }
            block.Damaged(false);
        }
    }

    private void Lightning()
    {
        if (lightningDelay > 0) lightningDelay -= Time.DeltaTime * ItemableSpeed;
        if (!IsLightning || !lightningsupporter.IsAlive() || lightningDelay > 0) return;
        var block = lightningsupporter.GetBlock();
        if (!block.IsAlive()) return;
        lightningDelay = 0.5f;
        GameObject? bolt = null;
        if (lightningObject is not null && Transform.Parent is { } parent)
        {
            bolt = ParticleManager.GetInstance is { } particles ? particles.Spawn(lightningObject, parent) : Instantiate(lightningObject, parent);
            bolt.Transform.Position = Transform.Position;
            bolt.Transform.SetAsLastSibling();
        }
        var centre = block.GetBlockCenter();
        if (centre is null) return;
        var c = centre.Position;
        var dist = Vector2.Distance(new Vector2(Transform.Position.X, Transform.Position.Y), new Vector2(c.X, c.Y));
        var angle = LightningAngle(c);
        if (bolt is not null)
        {
            bolt.Transform.LocalRotation += (angle > 0 ? 180f : -180f) - angle;
            if (bolt.RectTransform is { } rt) rt.Height = dist / CanvasScale;
        }
        block.Damaged(false);
        SoundManager.PlayClip(s => s.LightningBall);
    }

    public void OnContactBegin(Contact2D contact)
    {
        if (!isMove) return;
        var other = contact.Other;
        if (other.IsDestroying) return;
        if (other.GetComponent<PlayerManager>() is { } paddle)
        {
            PaddleHit(paddle);
            return;
        }
        if (other.GetComponent<GameBlock>() is not { } block) return;
        if (!IsFire || block.FireBallBouns)
        {
            singleCollision = contact;
            collisionObjects.Add(other);
        }
        else if (IsBig) block.BigBallDamaged_Master(true);
        else block.Damaged(true);
    }

    public void OnContactStay(Contact2D contact)
    {
        // Balls do not meet each other, nor what is already on its way out.
        if (contact.Other.IsDestroying || contact.Other.GetComponent<Ball>() is not null) return;
        if (contact.Points.Count == 0) return;
        var n = contact.Points[0].Normal;
        if (!MovingAway(MoveForce, n)) ReflectWith(n);
    }

    private void PaddleHit(PlayerManager paddle)
    {
        if (StageManager.GetInstance is { } stage) stage.Combo = 0;
        GrowSpeed();
        var paddleHeight = (paddle.RectTransform?.Height ?? 0) * paddle.Transform.LocalScale.Y;
        var y = 0.22f * PlayHeight + 0.5f * Height * Transform.LocalScale.Y + 0.5f * paddleHeight;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, y, p.Z);
        var angle = paddle.Angles(this);
        var rad = angle * MathF.PI / 180f;
        PowerValue = new Vector2(-MathF.Sin(rad), MathF.Cos(rad));
        Rebuild();
        SoundManager.PlayClip(s => s.PlayerTossBall);
        if (BlockManager.GetInstance is not { isMagnet: true }) return;
        IsMagnet = true;
        if (vectorViewer is not null) vectorViewer.Transform.LocalRotation = angle;
        MagnetPosition = paddle.Transform.Position - Transform.Position;
    }

    private IEnumerator ScaleRoutine()
    {
        while (true)
        {
            // Steps of 0.02, ending exactly on the target so rounding never leaves the ball a step too small.
            var s = Transform.LocalScale;
            if (IsBig && s.X < 1.5f * mapScale) SetScale(MathF.Min(s.X + 0.02f, 1.5f * mapScale));
            else if (!IsBig && s.X > mapScale) SetScale(MathF.Max(s.X - 0.02f, mapScale));
            yield return null;
        }
    }

    private void SetScale(float value) => Transform.LocalScale = new Vector3(value, value, Transform.LocalScale.Z);

    private void StartScaleRoutine()
    {
        if (scaleRoutine is { IsFinished: false }) return;
        scaleRoutine = StartCoroutine(ScaleRoutine());
    }

    private void ReflectWith(Vector2 n)
    {
        ChangedContectValue = n;
        PowerValue = Reflect(MoveForce, n);
        Rebuild();
    }

    private void Rebuild()
    {
        MoveForce = PowerValue.LengthSquared() > 1e-12f
            ? Vector2.Normalize(PowerValue) * GetBallSpeed * mapScale
            : Vector2.Zero;
    }

    private void GrowSpeed()
    {
        if (ballSpeed < TopSpeed) ballSpeed += SpeedStep;
    }

    private static Vector2 Reflect(Vector2 v, Vector2 n) => v - 2 * Vector2.Dot(v, n) * n;

    /// <summary>Moving away from a surface: on either axis the velocity and the normal share a sign.</summary>
    private static bool MovingAway(Vector2 v, Vector2 n)
        => (v.X > 0 && n.X > 0) || (v.X < 0 && n.X < 0) || (v.Y > 0 && n.Y > 0) || (v.Y < 0 && n.Y < 0);

    private static bool Exists(GameObject? go) => go.IsAlive() && !go.IsDestroying;

    private void ForgetMotion() => GameObject.GetComponent<Rigidbody2D>()?.ForgetMotion();

    private float Height => RectTransform?.Height ?? 0f;
    private float HalfX => (RectTransform is { } rt ? rt.Pivot.X * rt.Width : 0f) * Transform.LocalScale.X;
    private float HalfY => (RectTransform is { } rt ? rt.Pivot.Y * rt.Height : 0f) * Transform.LocalScale.Y;
    private float PlayHeight => (Transform.Parent as RectTransform)?.Height ?? 0f;
    private float CanvasScale => TouchBoard.GetInstance?.GetCanvasScale() ?? CanvasSpace.WorldPerCanvas;
}
