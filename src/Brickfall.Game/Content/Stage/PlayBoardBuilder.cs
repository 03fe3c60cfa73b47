using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Hud;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Stage;

/// <summary>The play area with the board hanging from its top wall, the ball template and the paddle: the stage screen's and the editor's test play.</summary>
public static class PlayBoardBuilder
{
    public static BlockManager Build(Transform parent, out RectTransform playArea)
    {
        playArea = StageScreenLayout.CreatePlayArea(parent);
        PlayAreaFrame.Build(playArea);
        var boardObject = GameObject.CreateUi("Board", playArea, 9 * BoardSizes.CellWidth, 13 * BoardSizes.CellHeight);
        boardObject.RectTransform!.Pivot = new Vector2(0, 1);
        boardObject.Transform.LocalPosition = new Vector3(-StageLayout.WallX, StageLayout.TopWall, 0);
        var board = boardObject.AddComponent<BlockManager>();
        board.blockYPosition_Master = BlockTemplates.Column();
        board.ballObject = BallTemplate.Build();
        board.player = PaddleBuilder.Build(playArea);
        return board;
    }
}
