using Brickfall.Engine;
using Brickfall.Game.Content.Style;

namespace Brickfall.Game.Content.Frontend;

/// <summary>The game's title "Brickfall": one soft brick per letter, in a tumble of the block colours.</summary>
public static class TitleArt
{
    /// <summary>The title's letters.</summary>
    public const string Title = "Brickfall";

    private static readonly Color[] Colours =
        [Palette.Red, Palette.Orange, Palette.Yellow, Palette.LightGreen, Palette.Green, Palette.LightBlue, Palette.Blue, Palette.Purple, Palette.Red];

    /// <summary>Builds the title under a parent at a height; returns its root (for the opening animation).</summary>
    public static GameObject Build(Transform parent, float y, float letterSize = 74)
    {
        var root = Widgets.Node("Title", parent, 0, y, CanvasSpace.Width, letterSize * 1.6f);
        var step = letterSize * 0.86f;
        var x0 = -(Title.Length - 1) * step * 0.5f;
        for (var i = 0; i < Title.Length; i++)
        {
            // Letters sit a little up and down, like bricks that have just landed.
            var dy = (i % 3 - 1) * letterSize * 0.12f;
            var brick = Widgets.Tile(root.Transform, Colours[i], letterSize * 0.82f, letterSize, "Letter" + Title[i]);
            brick.Transform.LocalPosition = new System.Numerics.Vector3(x0 + i * step, dy, 0);
            brick.Transform.LocalRotation = (i % 2 == 0 ? -1 : 1) * 4f;
            var label = Widgets.OutlinedLabel(brick.Transform, Title[i].ToString(), 0, 2, letterSize, letterSize, letterSize * 0.72f);
            label.Outline = Palette.OutlineOf(Colours[i]);
            brick.GameObject.AddComponent<TileSettle>().Delay = 0.25f + i * 0.07f;
        }
        return root;
    }
}
