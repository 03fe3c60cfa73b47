using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Stage;
using Brickfall.Game.Powerups;
using Brickfall.Game.Stage;
using Brickfall.Game.Stage.Obstacles;

namespace Brickfall.Game.Content.Obstacles;

/// <summary>
/// The templates of the obstacle kinds. Relics, lamps and spawners are drawn over their two cells but collide per
/// cell: the lower cell is a forwarding cell that passes its hits on to the obstacle.
/// </summary>
public static class ObstacleTemplates
{
    /// <summary>The template of an obstacle kind, or null for the plain kinds.</summary>
    public static Prefab? For(EID id) => id switch
    {
        EID.MOVE => Move(),
        EID.RELIC => Relic(),
        EID.LIGHT => Light(),
        EID.SPAWNER => Spawner(),
        EID.MOB => MobTemplate.Build(),
        EID.BOSS => BossTemplate.Build(),
        _ => null,
    };

    /// <summary>A moving block: an ordinary block that lays its faint track beneath itself.</summary>
    public static Prefab Move() => BlockTemplates.Block(EID.MOVE, go =>
    {
        var block = go.AddComponent<MoveBlockObstacle>();
        block.trackTemplate = Track;
        return block;
    });

    /// <summary>The lane a moving block runs along; sized by the block.</summary>
    public static readonly Prefab Track = new("MoveTrack", parent =>
    {
        var go = GameObject.CreateUi("MoveTrack", parent, BoardSizes.CellWidth, BoardSizes.CellHeight);
        go.RectTransform!.Pivot = new Vector2(0, 1);
        var image = go.AddComponent<Image>();
        image.Sprite = ObstaclePictures.Track();
        image.RaycastTarget = false;
        return go;
    });

    /// <summary>The relic; its damage animation (a jolt and a flare of the gem) re-arms it at its end.</summary>
    public static Prefab Relic() => BlockTemplates.Block(EID.RELIC, go =>
    {
        var relic = go.AddComponent<RelicObstacle>();
        relic.subPart = SplitCells(go, relic);
        relic.returnScore = 100;
        var picture = PictureOf(go);
        relic.animator = AnimatorBuilder.On(go).Trigger("Damage")
            .State("Idle")
            .State("Damage", c => c.Duration(0.45f)
                .For(picture, p => p
                    .Scale(AnimationCurve.Smooth((0f, 1f), (0.08f, 1.14f), (0.2f, 0.94f), (0.32f, 1.03f), (0.45f, 1f)))
                    .Rotate(AnimationCurve.Polyline((0f, 0f), (0.06f, -7f), (0.14f, 6f), (0.22f, -3f), (0.3f, 0f))))
                .Event(0.45f, "SetDamaged", relic.SetDamaged))
            .OnTrigger("Damage", "Idle", "Damage")
            .AfterEnd("Damage", "Idle")
            .Build();
        return relic;
    });

    /// <summary>The lamp; its picture follows its lit state.</summary>
    public static Prefab Light() => BlockTemplates.Block(EID.LIGHT, go =>
    {
        var lamp = go.AddComponent<LightObstacle>();
        lamp.subPart = SplitCells(go, lamp);
        return lamp;
    });

    /// <summary>The spawner: a portal whose swirl turns slowly and swells twice before a mob comes out.</summary>
    public static Prefab Spawner() => BlockTemplates.Block(EID.SPAWNER, go =>
    {
        var spawner = go.AddComponent<SpawnerObstacle>();
        spawner.subPart = SplitCells(go, spawner);
        var picture = PictureOf(go);
        var size = BoardSizes.CellWidth - 22;
        var glow = GameObject.CreateUi("Glow", picture.Transform, size + 20, size + 20);
        var glowImage = glow.AddComponent<Image>();
        glowImage.Sprite = ObstaclePictures.PortalGlow();
        glowImage.RaycastTarget = false;
        glow.Transform.LocalScale = new Vector3(0, 0, 1);
        var swirl = GameObject.CreateUi("Swirl", picture.Transform, size, size);
        var swirlImage = swirl.AddComponent<Image>();
        swirlImage.Sprite = ObstaclePictures.PortalSwirl();
        swirlImage.RaycastTarget = false;
        spawner.animator = AnimatorBuilder.On(go).Trigger("Summon")
            .State("Idle", c => c.Duration(4f).Looping()
                .For(swirl, s => s.Rotate(AnimationCurve.Linear(0f, 0f, 4f, -360f))))
            .State("Summon", c => c.Duration(1.1f)
                .For(swirl, s => s
                    .Rotate(AnimationCurve.Linear(0f, 0f, 1.1f, -720f))
                    .Scale(AnimationCurve.Smooth((0f, 1f), (0.2f, 1.22f), (0.4f, 1f), (0.6f, 1.3f), (0.8f, 0.9f), (1.1f, 1f))))
                .For(glow, g => g.Scale(AnimationCurve.Smooth((0f, 0f), (0.2f, 0.9f), (0.4f, 0.6f), (0.7f, 1.2f), (1.1f, 0f))))
                .Event(0.75f, "CreateMob", spawner.CreateMob))
            .OnTrigger("Summon", "Idle", "Summon")
            .AfterEnd("Summon", "Idle")
            .Build();
        return spawner;
    });

    private static GameObject PictureOf(GameObject go)
        => go.GetComponent<BlockHitFlash>()?.target?.GameObject
            ?? throw new InvalidOperationException($"{go.Name} has no picture.");

    // The obstacle's own collider shrinks to its top cell; a forwarding cell takes the one below.
    private static BigObjectSupport SplitCells(GameObject go, GameBlock main)
    {
        var (w, h) = (BoardSizes.CellWidth, BoardSizes.CellHeight);
        if (go.GetComponent<BoxCollider2D>() is { } own)
        {
            own.Size = new Vector2(w, h);
            own.Offset = new Vector2(w / 2, -h / 2);
        }
        var cell = GameObject.CreateUi("SubPart", go.Transform, w, h);
        cell.RectTransform!.Pivot = new Vector2(0, 1);
        cell.Transform.LocalPosition = new Vector3(0, -h, 0);
        var box = cell.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(w, h);
        box.Offset = new Vector2(w / 2, -h / 2);
        var centre = GameObject.Create("Center", cell.Transform);
        centre.Transform.LocalPosition = new Vector3(w / 2, -h / 2, 0);
        var support = cell.AddComponent<BigObjectSupport>();
        support.mainObject = main;
        support.imageCenter = centre.Transform;
        return support;
    }
}
