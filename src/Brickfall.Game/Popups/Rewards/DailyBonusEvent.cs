using Brickfall.Engine;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>
/// On the coin popup's last state: when it is left, the popup lets go of its gold display and the object goes.
/// </summary>
public sealed class DailyBonusEvent : StateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorState state)
    {
        animator.GameObject.GetComponent<GetCoinPopup>()?.End();
        animator.Destroy(animator.GameObject);
    }
}
