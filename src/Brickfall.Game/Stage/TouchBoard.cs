using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>
/// The touch surface: before launch a drag aims the ball and the release launches it; during play the paddle
/// jumps to the finger's place across the surface, lifting the finger opens the slowed item bar, pressing closes it.
/// </summary>
public sealed class TouchBoard : Singleton<TouchBoard>, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The screen canvas.</summary>
    public RectTransform? canvasTransform;

    /// <summary>The play area the aim is measured in (the surface's parent in the layout's terms).</summary>
    public RectTransform? playArea;

    /// <summary>Canvas size, taken when the component starts.</summary>
    public float canvasWidth, canvasHight;

    /// <summary>One side margin as a fraction of the canvas width.</summary>
    public float sideRatio;

    /// <summary>Half the surface's share of the canvas width.</summary>
    public float myRatio = 0.5f;

    /// <summary>Last finger x as a fraction of the screen width.</summary>
    public float eventRatio;

    /// <summary>Last finger x relative to the surface, −0.5 … 0.5.</summary>
    public float realRatio;

    /// <summary>A finger is down.</summary>
    public bool isTouchable;

    /// <summary>True once the ball of the current life has been launched.</summary>
    public bool isStart { get; set; }

    /// <summary>Scene units per board unit (the canvas's x-scale).</summary>
    public float GetCanvasScale() => canvasTransform?.LossyScale.X ?? CanvasSpace.WorldPerCanvas;

    protected override void Start()
    {
        if (canvasTransform is null) return;
        canvasWidth = canvasTransform.Width;
        canvasHight = canvasTransform.Height;
        var own = RectTransform?.Width ?? canvasWidth;
        sideRatio = canvasWidth <= 0 ? 0 : MathF.Abs(canvasWidth - own) * 0.5f / canvasWidth;
        myRatio = (1 - 2 * sideRatio) * 0.5f;
    }

    // The canvas is letterboxed into the window, so the finger's share is taken of the canvas's width on screen
    // (on a screen of the canvas's shape this is the finger x over the screen width).
    private float ScreenRatio(Vector2 px)
    {
        var screen = Host.Screen;
        var width = CanvasSpace.Width * screen.Scale;
        return width <= 0 ? 0.5f : (px.X - screen.Origin.X) / width;
    }

    /// <summary>Updates the ratios from a finger position; false when the finger is outside the surface.</summary>
    private bool TakeRatio(Vector2 px)
    {
        eventRatio = ScreenRatio(px);
        realRatio = myRatio <= 0 ? 0 : (eventRatio - 0.5f) * 0.5f / myRatio;
        return realRatio >= -0.5f && realRatio <= 0.5f;
    }

    /// <summary>The screen pixel x that gives a touch ratio (the inverse of the finger mapping).</summary>
    public float ScreenXForRatio(float ratio)
    {
        var screen = Host.Screen;
        var share = 0.5f + ratio * myRatio / 0.5f;
        return screen.Origin.X + share * CanvasSpace.Width * screen.Scale;
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (isTouchable) return;
        var stage = StageManager.GetInstance;
        if (stage is not null && (stage.popupCount > 0 || !stage.isMoveAble)) return;
        isTouchable = true;
        if (stage is not null) stage.Itemable = false;
        OnDrag(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!isTouchable || canvasTransform is null) return;
        var stage = StageManager.GetInstance;
        if (stage is not null && stage.isClear) return;
        var board = BlockManager.GetInstance;
        if (!isStart)
        {
            var area = playArea ?? Transform.Parent as RectTransform;
            if (area is null) return;
            var local = area.InverseTransformPoint(e.WorldPosition);
            var y = local.Y - 0.5f * area.Height;
            if (y > 0.5f * area.Height) return;
            if (!TakeRatio(e.Position)) return;
            if (board is null) return;
            board.GetBall()?.ChangedVectorViewer(new Vector2(realRatio * area.Width, y));
            return;
        }
        if (!TakeRatio(e.Position)) return;
        PlayerManager.GetInstance?.PlayerMoved(realRatio);
        PlayerController.GetInstance?.ControllerMoved(realRatio);
        if (board is not null)
            foreach (var b in board.GetMagnetBall()) b.MoveMagnetPosition();
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!isTouchable) return;
        var board = BlockManager.GetInstance;
        var stage = StageManager.GetInstance;
        var held = board is null ? new List<Ball>() : board.GetMagnetBall();
        foreach (var b in held) b.IsMagnet = false;
        if (isStart)
        {
            if (held.Count == 0 && stage is not null && !stage.isClear && board is not null && board.balls.Exists(b => b.IsAlive()))
                stage.Itemable = true;
            isTouchable = false;
            return;
        }
        isStart = true;
        if (board is not null) board.GetBall()?.MoveStart();
        if (PlayerController.GetInstance is { } controller) controller.isStart = true;
        if (stage is not null && stage.isBoosterThree_Ball)
        {
            if (board is not null) board.Item_ThreeBall(false);
            stage.isBoosterThree_Ball = false;
        }
        isTouchable = false;
    }
}
