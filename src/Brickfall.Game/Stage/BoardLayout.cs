/*
 * Turns a layout into a playable board, keeping the blocks, columns, balls and missions in the
 * BlockManager it is given. CreateBlocks clears the old board, then builds columns, places objects
 * in them, sets the missions and readies ball and paddle. That order matters: an object is created
 * by its column, and the missions read the placed blocks. The score total adds up along the way.
 */
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>Builds the board of a layout (columns, objects, missions, first ball, paddle) and takes it down again.</summary>
public sealed class BoardLayout
{
    private readonly BlockManager board;

    internal BoardLayout(BlockManager board) => this.board = board;

    /// <summary>The stage score total of the current board (hit points and mission bonuses), handed to the stage manager.</summary>
    public int StageScoreTotal { get; private set; }

    /// <summary>Builds the board of a layout: columns, blocks, missions and their panel, the first ball and the paddle.</summary>
    public void CreateBlocks(EMapSize mapSize, List<int> missions, List<ObjectsData> objects)
    {
        Clear();
        // Clear leaves the two animation counters alone; a leftover count would keep
        // MissionClearCheck from ever clearing the new stage.
        board.Missions.ResetHoldBacks();
        board.mapScale = BoardSizes.GetMapScale(mapSize);
        var size = BoardSizes.GetMapSize(mapSize);
        int columns = (int)size.X, rows = (int)size.Y;
        BuildColumns(columns, rows);
        board.Transform.LocalScale = new Vector3(board.mapScale, 1, 1);
        // The size is in unscaled cells: 9 columns give 756, which the 0.993 map scale brings to
        // about 750.
        if (board.RectTransform is { } rt) rt.Size = new Vector2(columns * BoardSizes.CellWidth, rows * BoardSizes.CellHeight);

        var total = 0;
        foreach (var o in objects) total += PlaceObject(o);
        // Must follow the objects: light missions count the lamps in board.blocks, and a block
        // mission's picture takes the commonest colour there.
        total += board.Missions.Set(missions);

        var balls = board.balls;
        balls.RemoveAll(b => !b.IsAlive() || b.GameObject.IsDestroying);
        if (balls.Count == 0 && board.CreateBall()?.GetComponent<Ball>() is { } ball) balls.Add(ball);
        if (balls.Count > 0)
        {
            balls[0].SetScales(board.mapScale);
            balls[0].Init();
        }
        var paddle = board.Paddle;
        paddle?.Init();
        paddle?.SetScales(board.mapScale);
        board.Summons.Start();
        StageScoreTotal = total;
        StageManager.GetInstance?.SetStageScore(total);
    }

    /// <summary>Removes the board: blocks, mobs, columns and balls, and the missions.</summary>
    public void Clear()
    {
        foreach (var b in board.blocks) if (b.IsAlive()) board.Destroy(b.GameObject);
        foreach (var m in board.mobs) if (m.IsAlive()) board.Destroy(m.GameObject);
        foreach (var c in board.blockCreaters) if (c.IsAlive()) board.Destroy(c.GameObject);
        foreach (var b in board.balls) if (b.IsAlive()) board.Destroy(b.GameObject);
        // The lists are emptied after the loops, because changing a List during its foreach
        // throws.
        board.blocks.Clear();
        board.mobs.Clear();
        board.blockCreaters.Clear();
        board.Missions.Clear();
        board.balls.Clear();
    }

    /// <summary>
    /// A column's index in blockCreaters is its x cell, which PlaceObject relies on. Without a
    /// usable column template the list stays short.
    /// </summary>
    private void BuildColumns(int columns, int rows)
    {
        var creaters = board.blockCreaters;
        var count = Math.Max(creaters.Count, columns);
        for (var i = 0; i < count; i++)
        {
            if (i < creaters.Count)
            {
                creaters[i].GameObject.SetActive(i < columns);
                creaters[i].RemoveBlockCheck(rows);
                continue;
            }
            if (board.blockYPosition_Master is null) return;
            var column = board.Instantiate(board.blockYPosition_Master, board.Transform).GetComponent<BlockCreater>();
            if (column is null) return;
            creaters.Add(column);
            column.Transform.LocalPosition = new Vector3(i * BoardSizes.CellWidth, 0, 0);
            // The board scales only x, so each column applies the map scale to y.
            column.Transform.LocalScale = new Vector3(1, board.mapScale, 1);
        }
    }

    /// <summary>Creates one object; returns what its hit points add to the stage score total.</summary>
    private int PlaceObject(ObjectsData o)
    {
        var data = o.blockData;
        var kind = (EID)data.Objects_ID;
        // Counted before any placement check, so a skipped object still adds its score; 3 hit
        // points give 300.
        var score = (kind is EID.NORMAL or EID.MOVE) && data.Objects_Color != (int)EColor.BARRICADE ? data.Objects_HP * 100 : 0;
        var template = BlockContainer.GetInstance?.GetBlockOrNull(kind);
        if (template is null) return score;
        // Packed as y * 100 + x: 1205 is column 5, row 12.
        int x = o.Objects_XY % 100, y = o.Objects_XY / 100;
        var move = 0;
        if (kind == EID.MOVE)
        {
            move = data.MoveProperty;
            var w = move % 100000;
            var place = (w % 10000) % 100;
            // The last two digits are a place counted from 1, so with 10003 x drops by 2, while
            // 20003 lowers y by 2.
            if (w >= 10000 && w < 20000) x -= place - 1;
            else y -= place - 1;
        }
        // Tested after the shift, which can push x below zero.
        if (x < 0 || x >= board.blockCreaters.Count)
        {
            board.Host.Log.Error($"Board object at cell {o.Objects_XY} lies outside the grid; skipped.");
            return score;
        }
        board.blocks.Add(board.blockCreaters[x].CreateBlock(template, y, data, move));
        return score;
    }
}
