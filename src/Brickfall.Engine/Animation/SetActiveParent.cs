namespace Brickfall.Engine.Animation;

/// <summary>Hides the animated object's parent when its state is left.</summary>
public sealed class SetActiveParent : StateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorState state)
        => (animator.Transform.Parent?.GameObject ?? animator.GameObject).SetActive(false);
}
