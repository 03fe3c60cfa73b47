/*
 * Builds two death effects from the same pair of components: a ShardBurst, coloured from the stage
 * palette, and a ParticleUnit with a timer.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Pictures;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Obstacles;

/// <summary>The creatures' death effects: a green puff for a mob, a long purple blast for the boss.</summary>
public static class ObstacleBursts
{
    public static Prefab MobPuff() => new("Death_MOB", parent =>
    {
        var go = GameObject.CreateUi("Death_MOB", parent, 64, 48);
        go.AddComponent<ShardBurst>().Color = StagePalette.Fill(EColor.LIGHTGREEN);
        go.AddComponent<ParticleUnit>().Timer = 0.5f;
        return go;
    });

    public static Prefab BossBlast() => new("Death_BOSS", parent =>
    {
        var go = GameObject.CreateUi("Death_BOSS", parent, 252, 252);
        // The scale enlarges the 252-unit effect to about 554 units across.
        go.Transform.LocalScale = new System.Numerics.Vector3(2.2f, 2.2f, 1);
        var burst = go.AddComponent<ShardBurst>();
        burst.Color = StagePalette.Fill(EColor.PUBBLE);
        burst.life = 1.2f;
        burst.gravity = 600f;
        // The timer equals the burst's life of 1.2; change the two together so that neither
        // outlasts the other.
        go.AddComponent<ParticleUnit>().Timer = 1.2f;
        return go;
    });
}
