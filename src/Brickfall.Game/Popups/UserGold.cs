using System.Collections;
using System.Globalization;
using Brickfall.Engine;
using Brickfall.Game.Popups.Links;

namespace Brickfall.Game.Popups;

/// <summary>
/// An on-screen gold display. It shows the stored gold; asked to synchronise it counts from the shown amount to the
/// stored one in about 0.8 s, and its last step reads the stored gold again so it never ends on a stale figure.
/// </summary>
public sealed class UserGold : Component
{
    /// <summary>Seconds a count takes.</summary>
    public const float CountTime = 0.8f;

    /// <summary>The digits, wired by the builder.</summary>
    public Text? goldText;

    private int shown;

    /// <summary>The amount on screen.</summary>
    public int Shown => shown;

    protected override void Start() => GoldFixed();

    /// <summary>Shows the stored gold at once.</summary>
    public void GoldFixed()
    {
        StopAllCoroutines();
        Show(StoredGold);
    }

    /// <summary>Counts from the shown amount to the stored gold.</summary>
    public void Goldsynchronization()
    {
        StopAllCoroutines();
        if (!IsActiveAndEnabled) { Show(StoredGold); return; }
        StartCoroutine(Count(shown));
    }

    private IEnumerator Count(int from)
    {
        var t = 0f;
        while (t < CountTime)
        {
            t += Time.DeltaTime;
            var target = StoredGold;
            Show(from + (int)MathF.Round((target - from) * MathF.Min(1f, t / CountTime)));
            yield return null;
        }
        Show(StoredGold);
    }

    private static int StoredGold => PopupLinks.PlayerData?.Gold ?? 0;

    private void Show(int value)
    {
        shown = value;
        if (goldText.IsAlive()) goldText.Value = value.ToString("N0", CultureInfo.InvariantCulture);
    }
}
