using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Powerups;

/// <summary>
/// The automatic player's use of power-ups: which falling drop is worth fetching, and now and then a stocked item
/// spent from the item bar (lift the finger, wait for the bar, tap the button, press again), as a person would.
/// </summary>
public sealed class AutoItemPlay
{
    /// <summary>Capsule fall in play-area units per frame.</summary>
    private const float CapsuleFall = 0.03f / CanvasSpace.WorldPerCanvas;

    private const int FirstUseFrame = 600;
    private const int FramesBetweenUses = 900;

    private int phase;
    private int wait;
    private int lastUse = -FramesBetweenUses;
    private GameObject? button;

    /// <summary>The item buttons in bar order: big ball, lightning ball, fire ball, missile.</summary>
    public readonly List<GameObject> itemButtons = new();

    /// <summary>True while an item is being spent: the player leaves the finger to this.</summary>
    public bool Busy => phase != 0;

    /// <summary>Items spent from the bar so far.</summary>
    public int Used { get; private set; }

    /// <summary>
    /// Starts spending an item when one is stocked, none of the ball effects runs and no ball lands soon; true when
    /// the finger was lifted for it.
    /// </summary>
    public bool TryStart(BlockManager board, StageManager stage, int framesPlayed, float framesToLanding)
    {
        if (itemButtons.Count < 4 || framesPlayed < FirstUseFrame || framesPlayed - lastUse < FramesBetweenUses) return false;
        if (framesToLanding < 40 || board.blocks.Count < 6) return false;
        if (board.isFire || board.isLightning || board.isBig || stage.Progress is not { } stock) return false;
        // Lightning, fire, big ball, missile: the first one in stock.
        (int num, int bar)[] order = [(ItemStock.LightningBall, 1), (ItemStock.FireBall, 2), (ItemStock.BigBall, 0), (ItemStock.Missile, 3)];
        foreach (var (num, bar) in order)
        {
            if (ItemStock.Count(stock, num) <= 0) continue;
            button = itemButtons[bar];
            lastUse = framesPlayed;
            phase = 1;
            wait = 12;
            return true;
        }
        return false;
    }

    /// <summary>Carries the item use on by a frame; taps go out through <paramref name="send"/>.</summary>
    public void Step(EngineHost host, Action<InputEventKind, Vector2> send)
    {
        if (phase == 0 || --wait > 0) return;
        if (phase == 1 && button.IsAlive())
        {
            // The bar has slid in: tap the button.
            var p = button.Transform.Position;
            var px = host.Screen.CanvasToScreen(CanvasSpace.WorldToCanvas(new Vector2(p.X, p.Y)));
            send(InputEventKind.PointerDown, px);
            send(InputEventKind.PointerUp, px);
            Used++;
            phase = 2;
            wait = 3;
            return;
        }
        phase = 0;
    }

    /// <summary>
    /// The x of a drop worth fetching before the next ball lands (a capsule of a good kind first, then a coin), or
    /// null. Positions are play-area units.
    /// </summary>
    public static float? DropTarget(BlockManager board, RectTransform area, float paddleY, float framesToLanding)
    {
        float? best = null;
        var bestScore = float.MaxValue;
        foreach (var go in board.dropItems)
        {
            if (!go.IsAlive() || go.IsDestroying) continue;
            var capsule = go.GetComponent<DropItem>();
            var coin = capsule is null ? go.GetComponent<DropGold>() : null;
            if (capsule is not null && !Wanted(capsule.item)) continue;
            if (capsule is null && coin is null) continue;
            var p = go.Transform.Position;
            var local = area.InverseTransformPoint(new Vector2(p.X, p.Y));
            var height = local.Y - paddleY;
            if (height < 0) continue;
            // Coins fall faster as they go; a capsule's fall is steady.
            var frames = capsule is not null ? height / CapsuleFall : height / (2 * CapsuleFall);
            if (frames + 8 > framesToLanding) continue;
            var score = frames + (capsule is null ? 1000 : 0);
            if (score >= bestScore) continue;
            bestScore = score;
            best = local.X;
        }
        return best;
    }

    /// <summary>Kinds the player fetches: everything but the short paddle and faster balls.</summary>
    public static bool Wanted(EDropItem kind) => kind is not (EDropItem.SHORTBAR or EDropItem.FESTBALL or EDropItem.NONE);
}
