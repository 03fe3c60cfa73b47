using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>The moving-block preview: the track area with the block at its start place.</summary>
public sealed class EditorMoveBlockHelper : Component
{
    /// <summary>The track area.</summary>
    public Image? image;

    /// <summary>The block on the track.</summary>
    public Image? blockImage;

    public int myStatus;
    public BlockData myData;
    public int iFirstMove, iMoveType, iSize, iPosition;

    /// <summary>Lays out the track for a status and a move code (length at least 1, the start place on the track).</summary>
    public void SetStatus(int BlockInfo, int MoveBlockStatus)
    {
        myStatus = BlockInfo;
        var s = CellStatus.Of(BlockInfo);
        var m = MoveCode.Decode(MoveBlockStatus);
        iFirstMove = m.FirstMove;
        iMoveType = (int)m.Axis;
        iSize = Math.Max(1, m.Size);
        iPosition = Math.Min(iSize, Math.Max(1, m.Position));
        myData = new BlockData((int)s.Kind, s.StoredHp, (int)s.Color, MoveBlockStatus, 0);
        if (blockImage.IsAlive())
            blockImage.Sprite = SpriteManager.GetInstance?.GetSpriteOrNull(s.Kind, s.StoredHp, s.Color);
        Vector2 area;
        Vector3 block;
        switch (m.Axis)
        {
            case EMoveVector.X:
                area = new Vector2(iSize * BoardSizes.CellWidth, BoardSizes.CellHeight);
                block = new Vector3((iPosition - 1) * BoardSizes.CellWidth, 0, 0);
                break;
            case EMoveVector.Y:
                area = new Vector2(BoardSizes.CellWidth, iSize * BoardSizes.CellHeight);
                block = new Vector3(0, -(iPosition - 1) * BoardSizes.CellHeight, 0);
                break;
            default:
                area = Vector2.Zero;
                block = Vector3.Zero;
                break;
        }
        if (image?.RectTransform is { } rt) rt.Size = area;
        if (blockImage?.RectTransform is { } b)
        {
            b.LocalPosition = block;
            b.Size = new Vector2(BoardSizes.CellWidth, BoardSizes.CellHeight);
        }
    }

    /// <summary>1 tints the track green (placeable), 0 red.</summary>
    public void ColorSetting(int Value)
    {
        if (image.IsAlive()) image.Color = Value == 1 ? EditorBigObjecter.Placeable : EditorBigObjecter.Blocked;
    }
}
