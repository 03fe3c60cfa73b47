using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Pictures;
using Brickfall.Game.Content.Powerups;
using Brickfall.Game.Powerups;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Stage;

/// <summary>The ball template: collider and body, trail, glow, fire, picture, aim arrow and the lightning area.</summary>
public static class BallTemplate
{
    /// <summary>Radius of a lightning ball's strike circle in canvas units (about two cells).</summary>
    public const float LightningRange = 170f;

    public static Prefab Build() => new("Ball", parent =>
    {
        var size = StageLayout.BallSize;
        var go = GameObject.CreateUi("Ball", parent, size, size);
        go.AddComponent<CircleCollider2D>().Radius = size / 2;
        // The ball moves in physics steps; drawn between them it glides evenly at any frame rate.
        go.AddComponent<Rigidbody2D>().Interpolate = true;

        var trailObject = GameObject.CreateUi("Trail", go.Transform, size, size);
        var trail = trailObject.AddComponent<BallTrail>();
        trail.Color = Color.Hex("#5CC8F0").WithAlpha(0.8f);

        var big = GameObject.CreateUi("BigTrail", go.Transform, size * 1.6f, size * 1.6f);
        big.AddComponent<Image>().Sprite = BallPictures.Glow();
        big.AddComponent<BallTrail>().Color = Color.White.WithAlpha(0.5f);
        big.SetActive(false);

        var fire = GameObject.CreateUi("Fire", go.Transform, size * 1.5f, size * 1.5f);
        fire.AddComponent<Image>().Sprite = BallPictures.Fire();
        var flicker = fire.AddComponent<EffectMotion>();
        flicker.motion = EffectMotion.EMotion.FLICKER;
        flicker.rate = 7f;
        fire.SetActive(false);

        var picture = GameObject.CreateUi("BallImage", go.Transform, size, size);
        var image = picture.AddComponent<Image>();
        image.Sprite = BallPictures.Ball();

        var arrow = GameObject.CreateUi("vectorViewer", go.Transform, 40, 240);
        arrow.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        arrow.AddComponent<Image>().Sprite = BallPictures.AimArrow();

        // The strike circle: off until the ball becomes a lightning ball.
        var lightning = GameObject.CreateUi("Lightning", go.Transform, LightningRange * 2, LightningRange * 2);
        var area = lightning.AddComponent<CircleCollider2D>();
        area.Radius = LightningRange;
        area.IsTrigger = true;
        area.Enabled = false;
        var crackle = GameObject.CreateUi("Crackle", go.Transform, size * 2.2f, size * 2.2f);
        crackle.AddComponent<Image>().Sprite = EffectPictures.Crackle;
        var jumps = crackle.AddComponent<EffectMotion>();
        jumps.motion = EffectMotion.EMotion.CRACKLE;
        crackle.SetActive(false);

        var ball = go.AddComponent<Ball>();
        ball.ballImage = image;
        ball.vectorViewer = arrow;
        ball.fireObject = fire;
        ball.bigTrail = big;
        ball.trail = trail;
        var support = lightning.AddComponent<LightningBallSupport>();
        support.area = area;
        support.crackle = crackle;
        ball.lightningsupporter = support;
        ball.lightningObject = Bolt();
        return go;
    });

    /// <summary>The lightning bolt: drawn upwards from its pivot, gone after a moment.</summary>
    public static Prefab Bolt() => new("LightningBolt", parent =>
    {
        var go = GameObject.CreateUi("LightningBolt", parent, 40, 100);
        go.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        go.AddComponent<Image>().Sprite = BallPictures.Bolt();
        go.AddComponent<ParticleUnit>().Timer = 0.2f;
        return go;
    });
}
