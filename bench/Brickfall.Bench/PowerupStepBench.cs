using System.Numerics;
using Brickfall.Game.Powerups;

namespace Brickfall.Bench;

/// <summary>
/// The busiest board of <see cref="StageStepBench"/> with power-ups running: fire and lightning on every ball all
/// the time and 20 drops (capsules and coins) falling. One operation is one displayed frame of 1/60 s.
/// </summary>
public class PowerupStepBench : StageStepBench
{
    private const int Drops = 20;

    // Fire balls run through blocks instead of bouncing among them, so fewer steps meet one.
    protected override double MinHitShare => 0.5;

    protected override void KeepExtrasBusy()
    {
        board.Item_FireBall(true);
        board.Item_LightningBall(true);
        foreach (var b in board.balls)
        {
            if (!b.IsFire) b.IsFire = true;
            if (!b.IsLightning) b.IsLightning = true;
        }
        // Breaks drop more of their own; the oldest go, so exactly 20 are falling.
        while (board.dropItems.Count > Drops)
        {
            var oldest = board.dropItems[0];
            board.RemoveDropItems(oldest);
            host.Host.Destroy(oldest);
        }
        var area = (RectTransform)board.Transform.Parent!;
        for (var i = board.dropItems.Count; i < Drops; i++)
        {
            var at = area.TransformPoint(new Vector2(host.Host.Random.Range(-340f, 340f), host.Host.Random.Range(300f, 700f)));
            if (i % 2 == 0) DropRoll.Capsule(host.Host, new Vector3(at, 0));
            else DropRoll.Coin(host.Host, new Vector3(at, 0));
        }
    }
}
