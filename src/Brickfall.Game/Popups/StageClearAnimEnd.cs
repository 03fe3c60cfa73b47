using Brickfall.Engine;

namespace Brickfall.Game.Popups;

/// <summary>
/// On the clear popup's star animation: when its state is left with "StarAnimEnd" set, every clear popup directly
/// under the popup parent gets <see cref="MissionClearPopup.StarInGaugeStart"/> with "CntStar".
/// </summary>
public sealed class StageClearAnimEnd : StateBehaviour
{
    /// <summary>Parameter names read from the animator.</summary>
    public const string StarAnimEnd = "StarAnimEnd", CntStar = "CntStar";

    /// <summary>The node the clear popups are children of (the popup manager's).</summary>
    public Transform? popupParent;

    public override void OnStateExit(Animator animator, AnimatorState state)
    {
        if (popupParent is null || !animator.GetBool(StarAnimEnd)) return;
        var count = animator.GetInteger(CntStar);
        var popups = new List<MissionClearPopup>();
        for (var i = 0; i < popupParent.ChildCount; i++)
            if (popupParent.GetChild(i).GameObject.GetComponent<MissionClearPopup>() is { } popup) popups.Add(popup);
        foreach (var popup in popups) popup.StarInGaugeStart(count);
    }
}
