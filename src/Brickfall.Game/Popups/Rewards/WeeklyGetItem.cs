using System.Collections;
using System.Globalization;
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>
/// A weekly reward's picture flying from its day card to the middle of the popup. At the end of the flight (or when
/// the player claims first) the popup presents the reward; the picture then closes with a burst.
/// </summary>
public sealed class WeeklyGetItem : Component
{
    /// <summary>Seconds before the flight sets off.</summary>
    public const float StartDelay = 0.1f;

    /// <summary>Seconds the picture rests at the end before the reward is claimed.</summary>
    public const float RestTime = 0.75f;

    public AnimationCurve Curve_X = new(), Curve_Y = new();
    public float MoveTime = 0.8f;
    public Image? _mImage;
    public Text? _mText;
    public WeeklyBonusPop? ParentPop;

    /// <summary>Template of the coins of the burst.</summary>
    public Prefab? _coinBase;

    public GameObject? getItemParticle;
    public readonly List<GameObject> _coins = new();

    /// <summary>Set by the popup for a gold picture: coins burst from it when it lands.</summary>
    public bool burstCoins;

    /// <summary>True once the flight reached its end.</summary>
    public bool Arrived { get; private set; }

    private Vector3? home;

    public void StartMove(Sprite? sprite, int intValue, Vector3 StartLocalposition, float ExceptionSize)
    {
        home ??= Transform.LocalPosition;
        Transform.LocalPosition = home.Value;
        Arrived = false;
        GameObject.SetActive(true);
        getItemParticle?.SetActive(false);
        if (_mImage.IsAlive())
        {
            _mImage!.Sprite = sprite;
            _mImage.Color = Color.White;
            // Pictures are drawn to any size: the larger side becomes 200 units times the factor.
            var side = 200f * ExceptionSize;
            _mImage.RectTransform!.Size = new Vector2(side, side);
            _mImage.Transform.LocalPosition = Vector3.Zero;
            _mImage.Transform.LocalRotation = 0f;
        }
        if (_mText.IsAlive()) _mText!.Value = "+" + intValue.ToString(CultureInfo.InvariantCulture);
        StartCoroutine(MoveAnimation(StartLocalposition));
    }

    public IEnumerator MoveAnimation(Vector3 StartLocalPosition)
    {
        var end = home ?? Transform.LocalPosition;
        var leftward = StartLocalPosition.X > end.X;
        Curve_X = new AnimationCurve(
            new Keyframe(0f, StartLocalPosition.X, 0f, leftward ? -6f : 6f),
            new Keyframe(MoveTime, end.X, leftward ? 2f : -2f, 0f));
        Curve_Y = new AnimationCurve(
            new Keyframe(0f, StartLocalPosition.Y, 0f, 5f),
            new Keyframe(MoveTime, end.Y));
        Place(0f);
        var t = 0f;
        while (t < MoveTime + StartDelay)
        {
            t += Time.DeltaTime;
            if (t > StartDelay) Place(t - StartDelay);
            yield return null;
        }
        Transform.LocalPosition = end;
        Transform.LocalScale = Vector3.One;
        Arrived = true;
        if (burstCoins) CoinCreate();
        yield return new WaitForSeconds(RestTime);
        if (ParentPop.IsAlive())
        {
            ParentPop!._backKeyable = true;
            ParentPop.GetCoinButton();
        }
        yield return null;
    }

    private void Place(float t)
    {
        Transform.LocalPosition = new Vector3(Curve_X.Evaluate(t), Curve_Y.Evaluate(t), 0f);
        // It swells on the way and settles at its own size.
        var k = Math.Clamp(t / MoveTime, 0f, 1f);
        var s = 0.6f + 0.4f * k + 0.25f * MathF.Sin(k * MathF.PI);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>Five coins burst from the picture.</summary>
    public void CoinCreate()
    {
        if (_coinBase is null || !_mImage.IsAlive()) return;
        for (var i = 0; i < 5; i++)
        {
            var coin = Instantiate(_coinBase, _mImage!.Transform);
            coin.SetActive(true);
            var a = MathF.PI * (0.15f + 0.175f * i);
            var mover = coin.GetComponent<CoinMoveController>();
            if (mover is null) continue;
            mover.drift = new Vector3(MathF.Cos(a) * 110f, MathF.Sin(a) * 90f, 0f);
            mover.StartCurved();
        }
    }

    /// <summary>Animation event at the end of the closing: the picture goes.</summary>
    public void EndAnim() => GameObject.SetActive(false);

    public void ItemClose(float Time) => StartCoroutine(DelayClose(Time));

    public IEnumerator DelayClose(float time)
    {
        yield return new WaitForSeconds(time);
        var animator = GameObject.GetComponent<Animator>();
        if (animator is not null && animator.HasParameter(PopupSetting.OffTrigger)) animator.SetTrigger(PopupSetting.OffTrigger);
        else EndAnim();
        getItemParticle?.SetActive(true);
    }
}
