using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Editor;

/// <summary>The editor's own pictures: an empty cell of the grid and a cell of a moving block's track.</summary>
public static class EditorPictures
{
    /// <summary>An empty cell: a faint rounded outline, so the grid can be seen.</summary>
    public static readonly Sprite EmptyCell = new PictureSprite("EditorEmptyCell").Layer((p, r, t) =>
    {
        p.FillRoundedRect(r, 6, new Color(1, 1, 1, 0.04f) * t);
        p.StrokeRoundedRect(r, 6, 1.5f, new Color(1, 1, 1, 0.16f) * t);
    });

    /// <summary>A track cell without its block: a dashed rail along the cell.</summary>
    public static readonly Sprite TrackCell = new PictureSprite("EditorTrackCell").Layer((p, r, t) =>
    {
        p.FillRoundedRect(r, 6, Color.Hex("#5CC8F0").WithAlpha(0.18f) * t);
        p.StrokeRoundedRect(r, 6, 2f, Color.Hex("#5CC8F0").WithAlpha(0.7f) * t);
        var c = r.Center;
        p.FillCircle(c, MathF.Min(r.Width, r.Height) * 0.12f, Color.Hex("#5CC8F0").WithAlpha(0.8f) * t);
    });

    /// <summary>The picture table's entry for the empty cell (kind NONE, one colour, one hit point).</summary>
    public static GameBlockSprite EmptyEntry()
    {
        var matrix = new HpColorMatrix { color = EColor.RED };
        matrix.hp.Add(EmptyCell);
        var entry = new GameBlockSprite { eID = EID.NONE };
        entry.colors.Add(matrix);
        return entry;
    }
}
