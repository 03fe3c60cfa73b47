using System.Collections;
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Services;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>
/// Presents gold already added to the save: the display first shows the amount before the reward, the coins fly
/// into it and it counts up. Not a popup the back key closes; it removes itself when its presentation ends.
/// </summary>
public sealed class GetCoinPopup : Component, ICoinPopup
{
    /// <summary>Seconds from the start to the count.</summary>
    public const float RefreshAt = 0.55f;

    /// <summary>Seconds the whole presentation lasts.</summary>
    public const float Duration = 1.9f;

    public UserGold? gold;
    public GameObject? moveObject;
    public Text? goldText;

    /// <summary>The light made beside the popup while it presents.</summary>
    public Prefab? GetCoin_BeforePopup;

    /// <summary>The coins that fly from the chest into the display.</summary>
    public readonly List<Transform> flyingCoins = new();

    public int RewardCoinValue;

    private PopupManager? Manager => Transform.Parent?.GameObject.GetComponent<PopupManager>();

    public void AnimationStart(int value)
    {
        SoundManager.PlayClip(s => s.RouletteBravo);
        RewardCoinValue = value;
        if (goldText.IsAlive()) goldText!.Value = "+" + value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        // Without its own display the popup only shows the amount, then goes.
        if (gold.IsAlive())
        {
            Manager?.GoldAdd(gold!);
            BeforePopup();
            moveObject?.SetActive(false);
            GoldSetting();
        }
        else flyingCoins.ForEach(c => c.GameObject.SetActive(false));
        StartCoroutine(Present());
    }

    // The light behind the popup: under the manager, just beneath this popup so it shines around it.
    private void BeforePopup()
    {
        if (GetCoin_BeforePopup is null || Manager is not { } manager) return;
        var light = Instantiate(GetCoin_BeforePopup, manager.Transform);
        light.Transform.SetSiblingIndex(Transform.GetSiblingIndex());
        var animator = light.GetComponent<Animator>();
        if (animator is not null && animator.HasParameter("Normal")) animator.SetTrigger("Normal");
    }

    private IEnumerator Present()
    {
        var flies = gold.IsAlive();
        var starts = flyingCoins.Select(c => c.LocalPosition).ToList();
        var target = flies ? gold!.Transform.LocalPosition : Vector3.Zero;
        var t = 0f;
        var refreshed = false;
        while (t < Duration)
        {
            t += Time.DeltaTime;
            for (var i = 0; flies && i < flyingCoins.Count; i++)
            {
                // Each coin leaves a little after the one before and eases into the display.
                var k = Math.Clamp((t - 0.08f * i) / RefreshAt, 0f, 1f);
                var e = 1f - (1f - k) * (1f - k);
                var arc = new Vector3(0, MathF.Sin(k * MathF.PI) * 60f, 0);
                flyingCoins[i].LocalPosition = Vector3.Lerp(starts[i], target, e) + arc;
                flyingCoins[i].GameObject.SetActive(k < 1f);
            }
            if (flies && !refreshed && t >= RefreshAt)
            {
                refreshed = true;
                GoldRefrash();
            }
            yield return null;
        }
        EndAnimation();
    }

    /// <summary>The display shows the gold before the reward.</summary>
    public void GoldSetting()
    {
        if (gold.IsAlive()) gold!.SetRewardGold(Host.Scenes.Require<IPopupPlayerData>().Gold - RewardCoinValue);
    }

    /// <summary>Every display counts up to the stored gold.</summary>
    public void GoldRefrash()
    {
        Manager?.GoldRefresh();
        SoundManager.PlayClip(s => s.GetCoin);
    }

    /// <summary>The presentation is over: the popup closes (its last state lets go of the display), or goes at once without an animator.</summary>
    public void EndAnimation()
    {
        var animator = GameObject.GetComponent<Animator>();
        if (animator is not null && animator.HasParameter(PopupSetting.OffTrigger))
        {
            animator.SetTrigger(PopupSetting.OffTrigger);
            return;
        }
        End();
        Destroy(GameObject);
    }

    public void ClearRewardSetting(int num) => gold?.GetRewardGold(num);

    public void End()
    {
        if (!gold.IsAlive()) return;
        Manager?.GoldRemove(gold!);
        gold!.StopAllCoroutines();
    }

    protected override void OnDestroy() => End();
}
