using System.Collections;
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Stage.Obstacles;

/// <summary>
/// A block that slides back and forth along a row or a column of the board. The board creates it on the first cell
/// of its track; it then moves to its start cell and runs along the track for as long as it lives, whatever popups,
/// halts or slow motion do to the rest of play.
/// </summary>
public sealed class MoveBlockObstacle : GameBlock
{
    /// <summary>Per-frame step in scene units.</summary>
    public const float Step = 0.01f;

    /// <summary>0: first towards larger x (horizontal) or downwards (vertical); anything else the other way.</summary>
    public int iFirstMove;

    /// <summary>1: horizontal track; anything else vertical.</summary>
    public int iMoveType;

    /// <summary>Track length in cells.</summary>
    public int iSize;

    /// <summary>The 1-based cell of the track the block starts on.</summary>
    public int iPosition;

    /// <summary>Drawn beneath the block along its whole track; made at the track's origin.</summary>
    public Prefab? trackTemplate;

    private Vector3 origin;
    private Vector2 step;
    private Coroutine? moving;
    private GameObject? trackObject;

    /// <summary>The track's left (horizontal) or top (vertical) end, in the column's units; valid once moving.</summary>
    public Vector3 Origin => origin;

    /// <summary>The current step in scene units per frame.</summary>
    public Vector2 CurrentStep => step;

    /// <summary>True when the track runs along the row.</summary>
    public bool Horizontal => iMoveType == 1;

    public override void SettingBlock(BlockData data, int MoveProperty)
    {
        base.SettingBlock(data, MoveProperty);
        iFirstMove = MoveProperty / 100000;
        var r = MoveProperty % 100000;
        iMoveType = r / 10000;
        iSize = (r % 10000) / 100;
        iPosition = r % 100;
        StopCoroutine(moving);
        moving = StartCoroutine(Move());
    }

    /// <summary>A big-ball blast centred here is one fire hit on this block alone: its neighbours are spared.</summary>
    public override void BigBallDamaged_Master(bool isFire) => Damaged(true);

    private IEnumerator Move()
    {
        // The board places the block after setting it up.
        yield return new WaitForEndOfFrame();
        origin = Transform.LocalPosition;
        var span = Math.Max(0, iSize - 1);
        var start = Math.Max(0, iPosition - 1);
        if (Horizontal)
        {
            Transform.LocalPosition = origin + new Vector3(start * BoardSizes.CellWidth, 0, 0);
            step = new Vector2(iFirstMove != 0 ? -Step : Step, 0);
        }
        else
        {
            Transform.LocalPosition = origin + new Vector3(0, -start * BoardSizes.CellHeight, 0);
            step = new Vector2(0, iFirstMove != 0 ? Step : -Step);
        }
        ShowTrack(span);
        while (true)
        {
            var p = Transform.LocalPosition;
            if (Horizontal)
            {
                var end = origin.X + span * BoardSizes.CellWidth;
                if (p.X < origin.X) { Transform.LocalPosition = p with { X = origin.X }; step = -step; }
                else if (p.X > end) { Transform.LocalPosition = p with { X = end }; step = -step; }
            }
            else
            {
                var end = origin.Y - span * BoardSizes.CellHeight;
                if (p.Y > origin.Y) { Transform.LocalPosition = p with { Y = origin.Y }; step = -step; }
                else if (p.Y < end) { Transform.LocalPosition = p with { Y = end }; step = -step; }
            }
            Transform.Position += new Vector3(step, 0);
            yield return new WaitForEndOfFrame();
        }
    }

    private void ShowTrack(int span)
    {
        if (trackTemplate is null || Transform.Parent is not { } column) return;
        var track = Instantiate(trackTemplate, column);
        track.Transform.SetAsFirstSibling();
        track.Transform.LocalPosition = origin;
        if (track.RectTransform is { } rt)
            rt.Size = Horizontal
                ? new Vector2((span + 1) * BoardSizes.CellWidth, BoardSizes.CellHeight)
                : new Vector2(BoardSizes.CellWidth, (span + 1) * BoardSizes.CellHeight);
        trackObject = track;
    }

    // The track goes with its block.
    protected override void OnDestroy()
    {
        if (trackObject.IsAlive()) Destroy(trackObject);
    }
}
