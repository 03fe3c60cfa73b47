using Brickfall.Game.Services;
using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;

namespace Brickfall.Game.Popups;

/// <summary>
/// The fireworks shown when a stage is cleared. While it is up the back key is off; its animation plays the
/// fireworks and cheer and then starts the ceremony, which opens the clear popup and closes this one ("End").
/// </summary>
public sealed class CongratulationClearPopup : PopupSetting
{
    /// <summary>The trigger that closes it.</summary>
    public const string EndTrigger = "End";

    /// <summary>Content flag (not read).</summary>
    public bool isSkipAble;

    /// <summary>The skip area was touched.</summary>
    public bool isSkipButtonTouch;

    public override void OnPopupSetting()
    {
        isSkipButtonTouch = false;
        if (ParentManager is { } manager) manager.IsStageClear = true;
    }

    public override void OffPopupSetting() => GameObject.GetComponent<Animator>()?.SetTrigger(EndTrigger);

    /// <summary>Does nothing: the ceremony cannot be left.</summary>
    public override void PressedBackKey() { }

    /// <summary>Animation event: the fireworks sound.</summary>
    public void OnSfxFirePlay() => SoundManager.PlayClip(s => s.ClearFirework);

    /// <summary>Animation event: the cheer.</summary>
    public void OnBraboPlay() => SoundManager.PlayClip(s => s.ClearBravo);

    /// <summary>Animation event: opens the clear popup with the stage's stars and gold.</summary>
    public void StartCeremony()
    {
        var stage = Host.Scenes.Get<IPopupStage>();
        ParentManager?.OnMissionClear(stage?.GetStarCount() ?? 1, stage?.Gold ?? 0);
    }

    /// <summary>Touch on the skip area: does nothing.</summary>
    public void TouchSkipScreen() { }
}
