using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>
/// One cell of the editor's grid: its status, the block it makes, the master cell of the big object or track that
/// covers it (itself when free) and, on a track's master, the track's move code. Painting a cell with the status it
/// already has erases it.
/// </summary>
public sealed class EditorBlockTile : Component
{
    /// <summary>The cell's picture (a child, sized to the picture; the cell itself takes the mouse).</summary>
    public Image? image;

    /// <summary>kind × 1000 + hit points × 100 + colour; 0 when empty.</summary>
    public int myStatus;

    /// <summary>Kind, hit points and colour as stored, and the boss total on a boss.</summary>
    public BlockData myData;

    /// <summary>The column the cell belongs to (wired by the column).</summary>
    public EditorBlockCreater? creater;

    /// <summary>Shown on a track cell without its block, so the track can be seen.</summary>
    public Sprite? trackSprite;

    private EditorBlockTile? master;

    /// <summary>The packed move code of the track this cell is the master of.</summary>
    public int MoveBlockStatus;

    /// <summary>The master cell of what covers this cell; a free cell is its own master.</summary>
    public EditorBlockTile MasterTile
    {
        get => master.IsAlive() ? master : this;
        set => master = value;
    }

    /// <summary>The cell's status.</summary>
    public int GetStatus() => myStatus;

    /// <summary>The cell's row: its place among its column's cells.</summary>
    public int GetPosition() => creater?.editorBlockTiles.IndexOf(this) ?? 0;

    /// <summary>The cell's block without a move code.</summary>
    public BlockData GetData() => myData with { MoveProperty = 0 };

    /// <summary>Paints the cell; the same status again erases it. A non-zero move code is kept for the track.</summary>
    public void SetStatus(int BlockInfo, int MoveProperty)
    {
        if (BlockInfo == myStatus)
        {
            myStatus = 0;
            myData = default;
            MasterTile = this;
            ShowEmpty();
        }
        else
        {
            myStatus = BlockInfo;
            var s = CellStatus.Of(BlockInfo);
            myData = new BlockData((int)s.Kind, s.StoredHp, (int)s.Color, 0, myData.BossHP);
            ShowPicture();
        }
        if (MoveProperty != 0) MoveBlockStatus = MoveProperty;
    }

    /// <summary>Empties the cell: no status, no move code, its own master.</summary>
    public void StatusClear()
    {
        myStatus = 0;
        myData = default;
        MoveBlockStatus = 0;
        MasterTile = this;
        ShowEmpty();
    }

    /// <summary>Gives the cell exactly these values (undo, redo): no erase on an equal status.</summary>
    public void Restore(int status, int moveCode, int bossHp, EditorBlockTile? masterTile)
    {
        myStatus = status;
        var s = CellStatus.Of(status);
        myData = status == 0 ? default : new BlockData((int)s.Kind, s.StoredHp, (int)s.Color, 0, bossHp);
        MoveBlockStatus = moveCode;
        MasterTile = masterTile ?? this;
        if (status == 0) ShowEmpty();
        else ShowPicture();
    }

    /// <summary>The boss total the master cell of a boss keeps.</summary>
    public void SetBossHP(int num) => myData = myData with { BossHP = num };

    /// <summary>Keeps a track's move code on its master cell.</summary>
    public void SetMoveBlockProperty(int num) => MoveBlockStatus = num;

    /// <summary>The move code kept on this cell.</summary>
    public int GetMoveBlockProperty() => MoveBlockStatus;

    private void ShowEmpty()
    {
        if (!image.IsAlive()) return;
        image.Sprite = SpriteManager.GetInstance?.GetSpriteOrNull(EID.NONE, 1, EColor.RED);
        image.Color = Color.White;
        Size(1, 1);
    }

    private void ShowPicture()
    {
        if (!image.IsAlive()) return;
        var kind = (EID)myData.Objects_ID;
        var hp = kind == EID.BOSS ? 1 : myData.Objects_HP;
        var sprite = SpriteManager.GetInstance?.GetSpriteOrNull(kind, hp, (EColor)myData.Objects_Color);
        if (sprite is null && kind == EID.MOVE && trackSprite is not null)
        {
            image.Sprite = trackSprite;
            image.Color = Color.White;
            Size(1, 1);
            return;
        }
        image.Sprite = sprite;
        image.Color = sprite is null ? Color.Clear : Color.White;
        var (w, h) = ObjectFootprint.Of(kind);
        Size(w, h);
    }

    // The picture hangs down and to the right from the cell's top-left corner over the whole footprint.
    private void Size(int columns, int rows)
    {
        if (image?.RectTransform is not { } rt) return;
        rt.Size = new Vector2(columns * BoardSizes.CellWidth - 4, rows * BoardSizes.CellHeight - 4);
        rt.LocalPosition = new Vector3(2, -2, 0);
    }
}
