using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>The picture of one drop capsule kind.</summary>
public sealed class DropItemSprite
{
    public EDropItem eItem;
    public Sprite? itemSprite;
}
