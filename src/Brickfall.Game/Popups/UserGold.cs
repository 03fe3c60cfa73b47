using System.Collections;
using System.Globalization;
using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;

namespace Brickfall.Game.Popups;

/// <summary>
/// An on-screen gold display. It shows the stored gold; asked to synchronise it counts from the shown amount to the
/// stored one in about 0.8 s whatever the size of the change, never by less than one unit a frame, and ends on the
/// stored amount exactly.
/// </summary>
public sealed class UserGold : Component
{
    /// <summary>Seconds a count takes.</summary>
    public const float CountTime = 0.8f;

    /// <summary>The digits, wired by the builder.</summary>
    public Text? goldText;

    /// <summary>The amount on screen.</summary>
    public int MyGold;

    /// <summary>The amount on screen.</summary>
    public int Shown => MyGold;

    // Set when a presenter placed an amount before the first frame; starting must not undo it.
    private bool placed;

    protected override void Start()
    {
        if (!placed) GoldFixed();
    }

    /// <summary>Shows the stored gold at once.</summary>
    public void GoldFixed()
    {
        Show(Host.Scenes.Require<IPopupPlayerData>().Gold);
    }

    /// <summary>Counts from the shown amount to the stored gold; without player data the display keeps its amount.</summary>
    public void Goldsynchronization()
    {
        if (!IsActiveAndEnabled) return;
        StopAllCoroutines();
        StartCoroutine(ProductionEvent(CountTime));
    }

    /// <summary>Lowers the shown amount at once (the gold just paid for something still to be presented).</summary>
    public void GetRewardGold(int num)
    {
        placed = true;
        Show(MyGold - num);
    }

    /// <summary>Shows an amount at once.</summary>
    public void SetRewardGold(int num)
    {
        placed = true;
        Show(num);
    }

    /// <summary>The count: a step of the frame's share of the whole change, at least one unit toward the target.</summary>
    public IEnumerator ProductionEvent(float time)
    {
        var d0 = Host.Scenes.Require<IPopupPlayerData>().Gold - MyGold;
        var remaining = d0;
        var increase = d0 >= 0;
        while (true)
        {
            var step = (int)(Time.DeltaTime * d0 / time);
            if (step == 0) step = increase ? 1 : -1;
            MyGold += step;
            remaining -= step;
            if (increase ? remaining < 0 : remaining > 0)
            {
                Show(Host.Scenes.Require<IPopupPlayerData>().Gold);
                yield break;
            }
            Show(MyGold);
            yield return null;
        }
    }

    private void Show(int value)
    {
        MyGold = value;
        if (goldText.IsAlive()) goldText.Value = value.ToString("N0", CultureInfo.InvariantCulture);
    }
}
