using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Hud;

/// <summary>What the heads-up display builder made, for the scene builder to wire into the board.</summary>
public sealed class HudRefs
{
    public required StageManager Stage { get; init; }
    public required TouchBoard Touch { get; init; }
    public required PlayerController Controller { get; init; }
    public required StageEndOverlay Overlay { get; init; }
    public required ItemBarSlide ItemBar { get; init; }
    public required CharacterSkeleton Character { get; init; }
    public required Figures.StageCharacterFigure Figure { get; init; }

    /// <summary>The mission panel's slot pictures and texts, index for index.</summary>
    public required List<Image> MissionImages { get; init; }
    public required List<Text> MissionTexts { get; init; }

    /// <summary>The four item buttons (big ball, lightning ball, fire ball, missile).</summary>
    public required List<GameObject> ItemButtons { get; init; }

    /// <summary>The pause button.</summary>
    public required GameObject PauseButton { get; init; }

    /// <summary>Hands the mission panel's slots to the board owner.</summary>
    public void WireBoard(BlockManager board)
    {
        board.missionImages.Clear();
        board.missionImages.AddRange(MissionImages);
        board.missionTexts.Clear();
        board.missionTexts.AddRange(MissionTexts);
    }
}
