using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Powerups;

/// <summary>
/// The circle around a lightning ball that finds blocks for its strikes: a trigger that is on only while the ball
/// is a lightning ball, and the blocks inside it.
/// </summary>
public sealed class LightningBallSupport : Component, ITriggerHandler
{
    /// <summary>Blocks now inside the circle.</summary>
    public readonly List<GameBlock> blocks = new(32);

    /// <summary>The trigger circle.</summary>
    public CircleCollider2D? area;

    /// <summary>The crackle shown around the ball while it is a lightning ball.</summary>
    public GameObject? crackle;

    /// <summary>A block inside the circle chosen at random, or null when there is none.</summary>
    public GameBlock? GetBlock()
    {
        blocks.RemoveAll(static b => !b.IsAlive() || b.GameObject.IsDestroying);
        return blocks.Count == 0 ? null : blocks[Random.Range(0, blocks.Count)];
    }

    /// <summary>The ball became a lightning ball.</summary>
    public void OnLightning()
    {
        if (area is not null) area.Enabled = true;
        crackle?.SetActive(true);
    }

    /// <summary>The ball stopped being a lightning ball.</summary>
    public void OffLightning()
    {
        if (area is not null) area.Enabled = false;
        crackle?.SetActive(false);
        // A switched-off trigger reports no exits, so it forgets what it held.
        blocks.Clear();
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (other.GameObject.GetComponent<GameBlock>() is { } block && !blocks.Contains(block)) blocks.Add(block);
    }

    public void OnTriggerExit(Collider2D other)
    {
        if (other.GameObject.GetComponent<GameBlock>() is { } block) blocks.Remove(block);
    }
}
