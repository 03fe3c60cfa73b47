using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Content.Stage;

/// <summary>
/// The subtle frame of the play area: a faintly lighter field between the side walls, from the top wall down to the
/// bottom strip, edged by a thin light line with a soft inner glow, so the board and paddle read as one arena.
/// </summary>
public static class PlayAreaFrame
{
    /// <summary>How far the frame sits inside the walls.</summary>
    public const float Inset = 2f;

    public const float Radius = 32f;

    /// <summary>The frame's picture.</summary>
    public static readonly Sprite Picture = new PictureSprite("PlayAreaFrame").Layer((p, r, t) =>
    {
        p.FillRoundedRect(r, Radius, Color.White.WithAlpha(0.035f * t.A));
        p.StrokeRoundedRect(r.Inset(6), Radius - 6, 6, Color.White.WithAlpha(0.025f * t.A));
        p.StrokeRoundedRect(r, Radius, 2.5f, Color.Hex("#8FA3FF").WithAlpha(0.28f * t.A));
    });

    /// <summary>Adds the frame to a play area (origin at its bottom edge, centred) below everything in it.</summary>
    public static Image Build(RectTransform playArea)
    {
        var height = StageLayout.TopWall - Inset + Radius;
        var width = 2 * StageLayout.WallX - 2 * Inset;
        var go = GameObject.CreateUi("Frame", playArea, width, height);
        go.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        // The bottom corners tuck under the bottom strip; the top edge runs just under the top wall.
        go.Transform.LocalPosition = new Vector3(0, -Radius, 0);
        var image = go.AddComponent<Image>();
        image.Sprite = Picture;
        image.RaycastTarget = false;
        go.Transform.SetAsFirstSibling();
        return image;
    }
}
