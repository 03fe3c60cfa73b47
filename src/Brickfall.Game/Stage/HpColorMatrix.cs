using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>The pictures of one colour of a kind: entry k for hit points k + 1.</summary>
public sealed class HpColorMatrix
{
    public EColor color;
    public readonly List<Sprite> hp = new();
}
