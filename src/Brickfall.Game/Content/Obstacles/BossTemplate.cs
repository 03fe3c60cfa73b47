/*
 * Builds the boss prefab: a root with the collider, a scaled figure, a gauge, a centre marker, and
 * the components that run them. The visible parts are made first because the SummonBossObstacle is
 * then handed references to them, along with the figure's animation and event names. The animator
 * comes last, since its death clip calls back into that obstacle.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Figures;
using Brickfall.Game.Stage;
using Brickfall.Game.Stage.Obstacles;

namespace Brickfall.Game.Content.Obstacles;

/// <summary>
/// The boss: the animated brute over its 3 × 6 cells, with a health gauge along its top edge. Its figure's summon
/// animation raises the events that release mobs; its death shrinks it away, hides the gauge and removes it.
/// </summary>
public static class BossTemplate
{
    public static Prefab Build() => new("Block_BOSS", parent =>
    {
        var (cw, ch) = ObjectFootprint.Of(EID.BOSS);
        var width = cw * BoardSizes.CellWidth;
        var height = ch * BoardSizes.CellHeight;
        var go = GameObject.CreateUi("Block_BOSS", parent, width, height);
        // The pivot is the top left corner, so children are placed with x to the right and
        // negative y downwards.
        go.RectTransform!.Pivot = new Vector2(0, 1);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width - 24, height - 20);
        // Together with the reduced size, the offset leaves 12 units free at each side, 16 at the
        // top and 4 at the bottom.
        box.Offset = new Vector2(width / 2, -height / 2 - 6);

        var figureObject = GameObject.CreateUi("Figure", go.Transform, 300, 300);
        figureObject.Transform.LocalPosition = new Vector3(width / 2, -height / 2 - 8, 0);
        // The figure is laid out at 300 units and scaled by width on both axes, so it keeps its
        // proportions; a boss 450 wide would give 1.5.
        figureObject.Transform.LocalScale = new Vector3(width / 300f, width / 300f, 1);
        var figure = figureObject.AddComponent<SkeletonAnimation>();
        figure.Skeleton = BossFigure.Build();

        var gauge = GameObject.CreateUi("Gauge", go.Transform, width * 0.7f, 18);
        gauge.Transform.LocalPosition = new Vector3(width / 2, -10, 0);
        var back = gauge.AddComponent<Image>();
        back.Sprite = ObstaclePictures.GaugeBack();
        back.RaycastTarget = false;
        var fillObject = GameObject.CreateUi("Fill", gauge.Transform, width * 0.7f, 18);
        var fill = fillObject.AddComponent<Image>();
        fill.Sprite = ObstaclePictures.GaugeFill();
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;

        var centre = GameObject.Create("Center", go.Transform);
        centre.Transform.LocalPosition = new Vector3(width / 2, -height / 2, 0);

        var flash = go.AddComponent<FigureFlash>();
        flash.figure = figure;

        var boss = go.AddComponent<SummonBossObstacle>();
        boss.skeletonObject = figureObject;
        boss.HPGaugeImages = fill;
        boss.imageCenter = centre.Transform;
        // The callback's argument is ignored: each call starts the flash afresh.
        boss.lightingAnimator = _ => flash.Play();
        boss.idle = FigureAnimations.Idle;
        boss.summon = FigureAnimations.Summon;
        boss.death = FigureAnimations.Death;
        boss.hit = FigureAnimations.Hit;
        boss.summon_Start = FigureAnimations.SummonStart;
        boss.summon_End = FigureAnimations.SummonEnd;
        boss.death_End = FigureAnimations.BossDeathEnd;
        boss.hit_End = FigureAnimations.HitEnd;
        // The clip fades only the figure, from full alpha to none, and DeathAnimationEnd is raised
        // at 0.4 s, when the fade is complete. Keep the event time, the curve's end and the
        // duration equal. No transition leads out of Death, and the trigger is accepted only from
        // Alive.
        boss.animator = AnimatorBuilder.On(go).Trigger("Death")
            .State("Alive")
            .State("Death", c => c.Duration(0.4f)
                .For(figureObject, f => f.Alpha(AnimationCurve.Linear(0f, 1f, 0.4f, 0f)))
                .Event(0.4f, "DeathAnimationEnd", boss.DeathAnimationEnd))
            .OnTrigger("Death", "Alive", "Death")
            .Build();
        return go;
    });
}
