using System.Collections;
using Brickfall.Engine;

namespace Brickfall.Game.Frontend;

/// <summary>
/// The waiting spinner shown while the games service works: it turns in 45° steps every 0.2 s and closes itself
/// a little under 8 s after it opened if nothing else closes it first.
/// </summary>
public sealed class LoadingPopup : Popups.PopupSetting
{
    /// <summary>Seconds after which the spinner gives up.</summary>
    public const float TimeLimit = 8f;

    /// <summary>The element that spins, wired by the builder.</summary>
    public Transform? LoadingImage;

    /// <summary>Starts the spinner.</summary>
    public override void OnPopupSetting() => StartCoroutine(NowLoading());

    /// <summary>Closing the spinner removes it.</summary>
    public override void OffPopupSetting() => Destroy(GameObject);

    /// <summary>The back key does not close the spinner.</summary>
    public override void PressedBackKey() { }

    /// <summary>No buttons.</summary>
    public override void OnButtonClick() { }

    private IEnumerator NowLoading()
    {
        var waited = 0f;
        var step = new WaitForSeconds(0.2f);
        while (GameObject.ActiveInHierarchy && !GameObject.IsDestroying)
        {
            if (LoadingImage is not null) LoadingImage.LocalRotation += 45f;
            waited += Time.DeltaTime;
            if (waited > TimeLimit) OffPopupSetting();
            yield return step;
            waited += 0.2f;
        }
        yield return null;
    }
}
