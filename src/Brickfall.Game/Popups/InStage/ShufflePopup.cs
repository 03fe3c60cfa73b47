using Brickfall.Engine;

namespace Brickfall.Game.Popups.InStage;

/// <summary>A plain animated notice: the back key leaves it alone; closing plays its "Off" animation.</summary>
public sealed class ShufflePopup : PopupSetting
{
    public override void OnPopupSetting() { }

    public override void PressedBackKey() { }

    public override void OffPopupSetting()
    {
        var animator = GameObject.GetComponent<Animator>();
        if (animator is not null && animator.HasParameter(OffTrigger)) animator.SetTrigger(OffTrigger);
        else Destroy(GameObject);
    }
}
