namespace Brickfall.Game.Content.Stage;

/// <summary>Sizes and places of the stage screen, in canvas units (from the top unless said otherwise).</summary>
public static class StageLayout
{
    public const float TopBarHeight = 90f;
    public const float MissionPanelTop = 96f;
    public const float MissionPanelHeight = 190f;
    public const float ControllerBarHeight = 130f;

    /// <summary>Height of the play area; its origin is its bottom edge, centred, at the canvas bottom.</summary>
    public const float PlayAreaHeight = Hud.StageScreenLayout.PlayAreaHeight;

    /// <summary>The top wall in the play area's units; the board hangs from it.</summary>
    public const float TopWall = 1040f;

    /// <summary>Half the width between the side walls.</summary>
    public const float WallX = 375f;

    /// <summary>The paddle sits at this fraction of the play area's height.</summary>
    public const float PaddleHeightFraction = 0.22f;

    public const float PaddleWidth = 200f;
    public const float PaddleHeight = 32f;
    public const float BallSize = 36f;
}
