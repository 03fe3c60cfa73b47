using Brickfall.Engine;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>Removes the animated object when its state is left (a one-shot effect such as a burst coin).</summary>
public sealed class EventAnim : StateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorState state) => animator.Destroy(animator.GameObject);
}
