using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>The big-object preview that follows the mouse over the grid: green where it can go, red where it cannot.</summary>
public sealed class EditorBigObjecter : Component
{
    /// <summary>Green, half transparent: the footprint is free.</summary>
    public static readonly Color Placeable = new(0, 1, 0, 0.5f);

    /// <summary>Red, half transparent: something is in the way.</summary>
    public static readonly Color Blocked = new(1, 0, 0, 0.5f);

    /// <summary>The object's picture, sized to its footprint.</summary>
    public Image? image;

    /// <summary>The footprint frame under the picture.</summary>
    public Image? frame;

    public int myStatus;
    public BlockData myData;

    /// <summary>Shows the picture of a status; a barricade has one hit point.</summary>
    public void SetStatus(int BlockInfo)
    {
        myStatus = BlockInfo;
        var s = CellStatus.Of(BlockInfo);
        myData = new BlockData((int)s.Kind, s.StoredHp, (int)s.Color, 0, 0);
        var (w, h) = ObjectFootprint.Of(s.Kind);
        var size = new Vector2(w * BoardSizes.CellWidth, h * BoardSizes.CellHeight);
        if (image.IsAlive())
        {
            var sprite = SpriteManager.GetInstance?.GetSpriteOrNull(s.Kind, s.StoredHp, s.Color);
            if (sprite is not null) image.Sprite = sprite;
            if (image.RectTransform is { } rt) rt.Size = size;
        }
        if (frame?.RectTransform is { } f) f.Size = size;
    }

    /// <summary>1 tints the preview green (placeable), 0 red.</summary>
    public void ColorSetting(int Value)
    {
        var c = Value == 1 ? Placeable : Blocked;
        if (image.IsAlive()) image.Color = c;
        if (frame.IsAlive()) frame.Color = c.WithAlpha(0.35f);
    }
}
