using Brickfall.Engine;

namespace Brickfall.Game.Content.Editor;

/// <summary>Where the editor's parts sit, in canvas units from the top.</summary>
public static class EditorLayout
{
    public const float TitleBarHeight = 80;
    public const float GridTop = 92;
    public const float GridAreaBottom = 648;
    public const float SelectorsTop = 656;
    public const float RowPitch = 54;
    public const float PanelsTop = 876;
    public const float PanelsHeight = 252;
    public const float ActionsTop = 1136;
    public const float MessageY = 1284;
    public const float CheckY = 1314;

    /// <summary>Canvas-local y (centre origin, y up) of a distance from the top.</summary>
    public static float Top(float y) => CanvasSpace.Height / 2 - y;

    /// <summary>Canvas-local x of a distance from the left edge.</summary>
    public static float Left(float x) => x - CanvasSpace.Width / 2;
}
