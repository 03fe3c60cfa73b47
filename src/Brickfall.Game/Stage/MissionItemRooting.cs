using System.Collections;
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Services;

namespace Brickfall.Game.Stage;

/// <summary>
/// An item that flies to its place on the screen: a collected relic to the mission panel, or a gained life to the
/// lives. It first backs away from its target, then flies to it along curves built for the flight.
/// </summary>
public sealed class MissionItemRooting : Component
{
    /// <summary>Length of the built-in intro and end pops, used when no animation controller drives them.</summary>
    public const float PopTime = 0.15f;

    /// <summary>The item's picture.</summary>
    public Image? _mImage;

    /// <summary>Curves of the flight, built anew for every flight.</summary>
    public FlightCurve? _ItemRootingPosition_X, _ItemRootingPosition_Y;

    /// <summary>Scale over the flight.</summary>
    public FlightCurve? _ItemRootingScale;

    /// <summary>Scene positions where the flight starts and ends.</summary>
    public Vector3 _StartPosition, _EndPosition;

    /// <summary>Flight time in seconds.</summary>
    public float _moveTime = 0.8f;

    /// <summary>What arrives: 0 a relic for the mission panel, 1 a life.</summary>
    public int _index;

    /// <summary>Plays sounds for the item's own animations.</summary>
    public AnimationListener? _listener;

    /// <summary>Whether the item's animations play their sounds.</summary>
    public bool _playSound;

    /// <summary>The item's intro and end animations ("Normal", "Picture", "Oscillate", "End"); null runs the built-in pops.</summary>
    public IAnimatorParameters? animator;

    /// <summary>True once the flight has reached its end.</summary>
    public bool Arrived { get; private set; }

    /// <summary>Shows the picture, places the item at the start and plays its intro by type (0 normal, 2 picture, else oscillate).</summary>
    public void StartAnim(Sprite? sprite, Vector3 StartPosition, Vector3 EndPosition, int index, int Type, float MoveTime)
    {
        if (_mImage is not null)
        {
            _mImage.Sprite = sprite;
            _mImage.GameObject.SetActive(true);
        }
        _StartPosition = StartPosition;
        _EndPosition = EndPosition;
        _moveTime = MoveTime;
        Transform.Position = StartPosition;
        _index = index;
        var trigger = Type switch { 0 => "Normal", 2 => "Picture", _ => "Oscillate" };
        if (Type == 0 && _moveTime < 1) _moveTime = 1;
        if (animator is not null) animator.SetTrigger(trigger);
        else StartCoroutine(Pop(grow: true, then: MovingStart));
    }

    /// <summary>Starts the flight; the intro animation calls it when it ends.</summary>
    public void MovingStart() => StartCoroutine(Flight());

    /// <summary>Hands the arrived item over: a life becomes visible, a relic counts on the panel.</summary>
    public void MovingEnd()
    {
        switch (_index)
        {
            case 1:
                if (StageManager.GetInstance is { } stage) stage.LifeAnimation = stage.LifeAnimation - 1;
                break;
            case 0:
                BlockManager.GetInstance?.RelicDropEnd();
                break;
        }
    }

    private IEnumerator Flight()
    {
        var T = MathF.Max(0.01f, _moveTime);
        var origin = (_mImage is not null ? _mImage.Transform : Transform).Position;
        var S = _StartPosition;
        var E = _EndPosition;
        var leftwards = S.X > E.X;
        _ItemRootingPosition_X = new FlightCurve(
            new FlightCurve.Key(0, origin.X, OutSlope: leftwards ? -6 : 6),
            new FlightCurve.Key(T, E.X, InSlope: leftwards ? 2 : -2));
        _ItemRootingPosition_Y = new FlightCurve(
            new FlightCurve.Key(0, origin.Y),
            new FlightCurve.Key(0.25f * T, origin.Y + (S.Y - E.Y) * 0.15f),
            new FlightCurve.Key(T, E.Y));
        var wait = new WaitForEndOfFrame();
        var t = 0f;
        while (t < T)
        {
            yield return wait;
            t += Time.FrameDelta;
            Place(new Vector2(_ItemRootingPosition_X.Evaluate(t), _ItemRootingPosition_Y.Evaluate(t)));
            var k = _ItemRootingScale?.Evaluate(t) ?? 1f;
            Transform.LocalScale = new Vector3(k, k, 1);
            if (_mImage is not null) _mImage.Transform.LocalScale = new Vector3(k, k, 1);
        }
        Place(new Vector2(E.X, E.Y));
        Arrived = true;
        if (_index == 1)
        {
            MovingEnd();
            SoundManager.PlayClip(s => s.GetLife);
            Destroy(GameObject);
            yield break;
        }
        if (animator is not null) animator.SetTrigger("End");
        else StartCoroutine(Pop(grow: false, then: () => { MovingEnd(); Destroy(GameObject); }));
    }

    private void Place(Vector2 scene)
    {
        Transform.Position = new Vector3(scene, 0);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
    }

    // Stand-in for the intro and end animations: a quick scale pop, then the hand-over.
    private IEnumerator Pop(bool grow, Action then)
    {
        var t = 0f;
        while (t < PopTime)
        {
            var k = grow ? 0.6f + 0.4f * (t / PopTime) : 1f - 0.4f * (t / PopTime);
            Transform.LocalScale = new Vector3(k, k, 1);
            yield return null;
            t += Time.FrameDelta;
        }
        Transform.LocalScale = Vector3.One;
        then();
    }
}
