using System.Collections;
using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Popups;

/// <summary>
/// On the main screen after a clear: the stars won fly into the star-chest gauge, 0.25 s apart, and the object
/// removes itself when the last has arrived. Without a pending clear it removes itself at once.
/// </summary>
public sealed class ClearStarAnimation : PopupSetting
{
    /// <summary>Seconds between two stars setting off.</summary>
    public const float StarGap = 0.25f;

    /// <summary>The six stars of the layouts: star 1 alone; stars 3 and 4 as a pair; stars 0, 1 and 2 as a row.</summary>
    public readonly List<ClearStarPart> stars = new();

    /// <summary>Stars still flying.</summary>
    public int AnimationCount;

    public override void OnPopupSetting()
    {
        if (!GetStarManager.isStageClear)
        {
            Destroy(GameObject);
            return;
        }
        if (Gauge is null) return;
        var n = GetStarManager.GetStar - GetStarManager.BeforeStar;
        GetStarManager.isStageClear = false;
        GetStarManager.GetStar = 0;
        GetStarManager.BeforeStar = 0;
        if (n > 0)
        {
            AnimationCount = n;
            StartStarAnim(n);
        }
        else Destroy(GameObject);
    }

    /// <summary>Sends off the stars of the layout for <paramref name="num"/> (1 to 3; others none).</summary>
    public void StartStarAnim(int num) => StartCoroutine(Fly(num));

    private IEnumerator Fly(int num)
    {
        int[] layout = num switch { 1 => [1], 2 => [3, 4], 3 => [0, 1, 2], _ => [] };
        foreach (var i in layout)
        {
            if (i < stars.Count && stars[i].IsAlive()) stars[i].StartAnim();
            else AnimationCount--;
            yield return new WaitForSeconds(StarGap);
        }
        // A count outside the layouts sends no star; nothing would bring the count down.
        if (layout.Length == 0) AnimationCount = 0;
        yield return new WaitUntil(() => AnimationCount <= 0);
        OffPopupSetting();
    }

    /// <summary>Removes the object.</summary>
    public override void OffPopupSetting() => Destroy(GameObject);

    public override void OnButtonClick() { }

    public override void PressedBackKey() { }

    /// <summary>The star-chest gauge of the scene, or null.</summary>
    internal IStarChestGauge? Gauge => Host.Scenes.Get<IStarChestGauge>();
}
