using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Content.Hud;

/// <summary>
/// Where the parts of the stage screen sit, in canvas units measured from the top: the top bar, the mission panel,
/// the play area (board, balls, paddle) and the bottom strip with the controller, lives and item bar.
/// </summary>
public static class StageScreenLayout
{
    public const float TopBarHeight = 88f;
    public const float MissionPanelHeight = 88f;
    public const float PlayAreaTop = TopBarHeight + MissionPanelHeight;
    public const float PlayAreaHeight = 1060f;
    public const float PlayAreaBottom = PlayAreaTop + PlayAreaHeight;
    public const float BottomStripHeight = CanvasSpace.Height - PlayAreaBottom;

    /// <summary>Width of the touch surface (centred; the rest are side margins).</summary>
    public const float TouchWidth = 690f;

    /// <summary>Canvas-from-top y where the touch surface begins.</summary>
    public const float TouchTop = 560f;

    /// <summary>A canvas-local y (centre origin, y up) from a distance below the canvas's top edge.</summary>
    public static float FromTop(float y) => CanvasSpace.Height / 2 - y;

    /// <summary>
    /// The play area: its origin at its bottom edge, centred, 750 wide; balls, paddle and board live in it.
    /// </summary>
    public static RectTransform CreatePlayArea(Transform canvas)
    {
        var go = GameObject.CreateUi("PlayArea", canvas, CanvasSpace.Width, PlayAreaHeight);
        var rt = go.RectTransform!;
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.LocalPosition = new Vector3(0, FromTop(PlayAreaBottom), 0);
        return rt;
    }
}
