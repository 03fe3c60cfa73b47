using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>The pictures of one kind: per colour (entry c for colour c + 1) and the mission-panel picture.</summary>
public sealed class GameBlockSprite
{
    public EID eID;
    public readonly List<HpColorMatrix> colors = new();
    public Sprite? MissionSprite;
}
